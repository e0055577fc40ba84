namespace NuboClient;

/// <summary>Holds the remote configuration in force: with no server client, a packaged-like default that the game runs with.</summary>
public sealed class NuboConfigCache : Singleton<NuboConfigCache>
{
    /// <summary>The configuration in force.</summary>
    public NuboRemoteConfig RemoteConfig { get; internal set; } = new();
}
