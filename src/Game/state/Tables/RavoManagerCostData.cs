namespace RavoGameData;

/// <summary>Hire prices of the hire made when n managers of a station were hired before (row n).</summary>
public sealed class RavoManagerCostData
{
    /// <summary>Floor manager price.</summary>
    [SaveField("WorkerManagerCost")] public double WorkerManagerCost;

    /// <summary>Elevator manager price.</summary>
    [SaveField("ElevatorManagerCost")] public double ElevatorManagerCost;

    /// <summary>Checkout manager price.</summary>
    [SaveField("CustomerManagerCost")] public double CustomerManagerCost;
}
