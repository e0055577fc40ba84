/*
 * Joins the interstitial waterfall, networks and management values, each null when absent.
 */
namespace NuboClient;

/// <summary>The interstitial mediation section.</summary>
public sealed class NuboInterstitialAdsConfig
{
    /// <summary>
    /// Its list is read element by element, so a stray number does not fail the whole
    /// configuration.
    /// </summary>
    public NuboInterstitialPlacementConfig? placement_config;

    public NuboInterstitialPlatformSDKConfig? sdk_config;

    public NuboInterstitialVideoManagementConfigModel? management_config;
}
