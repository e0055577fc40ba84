namespace NuboMonetizationAds;

/// <summary>
/// What the mediation reports to the event tracker about itself: its version, the ad-internal event switch, scans,
/// mediation events, ad-internal events, readiness queries, show attempts and impressions and clicks. The tracker takes
/// no ad events, so the reports are kept here for this run (the newest few hundred of each kind), where it can read them.
/// </summary>
public static class NuboMonetizationAdsTracking
{
    /// <summary>How many records of each kind are kept.</summary>
    public const int MaxRecords = 300;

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

    /// <summary>The ad-internal events sent while the switch was on, oldest first.</summary>
    public static IReadOnlyList<AdInternalEvent> InternalEvents => S.Internal;

    /// <summary>The readiness queries, show attempts and monetization events, oldest first, as "kind: detail" lines.</summary>
    public static IReadOnlyList<string> AdEvents => S.Ad;

    public static void ConfigSDKVersion(string version) => S.Version = version ?? "";

    public static void SetAdInternalEventEnable(bool enabled) => S.InternalEvents = enabled;

    public static void TrackAdSDKLaunchEvent() => S.Launched = true;

    public static void TrackAdSDKMediationEvent(string eventName, NuboMonetizationAdsFormat format)
    {
        var s = S;
        s.MediationEvents[(eventName, format)] = s.MediationEvents.GetValueOrDefault((eventName, format)) + 1;
    }

    public static void TrackScan(NuboMonetizationAdsFormat format, string requestIds) => S.Scans[format] = requestIds ?? "";

    /// <summary>One ad-internal event; dropped while this install's switch is off, as the tracker does.</summary>
    public static void TrackAdSDKInternalEvent(string eventName, NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementKey,
        string placementId, int order, string? message, bool receivedReward)
    {
        var s = S;
        if (!s.InternalEvents) return;
        Keep(s.Internal, new AdInternalEvent(eventName, format, platform, placementKey, placementId ?? "", order, message, receivedReward, 0, 0));
    }

    /// <summary>The fill event: an ad-internal "fill" with the run's fill counts.</summary>
    public static void TrackAdSDKInternalFillEvent(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementKey,
        string placementId, int order, int totalFillCount, int platformFillCount)
    {
        var s = S;
        if (!s.InternalEvents) return;
        Keep(s.Internal, new AdInternalEvent("fill", format, platform, placementKey, placementId ?? "", order, null, true, totalFillCount, platformFillCount));
    }

    /// <summary>A readiness query that asked to be logged.</summary>
    public static void TrackAdSDKAdStatus(bool ready, NuboMonetizationAdsFormat format, string? place, string placementId) =>
        Keep(S.Ad, "status: " + format + " " + (place ?? "") + " " + (ready ? "ready" : "not ready") + " " + placementId);

    /// <summary>A show attempt and how it went.</summary>
    public static void TrackTryPlay(NuboMonetizationAdsFormat format, string? place, string result) =>
        Keep(S.Ad, "try_play: " + format + " " + (place ?? "") + " " + result);

    /// <summary>A monetization impression or click.</summary>
    public static void TrackAdEvent(string eventName, NuboMonetizationAdsPlatform platform, string placementKey, string placementId, string? scenario, bool receivedReward) =>
        Keep(S.Ad, eventName + ": " + platform + " " + placementKey + " " + (placementId ?? "") + " " + (scenario ?? "") + " " + (receivedReward ? "reward" : "no reward"));

    private static void Keep<T>(List<T> list, T record)
    {
        list.Add(record);
        if (list.Count > MaxRecords) list.RemoveRange(0, list.Count - MaxRecords);
    }

    private sealed class State
    {
        public string Version = "";
        public bool InternalEvents;
        public bool Launched;
        public readonly Dictionary<NuboMonetizationAdsFormat, string> Scans = new();
        public readonly Dictionary<(string, NuboMonetizationAdsFormat), int> MediationEvents = new();
        public readonly List<AdInternalEvent> Internal = new();
        public readonly List<string> Ad = new();
    }
}
