/*
 * Member names are sent as event_name, so renaming one changes the data.
 */
namespace ZuEventSystem;

public enum ZuMonetizationEventEnum
{
    ad_imp = 0,
    ad_click = 1,
    video_imp = 2,
    video_click = 3,
    interstitial_imp = 4,
    interstitial_click = 5,
    iap = 6,
    subscription = 7,
}
