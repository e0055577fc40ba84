namespace NuboMonetizationAds;

/// <summary>A facade's click handler.</summary>
public delegate void NuboMonetizationAdsDidClickHandler(NuboMonetizationAdsPlatform platform, string placementKey, string placementId);
