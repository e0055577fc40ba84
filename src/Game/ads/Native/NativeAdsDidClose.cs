namespace NuboNativeAds;

/// <summary>A native ad was closed.</summary>
public delegate void NativeAdsDidClose(NuboNativeAdsType type, string platform, string place, string placementKey, string placementId);
