/*
 * The tests report moments to RavoGuideTriggers as the game does, and check what the tutorial's
 * hub makes of them. Open builds a GuideWorld with some guides already complete, a market chosen
 * and the overlay opened. A report then passes through the static seam to the hub, which starts a
 * guide, ends a step, or stores or runs the callback handed in. Results are read from the guide
 * keys' states, the hub's events and the registered listeners. The seam also carries questions and
 * hints the other way, from the tutorial to the game.
 */
using GameUtil;
using RavoGameData;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Hub;

// The game reports moments through the guide-trigger seam; the tutorial's chain decides what they start and end.
public sealed class TriggerSeamTests
{
    /// <summary>
    /// Moments about a station or a manager panel carry the manager type as their index, while
    /// floor moments carry a floor number that starts at 0. The casts make the types usable as
    /// attribute arguments for the int parameter.
    /// </summary>
    private const int Worker = (int)ManagerType.Worker;
    private const int Elevator = (int)ManagerType.Elevator;
    private const int Checkout = (int)ManagerType.Customer;

    /// <summary>
    /// Keys and market are set before the overlay opens, so it opens on the finished state. The
    /// caller owns the returned world and has to dispose of it.
    /// </summary>
    private static GuideWorld Open(int market = 1, params string[] complete)
    {
        var w = new GuideWorld();
        foreach (var k in complete) w.Set(k, GuideState.Complete);
        w.State.A.CurrentIndex = market;
        w.OpenOverlay();
        return w;
    }

    /// <summary>
    /// Game code may report and ask with no tutorial present. Callbacks are then dropped, and the
    /// answers are those that leave the game unrestricted: amounts and upgrade buttons show, no
    /// guide is running and no hire is free.
    /// </summary>
    [Fact]
    public void WithNoTutorialListeningReportsRunNothingAndTheAnswersAreThoseOfAFinishedTutorial()
    {
        GameWorld.NewHost();
        // Takes away any listener, so the answers below come from the seam itself and not from a
        // hub.
        RavoGuideTriggers.Listen(null);
        var ran = 0;
        RavoGuideTriggers.Report(GuideMoment.ElevatorSetUp, -1, () => ran++);
        RavoGuideTriggers.Report(GuideMoment.FloorOpened, 0, () => ran++);
        Assert.Equal(0, ran);
        Assert.False(RavoGuideTriggers.Ask(GuideQuestion.Guiding));
        Assert.True(RavoGuideTriggers.Ask(GuideQuestion.PileAmountShows));
        Assert.True(RavoGuideTriggers.Ask(GuideQuestion.UpgradeButtonsShow));
        Assert.False(RavoGuideTriggers.Ask(GuideQuestion.FirstHireFree));
        Assert.False(RavoGuideTriggers.Ask(GuideQuestion.WaitsForCongestedFloors));
        // A hint that nobody provides is answered with false.
        Assert.False(RavoGuideTriggers.AskHint(GuideHint.Customer));
    }

