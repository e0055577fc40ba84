namespace RavoView;

/// <summary>
/// The world map: the twenty markets as pins on their four continents, over the running market. From here the player
/// buys the next market, enters an owned one, opens a continent, and reaches the collect popup, the prestige list and
/// the expedition and research entrances.
/// </summary>
public sealed class RavoMapView : RavoBasePopupUIView
{
    /// <summary>Name of the node the expedition entrance sits on.</summary>
    public const string ExplorEntranceNode = "ExplorEntrance";
    /// <summary>Name of the node the research entrance sits on.</summary>
    public const string ResearchEntranceNode = "ResearchEntrance";

    /// <summary>Run when the map closes while the main view is there; set by the bottom bar.</summary>
    public Action? AfterCloseAction;
    /// <summary>Opens the prestige list.</summary>
    public Button? m_PrestigeBtn;
    /// <summary>Opens the collect popup.</summary>
    public Button? m_CollectBtn;
    /// <summary>Moves the map guide on (also a blocker while the unlock guide runs).</summary>
    public Button? m_GuideBtn;
    /// <summary>Buys market 2 in the unlock guide.</summary>
    public Button? m_MarketGuideBtn;
    /// <summary>The shade behind the pins a guide points at.</summary>
    public Image? m_GuideShadeImg;
    /// <summary>The expedition step's marker over the entrance.</summary>
    public GameObject? m_ExplorGuideObj;
    /// <summary>Where the expedition step lets the tap through.</summary>
    public RectTransform? m_ExplorGuideRect;
    /// <summary>The nodes of the expedition and research entrances.</summary>
    public GameObject? m_ExplorEntrance, m_ResearchEntrance;
    /// <summary>The twenty pins in market order: entry k - 1 is market k.</summary>
    public List<RavoMapMarketView> m_CityList = new();
    /// <summary>The continent overlays.</summary>
    public List<RavoMapLockAreaView> m_LockAreas = new();
    /// <summary>The continents' markers, one per continent in continent order.</summary>
    public List<RavoMapAreaBase> m_AreaBases = new();
    /// <summary>The top bar, the area under it, and a map area of fixed size that takes the height of the area under the bar (none when the viewport stretches with it).</summary>
    public RectTransform? m_TopContent, m_MainContent, m_MapContent;
    /// <summary>The map's zoomable scroll view.</summary>
    public PinchableScrollRect? m_ScrollView;
    /// <summary>The selected pin.</summary>
    public RavoMapMarketView? m_CurrentClickCity;

    /// <summary>Raised with the map's new scale when it is zoomed.</summary>
    public event Action<Vector3>? ScaleChanged;

    /// <summary>A market change or purchase has started: the map takes no further one.</summary>
    public bool Leaving { get; private set; }

    private Routine? _cashRoutine;
    private bool _centred;
    private bool _guidedToExplor;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>The zoomed content of the scroll view.</summary>
    public RectTransform? ZoomContent => m_ScrollView?.Content;

    /// <summary>The map's current scale.</summary>
    public Vector3 MapScale => ZoomContent?.LocalScale ?? Vector3.One;

