
namespace RavoView;

/// <summary>The checkout's upgrade button.</summary>
public sealed class CustomerUpgradeButton : RavoAdStationUpgradeButton
{
    /// <summary>Sets the station type.</summary>
    public CustomerUpgradeButton() => mManagerType = ManagerType.Customer;

    /// <inheritdoc />
    protected override RewardTaskType TaskType => RewardTaskType.CustomerUpgrade;

    /// <inheritdoc />
    protected override string PanelPath => RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW;

    /// <inheritdoc />
    protected override string ClickValue => "upgrade_S";

    /// <summary>The station's upgrade ended any offer look.</summary>
    public void OnCustomerUpgrade() => OnStationUpgrade();

    /// <summary>An offer is pending for the checkout.</summary>
    public void OnCustomerUpgradeAdsShow() => OnStationAdsShow();

    /// <inheritdoc />
    protected override void SubscribeStation(bool on)
    {
        var c = RavoUserDataController.Instance;
        c.OnCustomerUpgrade -= OnCustomerUpgrade;
        c.OnCustomerUpgradeAdsShow -= OnCustomerUpgradeAdsShow;
        if (!on) return;
        c.OnCustomerUpgrade += OnCustomerUpgrade;
        c.OnCustomerUpgradeAdsShow += OnCustomerUpgradeAdsShow;
    }
}
