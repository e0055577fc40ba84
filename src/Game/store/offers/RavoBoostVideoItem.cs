namespace RavoView;

/// <summary>The market's video ad boost in the boost overview: its multiplier and the time it has left.</summary>
public sealed class RavoBoostVideoItem : Behaviour
{
    /// <summary>Multiplier text.</summary>
    public Text? m_BoostNumText;
    /// <summary>Time left.</summary>
    public Text? m_RemainTimeText;
    /// <summary>The account record.</summary>
    public RavoUserCommonDataModel? mCommonData;
    /// <summary>The current market's record.</summary>
    public RavoBaseData? mBaseData;
    /// <summary>The section's total.</summary>
    public RavoBoostTotalItem? mBoostTotalItem;

    private bool _gone;

    /// <summary>Shows the ad boost and follows its per-second report.</summary>
    public void Setup(RavoBoostTotalItem total)
    {
        mBoostTotalItem = total;
        total.AddCount();
        mCommonData = RavoUserDataController.Instance.GetUserCommonData();
        mBaseData = mCommonData.GetCurrentBaseData();
        if (m_BoostNumText != null)
            m_BoostNumText.Value = NumberUnit.MinifyFormat(RavoBuffDataController.Instance.GetADFactor()) + "x " + RavoGameDataController.Instance.GetLocalizationText("Props_Tip_3");
        OnBoostTime(mBaseData.BoostTime);
        mBaseData.OnBoostCoroutineAction += OnBoostTime;
    }

    private void OnBoostTime(long left)
    {
        if (_gone) return;
        if (m_RemainTimeText != null) m_RemainTimeText.Value = NumberUnit.TimeFormat((int)Math.Clamp(left, 0, int.MaxValue));
        if (left > 0) return;
        _gone = true;
        mBoostTotalItem?.RemoveCount();
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mBaseData != null) mBaseData.OnBoostCoroutineAction -= OnBoostTime;
    }
}
