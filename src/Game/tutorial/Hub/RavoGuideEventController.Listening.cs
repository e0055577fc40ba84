using Engine;
using GameUtil;
using RavoGameData;
using P = RavoController.RavoGuideLink.Preparation;

namespace RavoController;

// What the hub hears from the game and how it answers: every reaction to a reported moment lives here and in the chain.
public sealed partial class RavoGuideEventController : IRavoGuideListener
{
    // The hub listens to the game from the moment it exists, for the whole run.
    private void Listen()
    {
        RavoGuideTriggers.Listen(this);
        RavoUserDataController.Instance.OnWorkerUpgrade += OnWorkerUpgrade;
    }

    // The first floor's level-ups above 4 may end the upgrade guide.
    private void OnWorkerUpgrade(int layer, int oldLevel, int newLevel)
    {
        if (layer == 1 && newLevel > 4) First100CashFinish();
    }

    private static bool InMarket(int market) => RavoUserDataController.Instance.GetUserCommonData().CurrentIndex == market;

    private static Hire? HireAt(int station) => (ManagerType)station switch
    {
        ManagerType.Worker => FloorHire,
        ManagerType.Elevator => ElevatorHire,
        ManagerType.Customer => CheckoutHire,
        _ => null,
    };

    void IRavoGuideListener.Heard(GuideMoment moment, int index, Action? prepare)
    {
        switch (moment)
        {
            case GuideMoment.GameViewBuilt:
                RavoView.RavoPanelTemplates.Install();
                ShowUnforceGuide();
                ShowForceGuide();
                return;
            case GuideMoment.GameViewPreparing:
                PrepareGuideOverlays();
                return;
            case GuideMoment.ViewClosed:
                ShowGuide(null, false);
                RetryAbandonedLater();
                return;
            case GuideMoment.FloorLockButtonsShown:
                // The second floor's lock takes up its guide itself unless it handed its preparation while hidden.
                if (index != 1 || prepareFirst1000CashGuide != null) return;
                prepare?.Invoke();
                First1000CashStart();
                return;
            case GuideMoment.ManagersTabWaits:
                showManagerOverviewButton = prepare;
                return;
            case GuideMoment.ManagersTabGone:
                if (showManagerOverviewButton == prepare) showManagerOverviewButton = null;
                return;
            case GuideMoment.FloorFirstCycle when index == 9:
                HasFinishTenFloorWork = true;
                break;
            case GuideMoment.ManagerHiring:
                if (HireAt(index) is { } hire) DoHireManager(hire);
                return;
            case GuideMoment.CustomerAtCheckout:
                FirstCustomerFinishShopping(prepare);
                return;
            case GuideMoment.RewardTaskClaimed:
                if (index == 1) FirstRewardTaskCollected();
                return;
            case GuideMoment.RateUsDue:
                RavoView.RavoRateUsView.ShowAfterFourthFloor(prepare);
                return;
            case GuideMoment.PropUseConfirmed:
                UsePropConfirmed();
                return;
            case GuideMoment.StoreFirstBoostBought:
                if (Is(Shop.Key, GuideState.Guiding)) GuideStepOver(Shop.Key);
                return;
            case GuideMoment.StoreLeftAfterGuide:
                BuyFisrtIncomeTool();
                return;
            case GuideMoment.MapGuideShown:
            case GuideMoment.MapGuideNext:
                NextStep(Map.Key, null, null, false);
                return;
            case GuideMoment.MapGuideDone:
                if (Is(Map.Key, GuideState.Guiding)) GuideStepOver(Map.Key);
                return;
            case GuideMoment.MapUnlockMarketStepShown:
                NextStep(UnlockMarket.Key, null, null, false);
                return;
            case GuideMoment.MapUnlockMarketStepDone:
                if (Is(UnlockMarket.Key, GuideState.Guiding)) GuideStepOver(UnlockMarket.Key);
                return;
            case GuideMoment.ExplorViewShown:
                // The tap on the offer's start has already brought the word on the running expedition; a second step would skip it unseen.
                if (RavoView.RavoMainGuideView.Live is not { ShownStep: not null } view) NextStep(Expedition.Key, null, null, false);
                // An expedition started before the game was last closed opens running from the entrance, with no offer to
                // start: the guide passes over the start to its word on the running expedition.
                else if (view.CurrentGuideKey == Expedition.Key) view.ShowLastStep();
                return;
            case GuideMoment.ExplorViewLeft:
                if (Is(Expedition.Key, GuideState.Guiding)) GuideStepOver(Expedition.Key);
                return;
        }

        // Heard at every sale: a plain loop, as a foreach over the list would box its enumerator each time.
        for (var i = 0; i < Chain.Count; i++)
        {
            var link = Chain[i];
            if (link.PreparedBy is { } by && by.Matches(this, moment, index))
            {
                if (link.Prepare == P.Kept) Keep(link, prepare);
                else if (link.Prepare == P.Stored) Store(link.Key, prepare);
                else prepare?.Invoke();
            }
            foreach (var trigger in link.Triggers)
                if (trigger.Matches(this, moment, index))
                    Begin(link, prepare);
            if (link.EndedBy is { } end && end.Matches(this, moment, index)) End(link);
        }

        if (moment == GuideMoment.CashCredited) CashCredited();
        if (moment == GuideMoment.CustomerPaidAndLeft) FirstTaskDoneBeforeItsGuide();
    }

    // The prop guide's last step points at the confirmation's use button; pressing it ends the guide, once.
    private bool _usePropConfirmGuided;

    private void UsePropConfirmShown(RectTransform? useButton)
    {
        if (!Is(UseProp.Key, GuideState.Guiding)) return;
        BuyFisrtIncomeTool_Next(null, useButton);
        EventLogger.OnFinishGameLevel("use_boost");
        EventLogger.OnStartGameLevel("comfirm_use");
        _usePropConfirmGuided = true;
    }

