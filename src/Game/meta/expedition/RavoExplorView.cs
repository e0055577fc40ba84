using static RavoView.RavoExplorLooks;

namespace RavoView;

/// <summary>The running or finished expedition, or the resting state when nothing is left for the day.</summary>
public sealed class RavoExplorView : Behaviour
{
    /// <summary>Template of the expedition row.</summary>
    public Template? m_ExplorItemObj;
    /// <summary>Parent of the row.</summary>
    public Transform? m_ExplorItemContent;
    /// <summary>Shown when nothing is left for the day.</summary>
    public GameObject? m_RestObj;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Inset for the safe area.</summary>
    public RectTransform? m_MainContent;

    /// <summary>Raised after the view closed by its back button; handed on to the choice view.</summary>
    public Action? OnCloseView;

    /// <summary>True when this view advanced the first-visit guide.</summary>
    public bool mShowGuide;

    private RavoExplorItem? _row;
    private bool _leaving;
    private readonly Func<RectTransform?> _card;

    /// <summary>Makes the view; the expedition guide's last words keep clear of the running expedition's card.</summary>
    public RavoExplorView() => _card = () => _row != null && _row.IsAlive ? _row.GameObject.RectTransform : null;

    protected override void Start()
    {
        ApplySafeArea(m_MainContent);
        m_BackBtn?.OnClick.AddListener(Back);
        if (!RavoExplorManager.HasExploring)
        {
            m_RestObj?.SetActive(true);
            return;
        }
        m_RestObj?.SetActive(false);
        RavoGuideTriggers.AddTarget("m_TFExplorItem", _card);
        RavoGuideTriggers.Report(GuideMoment.ExplorViewShown);
        mShowGuide = true;
        _row = m_ExplorItemObj?.Instantiate(m_ExplorItemContent)?.GetComponent<RavoExplorItem>();
        if (_row == null) return;
        _row.Init(RavoExplorManager.Data.ExploringItem, true);
        _row.FinishExplorAction = HandOver;
    }

    // After the collect, before the first reward popup: the resting state, or the day's offers in place of this view. The
    // expedition guide is over with the collect, as it is when the view is left by its back button.
    private void HandOver()
    {
        RavoExplorManager.Data.ExploringTime = 0;
        if (mShowGuide) RavoGuideTriggers.Report(GuideMoment.ExplorViewLeft);
        if (_row != null) GameObject.Destroy(_row.GameObject);
        _row = null;
        if (RavoExplorManager.Data.TodayExplorItems.Count == 0)
        {
            m_RestObj?.SetActive(true);
            return;
        }
        var choice = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW)?.GetComponent<RavoExplorChoiceView>();
        if (choice != null) choice.OnClickBack = OnCloseView;
        _leaving = true;
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLORVIEW);
    }

    private void Back()
    {
        if (_leaving) return;
        _leaving = true;
        Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLORVIEW, OnCloseView);
        if (mShowGuide) RavoGuideTriggers.Report(GuideMoment.ExplorViewLeft);
    }

    protected override void OnDestroy() => RavoGuideTriggers.RemoveTarget("m_TFExplorItem", _card);
}
