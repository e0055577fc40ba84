/*
 * Fills the checkout's upgrade panel with its present figures and the gain the pending purchase
 * would bring, and steps to the neighbouring stations. The base class runs the opening, the offer
 * and the purchase, and reaches the checkout through the overrides here. Reading the level also
 * stores it in mCurrentCustomerLevel, so that field is only as fresh as the last read. The figures
 * depend on mUpgradeLevelNum and mManagerData, which must be set before they are drawn.
 */
namespace RavoView;

/// <summary>The checkout's upgrade panel.</summary>
public sealed class RavoCustomerUpgradeView : RavoAdStationUpgradeView
{
    /// <summary>Customers per minute.</summary>
    public Text? m_TxtCustomersCurrent;
    /// <summary>Gain of customers per minute.</summary>
    public Text? m_TxtCustomersAdd;
    /// <summary>Goods bought per customer.</summary>
    public Text? m_TxtLoadPerCustomerCurrent;
    /// <summary>Gain of goods per customer.</summary>
    public Text? m_TxtLoadPerCustomerAdd;
    /// <summary>Shopping speed.</summary>
    public Text? m_TxtLoadingSpeedCurrent;
    /// <summary>Gain of shopping speed.</summary>
    public Text? m_TxtLoadingSpeedAdd;
    /// <summary>Customer walking speed.</summary>
    public Text? m_TxtWalkingSpeedCurrent;
    /// <summary>Gain of walking speed.</summary>
    public Text? m_TxtWalkingSpeedAdd;

    /// <summary>The checkout's level at the last refresh.</summary>
    public int mCurrentCustomerLevel = 1;

    /// <inheritdoc />
    public override ManagerType StationType => ManagerType.Customer;

    /// <inheritdoc />
    public override int CurrentLevel => mCurrentCustomerLevel = UpgradePricing.CurrentLevel(ManagerType.Customer, 1);

    /// <inheritdoc />
    protected override string ViewPath => RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW;

    /// <inheritdoc />
    protected override string AnalyticsName => "dialog_upgrade_market";

    /// <inheritdoc />
    protected override string TrackName => "sales";

    /// <inheritdoc />
    protected override void UpgradeStation(int levels) => RavoUserDataController.Instance.CustomerUpgrade(levels);

    /// <inheritdoc />
    protected override string RatioText(int milestoneLevel)
    {
        var rows = RavoStateTables.Tables.CustomerDataList;
        // Levels count from 1 and rows from 0. A level outside the table gives "0%" instead of an
        // index error, while a row with CustomersNum 2 gives "200%".
        var n = milestoneLevel >= 1 && milestoneLevel <= rows.Count ? rows[milestoneLevel - 1].CustomersNum : 0;
        return (n * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <inheritdoc />
    public override void InitViewValue()
    {
        // Without a row for the level, every text keeps its previous value. The target row stops
        // at the table's end: with 100 rows, level 98 and 5 levels to buy, next is row 100; at
        // level 100 both rows are the same and the gains are zero.
        if (!TitledRows(RavoStateTables.Tables.CustomerDataList, out var now, out var next)) return;
        var m = mManagerData;
        // Both rows are computed with the same manager, so the gain reflects the levels alone.
        SetRow(m_TxtTotalCurrent, m_TxtTotalAdd, now.GetTotalCustom(m), next.GetTotalCustom(m), "/s");
        // This figure comes from the table row without the manager: CustomersNum 3 shows as
        // 18/min.
        Set(m_TxtCustomersCurrent, NumberUnit(now.CustomersNum * 6) + "/min");
        Set(m_TxtCustomersAdd, Gain((next.CustomersNum - now.CustomersNum) * 6));
        SetRow(m_TxtLoadPerCustomerCurrent, m_TxtLoadPerCustomerAdd, now.GetBuyPerCustomer(m), next.GetBuyPerCustomer(m));
        SetRow(m_TxtLoadingSpeedCurrent, m_TxtLoadingSpeedAdd, now.GetShoppingSpeed(m), next.GetShoppingSpeed(m), "/s");
        Set(m_TxtWalkingSpeedCurrent, NumberUnit(now.GetCustomerWalkingSpeedRate(m)));
        Set(m_TxtWalkingSpeedAdd, Gain(next.GetCustomerWalkingSpeedRate(m) - now.GetCustomerWalkingSpeedRate(m)));
        ShowPrice(m_TxtTotalAdd, m_TxtCustomersAdd, m_TxtLoadPerCustomerAdd, m_TxtLoadingSpeedAdd, m_TxtWalkingSpeedAdd);
    }

    private static string NumberUnit(double v) => GameUtil.NumberUnit.MinifyFormat(v);

    /// <summary>Previous station: the highest unlocked floor.</summary>
    public override void LastBtnListener()
    {
        // Floors are numbered from 1, so the row count is also the highest floor: 3 rows open
        // floor 3. With no rows, this leads to the elevator, as Next does.
        var floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;
        if (floors > 0) OpenStation(ManagerType.Worker, floors);
        else OpenStation(ManagerType.Elevator, 0);
        ClosePanel();
    }

    /// <summary>Next station: the elevator.</summary>
    public override void NextBtnListener()
    {
        OpenStation(ManagerType.Elevator, 0);
        ClosePanel();
    }
}
