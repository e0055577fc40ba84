using Engine;
using GameUtil;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;
using P = RavoController.RavoGuideLink.Preparation;
using R = RavoController.RavoGuideLink.Raising;

namespace RavoController;

// The trigger chain: one row per guide, read in order, and how a row is run.
public sealed partial class RavoGuideEventController
{
    private static readonly RavoGuideLink UnlockFirstFloor = new(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, null, h => h.OnFirstUnlockWorker, nameof(OnFirstUnlockWorker))
    {
        Triggers = new[] { On(GuideMoment.FloorLockSetUp, 0) }, Prepare = P.Handed, MarksGuiding = false,
        EndedBy = On(GuideMoment.FloorCashUnlockPressed, 0), StartLevel = "unlock_1",
    };

    private static readonly RavoGuideLink TapWorkers = new(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, null, h => h.OnFirstWorkLayerUnlocked, nameof(OnFirstWorkLayerUnlocked))
    {
        Triggers = new[] { InFirstMarket(GuideMoment.FloorOpened, 0) }, Prepare = P.Handed, MarksGuiding = false,
        EndedBy = On(GuideMoment.FloorTapped, 0), EndKeepsGuiding = true, FinishLevel = "unlock_1", StartLevel = "pack_1",
    };

    private static readonly RavoGuideLink TapElevator = new(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, null, h => h.OnFirstWorkLayerFinishWork, nameof(OnFirstWorkLayerFinishWork))
    {
        Triggers = new[] { On(GuideMoment.FloorFirstCycle, 0) }, Prepare = P.Kept, PreparedBy = On(GuideMoment.ElevatorSetUp),
        Delay = 0.1f, OnlyFromNotStart = true, AlwaysCompletes = K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER,
        EndedBy = On(GuideMoment.ElevatorTapped), FinishLevel = "pack_1", StartLevel = "elevator",
    };

    private static readonly RavoGuideLink TapCheckout = new(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, null, h => h.OnElevatorFirstFinishWork, nameof(OnElevatorFirstFinishWork))
    {
        Triggers = new[] { On(GuideMoment.ElevatorFirstTrip) }, Prepare = P.Kept, PreparedBy = On(GuideMoment.CheckoutSetUp),
        Delay = 2f, ResumeDelay = 2f, EndedBy = On(GuideMoment.CheckoutTapped), FinishLevel = "elevator", StartLevel = "customer",
    };

    private static readonly RavoGuideLink FirstCustomerOut = new(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, null, h => h.OnFirstCustomerAfterCheckout, nameof(OnFirstCustomerAfterCheckout))
    { Triggers = new[] { On(GuideMoment.CustomerPaidAndLeft) }, MarksGuiding = false, OpensHintsAndCompletes = true, FinishLevel = "checkout" };

    private static readonly RavoGuideLink CollectFirstTask = new(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, h => h.OnFirstRewardGuide, nameof(OnFirstRewardGuide))
    { Triggers = new[] { On(GuideMoment.RewardTaskShownDone, 1) }, CompletesWithoutOverlay = true, StartLevel = "reward" };

    private static readonly RavoGuideLink UpgradeFirstFloor = new(K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, h => h.OnFirst100CashEarned, nameof(OnFirst100CashEarned))
    { Triggers = new[] { On(GuideMoment.UpgradeButtonSetUp, 0) }, Delay = 0.5f, StartLevel = "upgrade_main" };

    private static readonly RavoGuideLink HireFloorManager = new(K.RAVO_GUIDE_KEY_SECOND_100_Cash, K.RAVO_GUIDE_KEY_FIRST_100_Cash, h => h.OnSecond100CashEarned, nameof(OnSecond100CashEarned))
    { Triggers = new[] { On(GuideMoment.FloorManagerSlotShown, 0) }, Delay = 0.5f, StartLevel = "hire_manager_1" };

    private static readonly RavoGuideLink HireElevatorManager = new(K.RAVO_GUIDE_KEY_THIRD_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash, h => h.OnThird100CashEarned, nameof(OnThird100CashEarned))
    {
        Triggers = new[] { On(GuideMoment.ManagerPanelClosed, (int)ManagerType.Worker), On(GuideMoment.StationManagerSlotShown, (int)ManagerType.Elevator) },
        Raise = R.Direct, FinishLevel = "hire_manager_1", StartLevel = "hire_manager_2",
    };

