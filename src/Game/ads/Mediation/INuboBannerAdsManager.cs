/*
 * Sets out the banner contract: start with a configuration, ask for readiness, show, and follow
 * the banner through handlers.
 */
namespace NuboMonetizationAds;

/// <summary>What the banner facade offers.</summary>
public interface INuboBannerAdsManager
{
    void StartWithConfigure(NuboMonetizationAdsInitializationModel? model);

    bool IsBannerReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent);

    /// <summary>
    /// The item may be null, so callers must check it before use.
    /// </summary>
    NuboMonetizationAdsAdCacheItem? ShowBanner(string? place, NuboMonetizationAdsPlacementKey placementKey);

    void AddBannerStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    /// <summary>
    /// Removal takes the handler itself, so a caller should keep the delegate it added.
    /// </summary>
    void RemoveBannerStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    void SetBannerWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler);

    void SetBannerDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler);

    void SetBannerDidClickHandler(NuboMonetizationAdsDidClickHandler? handler);

    void SetBannerDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler);
}
