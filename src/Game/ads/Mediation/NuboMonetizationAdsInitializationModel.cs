namespace NuboMonetizationAds;

/// <summary>One ad format's mediation configuration: caps, networks, waterfalls and the share of installs that report ad-internal events.</summary>
public sealed class NuboMonetizationAdsInitializationModel
{
    public NuboMonetizationAdsManagementConfigModel management_config = new();

    public NuboMonetizationAdsInitializationSDKModels SDKs = new();

    public List<NuboMonetizationAdsPlacementModel> placementModels = new();

    /// <summary>Percentage of installs that send the ad SDK's internal events.</summary>
    public int internalEventPercentage;
}
