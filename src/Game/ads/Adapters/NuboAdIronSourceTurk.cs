using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The ironSource network's adapter.</summary>
public sealed class NuboAdIronSourceTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.ironsource;
}
