namespace NuboMonetizationAds;

/// <summary>A facade's readiness observer: the placement key's text and whether an ad is ready.</summary>
public delegate void NuboMonetizationAdsStatusDidUpdateHandler(string placementKey, bool isReady);
