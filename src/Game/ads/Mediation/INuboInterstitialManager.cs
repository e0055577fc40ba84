/*
 * Lets callers configure, query, show and observe interstitials; NuboInterstitialHelper implements
 * it by forwarding to the manager and relaying only its own format's events.
 */
namespace NuboMonetizationAds;

/// <summary>What the interstitials facade offers.</summary>
public interface INuboInterstitialManager
{
    /// <summary>
    /// A null model falls back to the format's saved copy; a request pass follows either way.
    /// </summary>
    void StartWithConfigure(NuboMonetizationAdsInitializationModel? model);

    bool IsInterstitialReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent);

    NuboMonetizationAdsAdCacheItem? ShowInterstitial(string? place, NuboMonetizationAdsPlacementKey placementKey);

    NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyAds(NuboMonetizationAdsPlacementKey placementKey);

    void AddInterstitialStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    /// <summary>
    /// Drops one registration, the latest equal one, so a handler added twice needs two removals.
    /// </summary>
    void RemoveInterstitialStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    void SetInterstitialWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler);

    void SetInterstitialDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler);

    void SetInterstitialDidClickHandler(NuboMonetizationAdsDidClickHandler? handler);

    void SetInterstitialDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler);
}
