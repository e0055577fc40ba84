namespace NuboClient;

/// <summary>The server-driven configuration (the sections the player state reads).</summary>
public sealed class NuboRemoteConfig
{
    /// <summary>Ad places of the game's ad offers.</summary>
    public NuboAdDisplayConfig ads_display_config = new();
}
