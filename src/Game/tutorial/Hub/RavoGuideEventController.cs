using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace RavoController;

/// <summary>The tutorial hub: guide states in the account-wide once store, the gate with its parking slots, the trigger operations the world calls and the events the overlays listen to.</summary>
public sealed class RavoGuideEventController : Singleton<RavoGuideEventController>
{
    /// <summary>How many requests each slot kind holds before a new one is refused (and logged).</summary>
    public const int SlotCapacity = 4;

    private static readonly string[] OverlayKeys =
    {
        O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS,
        O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET,
    };

    // A parked request: a name to coalesce repeats by, and the action that raises the event when it runs.
    private sealed record Request(string? Name, Action Run);

    private readonly List<Request> mCommonSlot = new();
    private readonly List<Request> mNextSlot = new();
    private readonly HashSet<string> mPendingNext = new(StringComparer.Ordinal);
    private bool mUnlock2FinishSent;
    private bool mGateRunPending;

    /// <summary>Stored by the elevator station: shows the elevator and binds its tap to the step's end.</summary>
    public Action? prepareFirstClickElevatorGuide;

    /// <summary>Stored by the checkout station: lets customers walk in.</summary>
    public Action? prepareFirstClickCustomerGuide;

    /// <summary>Stored by the bottom bar: reveals its managers tab when the checkout manager is hired.</summary>
    public Action? showManagerOverviewButton;

    /// <summary>Stored by the second floor's lock: shows its unlock buttons when the first-1000-cash step starts.</summary>
    public Action? prepareFirst1000CashGuide;

    /// <summary>Idle hint of the elevator station's floors; installed by the elevator view.</summary>
    public Func<bool>? NeedShowWorkerGuide;

    /// <summary>Idle hint of the elevator station; installed by the elevator view.</summary>
    public Func<bool>? NeedShowElevatorGuide;

    /// <summary>Idle hint of the checkout station; installed by the market view.</summary>
    public Func<bool>? NeedShowCustomerGuide;

    /// <summary>Idle hint of the game view: the next floor to open.</summary>
    public Func<bool>? NeedShowNextWorkLayerGuide;

    /// <summary>Idle hint of the bottom bar: the map.</summary>
    public Func<bool>? NeedShowMapGuide;

    /// <summary>True while a forced step is on screen (the time scale is then 0); set only by <see cref="Guiding"/>.</summary>
    public bool IsGuiding;

    /// <summary>Set by the tenth floor of market 1 at its first finished cycle in this run; never saved.</summary>
    public bool HasFinishTenFloorWork;

