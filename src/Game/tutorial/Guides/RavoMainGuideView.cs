namespace RavoView;

/// <summary>The forced-guide overlay: builds each guide's step list from the guide table and plays it with the time scale at 0, the cut-out dimming, the guide character, the touch filter and the arrows.</summary>
public sealed class RavoMainGuideView : MonoSingleton<RavoMainGuideView>
{
    /// <summary>The dimming overlay with the cut-out; its object being active is what <see cref="isGuiding"/> reports.</summary>
    public RoundRectGuidanceController? m_Mask;

    /// <summary>The full-screen touch catcher with its pass-through rectangle.</summary>
    public GuidanceEventPenetrate? m_ClickMask;

    /// <summary>The arrow pointing down.</summary>
    public RectTransform? m_TFDownArrow;

    /// <summary>The arrow pointing up.</summary>
    public RectTransform? m_TFUpArrow;

    /// <summary>The hand of the merge steps.</summary>
    public RectTransform? m_TFHand;

    /// <summary>The Next button.</summary>
    public Button? m_BtnNext;

    /// <summary>The guide character and its talk bubble.</summary>
    public RavoGuiderView? m_GuiderView;

    /// <summary>The content rectangle the safe-area layout moves; parent of the placeholders and arrows.</summary>
    public RectTransform? m_MainContent;

    /// <summary>The pass-through rectangle while no click target is armed.</summary>
    public RectTransform? m_TFUnclick;

    /// <summary>The dimming laid over the quest widget when it lies inside a step's cut-out without being what the step is about.</summary>
    public Image? m_QuestDim;

    /// <summary>Presses that landed on the dim layer during a step; each made the step show where to tap.</summary>
    public int MissedTaps { get; private set; }

    /// <summary>The steps of the guide being played.</summary>
    public List<RavoGuideModule> mCurrentGuideDataList = new();

    /// <summary>Index of the step on screen.</summary>
    public int mGuideIndex = -1;

    /// <summary>The scroll offset handed to the hub when a list starts or moves on.</summary>
    public float mGameViewOffset;

    /// <summary>The merge board's three item positions, as reported.</summary>
    public Vector3[]? mMergeItemPositions;

    private static RavoMainGuideView? TimeScaleOwner
    {
        get => Game.GameRoot.Scoped<StepOwner>().View;
        set => Game.GameRoot.Scoped<StepOwner>().View = value;
    }

    private readonly Dictionary<string, RectTransform> _placeholders = new(StringComparer.Ordinal);
    private readonly Dictionary<RectTransform, string> _placeholderNames = new();
    private readonly Dictionary<string, RectTransform> _reported = new(StringComparer.Ordinal);
    private readonly List<Action> _unsubscribe = new();
    private Routine? _armRoutine;
    private RavoGuideModule? _shownStep;
    private RectTransform? _arrow;
    private RectTransform? _arrowAnchor;
    private Vector3 _arrowOffset;
    private double _arrowStart;
    private Tween? _handTween;
    private bool _subscribed;
    private Button? _tapButton;
    private RavoGuideModule? _tapStep;
    private readonly Action _onTargetTapped;

    /// <summary>Makes the view; a tap on an armed step's element is heard through <see cref="_onTargetTapped"/>.</summary>
    public RavoMainGuideView() => _onTargetTapped = OnTargetTapped;

