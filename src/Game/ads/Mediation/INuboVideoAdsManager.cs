/*
 * The video counterpart of INuboInterstitialManager. StartWithConfigure and GetTopPriorityReadyAds
 * match public methods of NuboMonetizationAdsDelegate, so a facade derived from it inherits them
 * and adds the video-named members and its format.
 */
namespace NuboMonetizationAds;

/// <summary>What the video facade offers.</summary>
public interface INuboVideoAdsManager
{
    void StartWithConfigure(NuboMonetizationAdsInitializationModel? model);

    bool IsVideoReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent);

    /// <summary>
    /// The manager refuses a show with null, and then no start or close report follows.
    /// </summary>
    NuboMonetizationAdsAdCacheItem? PlayVideo(string? place, NuboMonetizationAdsPlacementKey placementKey);

    NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyAds(NuboMonetizationAdsPlacementKey placementKey);

    void AddVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    void RemoveVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler);

    void SetVideoWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler);

    void SetVideoDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler);

    void SetVideoDidClickHandler(NuboMonetizationAdsDidClickHandler? handler);

    void SetVideoDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler);
}
