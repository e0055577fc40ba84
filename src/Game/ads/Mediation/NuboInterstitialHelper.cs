namespace NuboMonetizationAds;

/// <summary>The interstitial facade of the mediation.</summary>
public static class NuboInterstitialHelper
{
    /// <summary>Hands the interstitial configuration to the mediation (none: its saved copy) and starts requesting.</summary>
    public static void StartWithConfigure(NuboMonetizationAdsInitializationModel? model)
    {
        NuboMonetizationAdsManager.Instance.ConfigMonetizationAds(NuboMonetizationAdsFormat.interstitials, model);
        NuboMonetizationAdsManager.Instance.StartRequest(NuboMonetizationAdsFormat.interstitials);
    }
}
