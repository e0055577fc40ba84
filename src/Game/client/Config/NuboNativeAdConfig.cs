/*
 * Gives each native-ad network a nullable entry with its own switch, priority, keys and
 * placements; null means absent, not switched off.
 */
namespace NuboClient;

/// <summary>The native-ad networks.</summary>
public sealed class NuboNativeAdConfig
{
    public NuboNativeAdPlatformConfig? fb;

    public NuboNativeAdPlatformConfig? mv;

    public NuboNativeAdPlatformConfig? weinis;

    public NuboNativeAdPlatformConfig? mopub;

    public NuboNativeAdPlatformConfig? admob;

    public NuboNativeAdPlatformConfig? yeahmobi;

    public NuboNativeAdPlatformConfig? lightmobi;

    public NuboNativeAdPlatformConfig? baidu;
}
