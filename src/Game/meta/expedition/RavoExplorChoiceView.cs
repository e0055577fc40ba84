/*
 * Lists today's offers as rows and switches the reroll area between a ready button and a running
 * wait. What is shown is rebuilt from the manager's expedition record: InitExplorItems reads the
 * offers, CheckRefreshState reads the wait. Start wires the buttons and the countdown, then runs
 * the first check; a confirmed reroll, a finished countdown or a video that clears the wait leads
 * back to that check. Starting an offer opens the expedition view and closes this one.
 */
using static RavoView.RavoExplorLooks;

namespace RavoView;

/// <summary>The day's expedition offers, the reroll with its daily wait, and the video that shortens the wait.</summary>
public sealed class RavoExplorChoiceView : Behaviour
{
    /// <summary>Seconds of reroll wait one video removes.</summary>
    public const int AdsReduceTime = RavoExplorManager.RerollVideoCut;

    /// <summary>Template of an offer row.</summary>
    public Template? m_ExplorItemObj;
    /// <summary>Parent of the rows; its first child heads the list.</summary>
    public Transform? m_ExplorItemContent;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Reroll.</summary>
    public Button? m_RefreshBtn;
    /// <summary>Information.</summary>
    public Button? m_ShowTipBtn;
    /// <summary>The video that shortens the reroll wait.</summary>
    public Button? m_WatchAdsBtn;
    /// <summary>Caption of the reroll.</summary>
    public Text? m_RefreshText;
    /// <summary>Caption of the video.</summary>
    public Text? m_AdsBtnText;
    /// <summary>The reroll wait.</summary>
    public Text? m_CountDownText;
    /// <summary>Counts the reroll wait down while the view is open.</summary>
    public CountDownUtil? mCountDown;
    /// <summary>Inset for the safe area.</summary>
    public RectTransform? m_MainContent;

    /// <summary>The rows made.</summary>
    public readonly List<GameObject> mExplorItemList = new();

    /// <summary>Raised after the view closed by its back button.</summary>
    public Action? OnClickBack;

    /// <summary>
    /// Set by the first back tap and not reset here, so one instance closes by that button only
    /// once.
    /// </summary>
    private bool _leaving;

