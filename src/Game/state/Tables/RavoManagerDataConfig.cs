namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoManagerDataConfig
{
    /// <summary>The table's rows.</summary>
    public ManagerConfigDictionary ManagerDataConfig = new();
}
