namespace RavoView;

/// <summary>The elevator's manager slot.</summary>
public sealed class ElevatorManagerButton : RavoStationManagerButton
{
    /// <inheritdoc />
    public override ManagerType SlotType => ManagerType.Elevator;

    /// <inheritdoc />
    protected override string RevealKey => RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash;

    /// <inheritdoc />
    protected override string ClickValue => "manager_E";

    /// <inheritdoc />
    protected override RewardTaskType TaskType => RewardTaskType.HireElevatorManager;

    /// <inheritdoc />
    protected override void Subscribe(bool on)
    {
        var c = RavoUserDataController.Instance;
        c.OnElevatorManagerChanged -= OnManagerChanged;
        if (on) c.OnElevatorManagerChanged += OnManagerChanged;
    }
}
