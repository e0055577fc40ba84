namespace RavoView;

/// <summary>The scrolling picture of one market: market on top, the floor column below, arrows, top buttons and the quest widget.</summary>
public sealed class RavoGameView : MonoSingleton<RavoGameView>
{
    /// <summary>The go-up arrow shows at or below this scroll position.</summary>
    public const float TOP_BUTTON_LIMIT = 0.9f;

    /// <summary>Height of one floor view.</summary>
    public const int FloorHeight = 444;

    /// <summary>The vertical scroll; 1 is the market at the top, 0 the bottom.</summary>
    public ScrollRect? m_GameScrollRect;

    /// <summary>Go-up arrow.</summary>
    public Button? m_GoUpBtn;

    /// <summary>Go-down arrow.</summary>
    public Button? m_GoDowmBtn;

    /// <summary>Parent of the floor views; its child count is the number of floor views.</summary>
    public Transform? m_WorkerGroup;

    /// <summary>Career button.</summary>
    public Button? m_GoCareerBtn;

    /// <summary>Prestige button at the top.</summary>
    public Button? m_GoPrestigeBtn;

    /// <summary>Prestige button at the bottom.</summary>
    public Button? m_BottomGoPrestigeBtn;

    /// <summary>Daily reward button.</summary>
    public Button? m_DailyRewardBtn;

    /// <summary>Expedition result button.</summary>
    public Button? m_ExplorBtn;

    /// <summary>Subscription button.</summary>
    public Button? m_SubscriptionBtn;

    /// <summary>Prestige level label.</summary>
    public Text? m_PrestigeLevelTxt;

    /// <summary>Market name label.</summary>
    public Text? m_MarketNameTxt;

    /// <summary>The quest widget.</summary>
    public RavoQuestWidgetView? m_QuestView;

    /// <summary>The content frame, inset by the safe area.</summary>
    public RectTransform? m_Content;

    /// <summary>Unlocked floors of the current market as last seen.</summary>
    public int curUnlockFloor;

    /// <summary>Go-up arrow picture.</summary>
    public Image? m_ImgUp;

    /// <summary>Go-down arrow picture.</summary>
    public Image? m_ImgDown;

    private bool _listeningPrestige;
    private Action? _messagePrestige;
    private CountDownUtil? _explorCountDown;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Number of floor views.</summary>
    public int FloorViewCount => m_WorkerGroup?.ChildCount ?? 0;

    /// <summary>The scroll position that shows the next floor to buy at the bottom arrow's target.</summary>
    public static float GoDownTarget(int unlockFloor, int floorViews) =>
        1f - (unlockFloor * FloorHeight + 88) / (float)(floorViews * FloorHeight - 356);

    /// <summary>The scroll position that brings a station's floor into view when its upgrade panel opens.</summary>
    public static float UpgradeViewTarget(int workerLayer, int floorViews) =>
        workerLayer <= 0 ? 1f : 1f - ((workerLayer + 1.5f) * FloorHeight + 1347f - 1758f + 55f) / (floorViews * FloorHeight - 356);

