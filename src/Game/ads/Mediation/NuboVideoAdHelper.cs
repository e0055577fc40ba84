namespace NuboMonetizationAds;

/// <summary>The rewarded-video facade of the mediation.</summary>
public static class NuboVideoAdHelper
{
    /// <summary>Hands the rewarded-video configuration to the mediation (none: its saved copy) and starts requesting.</summary>
    public static void StartWithConfigure(NuboMonetizationAdsInitializationModel? model)
    {
        NuboMonetizationAdsManager.Instance.ConfigMonetizationAds(NuboMonetizationAdsFormat.video, model);
        NuboMonetizationAdsManager.Instance.StartRequest(NuboMonetizationAdsFormat.video);
    }
}
