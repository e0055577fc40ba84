namespace RavoGameData;

/// <summary>Identity of one market.</summary>
public sealed class RavoIdentifierData
{
    /// <summary>Market number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Continent 0-3.</summary>
    [SaveField("AreaIndex")] public int AreaIndex;

    /// <summary>Goods kind.</summary>
    [SaveField("MineType")] public int MineType;

    /// <summary>Goods resource.</summary>
    [SaveField("MineResource")] public int MineResource;

    /// <summary>Research kind.</summary>
    [SaveField("SkillType")] public int SkillType;

    /// <summary>Currency that opens the market.</summary>
    [SaveField("UnlockCashType")] public int UnlockCashType;

    /// <summary>Currency the market earns.</summary>
    [SaveField("CashType")] public int CashType;

    /// <summary>Difficulty grade.</summary>
    [SaveField("Difficult")] public int Difficult;
}
