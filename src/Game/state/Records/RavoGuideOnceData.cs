namespace RavoModel;

/// <summary>One-time tutorial states of the account, by guide key.</summary>
public sealed class RavoGuideOnceData
{
    /// <summary>Guide key to its state.</summary>
    [SaveField("GuideInfoDict")] public Dictionary<string, GuideState> GuideInfoDict = new();
}
