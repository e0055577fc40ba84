namespace NuboMonetizationAds;

/// <summary>A packaged demo mediation configuration: network blocks by name and "platform#id#cap" waterfall entries.</summary>
public sealed class NuboTestAnalysisAdsConfig
{
    public NuboMonetizationAdsManagementConfigModel? management_config;

    public Dictionary<string, NuboMonetizationAdsInitializationSDK?>? sdk_config;

    public Dictionary<string, List<string>?>? placement_config;
}
