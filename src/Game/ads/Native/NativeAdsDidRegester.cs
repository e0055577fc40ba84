namespace NuboNativeAds;

/// <summary>A native ad was registered for display.</summary>
public delegate void NativeAdsDidRegester(NuboNativeAdsType type, string platform, string place, string placementKey, string placementId);
