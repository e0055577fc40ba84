namespace NuboClient;

/// <summary>The waterfalls of the video mediation: entries platform#placementId#cap.</summary>
public sealed class NuboVideoPlacementConfig
{
    [System.Text.Json.Serialization.JsonConverter(typeof(NuboWaterfallListConverter))]
    public List<string>? global;

    [System.Text.Json.Serialization.JsonConverter(typeof(NuboWaterfallListConverter))]
    public List<string>? negative;
}
