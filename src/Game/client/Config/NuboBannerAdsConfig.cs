/*
 * Holds three independent parts, each null until the configuration text supplies it.
 */
namespace NuboClient;

/// <summary>The banner mediation section.</summary>
public sealed class NuboBannerAdsConfig
{
    public NuboBannerPlatformSDKConfig? sdk_config;

    public NuboBannerPlacementConfig? placement_config;

    public NuboBannerManagementConfigModel? management_config;
}
