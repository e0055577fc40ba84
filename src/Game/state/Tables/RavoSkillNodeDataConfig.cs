namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoSkillNodeDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoSkillNodeData> SkillNodeDataConfig = new();
}