    // complete: the keys that are Complete before the report; expected: the guide key's state after it, and whether
    // its event came up (through the gate, after the row's delay).
    [Theory]
    [InlineData(GuideMoment.FloorOpened, 5, 1, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorOpened, 5, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.NotStart, false)]
    [InlineData(GuideMoment.FloorOpened, 5, 2, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.NotStart, false)]
    [InlineData(GuideMoment.FloorOpened, 4, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.NotStart, false)]
    [InlineData(GuideMoment.FloorFirstCycle, 1, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorFirstCycle, 2, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorFirstCycle, 3, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorFirstCycle, 0, 1, "", K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorsCongested, -1, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, GuideState.Guiding, true)]
    [InlineData(GuideMoment.PileOverfull, -1, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, GuideState.Guiding, true)]
    [InlineData(GuideMoment.ElevatorFirstTrip, -1, 1, "", K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Guiding, true)]
    [InlineData(GuideMoment.CustomerPaidAndLeft, -1, 1, "", K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, GuideState.Complete, true)]
    [InlineData(GuideMoment.RewardTaskShownDone, 1, 1, K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, GuideState.Guiding, true)]
    [InlineData(GuideMoment.RewardTaskShownDone, 2, 1, K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, GuideState.NotStart, false)]
    [InlineData(GuideMoment.RewardTaskShownDone, 1, 1, "", K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, GuideState.NotStart, false)]
    [InlineData(GuideMoment.UpgradeButtonSetUp, 0, 1, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.UpgradeButtonSetUp, 1, 1, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.NotStart, false)]
    [InlineData(GuideMoment.FloorManagerSlotShown, 0, 1, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.ManagerPanelClosed, Worker, 1, K.RAVO_GUIDE_KEY_SECOND_100_Cash, K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.ManagerPanelClosed, Worker, 1, "", K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.NotStart, false)]
    [InlineData(GuideMoment.StationManagerSlotShown, Elevator, 1, K.RAVO_GUIDE_KEY_SECOND_100_Cash, K.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.ManagerPanelClosed, Elevator, 1, K.RAVO_GUIDE_KEY_THIRD_100_Cash, K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.StationManagerSlotShown, Checkout, 1, K.RAVO_GUIDE_KEY_THIRD_100_Cash, K.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.ManagerPanelClosed, Checkout, 1, K.RAVO_GUIDE_KEY_FOURTH_100_Cash, K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorLockSetUp, 0, 2, K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, GuideState.Complete, true)]
    [InlineData(GuideMoment.FloorLockSetUp, 0, 1, "", O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, GuideState.NotStart, false)]
    public void AReportedMomentStartsTheGuideItsRowNames(GuideMoment moment, int index, int market, string complete, string key, GuideState expected, bool comesUp)
    {
        // Splitting an empty string gives one empty piece, not none, so a row without
        // prerequisites needs its own branch or an empty key would be written.
        using var w = Open(market, complete.Length == 0 ? Array.Empty<string>() : complete.Split(','));
        var shown = 0;
        // Registered before the report, so a guide that comes up during the report itself is
        // counted too.
        RavoGuideTriggers.AddGuideShownListener(key, () => shown++);
        RavoGuideTriggers.Report(moment, index);
        // Runs long enough for the delayed rows as well. The rows that expect nothing also wait
        // this long, so a late start would be caught.
        w.Run(3);
        // Most rows end at Guiding. The customer-leaves and new-market rows end at Complete
        // although their guide came up, so the state alone does not tell whether a guide was
        // shown.
        Assert.Equal(expected, w.State0(key));
        // Counts exactly one event, so a guide raised twice by one report fails as well. For
        // example, closing the worker panel raises the third-100 guide once when the second-100
        // guide is complete, and not at all when it is not.
        Assert.Equal(comesUp ? 1 : 0, shown);
        if (comesUp) Assert.Equal(key, w.View!.CurrentGuideKey);
    }

    // before: the key's state when the player does what it asked; ends: whether the step on screen is told to end.
    [Theory]
    [InlineData(GuideMoment.StationUpgradePanelOpened, Elevator, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, GuideState.Guiding, GuideState.Complete, true)]
    [InlineData(GuideMoment.StationUpgradePanelOpened, Elevator, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, GuideState.NotStart, GuideState.NotStart, false)]
    [InlineData(GuideMoment.StationUpgradePanelOpened, Checkout, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, GuideState.Guiding, GuideState.Complete, true)]
    [InlineData(GuideMoment.StationUpgradePanelOpened, Checkout, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, GuideState.Guiding, GuideState.Guiding, false)]
    [InlineData(GuideMoment.FloorTapped, 0, K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding, GuideState.Guiding, true)]
    [InlineData(GuideMoment.FloorTapped, 1, K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding, GuideState.Guiding, false)]
    [InlineData(GuideMoment.BoostTabPressed, -1, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, GuideState.Guiding, GuideState.Complete, true)]
    [InlineData(GuideMoment.BoostTabPressed, -1, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, GuideState.Complete, GuideState.Complete, false)]
    [InlineData(GuideMoment.FloorCashUnlockPressed, 0, K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, GuideState.NotStart, GuideState.Complete, true)]
    [InlineData(GuideMoment.FloorCashUnlockPressed, 1, K.RAVO_GUIDE_KEY_FIRST_1000_Cash, GuideState.Guiding, GuideState.Complete, true)]
    [InlineData(GuideMoment.ElevatorTapped, -1, K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, GuideState.Guiding, GuideState.Complete, true)]
    [InlineData(GuideMoment.CheckoutTapped, -1, K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Guiding, GuideState.Complete, true)]
    public void DoingWhatAGuideAskedEndsItsStep(GuideMoment moment, int index, string key, GuideState before, GuideState after, bool ends)
    {
        // Ending the step and completing the key are separate effects. Tapping floor 0 ends the
        // step but leaves the key at Guiding, and unlocking floor 0 completes its key even from
        // NotStart. A report with the wrong index, or for a guide that is not running, does
        // neither.
        using var w = Open();
        // The state is written by hand and no guide is started, so the count below is of the hub's
        // call to end a step, not of a step seen to close.
        w.Set(key, before);
        var over = 0;
        w.Hub.OnGuideStepOver += () => over++;
        RavoGuideTriggers.Report(moment, index);
        Assert.Equal(after, w.State0(key));
        Assert.Equal(ends ? 1 : 0, over);
        // The marker belongs to the boost tab alone, and only when the press really ended its
        // guide. Pressing the tab again with the key already Complete must not send it a second
        // time.
        Assert.Equal(ends && moment == GuideMoment.BoostTabPressed ? 1 : 0, w.Markers.Count(m => m == "level finish adboost"));
    }

