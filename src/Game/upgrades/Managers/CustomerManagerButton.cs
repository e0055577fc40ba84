namespace RavoView;

/// <summary>The checkout's manager slot.</summary>
public sealed class CustomerManagerButton : RavoStationManagerButton
{
    /// <inheritdoc />
    public override ManagerType SlotType => ManagerType.Customer;

    /// <inheritdoc />
    protected override string RevealKey => RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash;

    /// <inheritdoc />
    protected override string ClickValue => "manager_S";

    /// <inheritdoc />
    protected override RewardTaskType TaskType => RewardTaskType.HireCustomerManager;

    /// <inheritdoc />
    protected override void Subscribe(bool on)
    {
        var c = RavoUserDataController.Instance;
        c.OnCustomerManagerChanged -= OnManagerChanged;
        if (on) c.OnCustomerManagerChanged += OnManagerChanged;
    }
}
