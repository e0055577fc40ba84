namespace NuboClient;

/// <summary>One airship scene.</summary>
public sealed class RavoAirshipSceneConfig
{
    public int level;

    public int time;
}
