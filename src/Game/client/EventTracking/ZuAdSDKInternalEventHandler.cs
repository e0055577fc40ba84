/*
 * Builds one ZuAdSDKInternalEventModel for each mediation step and passes it through the private
 * Add, which stamps the times and calls the inherited AddRecord. TrackAdSDKLaunchEvent has to come
 * before the other calls, because their records measure their interval from the AdSDKLaunchTime it
 * sets. Enum arguments are stored by name and null texts as empty ones. The nested sender takes
 * the batches to the ad route.
 */
namespace ZuEventSystem;

/// <summary>The ad mediation's own stream: requests, fills, readiness and plays; uploaded six records at a time.</summary>
public sealed class ZuAdSDKInternalEventHandler : ZuEventStreamHandler<ZuAdSDKInternalEventModel>
{
    public ZuAdSDKInternalEventHandler() : base(6, new ZuAdSDKInternalEventSender())
    {
    }

    /// <summary>Real time of the ad-SDK launch record; 0 before it.</summary>
    public float AdSDKLaunchTime { get; private set; }

    /// <summary>
    /// A repeated call moves the starting point, so the intervals of later records count from the
    /// newer launch.
    /// </summary>
    public void TrackAdSDKLaunchEvent(string? adConfig)
    {
        AdSDKLaunchTime = (float)Time.RealTimeSinceStartup;
        Add(new ZuAdSDKInternalEventModel { event_name = "launch", ad_config = adConfig ?? "" }, launch: true);
    }

    public void TrackAdEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, bool reward, string? message) =>
        Add(new ZuAdSDKInternalEventModel
        {
            event_name = e.ToString(), ad_format = format.ToString(), ad_platform = platform.ToString(), placement_key = key ?? "", placement_id = id ?? "",
            placement_order = order, received_reward = reward, error_message = message ?? "",
        });

    /// <summary>
    /// Both fill counts come from the caller and are stored as given; nothing is counted here.
    /// </summary>
    public void TrackAdFillEvent(ZuAdFormatNameEnum format, ZuEventAdPlatformEnum platform, string? key, string? id, int order, int fills, int fillsInPlatform) =>
        Add(new ZuAdSDKInternalEventModel
        {
            event_name = "fill", ad_format = format.ToString(), ad_platform = platform.ToString(), placement_key = key ?? "", placement_id = id ?? "",
            placement_order = order, fillth_since_launch = fills, fillth_in_platform_since_launch = fillsInPlatform,
        });

    public void TrackMediationEvent(ZuEventAdSDKInternalEventEnum e, ZuAdFormatNameEnum format) =>
        Add(new ZuAdSDKInternalEventModel { event_name = e.ToString(), ad_format = format.ToString() });

    /// <summary>
    /// The flag only picks the event name; topId is recorded in the "not_ready" case too.
    /// </summary>
    public void TrackAdSDKAdStatus(bool isReady, ZuAdFormatNameEnum format, string? place, string? topId) =>
        Add(new ZuAdSDKInternalEventModel { event_name = isReady ? "ready" : "not_ready", ad_format = format.ToString(), place = place ?? "", top_ready_placement_id = topId ?? "" });

    public void TrackTryPlay(ZuAdFormatNameEnum format, string? place, string? result) =>
        Add(new ZuAdSDKInternalEventModel { event_name = "try_play", ad_format = format.ToString(), place = place ?? "", try_play_result = result ?? "" });

    public void TrackScan(ZuAdFormatNameEnum format, string? requestIds) =>
        Add(new ZuAdSDKInternalEventModel { event_name = "scan", ad_format = format.ToString(), request_ids = requestIds ?? "" });

    private void Add(ZuAdSDKInternalEventModel record, bool launch = false)
    {
        var tracker = ZuEventTracker.Instance;
        record.retention_time = tracker.MiliSecondsSinceFirstLaunch;
        // The launch record is itself the starting point, so its interval stays 0. For the others,
        // a launch at 12.5 s and a record at 14.75 s give 2.25 × 1000 = 2250 ms. With no launch
        // record yet, AdSDKLaunchTime is 0 and the interval is the whole real time since startup.
        if (!launch) record.ms_interval_since_sdk_launch = (long)MathF.Round(((float)Time.RealTimeSinceStartup - AdSDKLaunchTime) * 1000f);
        AddRecord(record);
    }

    /// <summary>
    /// Has no body because the type arguments settle the route and message types; encrypting and
    /// posting are inherited.
    /// </summary>
    public sealed class ZuAdSDKInternalEventSender
        : ZuEventStreamSender<ZuAdSDKInternalEventModel, ZuAdSDKInternalEventOperation, ZuAdSDKInternalEventInput, ZuAdSDKInternalEventOutput>
    {
    }
}
