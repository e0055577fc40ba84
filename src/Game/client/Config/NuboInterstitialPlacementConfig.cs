namespace NuboClient;

/// <summary>The waterfalls of the interstitial mediation: entries platform#placementId#cap.</summary>
public sealed class NuboInterstitialPlacementConfig
{
    [System.Text.Json.Serialization.JsonConverter(typeof(NuboWaterfallListConverter))]
    public List<string>? global;
}