    protected override void Awake()
    {
        if (SafeAreaUtil.VerticalSafeAreaIsPresent && m_Content != null)
        {
            m_Content.OffsetMin += new System.Numerics.Vector2(0, SafeAreaUtil.BottomSafeAreaHeight);
            m_Content.OffsetMax -= new System.Numerics.Vector2(0, SafeAreaUtil.TopSafeAreaHeight);
        }
        RavoGuideTriggers.GuidingChanged += OnGuiding;
        RavoGuideTriggers.OfferHint(GuideHint.NextFloor, ShowNextWorkLayerGuide);
        SetSprite(m_ImgUp, "rv_game_arrow_icon_up");
        SetSprite(m_ImgDown, "rv_game_arrow_icon_down");
        if (OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER) == GuideState.Complete) m_QuestView?.GameObject.SetActive(true);
        else
        {
            m_QuestView?.GameObject.SetActive(false);
            Users.OnShowRewardTaskView += OnShowRewardTaskView;
        }
    }

    protected override void Start()
    {
        m_GameScrollRect?.OnValueChanged.AddListener(v => CheckShowBtns(v.Y));
        m_GoUpBtn?.OnClick.AddListener(() => { Sound(); AnimToScrollPosition(1f); });
        m_GoDowmBtn?.OnClick.AddListener(() => { Sound(); AnimToScrollPosition(GoDownTarget(curUnlockFloor, FloorViewCount)); });
        m_GoCareerBtn?.OnClick.AddListener(() =>
        {
            Sound();
            EventLogger.LogEvent("main_scene", "click", "career");
            OpenOrTip(RavoViewPrefabName.RAVO_USERCAREERVIEW);
        });
        m_GoPrestigeBtn?.OnClick.AddListener(PrestigeBtnListener);
        m_BottomGoPrestigeBtn?.OnClick.AddListener(PrestigeBtnListener);
        m_DailyRewardBtn?.OnClick.AddListener(() => OpenOrTip(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW));
        m_ExplorBtn?.OnClick.AddListener(() => OpenOrTip(RavoExplorManager.EntryViewPath()));
        m_SubscriptionBtn?.OnClick.AddListener(() =>
        {
            if (Time.TimeScale > 0) OpenOrTip(RavoViewPrefabName.RAVO_SUBSCRIPTION);
        });

        var common = Users.GetUserCommonData();
        var market = common.CurrentIndex;
        var prestige = common.BaseDataList.TryGetValue(market, out var b) ? b.PrestigeLevel : 0;
        if (m_PrestigeLevelTxt != null) m_PrestigeLevelTxt.Value = prestige > 0 ? prestige.ToString(CultureInfo.InvariantCulture) : "";
        if (m_MarketNameTxt != null) m_MarketNameTxt.Value = RavoMapNames.GetMapCityName(market - 1);

        if (MarketGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE) == GuideState.Complete) CreatePretigeWidget();
        else
        {
            m_GoPrestigeBtn?.GameObject.SetActive(false);
            m_BottomGoPrestigeBtn?.GameObject.SetActive(false);
            Users.OnCashChanged += OnCashChanged;
            _messagePrestige = CreatePretigeWidget;
            Messenger.AddListener(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, _messagePrestige);
            _listeningPrestige = true;
        }

        curUnlockFloor = Users.GetUserData().WorkerDataModle.WorkerDataList.Count;
        CheckShowBtns(1f);
        CheckShowExplorIcon();
        CheckShowDailyRewardIcon();
        CheckSubscription();
        common.SubscribeModel.OnChangeSubscriptionState += CheckSubscription;
        RavoSubscribeManager.Instance.OnChangeMainEntry += CheckSubscription;
        Users.OnWorkerUnlocked += OnWorkerUnlocked;
        Users.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        Users.OnUpgradeViewChanged += OnUpgradeViewChanged;
        RavoDailyRewardManager.Instance.AfterGetReward += CheckShowDailyRewardIcon;
        _explorCountDown = RavoExplorManager.Instance.ExplorCountDown;
        if (_explorCountDown != null) _explorCountDown.OnCountDownFinish += CheckShowExplorIcon;
    }

    protected override void OnDestroy()
    {
        RavoGuideTriggers.GuidingChanged -= OnGuiding;
        RavoGuideTriggers.OfferHint(GuideHint.NextFloor, null);
        Users.OnShowRewardTaskView -= OnShowRewardTaskView;
        Users.OnCashChanged -= OnCashChanged;
        Users.OnWorkerUnlocked -= OnWorkerUnlocked;
        Users.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        Users.OnUpgradeViewChanged -= OnUpgradeViewChanged;
        if (Users.GetUserCommonData() is { } c) c.SubscribeModel.OnChangeSubscriptionState -= CheckSubscription;
        RavoSubscribeManager.Instance.OnChangeMainEntry -= CheckSubscription;
        RavoDailyRewardManager.Instance.AfterGetReward -= CheckShowDailyRewardIcon;
        if (_explorCountDown != null) _explorCountDown.OnCountDownFinish -= CheckShowExplorIcon;
        if (_messagePrestige != null) Messenger.RemoveListener(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, _messagePrestige);
    }

    /// <summary>Shows the arrows that fit a scroll position; none while a forced step is on screen.</summary>
    public void CheckShowBtns(float position)
    {
        var n = FloorViewCount;
        // A step stops the scrolling, and the down arrow, which stands over the lowest floor's manager seat, would look
        // like one more arrow of the step pointing there.
        var free = !RavoGuideTriggers.Ask(GuideQuestion.Guiding);
        m_GoUpBtn?.GameObject.SetActive(free && position <= TOP_BUTTON_LIMIT);
        var down = n > 0 && 1f - (curUnlockFloor * FloorHeight - 356) / (float)(n * FloorHeight - 356) < position;
        m_GoDowmBtn?.GameObject.SetActive(free && down);
    }

    /// <summary>Scrolls to a position (clamped to 0..1) over 0.45 s of game time.</summary>
    public void AnimToScrollPosition(float value)
    {
        if (m_GameScrollRect == null) return;
        value = Math.Clamp(value, 0f, 1f);
        Tween.KillTweensOf(m_GameScrollRect);
        m_GameScrollRect.TweenVerticalNormalizedPos(value, 0.45f).SetEase(Ease.OutExpo).SetTarget(m_GameScrollRect);
    }

    /// <summary>Scrolls to a floor position (offered; the game scrolls by station instead).</summary>
    public void AnimToLayer(float layer) =>
        AnimToScrollPosition(1f - (layer * FloorHeight + 1347f - 1758f + 55f) / (FloorViewCount * FloorHeight - 356));

    /// <summary>Sets the unlocked floor count (offered).</summary>
    public void SetCurUnlockFloor(int layer) => curUnlockFloor = layer;

    /// <summary>Shows the expedition button while a finished expedition waits to be collected, once the expedition guide is done.</summary>
    public void CheckShowExplorIcon() =>
        m_ExplorBtn?.GameObject.SetActive(OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR) == GuideState.Complete
            && RavoExplorManager.Instance.IsExplorFinished);

    /// <summary>Shows the daily reward button while the reward is due and the first market has more than 3 floors.</summary>
    public void CheckShowDailyRewardIcon() =>
        m_DailyRewardBtn?.GameObject.SetActive(RavoDailyRewardManager.Instance.CheckDailyReward() && Users.GetWorkerLayerCount(1) > 3);

    /// <summary>Shows the subscription entry when the subscription is enabled; nothing changes otherwise.</summary>
    public void CheckSubscription()
    {
        if (!RavoSubscribeManager.CanShowSubscriptionView()) return;
        var subscribed = Users.GetUserCommonData().SubscribeModel.IsSubscription;
        m_SubscriptionBtn?.GameObject.SetActive(!subscribed && RavoSubscribeManager.Instance.CanShowMainEntry());
        var icon = m_GoCareerBtn?.GetComponent<Image>();
        if (icon != null) icon.Sprite = SpriteLoadHelper.LoadSprite("UserCareerView", subscribed ? "rv_career_vip_icon" : "rv_career_icon") ?? icon.Sprite;
    }

    /// <summary>The tutorial's idle-hint question: the next-floor hint when it is affordable and in view, else the customer hint.</summary>
    public bool ShowNextWorkLayerGuide()
    {
        var k = curUnlockFloor;
        var tables = RavoGameDataController.CurrentTables;
        var n = FloorViewCount;
        if (m_WorkerGroup != null && k < n && tables.WorkerDataList.TryGetValue(k, out var rows) && rows.Count > 0
            && m_GameScrollRect != null && m_GameScrollRect.VerticalNormalizedPosition > GoDownTarget(k, n)
            && Users.GetUserCommonData().GetCurrentCash() >= rows[0].UpgradeCost)
        {
            var floor = m_WorkerGroup.GetChild(k).GameObject;
            if (RavoGameBottomView.ShowUnlockHint(floor)) return true;
        }
        return RavoGuideTriggers.AskHint(GuideHint.Customer);
    }

    /// <summary>Allows scrolling only outside forced steps; a step scrolls the content to its offset.</summary>
    public void OnGuiding(bool isGuiding, float offset)
    {
        if (m_GameScrollRect == null) return;
        m_GameScrollRect.Vertical = !RavoGuideTriggers.Ask(GuideQuestion.Guiding);
        if (isGuiding && m_GameScrollRect.Content != null)
            m_GameScrollRect.Content.TweenAnchorPos(new System.Numerics.Vector2(0, offset + 200), 0.45f).SetEase(Ease.OutExpo).SetTimeBase(TimeBase.Unscaled);
        CheckShowBtns(m_GameScrollRect.VerticalNormalizedPosition);
    }

    /// <summary>Follows a bought floor.</summary>
    public void OnWorkerUnlocked(int layer)
    {
        curUnlockFloor = layer;
        CheckShowBtns(m_GameScrollRect?.VerticalNormalizedPosition ?? 1f);
        CheckSubscription();
    }

    /// <summary>Scrolls to a station whose upgrade panel opened.</summary>
    public void OnUpgradeViewChanged(int workerLayer) => AnimToScrollPosition(UpgradeViewTarget(workerLayer, FloorViewCount));

    /// <summary>Scrolls to the floor of a reward task's arrow.</summary>
    public void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType taskType)
    {
        if (layer >= 0) OnUpgradeViewChanged(layer);
    }

    /// <summary>Shows the prestige buttons once the cash first reaches the next prestige price with at least 5 floors.</summary>
    public void OnCashChanged()
    {
        var model = Users.GetUserData();
        var common = Users.GetUserCommonData();
        if (model.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE) == GuideState.Complete) return;
        if (model.WorkerDataModle.WorkerDataList.Count < 5) return;
        var level = common.BaseDataList.TryGetValue(common.CurrentIndex, out var b) ? b.PrestigeLevel : 0;
        var next = RavoGameDataController.Instance.GetRavoFactorData(common.CurrentIndex, level + 1);
        if (next == null) return;
        if (common.GetCurrentCash() >= next.UnlockCost)
        {
            model.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, GuideState.Complete);
            CreatePretigeWidget();
        }
    }

    /// <summary>Shows the quest widget the first time a reward task is shown.</summary>
    public void OnShowRewardTaskView()
    {
        m_QuestView?.GameObject.SetActive(true);
        Users.OnShowRewardTaskView -= OnShowRewardTaskView;
    }

    /// <summary>Shows both prestige buttons and stops listening for their unlock.</summary>
    public void CreatePretigeWidget()
    {
        m_GoPrestigeBtn?.GameObject.SetActive(true);
        m_BottomGoPrestigeBtn?.GameObject.SetActive(true);
        if (!_listeningPrestige) return;
        _listeningPrestige = false;
        Users.OnCashChanged -= OnCashChanged;
        if (_messagePrestige != null) Messenger.RemoveListener(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, _messagePrestige);
        _messagePrestige = null;
    }

    private void PrestigeBtnListener()
    {
        Sound();
        if (Users.CanPrestige()) RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_PRESTIGEVIEW)?.GetComponent<RavoPrestigeView>()?.Init(Users.GetUserCommonData().CurrentIndex);
        else RavoMessageBoxManager.ShowLabelTips(Localized("Base_Tip_11"), GameObject);
    }

    /// <summary>Opens a popup, or says in a short tip that it is not there yet.</summary>
    internal static void OpenOrTip(string path)
    {
        if (WindowManager.GetPrefab(path) != null) RavoWindowManager.ShowPopupView(path);
        else RavoMessageBoxManager.ShowLabelTips("Coming soon");
    }

    // What a tap on a currency counter does: the click, then the store, scrolled to what that counter buys.
    internal static void OpenStore(Action<RavoStoreView> moveTo)
    {
        Sound();
        OpenOrTip(RavoViewPrefabName.RAVO_STOREVIEW);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>() is { } store)
            store.AfterFinishedInit = () => moveTo(store);
    }

    internal static void Sound() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, 1f, false, 0f);

    internal static string Localized(string key) => RavoGameDataController.HasInstance ? RavoGameDataController.Instance.GetLocalizationText(key) : key;

    internal static GuideState OnceGuide(string key) =>
        RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel.GetGuidState(key);

    /// <summary>True once the guide of the key has come up (it is under way or done): what it revealed stays revealed.</summary>
    internal static bool GuideCameUp(string key) => OnceGuide(key) != GuideState.NotStart;

    // A part a guide reveals: shown (and the rest of it brought in) at once when the guide came up before, else hidden
    // until the guide comes up.
    internal static void RevealWithGuide(string key, GameObject? part, Action? shown, Action onGuideShown)
    {
        if (GuideCameUp(key))
        {
            part?.SetActive(true);
            shown?.Invoke();
        }
        else
        {
            part?.SetActive(false);
            RavoGuideTriggers.AddGuideShownListener(key, onGuideShown);
        }
    }

    internal static GuideState MarketGuide(string key) =>
        RavoUserDataController.Instance.GetUserData().GuideDataModel.GetGuidState(key);

    private static void SetSprite(Image? image, string name)
    {
        if (image == null) return;
        var sprite = RavoWorldSprites.AreaSprite(name);
        if (sprite != null) image.Sprite = sprite;
    }
}
