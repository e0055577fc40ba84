namespace GameUtil;

/// <summary>The loading overlay: the localised loading word with one to three dots that cycle every half second of real time.</summary>
public sealed class RavoGameLoadingView : Behaviour
{
    /// <summary>The loading text.</summary>
    public Text? m_TxtTip;

    /// <summary>Dots shown next time, minus one (0 to 2).</summary>
    public int mPointNum;

    // Real time: the dots keep moving while a tutorial step holds the time scale at 0.
    protected override void Awake() => StartRoutine(CoroutineUtil.LoopActionRealTime(-1, 0.5f, ShowNextDots, true));

    private void ShowNextDots()
    {
        if (m_TxtTip != null)
            m_TxtTip.Value = RavoGameDataController.Instance.GetLocalizationText("Base_Loading") + new string('.', mPointNum + 1);
        mPointNum = (mPointNum + 1) % 3;
    }
}
