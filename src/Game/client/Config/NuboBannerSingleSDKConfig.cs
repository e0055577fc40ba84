namespace NuboClient;

/// <summary>One network of the banner mediation.</summary>
public sealed class NuboBannerSingleSDKConfig : NuboSingleSDKConfig
{
}
