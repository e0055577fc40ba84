using GameUtil;
using NuboClient;
using NuboUnityNetwork;
using ZuEventSystem;

namespace Game.Tests.Fixtures;

/// <summary>
/// The event tracker of the current game root, configured as the set-up does against a collector the device cannot
/// reach: every record it takes stays in its stream, where a test reads what the tracker received.
/// </summary>
internal static class TrackedEvents
{
    /// <summary>Configures the tracker; with adInternal the ad-SDK stream is switched on as an install drawn in would be.</summary>
    public static void Start(bool adInternal = true)
    {
        Game.GameRoot.Current.Seams.ServerDebugBuild = true;
        GameSettings.Store.SetString(ZuEventServiceSettings.DevelopmentKey, "http://127.0.0.1:9");
        GameSettings.Store.SetString(SimpleEncryption.KeySetting, "0123456789abcdef");
        Game.GameRoot.Current.Seams.Reachability = () => NetworkReachability.NotReachable;
        var tracker = ZuEventTracker.Instance;
        tracker.ConfigCommonData(new ZuEventBaseData { platform = "Android" });
        tracker.ConfigAdvertiseId("id");
        if (adInternal) tracker.SetAdInternalEventEnable(true);
    }

    /// <summary>The ad-SDK stream's records, oldest first.</summary>
    public static List<ZuAdSDKInternalEventModel> Ad => ZuEventTracker.Instance.AdSDK.Controller.PendingRecords.ToList();

    /// <summary>The monetization stream's records, oldest first.</summary>
    public static List<ZuMonetizationEventModel> Monetization => ZuEventTracker.Instance.Monetization.Controller.PendingRecords.ToList();

    /// <summary>How many ad-SDK records of the event and format the tracker took.</summary>
    public static int Count(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format) =>
        Ad.Count(r => r.event_name == e.ToString() && r.ad_format == format.ToString());
}
