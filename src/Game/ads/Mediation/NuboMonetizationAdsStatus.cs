namespace NuboMonetizationAds;

/// <summary>The readiness of a format.</summary>
public enum NuboMonetizationAdsStatus
{
    NotInitialize = 0,
    Ready = 1,
    Loading = 2,
}
