/*
 * Joins the video networks, waterfalls and management values, each null when absent.
 */
namespace NuboClient;

/// <summary>The video mediation section.</summary>
public sealed class NuboVideoAdsConfig
{
    public NuboVideoPlatformSDKConfig? sdk_config;

    /// <summary>
    /// Both of its lists, global and negative, read a value that is not a list as null.
    /// </summary>
    public NuboVideoPlacementConfig? placement_config;

    public NuboVideoManagementConfigModel? management_config;
}