    private static readonly RavoGuideLink HireCheckoutManager = new(K.RAVO_GUIDE_KEY_FOURTH_100_Cash, K.RAVO_GUIDE_KEY_THIRD_100_Cash, h => h.OnFourth100CashEarned, nameof(OnFourth100CashEarned))
    {
        Triggers = new[] { On(GuideMoment.ManagerPanelClosed, (int)ManagerType.Elevator), On(GuideMoment.StationManagerSlotShown, (int)ManagerType.Customer) },
        Raise = R.Direct, FinishLevel = "hire_manager_2", StartLevel = "hire_manager_3",
    };

    // The second floor's lock also starts this guide when its buttons show (see the Listening part).
    private static readonly RavoGuideLink UnlockSecondFloor = new(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, K.RAVO_GUIDE_KEY_FOURTH_100_Cash, h => h.OnFirst1000CashEarned, nameof(OnFirst1000CashEarned))
    {
        Triggers = new[] { On(GuideMoment.ManagerPanelClosed, (int)ManagerType.Customer) }, Prepare = P.Stored, PreparedBy = On(GuideMoment.FloorLockWaits, 1),
        Delay = 0.5f, EndedBy = On(GuideMoment.FloorCashUnlockPressed, 1), FinishLevel = "hire_manager_3", StartLevel = "unlock_2",
    };

