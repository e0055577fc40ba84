namespace RavoGameData;

/// <summary>One possible reward of an expedition rank.</summary>
public sealed class RavoExplorRewardConfigItem
{
    /// <summary>Kind of reward.</summary>
    public TypeOfExplorReward RewardType;

    /// <summary>Lower and upper bound of a random diamond amount.</summary>
    public float[] DiamondsLimit = new float[2];

    /// <summary>Multiplier of a boost prop.</summary>
    public int BoostFactor;

    /// <summary>Seconds of instant cash or of the boost.</summary>
    public int RewardTime;
}
