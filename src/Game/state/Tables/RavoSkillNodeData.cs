namespace RavoGameData;

/// <summary>One research-tree node.</summary>
public sealed class RavoSkillNodeData
{
    /// <summary>Skill id.</summary>
    [SaveField("SkillId")] public int SkillId;

    /// <summary>Parent skill id.</summary>
    [SaveField("ParentId")] public int ParentId;

    /// <summary>Direction the tree grows from the parent.</summary>
    [SaveField("GrowDirection")] public int GrowDirection;

    /// <summary>The node's skill effect.</summary>
    [SaveField("EffectId")] public int EffectId;

    /// <summary>Path id.</summary>
    [SaveField("SkillPathId")] public int SkillPathId;
}
