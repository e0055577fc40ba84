namespace NuboMonetizationAds;

/// <summary>A format's readiness under a placement key was recomputed.</summary>
public delegate void MonetizationAds_DidUpdateStatus(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsStatus status);
