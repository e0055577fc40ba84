namespace NuboMonetizationAds;

/// <summary>The ad formats of the mediation.</summary>
public enum NuboMonetizationAdsFormat
{
    native = 0,
    video = 1,
    interstitials = 2,
    banner = 3,
}
