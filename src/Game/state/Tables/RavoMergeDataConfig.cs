namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoMergeDataConfig
{
    /// <summary>The table's rows.</summary>
    public MergeConfigDictionary MergeDataConfig = new();
}
