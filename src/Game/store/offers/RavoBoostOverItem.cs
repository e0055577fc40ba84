namespace RavoView;

/// <summary>A running boost prop in the boost overview: its multiplier and the time it has left.</summary>
public sealed class RavoBoostOverItem : Behaviour
{
    /// <summary>The leading icon (hidden on the section's first row).</summary>
    public GameObject? m_IconObj;
    /// <summary>Multiplier text.</summary>
    public Text? m_IncomeText;
    /// <summary>Time left.</summary>
    public Text? m_RemainTimeText;
    /// <summary>The prop kind shown.</summary>
    public TypeOfProp mCurType;
    /// <summary>The section's total.</summary>
    public RavoBoostTotalItem? mBoostTotalItem;

    private bool _listening;
    private bool _gone;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Shows a running kind and follows its countdown.</summary>
    public void Setup(TypeOfProp type, RavoBoostTotalItem total)
    {
        mCurType = type;
        mBoostTotalItem = total;
        total.AddCount();
        if (m_IncomeText != null)
            m_IncomeText.Value = ((int)type).ToString(CultureInfo.InvariantCulture) + "x " + RavoGameDataController.Instance.GetLocalizationText("Props_Tip_1");
        RefreshTime();
        _listening = true;
        Users.OnPropRemainTimeChange += OnPropRemainTimeChange;
        Users.OnUseOutProp += OnUseOutProp;
    }

    private void RefreshTime()
    {
        var left = Users.GetUserCommonData().UserPropModel.UsingProps.TryGetValue(mCurType, out var s) ? s : 0;
        if (m_RemainTimeText != null) m_RemainTimeText.Value = NumberUnit.TimeFormat(left);
    }

    private void OnPropRemainTimeChange(TypeOfProp type)
    {
        if (type == mCurType) RefreshTime();
    }

    private void OnUseOutProp(TypeOfProp type)
    {
        if (type != mCurType || _gone) return;
        _gone = true;
        mBoostTotalItem?.RemoveCount();
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        Users.OnPropRemainTimeChange -= OnPropRemainTimeChange;
        Users.OnUseOutProp -= OnUseOutProp;
    }
}
