namespace RavoView;

/// <summary>The bottom bar: five tabs that open the feature popups, appear with the tutorial and carry red-dot hints.</summary>
public sealed class RavoMainBottomView : Behaviour
{
    /// <summary>Seconds of real time between two runs of a tab's tip checks.</summary>
    public const float TipInterval = 120f;

    /// <summary>Research tip threshold: cash of the first area.</summary>
    public const double ResearchTipCash = 2.88e13;

    /// <summary>Store tab.</summary>
    public Button? m_StoreTog;

    /// <summary>Props tab.</summary>
    public Button? m_PropsTog;

    /// <summary>Boost tab.</summary>
    public Button? m_BoostTog;

    /// <summary>Managers tab.</summary>
    public Button? m_ManagersTog;

    /// <summary>Map tab.</summary>
    public Button? m_MapTog;

    /// <summary>Background of the store tab.</summary>
    public RectTransform? m_StoreTogBg;

    /// <summary>Background of the props tab.</summary>
    public RectTransform? m_PropsTogBg;

    /// <summary>Background of the boost tab.</summary>
    public RectTransform? m_BoostTogBg;

    /// <summary>Background of the managers tab.</summary>
    public RectTransform? m_ManagersTogBg;

    /// <summary>Background of the map tab.</summary>
    public RectTransform? m_MapTogBg;

    /// <summary>Tab button to the parent of its background.</summary>
    public Dictionary<Button, RectTransform> m_TabBtnsDict = new();

    /// <summary>The highlight under the selected tab.</summary>
    public RectTransform? m_RectTransBigBg;

    /// <summary>The row of tab backgrounds.</summary>
    public RectTransform? m_BgContentTra;

    /// <summary>Running highlight tweens.</summary>
    public List<Tween> m_TweenerList = new();

    /// <summary>Ad-boost countdown fill of the boost tab.</summary>
    public Image? m_ImgCountDownProgress;

    /// <summary>Ad-boost countdown text of the boost tab.</summary>
    public Text? m_CountDownText;

    /// <summary>Attention effect of the boost tab.</summary>
    public RavoAnimBase? m_FlashAnim;

    /// <summary>Second attention effect of the boost tab.</summary>
    public RavoAnimBase? m_TwinkleAnim;

    /// <summary>Red dot of the map tab.</summary>
    public GameObject? m_MapPoint;

    /// <summary>Red dot of the boost tab.</summary>
    public GameObject? m_BoostPoint;

    /// <summary>Red dot of the props tab.</summary>
    public GameObject? m_PropPoint;

    /// <summary>The current market's base record.</summary>
    public RavoBaseData? mRavoBaseData;

    /// <summary>Running map tip routine.</summary>
    public Routine? mComMapTipCor;

    /// <summary>Running boost tip routine.</summary>
    public Routine? mComBoostTipCor;

    /// <summary>Running props tip routine.</summary>
    public Routine? mComPropTipCor;

    /// <summary>The unlock-market hint was shown by this view.</summary>
    public bool mIsShowUnlockMarketTip;

    /// <summary>The research hint was shown by this view.</summary>
    public bool mIsShowResearchTip;

    // Each tab's popup, and the tab selected while its popup is open. A popup can go without closing (opening a manager
    // panel from the world clears the game-popup layer): the tab is then let go as if it had closed.
    private readonly Dictionary<Button, string> _tabPaths = new();
    private Button? _selected;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Awake()
    {
        if (SafeAreaUtil.VerticalSafeAreaIsPresent)
            GameObject.RectTransform.SizeDelta += new System.Numerics.Vector2(0, SafeAreaUtil.BottomSafeAreaHeight);
        RavoGuideTriggers.OfferHint(GuideHint.Map, ShowUnforceMapGuide);
        Users.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        Users.OnCashChanged += OnCashChange;
        Users.OnUseOutProp += CheckProp;
        Users.OnAddNewNotUsedProp += CheckProp;
    }

