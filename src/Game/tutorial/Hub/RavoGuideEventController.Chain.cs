using Engine;
using GameUtil;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;
using P = RavoController.RavoGuideLink.Preparation;
using R = RavoController.RavoGuideLink.Raising;

namespace RavoController;

// The trigger chain: one row per guide, read in order, and the few operations that are not a guide's start.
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

    private static readonly RavoGuideLink Expedition = new(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, null, h => h.OnSixthWorkLayerFinishWork, nameof(OnSixthWorkLayerFinishWork))
    { Triggers = new[] { InFirstMarket(GuideMoment.FloorOpened, 5) }, Delay = 0.25f };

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

    private readonly HashSet<string> mPendingNext = new(StringComparer.Ordinal);
    private bool mUnlock2FinishSent;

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
        mGate.Show(new RavoGuideGate.Request(link.EventName, () =>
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
        Later(delay, () => mGate.Show(new RavoGuideGate.Request("next:" + key, NextStepRequest(key, stillValid)), false));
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

    private static double CurrentCash => RavoUserDataController.Instance.GetUserCommonData()?.GetCurrentCash() ?? 0d;

    // ---------------------------------------------------------------- the first forced guides

    /// <summary>The first floor's lock is set up while locked: the unlock-the-first-floor guide.</summary>
    public void FirstUnlockWorker(Action? prepare) => Begin(UnlockFirstFloor, prepare);

    /// <summary>The first floor of market 1 is unlocked: the tap-the-workers guide.</summary>
    public void FirstWorkLayerUnlocked(Action? prepare) => Begin(TapWorkers, prepare);

    /// <summary>The elevator station is set up: stores its preparation; runs it now when no tap-the-elevator guide is due.</summary>
    public void PrepareFirstClickElevatorGuide(Action? prepare) => Keep(TapElevator, prepare);

    /// <summary>The first floor's worker finished its first cycle: the tap-the-elevator guide.</summary>
    public void FirstWorkLayerFinishWork() => Begin(TapElevator);

    /// <summary>True once the tap-the-elevator guide has started (the market pile shows its amount then).</summary>
    public bool IsElevatorClicked => !Is(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.NotStart);

    /// <summary>The checkout station's first frame: stores its preparation; runs it now when no tap-the-checkout guide is due.</summary>
    public void PrepareElevatorFirstFinishWork(Action? prepare) => Keep(TapCheckout, prepare);

    /// <summary>The elevator finished its first trip: customers walk in and the tap-the-checkout guide follows.</summary>
    public void ElevatorFirstFinishWork() => Begin(TapCheckout);

    /// <summary>The first guided customer waits at the checkout: the tap-to-pay step.</summary>
    public void FirstCustomerFinishShopping(Action? prepare)
    {
        const string key = K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER;
        if (!HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        prepare?.Invoke();
        var next = NextStepRequest(key);
        mGate.Show(new RavoGuideGate.Request("next:" + key, () =>
        {
            next();
            RavoUserDataController.Instance.ShowRewardTaskView();
        }), false);
        FinishLevel("customer");
        StartLevel("checkout");
    }

    /// <summary>A customer walked out: after the first paid checkout, its guide and the hint overlay.</summary>
    public void FirstCustomerAfterCheckout() => Begin(FirstCustomerOut);

    /// <summary>The reward-task widget shows the first task as done: the collect guide.</summary>
    public void FirstRewardTaskCollectGuide() => Begin(CollectFirstTask);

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
        FinishLevel("reward");
        First100CashEarned();
    }

    /// <summary>The upgrade-the-first-floor guide, once the first task is collected.</summary>
    public void First100CashEarned() => Begin(UpgradeFirstFloor);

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
        FinishLevel("upgrade_main");
    }

    // ---------------------------------------------------------------- the three hire guides

    private void ManagerViewShow(Hire hire, RectTransform? showArea, RectTransform? clickArea)
    {
        var key = hire.Guide.Key;
        if (!HasForceGuide() || !Is(key, GuideState.Guiding) || (hire.MustAfford && !CanPayManager(hire.Station))) return;
        DirectNextStep(key, showArea, clickArea);
    }

    // The checkout hire also runs what the bottom bar stored under its key: the managers tab shows.
    private void DoHireManager(Hire hire)
    {
        var key = hire.Guide.Key;
        if (!HasForceGuide() || !Is(key, GuideState.Guiding)) return;
        Stored(key)?.Invoke();
        GuideStepOver(key);
    }

    private void HireCashEarned(Hire hire)
    {
        if (!HasForceGuide() || !Is(hire.Guide.Key, GuideState.Guiding) || !CanPayManager(hire.Station)) return;
        GateNextStep(hire.Guide.Key, 0.5f, () => CanPayManager(hire.Station));
    }

    /// <summary>The hire-the-floor-manager guide.</summary>
    public void Second100CashStart() => Begin(HireFloorManager);

    /// <summary>True while the first-manager guide runs: the manager panel then hires for free.</summary>
    public bool IsGuidingFirstManager() => HasForceGuide() && Is(K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding);

    /// <summary>The floor manager panel opened during its guide: points at its hire button.</summary>
    public void Second100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea) => ManagerViewShow(FloorHire, showArea, clickArea);

    /// <summary>The floor manager was hired during its guide.</summary>
    public void Second100Cash_DoHireManager() => DoHireManager(FloorHire);

    /// <summary>The hire-the-elevator-manager guide.</summary>
    public void Third100CashStart() => Begin(HireElevatorManager);

    /// <summary>A cash credit with 100 or more in the area: moves the elevator-manager guide on.</summary>
    public void Third100CashEarned() => HireCashEarned(ElevatorHire);

    /// <summary>The elevator manager panel opened during its guide: points at its hire button.</summary>
    public void Third100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea) => ManagerViewShow(ElevatorHire, showArea, clickArea);

    /// <summary>The elevator manager was hired during its guide.</summary>
    public void Third100Cash_DoHireManager() => DoHireManager(ElevatorHire);

    /// <summary>The hire-the-checkout-manager guide.</summary>
    public void Fourth100CashStart() => Begin(HireCheckoutManager);

    /// <summary>A cash credit with 100 or more in the area: moves the checkout-manager guide on.</summary>
    public void Fourth100CashEarned() => HireCashEarned(CheckoutHire);

    /// <summary>The checkout manager panel opened during its guide: points at its hire button.</summary>
    public void Fourth100Cash_ManagerViewShow(RectTransform? showArea, RectTransform? clickArea) => ManagerViewShow(CheckoutHire, showArea, clickArea);

    /// <summary>The checkout manager was hired during its guide: the managers tab shows and the guide ends.</summary>
    public void Fourth100Cash_DoHireManager() => DoHireManager(CheckoutHire);

    /// <summary>The unlock-the-second-floor guide.</summary>
    public void First1000CashStart() => Begin(UnlockSecondFloor);

    /// <summary>A cash credit with 1000 or more in the area: moves the unlock-the-second-floor guide on.</summary>
    public void First1000CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding) || CurrentCash < 1000) return;
        GateNextStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, 0.5f, () => CurrentCash >= 1000);
        if (mUnlock2FinishSent) return;
        mUnlock2FinishSent = true;
        FinishLevel("unlock_2");
    }

    // ---------------------------------------------------------------- feature guides after the second floor

    /// <summary>The second floor's first finished cycle: the store guide.</summary>
    public void SecondWorkLayerFinishWork() => Begin(Shop);

    /// <summary>Leaving the store after the store guide: the use-the-prop guide.</summary>
    public void BuyFisrtIncomeTool() => Begin(UseProp);

    /// <summary>The props view or the confirm-use popup opened during the prop guide: points at the reported areas.</summary>
    public void BuyFisrtIncomeTool_Next(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!HasForceGuide() || !Is(UseProp.Key, GuideState.Guiding)) return;
        DirectNextStep(UseProp.Key, showArea, clickArea);
    }

    /// <summary>The third floor's first finished cycle: the ad-boost guide.</summary>
    public void ThirdWorkLayerFinishWork() => Begin(AdBoost);

    /// <summary>The fourth floor's first finished cycle: the map guide.</summary>
    public void FourthWorkLayerFinishWork() => Begin(Map);

    /// <summary>The sixth floor is open: the expedition guide.</summary>
    public void SixthWorkLayerFinishWork() => Begin(Expedition);

    // ---------------------------------------------------------------- guides that may come at any time

    /// <summary>True while the too-many-goods guide is not complete (the elevator listens for stored goods only then).</summary>
    public bool IsTooManyGoodsNotComplete() => NotComplete(TooManyGoods.Key);

    /// <summary>True while the too-many-on-the-pile guide is not complete.</summary>
    public bool IsTooManyShelfNotComplete() => NotComplete(TooManyShelf.Key);

    /// <summary>True while the too-many-goods guide is guiding (the elevator upgrade panel then ends it).</summary>
    public bool IsTooManyGoodsGuiding() => Is(TooManyGoods.Key, GuideState.Guiding);

    /// <summary>True while the too-many-on-the-pile guide is guiding (the checkout upgrade panel then ends it).</summary>
    public bool IsTooManyShelfGuiding() => Is(TooManyShelf.Key, GuideState.Guiding);

    /// <summary>The floors hold too many goods: the upgrade-the-elevator guide.</summary>
    public void TooManyGoodsGuide() => Begin(TooManyGoods);

    /// <summary>The market pile is too big: the upgrade-the-checkout guide.</summary>
    public void TooManyShelfGuide() => Begin(TooManyShelf);

    /// <summary>Every cash credit: the unlock-market guide once a second market is affordable.</summary>
    public void CheckShowUnlockNewMarketGuide() => Begin(UnlockMarket);

    /// <summary>True when one market is owned, the tenth floor has worked in this run and the area holds twice the second market's price.</summary>
    public bool CanShowUnlockMarketGuide()
    {
        var common = RavoUserDataController.Instance.GetUserCommonData();
        if (common == null) return false;
        if (common.BaseDataList.Count >= 2)
        {
            SetState(UnlockMarket.Key, GuideState.Complete);
            return false;
        }
        if (!HasFinishTenFloorWork) return false;
        var factor = RavoGameDataController.HasInstance ? RavoGameDataController.Instance.GetRavoFactorData(2, 0) : null;
        return factor != null && common.GetCurrentCash() >= 2 * factor.UnlockCost;
    }

    /// <summary>The first floor's lock in market 2: the first-new-market guide, completed when it shows.</summary>
    public void FirstUnlockNewMarketGuide() => Begin(FirstVisitSecondMarket);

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

    // ---------------------------------------------------------------- direct raises

    /// <summary>Raises <see cref="OnGuiding"/> without touching the guiding flag.</summary>
    public void RaiseGuiding(bool isGuiding, float offset)
    {
        // The game view hears first, as it did when it was the first to subscribe.
        RavoGuideTriggers.RaiseGuiding(isGuiding, offset);
        OnGuiding?.Invoke(isGuiding, offset);
    }

    /// <summary>Raises <see cref="OnSecondWorkLayerFinishWork"/>.</summary>
    public void RaiseSecondWorkLayerFinishWork() => RaiseNow(Shop);

    /// <summary>Raises <see cref="OnThirdWorkLayerFinishWork"/>.</summary>
    public void RaiseThirdWorkLayerFinishWork() => RaiseNow(AdBoost);

    /// <summary>Raises <see cref="OnFourthWorkLayerFinishWork"/>.</summary>
    public void RaiseFourthWorkLayerFinishWork() => RaiseNow(Map);

    /// <summary>Raises <see cref="OnBuyFisrtIncomeTool"/>.</summary>
    public void RaiseBuyFisrtIncomeTool() => RaiseNow(UseProp);
}
