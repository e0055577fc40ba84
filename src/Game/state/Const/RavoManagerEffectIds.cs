namespace RavoGameData;

/// <summary>The skill-effect ids managers of each station can have, in the order of the manager panel's filter tabs.</summary>
public static class RavoManagerEffectIds
{
    /// <summary>Checkout managers.</summary>
    public static readonly IReadOnlyList<int> CustomManagerEffectIds = new[] { 1, 3, 4, 5 };

    /// <summary>Elevator managers.</summary>
    public static readonly IReadOnlyList<int> ElevatorManagerEffectIds = new[] { 11, 12, 13, 16 };

    /// <summary>Floor managers.</summary>
    public static readonly IReadOnlyList<int> WorkerManagerEffectIds = new[] { 8, 9, 10 };
}
