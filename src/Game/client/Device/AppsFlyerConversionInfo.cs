namespace NuboClient;

/// <summary>The attribution of this install, as the attribution service reports it.</summary>
public readonly record struct AppsFlyerConversionInfo(string UserCategory, string AFChannel, string CampaignID, string MediaSource, string AFSiteId)
{
    /// <summary>An organic install with no campaign.</summary>
    public static readonly AppsFlyerConversionInfo Default = new("Organic", "", "", "", "");
}
