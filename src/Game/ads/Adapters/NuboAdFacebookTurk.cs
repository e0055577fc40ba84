using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>The Audience Network's adapter.</summary>
public sealed class NuboAdFacebookTurk : NuboAdTurk
{
    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.fb_an;
}
