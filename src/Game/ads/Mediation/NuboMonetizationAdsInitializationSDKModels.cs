namespace NuboMonetizationAds;

/// <summary>The networks configured for one ad format; an absent block means the network is not configured.</summary>
public sealed class NuboMonetizationAdsInitializationSDKModels
{
    public NuboMonetizationAdsInitializationSDK? vungle;

    public NuboMonetizationAdsInitializationSDK? unity;

    public NuboMonetizationAdsInitializationSDK? ironsource;

    public NuboMonetizationAdsInitializationSDK? applovin;

    public NuboMonetizationAdsInitializationSDK? facebook;

    public NuboMonetizationAdsInitializationSDK? admob;

    public NuboMonetizationAdsInitializationSDK? chartboost;

    public NuboMonetizationAdsInitializationSDK? bytedance;

    public NuboMonetizationAdsInitializationSDK? tapjoy;

    public NuboMonetizationAdsInitializationSDK? adcolony;

    public NuboMonetizationAdsInitializationSDK? sen;

    public NuboMonetizationAdsInitializationSDK? mintegral;
}
