namespace NuboMonetizationAds;

/// <summary>The mediation manager: it keeps the configuration of each ad format it is given. No ad network runs on the desktop, so it requests nothing.</summary>
public sealed class NuboMonetizationAdsManager : Singleton<NuboMonetizationAdsManager>
{
    private readonly Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel> _configs = new();

    /// <summary>Takes the configuration of a format, replacing the one it had.</summary>
    public void ConfigMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel model) =>
        _configs[format] = model ?? throw new ArgumentNullException(nameof(model));

    /// <summary>The configuration in force for a format; null before it was configured.</summary>
    public NuboMonetizationAdsInitializationModel? GetMonetizationInitializationConfig(NuboMonetizationAdsFormat format) =>
        _configs.GetValueOrDefault(format);
}
