namespace RavoGameData;

/// <summary>State of the current reward task.</summary>
public enum RewardTaskState
{
    /// <summary>NotStart.</summary>
    NotStart = 0,
    /// <summary>Doing.</summary>
    Doing = 1,
    /// <summary>Complete.</summary>
    Complete = 2,
    /// <summary>CompleteReward.</summary>
    CompleteReward = 3,
}
