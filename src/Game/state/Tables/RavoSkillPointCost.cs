namespace RavoGameData;

/// <summary>One purchasable research point.</summary>
public sealed class RavoSkillPointCost
{
    /// <summary>Point number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Cash price.</summary>
    [SaveField("Cost")] public double Cost;

    /// <summary>Premium price.</summary>
    [SaveField("SuperCashCost")] public int SuperCashCost;
}
