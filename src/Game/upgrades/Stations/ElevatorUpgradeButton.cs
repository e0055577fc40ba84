
namespace RavoView;

/// <summary>The elevator's upgrade button.</summary>
public sealed class ElevatorUpgradeButton : RavoAdStationUpgradeButton
{
    /// <summary>Sets the station type.</summary>
    public ElevatorUpgradeButton() => mManagerType = ManagerType.Elevator;

    /// <inheritdoc />
    protected override RewardTaskType TaskType => RewardTaskType.ElevatorUpgrade;

    /// <inheritdoc />
    protected override string PanelPath => RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW;

    /// <inheritdoc />
    protected override string ClickValue => "upgrade_E";

    /// <summary>The station's upgrade ended any offer look.</summary>
    public void OnElevatorUpgrade() => OnStationUpgrade();

    /// <summary>An offer is pending for the elevator.</summary>
    public void OnElevatorUpgradeAdsShow() => OnStationAdsShow();

    /// <inheritdoc />
    protected override void SubscribeStation(bool on)
    {
        var c = RavoUserDataController.Instance;
        c.OnElevatorUpgrade -= OnElevatorUpgrade;
        c.OnElevatorUpgradeAdsShow -= OnElevatorUpgradeAdsShow;
        if (!on) return;
        c.OnElevatorUpgrade += OnElevatorUpgrade;
        c.OnElevatorUpgradeAdsShow += OnElevatorUpgradeAdsShow;
    }
}