    // A debit leaves the area able to pay the hire, yet only a credit may move the hire guide on.
    [Fact]
    public void OnlyACreditMovesAGuideThatWaitsForCash()
    {
        using var w = Open(1, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash);
        var price = Math.Max(100d, RavoController.RavoGameDataCalculater.CalculateManagerCost(ManagerType.Elevator));
        var a = w.State.A;
        // The hidden step tests the cash as soon as it is entered. With a balance of 0 it has to
        // wait, which the rest of the test relies on.
        a.CashList[a.AreaIndex] = 0;
        w.Hub.Third100CashStart();
        w.Next(); // step 0 -> the hidden step that waits for cash
        // The extra 1000 keeps the balance well over the price after the debit: price + 1000 - 1
        // is still enough. If the guide stays hidden, it is because of the debit and not for lack
        // of cash.
        a.CashList[a.AreaIndex] = price + 1000;
        w.State.C.ChangeCash(false, 1, -1);
        w.Run(1);
        Assert.Null(w.View!.ShownStep);
        // Brings the balance back to price + 1000. The amount hardly matters, as it is the credit
        // that makes the guide test the cash again.
        w.State.C.ChangeCash(true, 1, -1);
        w.Run(1);
        Assert.NotNull(w.View.ShownStep);
    }

    // The first floor's level-ups reach the tutorial through the player state's own event.
    [Theory]
    [InlineData(1, 4, GuideState.Complete)]
    [InlineData(1, 3, GuideState.Guiding)]
    [InlineData(2, 4, GuideState.Guiding)]
    public void TheFirstFloorReachingLevel5EndsTheUpgradeGuide(int floor, int levels, GuideState upgradeGuide)
    {
        // Four level-ups bring the first floor to level 5 and end the guide, and three leave it
        // one level short. Four on the second floor change nothing, so the floor is checked as
        // well as the level.
        using var w = Open(1, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT);
        // Two floors are unlocked because the last row upgrades the second one.
        w.State.UnlockFloor();
        w.State.UnlockFloor();
        w.Hub.First100CashEarned();
        w.Run(1);
        // Floors are numbered from 1 in this call, unlike the floor moments reported through the
        // seam, where the first floor is 0.
        w.State.C.WorkerUpgrade(floor, levels);
        Assert.Equal(upgradeGuide, w.State0(K.RAVO_GUIDE_KEY_FIRST_100_Cash));
        // Completing the upgrade guide starts the next one in the same call, with no Run between.
        Assert.Equal(upgradeGuide == GuideState.Complete ? GuideState.Guiding : GuideState.NotStart, w.State0(K.RAVO_GUIDE_KEY_SECOND_100_Cash));
    }

