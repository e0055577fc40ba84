namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoElevatorDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoElevatorData> ElevatorDataConfig = new();
}
