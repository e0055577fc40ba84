namespace NuboMonetizationAds;

/// <summary>An ad closed, with or without its reward.</summary>
public delegate void MonetizationAds_DidFinished(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey,
    string placementId, bool receivedReward);