    protected override void Start()
    {
        AddTab(m_StoreTog, m_StoreTogBg, RavoViewPrefabName.RAVO_STOREVIEW);
        AddTab(m_PropsTog, m_PropsTogBg, RavoViewPrefabName.RAVO_PROPSVIEW);
        AddTab(m_BoostTog, m_BoostTogBg, RavoViewPrefabName.RAVO_BOOSTVIEW);
        AddTab(m_ManagersTog, m_ManagersTogBg, RavoViewPrefabName.RAVO_MARKETOVERVIEW);
        AddTab(m_MapTog, m_MapTogBg, RavoViewPrefabName.RAVO_MAPVIEW);
        m_RectTransBigBg?.GameObject.SetActive(false);
        m_StoreTog?.OnClick.AddListener(OnStoreClick);
        m_PropsTog?.OnClick.AddListener(OnPropsClick);
        m_BoostTog?.OnClick.AddListener(OnBoostClick);
        m_ManagersTog?.OnClick.AddListener(OnManagerClick);
        m_MapTog?.OnClick.AddListener(OnMapClick);
        SetTabStates();
        mRavoBaseData = Users.GetUserCommonData().GetCurrentBaseData();
        ChangeBoostTime(mRavoBaseData?.BoostTime ?? 0);
        if (mRavoBaseData != null) mRavoBaseData.OnBoostCoroutineAction += ChangeBoostTime;
        StartRoutine(CoroutineUtil.DelayActionRealtime(1f, () => RavoGuideTriggers.ReportTabs(Parent(m_StoreTogBg), Parent(m_PropsTogBg), Parent(m_BoostTogBg), Parent(m_MapTogBg))));
        CheckPropTip();
        CheckBoostTip();
        CheckShowUnlockMarketTip();
        CheckShowResearchTip();
        CheckShowCompleteExplorTip();
    }

