namespace NuboNativeAds;

/// <summary>One native placement: its key, the network's ids for it, which images to load and the network.</summary>
public sealed class NuboUnityNativeAdsPlacementModel
{
    public NuboUnityNativeAdsPlacementModel(string? placementKey, List<string>? placementIdsArray, NuboUnityNativeAdsLoadImageOption imageOption,
        NuboUnityNativeAdsPlatform platform)
    {
        this.placementKey = placementKey ?? "";
        this.placementIdsArray = placementIdsArray ?? new();
        this.imageOption = imageOption;
        this.platform = platform;
    }

    public string placementKey;

    public List<string> placementIdsArray;

    public NuboUnityNativeAdsLoadImageOption imageOption;

    public NuboUnityNativeAdsPlatform platform;
}
