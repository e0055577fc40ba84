namespace RavoView;

/// <summary>The checkout section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoCustomerOverview() : RavoStationOverview(ManagerType.Customer)
{
    /// <summary>The market's checkout row.</summary>
    public RavoCustomerData? mCustomerData;

    /// <inheritdoc />
    protected override void TakeRow(RavoUserDataModel market) => mCustomerData = market.CustomerDataModel.CustomerData;

    /// <inheritdoc />
    protected override double? Throughput() => mCustomerData?.GetTotalCustom(mManagerData);
}
