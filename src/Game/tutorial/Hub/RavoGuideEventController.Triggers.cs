using Engine;
using GameUtil;
using RavoGameData;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace RavoController;

// The trigger operations, by the names the listening part and the forced-guide view call; most start a row of the chain.
public sealed partial class RavoGuideEventController
{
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
        _gate.Show(new RavoGuideGate.Request("next:" + key, () =>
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
        if (Is(key, GuideState.NotStart))
        {
            // Claimed before its guide came: the guide has nothing left to show, and the chain must go on from here.
            SetState(key, GuideState.Complete);
            First100CashEarned();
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
        var floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList;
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
        GateUntilPayable(hire);
    }

    // Cash is credited at every sale: the gate's condition holds the hire, so it is made only once the gate is set.
    private void GateUntilPayable(Hire hire) => GateNextStep(hire.Guide.Key, 0.5f, () => CanPayManager(hire.Station));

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

    /// <summary>A cash credit that covers the second floor's price: moves the unlock-the-second-floor guide on.</summary>
    public void First1000CashEarned()
    {
        if (!HasForceGuide() || !Is(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding) || CurrentCash < SecondFloorPrice) return;
        GateNextStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, 0.5f, () => CurrentCash >= SecondFloorPrice);
        if (_unlock2FinishSent) return;
        _unlock2FinishSent = true;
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

    /// <summary>True once the map guide has come up, which shows the bottom bar's map tab.</summary>
    public bool MapTabShown() => !Is(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, GuideState.NotStart);

    /// <summary>
    /// True when one market is owned, the tenth floor has worked in this run, the map tab the guide points at is shown and
    /// the area holds twice the second market's price.
    /// </summary>
    public bool CanShowUnlockMarketGuide()
    {
        var common = RavoUserDataController.Instance.GetUserCommonData();
        if (common.BaseDataList.Count >= 2)
        {
            SetState(UnlockMarket.Key, GuideState.Complete);
            return false;
        }
        if (!HasFinishTenFloorWork || !MapTabShown()) return false;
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
    public void RaiseBuyFirstIncomeTool() => RaiseNow(UseProp);
}
