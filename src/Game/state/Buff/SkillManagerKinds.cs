namespace RavoGameData;

/// <summary>
/// The one reading of a manager-kind parameter of the research tables (skill time and cooldown), shared by the factor
/// lookup and the skill's text so both always name the same station.
/// </summary>
public static class SkillManagerKinds
{
    // The tables number the kind as the stations do (worker 0, elevator 1, checkout 2).
    private static readonly Dictionary<int, (ManagerType Station, SkillManagerType Name)> Kinds = new()
    {
        [(int)ManagerType.Worker] = (ManagerType.Worker, SkillManagerType.Worker),
        [(int)ManagerType.Elevator] = (ManagerType.Elevator, SkillManagerType.Elevator),
        [(int)ManagerType.Customer] = (ManagerType.Customer, SkillManagerType.Customer),
    };

    /// <summary>True when the parameter names a manager kind.</summary>
    public static bool IsKnown(int param) => Kinds.ContainsKey(param);

    /// <summary>The station whose managers the parameter's skill changes; an unknown parameter matches no station.</summary>
    public static ManagerType Station(int param) => Kinds.TryGetValue(param, out var k) ? k.Station : (ManagerType)(-1);

    /// <summary>The name the skill's text gives the parameter's kind; empty for an unknown parameter.</summary>
    public static string Name(int param) => Kinds.TryGetValue(param, out var k) ? k.Name.ToString() : "";
}
