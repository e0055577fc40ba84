using NuboMonetizationAds;

namespace ZuEventSystem;

/// <summary>The mediation's networks and formats under the event service's names, which are the same names.</summary>
public static class MonetizationAdsEnumToZuEventHelper
{
    public static ZuEventAdPlatformEnum ConvertPlatform(NuboMonetizationAdsPlatform platform) =>
        Enum.TryParse<ZuEventAdPlatformEnum>(platform.ToString(), ignoreCase: false, out var p) ? p : ZuEventAdPlatformEnum.count;

    public static ZuAdFormatNameEnum ConvertAdFormat(NuboMonetizationAdsFormat format) =>
        Enum.TryParse<ZuAdFormatNameEnum>(format.ToString(), ignoreCase: false, out var f) ? f : ZuAdFormatNameEnum.native;
}
