namespace NuboNativeAds;

/// <summary>What a native-ad source provides: the manager native ads go through.</summary>
public interface INuboNativeAdsManagerBuilder
{
    INuboNativeAdsManager NativeAdManager();
}
