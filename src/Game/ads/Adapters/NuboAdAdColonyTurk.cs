using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The AdColony network: not integrated, so nothing is loaded or shown through it.</summary>
public sealed class NuboAdAdColonyTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.adcolony;
}
