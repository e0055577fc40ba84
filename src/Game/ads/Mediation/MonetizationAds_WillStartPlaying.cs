namespace NuboMonetizationAds;

/// <summary>A show began (empty error) or failed to begin.</summary>
public delegate void MonetizationAds_WillStartPlaying(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsPlacementKey placementKey,
    string placementId, string? error);
