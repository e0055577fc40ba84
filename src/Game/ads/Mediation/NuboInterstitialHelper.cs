namespace NuboMonetizationAds;

/// <summary>The interstitial facade of the mediation; the game keeps interstitials loaded and never shows one.</summary>
public sealed class NuboInterstitialHelper : NuboMonetizationAdsDelegate<NuboInterstitialHelper>, INuboInterstitialManager
{
    protected override NuboMonetizationAdsFormat Format => NuboMonetizationAdsFormat.interstitials;

    /// <summary>Whether an ad is ready; the placement key is not consulted (readiness exists for "global" only).</summary>
    public bool IsInterstitialReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent) => IsReady(place, logEvent);

    /// <summary>Shows an ad for a place; the ad handed to its network, or null when the show was refused at once.</summary>
    public NuboMonetizationAdsAdCacheItem? ShowInterstitial(string? place, NuboMonetizationAdsPlacementKey placementKey) => Show(place, placementKey);

    public void AddInterstitialStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => AddStatusObserver(handler);

    public void RemoveInterstitialStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) => RemoveStatusObserver(handler);

    public void SetInterstitialWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler) => SetWillPlay(handler);

    public void SetInterstitialDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler) => SetDidImpression(handler);

    public void SetInterstitialDidClickHandler(NuboMonetizationAdsDidClickHandler? handler) => SetDidClick(handler);

    public void SetInterstitialDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler) => SetDidFinish(handler);
}
