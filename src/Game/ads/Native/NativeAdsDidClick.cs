namespace NuboNativeAds;

/// <summary>A native ad was clicked.</summary>
public delegate void NativeAdsDidClick(NuboNativeAdsType type, string platform, string place, string placementKey, string placementId);
