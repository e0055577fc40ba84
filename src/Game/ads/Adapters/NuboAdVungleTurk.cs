using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Vungle network's adapter.</summary>
public sealed class NuboAdVungleTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.vungle;
}
