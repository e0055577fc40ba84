namespace NuboMonetizationAds;

/// <summary>One waterfall entry: a network, its placement id and how many shows a cap period allows.</summary>
public sealed class NuboMonetizationAdsPlacementIdModel
{
    public NuboMonetizationAdsPlacementIdModel()
    {
    }

    public NuboMonetizationAdsPlacementIdModel(NuboMonetizationAdsPlatform platform, string placementId, int cap)
    {
        this.platform = platform;
        this.placementId = placementId;
        this.cap = cap;
    }

    public NuboMonetizationAdsPlatform platform;

    public string placementId = "";

    public int cap;

    /// <summary>The entry's 1-based position in its list, numbered by the mediation when it takes the model.</summary>
    public int placementOrder;
}
