using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace RavoController;

/// <summary>The tutorial hub: guide states in the account-wide once store, the gate with its parking slots, the trigger operations the world calls and the events the overlays listen to.</summary>
/// <remarks>
/// This file holds the hub's state, its events, the overlays and the step bookkeeping. The gate is
/// <see cref="RavoGuideGate"/>; the trigger chain, one table row per guide, is in the Chain part and the trigger
/// operations that run its rows in the Triggers part; what the hub hears from the game through
/// <see cref="RavoGuideTriggers"/> and how it answers is in the Listening part.
/// </remarks>
public sealed partial class RavoGuideEventController : Singleton<RavoGuideEventController>
{
    /// <summary>How many requests each slot kind holds before a new one is refused (and logged).</summary>
    public const int SlotCapacity = 4;

    private static readonly string[] OverlayKeys =
    {
        O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS,
        O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET,
    };

    private readonly RavoGuideGate _gate;

    // The callbacks world views store for a guide, by the guide's key; registering replaces the previous one.
    private readonly Dictionary<string, Action> _stored = new(StringComparer.Ordinal);

    /// <summary>Makes the hub with an empty gate; from then on it listens to what the game reports.</summary>
    public RavoGuideEventController()
    {
        _gate = new RavoGuideGate(SlotCapacity, CanShowGuide, Later);
        Listen();
    }

