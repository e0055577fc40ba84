namespace RavoGameData;

/// <summary>A research skill at a level: its factor and target come from the skill tables when the level is set.</summary>
public sealed class RavoSkillBuffData : RavoBuffBaseData
{
    /// <summary>What the skill changes.</summary>
    [SaveField("SkillBaseData")] public RavoSkillBaseData SkillBaseData = new();

    /// <summary>Skill id.</summary>
    [SaveField("ID")] public int ID;

    /// <summary>Skill level.</summary>
    [SaveField("Level")] public int Level;

    /// <summary>An empty skill buff (for loaders).</summary>
    public RavoSkillBuffData() : base(BuffType.Research, BuffStatus.Passiv)
    {
    }

    /// <summary>The buff of a skill at a level.</summary>
    public RavoSkillBuffData(int id, int level) : this()
    {
        SkillBaseData = new RavoSkillBaseData();
        SetData(id, level);
    }

    /// <inheritdoc />
    public override float GetFactor() => SkillBaseData.Factor;

    /// <summary>Sets the level: the factor of that level, then type and target from the skill's research node.</summary>
    public void SetData(int id, int level)
    {
        ID = id;
        Level = level;
        var tables = RavoStateTables.Tables;
        RavoSkillLevelData? row = null;
        if (tables.SkillLevelDataList.TryGetValue(id, out var levels) && level >= 0 && level < levels.Count) row = levels[level];
        if (row != null) SkillBaseData.Factor = row.ParamX;
        var node = tables.SkillNodeDataList.FirstOrDefault(n => n.SkillId == id);
        if (node == null) return;
        SkillBaseData.Type = (SkillType)node.EffectId;
        if (row == null) return;
        switch (SkillBaseData.Type)
        {
            case SkillType.OneMarketIncome:
                SkillBaseData.Index = row.ParamY;
                break;
            case SkillType.ManagerEffect:
                SkillBaseData.MEffectName = (ManagerEffectName)row.ParamY;
                break;
            case SkillType.ManagerEffectTime:
            case SkillType.ManagerEffectCooldown:
                SkillBaseData.MType = SkillManagerKinds.Station(row.ParamY);
                break;
            case SkillType.OneLandIncome:
                SkillBaseData.AreaIndex = row.ParamY;
                break;
        }
    }
}
