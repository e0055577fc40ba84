namespace RavoView;

/// <summary>The checkout section of the market overview: its throughput and its manager card.</summary>
public sealed class RavoCustomerOverview : Behaviour
{
    /// <summary>Section figure.</summary>
    public Text? m_TxtTotal;
    /// <summary>The section's card.</summary>
    public RavoManagerOverviewItem? mManagerOverviewItem;
    /// <summary>The market's checkout row.</summary>
    public RavoCustomerData? mCustomerData;
    /// <summary>The assigned checkout manager or null.</summary>
    public RavoManagerData? mManagerData;

    /// <summary>Creation: takes the row and the manager, follows the manager's skill, draws.</summary>
    protected override void Awake()
    {
        var m = RavoUserDataController.Instance.GetUserData();
        mCustomerData = m.CustomerDataModel.CustomerData;
        mManagerData = m.ManagerDataModel.AssignCustomerManagerData;
        if (mManagerData != null) mManagerData.OnSkillEffectChange += InitView;
        InitView();
        InitManagerItem();
    }

    /// <summary>Writes the section figure.</summary>
    public void InitView()
    {
        if (!IsAlive || m_TxtTotal == null || mCustomerData == null) return;
        m_TxtTotal.Value = GameUtil.NumberUnit.MinifyFormat(mCustomerData.GetTotalCustom(mManagerData)) + "/s";
    }

    /// <summary>Binds the card.</summary>
    public void InitManagerItem() => mManagerOverviewItem?.InitView(mManagerData, ManagerType.Customer, 1);

    /// <summary>Drops the subscription.</summary>
    protected override void OnDestroy()
    {
        if (mManagerData != null) mManagerData.OnSkillEffectChange -= InitView;
    }
}
