namespace NuboMonetizationAds;

/// <summary>A facade's start handler; an empty error means the show started.</summary>
public delegate void NuboMonetizationAdsWillPlayHandler(NuboMonetizationAdsPlatform platform, string placementKey, string placementId, string? errorMsg);
