namespace ZuEventSystem;

/// <summary>
/// The event tracker's configuration: the common data it is set up with (the first it gets), the user id after each
/// sign-in, the advertising id and the ad configuration text. It records and sends no events.
/// </summary>
public sealed class ZuEventTracker : Singleton<ZuEventTracker>
{
    /// <summary>The common data; null until configured, then never replaced.</summary>
    public ZuEventBaseData? CommonData { get; private set; }

    /// <summary>The ad configuration text last given.</summary>
    public string AdConfig { get; private set; } = "";

    /// <summary>Configures the tracker with its common data; a second call is ignored.</summary>
    public void ConfigCommonData(ZuEventBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CommonData ??= data;
    }

    /// <summary>Sets the common data's user id, once configured.</summary>
    public void ConfigUserId(string? userId)
    {
        if (CommonData != null) CommonData.user_id = userId ?? "";
    }

    /// <summary>Sets the common data's advertising id, once configured.</summary>
    public void ConfigAdvertiseId(string? advertiseId)
    {
        if (CommonData != null) CommonData.gaid = advertiseId ?? "";
    }

    /// <summary>Keeps the ad configuration text.</summary>
    public void ConfigAdConfig(string? text) => AdConfig = text ?? "";
}
