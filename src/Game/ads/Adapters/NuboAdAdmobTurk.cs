using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The AdMob network's adapter.</summary>
public sealed class NuboAdAdmobTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.admob;
}
