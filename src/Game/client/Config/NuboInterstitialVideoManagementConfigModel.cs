namespace NuboClient;

/// <summary>Management values of the interstitial mediation.</summary>
public sealed class NuboInterstitialVideoManagementConfigModel : NuboManagementConfigModel
{
}
