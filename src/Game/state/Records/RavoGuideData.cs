namespace RavoModel;

/// <summary>Tutorial states of one market, by guide key.</summary>
public sealed class RavoGuideData
{
    /// <summary>Guide key to its state.</summary>
    [SaveField("GuideInfoDict")] public Dictionary<string, GuideState> GuideInfoDict = new();
}
