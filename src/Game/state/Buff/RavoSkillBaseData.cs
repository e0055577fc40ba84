namespace RavoGameData;

/// <summary>What a research skill changes: its type, its target (by type) and its factor.</summary>
public sealed class RavoSkillBaseData
{
    /// <summary>The skill's effect.</summary>
    [SaveField("Type")] public SkillType Type;

    /// <summary>Target market number (one-market income).</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Target continent (one-continent income).</summary>
    [SaveField("AreaIndex")] public int AreaIndex;

    /// <summary>The factor at the skill's level.</summary>
    [SaveField("Factor")] public float Factor;

    /// <summary>Target manager effect (manager effect skills).</summary>
    [SaveField("MEffectName")] public ManagerEffectName MEffectName;

    /// <summary>Target station type (manager time and cooldown skills).</summary>
    [SaveField("MType")] public ManagerType MType;
}
