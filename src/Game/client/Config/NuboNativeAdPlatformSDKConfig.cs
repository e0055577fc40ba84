namespace NuboClient;

/// <summary>The SDK keys of a native-ad network.</summary>
public sealed class NuboNativeAdPlatformSDKConfig
{
    public string? app_id;

    public string? token;
}
