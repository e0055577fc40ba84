using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Chartboost network: not integrated, so nothing is loaded or shown through it.</summary>
public sealed class NuboAdChartBoostTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.chartboost;
}
