namespace RavoView;

/// <summary>The daily reward calendar: every day of the cycle, the day to collect highlighted, and the collect button.</summary>
public sealed class RavoDailyRewardView : Behaviour
{
    /// <summary>Columns of the calendar grid.</summary>
    public const int Columns = 4;

    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Collect, interactable while a claim is open.</summary>
    public Button? m_CollectBtn;
    /// <summary>Template of one day.</summary>
    public Template? m_RewardItemObj;
    /// <summary>The grid content.</summary>
    public RectTransform? m_RewardItemContentTra;
    /// <summary>The scroll view.</summary>
    public ScrollRect? m_RewardItemScroll;

    /// <summary>Run after a collection; set by an opener.</summary>
    public Action? OnColloct;
    /// <summary>Run when the popup is gone; set by an opener.</summary>
    public Action? OnExitView;

    /// <summary>The day cells, in day order (spacers left out).</summary>
    public readonly List<RavoDailyRewardItem> Items = new();

    private bool _leaving;

    private static RavoDailyRewardManager Manager => RavoDailyRewardManager.Instance;

    protected override void Start()
    {
        EventLogger.LogEvent("daily_reward", "action", "show");
        m_BackBtn?.OnClick.AddListener(Back);
        m_CollectBtn?.OnClick.AddListener(Collect);
        BuildItems();
        if (m_CollectBtn != null) m_CollectBtn.Interactable = Manager.CheckDailyReward();
        StartRoutine(CoroutineUtil.DelayActionRealtime(0.001f, ScrollToReceivable));
    }

    protected override void OnDestroy() => OnExitView?.Invoke();

    /// <summary>One cell per day; a two-reward day is followed by an empty spacer so it spans two places.</summary>
    public void BuildItems()
    {
        if (m_RewardItemObj == null || m_RewardItemContentTra == null) return;
        var open = Manager.CheckDailyReward();
        var day = RavoUserDataController.Instance.GetUserCommonData().DailyRewardModel.CurrentDailyRewardDays;
        for (var i = 0; i < Manager.DayCount; i++)
        {
            var rewards = Manager.RewardsOf(i);
            var item = m_RewardItemObj.Instantiate(m_RewardItemContentTra)?.GetComponent<RavoDailyRewardItem>();
            if (item == null) continue;
            var state = open && i == day ? StateOfDailyRewardItem.Receivable : i < day ? StateOfDailyRewardItem.Received : StateOfDailyRewardItem.Lock;
            item.Init(rewards, state, i + 1);
            Items.Add(item);
            if (rewards.Count <= 1) continue;
            var spacer = m_RewardItemObj.Instantiate(m_RewardItemContentTra);
            if (spacer == null) continue;
            spacer.Name = "EmptyItem";
            foreach (var child in spacer.Transform.Children.ToArray()) child.GameObject.SetActive(false);
        }
    }

    /// <summary>Brings the day to collect into view, else shows the top.</summary>
    public void ScrollToReceivable()
    {
        if (m_RewardItemScroll == null || m_RewardItemContentTra == null) return;
        LayoutRebuilder.ForceRebuild(m_RewardItemContentTra);
        var receivable = Items.FirstOrDefault(i => i.m_State == StateOfDailyRewardItem.Receivable);
        if (receivable == null)
        {
            m_RewardItemScroll.VerticalNormalizedPosition = 1f;
            return;
        }
        var content = m_RewardItemContentTra;
        var range = content.SizeDelta.Y - m_RewardItemScroll.ViewRect.Rect.Height;
        if (range <= 0)
        {
            m_RewardItemScroll.VerticalNormalizedPosition = 1f;
            return;
        }
        var row = receivable.Transform.GetSiblingIndex() / Columns;
        var grid = content.GameObject.GetComponent<GridLayoutGroup>();
        var step = grid != null ? grid.CellSize.Y + grid.Spacing.Y : 0f;
        m_RewardItemScroll.VerticalNormalizedPosition = Math.Clamp(1f - row * step / range, 0f, 1f);
    }

    /// <summary>Collects the day: the popup closes, the rewards are granted and announced.</summary>
    public void Collect()
    {
        if (_leaving || !Manager.CheckDailyReward()) return;
        _leaving = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW);
        Manager.GetDailyReward();
        OnColloct?.Invoke();
        RavoZuBehaviorTrackHelper.TrackZuDailyRewardDays(RavoUserDataController.Instance.GetUserCommonData().DailyRewardModel.CurrentDailyRewardDays);
        EventLogger.LogEvent("daily_reward", "action", "collect");
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    /// <summary>Closes the popup.</summary>
    public void Back() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW);
}
