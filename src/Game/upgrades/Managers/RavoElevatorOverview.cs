namespace RavoView;

/// <summary>The elevator section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoElevatorOverview : RavoStationOverview
{
    /// <summary>The market's elevator row.</summary>
    public RavoElevatorData? mElevatorData;

    /// <inheritdoc />
    protected override ManagerType Station => ManagerType.Elevator;

    /// <inheritdoc />
    protected override RavoManagerData? TakeRow(RavoUserDataModel market)
    {
        mElevatorData = market.ElevatorDataModel.ElevatorData;
        return market.ManagerDataModel.AssignElevatorManagerData;
    }

    /// <inheritdoc />
    protected override double? Throughput() => mElevatorData?.GetTotalTrans(mManagerData);
}