    private static readonly RavoGuideLink Shop = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, null, h => h.OnSecondWorkLayerFinishWork, nameof(OnSecondWorkLayerFinishWork))
    {
        Triggers = new[] { On(GuideMoment.FloorFirstCycle, 1) }, Prepare = P.Armed, PreparedBy = InFirstMarket(GuideMoment.FloorOpened, 1),
        Delay = 0.25f, StartLevel = "shop",
    };

    private static readonly RavoGuideLink UseProp = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, null, h => h.OnBuyFisrtIncomeTool, nameof(OnBuyFisrtIncomeTool))
    {
        // A prop guide left under way comes back when the bottom bar is set up again.
        Triggers = new[] { new RavoGuideTrigger(GuideMoment.BottomBarSetUp, -1, h => h.Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, GuideState.Complete) && h.Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, GuideState.Guiding)) },
        Delay = 0.3f, FinishLevel = "buy_boost", StartLevel = "boost",
    };

    private static readonly RavoGuideLink AdBoost = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, null, h => h.OnThirdWorkLayerFinishWork, nameof(OnThirdWorkLayerFinishWork))
    {
        Triggers = new[] { On(GuideMoment.FloorFirstCycle, 2) }, Prepare = P.Armed, PreparedBy = InFirstMarket(GuideMoment.FloorOpened, 2),
        Delay = 0.25f, StartLevel = "adboost", EndedBy = On(GuideMoment.BoostTabPressed), EndsOnlyWhileGuiding = true, EndLevel = "adboost",
    };

    private static readonly RavoGuideLink Map = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, null, h => h.OnFourthWorkLayerFinishWork, nameof(OnFourthWorkLayerFinishWork))
    {
        Triggers = new[] { On(GuideMoment.FloorFirstCycle, 3) }, Prepare = P.Armed, PreparedBy = InFirstMarket(GuideMoment.FloorOpened, 3),
        Delay = 0.25f, StartLevel = "map",
    };

    // Its first step points at the map tab, which the fourth floor's first shift brings: floors bought before that shift
    // would have it point at an empty slot and hold every touch. It waits; the sixth floor set up at the next start asks again.
    private static readonly RavoGuideLink Expedition = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, null, h => h.OnSixthWorkLayerFinishWork, nameof(OnSixthWorkLayerFinishWork))
    { Triggers = new[] { InFirstMarket(GuideMoment.FloorOpened, 5) }, Delay = 0.25f, When = h => h.MapTabShown() };

    private static readonly RavoGuideLink TooManyGoods = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, null, h => h.OnTooManyGoods, nameof(OnTooManyGoods))
    {
        Triggers = new[] { On(GuideMoment.FloorsCongested) }, Raise = R.CommonGate,
        EndedBy = On(GuideMoment.StationUpgradePanelOpened, (int)ManagerType.Elevator), EndsOnlyWhileGuiding = true, EndClosesOverlay = true,
    };

    private static readonly RavoGuideLink TooManyShelf = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, null, h => h.OnTooManyShelf, nameof(OnTooManyShelf))
    {
        Triggers = new[] { On(GuideMoment.PileOverfull) }, Raise = R.CommonGate,
        EndedBy = On(GuideMoment.StationUpgradePanelOpened, (int)ManagerType.Customer), EndsOnlyWhileGuiding = true, EndClosesOverlay = true,
    };

    // The tenth floor's first cycle also sets HasFinishTenFloorWork first (see the Listening part).
    private static readonly RavoGuideLink UnlockMarket = new(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, null, h => h.ShowUnlockNewMarketGuide, nameof(ShowUnlockNewMarketGuide))
    {
        Triggers = new[] { On(GuideMoment.CashCredited), On(GuideMoment.FloorFirstCycle, 9) }, Prepare = P.Armed, PreparedBy = InFirstMarket(GuideMoment.FloorOpened, 9),
        Raise = R.CommonGate, When = h => h.CanShowUnlockMarketGuide(),
    };

    private static readonly RavoGuideLink FirstVisitSecondMarket = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, null, h => h.OnFirstUnlockNewMarket, nameof(OnFirstUnlockNewMarket))
    {
        Triggers = new[] { new RavoGuideTrigger(GuideMoment.FloorLockSetUp, 0, _ => InMarket(2)) }, MarksGuiding = false, CompletesWhenShown = true,
    };

    /// <summary>The chain's guides in the order a new player meets them.</summary>
    internal static readonly IReadOnlyList<RavoGuideLink> Chain = new[]
    {
        UnlockFirstFloor, TapWorkers, TapElevator, TapCheckout, FirstCustomerOut, CollectFirstTask, UpgradeFirstFloor,
        HireFloorManager, HireElevatorManager, HireCheckoutManager, UnlockSecondFloor, Shop, UseProp, AdBoost, Map, Expedition,
        TooManyGoods, TooManyShelf, UnlockMarket, FirstVisitSecondMarket,
    };

    private static RavoGuideTrigger On(GuideMoment moment, int index = -1) => new(moment, index);

    // The floor guides belong to the first market; the world reports its floors everywhere.
    private static RavoGuideTrigger InFirstMarket(GuideMoment moment, int index) => new(moment, index, _ => InMarket(1));

    // The three hire guides differ only in their station, whether the hire must be affordable, and their key.
    private sealed record Hire(RavoGuideLink Guide, ManagerType Station, bool MustAfford);

    private static readonly Hire FloorHire = new(HireFloorManager, ManagerType.Worker, false);
    private static readonly Hire ElevatorHire = new(HireElevatorManager, ManagerType.Elevator, true);
    private static readonly Hire CheckoutHire = new(HireCheckoutManager, ManagerType.Customer, true);

    private readonly HashSet<string> _pendingNext = new(StringComparer.Ordinal);
    private bool _unlock2FinishSent;

    // ---------------------------------------------------------------- running a row

    /// <summary>Starts a guide of the chain when the overlay is open and its keys allow it.</summary>
    private void Begin(RavoGuideLink link, Action? handed = null)
    {
        if (link.AlwaysCompletes != null) SetState(link.AlwaysCompletes, GuideState.Complete);
        if (!HasForceGuide())
        {
            if (link.CompletesWithoutOverlay) SetState(link.Key, GuideState.Complete);
            return;
        }
        if (link.After != null && !Is(link.After, GuideState.Complete)) return;
        if (link.OnlyFromNotStart ? !Is(link.Key, GuideState.NotStart) : !NotComplete(link.Key)) return;
        if (link.When != null && !link.When(this)) return;
        if (link.MarksGuiding) SetState(link.Key, GuideState.Guiding);
        var prepare = link.Prepare switch
        {
            P.Handed => handed,
            P.Stored or P.Kept => Stored(link.Key),
            _ => null,
        };
        prepare?.Invoke();
        Raise(link, link.Delay);
        if (link.OpensHintsAndCompletes)
        {
            ShowUnforceGuide();
            SetState(link.Key, GuideState.Complete);
        }
        if (link.FinishLevel != null) FinishLevel(link.FinishLevel);
        if (link.StartLevel != null) StartLevel(link.StartLevel);
    }

    /// <summary>
    /// A station hands over its preparation: run at once when no guide is due, else kept for the guide's start; a guide
    /// already under way (a restart) runs it now and raises its event again.
    /// </summary>
    private void Keep(RavoGuideLink link, Action? prepare)
    {
        var state = GetState(link.Key);
        if (!HasForceGuide() || state == GuideState.Complete)
        {
            prepare?.Invoke();
            return;
        }
        Store(link.Key, prepare);
        if (state != GuideState.Guiding) return;
        prepare?.Invoke();
        Raise(link, link.ResumeDelay);
    }

    private void Raise(RavoGuideLink link, float delay)
    {
        if (link.Raise == R.Direct) RaiseNow(link);
        else if (delay > 0f) Later(delay, () => GateEvent(link));
        else GateEvent(link);
    }

    // Events are raised by name when the request runs, so a rebuilt view that subscribed after the request was
    // parked still receives it, and a destroyed one no longer does.
    private void GateEvent(RavoGuideLink link) =>
        _gate.Show(new RavoGuideGate.Request(link.EventName, () =>
        {
            if (link.CompletesWhenShown)
            {
                // The guide counts as seen only once it reaches the screen, so a request the gate held back is not lost.
                if (Is(link.Key, GuideState.Complete)) return;
                SetState(link.Key, GuideState.Complete);
            }
            RaiseNow(link);
        }), link.Raise == R.CommonGate);

    // The game hears of the guide first: the views a guide reveals are on screen before its step list is built.
    private void RaiseNow(RavoGuideLink link)
    {
        RavoGuideTriggers.GuideShown(link.Key);
        link.Event(this)?.Invoke();
    }

    /// <summary>The player did what the guide asked: the step on screen ends and the key completes.</summary>
    private void End(RavoGuideLink link)
    {
        if (link.EndsOnlyWhileGuiding && !Is(link.Key, GuideState.Guiding)) return;
        GuideStepOver(link.Key);
        // The tap on the first floor only ends the shown step; the guide stays open until the workers' first cycle.
        if (link.EndKeepsGuiding) SetState(link.Key, GuideState.Guiding);
        if (link.EndClosesOverlay) CloseForceGuide();
        if (link.EndLevel != null) FinishLevel(link.EndLevel);
    }

    /// <summary>True for a guide of the chain that waits in the gate for a free screen (false for those raised directly).</summary>
    internal bool WaitsForFreeScreen(string key) => Chain.FirstOrDefault(l => l.Key == key) is { Raise: not R.Direct };

    /// <summary>A guide reached the view while a panel or popup is open: it goes back to the gate and waits for that view to close.</summary>
    internal void HoldBack(string key)
    {
        if (Chain.FirstOrDefault(l => l.Key == key) is not { } link) return;
        Log.Debug("tutorial: " + key + " waits for the open panel to close");
        GateEvent(link);
    }

    private static bool IsGuideOnScreen(string key) => RavoMainGuideView.Live?.CurrentGuideKey == key;

    // A next-step request belongs to one guide: it moves the list on only while that guide is still being played.
    private Action NextStepRequest(string key, Func<bool>? stillValid = null) => () =>
    {
        _pendingNext.Remove(key);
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
        if (!_pendingNext.Add(key)) return;
        Later(delay, () => _gate.Show(new RavoGuideGate.Request("next:" + key, NextStepRequest(key, stillValid)), false));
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

    private static void StartLevel(string level) => EventLogger.OnStartGameLevel(level);

    private static void FinishLevel(string level) => EventLogger.OnFinishGameLevel(level);

    // The hire steps point at a hire button that time stands still over, so they wait until the hire can be paid
    // (at least 100), or the player would be held on a button that cannot be pressed.
    private static bool CanPayManager(ManagerType type) =>
        CurrentCash >= Math.Max(100d, RavoGameDataCalculater.CalculateManagerCost(type));

    private static double CurrentCash => RavoUserDataController.Instance.GetUserCommonData().GetCurrentCash();

    // The unlock-the-second-floor step points at the floor's unlock button, so it waits for exactly its price.
    private static double SecondFloorPrice =>
        RavoGameDataController.CurrentTables.WorkerDataList.TryGetValue(1, out var rows) && rows.Count > 0 ? rows[0].UpgradeCost : 1000d;
}
