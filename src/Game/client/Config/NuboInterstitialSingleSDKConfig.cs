namespace NuboClient;

/// <summary>One network of the interstitial mediation.</summary>
public sealed class NuboInterstitialSingleSDKConfig : NuboSingleSDKConfig
{
}