    protected override void OnDestroy()
    {
        if (mRavoBaseData != null) mRavoBaseData.OnBoostCoroutineAction -= ChangeBoostTime;
        Users.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        Users.OnCashChanged -= OnCashChange;
        Users.OnUseOutProp -= CheckProp;
        Users.OnAddNewNotUsedProp -= CheckProp;
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockStore);
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, OnUnlockProps);
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, OnUnlockBoost);
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, OnUnlockMap);
        RavoGuideTriggers.Report(GuideMoment.ManagersTabGone, -1, OnUnlockManager);
        RavoGuideTriggers.OfferHint(GuideHint.Map, null);
    }

    private void AddTab(Button? tab, RectTransform? bg, string path)
    {
        if (tab == null || bg == null) return;
        m_TabBtnsDict[tab] = Parent(bg) ?? bg;
        _tabPaths[tab] = path;
    }

    protected override void Update()
    {
        if (_selected != null && _tabPaths.TryGetValue(_selected, out var path) && RavoWindowManager.GetView(path) == null) OnClickBackBtn(_selected);
    }

    private static RectTransform? Parent(RectTransform? rt) => rt?.Parent as RectTransform ?? rt;

    private void SetTabStates()
    {
        // A tab stays once its guide has come up, whether or not the guide could be played to its end.
        var two = RavoGameView.GuideCameUp(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO);
        if (RavoGameView.OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash) == GuideState.Complete) Show(m_ManagersTog, true);
        else { Show(m_ManagersTog, false); RavoGuideTriggers.Report(GuideMoment.ManagersTabWaits, -1, OnUnlockManager); }
        if (two) Show(m_StoreTog, true);
        else { Show(m_StoreTog, false); RavoGuideTriggers.AddGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockStore); }
        var useProp = RavoGameView.OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP);
        if (two && useProp is GuideState.Complete or GuideState.Guiding) Show(m_PropsTog, true);
        else { Show(m_PropsTog, false); RavoGuideTriggers.AddGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, OnUnlockProps); }
        RavoGameView.RevealWithGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, m_BoostTog?.GameObject, null, OnUnlockBoost);
        RavoGameView.RevealWithGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, m_MapTog?.GameObject, null, OnUnlockMap);
        RavoGuideTriggers.Report(GuideMoment.BottomBarSetUp);
    }

    private static void Show(Button? tab, bool show) => tab?.GameObject.SetActive(show);

    /// <summary>Shows the managers tab.</summary>
    public void OnUnlockManager() { RavoGuideTriggers.Report(GuideMoment.ManagersTabWaits); Show(m_ManagersTog, true); }

    /// <summary>Shows the store tab.</summary>
    public void OnUnlockStore() { RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockStore); Show(m_StoreTog, true); }

    /// <summary>Shows the props tab.</summary>
    public void OnUnlockProps() { RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, OnUnlockProps); Show(m_PropsTog, true); }

    /// <summary>Shows the boost tab with its countdown.</summary>
    public void OnUnlockBoost()
    {
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, OnUnlockBoost);
        Show(m_BoostTog, true);
        ChangeBoostTime(mRavoBaseData?.BoostTime ?? 0);
    }

    /// <summary>Shows the map tab.</summary>
    public void OnUnlockMap() { RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, OnUnlockMap); Show(m_MapTog, true); }

    /// <summary>Opens the store.</summary>
    public void OnStoreClick()
    {
        RavoGameView.Sound();
        if (!Open(RavoViewPrefabName.RAVO_STOREVIEW, "shop", RavoWindowManager.ShowPopupView)) return;
        RavoWindowManager.ClearViewInWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_POPUP);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>() is { } store)
        {
            // Until the store guide is done the store opens at its boosts, where the guide goes on.
            if (RavoGameView.OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO) != GuideState.Complete) store.AfterFinishedInit = store.MoveToIncome;
            if (m_StoreTog != null)
            {
                var tab = m_StoreTog;
                store.AfterCloseStore = () => OnClickBackBtn(tab);
            }
        }
        if (m_StoreTog != null) ChangeTabStatus(m_StoreTog);
    }

    /// <summary>Opens the props popup; also run by the props bar of the top view.</summary>
    public void OnPropsClick()
    {
        RavoGameView.Sound();
        RestartTipIfDot(m_PropPoint, ref mComPropTipCor, CheckPropPointTipCor);
        if (!Open(RavoViewPrefabName.RAVO_PROPSVIEW, "boost", p => RavoWindowManager.ShowGamePopupView(p, true))) return;
        PressTab<RavoPropsView>(m_PropsTog, RavoViewPrefabName.RAVO_PROPSVIEW, (props, back) => props.AfterClosePropView = back);
    }

    /// <summary>Opens the ad-boost popup.</summary>
    public void OnBoostClick()
    {
        RavoGameView.Sound();
        RestartTipIfDot(m_BoostPoint, ref mComBoostTipCor, CheckBoostPointTipCor);
        if (!Open(RavoViewPrefabName.RAVO_BOOSTVIEW, "AD", p => RavoWindowManager.ShowGamePopupView(p, true))) return;
        m_FlashAnim?.Stop();
        m_TwinkleAnim?.Stop();
        PressTab<RavoBoostView>(m_BoostTog, RavoViewPrefabName.RAVO_BOOSTVIEW, (boost, back) => boost.AfterCloseBoostView = back);
        RavoGuideTriggers.Report(GuideMoment.BoostTabPressed);
    }

    /// <summary>Opens the market overview of the managers.</summary>
    public void OnManagerClick()
    {
        RavoGameView.Sound();
        if (!Open(RavoViewPrefabName.RAVO_MARKETOVERVIEW, "overview", p => RavoWindowManager.ShowGamePopupView(p, true))) return;
        PressTab<RavoMarketOverviewView>(m_ManagersTog, RavoViewPrefabName.RAVO_MARKETOVERVIEW, (overview, back) => overview.AfterCloseMarketView = back);
    }

    /// <summary>Opens the world map.</summary>
    public void OnMapClick()
    {
        RavoGameView.Sound();
        RestartTipIfDot(m_MapPoint, ref mComMapTipCor, CheckMapPointTipCor);
        if (!Open(RavoViewPrefabName.RAVO_MAPVIEW, "map", RavoWindowManager.ShowMapView)) return;
        PressTab<RavoMapView>(m_MapTog, RavoViewPrefabName.RAVO_MAPVIEW, (map, back) => map.AfterCloseAction = back);
        RavoWindowManager.ClearViewInWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_POPUP);
    }

    // The tab shows pressed, and the popup it opened gives it back when it closes.
    private void PressTab<T>(Button? tab, string path, Action<T, Action> onClose) where T : Component
    {
        if (tab == null) return;
        if (RavoWindowManager.GetView(path)?.GetComponent<T>() is { } view) onClose(view, () => OnClickBackBtn(tab));
        ChangeTabStatus(tab);
    }

    // A tab without a popup says so in a short tip instead of opening nothing.
    private static bool Open(string path, string analytics, Func<string, GameObject?> show)
    {
        EventLogger.LogEvent("main_scene", "click", analytics);
        if (WindowManager.GetPrefab(path) == null)
        {
            RavoMessageBoxManager.ShowLabelTips("Coming soon");
            return false;
        }
        return show(path) != null;
    }

    private void RestartTipIfDot(GameObject? dot, ref Routine? routine, Func<IEnumerator> body)
    {
        if (dot == null || !dot.ActiveSelf) return;
        dot.SetActive(false);
        if (routine != null) StopRoutine(routine);
        routine = StartRoutine(body());
    }

    /// <summary>Marks a tab selected while its popup is open.</summary>
    public void ChangeTabStatus(Button tab)
    {
        if (tab != m_BoostTog) CheckAnimState();
        KillAllTweeners();
        foreach (var t in m_TabBtnsDict.Keys) t.Interactable = t != tab;
        if (m_TabBtnsDict.TryGetValue(tab, out var rect)) DoBigBgMove(rect);
        _selected = tab;
    }

    /// <summary>Run when a tab's popup closes: every tab interactable, no highlight.</summary>
    public void OnClickBackBtn(Button tab)
    {
        KillAllTweeners();
        foreach (var t in m_TabBtnsDict.Keys) t.Interactable = true;
        m_RectTransBigBg?.GameObject.SetActive(false);
        _selected = null;
    }

    /// <summary>Moves the highlight under a tab.</summary>
    public void DoBigBgMove(RectTransform target)
    {
        if (m_RectTransBigBg == null) return;
        var bg = m_RectTransBigBg;
        if (bg.GameObject.ActiveSelf && m_BgContentTra?.Parent is { } row)
        {
            bg.SetParent(row, true);
            bg.SetSiblingIndex(m_BgContentTra.GetSiblingIndex() + 1);
            m_TweenerList.Add(bg.TweenSizeDelta(target.SizeDelta, 0.15f).SetEase(Ease.OutQuad).SetTimeBase(TimeBase.Unscaled));
            m_TweenerList.Add(bg.TweenMoveX(target.Position.X, 0.35f).SetEase(Ease.OutQuart).SetTimeBase(TimeBase.Unscaled));
            return;
        }
        bg.GameObject.SetActive(true);
        bg.SizeDelta = target.SizeDelta;
        bg.SetParent(target, false);
        bg.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Kills the highlight tweens.</summary>
    public void KillAllTweeners()
    {
        foreach (var t in m_TweenerList) t.Kill();
        m_TweenerList.Clear();
    }

    /// <summary>Plays the boost tab's attention effects while no ad boost runs.</summary>
    public void CheckAnimState()
    {
        if ((mRavoBaseData?.BoostTime ?? 0) <= 0) { m_FlashAnim?.Play(); m_TwinkleAnim?.Play(); }
        else { m_FlashAnim?.Stop(); m_TwinkleAnim?.Stop(); }
    }

    /// <summary>Shows the ad-boost countdown on the boost tab.</summary>
    public void ChangeBoostTime(long t)
    {
        CheckAnimState();
        if (t > 0)
        {
            var max = RavoBuffDataController.Instance.GetADBoostMaxTime();
            if (m_ImgCountDownProgress != null) m_ImgCountDownProgress.FillAmount = max > 0 ? t / (float)max : 0;
            if (m_CountDownText != null) m_CountDownText.Value = NumberUnit.TimeFormat((int)t);
        }
        else
        {
            if (m_ImgCountDownProgress != null) m_ImgCountDownProgress.FillAmount = 0;
            if (m_CountDownText != null) m_CountDownText.Value = RavoGameView.Localized("View_Static_Boost_Tip11");
            CheckBoostTip();
        }
    }

    /// <summary>Props dot: owned props lie unused, none runs, and they are not only instant cash.</summary>
    public void CheckPropTip()
    {
        var props = Users.GetUserCommonData().UserPropModel;
        var owned = props.AllNoUsedProps.Where(p => p.Value.Values.Sum() > 0).Select(p => p.Key).ToList();
        if (owned.Count > 0 && props.UsingProps.Count == 0 && !(owned.Count == 1 && owned[0] == TypeOfProp.InstantCash))
            m_PropPoint?.SetActive(true);
    }

    /// <summary>Boost dot: no ad boost runs.</summary>
    public void CheckBoostTip()
    {
        if ((mRavoBaseData?.BoostTime ?? 0) <= 0) m_BoostPoint?.SetActive(true);
    }

    /// <summary>Map dot, once per view: the next market is affordable.</summary>
    public void CheckShowUnlockMarketTip()
    {
        if (mIsShowUnlockMarketTip) return;
        var common = Users.GetUserCommonData();
        var n = common.BaseDataList.Count + 1;
        var row = RavoGameDataController.Instance.GetRavoIdentifierData(n);
        var price = RavoGameDataController.Instance.GetRavoFactorData(n, 0);
        if (row == null || price == null) return;
        if (common.CashList.TryGetValue(row.UnlockCashType, out var cash) && cash >= price.UnlockCost)
        {
            mIsShowUnlockMarketTip = true;
            m_MapPoint?.SetActive(true);
        }
    }

    /// <summary>Map dot, once per view: research is not unlocked and the first area is rich enough.</summary>
    public void CheckShowResearchTip()
    {
        if (mIsShowResearchTip) return;
        var common = Users.GetUserCommonData();
        if (common.SkillPointModel.IsUnlock) return;
        if (common.CashList.TryGetValue(0, out var cash) && cash >= ResearchTipCash)
        {
            mIsShowResearchTip = true;
            m_MapPoint?.SetActive(true);
        }
    }

    /// <summary>Map dot for a finished expedition (expeditions are not running yet).</summary>
    public void CheckShowCompleteExplorTip()
    {
    }

    /// <summary>The props tab's tip routine.</summary>
    public IEnumerator CheckPropPointTipCor()
    {
        while (true) { yield return new WaitRealSeconds(TipInterval); CheckPropTip(); }
    }

    /// <summary>The boost tab's tip routine.</summary>
    public IEnumerator CheckBoostPointTipCor()
    {
        while (true) { yield return new WaitRealSeconds(TipInterval); CheckBoostTip(); }
    }

    /// <summary>The map tab's tip routine.</summary>
    public IEnumerator CheckMapPointTipCor()
    {
        while (true)
        {
            yield return new WaitRealSeconds(TipInterval);
            CheckShowCompleteExplorTip();
            CheckShowResearchTip();
            CheckShowUnlockMarketTip();
        }
    }

    /// <summary>The tutorial's map-hint question: the next market is affordable, else the next-floor question.</summary>
    public bool ShowUnforceMapGuide()
    {
        var common = Users.GetUserCommonData();
        var n = common.BaseDataList.Count + 1;
        var row = RavoGameDataController.Instance.GetRavoIdentifierData(n);
        var price = RavoGameDataController.Instance.GetRavoFactorData(n, 0);
        if (row != null && price != null && common.CashList.ContainsKey(row.AreaIndex) && price.UnlockCost <= common.GetAreaCash(row.AreaIndex)) return true;
        return RavoGuideTriggers.AskHint(GuideHint.NextFloor);
    }

    /// <summary>Shows the arrows of reward tasks about props and ads over their tabs, when the tabs are there.</summary>
    public void OnMoveToCurrentTaskShowArrow(int floor, RewardTaskType taskType)
    {
        var tab = taskType switch
        {
            RewardTaskType.UsePropTool => m_PropsTog,
            RewardTaskType.WatchAds => m_BoostTog,
            _ => null,
        };
        if (tab != null && tab.GameObject.ActiveInHierarchy) RavoGuideTriggers.ShowHint(tab.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    /// <summary>Cash changed: the research and unlock-market hints.</summary>
    public void OnCashChange()
    {
        CheckShowResearchTip();
        CheckShowUnlockMarketTip();
    }

    /// <summary>A prop ran out or was added.</summary>
    public void CheckProp(TypeOfProp type) => CheckPropTip();
}
