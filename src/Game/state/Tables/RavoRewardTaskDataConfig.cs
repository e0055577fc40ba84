namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoRewardTaskDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoRewardTaskData> RewardTaskDataConfig = new();
}
