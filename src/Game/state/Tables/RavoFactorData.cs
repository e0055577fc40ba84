namespace RavoGameData;

/// <summary>One prestige level of one market.</summary>
public sealed class RavoFactorData
{
    /// <summary>Market number 1-20.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Prestige level, 0 for the unprestiged market.</summary>
    [SaveField("PrestigeLevel")] public int PrestigeLevel;

    /// <summary>Premium currency paid on reaching this level.</summary>
    [SaveField("SuperCashReward")] public int SuperCashReward;

    /// <summary>Cash price of reaching this level; at level 0 the price of opening the market.</summary>
    [SaveField("UnlockCost")] public double UnlockCost;

    /// <summary>Income factor of this level.</summary>
    [SaveField("Factor")] public int Factor;
}
