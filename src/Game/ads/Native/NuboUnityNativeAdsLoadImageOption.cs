/*
 * Selects the images a native placement loads; All (3) equals Icon (1) | Cover (2).
 */
namespace NuboNativeAds;

public enum NuboUnityNativeAdsLoadImageOption
{
    None = 0,
    Icon = 1,
    Cover = 2,
    All = 3,
}
