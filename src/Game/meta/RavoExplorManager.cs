namespace RavoController;

/// <summary>Expeditions: nothing runs and no countdown exists.</summary>
public sealed partial class RavoExplorManager : Singleton<RavoExplorManager>
{
    /// <summary>The running expedition's countdown (none yet).</summary>
    public CountDownController? ExplorCountDown;

    /// <summary>Prepares the expedition state after the data load.</summary>
    public void Init()
    {
    }
}