    private void PropsViewShown(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!Is(UseProp.Key, GuideState.Guiding)) return;
        BuyFisrtIncomeTool_Next(showArea, clickArea);
        EventLogger.OnFinishGameLevel("boost");
        EventLogger.OnStartGameLevel("use_boost");
    }

    private void StoreGuideRowShown(RectTransform? showArea, RectTransform? clickArea)
    {
        if (!Is(Shop.Key, GuideState.Guiding)) return;
        NextStep(Shop.Key, clickArea, showArea, true);
        EventLogger.OnFinishGameLevel("shop");
        EventLogger.OnStartGameLevel("buy_boost");
    }

    private void UsePropConfirmed()
    {
        if (!_usePropConfirmGuided) return;
        _usePropConfirmGuided = false;
        GuideStepOver(UseProp.Key);
        EventLogger.OnFinishGameLevel("comfirm_use");
    }

    // The first task is often done while the first customer is still paying, before its guide may come: it comes now.
    private void FirstTaskDoneBeforeItsGuide()
    {
        if (!Is(CollectFirstTask.Key, GuideState.NotStart)) return;
        var record = RavoUserDataController.Instance.GetUserData().RewardTaskDataModel;
        var rows = RavoGameDataController.CurrentTables.RewardTaskDataList;
        if (record.CurrentTaskState != RewardTaskState.Complete || record.CurrentTaskIndex >= rows.Count || rows[record.CurrentTaskIndex].Index != 1) return;
        Begin(CollectFirstTask);
    }

    void IRavoGuideListener.HeardArea(GuideMoment moment, int index, RectTransform? showArea, RectTransform? clickArea)
    {
        if (moment == GuideMoment.ManagerPanelOpened && HireAt(index) is { } hire) ManagerViewShow(hire, showArea, clickArea);
        if (moment == GuideMoment.PropUseConfirmShown) UsePropConfirmShown(clickArea);
        if (moment == GuideMoment.PropsViewShown) PropsViewShown(showArea, clickArea);
        if (moment == GuideMoment.StoreGuideRowShown) StoreGuideRowShown(showArea, clickArea);
        if (moment == GuideMoment.MapExpeditionStepShown) NextStep(Expedition.Key, clickArea, null, true);
        if (moment == GuideMoment.ExplorOfferShown) ExplorOfferShown(clickArea);
    }

    // The offer's start button is laid out a moment after its row is built; the step points at it then.
    private void ExplorOfferShown(RectTransform? startButton)
    {
        if (!Is(Expedition.Key, GuideState.Guiding)) return;
        Later(0.01f, () => NextStep(Expedition.Key, startButton, null, false));
    }

    // The tabs arrive a moment after the bar is set up; a guide that came meanwhile and found no tab to point at runs now.
    void IRavoGuideListener.HeardTabs(RectTransform? store, RectTransform? props, RectTransform? boost, RectTransform? map)
    {
        SetBottomButtonRTF(store, props, boost, map);
        RetryAbandonedLater();
    }

    bool IRavoGuideListener.Answer(GuideQuestion question) => question switch
    {
        GuideQuestion.Guiding => IsGuiding,
        GuideQuestion.PileAmountShows => IsElevatorClicked,
        GuideQuestion.UpgradeButtonsShow => CanShowUpgrade(),
        GuideQuestion.FirstHireFree => IsGuidingFirstManager(),
        GuideQuestion.WaitsForCongestedFloors => IsTooManyGoodsNotComplete(),
        GuideQuestion.WaitsForOverfullPile => IsTooManyShelfNotComplete(),
        GuideQuestion.MapGuideRuns => Is(Map.Key, GuideState.Guiding),
        GuideQuestion.MapExpeditionStepRuns => Is(Expedition.Key, GuideState.Guiding) && StepsLoaded(),
        GuideQuestion.MapUnlockMarketStepRuns => Is(UnlockMarket.Key, GuideState.Guiding) && StepsLoaded(),
        _ => false,
    };

    private static bool StepsLoaded() => RavoView.RavoMainGuideView.Live?.HasCurrentGuideData() ?? false;

    void IRavoGuideListener.Offer(GuideHint hint, Func<bool>? provider)
    {
        switch (hint)
        {
            case GuideHint.Customer: NeedShowCustomerGuide = provider; break;
            case GuideHint.Elevator: NeedShowElevatorGuide = provider; break;
            case GuideHint.Worker: NeedShowWorkerGuide = provider; break;
            case GuideHint.NextFloor: NeedShowNextWorkLayerGuide = provider; break;
            case GuideHint.Map: NeedShowMapGuide = provider; break;
        }
    }

    void IRavoGuideListener.ShowHint(RectTransform element, GuideHintLook look, string? talk) => RavoView.RavoHintBubbles.Show(element, look, talk);

    bool IRavoGuideListener.AskHint(GuideHint hint) => hint switch
    {
        GuideHint.Customer => ShowCustomerGuide(),
        GuideHint.Elevator => ShowElevatorGuide(),
        GuideHint.Worker => ShowWorkerGuide(),
        GuideHint.NextFloor => ShowNextWorkLayerGuide(),
        GuideHint.Map => ShowMapGuide(),
        _ => false,
    };

    // Credits wake the unlock-market guide first, then the unlock and hire steps that wait for cash.
    private void CashCredited()
    {
        var a = RavoUserDataController.Instance.GetUserCommonData();
        var current = a.GetAreaCash(a.AreaIndex);
        First1000CashEarned();
        if (current < 100) return;
        Third100CashEarned();
        Fourth100CashEarned();
    }
}
