namespace NuboClient;

/// <summary>The server-driven configuration: twelve sections, each a new empty object when the text lacks it.</summary>
public sealed class NuboRemoteConfig
{
    /// <summary>Ad places of the game's ad offers; the validity rule needs it.</summary>
    public NuboAdDisplayConfig? ads_display_config = new();

    /// <summary>Native-ad networks.</summary>
    public NuboNativeAdConfig? native_ads_config = new();

    /// <summary>Rewarded-video mediation.</summary>
    public NuboVideoAdsConfig? video_config = new();

    /// <summary>Interstitial mediation.</summary>
    public NuboInterstitialAdsConfig? interstitial_ads_config = new();

    /// <summary>Banner mediation.</summary>
    public NuboBannerAdsConfig? banner_config = new();

    /// <summary>Offer walls.</summary>
    public NuboOwConfig? ow_config = new();

    /// <summary>Feature switches.</summary>
    public NuboSwitcherConfig? switchers_config = new();

    /// <summary>Store product list.</summary>
    public NuboIAPConfig? iap_config = new();

    /// <summary>Single values.</summary>
    public NuboMiscConfig? misc_config = new();

    /// <summary>Store price lists.</summary>
    public NuboUIParamsConfig? ui_params_config = new();

    /// <summary>Like bonus and task rewards.</summary>
    public NuboBonusConfig? bonus_config = new();

    /// <summary>Store categories.</summary>
    public NuboShopConfig? shop_config = new();
}