    /// <summary>The forced-guide view open now under its path, or null.</summary>
    public static RavoMainGuideView? Live => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW)?.GetComponent<RavoMainGuideView>();

    /// <summary>The guide key of the list being played, or null before the first guide.</summary>
    public string? CurrentGuideKey { get; private set; }

    /// <summary>The step shown now, or null when none is.</summary>
    public RavoGuideModule? ShownStep => _shownStep;

    /// <summary>True while this view has a step on screen or hidden for a dialog.</summary>
    public bool HasStepActive { get; private set; }

    /// <summary>Registers a placeholder rectangle under its field name (the template does this for each one).</summary>
    public void AddPlaceholder(string name, RectTransform placeholder)
    {
        _placeholders[name] = placeholder;
        _placeholderNames[placeholder] = name;
    }

    /// <summary>The placeholder of a field name, or null.</summary>
    public RectTransform? Placeholder(string? name) => name != null && _placeholders.TryGetValue(name, out var rt) ? rt : null;

    protected override void Awake()
    {
        SetUiLayout();
        Subscribe();
        if (m_ClickMask != null) m_ClickMask.Swallowed += OnTapSwallowed;
        if (m_BtnNext != null) _nextHome = (m_BtnNext.GameObject.RectTransform.AnchorMin, m_BtnNext.GameObject.RectTransform.AnchoredPosition);
    }

    protected override void OnDestroy()
    {
        if (m_ClickMask != null) m_ClickMask.Swallowed -= OnTapSwallowed;
        Unsubscribe();
        StopArming();
        // The overlay going away with a step on screen must not leave the game frozen.
        if (ReferenceEquals(TimeScaleOwner, this))
        {
            TimeScaleOwner = null;
            Log.Info("tutorial: the guide overlay went away during a step of " + (CurrentGuideKey ?? "a guide") + "; the game runs on");
            if (Runtime.HasCurrent) Time.TimeScale = 1f;
            var hub = RavoGuideEventController.Instance;
            if (hub.IsGuiding) hub.Guiding(false, 0f, true);
        }
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        var hub = RavoGuideEventController.Instance;
        foreach (var guide in RavoGuideTable.Guides)
        {
            var g = guide;
            Action? handler = null;
            handler = () =>
            {
                if (!IsAlive || !GameObject.IsAlive) return;
                // A guide that gave way may be offered again, so only one that took the screen stops listening.
                if (PlayGuide(g) && g.Once) Bind(hub, g.Event, handler!, false);
            };
            Bind(hub, g.Event, handler, true);
            _unsubscribe.Add(() => Bind(hub, g.Event, handler, false));
        }
        hub.OnGuideStepOver += OnGuideStepOver;
        hub.OnGuideNextStep += UpdateNextStep;
        hub.PrepareBottomButtonRTF += PrepareBottomButtonRTF;
        hub.PrepareBuyMergeItemButtonRTF += PrepareBuyMergeItemButtonRTF;
        _unsubscribe.Add(() =>
        {
            hub.OnGuideStepOver -= OnGuideStepOver;
            hub.OnGuideNextStep -= UpdateNextStep;
            hub.PrepareBottomButtonRTF -= PrepareBottomButtonRTF;
            hub.PrepareBuyMergeItemButtonRTF -= PrepareBuyMergeItemButtonRTF;
        });
    }

    private void Unsubscribe()
    {
        foreach (var u in _unsubscribe) u();
        _unsubscribe.Clear();
        _subscribed = false;
    }

    private static void Bind(RavoGuideEventController hub, string name, Action h, bool add)
    {
        switch (name)
        {
            case "OnFirstUnlockWorker": if (add) hub.OnFirstUnlockWorker += h; else hub.OnFirstUnlockWorker -= h; break;
            case "OnFirstWorkLayerUnlocked": if (add) hub.OnFirstWorkLayerUnlocked += h; else hub.OnFirstWorkLayerUnlocked -= h; break;
            case "OnFirstWorkLayerFinishWork": if (add) hub.OnFirstWorkLayerFinishWork += h; else hub.OnFirstWorkLayerFinishWork -= h; break;
            case "OnElevatorFirstFinishWork": if (add) hub.OnElevatorFirstFinishWork += h; else hub.OnElevatorFirstFinishWork -= h; break;
            case "OnFirstCustomerAfterCheckout": if (add) hub.OnFirstCustomerAfterCheckout += h; else hub.OnFirstCustomerAfterCheckout -= h; break;
            case "OnFirstRewardGuide": if (add) hub.OnFirstRewardGuide += h; else hub.OnFirstRewardGuide -= h; break;
            case "OnFirst100CashEarned": if (add) hub.OnFirst100CashEarned += h; else hub.OnFirst100CashEarned -= h; break;
            case "OnSecond100CashEarned": if (add) hub.OnSecond100CashEarned += h; else hub.OnSecond100CashEarned -= h; break;
            case "OnThird100CashEarned": if (add) hub.OnThird100CashEarned += h; else hub.OnThird100CashEarned -= h; break;
            case "OnFourth100CashEarned": if (add) hub.OnFourth100CashEarned += h; else hub.OnFourth100CashEarned -= h; break;
            case "OnFirst1000CashEarned": if (add) hub.OnFirst1000CashEarned += h; else hub.OnFirst1000CashEarned -= h; break;
            case "OnSecondWorkLayerFinishWork": if (add) hub.OnSecondWorkLayerFinishWork += h; else hub.OnSecondWorkLayerFinishWork -= h; break;
            case "OnBuyFisrtIncomeTool": if (add) hub.OnBuyFisrtIncomeTool += h; else hub.OnBuyFisrtIncomeTool -= h; break;
            case "OnThirdWorkLayerFinishWork": if (add) hub.OnThirdWorkLayerFinishWork += h; else hub.OnThirdWorkLayerFinishWork -= h; break;
            case "OnFourthWorkLayerFinishWork": if (add) hub.OnFourthWorkLayerFinishWork += h; else hub.OnFourthWorkLayerFinishWork -= h; break;
            case "OnSixthWorkLayerFinishWork": if (add) hub.OnSixthWorkLayerFinishWork += h; else hub.OnSixthWorkLayerFinishWork -= h; break;
            case "OnTooManyGoods": if (add) hub.OnTooManyGoods += h; else hub.OnTooManyGoods -= h; break;
            case "OnTooManyShelf": if (add) hub.OnTooManyShelf += h; else hub.OnTooManyShelf -= h; break;
            case "ShowUnlockNewMarketGuide": if (add) hub.ShowUnlockNewMarketGuide += h; else hub.ShowUnlockNewMarketGuide -= h; break;
            case "OnFirstUnlockNewMarket": if (add) hub.OnFirstUnlockNewMarket += h; else hub.OnFirstUnlockNewMarket -= h; break;
            case "OnFirstBuyMergeItem": if (add) hub.OnFirstBuyMergeItem += h; else hub.OnFirstBuyMergeItem -= h; break;
            case "OnFirstMerge": if (add) hub.OnFirstMerge += h; else hub.OnFirstMerge -= h; break;
            case "OnFirstActiveMerge": if (add) hub.OnFirstActiveMerge += h; else hub.OnFirstActiveMerge -= h; break;
            default: Log.Error("guide view: no hub event named " + name); break;
        }
    }

    // ---------------------------------------------------------------- building a list

    /// <summary>Builds a guide's step list from its table and starts it; false when the guide cannot run now.</summary>
    public bool PlayGuide(RavoGuideData guide)
    {
        foreach (var path in guide.Needs)
        {
            if (WindowManager.GetPrefab(path) != null) continue;
            // A guide that would lead into a screen the game does not have yet must not start: it would stop the
            // world over a button that only says it is coming.
            RavoGuideEventController.Instance.GuideAbandoned(guide.Key, "the screen " + path + " is not there");
            return false;
        }
        // A guide that waits for a free screen never opens over a panel or popup in use, whichever way its event came:
        // it goes back to wait until that view closes (the guides raised directly, inside their own panels, go on).
        var hub = RavoGuideEventController.Instance;
        if (RavoWindowManager.HasPopupView() && hub.WaitsForFreeScreen(guide.Key))
        {
            hub.HoldBack(guide.Key);
            return false;
        }
        // A guide that comes while another waits in a hidden step for the game (cash to come in, a customer to
        // arrive) must not wipe that one out: it is taken up again where it waited once the newcomer is done.
        if (_shownStep == null && CurrentGuideKey != null && CurrentGuideKey != guide.Key && mGuideIndex >= 0
            && mGuideIndex < mCurrentGuideDataList.Count && RavoGuideEventController.Instance.GetState(CurrentGuideKey) == GuideState.Guiding)
            _interrupted = (CurrentGuideKey, new List<RavoGuideModule>(mCurrentGuideDataList), mGuideIndex, mGameViewOffset);
        if (guide.Offset is { } offset) mGameViewOffset = offset;
        CurrentGuideKey = guide.Key;
        mCurrentGuideDataList.Clear();
        foreach (var row in guide.Steps) mCurrentGuideDataList.Add(BuildStep(row));
        StartCurrentGuide(guide.Move);
        return CurrentGuideKey == guide.Key;
    }

    private RavoGuideModule BuildStep(RavoGuideStepData row)
    {
        var step = new RavoGuideModule
        {
            IsShow = row.Shown,
            IsShowGuider = row.Tip != null,
            ActorPosition = row.Actor,
            Align = row.Align,
            ActorDirection = row.Facing,
            TipBGWidth = row.Width,
            IsStepEnd = row.End,
            AnimName = row.Anim,
            TargetRTF = Placeholder(row.Target),
            TargetClickRTF = row.Click == RavoGuideTable.WholeScreen ? GameObject.RectTransform : Placeholder(row.Click),
            ArrowRTF = Placeholder(row.Arrow),
            ArrowDirection = row.ArrowDirection,
            ArrowOffset = new Vector3(row.ArrowOffset, 0f),
            PreStartAction = StartAction(row.StartAction),
            KeepClearOf = row.KeepClearOf,
        };
        if (row.Tip != null) step.Tip = TipText(row);
        if (row.Hand != null) step.HandTweenCreator = HandTween(row.Hand);
        return step;
    }

    private static string TipText(RavoGuideStepData row)
    {
        var text = RavoGameDataController.Instance.GetLocalizationText(row.Tip);
        if (!row.FormatsMergeProfit) return text;
        var list = RavoGameDataController.CurrentTables.MergeDataDict.GetValueOrDefault(1);
        var p = list is { Count: > 1 } ? list[1].ProfitCoefficient : 1d;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, NumberUnit.MinifyFormat((p - 1) * 100));
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private static Action? StartAction(string? name)
    {
        var hub = RavoGuideEventController.Instance;
        return name switch
        {
            null => null,
            "First100CashFinish" => hub.First100CashFinish,
            "Third100CashEarned" => hub.Third100CashEarned,
            "Fourth100CashEarned" => hub.Fourth100CashEarned,
            "First1000CashEarned" => hub.First1000CashEarned,
            _ => () => Log.Error("guide view: unknown start action " + name),
        };
    }

    private Action<RectTransform> HandTween(string name) => hand =>
    {
        var pos = mMergeItemPositions;
        if (pos == null || pos.Length < 3) return;
        var (from, to, seconds) = name == "merge01" ? (pos[0], pos[1], 1f) : (pos[1], pos[2], 1.5f);
        hand.Position = from;
        _handTween = hand.TweenMove(to, seconds).SetEase(Ease.OutQuart).SetLoops(-1, LoopType.Restart).SetUnscaled();
    };

    // ---------------------------------------------------------------- playing a list

    /// <summary>Starts playing the list from its first step: time stops, the hub is told, step 0 shows.</summary>
    public void StartCurrentGuide(bool forceMove)
    {
        Time.TimeScale = 0f;
        mGuideIndex = -1;
        BeginStep();
        RavoGuideEventController.Instance.Guiding(true, mGameViewOffset, forceMove);
        if (m_BtnNext != null)
        {
            m_BtnNext.OnClick.RemoveAllListeners();
            m_BtnNext.OnClick.AddListener(DoCurrentGuide);
        }
        DoCurrentGuide();
    }

    /// <summary>Shows the next step, or ends the list; the Next button's action.</summary>
    public void DoCurrentGuide()
    {
        m_BtnNext?.GameObject.SetActive(false);
        mGuideIndex++;
        StopArming();
        m_ClickMask?.SetTarget(m_TFUnclick);
        if (mGuideIndex >= mCurrentGuideDataList.Count)
        {
            OnGuideStepOver();
            return;
        }
        var step = mCurrentGuideDataList[mGuideIndex];
        if (!step.IsShow)
        {
            OnGuideStepOver();
            step.PreStartAction?.Invoke();
            return;
        }
        if (FollowLiveTargets(step, true) is { } missing)
        {
            Abandon(missing);
            return;
        }
        _shownStep = step;
        m_GuiderView?.Refreash(step);
        KeepBubbleOffTarget(step);
        m_Mask?.GameObject.SetActive(true);
        m_ClickMask?.GameObject.SetActive(true);
        HidePointers();
        if (m_Mask != null)
        {
            m_Mask.Target = step.TargetRTF;
            m_Mask.Init(step.Round);
        }
        if (step.TargetClickRTF != null)
        {
            // For its first moments a step takes no touch, so a tap meant for the previous one cannot fall through.
            _armRoutine = StartRoutine(CoroutineUtil.DelayActionRealtime(0.3f, () =>
            {
                _armRoutine = null;
                if (!ReferenceEquals(_shownStep, step)) return;
                Arm(step);
                RefreshGuideArrow(step);
                if (_pointWhenArmed) PointAt(_arrow);
                _pointWhenArmed = false;
            }));
        }
        else
        {
            m_BtnNext?.GameObject.SetActive(true);
            PlaceNext(step);
            m_ClickMask?.SetTarget(m_TFUnclick);
        }
        if (step.HandTweenCreator != null && m_TFHand != null)
        {
            m_TFHand.GameObject.SetActive(true);
            step.HandTweenCreator(m_TFHand);
        }
    }

    /// <summary>Shows the list's last step now, passing over those between it and the step on screen.</summary>
    public void ShowLastStep()
    {
        if (mGuideIndex >= mCurrentGuideDataList.Count - 1) return;
        mGuideIndex = mCurrentGuideDataList.Count - 2;
        DoCurrentGuide();
    }

    /// <summary>Ends the step on screen: time runs again, the overlay goes and the hub is told guiding stopped.</summary>
    public void OnGuideStepOver() => EndStep(false);

    private void EndStep(bool abandoned)
    {
        if (Runtime.HasCurrent) Time.TimeScale = 1f;
        StopArming();
        _shownStep = null;
        HasStepActive = false;
        if (ReferenceEquals(TimeScaleOwner, this)) TimeScaleOwner = null;
        m_GuiderView?.StepOver();
        m_Mask?.GameObject.SetActive(false);
        m_ClickMask?.GameObject.SetActive(false);
        m_BtnNext?.GameObject.SetActive(false);
        m_QuestDim?.GameObject.SetActive(false);
        RavoGuideEventController.Instance.Guiding(false, 0f, true);
        HidePointers();
        ResumeInterrupted(abandoned);
    }

    private (string Key, List<RavoGuideModule> Steps, int Index, float Offset)? _interrupted;

    private void ResumeInterrupted(bool abandoned)
    {
        if (_interrupted is not { } w) return;
        var hub = RavoGuideEventController.Instance;
        if (!abandoned && (CurrentGuideKey == null || CurrentGuideKey == w.Key || hub.GetState(CurrentGuideKey) != GuideState.Complete)) return;
        _interrupted = null;
        if (hub.GetState(w.Key) != GuideState.Guiding) return;
        CurrentGuideKey = w.Key;
        mCurrentGuideDataList.Clear();
        mCurrentGuideDataList.AddRange(w.Steps);
        mGuideIndex = w.Index;
        mGameViewOffset = w.Offset;
        // The waiting step asks the hub again (its condition may have been met meanwhile).
        w.Steps[w.Index].PreStartAction?.Invoke();
    }

    /// <summary>Moves the show and click areas onto the reported rectangles (a null one is kept) and shows the next step.</summary>
    public void UpdateNextStep(RectTransform? rtfShow, RectTransform? rtfClick)
    {
        Time.TimeScale = 0f;
        BeginStep();
        RavoGuideEventController.Instance.Guiding(true, mGameViewOffset, true);
        if (rtfShow != null) _reported["m_TFShowArea"] = rtfShow;
        if (rtfClick != null) _reported["m_TFClickArea"] = rtfClick;
        DoCurrentGuide();
    }

    /// <summary>Hides the step on screen before a dialog opens, without ending it: time runs, the click mask stays.</summary>
    public void PreShowDialog()
    {
        Time.TimeScale = 1f;
        StopArming();
        _shownStep = null;
        m_GuiderView?.StepOver();
        m_Mask?.GameObject.SetActive(false);
        m_BtnNext?.GameObject.SetActive(false);
        m_QuestDim?.GameObject.SetActive(false);
        HidePointers();
    }

    /// <summary>Places and starts the arrow of a step.</summary>
    public void RefreshGuideArrow(RavoGuideModule data)
    {
        if (data.ArrowRTF == null) return;
        var arrow = data.ArrowDirection == Direction.Up ? m_TFUpArrow : m_TFDownArrow;
        if (arrow == null) return;
        arrow.GameObject.SetActive(true);
        _arrow = arrow;
        _arrowAnchor = data.ArrowRTF;
        _arrowOffset = data.ArrowOffset;
        _arrowStart = Time.UnscaledTime;
        PlaceArrow();
    }

    /// <summary>True when a guide's step list has been built in this view.</summary>
    public bool HasCurrentGuideData() => mCurrentGuideDataList.Count > 0;

    /// <summary>True while the dimming overlay is active.</summary>
    public bool isGuiding() => m_Mask != null && m_Mask.GameObject.ActiveSelf;

    /// <summary>Takes the bottom bar's four tabs as the targets of the tab placeholders.</summary>
    public void PrepareBottomButtonRTF(RectTransform? store, RectTransform? prop, RectTransform? boost, RectTransform? map)
    {
        Report("m_TFStoreButton", store);
        Report("m_TFPropButton", prop);
        Report("m_TFBoostButton", boost);
        Report("m_TFMapButton", map);
    }

    /// <summary>Takes the merge board's buy button, grid, exchange area and item positions.</summary>
    public void PrepareBuyMergeItemButtonRTF(RectTransform? buy, RectTransform? mergeContent, RectTransform? exchangeContent, Vector3[]? positions)
    {
        Report("m_TFBuyMergeItemButton", buy);
        Report("m_TFMergeContent", mergeContent);
        Report("m_TFExchangeMergeitemContent", exchangeContent);
        mMergeItemPositions = positions;
    }

    /// <summary>Safe-area layout of the content on creation.</summary>
    public void SetUiLayout()
    {
        if (m_MainContent == null || !SafeAreaUtil.VerticalSafeAreaIsPresent) return;
        m_MainContent.OffsetMin = new Vector2(m_MainContent.OffsetMin.X, m_MainContent.OffsetMin.Y + SafeAreaUtil.BottomSafeAreaHeight);
        m_MainContent.OffsetMax = new Vector2(m_MainContent.OffsetMax.X, m_MainContent.OffsetMax.Y - SafeAreaUtil.TopSafeAreaHeight);
    }

    private void Report(string name, RectTransform? rt)
    {
        if (rt == null) return;
        _reported[name] = rt;
        if (Placeholder(name) is { } p) Follow(p, rt);
    }

    private void BeginStep()
    {
        HasStepActive = true;
        TimeScaleOwner = this;
    }

    private void StopArming()
    {
        _pointWhenArmed = false;
        if (_armRoutine != null) StopRoutine(_armRoutine);
        _armRoutine = null;
        _tapButton?.OnClick.RemoveListener(_onTargetTapped);
        _tapButton = null;
        _tapStep = null;
    }

    // Touches pass to the step's element only, and its tap moves the list on unless the game already did.
    private void Arm(RavoGuideModule step)
    {
        var element = step.TargetClickRTF == GameObject.RectTransform ? null : ClickElement(step);
        m_ClickMask?.SetTarget(step.TargetClickRTF, element);
        if (element?.GameObject.GetComponent<Button>() is not { } button) return;
        _tapButton = button;
        _tapStep = step;
        button.OnClick.AddListener(_onTargetTapped);
    }

    private void OnTargetTapped()
    {
        var step = _tapStep;
        if (step == null || !ReferenceEquals(_shownStep, step)) return;
        DoCurrentGuide();
    }

    // The step's targets are not on screen: the guide ends here and the world runs; it can come again later.
    private void Abandon(string missing)
    {
        var key = CurrentGuideKey;
        mGuideIndex = mCurrentGuideDataList.Count;
        CurrentGuideKey = null;
        EndStep(true);
        if (key != null) RavoGuideEventController.Instance.GuideAbandoned(key, "its target " + missing + " is not on screen");
    }

    private void HidePointers()
    {
        _handTween?.Kill();
        _handTween = null;
        _arrow = null;
        _arrowAnchor = null;
        m_TFDownArrow?.GameObject.SetActive(false);
        m_TFUpArrow?.GameObject.SetActive(false);
        m_TFHand?.GameObject.SetActive(false);
    }

    // ---------------------------------------------------------------- live targets

    protected override void LateUpdate()
    {
        var step = _shownStep;
        if (step == null) return;
        // While the loading screen covers everything (a market change or prestige rebuild) the game must run on,
        // or the loading would wait for ever behind a step nobody can see.
        Time.TimeScale = LoadingScreenUp() ? 1f : 0f;
        if (FollowLiveTargets(step, false) is { } missing)
        {
            Abandon(missing);
            return;
        }
        if (m_Mask != null && m_Mask.GameObject.ActiveSelf) m_Mask.Init(step.Round);
        KeepBubbleOffTarget(step);
        PlaceArrow();
        PlaceNext(step);
        DimQuestInCutOut(step);
    }

    private static bool LoadingScreenUp() =>
        RavoLoadingView.HasInstance && RavoLoadingView.Instance.m_ContainerObj is { ActiveInHierarchy: true };

    /// <summary>
    /// Puts the step's placeholders over the live elements they stand for; returns the name of the first one that has
    /// no element on screen (or, when the step starts, whose element cannot take a tap), or null when all are there.
    /// </summary>
    private string? FollowLiveTargets(RavoGuideModule step, bool starting)
    {
        foreach (var p in new[] { step.TargetRTF, step.TargetClickRTF, step.ArrowRTF })
        {
            if (p == null || !_placeholderNames.TryGetValue(p, out var name)) continue;
            var source = Source(name);
            if (source == null) return name;
            if (starting && ReferenceEquals(p, step.TargetClickRTF) && !Tappable(source)) return name + " (it takes no tap)";
            Follow(p, source);
        }
        return null;
    }

    private RectTransform? Source(string name) =>
        _reported.TryGetValue(name, out var r) && IsLive(r)
            ? r
            : RavoGuideTargets.Find(name, mGameViewOffset >= 444f ? 1 : 0);

    private RectTransform? ClickElement(RavoGuideModule step) =>
        step.TargetClickRTF != null && _placeholderNames.TryGetValue(step.TargetClickRTF, out var name) ? Source(name) : null;

    private static bool IsLive(RectTransform rt) => rt.IsAlive && rt.GameObject.IsAlive && rt.GameObject.ActiveInHierarchy;

    private static bool Tappable(RectTransform rt) =>
        IsLive(rt) && (rt.GameObject.GetComponent<Selectable>() is not { } s || s.IsInteractable());

    // Puts a placeholder (anchored at the top centre of the content, pivot in the middle) over an element's screen rectangle.
    private static void Follow(RectTransform placeholder, RectTransform source) => PlaceOver(placeholder, source.WorldRect);

    // Puts a rectangle (anchored at the top centre of its parent, pivot in the middle) over a screen rectangle.
    private static void PlaceOver(RectTransform placeholder, Rect w)
    {
        if (placeholder.Parent is not RectTransform parent) return;
        var a = parent.InverseTransformPoint2(new Vector2(w.XMin, w.YMin));
        var b = parent.InverseTransformPoint2(new Vector2(w.XMax, w.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var pr = parent.Rect;
        var anchorRef = new Vector2(pr.XMin + pr.Width * 0.5f, pr.YMax);
        placeholder.AnchorMin = new Vector2(0.5f, 1f);
        placeholder.AnchorMax = new Vector2(0.5f, 1f);
        placeholder.Pivot = new Vector2(0.5f, 0.5f);
        placeholder.SizeDelta = max - min;
        placeholder.AnchoredPosition = (min + max) / 2f - anchorRef;
    }

    private void PlaceArrow()
    {
        if (_arrow == null || _arrowAnchor == null) return;
        // The arrow touches its anchor's edge (the top one for the down arrow, the bottom one for the up arrow) and
        // bobs 50 units towards it and back, half a second each way, on real time; it follows its anchor as the floors scroll.
        var t = (float)((Time.UnscaledTime - _arrowStart) / 0.5);
        var phase = t % 2f;
        var k = phase <= 1f ? phase : 2f - phase;
        var down = ReferenceEquals(_arrow, m_TFDownArrow);
        var edge = (_arrowAnchor.SizeDelta.Y + _arrow.SizeDelta.Y) / 2f + 10f;
        var basePos = _arrowAnchor.LocalPosition + _arrowOffset + new Vector3(0f, down ? edge : -edge, 0f);
        _arrow.LocalPosition = new Vector3(basePos.X, basePos.Y + (down ? -50f : 50f) * k, basePos.Z);
    }

    // ---------------------------------------------------------------- where to tap

    private bool _pointWhenArmed;
    private (Vector2 Anchor, Vector2 Position) _nextHome;

    // A press on the dim layer is never lost without a sign: the step shows where its answer is, the Next button or
    // the arrow over its element (during the first moments, before the arrow is up, the arrow comes with the sign).
    private void OnTapSwallowed(Vector2 at)
    {
        if (_shownStep == null) return;
        MissedTaps++;
        if (m_BtnNext != null && m_BtnNext.GameObject.ActiveInHierarchy) PointAt(m_BtnNext.GameObject.RectTransform);
        else if (_arrow != null) PointAt(_arrow);
        else _pointWhenArmed = true;
    }

    private void PointAt(RectTransform? target)
    {
        if (target == null) return;
        Tween.KillTweensOf(target);
        target.LocalScale = Vector3.One;
        Tween.NewSequence()
            .Append(target.TweenScale(1.3f, 0.15f).SetEase(Ease.OutQuad))
            .Append(target.TweenScale(1f, 0.25f).SetEase(Ease.OutElastic))
            .SetUnscaled().SetTarget(target);
        m_GuiderView?.Pulse();
    }

    // The Next button sits in the talk bubble's lower corner, where the bubble keeps room for it, so it never covers a
    // button of the screen below; a step without the character keeps it at the screen's lower corner.
    private void PlaceNext(RavoGuideModule step)
    {
        if (m_BtnNext == null || !m_BtnNext.GameObject.ActiveSelf) return;
        var rt = m_BtnNext.GameObject.RectTransform;
        if (step.IsShowGuider && m_GuiderView != null && RavoGuideBubblePlacement.Bubble(m_GuiderView, GameObject.RectTransform) is { } bubble)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            var space = GameObject.RectTransform.Rect;
            var centre = new Vector2(space.XMin + space.Width / 2f, space.YMin + space.Height / 2f);
            var size = rt.SizeDelta;
            rt.AnchoredPosition = new Vector2(bubble.XMax - RavoGuiderView.NextInset - size.X / 2f, bubble.YMin + RavoGuiderView.NextInset + size.Y / 2f) - centre;
            return;
        }
        rt.AnchorMin = rt.AnchorMax = _nextHome.Anchor;
        rt.AnchoredPosition = _nextHome.Position;
    }

    // The quest widget lies inside the market's cut-out: it is dimmed with the rest unless the step is about it, so
    // its Collect! never looks like the answer to a step it is not part of. It lies in the world, under every panel
    // and popup: while one is open the cut-out shows that, and a dim box there would lie over the panel instead.
    private void DimQuestInCutOut(RavoGuideModule step)
    {
        if (m_QuestDim == null) return;
        var quest = RavoGuideTriggers.Target("m_TFRewardView")?.Invoke();
        var about = Placeholder("m_TFRewardView");
        var show = m_Mask != null && m_Mask.GameObject.ActiveSelf && step.TargetRTF != null && quest != null && IsLive(quest)
            && !RavoWindowManager.HasPopupView()
            && !ReferenceEquals(step.TargetRTF, about) && !ReferenceEquals(step.TargetClickRTF, about);
        if (show)
        {
            var a = quest!.WorldRect;
            var b = step.TargetRTF!.WorldRect;
            var min = Vector2.Max(new Vector2(a.XMin, a.YMin), new Vector2(b.XMin, b.YMin));
            var max = Vector2.Min(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax));
            show = max.X > min.X && max.Y > min.Y;
            if (show) PlaceOver(m_QuestDim.RectTransform, Rect.MinMax(min.X, min.Y, max.X, max.Y));
        }
        if (m_QuestDim.GameObject.ActiveSelf != show) m_QuestDim.GameObject.SetActive(show);
    }

    private void KeepBubbleOffTarget(RavoGuideModule step)
    {
        if (m_GuiderView != null) RavoGuideBubblePlacement.KeepOffTarget(m_GuiderView, step, GameObject.RectTransform, _arrow);
    }

    // The view whose step holds the game's time scale, for this run of the game.
    private sealed class StepOwner
    {
        public RavoMainGuideView? View;
    }
}
