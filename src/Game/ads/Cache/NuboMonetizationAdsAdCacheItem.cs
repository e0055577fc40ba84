namespace NuboMonetizationAds;

/// <summary>A loaded ad ready to show: its format, network and placement id.</summary>
public sealed class NuboMonetizationAdsAdCacheItem
{
    public NuboMonetizationAdsFormat adFormat;

    public NuboMonetizationAdsPlatform platform;

    public string placementId = "";
}
