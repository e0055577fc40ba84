/*
 * Tells native-ad handlers which format an ad has; numbering starts at 1, so a default 0 names
 * none.
 */
namespace NuboNativeAds;

public enum NuboNativeAdsType
{
    So = 1,
    Banner = 2,
    StandardBanner = 3,
    BigWin = 4,
    CardAds = 5,
}
