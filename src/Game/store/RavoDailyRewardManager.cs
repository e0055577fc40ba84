namespace RavoController;

/// <summary>The daily reward calendar; until its views arrive the reward is never due.</summary>
public sealed class RavoDailyRewardManager : Singleton<RavoDailyRewardManager>
{
    /// <summary>Raised after the player took the day's reward.</summary>
    public event Action? AfterGetReward;

    /// <summary>Prepares the calendar after the data load.</summary>
    public void Init()
    {
    }

    /// <summary>True when today's reward may be taken.</summary>
    public bool CheckDailyReward() => false;

    /// <summary>Raises <see cref="AfterGetReward"/>.</summary>
    public void RaiseAfterGetReward() => AfterGetReward?.Invoke();
}
