namespace NuboClient;

/// <summary>The waterfalls of the interstitial mediation: entries platform#placementId#cap.</summary>
public sealed class NuboInterstitialPlacementConfig
{
    public List<string>? global;
}
