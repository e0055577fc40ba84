namespace NuboMonetizationAds;

/// <summary>The banner facade of the mediation; the game configures no banners.</summary>
public sealed class NuboBannerAdHelper : NuboMonetizationAdsDelegate<NuboBannerAdHelper>, INuboBannerAdsManager
{
    protected override NuboMonetizationAdsFormat Format => NuboMonetizationAdsFormat.banner;

    /// <summary>Whether an ad is ready; the placement key is not consulted (readiness exists for "global" only).</summary>
    public bool IsBannerReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent) => IsReady(place, logEvent);

    /// <summary>Shows an ad for a place; the ad handed to its network, or null when the show was refused at once.</summary>
    public NuboMonetizationAdsAdCacheItem? ShowBanner(string? place, NuboMonetizationAdsPlacementKey placementKey) => Show(place, placementKey);

    public void AddBannerStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => AddStatusObserver(handler);

    public void RemoveBannerStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => RemoveStatusObserver(handler);

    public void SetBannerWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler) => SetWillPlay(handler);

    public void SetBannerDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler) => SetDidImpression(handler);

    public void SetBannerDidClickHandler(NuboMonetizationAdsDidClickHandler? handler) => SetDidClick(handler);

    public void SetBannerDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler) => SetDidFinish(handler);
}
