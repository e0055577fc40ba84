namespace NuboClient;

/// <summary>The waterfalls of the video mediation: entries platform#placementId#cap.</summary>
public sealed class NuboVideoPlacementConfig
{
    public List<string>? global;

    public List<string>? negative;
}