    /// <summary>Unlock-the-first-floor steps.</summary>
    public event Action? OnFirstUnlockWorker;
    /// <summary>Tap-the-workers steps.</summary>
    public event Action? OnFirstWorkLayerUnlocked;
    /// <summary>Tap-the-elevator steps.</summary>
    public event Action? OnFirstWorkLayerFinishWork;
    /// <summary>Tap-the-checkout steps.</summary>
    public event Action? OnElevatorFirstFinishWork;
    /// <summary>The first customer left after paying.</summary>
    public event Action? OnFirstCustomerAfterCheckout;
    /// <summary>Collect-the-first-task steps.</summary>
    public event Action? OnFirstRewardGuide;
    /// <summary>Upgrade-the-first-floor steps.</summary>
    public event Action? OnFirst100CashEarned;
    /// <summary>Hire-the-floor-manager steps; hidden upgrade buttons and manager slots reveal themselves on it.</summary>
    public event Action? OnSecond100CashEarned;
    /// <summary>Hire-the-elevator-manager steps; the elevator manager slot reveals itself on it.</summary>
    public event Action? OnThird100CashEarned;
    /// <summary>Hire-the-checkout-manager steps; the checkout manager slot reveals itself on it.</summary>
    public event Action? OnFourth100CashEarned;
    /// <summary>Unlock-the-second-floor steps.</summary>
    public event Action? OnFirst1000CashEarned;
    /// <summary>Store steps; the store tab and the cash and diamond add buttons reveal themselves on it.</summary>
    public event Action? OnSecondWorkLayerFinishWork;
    /// <summary>Use-the-prop steps; the props tab reveals itself on it.</summary>
    public event Action? OnBuyFisrtIncomeTool;
    /// <summary>Ad-boost steps; the boost tab reveals itself on it.</summary>
    public event Action? OnThirdWorkLayerFinishWork;
    /// <summary>Map steps; the map tab reveals itself on it.</summary>
    public event Action? OnFourthWorkLayerFinishWork;
    /// <summary>Expedition steps.</summary>
    public event Action? OnSixthWorkLayerFinishWork;
    /// <summary>Too many goods on the floors: upgrade the elevator.</summary>
    public event Action? OnTooManyGoods;
    /// <summary>Too much on the market pile: upgrade the checkout.</summary>
    public event Action? OnTooManyShelf;
    /// <summary>A second market is affordable: open it on the map.</summary>
    public event Action? ShowUnlockNewMarketGuide;
    /// <summary>First visit to the second market.</summary>
    public event Action? OnFirstUnlockNewMarket;
    /// <summary>Merge board: buy an item.</summary>
    public event Action? OnFirstBuyMergeItem;
    /// <summary>Merge board: merge two items.</summary>
    public event Action? OnFirstMerge;
    /// <summary>Merge board: place the merged item.</summary>
    public event Action? OnFirstActiveMerge;
    /// <summary>A forced step starts or stops: (guiding and the list moves the view, scroll offset).</summary>
    public event Action<bool, float>? OnGuiding;
    /// <summary>The step list moves on: (show area, click area), either may be null.</summary>
    public event Action<RectTransform?, RectTransform?>? OnGuideNextStep;
    /// <summary>The bottom bar's store, props, boost and map tabs.</summary>
    public event Action<RectTransform?, RectTransform?, RectTransform?, RectTransform?>? PrepareBottomButtonRTF;
    /// <summary>The merge board's buy button, item grid, exchange area and three item positions.</summary>
    public event Action<RectTransform?, RectTransform?, RectTransform?, Vector3[]?>? PrepareBuyMergeItemButtonRTF;
    /// <summary>Ends the step on screen.</summary>
    public event Action? OnGuideStepOver;
    /// <summary>Hint bubbles go away: true when a forced step starts, false at a touch.</summary>
    public event Action<bool>? OnDismissUnforceGuide;

    /// <summary>The request at the head of the ordinary slot, or null.</summary>
    public Action? NextGuide => mNextSlot.Count > 0 ? mNextSlot[0].Run : null;

    /// <summary>The request at the head of the common slot, or null.</summary>
    public Action? CommonForceGuide => mCommonSlot.Count > 0 ? mCommonSlot[0].Run : null;

    /// <summary>How many requests wait in both slots together.</summary>
    public int ParkedCount => mCommonSlot.Count + mNextSlot.Count;

    // ---------------------------------------------------------------- guide states

    /// <summary>The stored state of a guide key; a key never stored reads as NotStart.</summary>
    public GuideState GetState(string key) => Once?.GetGuidState(key) ?? GuideState.NotStart;

    /// <summary>Stores the state of a guide key in the account-wide once store.</summary>
    public void SetState(string key, GuideState state) => Once?.SetGuidState(key, state);

    private static RavoGuideOnceDataModel? Once => RavoUserDataController.Instance.GetUserCommonData()?.GuideOnceDataModel;

    private bool Is(string key, GuideState state) => GetState(key) == state;

    private bool NotComplete(string key) => GetState(key) != GuideState.Complete;

    // The hire steps point at a hire button that time stands still over, so they wait until the hire can be paid
    // (at least 100), or the player would be held on a button that cannot be pressed.
    private static bool CanPayManager(ManagerType type) =>
        CurrentCash >= Math.Max(100d, RavoGameDataCalculater.CalculateManagerCost(type));

    private static double CurrentCash => RavoUserDataController.Instance.GetUserCommonData()?.GetCurrentCash() ?? 0d;

    // ---------------------------------------------------------------- overlays

