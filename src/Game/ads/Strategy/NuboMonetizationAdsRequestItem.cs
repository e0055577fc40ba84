namespace NuboMonetizationAds;

/// <summary>The request record of one placement id of a network and format.</summary>
public sealed class NuboMonetizationAdsRequestItem
{
    public NuboMonetizationAdsFormat adsFormat;

    public NuboMonetizationAdsPlatform platform;

    public string placementId = "";

    public PlacementIDState requestState = PlacementIDState.Idle;

    /// <summary>Seconds of real time at the last failure; 0 after a success.</summary>
    public double lastFailTime;

    /// <summary>Failures since the last success.</summary>
    public int continuousFailedTimes;

    /// <summary>Failures in this run; never reset.</summary>
    public int totalFailTimes;
}
