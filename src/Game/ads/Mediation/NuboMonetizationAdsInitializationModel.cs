namespace NuboMonetizationAds;

/// <summary>One ad format's mediation configuration: caps, networks, waterfalls and the share of installs that report ad-internal events.</summary>
public sealed class NuboMonetizationAdsInitializationModel
{
    public NuboMonetizationAdsManagementConfigModel management_config = new();

    public NuboMonetizationAdsInitializationSDKModels SDKs = new();

    public List<NuboMonetizationAdsPlacementModel> placementModels = new();

    /// <summary>Percentage of installs that send the ad SDK's internal events.</summary>
    public int internalEventPercentage;

    /// <summary>The first placement model whose key is the key's text form; null when there is none.</summary>
    public NuboMonetizationAdsPlacementModel? GetPlacementModel(NuboMonetizationAdsPlacementKey placementKey)
    {
        var key = placementKey.ToString();
        return placementModels?.FirstOrDefault(m => m != null && string.Equals(m.placementKey, key, StringComparison.Ordinal));
    }

    // A model read from stored text may hold nulls where the game's own models hold empty parts.
    internal void FillMissingParts()
    {
        management_config ??= new();
        SDKs ??= new();
        placementModels = placementModels?.Where(m => m != null).ToList() ?? new();
        foreach (var model in placementModels)
        {
            model.placementKey ??= "";
            model.placementIdModels = model.placementIdModels?.Where(e => e != null).ToList() ?? new();
            foreach (var entry in model.placementIdModels) entry.placementId ??= "";
        }
    }

    // Every entry's 1-based position in its list.
    internal void NumberPlacements()
    {
        foreach (var model in placementModels)
        {
            for (var i = 0; i < model.placementIdModels.Count; i++) model.placementIdModels[i].placementOrder = i + 1;
        }
    }
}
