namespace NuboMonetizationAds;

/// <summary>A placement key ("global" or "negative") with its waterfall, most preferred entry first.</summary>
public sealed class NuboMonetizationAdsPlacementModel
{
    public NuboMonetizationAdsPlacementModel()
    {
    }

    public NuboMonetizationAdsPlacementModel(string placementKey, List<NuboMonetizationAdsPlacementIdModel>? placementIdModels)
    {
        this.placementKey = placementKey;
        this.placementIdModels = placementIdModels ?? new();
    }

    public string placementKey = "";

    public List<NuboMonetizationAdsPlacementIdModel> placementIdModels = new();

    /// <summary>The first entry with that placement id; null when there is none.</summary>
    public NuboMonetizationAdsPlacementIdModel? GetPlacementIdModelByPlacementId(string? placementId) =>
        placementIdModels?.FirstOrDefault(e => e != null && string.Equals(e.placementId, placementId, StringComparison.Ordinal));
}