    /// <summary>Opens the forced-step overlay on layer 99 unless the four overlay guides are all complete.</summary>
    public void ShowForceGuide()
    {
        if (OverlayKeys.All(k => Is(k, GuideState.Complete))) return;
        RavoGuideTemplates.EnsureRegistered();
        RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW);
    }

    /// <summary>Closes the forced-step overlay once the four overlay guides are all complete.</summary>
    public void CloseForceGuide()
    {
        if (!OverlayKeys.All(k => Is(k, GuideState.Complete))) return;
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW);
    }

    /// <summary>True while the forced-step overlay is a live view; every step operation needs it.</summary>
    public bool HasForceGuide() => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW) != null;

    /// <summary>Opens the hint overlay below the other views of layer 99 once the first customer has been served.</summary>
    public void ShowUnforceGuide()
    {
        if (!Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Complete)) return;
        RavoGuideTemplates.EnsureRegistered();
        var view = RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_MAIN_UNFORCE_GUIDEVIEW);
        view?.Transform.SetAsFirstSibling();
    }

    // ---------------------------------------------------------------- gate

    /// <summary>True when no popup is open and no forced step is on screen.</summary>
    public bool CanShowGuide() => !RavoWindowManager.HasPopupView() && !IsGuiding;

    /// <summary>The gate: runs a parked request (parking the new one) or the given one when the screen is free, else parks it.</summary>
    public void ShowGuide(Action? guide, bool isCommon) => Gate(guide == null ? null : new Request(null, guide), isCommon);

    private void Gate(Request? guide, bool isCommon)
    {
        if (guide != null && !CanShowGuide())
        {
            Park(guide, isCommon);
            return;
        }
        if (guide != null && ParkedCount == 0)
        {
            Run(guide);
            return;
        }
        if (!CanShowGuide() || ParkedCount == 0) return;
        // The oldest parked request runs, common before ordinary, and a new one waits behind it.
        var slot = mCommonSlot.Count > 0 ? mCommonSlot : mNextSlot;
        var head = slot[0];
        slot.RemoveAt(0);
        if (guide != null) Park(guide, isCommon);
        Run(head);
        // A request that put nothing on screen (its guide had moved on) must not hold back the ones behind it.
        if (CanShowGuide()) RunGateNextFrame();
    }

    private void RunGateNextFrame()
    {
        if (ParkedCount == 0 || mGateRunPending || !Runtime.HasCurrent) return;
        mGateRunPending = true;
        Later(0f, () =>
        {
            mGateRunPending = false;
            ShowGuide(null, false);
        });
    }

    private void Park(Request request, bool isCommon)
    {
        if (IsParked(request))
        {
            Log.Debug("tutorial: request already waiting: " + (request.Name ?? "step"));
            return;
        }
        var slot = isCommon && mCommonSlot.Count < SlotCapacity ? mCommonSlot : mNextSlot;
        if (slot.Count >= SlotCapacity)
        {
            Log.Warn("tutorial: both guide slots are full, request dropped: " + (request.Name ?? "step"));
            return;
        }
        slot.Add(request);
    }

    private bool IsParked(Request r)
    {
        foreach (var p in mCommonSlot.Concat(mNextSlot))
            if (r.Name != null ? p.Name == r.Name : p.Run.Equals(r.Run)) return true;
        return false;
    }

    private static void Run(Request r)
    {
        try
        {
            r.Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tutorial request " + (r.Name ?? "step"));
        }
    }

    // Events are raised by name when the request runs, so a rebuilt view that subscribed after the request was
    // parked still receives it, and a destroyed one no longer does.
    private void GateEvent(string name, Func<Action?> current, bool isCommon) =>
        Gate(new Request(name, () => current()?.Invoke()), isCommon);

    private void Later(float seconds, Action action) => DelayInvokeUtils.Instance.DelayInvoke(action, seconds, true);

    // ---------------------------------------------------------------- step bookkeeping

    /// <summary>Called by the forced-guide view when a step starts (true) or the shown step ends (false); ending runs the gate.</summary>
    public void Guiding(bool isGuiding, float offset, bool forceMove)
    {
        IsGuiding = isGuiding;
        OnGuiding?.Invoke(isGuiding && forceMove, offset);
        if (isGuiding)
        {
            DismissUnforceGuide(true);
            return;
        }
        // A request parked while the step was on screen runs now, on the next frame, once the view has finished
        // tidying the step that ended.
        RunGateNextFrame();
    }

    /// <summary>Completes a guide key (when given) and ends the step on screen; nothing without the overlay.</summary>
    public void GuideStepOver(string? key)
    {
        if (!HasForceGuide()) return;
        if (key != null) SetState(key, GuideState.Complete);
        OnGuideStepOver?.Invoke();
    }

    /// <summary>Moves the step list of a guiding key on to the given areas, first hiding the current step when changeArrow.</summary>
    public void NextStep(string? key, RectTransform? clickArea, RectTransform? showArea, bool changeArrow)
    {
        if (key == null || !HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        if (changeArrow) PreShowDialog();
        OnGuideNextStep?.Invoke(showArea, clickArea);
    }

    /// <summary>Tells every hint bubble to go away.</summary>
    public void DismissUnforceGuide(bool isGuiding) => OnDismissUnforceGuide?.Invoke(isGuiding);

    /// <summary>Hands the bottom bar's four tabs to the forced-step overlay.</summary>
    public void SetBottomButtonRTF(RectTransform? storeButton, RectTransform? propButton, RectTransform? boostButton, RectTransform? mapButton) =>
        PrepareBottomButtonRTF?.Invoke(storeButton, propButton, boostButton, mapButton);

    /// <summary>Hands the merge board's buy button, grid, exchange area and item positions to the forced-step overlay.</summary>
    public void SetBuyMergeItemButtonRTF(RectTransform? buyMergeItemButton, RectTransform? mergeContent, RectTransform? exchangeMergeItemContent, Vector3[]? pos) =>
        PrepareBuyMergeItemButtonRTF?.Invoke(buyMergeItemButton, mergeContent, exchangeMergeItemContent, pos);

    private static void PreShowDialog()
    {
        RavoMainGuideView.Live?.PreShowDialog();
    }

    private static bool IsGuideOnScreen(string key) => RavoMainGuideView.Live?.CurrentGuideKey == key;

    // A next-step request belongs to one guide: it moves the list on only while that guide is still being played.
    private Action NextStepRequest(string key, Func<bool>? stillValid = null) => () =>
    {
        mPendingNext.Remove(key);
        if (!Is(key, GuideState.Guiding) || !IsGuideOnScreen(key) || (stillValid != null && !stillValid()))
        {
            Log.Debug("tutorial: next step of " + key + " dropped, the guide has moved on");
            return;
        }
        OnGuideNextStep?.Invoke(null, null);
    };

    private void GateNextStep(string key, float delay, Func<bool>? stillValid = null)
    {
        // Every cash credit asks again; one request per guide is enough.
        if (!mPendingNext.Add(key)) return;
        Later(delay, () => Gate(new Request("next:" + key, NextStepRequest(key, stillValid)), false));
    }

    private void DirectNextStep(string key, RectTransform? showArea, RectTransform? clickArea)
    {
        PreShowDialog();
        Later(0.25f, () =>
        {
            if (!Is(key, GuideState.Guiding) || !IsGuideOnScreen(key)) return;
            OnGuideNextStep?.Invoke(showArea, clickArea);
        });
    }

    private static void Start(string level) => EventLogger.OnStartGameLevel(level);

    private static void Finish(string level) => EventLogger.OnFinishGameLevel(level);

    // ---------------------------------------------------------------- the first forced guides

    /// <summary>The first floor's lock is set up while locked: the unlock-the-first-floor guide.</summary>
    public void FirstUnlockWorker(Action? prepare)
    {
        if (!HasForceGuide() || !NotComplete(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER)) return;
        prepare?.Invoke();
        GateEvent(nameof(OnFirstUnlockWorker), () => OnFirstUnlockWorker, false);
        Start("unlock_1");
    }

    /// <summary>The first floor of market 1 is unlocked: the tap-the-workers guide.</summary>
    public void FirstWorkLayerUnlocked(Action? prepare)
    {
        if (!HasForceGuide() || !NotComplete(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER)) return;
        prepare?.Invoke();
        GateEvent(nameof(OnFirstWorkLayerUnlocked), () => OnFirstWorkLayerUnlocked, false);
        Finish("unlock_1");
        Start("pack_1");
    }

    /// <summary>The elevator station is set up: stores its preparation; runs it now when no tap-the-elevator guide is due.</summary>
    public void PrepareFirstClickElevatorGuide(Action? prepare)
    {
        var state = GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        if (!HasForceGuide() || state == GuideState.Complete)
        {
            prepare?.Invoke();
            return;
        }
        prepareFirstClickElevatorGuide = prepare;
        if (state != GuideState.Guiding) return;
        prepare?.Invoke();
        GateEvent(nameof(OnFirstWorkLayerFinishWork), () => OnFirstWorkLayerFinishWork, false);
    }

    /// <summary>The first floor's worker finished its first cycle: the tap-the-elevator guide.</summary>
    public void FirstWorkLayerFinishWork()
    {
        SetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Complete);
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.NotStart)) return;
        SetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.Guiding);
        prepareFirstClickElevatorGuide?.Invoke();
        Later(0.1f, () => GateEvent(nameof(OnFirstWorkLayerFinishWork), () => OnFirstWorkLayerFinishWork, false));
        Finish("pack_1");
        Start("elevator");
    }

    /// <summary>True once the tap-the-elevator guide has started (the market pile shows its amount then).</summary>
    public bool IsElevatorClicked => !Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.NotStart);

    /// <summary>The checkout station's first frame: stores its preparation; runs it now when no tap-the-checkout guide is due.</summary>
    public void PrepareElevatorFirstFinishWork(Action? prepare)
    {
        var state = GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER);
        if (!HasForceGuide() || state == GuideState.Complete)
        {
            prepare?.Invoke();
            return;
        }
        prepareFirstClickCustomerGuide = prepare;
        if (state != GuideState.Guiding) return;
        prepare?.Invoke();
        Later(2f, () => GateEvent(nameof(OnElevatorFirstFinishWork), () => OnElevatorFirstFinishWork, false));
    }

    /// <summary>The elevator finished its first trip: customers walk in and the tap-the-checkout guide follows.</summary>
    public void ElevatorFirstFinishWork()
    {
        if (!HasForceGuide() || !NotComplete(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER)) return;
        SetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Guiding);
        prepareFirstClickCustomerGuide?.Invoke();
        Later(2f, () => GateEvent(nameof(OnElevatorFirstFinishWork), () => OnElevatorFirstFinishWork, false));
        Finish("elevator");
        Start("customer");
    }

    /// <summary>The first guided customer waits at the checkout: the tap-to-pay step.</summary>
    public void FirstCustomerFinishShopping(Action? prepare)
    {
        const string key = K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER;
        if (!HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        prepare?.Invoke();
        var next = NextStepRequest(key);
        Gate(new Request("next:" + key, () =>
        {
            next();
            RavoUserDataController.Instance.ShowRewardTaskView();
        }), false);
        Finish("customer");
        Start("checkout");
    }

    /// <summary>A customer walked out: after the first paid checkout, its guide and the hint overlay.</summary>
    public void FirstCustomerAfterCheckout()
    {
        const string key = K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT;
        if (!HasForceGuide() || !NotComplete(key)) return;
        GateEvent(nameof(OnFirstCustomerAfterCheckout), () => OnFirstCustomerAfterCheckout, false);
        ShowUnforceGuide();
        SetState(key, GuideState.Complete);
        Finish("checkout");
    }

    /// <summary>The reward-task widget shows the first task as done: the collect guide.</summary>
    public void FirstRewardTaskCollectGuide()
    {
        const string key = K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT;
        if (!HasForceGuide())
        {
            SetState(key, GuideState.Complete);
            return;
        }
        if (!Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, GuideState.Complete) || !NotComplete(key)) return;
        SetState(key, GuideState.Guiding);
        GateEvent(nameof(OnFirstRewardGuide), () => OnFirstRewardGuide, false);
        Start("reward");
    }

    /// <summary>The player claims the first task: ends the collect guide and starts the upgrade guide.</summary>
    public void FirstRewardTaskCollected()
    {
        const string key = K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT;
        if (!HasForceGuide())
        {
            SetState(key, GuideState.Complete);
            return;
        }
        if (!Is(key, GuideState.Guiding)) return;
        GuideStepOver(key);
        Finish("reward");
        First100CashEarned();
    }

    /// <summary>The upgrade-the-first-floor guide, once the first task is collected.</summary>
    public void First100CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, GuideState.Complete) || !NotComplete(K.RAVO_GUIDE_KEY_FIRST_100_Cash)) return;
        SetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.Guiding);
        Later(0.5f, () => GateEvent(nameof(OnFirst100CashEarned), () => OnFirst100CashEarned, false));
        Start("upgrade_main");
    }

    /// <summary>True once the upgrade guide has started: the elevator and checkout upgrade buttons may show.</summary>
    public bool CanShowUpgrade() => !Is(K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.NotStart);

    /// <summary>The first floor levelled up: completes the upgrade guide at level 5 and starts the first-manager guide.</summary>
    public void First100CashFinish()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.Guiding)) return;
        var floors = RavoUserDataController.Instance.GetUserData()?.WorkerDataModle.WorkerDataList;
        if (floors == null || floors.Count == 0 || floors[0].WorkerLevel < 5) return;
        GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_100_Cash);
        Second100CashStart();
        Finish("upgrade_main");
    }

    /// <summary>The hire-the-floor-manager guide.</summary>
    public void Second100CashStart()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.Complete) || !NotComplete(K.RAVO_GUIDE_KEY_SECOND_100_Cash)) return;
        SetState(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding);
        Later(0.5f, () => GateEvent(nameof(OnSecond100CashEarned), () => OnSecond100CashEarned, false));
        Start("hire_manager_1");
    }

    /// <summary>True while the first-manager guide runs: the manager panel then hires for free.</summary>
    public bool IsGuidingFirstManager() => HasForceGuide() && Is(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding);

    /// <summary>The floor manager panel opened during its guide: points at its hire button.</summary>
    public void Second100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding)) return;
        DirectNextStep(K.RAVO_GUIDE_KEY_SECOND_100_Cash, showArea, clickArea);
    }

    /// <summary>The floor manager was hired during its guide.</summary>
    public void Second100Cash_DoHireManager()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding)) return;
        GuideStepOver(K.RAVO_GUIDE_KEY_SECOND_100_Cash);
    }

    /// <summary>The hire-the-elevator-manager guide.</summary>
    public void Third100CashStart()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Complete) || !NotComplete(K.RAVO_GUIDE_KEY_THIRD_100_Cash)) return;
        SetState(K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding);
        OnThird100CashEarned?.Invoke();
        Finish("hire_manager_1");
        Start("hire_manager_2");
    }

    /// <summary>A cash credit with 100 or more in the area: moves the elevator-manager guide on.</summary>
    public void Third100CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding) || !CanPayManager(ManagerType.Elevator)) return;
        GateNextStep(K.RAVO_GUIDE_KEY_THIRD_100_Cash, 0.5f, () => CanPayManager(ManagerType.Elevator));
    }

    /// <summary>The elevator manager panel opened during its guide: points at its hire button.</summary>
    public void Third100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding) || !CanPayManager(ManagerType.Elevator)) return;
        DirectNextStep(K.RAVO_GUIDE_KEY_THIRD_100_Cash, showArea, clickArea);
    }

    /// <summary>The elevator manager was hired during its guide.</summary>
    public void Third100Cash_DoHireManager()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding)) return;
        GuideStepOver(K.RAVO_GUIDE_KEY_THIRD_100_Cash);
    }

    /// <summary>The hire-the-checkout-manager guide.</summary>
    public void Fourth100CashStart()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Complete) || !NotComplete(K.RAVO_GUIDE_KEY_FOURTH_100_Cash)) return;
        SetState(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding);
        OnFourth100CashEarned?.Invoke();
        Finish("hire_manager_2");
        Start("hire_manager_3");
    }

    /// <summary>A cash credit with 100 or more in the area: moves the checkout-manager guide on.</summary>
    public void Fourth100CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding) || !CanPayManager(ManagerType.Customer)) return;
        GateNextStep(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, 0.5f, () => CanPayManager(ManagerType.Customer));
    }

    /// <summary>The checkout manager panel opened during its guide: points at its hire button.</summary>
    public void Fourth100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding) || !CanPayManager(ManagerType.Customer)) return;
        DirectNextStep(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, showArea, clickArea);
    }

    /// <summary>The checkout manager was hired during its guide: the managers tab shows and the guide ends.</summary>
    public void Fourth100Cash_DoHireManager()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding)) return;
        showManagerOverviewButton?.Invoke();
        GuideStepOver(K.RAVO_GUIDE_KEY_FOURTH_100_Cash);
    }

    /// <summary>The unlock-the-second-floor guide.</summary>
    public void First1000CashStart()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Complete) || !NotComplete(K.RAVO_GUIDE_KEY_FIRST_1000_Cash)) return;
        SetState(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding);
        prepareFirst1000CashGuide?.Invoke();
        Later(0.5f, () => GateEvent(nameof(OnFirst1000CashEarned), () => OnFirst1000CashEarned, false));
        Finish("hire_manager_3");
        Start("unlock_2");
    }

    /// <summary>A cash credit with 1000 or more in the area: moves the unlock-the-second-floor guide on.</summary>
    public void First1000CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding) || CurrentCash < 1000) return;
        GateNextStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, 0.5f, () => CurrentCash >= 1000);
        if (mUnlock2FinishSent) return;
        mUnlock2FinishSent = true;
        Finish("unlock_2");
    }

    // ---------------------------------------------------------------- feature guides after the second floor

    /// <summary>The second floor's first finished cycle: the store guide.</summary>
    public void SecondWorkLayerFinishWork() =>
        FloorGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, nameof(OnSecondWorkLayerFinishWork), () => OnSecondWorkLayerFinishWork, "shop");

    /// <summary>Leaving the store after the store guide: the use-the-prop guide.</summary>
    public void BuyFisrtIncomeTool()
    {
        const string key = O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP;
        if (!HasForceGuide() || !NotComplete(key)) return;
        SetState(key, GuideState.Guiding);
        Later(0.3f, () => GateEvent(nameof(OnBuyFisrtIncomeTool), () => OnBuyFisrtIncomeTool, false));
        Finish("buy_boost");
        Start("boost");
    }

    /// <summary>The props view or the confirm-use popup opened during the prop guide: points at the reported areas.</summary>
    public void BuyFisrtIncomeTool_Next(RectTransform? showArea, RectTransform? clickArea)
    {
        const string key = O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP;
        if (!HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        DirectNextStep(key, showArea, clickArea);
    }

    /// <summary>The third floor's first finished cycle: the ad-boost guide.</summary>
    public void ThirdWorkLayerFinishWork() =>
        FloorGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, nameof(OnThirdWorkLayerFinishWork), () => OnThirdWorkLayerFinishWork, "adboost");

    /// <summary>The fourth floor's first finished cycle: the map guide.</summary>
    public void FourthWorkLayerFinishWork() =>
        FloorGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, nameof(OnFourthWorkLayerFinishWork), () => OnFourthWorkLayerFinishWork, "map");

    /// <summary>The sixth floor is open: the expedition guide.</summary>
    public void SixthWorkLayerFinishWork() =>
        FloorGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, nameof(OnSixthWorkLayerFinishWork), () => OnSixthWorkLayerFinishWork, null);

    private void FloorGuide(string key, string name, Func<Action?> current, string? level)
    {
        if (!HasForceGuide() || !NotComplete(key)) return;
        SetState(key, GuideState.Guiding);
        Later(0.25f, () => GateEvent(name, current, false));
        if (level != null) Start(level);
    }

    // ---------------------------------------------------------------- guides that may come at any time

    /// <summary>True while the too-many-goods guide is not complete (the elevator listens for stored goods only then).</summary>
    public bool IsTooManyGoodsNotComplete() => NotComplete(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS);

    /// <summary>True while the too-many-on-the-pile guide is not complete.</summary>
    public bool IsTooManyShelfNotComplete() => NotComplete(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF);

    /// <summary>True while the too-many-goods guide is guiding (the elevator upgrade panel then ends it).</summary>
    public bool IsTooManyGoodsGuiding() => Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, GuideState.Guiding);

    /// <summary>True while the too-many-on-the-pile guide is guiding (the checkout upgrade panel then ends it).</summary>
    public bool IsTooManyShelfGuiding() => Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, GuideState.Guiding);

    /// <summary>The floors hold too many goods: the upgrade-the-elevator guide.</summary>
    public void TooManyGoodsGuide() => CommonGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, nameof(OnTooManyGoods), () => OnTooManyGoods);

    /// <summary>The market pile is too big: the upgrade-the-checkout guide.</summary>
    public void TooManyShelfGuide() => CommonGuide(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, nameof(OnTooManyShelf), () => OnTooManyShelf);

    private void CommonGuide(string key, string name, Func<Action?> current)
    {
        if (!HasForceGuide() || !NotComplete(key)) return;
        SetState(key, GuideState.Guiding);
        GateEvent(name, current, true);
    }

    /// <summary>Every cash credit: the unlock-market guide once a second market is affordable.</summary>
    public void CheckShowUnlockNewMarketGuide()
    {
        if (!HasForceGuide() || !NotComplete(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET) || !CanShowUnlockMarketGuide()) return;
        SetState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, GuideState.Guiding);
        GateEvent(nameof(ShowUnlockNewMarketGuide), () => ShowUnlockNewMarketGuide, true);
    }

    /// <summary>True when one market is owned, the tenth floor has worked in this run and the area holds twice the second market's price.</summary>
    public bool CanShowUnlockMarketGuide()
    {
        var common = RavoUserDataController.Instance.GetUserCommonData();
        if (common == null) return false;
        if (common.BaseDataList.Count >= 2)
        {
            SetState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, GuideState.Complete);
            return false;
        }
        if (!HasFinishTenFloorWork) return false;
        var factor = RavoGameDataController.HasInstance ? RavoGameDataController.Instance.GetRavoFactorData(2, 0) : null;
        return factor != null && common.GetCurrentCash() >= 2 * factor.UnlockCost;
    }

    /// <summary>The first floor's lock in market 2: the first-new-market guide, completed when it shows.</summary>
    public void FirstUnlockNewMarketGuide()
    {
        const string key = O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET;
        if (!HasForceGuide() || !NotComplete(key)) return;
        Gate(new Request(nameof(OnFirstUnlockNewMarket), () =>
        {
            // The guide counts as seen only once it reaches the screen, so a request the gate held back is not lost.
            if (Is(key, GuideState.Complete)) return;
            SetState(key, GuideState.Complete);
            OnFirstUnlockNewMarket?.Invoke();
        }), false);
    }

    /// <summary>The merge view refreshes its guide: raises the first merge guide still due and returns its key, or null.</summary>
    public string? FirstOpenMergeView()
    {
        if (!HasForceGuide()) return null;
        if (NotComplete(O.RAVO_GUIDE_ONCE_KEY_FIRST_BUY_MERGE_ITEM))
        {
            OnFirstBuyMergeItem?.Invoke();
            return O.RAVO_GUIDE_ONCE_KEY_FIRST_BUY_MERGE_ITEM;
        }
        if (NotComplete(O.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE))
        {
            OnFirstMerge?.Invoke();
            return O.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE;
        }
        if (Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_ACTIVE_MERGE, GuideState.NotStart))
        {
            OnFirstActiveMerge?.Invoke();
            return O.RAVO_GUIDE_ONCE_KEY_FIRST_ACTIVE_MERGE;
        }
        SetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ACTIVE_MERGE, GuideState.Complete);
        return null;
    }

    // ---------------------------------------------------------------- idle hints

    /// <summary>Asks the checkout station for an idle hint (it hands on down the chain); false when none is installed.</summary>
    public bool ShowCustomerGuide() => NeedShowCustomerGuide?.Invoke() ?? false;

    /// <summary>Asks the elevator station for an idle hint; false when none is installed.</summary>
    public bool ShowElevatorGuide() => NeedShowElevatorGuide?.Invoke() ?? false;

    /// <summary>Asks the floors for an idle hint; false when none is installed.</summary>
    public bool ShowWorkerGuide() => NeedShowWorkerGuide?.Invoke() ?? false;

    /// <summary>Asks the game view for its next-floor hint; false when none is installed.</summary>
    public bool ShowNextWorkLayerGuide() => NeedShowNextWorkLayerGuide?.Invoke() ?? false;

    /// <summary>Asks the bottom bar for its map hint; false when none is installed.</summary>
    public bool ShowMapGuide() => NeedShowMapGuide?.Invoke() ?? false;

    // ---------------------------------------------------------------- direct raises

    /// <summary>Raises <see cref="OnGuiding"/> without touching the guiding flag.</summary>
    public void RaiseGuiding(bool isGuiding, float offset) => OnGuiding?.Invoke(isGuiding, offset);

    /// <summary>Raises <see cref="OnSecondWorkLayerFinishWork"/>.</summary>
    public void RaiseSecondWorkLayerFinishWork() => OnSecondWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnThirdWorkLayerFinishWork"/>.</summary>
    public void RaiseThirdWorkLayerFinishWork() => OnThirdWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnFourthWorkLayerFinishWork"/>.</summary>
    public void RaiseFourthWorkLayerFinishWork() => OnFourthWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnBuyFisrtIncomeTool"/>.</summary>
    public void RaiseBuyFisrtIncomeTool() => OnBuyFisrtIncomeTool?.Invoke();
}
