namespace NuboMonetizationAds;

/// <summary>
/// What the mediation reports to the event tracker about itself: its version, the ad-internal event switch, scans and
/// mediation events. The tracker takes no ad events, so the reports are kept here for this run, where it can read them.
/// </summary>
public static class NuboMonetizationAdsTracking
{
    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The ad SDK version last reported.</summary>
    public static string SDKVersion => S.Version;

    /// <summary>Whether this install sends ad-internal events.</summary>
    public static bool AdInternalEventEnabled => S.InternalEvents;

    /// <summary>The last scan of each format: the ids a request pass chose, as the tracker's text.</summary>
    public static IReadOnlyDictionary<NuboMonetizationAdsFormat, string> LastScans => S.Scans;

    /// <summary>How many times each mediation event was sent for each format.</summary>
    public static int MediationEventCount(string eventName, NuboMonetizationAdsFormat format) =>
        S.MediationEvents.GetValueOrDefault((eventName, format));

    /// <summary>True once the ad-SDK launch event was sent in this run.</summary>
    public static bool Launched => S.Launched;

    public static void ConfigSDKVersion(string version) => S.Version = version ?? "";

    public static void SetAdInternalEventEnable(bool enabled) => S.InternalEvents = enabled;

    public static void TrackAdSDKLaunchEvent() => S.Launched = true;

    public static void TrackAdSDKMediationEvent(string eventName, NuboMonetizationAdsFormat format)
    {
        var s = S;
        s.MediationEvents[(eventName, format)] = s.MediationEvents.GetValueOrDefault((eventName, format)) + 1;
    }

    public static void TrackScan(NuboMonetizationAdsFormat format, string requestIds) => S.Scans[format] = requestIds ?? "";

    private sealed class State
    {
        public string Version = "";
        public bool InternalEvents;
        public bool Launched;
        public readonly Dictionary<NuboMonetizationAdsFormat, string> Scans = new();
        public readonly Dictionary<(string, NuboMonetizationAdsFormat), int> MediationEvents = new();
    }
}