    /// <summary>Tells the pins and the entrances the map's scale changed.</summary>
    public void RaiseScaleChanged(Vector3 scale) => ScaleChanged?.Invoke(scale);

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUiLayout();
        Input.MultiTouchEnabled = true;
        SetUIName(RavoViewPrefabName.RAVO_MAPVIEW);
        if (m_ScrollView != null) m_ScrollView.OnScaleChanged += RaiseScaleChanged;
        InitAllCity();
        InitBtn();
        _cashRoutine = StartRoutine(RefreshCityCash());
        m_ExplorEntrance?.GetComponent<RavoExplorEntrance>()?.Init();
        m_ResearchEntrance?.GetComponent<RavoResearchEntrance>()?.Init();
        // The map guides talk about the player's market and the next one: their words keep clear of both pins.
        RavoGuideTriggers.AddTarget("m_TFMapMarket", _currentPin);
        RavoGuideTriggers.AddTarget("m_TFMapNextMarket", _nextPin);
        // The guides go on from the step that pointed at the map tab, in the tap that opened the map.
        InitMainGuide();
    }

    private readonly Func<RectTransform?> _currentPin, _nextPin;

    /// <summary>Makes the view; the guides find the current and the next market's pins through it.</summary>
    public RavoMapView()
    {
        _currentPin = () => Pin(Users.GetUserCommonData().CurrentIndex)?.GameObject.RectTransform;
        _nextPin = () => Pin(RavoMarketUnlock.Owned + 1)?.GameObject.RectTransform;
    }

    // In Awake the map's children are not on screen yet: the step that points at the entrance would find nothing to point at.
    protected override void Start()
    {
        if (!RavoGuideTriggers.Ask(GuideQuestion.MapExpeditionStepRuns)) return;
        _guidedToExplor = true;
        m_ExplorGuideObj?.SetActive(true);
        if (m_ExplorEntrance?.GetComponent<RavoExplorEntrance>() is { } entrance) entrance.OnClickBtn = () => m_ExplorGuideObj?.SetActive(false);
        RavoGuideTriggers.ReportArea(GuideMoment.MapExpeditionStepShown, -1, null, m_ExplorGuideRect);
    }

    // The map opens on the current market's pin (after the scroll view's own start), and the market guide's button
    // lies over the second market wherever the map has moved it.
    protected override void LateUpdate()
    {
        if (!_centred)
        {
            _centred = true;
            // The expedition step points at the entrance, which lies far from the first market's pin.
            if (_guidedToExplor) CenterOn(m_ExplorEntrance?.RectTransform);
            else CenterOnCurrent();
        }
        if (m_MarketGuideBtn is { } b && b.GameObject.ActiveSelf && Pin(2)?.m_BgImg is { } target) b.Transform.Position = target.Transform.Position;
    }

    /// <summary>The map content takes the height of the area under the top bar; the safe area moves the bars clear of the edges.</summary>
    public void SetUiLayout()
    {
        if (SafeAreaUtil.VerticalSafeAreaIsPresent)
        {
            if (m_TopContent != null) m_TopContent.SizeDelta += new Vector2(0, SafeAreaUtil.TopSafeAreaHeight);
            if (m_MainContent != null) m_MainContent.OffsetMax -= new Vector2(0, SafeAreaUtil.TopSafeAreaHeight);
            foreach (var b in new[] { m_CollectBtn, m_PrestigeBtn })
                if (b != null) b.GameObject.RectTransform.AnchoredPosition += new Vector2(0, SafeAreaUtil.BottomSafeAreaHeight);
        }
        if (m_MapContent != null && m_MainContent != null)
            m_MapContent.SizeDelta = new Vector2(m_MapContent.SizeDelta.X, MathF.Ceiling(m_MainContent.Rect.Height));
    }

    /// <summary>Hands every pin the selection callback and this view; the current market's pin is selected first.</summary>
    public void InitAllCity()
    {
        var current = Users.GetUserCommonData().CurrentIndex;
        foreach (var pin in m_CityList)
        {
            pin.OnMapClicked = OnMapClicked;
            pin.InitTF(Transform);
            if (pin.MarketIndex == current) m_CurrentClickCity = pin;
        }
    }

    /// <summary>A pin was selected: the previously selected one goes back to its own look.</summary>
    public void OnMapClicked(int marketIndex)
    {
        var pin = Pin(marketIndex);
        if (pin == null || ReferenceEquals(pin, m_CurrentClickCity)) return;
        m_CurrentClickCity?.OtherClick();
        m_CurrentClickCity = pin;
    }

    /// <summary>The pin of market <paramref name="market"/>, or null.</summary>
    public RavoMapMarketView? Pin(int market) => market >= 1 && market <= m_CityList.Count ? m_CityList[market - 1] : null;

    /// <summary>Prestige and Collect are there from two owned markets on.</summary>
    public void InitBtn()
    {
        var two = RavoMarketUnlock.Owned >= 2;
        m_PrestigeBtn?.GameObject.SetActive(two);
        m_CollectBtn?.GameObject.SetActive(two);
        if (!two) return;
        m_PrestigeBtn?.OnClick.AddListener(() =>
        {
            EventLogger.LogEvent("map_scene", "click", "prestige");
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW);
        });
        m_CollectBtn?.OnClick.AddListener(() =>
        {
            EventLogger.LogEvent("map_scene", "click", "collect");
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW);
        });
    }

    // Game time: the labels stand still while a tutorial step holds the game.
    private IEnumerator RefreshCityCash()
    {
        while (true)
        {
            var owned = RavoMarketUnlock.Owned;
            foreach (var pin in m_CityList)
            {
                if (pin.MarketIndex > owned) break;
                pin.RefreshCash();
            }
            yield return new WaitSeconds(1f);
        }
    }

    // The entrances are components of their own on the two nodes; a node without one stays as it is.
    /// <summary>Brings the current market's pin to the middle of the viewport's height; the scroll view keeps the map's edges outside it.</summary>
    // Across, the map opens on the middle of the continent, where the path and the labels of all its pins fit on screen.
    public void CenterOnCurrent() => CenterOn(Pin(Users.GetUserCommonData().CurrentIndex)?.GameObject.RectTransform, acrossToo: false);

    /// <summary>Brings a pin or an entrance (a child of a continent or of the map) to the middle of the viewport; or only to its height.</summary>
    public void CenterOn(RectTransform? target, bool acrossToo = true)
    {
        var content = ZoomContent;
        if (content == null || target == null) return;
        var local = target.AnchoredPosition + (target.Parent is RectTransform area && area != content ? area.AnchoredPosition : Vector2.Zero);
        if (!acrossToo) local = local with { X = 0 };
        var s = content.LocalScale.X;
        content.LocalPosition = new Vector3(-local * s, content.LocalPosition.Z);
    }

    // ---------------------------------------------------------------- leaving the map

    /// <summary>Starts the change to an owned market; the change clears every window, the map too.</summary>
    public void GoTo(int market)
    {
        if (Leaving) return;
        Leaving = true;
        RavoGameWindowController.Instance.ChangeToOtherMap(market);
    }

    /// <summary>Market <paramref name="market"/> was just bought (and saved): its popup, whose close goes there.</summary>
    public void OpenUnlockedMarket(int market)
    {
        Leaving = true;
        RavoRewardViewController.ShowMarketUnlockedView(market, () => RavoGameWindowController.Instance.ChangeToOtherMap(market));
    }

    // ---------------------------------------------------------------- guides

    /// <summary>The map's part of the map guide and the unlock-market guide (the expedition step comes at <see cref="Start"/>).</summary>
    public void InitMainGuide()
    {
        if (RavoGuideTriggers.Ask(GuideQuestion.MapGuideRuns))
        {
            RavoGuideTriggers.Report(GuideMoment.MapGuideShown);
            ShowGuideLook(true, false);
            Pin(1)?.Transform.SetAsLastSibling();
            Bind(m_GuideBtn, GuideNextStep);
        }
        if (RavoGuideTriggers.Ask(GuideQuestion.MapUnlockMarketStepRuns))
        {
            RavoGuideTriggers.Report(GuideMoment.MapUnlockMarketStepShown);
            ShowGuideLook(true, true);
            Pin(1)?.Transform.SetSiblingIndex(1);
            Pin(2)?.Transform.SetAsLastSibling();
            m_GuideBtn?.OnClick.RemoveAllListeners();
            Bind(m_MarketGuideBtn, MarketGuideClick);
        }
    }

    private void ShowGuideLook(bool show, bool market)
    {
        m_GuideBtn?.GameObject.SetActive(show);
        m_GuideShadeImg?.GameObject.SetActive(show);
        m_MarketGuideBtn?.GameObject.SetActive(show && market);
    }

    private static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>The map guide's first tap: its next step, and the second market is pointed at.</summary>
    public void GuideNextStep()
    {
        RavoGuideTriggers.Report(GuideMoment.MapGuideNext);
        Pin(1)?.Transform.SetSiblingIndex(1);
        Pin(2)?.Transform.SetAsLastSibling();
        Bind(m_GuideBtn, GuideAllOver);
    }

    /// <summary>The map guide's last tap: it ends.</summary>
    public void GuideAllOver()
    {
        RavoGuideTriggers.Report(GuideMoment.MapGuideDone);
        ShowGuideLook(false, false);
        Pin(2)?.Transform.SetSiblingIndex(2);
        m_GuideBtn?.OnClick.RemoveAllListeners();
        EventLogger.OnFinishGameLevel("map");
    }

    /// <summary>The unlock guide's tap on the second market: the guide ends and, with one market owned, market 2 is bought.</summary>
    public void MarketGuideClick()
    {
        ShowGuideLook(false, false);
        Pin(2)?.Transform.SetSiblingIndex(2);
        m_MarketGuideBtn?.OnClick.RemoveAllListeners();
        RavoGuideTriggers.Report(GuideMoment.MapUnlockMarketStepDone);
        if (RavoMarketUnlock.Owned != 1 || Leaving) return;
        if (RavoMarketUnlock.Buy(2)) OpenUnlockedMarket(2);
        else Pin(2)?.NotEnoughMoneyClick();
    }

    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);

    protected override void OnDestroy()
    {
        RavoGuideTriggers.RemoveTarget("m_TFMapMarket", _currentPin);
        RavoGuideTriggers.RemoveTarget("m_TFMapNextMarket", _nextPin);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW) != null) RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW) != null) RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW_COLLECTVIEW);
        StopRoutine(_cashRoutine);
        if (m_ScrollView != null) m_ScrollView.OnScaleChanged -= RaiseScaleChanged;
        Input.MultiTouchEnabled = false;
        if (AfterCloseAction != null && RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW) != null) AfterCloseAction();
    }
}
