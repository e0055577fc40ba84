namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoDifficultyDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoDifficultyData> DifficultyDataConfig = new();
}
