namespace RavoView;

/// <summary>The launch object: applies the screen settings and creates the main-thread dispatcher.</summary>
public sealed class ZNLaunch : Behaviour
{
    protected override void Awake()
    {
        RavoScreenSettings.Apply();
        Loom.Initialize();
    }

    /// <summary>Kept for the launch sequence; there is nothing to initialise here.</summary>
    public void DataInit()
    {
    }
}
