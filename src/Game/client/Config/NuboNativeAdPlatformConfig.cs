/*
 * Pairs a network's switch and priority with its keys and placements, both null when absent.
 */
namespace NuboClient;

/// <summary>One native-ad network.</summary>
public sealed class NuboNativeAdPlatformConfig
{
    /// <summary>
    /// False when an entry is present but lacks this key.
    /// </summary>
    public bool enable;

    public int priority;

    public NuboNativeAdPlatformSDKConfig? config;

    public NuboNativeAdPlatformPlacementConfig? placement;
}
