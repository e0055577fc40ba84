namespace NuboMonetizationAds;

/// <summary>An ad was clicked.</summary>
public delegate void MonetizationAds_DidClick(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId);
