using NuboMonetizationAds;

namespace ZuEventSystem;

/// <summary>The mediation's networks and formats under the event service's names, which are the same names.</summary>
public static class MonetizationAdsEnumToZuEventHelper
{
    public static ZuEventAdPlatformEnum ConvertPlatform(NuboMonetizationAdsPlatform platform) => ByName(platform, ZuEventAdPlatformEnum.count);

    public static ZuAdFormatNameEnum ConvertAdFormat(NuboMonetizationAdsFormat format) => ByName(format, ZuAdFormatNameEnum.native);

    /// <summary>The value of the same name, matched case-sensitively; the fallback for a name the target does not have.</summary>
    private static TTo ByName<TFrom, TTo>(TFrom value, TTo fallback) where TFrom : struct, Enum where TTo : struct, Enum =>
        Enum.TryParse<TTo>(value.ToString(), ignoreCase: false, out var found) && Enum.IsDefined(found) ? found : fallback;
}
