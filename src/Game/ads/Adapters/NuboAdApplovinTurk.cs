using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The AppLovin network's adapter; it takes one request of a format at a time.</summary>
public sealed class NuboAdApplovinTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.applovin;

    public override Dictionary<NuboMonetizationAdsFormat, int> MaxRequestConcurrentNumber => OneRequestAtATime();
}
