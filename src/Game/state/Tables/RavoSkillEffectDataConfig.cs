namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoSkillEffectDataConfig
{
    /// <summary>The table's rows.</summary>
    public SkillEffectConfigDictionary SkillEffectDataConfig = new();
}
