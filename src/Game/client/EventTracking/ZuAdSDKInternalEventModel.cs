/*
 * Serves every kind of mediation event with one flat shape: event_name tells them apart, and
 * members an event does not fill keep their empty, zero or false defaults.
 */
namespace ZuEventSystem;

/// <summary>A record of the ad mediation's own work: requests, fills, readiness and plays.</summary>
public sealed class ZuAdSDKInternalEventModel : ZuEventModel
{
    public string ad_format = "";

    public string ad_platform = "";

    public string placement_key = "";

    public string placement_id = "";

    public int placement_order;

    public string error_code = "";

    public string error_message = "";

    public string place = "";

    public string top_ready_placement_id = "";

    public long ms_interval_since_sdk_launch;

    public string try_play_result = "";

    public int fillth_in_platform_since_launch;

    public int fillth_since_launch;

    public string ad_config = "";

    public string request_ids = "";

    /// <summary>
    /// Taken from the tracker's MiliSecondsSinceFirstLaunch for each record, the launch record
    /// included.
    /// </summary>
    public long retention_time;

    public bool received_reward;
}
