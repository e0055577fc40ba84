namespace RavoGameData;

/// <summary>Skill effect of a manager.</summary>
public enum ManagerEffectName
{
    /// <summary>CustomerWalkingSpeed.</summary>
    CustomerWalkingSpeed = 1,
    /// <summary>CustomerUpgradeCost.</summary>
    CustomerUpgradeCost = 3,
    /// <summary>CustomerLoadingSpeed.</summary>
    CustomerLoadingSpeed = 4,
    /// <summary>CustomerCapacity.</summary>
    CustomerCapacity = 5,
    /// <summary>WorkerWorkingSpeed.</summary>
    WorkerWorkingSpeed = 8,
    /// <summary>WorkerTrackMovementSpeed.</summary>
    WorkerTrackMovementSpeed = 9,
    /// <summary>WorkerUpgradeCost.</summary>
    WorkerUpgradeCost = 10,
    /// <summary>ElevatorMovementSpeed.</summary>
    ElevatorMovementSpeed = 11,
    /// <summary>ElevatorCapacity.</summary>
    ElevatorCapacity = 12,
    /// <summary>ElevatorLoadingSpeed.</summary>
    ElevatorLoadingSpeed = 13,
    /// <summary>ElevatorUpgradeCost.</summary>
    ElevatorUpgradeCost = 16,
}
