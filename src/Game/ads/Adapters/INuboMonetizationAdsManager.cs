using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>What an adapter reports back to the mediation; every call arrives on the main thread with the placement id as the mediation knows it.</summary>
public interface INuboMonetizationAdsManager
{
    void monetizationAdsDidRequest(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId);

    void monetizationAdsLoaded(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId);

    void monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error);

    /// <summary>A show began (no error) or failed to begin (the error says why).</summary>
    void monetizationAdsWillStart(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error);

    void monetizationAdsDidImpression(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward);

    void monetizationAdsClosedWithReward(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward);

    void monetizationAdsDidClick(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId);
}
