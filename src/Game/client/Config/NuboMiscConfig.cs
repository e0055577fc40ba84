namespace NuboClient;

/// <summary>Single values of the remote configuration.</summary>
public sealed class NuboMiscConfig
{
    public int event_open_level;

    public int free_stars;

    public int save_life_times = 2;

    /// <summary>Where the settings panel's feedback goes.</summary>
    public string? feedback_email;

    /// <summary>Share of installs, in percent, that send the ad SDK's own events.</summary>
    public int ad_sdk_event_percentage;

    public SubscribeConfig? subscribe_config;
}
