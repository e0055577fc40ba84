using ZuEventSystem;

namespace NuboMonetizationAds;

/// <summary>The mediation's own converter to the event tracker's networks and formats, by the same name lookup the tracker's helper uses.</summary>
public static class NuboMonetizationAdsConstConvertHelper
{
    public static ZuEventAdPlatformEnum ConvertPlatform(NuboMonetizationAdsPlatform platform) => MonetizationAdsEnumToZuEventHelper.ConvertPlatform(platform);

    public static ZuAdFormatNameEnum ConvertAdFormat(NuboMonetizationAdsFormat adsFormat) => MonetizationAdsEnumToZuEventHelper.ConvertAdFormat(adsFormat);
}
