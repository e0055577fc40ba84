namespace RavoView;

/// <summary>The elevator section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoElevatorOverview() : RavoStationOverview(ManagerType.Elevator)
{
    /// <summary>The market's elevator row.</summary>
    public RavoElevatorData? mElevatorData;

    /// <inheritdoc />
    protected override void TakeRow(RavoUserDataModel market) => mElevatorData = market.ElevatorDataModel.ElevatorData;

    /// <inheritdoc />
    protected override double? Throughput() => mElevatorData?.GetTotalTrans(mManagerData);
}
