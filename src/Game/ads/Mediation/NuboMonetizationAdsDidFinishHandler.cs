namespace NuboMonetizationAds;

/// <summary>A facade's close handler, with whether the reward was earned.</summary>
public delegate void NuboMonetizationAdsDidFinishHandler(NuboMonetizationAdsPlatform platform, string placementKey, string placementId, bool hasReward);
