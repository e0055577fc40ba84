namespace NuboClient;

/// <summary>The install attribution the sign-in sends; the desktop has no attribution service, so the install is organic.</summary>
public sealed class AppsFlyerDataManager : Singleton<AppsFlyerDataManager>
{
    public string UserCategory { get; set; } = "Organic";

    public string CampaignID { get; set; } = "";

    public string AFChannel { get; set; } = "";

    public string MediaSource { get; set; } = "";
}
