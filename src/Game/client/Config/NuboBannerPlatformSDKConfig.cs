namespace NuboClient;

/// <summary>The networks of the banner mediation.</summary>
public sealed class NuboBannerPlatformSDKConfig
{
    public NuboBannerSingleSDKConfig? admob;

    public NuboBannerSingleSDKConfig? facebook;

    public NuboBannerSingleSDKConfig? unity;

    public NuboBannerSingleSDKConfig? applovin;
}