    [Fact]
    public void APreparationTheSecondFloorLockStoredRunsOnceWhenItsGuideStarts()
    {
        // Two counters tell the callbacks apart: stored belongs to the lock that waits, handed to
        // the lock whose buttons show. The fourth-100 guide is complete because the first-1000
        // guide needs it.
        using var w = Open(1, K.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        int stored = 0, handed = 0;
        RavoGuideTriggers.Report(GuideMoment.FloorLockWaits, 1, () => stored++);
        // With a preparation stored the lock does not start the guide itself when its buttons show.
        RavoGuideTriggers.Report(GuideMoment.FloorLockButtonsShown, 1, () => handed++);
        Assert.Equal(GuideState.NotStart, w.State0(K.RAVO_GUIDE_KEY_FIRST_1000_Cash));
        // Closing the checkout manager's panel starts the guide, and the stored preparation runs
        // as part of that start.
        RavoGuideTriggers.Report(GuideMoment.ManagerPanelClosed, Checkout);
        // The callback handed in with the buttons was dropped while a preparation was stored, so
        // it must not run now either.
        Assert.Equal((1, 0), (stored, handed));
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_FIRST_1000_Cash));
        // The lock takes its preparation back: a later set-up with the buttons shown starts the guide and binds them.
        RavoGuideTriggers.Report(GuideMoment.FloorLockWaits, 1);
        RavoGuideTriggers.Report(GuideMoment.FloorLockButtonsShown, 1, () => handed++);
        // The handed callback has now run, and stored is still 1, so the old preparation was not
        // run a second time.
        Assert.Equal((1, 1), (stored, handed));
    }

    /// <summary>
    /// A new bottom bar can register before the old one is gone. The hub keeps one callback, and a
    /// withdrawal counts only if it names the one now kept.
    /// </summary>
    [Fact]
    public void ABottomBarGoingAwayWithdrawsOnlyItsOwnManagersTab()
    {
        using var w = Open();
        Action first = () => { }, second = () => { };
        RavoGuideTriggers.Report(GuideMoment.ManagersTabWaits, -1, first);
        RavoGuideTriggers.Report(GuideMoment.ManagersTabWaits, -1, second);
        // The second registration has already replaced the first, so this late withdrawal must
        // leave the second in place.
        RavoGuideTriggers.Report(GuideMoment.ManagersTabGone, -1, first);
        Assert.Same(second, w.Hub.showManagerOverviewButton);
        RavoGuideTriggers.Report(GuideMoment.ManagersTabGone, -1, second);
        Assert.Null(w.Hub.showManagerOverviewButton);
    }

    /// <summary>
    /// The seam keeps no copy of its own: the provider offered is the very delegate the hub holds,
    /// and asking for the hint calls it.
    /// </summary>
    [Fact]
    public void HintsOfferedThroughTheSeamAreTheHubProvidersAndAreAskedThroughIt()
    {
        using var w = new GuideWorld();
        Func<bool> provider = () => true;
        RavoGuideTriggers.OfferHint(GuideHint.Elevator, provider);
        Assert.Same(provider, w.Hub.NeedShowElevatorGuide);
        Assert.True(RavoGuideTriggers.AskHint(GuideHint.Elevator));
        // Each hint has its own provider, so the elevator's does not answer for the worker.
        Assert.False(RavoGuideTriggers.AskHint(GuideHint.Worker));
        // Offering null takes the provider back, and the hint is false again.
        RavoGuideTriggers.OfferHint(GuideHint.Elevator, null);
        Assert.False(RavoGuideTriggers.AskHint(GuideHint.Elevator));
    }

    /// <summary>
    /// Registrations are not merged. The same action added twice is called twice, and each removal
    /// takes away one registration, so adds and removals have to be paired.
    /// </summary>
    [Fact]
    public void AGuideShownListenerIsCalledOncePerRegistrationAndNotAfterRemoval()
    {
        using var w = new GuideWorld();
        var calls = 0;
        Action a = () => calls++;
        const string key = O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO;
        RavoGuideTriggers.AddGuideShownListener(key, a);
        RavoGuideTriggers.AddGuideShownListener(key, a);
        w.Hub.RaiseSecondWorkLayerFinishWork();
        Assert.Equal(2, calls);
        RavoGuideTriggers.RemoveGuideShownListener(key, a);
        w.Hub.RaiseSecondWorkLayerFinishWork();
        // One registration is left, so the count goes from 2 to 3. A removal that took both would
        // leave it at 2.
        Assert.Equal(3, calls);
        RavoGuideTriggers.RemoveGuideShownListener(key, a);
        // Raises another guide's event as well, so the last check covers both a foreign key and
        // the listener's own key after its final removal.
        w.Hub.RaiseThirdWorkLayerFinishWork();
        w.Hub.RaiseSecondWorkLayerFinishWork();
        Assert.Equal(3, calls);
    }
}
