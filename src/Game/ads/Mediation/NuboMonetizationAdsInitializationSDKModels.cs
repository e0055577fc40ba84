/*
 * Holds one optional settings block per ad network and maps a platform value to its block through
 * GetSDKConfig. The lookup reads the fields at each call, so a block assigned later is what the
 * next call returns. FillMissingParts replaces a missing container but leaves null blocks null, so
 * an unconfigured network stays that way after a saved model is loaded.
 */
namespace NuboMonetizationAds;

/// <summary>The networks configured for one ad format; an absent block means the network is not configured.</summary>
public sealed class NuboMonetizationAdsInitializationSDKModels
{
    public NuboMonetizationAdsInitializationSDK? vungle;

    public NuboMonetizationAdsInitializationSDK? unity;

    public NuboMonetizationAdsInitializationSDK? ironsource;

    public NuboMonetizationAdsInitializationSDK? applovin;

    /// <summary>
    /// Selected by the platform value fb_an, not by a value of this field's name, so the pairing
    /// exists only in the switch below.
    /// </summary>
    public NuboMonetizationAdsInitializationSDK? facebook;

    public NuboMonetizationAdsInitializationSDK? admob;

    public NuboMonetizationAdsInitializationSDK? chartboost;

    /// <summary>
    /// Selected by bytedance_union, the other platform value whose name differs from its field.
    /// </summary>
    public NuboMonetizationAdsInitializationSDK? bytedance;

    public NuboMonetizationAdsInitializationSDK? tapjoy;

    public NuboMonetizationAdsInitializationSDK? adcolony;

    public NuboMonetizationAdsInitializationSDK? sen;

    public NuboMonetizationAdsInitializationSDK? mintegral;

    /// <summary>The platform's block; null for fyber, count or a network that is not configured.</summary>
    public NuboMonetizationAdsInitializationSDK? GetSDKConfig(NuboMonetizationAdsPlatform platform) => platform switch
    {
        NuboMonetizationAdsPlatform.vungle => vungle,
        NuboMonetizationAdsPlatform.applovin => applovin,
        NuboMonetizationAdsPlatform.adcolony => adcolony,
        NuboMonetizationAdsPlatform.ironsource => ironsource,
        NuboMonetizationAdsPlatform.unity => unity,
        NuboMonetizationAdsPlatform.admob => admob,
        NuboMonetizationAdsPlatform.fb_an => facebook,
        NuboMonetizationAdsPlatform.chartboost => chartboost,
        NuboMonetizationAdsPlatform.bytedance_union => bytedance,
        NuboMonetizationAdsPlatform.tapjoy => tapjoy,
        NuboMonetizationAdsPlatform.sen => sen,
        NuboMonetizationAdsPlatform.mintegral => mintegral,
        _ => null,
    };
}
