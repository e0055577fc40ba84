namespace RavoModel;

/// <summary>One reward of an expedition offer.</summary>
public sealed class RavoExplorRewardModel
{
    /// <summary>Kind of reward.</summary>
    [SaveField("RewardType")] public TypeOfExplorReward RewardType;

    /// <summary>How the reward is shown before the trip.</summary>
    [SaveField("DisplayType")] public TypeOfExplorDisplay DisplayType;

    /// <summary>Diamonds of a diamond reward.</summary>
    [SaveField("DiamondsCount")] public int DiamondsCount;

    /// <summary>Multiplier of a boost reward.</summary>
    [SaveField("BoostFactor")] public int BoostFactor;

    /// <summary>Seconds of instant cash or of the boost.</summary>
    [SaveField("RewardTime")] public int RewardTime;
}
