namespace RavoView;

/// <summary>
/// A station's section of the market overview: its throughput, redrawn when its manager's skill changes it, and its
/// manager card. Each subclass names its station and where its row is kept.
/// </summary>
public abstract class RavoStationOverview : Behaviour
{
    /// <summary>Section figure.</summary>
    public Text? m_TxtTotal;
    /// <summary>The section's card.</summary>
    public RavoManagerOverviewItem? mManagerOverviewItem;
    /// <summary>The assigned manager of the station or null.</summary>
    public RavoManagerData? mManagerData;

    /// <summary>The station the section shows.</summary>
    protected RavoStationOverview(ManagerType station) => Station = station;

    /// <summary>The station shown.</summary>
    protected ManagerType Station { get; }

    /// <summary>Takes the station's row from the market's records.</summary>
    protected abstract void TakeRow(RavoUserDataModel market);

    /// <summary>The station's throughput per second, or null while its row is missing.</summary>
    protected abstract double? Throughput();

    /// <summary>Creation: takes the row and the manager, follows the manager's skill, draws.</summary>
    protected override void Awake()
    {
        TakeRow(RavoUserDataController.Instance.GetUserData());
        mManagerData = UpgradePricing.AssignedManager(Station, 1);
        if (mManagerData != null) mManagerData.OnSkillEffectChange += InitView;
        InitView();
        InitManagerItem();
    }

    /// <summary>Writes the section figure.</summary>
    public void InitView()
    {
        if (!IsAlive || m_TxtTotal == null || Throughput() is not { } total) return;
        m_TxtTotal.Value = GameUtil.NumberUnit.MinifyFormat(total) + "/s";
    }

    /// <summary>Binds the card.</summary>
    public void InitManagerItem() => mManagerOverviewItem?.InitView(mManagerData, Station, 1);

    /// <summary>Drops the subscription.</summary>
    protected override void OnDestroy()
    {
        if (mManagerData != null) mManagerData.OnSkillEffectChange -= InitView;
    }
}
