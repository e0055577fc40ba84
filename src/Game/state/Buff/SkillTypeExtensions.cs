namespace RavoGameData;

/// <summary>Questions about skill types.</summary>
public static class SkillTypeExtensions
{
    /// <summary>True for the skill types that change income (one market, all markets, one continent).</summary>
    public static bool IsIncomeType(this SkillType type) =>
        type == SkillType.OneMarketIncome || type == SkillType.AllMarketIncome || type == SkillType.OneLandIncome;
}
