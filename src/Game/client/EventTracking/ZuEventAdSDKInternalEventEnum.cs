/*
 * Names the ad steps that ZuEventTracker passes to the ad-SDK stream while that stream is enabled.
 */
namespace ZuEventSystem;

public enum ZuEventAdSDKInternalEventEnum
{
    launch = 0,
    request = 1,
    fill = 2,
    fill_failed = 3,
    impression = 4,
    click = 5,
    mediation_request = 6,
    mediation_fill = 7,
    ready = 8,
    not_ready = 9,
    try_play = 10,
    will_play = 11,
    close = 12,
    scan = 13,
}
