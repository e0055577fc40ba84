/*
 * Gives each network its own nullable entry, whose app id, key and failure limits are inherited
 * from NuboSingleSDKConfig; a network the text lacks stays null.
 */
namespace NuboClient;

/// <summary>The networks of the interstitial mediation.</summary>
public sealed class NuboInterstitialPlatformSDKConfig
{
    public NuboInterstitialSingleSDKConfig? ironsource;

    public NuboInterstitialSingleSDKConfig? admob;

    public NuboInterstitialSingleSDKConfig? facebook;

    public NuboInterstitialSingleSDKConfig? applovin;

    public NuboInterstitialSingleSDKConfig? fyber;

    public NuboInterstitialSingleSDKConfig? vungle;

    public NuboInterstitialSingleSDKConfig? unity;

    public NuboInterstitialSingleSDKConfig? sen;
}
