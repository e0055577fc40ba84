using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The engine vendor's ad network's adapter.</summary>
public sealed class NuboAdUnityTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.unity;
}
