/*
 * Names a native placement's network, numbered apart from NuboMonetizationAdsPlatform: admob is 1
 * here, 6 there.
 */
namespace NuboNativeAds;

public enum NuboUnityNativeAdsPlatform
{
    fb_an = 0,
    admob = 1,
    /// <summary>
    /// Equals the number of networks only while it stays last.
    /// </summary>
    count = 2,
}
