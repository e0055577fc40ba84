namespace RavoGameData;

/// <summary>Description of a research skill.</summary>
public sealed class RavoSkillEffectData
{
    /// <summary>Skill id.</summary>
    [SaveField("SkillId")] public int SkillId;

    /// <summary>Effect text.</summary>
    [SaveField("Effect")] public string Effect = "";
}
