namespace NuboMonetizationAds;

/// <summary>The rewarded-video facade of the mediation.</summary>
public sealed class NuboVideoAdHelper : NuboMonetizationAdsDelegate<NuboVideoAdHelper>, INuboVideoAdsManager
{
    protected override NuboMonetizationAdsFormat Format => NuboMonetizationAdsFormat.video;

    /// <summary>Whether an ad is ready; the placement key is not consulted (readiness exists for "global" only).</summary>
    public bool IsVideoReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent) => IsReady(place, logEvent);

    /// <summary>Shows an ad for a place; the ad handed to its network, or null when the show was refused at once.</summary>
    public NuboMonetizationAdsAdCacheItem? PlayVideo(string? place, NuboMonetizationAdsPlacementKey placementKey) => Show(place, placementKey);

    public void AddVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => AddStatusObserver(handler);

    public void RemoveVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => RemoveStatusObserver(handler);

    public void SetVideoWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler) => SetWillPlay(handler);

    public void SetVideoDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler) => SetDidImpression(handler);

    public void SetVideoDidClickHandler(NuboMonetizationAdsDidClickHandler? handler) => SetDidClick(handler);

    public void SetVideoDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler) => SetDidFinish(handler);
}
