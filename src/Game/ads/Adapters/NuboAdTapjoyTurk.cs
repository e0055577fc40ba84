using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Tapjoy network: not integrated, so nothing is loaded or shown through it.</summary>
public sealed class NuboAdTapjoyTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.tapjoy;
}
