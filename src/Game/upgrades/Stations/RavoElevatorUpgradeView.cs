namespace RavoView;

/// <summary>The elevator's upgrade panel.</summary>
public sealed class RavoElevatorUpgradeView : RavoAdStationUpgradeView
{
    /// <summary>Loading speed.</summary>
    public Text? m_TxtLoadingSpeedCurrent;
    /// <summary>Gain of loading speed.</summary>
    public Text? m_TxtLoadingSpeedAdd;
    /// <summary>Movement speed.</summary>
    public Text? m_TxtMovementSpeedCurrent;
    /// <summary>Gain of movement speed.</summary>
    public Text? m_TxtMovementSpeedAdd;
    /// <summary>Load.</summary>
    public Text? m_TxtLoadCurrent;
    /// <summary>Gain of load.</summary>
    public Text? m_TxtLoadAdd;

    /// <summary>The elevator's level at the last refresh.</summary>
    public int mCurrentElevatorLevel = 1;

    /// <inheritdoc />
    public override ManagerType StationType => ManagerType.Elevator;

    /// <inheritdoc />
    public override int CurrentLevel => mCurrentElevatorLevel = UpgradePricing.CurrentLevel(ManagerType.Elevator, 1);

    /// <inheritdoc />
    protected override string ViewPath => RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW;

    /// <inheritdoc />
    protected override string AnalyticsName => "dialog_upgrade_elevator";

    /// <inheritdoc />
    protected override string TrackName => "elevator";

    /// <inheritdoc />
    protected override void UpgradeStation(int levels) => RavoUserDataController.Instance.ElevatorUpgrade(levels);

    /// <inheritdoc />
    protected override string RatioText(int milestoneLevel) => "100%";

    /// <inheritdoc />
    public override void InitViewValue()
    {
        if (!TitledRows(RavoStateTables.Tables.ElevatorDataList, out var now, out var next)) return;
        var m = mManagerData;
        // The rate is kept on the row too, as the world reads it from there.
        now.TotalTrans = now.GetTotalTrans(m);
        next.TotalTrans = next.GetTotalTrans(m);
        SetRow(m_TxtTotalCurrent, m_TxtTotalAdd, now.TotalTrans, next.TotalTrans, "/s");
        SetRow(m_TxtMovementSpeedCurrent, m_TxtMovementSpeedAdd, now.GetMovementSpeedRate(m), next.GetMovementSpeedRate(m));
        SetRow(m_TxtLoadingSpeedCurrent, m_TxtLoadingSpeedAdd, now.GetLoadingSpeed(m), next.GetLoadingSpeed(m), "/s");
        SetRow(m_TxtLoadCurrent, m_TxtLoadAdd, now.GetLoadMax(m), next.GetLoadMax(m));
        ShowPrice(m_TxtTotalAdd, m_TxtMovementSpeedAdd, m_TxtLoadingSpeedAdd, m_TxtLoadAdd);
    }

    /// <summary>Previous station: the checkout.</summary>
    public override void LastBtnListener()
    {
        OpenStation(ManagerType.Customer, 0);
        ClosePanel();
    }

    /// <summary>Next station: floor 1.</summary>
    public override void NextBtnListener()
    {
        OpenStation(ManagerType.Worker, 1);
        ClosePanel();
    }
}
