using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Bytedance network: not integrated, so nothing is loaded or shown through it.</summary>
public sealed class NuboAdBytedanceUnionTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.bytedance_union;
}