    /// <summary>
    /// The manager completes this guide at the first collect; until then the only offer is the
    /// tutorial one and rerolling stays hidden.
    /// </summary>
    private static bool GuideDone =>
        RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR) == GuideState.Complete;

    protected override void Start()
    {
        ApplySafeArea(m_MainContent);
        if (!GuideDone)
        {
            m_RefreshBtn?.GameObject.SetActive(false);
            m_WatchAdsBtn?.GameObject.SetActive(false);
        }
        InitExplorItems();
        m_BackBtn?.OnClick.AddListener(Back);
        m_RefreshBtn?.OnClick.AddListener(() =>
        {
            Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            var tip = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_EXPLOR_REFRESH_TIPVIEW)?.GetComponent<RavoExplorRefreshTipView>();
            if (tip != null) tip.OnRefreshAction = () => { CheckRefreshState(); InitExplorItems(); };
        });
        m_ShowTipBtn?.OnClick.AddListener(() =>
        {
            Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_EXPLOR_TIP_VIEW);
        });
        m_WatchAdsBtn?.OnClick.AddListener(WatchVideo);
        // The handlers are attached before the check at the end of Start, which may start the
        // countdown, so its ticks and its finish find them in place.
        if (mCountDown != null)
        {
            mCountDown.OnCountDown += ShowWait;
            mCountDown.OnCountDownFinish += () =>
            {
                // A stored 0 means the reroll is free. Clearing it first makes the check below
                // take the ready branch, even if clock and countdown differ by a moment.
                RavoExplorManager.Data.RefreshExplorTime = 0;
                CheckRefreshState();
            };
        }
        CheckRefreshState();
    }

    /// <summary>One row per offer left today; each new row goes in front of the ones before it.</summary>
    public void InitExplorItems()
    {
        foreach (var row in mExplorItemList) GameObject.Destroy(row);
        mExplorItemList.Clear();
        if (m_ExplorItemObj == null || m_ExplorItemContent == null) return;
        // Loops over a copy, so a change to today's list while rows are being made cannot break
        // the enumeration.
        foreach (var offer in RavoExplorManager.Data.TodayExplorItems.ToList())
        {
            var row = m_ExplorItemObj.Instantiate(m_ExplorItemContent)?.GetComponent<RavoExplorItem>();
            if (row == null) continue;
            row.Init(offer, false);
            // OnClickBack is read when the offer is started, so an owner may set it after the rows
            // exist. It is handed to the expedition view, which takes over the way back once this
            // view closes.
            row.StartExplorAction = () =>
            {
                var next = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_EXPLORVIEW)?.GetComponent<RavoExplorView>();
                if (next != null) next.OnCloseView = OnClickBack;
                RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW);
            };
            // Index 0 belongs to the heading child, so rows go in at 1. Offers A, B, C end up as
            // heading, C, B, A.
            row.Transform.SetSiblingIndex(1);
            mExplorItemList.Add(row.GameObject);
        }
    }

    /// <summary>The reroll or, while its wait runs, the wait and the video that shortens it.</summary>
    public void CheckRefreshState()
    {
        // Start has hidden both buttons in this case, and leaving here keeps them hidden.
        if (!GuideDone) return;
        // RerollWait also pulls in an end time more than a day ahead, so the countdown started
        // below never exceeds 86400 s.
        var wait = RavoExplorManager.RerollWait();
        if (wait <= 0)
        {
            mCountDown?.StopCountDown();
            if (m_RefreshBtn != null)
            {
                m_RefreshBtn.Interactable = true;
                m_RefreshBtn.GameObject.SetActive(true);
            }
            if (m_RefreshText != null) m_RefreshText.Value = Text("Base_Reroll");
            if (m_CountDownText != null) m_CountDownText.Value = "";
            m_WatchAdsBtn?.GameObject.SetActive(false);
            return;
        }
        if (m_RefreshBtn != null)
        {
            m_RefreshBtn.Interactable = false;
            m_RefreshBtn.GameObject.SetActive(false);
        }
        // Fills in the caption now instead of leaving it to the first tick of the countdown.
        ShowWait(wait);
        if (m_AdsBtnText != null) m_AdsBtnText.Value = Format(Text("Base_Skip"), NumberUnit.TimeFormat(AdsReduceTime));
        mCountDown?.StartCountDown(wait);
        EventLogger.LogEvent("ad_expreroll", "action", "show");
        RavoZuBehaviorTrackHelper.TrackZuAction("play_ad_expreroll", "show");
        m_WatchAdsBtn?.GameObject.SetActive(true);
    }

    private void ShowWait(long t)
    {
        // The cap comes before the cast because a long beyond the int range would otherwise wrap
        // to a wrong number.
        if (m_CountDownText != null) m_CountDownText.Value = Format(Text("View_Static_Expedition_Tip11"), NumberUnit.TimeFormat((int)Math.Min(t, int.MaxValue)));
    }

    private void WatchVideo()
    {
        // Remembers the end time the video is watched against. CutRerollWait compares it with the
        // stored one and refuses the cut if the wait was cleared or replaced meanwhile.
        var asked = RavoExplorManager.Data.RefreshExplorTime;
        RavoAdsShowController.Instance.ShowVideo(RavoExplorManager.RerollAdPlace, (reward, _) =>
        {
            // Without a reward, or once this view is gone, nothing is logged and the wait stays as
            // it is.
            if (!reward || !IsAlive) return;
            EventLogger.LogEvent("ad_expreroll", "action", "watch");
            RavoZuBehaviorTrackHelper.TrackZuAction("play_ad_expreroll", "watch");
            if (!RavoExplorManager.Instance.CutRerollWait(asked)) return;
            // A cut to 0 needs the full switch to the ready button. Otherwise only the running
            // countdown is shortened, without another show event. From a full 86400 s, ignoring
            // time passed, one video leaves 72000 s; the sixth meets exactly 14400 s, which is not
            // more than the cut, and clears the wait.
            if (RavoExplorManager.Data.RefreshExplorTime == 0) CheckRefreshState();
            else mCountDown?.SetRemainTime(RavoExplorManager.RerollWait());
        }, Transform);
    }

    private void Back()
    {
        if (_leaving) return;
        _leaving = true;
        Sound(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        // OnClickBack is passed to the close call as its callback and not invoked here.
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_EXPLOR_CHOICE_VIEW, OnClickBack);
    }

    private static string Format(string text, params object[] args) => string.Format(CultureInfo.InvariantCulture, text, args);
}
