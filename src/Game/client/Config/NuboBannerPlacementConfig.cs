namespace NuboClient;

/// <summary>The waterfalls of the banner mediation: entries platform#placementId#cap.</summary>
public sealed class NuboBannerPlacementConfig
{
    public List<string>? global;

    public List<string>? negative;
}
