using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Mintegral network: not integrated, so nothing is loaded or shown through it; it would take one request of a format at a time.</summary>
public sealed class NuboAdMintegralTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.mintegral;

    public override Dictionary<NuboMonetizationAdsFormat, int> MaxRequestConcurrentNumber => OneRequestAtATime();
}
