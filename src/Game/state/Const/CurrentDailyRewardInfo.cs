namespace RavoGameData;

/// <summary>The rewards of one calendar day, granted in list order.</summary>
public sealed class CurrentDailyRewardInfo
{
    /// <summary>Rewards of the day.</summary>
    public List<SingleDailyRewardInfo> CurrentDailyReward = new();
}
