namespace RavoGameData;

/// <summary>Station a manager runs.</summary>
public enum ManagerType
{
    /// <summary>Worker.</summary>
    Worker = 0,
    /// <summary>Elevator.</summary>
    Elevator = 1,
    /// <summary>Customer.</summary>
    Customer = 2,
}
