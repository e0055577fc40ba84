namespace NuboClient;

/// <summary>Management values of the banner mediation.</summary>
public sealed class NuboBannerManagementConfigModel : NuboManagementConfigModel
{
}
