namespace RavoView;

/// <summary>The checkout section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoCustomerOverview : RavoStationOverview
{
    /// <summary>The market's checkout row.</summary>
    public RavoCustomerData? mCustomerData;

    /// <inheritdoc />
    protected override ManagerType Station => ManagerType.Customer;

    /// <inheritdoc />
    protected override RavoManagerData? TakeRow(RavoUserDataModel market)
    {
        mCustomerData = market.CustomerDataModel.CustomerData;
        return market.ManagerDataModel.AssignCustomerManagerData;
    }

    /// <inheritdoc />
    protected override double? Throughput() => mCustomerData?.GetTotalCustom(mManagerData);
}
