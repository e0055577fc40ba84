namespace RavoView;

/// <summary>The elevator section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoElevatorOverview : Behaviour
{
    /// <summary>Section figure.</summary>
    public Text? m_TxtTotal;
    /// <summary>The section's card.</summary>
    public RavoManagerOverviewItem? mManagerOverviewItem;
    /// <summary>The market's elevator row.</summary>
    public RavoElevatorData? mElevatorData;
    /// <summary>The assigned elevator manager or null.</summary>
    public RavoManagerData? mManagerData;

    /// <summary>Creation: takes the row and the manager, follows the manager's skill, draws.</summary>
    protected override void Awake()
    {
        var m = RavoUserDataController.Instance.GetUserData();
        mElevatorData = m.ElevatorDataModel.ElevatorData;
        mManagerData = m.ManagerDataModel.AssignElevatorManagerData;
        if (mManagerData != null) mManagerData.OnSkillEffectChange += InitView;
        InitView();
        InitManagerItem();
    }

    /// <summary>Writes the section figure.</summary>
    public void InitView()
    {
        if (!IsAlive || m_TxtTotal == null || mElevatorData == null) return;
        m_TxtTotal.Value = GameUtil.NumberUnit.MinifyFormat(mElevatorData.GetTotalTrans(mManagerData)) + "/s";
    }

    /// <summary>Binds the card.</summary>
    public void InitManagerItem() => mManagerOverviewItem?.InitView(mManagerData, ManagerType.Elevator, 1);

    /// <summary>Drops the subscription.</summary>
    protected override void OnDestroy()
    {
        if (mManagerData != null) mManagerData.OnSkillEffectChange -= InitView;
    }
}
