namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoSkillDataConfig
{
    /// <summary>The table's rows.</summary>
    public SkillConfigDictionary SkillDataConfig = new();
}
