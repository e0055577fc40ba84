namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoSkillPointDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoSkillPointCost> SkillPointDataConfig = new();
}
