namespace NuboMonetizationAds;

/// <summary>How the mediation manages its caps.</summary>
public sealed class NuboMonetizationAdsManagementConfigModel
{
    /// <summary>Seconds between cap resets; 0 means the mediation's default.</summary>
    public int cap_reset_interval;
}
