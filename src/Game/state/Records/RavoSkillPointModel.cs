namespace RavoModel;

/// <summary>Research points of each area: earned, spent and bought with cash.</summary>
public sealed class RavoSkillPointModel : RavoSaveableData
{
    /// <summary>The research tree is unlocked.</summary>
    public bool IsUnlock;

    /// <summary>Points earned, per area.</summary>
    public Dictionary<int, int> SkillPointCount = NewAreaMap();

    /// <summary>Points spent, per area.</summary>
    public Dictionary<int, int> UsedSkillPointCount = NewAreaMap();

    /// <summary>Points bought with cash, per area (index of the next cash price).</summary>
    public Dictionary<int, int> CashSkillPointIndexDic = NewAreaMap();

    /// <summary>The record, loaded.</summary>
    public RavoSkillPointModel() => Load();

    /// <summary>The record with its defaults, not read from the save file.</summary>
    internal RavoSkillPointModel(Unloaded unloaded)
    {
    }

    // Each default is its own map: sharing one would make spending move earned points too.
    private static Dictionary<int, int> NewAreaMap() => new() { [0] = 0, [1] = 0, [2] = 0, [3] = 0 };

    /// <inheritdoc />
    public override void Load()
    {
        IsUnlock = File.Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_RESEARCH_UNLOCK, false);
        SkillPointCount = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SKILL_POINT_COUNT, NewAreaMap);
        UsedSkillPointCount = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_USED_SKILL_POINT_COUNT, NewAreaMap);
        CashSkillPointIndexDic = LoadOr(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH_SKILL_POINT_INDEX, NewAreaMap);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_RESEARCH_UNLOCK, IsUnlock);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_SKILL_POINT_COUNT, SkillPointCount);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_USED_SKILL_POINT_COUNT, UsedSkillPointCount);
        File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH_SKILL_POINT_INDEX, CashSkillPointIndexDic);
    }
}
