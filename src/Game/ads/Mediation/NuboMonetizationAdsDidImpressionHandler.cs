namespace NuboMonetizationAds;

/// <summary>A facade's impression handler.</summary>
public delegate void NuboMonetizationAdsDidImpressionHandler(NuboMonetizationAdsPlatform platform, string placementKey, string placementId);
