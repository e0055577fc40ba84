namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoManagerCostDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoManagerCostData> ManagerCostDataConfig = new();
}
