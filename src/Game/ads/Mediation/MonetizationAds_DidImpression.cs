namespace NuboMonetizationAds;

/// <summary>An ad made its impression.</summary>
public delegate void MonetizationAds_DidImpression(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey, string placementId);
