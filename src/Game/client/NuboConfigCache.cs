namespace NuboClient;

/// <summary>Holds the remote configuration in force; until the server client lands, a packaged-like default that the game can run with.</summary>
public sealed class NuboConfigCache : Singleton<NuboConfigCache>
{
    /// <summary>The configuration in force.</summary>
    public NuboRemoteConfig RemoteConfig { get; internal set; } = new();
}