    /// <summary>Stored by the elevator station: shows the elevator and binds its tap to the step's end.</summary>
    public Action? prepareFirstClickElevatorGuide
    {
        get => Stored(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        set => Store(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, value);
    }

    /// <summary>Stored by the checkout station: lets customers walk in.</summary>
    public Action? prepareFirstClickCustomerGuide
    {
        get => Stored(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER);
        set => Store(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, value);
    }

    /// <summary>Stored by the bottom bar: reveals its managers tab when the checkout manager is hired.</summary>
    public Action? showManagerOverviewButton
    {
        get => Stored(K.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        set => Store(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, value);
    }

    /// <summary>Stored by the second floor's lock: shows its unlock buttons when the first-1000-cash step starts.</summary>
    public Action? prepareFirst1000CashGuide
    {
        get => Stored(K.RAVO_GUIDE_KEY_FIRST_1000_Cash);
        set => Store(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, value);
    }

    private Action? Stored(string key) => _stored.GetValueOrDefault(key);

    private void Store(string key, Action? callback)
    {
        if (callback == null) _stored.Remove(key);
        else _stored[key] = callback;
    }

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
    public Action? NextGuide => _gate.NextGuide;

    /// <summary>The request at the head of the common slot, or null.</summary>
    public Action? CommonForceGuide => _gate.CommonForceGuide;

    /// <summary>How many requests wait in both slots together.</summary>
    public int ParkedCount => _gate.ParkedCount;

    // ---------------------------------------------------------------- guide states

    /// <summary>The stored state of a guide key; a key never stored reads as NotStart.</summary>
    public GuideState GetState(string key) => Once.GetGuidState(key);

    /// <summary>Stores the state of a guide key in the account-wide once store.</summary>
    public void SetState(string key, GuideState state) => Once.SetGuidState(key, state);

    private static RavoGuideOnceDataModel Once => RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel;

    private bool Is(string key, GuideState state) => GetState(key) == state;

    private bool NotComplete(string key) => GetState(key) != GuideState.Complete;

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

    /// <summary>
    /// Builds ahead, asleep, the overlays <see cref="ShowUnforceGuide"/> and <see cref="ShowForceGuide"/> would open now,
    /// so opening them only places them (each takes a few milliseconds to build).
    /// </summary>
    public void PrepareGuideOverlays()
    {
        if (Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Complete)) PrepareOverlay(RavoViewPrefabName.RAVO_MAIN_UNFORCE_GUIDEVIEW);
        if (!OverlayKeys.All(k => Is(k, GuideState.Complete))) PrepareOverlay(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW);
    }

    private static void PrepareOverlay(string path)
    {
        RavoGuideTemplates.EnsureRegistered();
        WindowManager.PrepareView(path);
    }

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
    public void ShowGuide(Action? guide, bool isCommon) => _gate.Show(guide == null ? null : new RavoGuideGate.Request(null, guide), isCommon);

    private void Later(float seconds, Action action) => DelayInvokeUtils.Instance.DelayInvoke(action, seconds, true);

    // ---------------------------------------------------------------- step bookkeeping

    /// <summary>Called by the forced-guide view when a step starts (true) or the shown step ends (false); ending runs the gate.</summary>
    public void Guiding(bool isGuiding, float offset, bool forceMove)
    {
        IsGuiding = isGuiding;
        RaiseGuiding(isGuiding && forceMove, offset);
        if (isGuiding)
        {
            DismissUnforceGuide(true);
            return;
        }
        // A request parked while the step was on screen runs now, on the next frame, once the view has finished
        // tidying the step that ended.
        _gate.RunNextFrame();
    }

    /// <summary>Completes a guide key (when given) and ends the step on screen; nothing without the overlay.</summary>
    public void GuideStepOver(string? key)
    {
        if (!HasForceGuide()) return;
        if (key != null) SetState(key, GuideState.Complete);
        OnGuideStepOver?.Invoke();
        RetryAbandonedLater();
    }

    /// <summary>
    /// The forced-guide view could not play a guide (a target or a screen it needs is not there): the key keeps its state,
    /// and the guide is offered again after the next finished step or closed view, so it runs once its target exists.
    /// </summary>
    public void GuideAbandoned(string key, string reason)
    {
        var first = _abandonedOnce.Add(key);
        _abandoned.Add(key);
        var line = "tutorial: guide " + key + " does not run now: " + reason;
        if (first) Log.Info(line);
        else Log.Debug(line);
    }

    /// <summary>The guides that gave way because their target was not there and wait to be offered again.</summary>
    public IReadOnlyCollection<string> AbandonedGuides => _abandoned;

    private readonly HashSet<string> _abandoned = new(StringComparer.Ordinal);
    private readonly HashSet<string> _abandonedOnce = new(StringComparer.Ordinal);
    private bool _retryPending;

    private void RetryAbandonedLater()
    {
        if (_abandoned.Count == 0 || _retryPending || !Runtime.HasCurrent) return;
        _retryPending = true;
        Later(0f, () =>
        {
            _retryPending = false;
            RetryAbandoned();
        });
    }

    private void RetryAbandoned()
    {
        if (!HasForceGuide()) return;
        foreach (var key in _abandoned.ToArray())
        {
            _abandoned.Remove(key);
            var link = Chain.FirstOrDefault(l => l.Key == key);
            if (link == null || !NotComplete(key) || (link.After != null && !Is(link.After, GuideState.Complete))) continue;
            GateEvent(link);
        }
    }

    /// <summary>Moves the step list of a guiding key on to the given areas, first hiding the current step when changeArrow.</summary>
    public void NextStep(string? key, RectTransform? clickArea, RectTransform? showArea, bool changeArrow)
    {
        if (key == null || !HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        if (changeArrow) PreShowDialog();
        OnGuideNextStep?.Invoke(showArea, clickArea);
    }

    private static void PreShowDialog() => RavoMainGuideView.Live?.PreShowDialog();

    /// <summary>Tells every hint bubble to go away.</summary>
    public void DismissUnforceGuide(bool isGuiding) => OnDismissUnforceGuide?.Invoke(isGuiding);

    /// <summary>Hands the bottom bar's four tabs to the forced-step overlay.</summary>
    public void SetBottomButtonRTF(RectTransform? storeButton, RectTransform? propButton, RectTransform? boostButton, RectTransform? mapButton) =>
        PrepareBottomButtonRTF?.Invoke(storeButton, propButton, boostButton, mapButton);

    /// <summary>Hands the merge board's buy button, grid, exchange area and item positions to the forced-step overlay.</summary>
    public void SetBuyMergeItemButtonRTF(RectTransform? buyMergeItemButton, RectTransform? mergeContent, RectTransform? exchangeMergeItemContent, Vector3[]? pos) =>
        PrepareBuyMergeItemButtonRTF?.Invoke(buyMergeItemButton, mergeContent, exchangeMergeItemContent, pos);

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
}
