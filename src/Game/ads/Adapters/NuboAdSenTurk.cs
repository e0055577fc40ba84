using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Sen network: not integrated, so nothing is loaded or shown through it.</summary>
public sealed class NuboAdSenTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.sen;
}
