/*
 * These tests play the tutorial's guide chain in a GuideWorld, which holds the player's state, the
 * hub and the overlay's view. The usual path marks the earlier guides complete, opens the overlay,
 * calls a hub trigger, then moves on with Next, Step or Run. What is checked is the stored state
 * of the guide's key, the key and step the view shows, and sometimes the time scale or the markers
 * sent. The order matters: prerequisites are written before the trigger that depends on them, and
 * the overlay has to be opened again after a restart.
 */
using Engine;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Hub;

public sealed class TriggerChainTests
{
    /// <summary>
    /// Writes exactly the keys it is given. It fills in nothing that lies before them in the list,
    /// so a caller names each prerequisite.
    /// </summary>
    private static void CompleteUpTo(GuideWorld w, params string[] keys)
    {
        foreach (var k in keys) w.Set(k, GuideState.Complete);
    }

    /// <summary>
    /// Overwrites the current area's balance without going through ChangeCash. A test can so set
    /// where the balance starts apart from the credit whose effect it checks.
    /// </summary>
    private static void SetCash(GuideWorld w, double cash)
    {
        var a = w.State.A;
        a.CashList[a.AreaIndex] = cash;
    }

    // The elevator-manager guide moves on only once the area can pay the hire (and holds at least 100), tested at every credit.
    [Theory]
    [InlineData(-2, 1, false)]
    [InlineData(-1, 1, true)]
    [InlineData(-1, 0.5, false)]
    [InlineData(-50, 100, true)]
    public void Third100CashEarnedMovesTheListOnOnceTheHireCanBePaid(double startFromPrice, double credit, bool movesOn)
    {
        // Worked from the price: -2 + 1 ends one short and holds the guide, -1 + 1 meets the price
        // exactly and is enough, -1 + 0.5 is half short, and -50 + 100 overshoots by 50 and passes
        // as well.
        using var w = new GuideWorld();
        CompleteUpTo(w, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash);
        w.OpenOverlay();
        // Same floor of 100 as the guide's own condition. Without the Max, a hire cheaper than 100
        // would put the rows' offsets around the wrong bound.
        var price = Math.Max(100d, RavoController.RavoGameDataCalculater.CalculateManagerCost(ManagerType.Elevator));
        SetCash(w, price + startFromPrice);
        w.Hub.Third100CashStart();
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_THIRD_100_Cash));
        var view = w.View!;
        Assert.Equal(K.RAVO_GUIDE_KEY_THIRD_100_Cash, view.CurrentGuideKey);
        w.Next(); // step 0 -> hidden step 1, whose start action asks the hub at once
        Assert.False(w.Hub.IsGuiding);
        w.State.C.ChangeCash(true, credit, -1);
        // The view is read only after the world has run, so a step that the credit released has
        // had time to show.
        w.Run(1);
        Assert.Equal(movesOn, view.ShownStep != null);
        // Index 2 is the step after the hidden step 1, so the guide has moved by exactly one step.
        if (movesOn) Assert.Equal(2, view.mGuideIndex);
    }

    // The step points at the second floor's unlock button, so it waits for exactly that floor's price.
    [Theory]
    [InlineData(-4, false)] // three credits of 1 end one short of the price
    [InlineData(-1, true)] // three credits that each pass the test
    public void TheUnlockTheSecondFloorGuideWaitsForTheFloorsPriceAndSendsItsFinishMarkerOnce(double fromPrice, bool movesOn)
    {
        // With -4 the credits reach price - 3, - 2 and - 1, so none passes. With -1 they reach the
        // price, then + 1 and + 2, so all three pass, and the marker must still be sent only once.
        using var w = new GuideWorld();
        CompleteUpTo(w, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash,
            K.RAVO_GUIDE_KEY_THIRD_100_Cash, K.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        w.OpenOverlay();
        w.Hub.First1000CashStart();
        w.Run(1);
        Assert.Equal(444f, w.View!.mGameViewOffset);
        w.Next(); // hidden step with the cash test
        // The price is read from the second floor's own data, so the rows keep their meaning if
        // the price table changes.
        SetCash(w, w.State.T.WorkerDataList[1][0].UpgradeCost + fromPrice);
        // The three credits come with no Run between them, so the later two arrive before the view
        // is given time to move on.
        for (var i = 0; i < 3; i++) w.State.C.ChangeCash(true, 1, -1);
        w.Run(1);
        Assert.Equal(movesOn, w.View!.ShownStep != null);
        Assert.Equal(movesOn ? 1 : 0, w.Markers.Count(m => m == "level finish unlock_2"));
    }

    // A guide that comes at any time while another waits in a hidden step takes the screen, and the waiting one is
    // taken up again where it waited once the newcomer is answered.
    [Theory]
    [InlineData(true)] // the cash came while the newcomer was on screen
    [InlineData(false)] // the cash comes afterwards
    public void AGuideWaitingForCashSurvivesAnAnyTimeGuide(bool cashDuringNewcomer)
    {
        using var w = new GuideWorld();
        CompleteUpTo(w, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash,
            K.RAVO_GUIDE_KEY_THIRD_100_Cash, K.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        w.OpenOverlay();
        w.Hub.First1000CashStart();
        w.Run(1);
        w.Next(); // hidden step with the 1000-cash test
        // Empties the balance so the waiting guide cannot pass its test before the row means it
        // to.
        SetCash(w, 0);
        w.Hub.TooManyGoodsGuide();
        w.Run(1);
        Assert.Equal(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, w.View!.CurrentGuideKey);
        Assert.NotNull(w.View.ShownStep);
        // This is a direct write, not a credit. The waiting guide has to find the money when it is
        // taken up again, as no further credit comes in this row.
        if (cashDuringNewcomer) SetCash(w, 1000);
        w.Hub.GuideStepOver(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS); // the elevator's upgrade panel opened
        w.Run(1);
        Assert.Equal(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, w.View.CurrentGuideKey);
        if (!cashDuringNewcomer)
        {
            // Taken up again with a balance of 0, the guide is current but still in its hidden
            // step, so nothing is shown until the credit of 1000.
            Assert.Null(w.View.ShownStep);
            w.State.C.ChangeCash(true, 1000, -1);
            w.Run(1);
        }
        Assert.NotNull(w.View.ShownStep);
        // Index 2 shows that the guide went on from hidden step 1. Had it started over, it would
        // stand at step 0.
        Assert.Equal(2, w.View.mGuideIndex);
    }

    /// <summary>
    /// The first row meets all three conditions, and each later row breaks one of them. The bound
    /// on cash is inclusive: 4000 passes and 3999 does not, while 1,000,000 cannot make up for the
    /// missing tenth floor.
    /// </summary>
    [Theory]
    [InlineData(true, 4000, true, true)]
    [InlineData(true, 3999, true, false)]
    [InlineData(false, 1_000_000, true, false)]
    [InlineData(true, 4000, false, false)]
    public void UnlockMarketGuideNeedsTheTenthFloorTwiceThePriceAndTheMapTab(bool tenthFloor, double cash, bool mapTab, bool shows)
    {
        using var w = new GuideWorld();
        // The map tab condition is met through this guide's key being complete.
        if (mapTab) w.Set(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR, GuideState.Complete);
        w.OpenOverlay();
        w.Hub.HasFinishTenFloorWork = tenthFloor;
        SetCash(w, cash);
        Assert.Equal(shows, w.Hub.CanShowUnlockMarketGuide());
        // Called in the refused rows too, since the check must itself hold the guide back and
        // leave its key at NotStart.
        w.Hub.CheckShowUnlockNewMarketGuide();
        w.Step();
        Assert.Equal(shows ? GuideState.Guiding : GuideState.NotStart, w.State0(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET));
        Assert.Equal(shows ? O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET : null, w.View!.CurrentGuideKey);
    }

    /// <summary>
    /// The stored state and what is on screen are separate here. Only the first finished work cycle
    /// completes the key, so a player who quits between the tap and that cycle is shown the guide
    /// again.
    /// </summary>
    [Fact]
    public void TappingTheWorkersLeavesTheKeyGuidingAndARestartShowsTheGuideAgain()
    {
        using var w = new GuideWorld();
        w.Set(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, GuideState.Complete);
        w.OpenOverlay();
        w.Hub.FirstWorkLayerUnlocked(null);
        Assert.Equal(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, w.View!.CurrentGuideKey);
        // The floor's tap: ends the shown step, then the floor writes the key back to guiding.
        w.Hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER);
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding);
        // IsGuiding is false although the key reads Guiding, so it cannot be worked out from the
        // stored state. The time scale is back at 1 for the floor to work.
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);

        w.Restart();
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        w.OpenOverlay();
        w.Hub.FirstWorkLayerUnlocked(null);
        Assert.Equal(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, w.View!.CurrentGuideKey);
        Assert.True(w.Hub.IsGuiding);
        // The first finished cycle completes it and starts the elevator guide.
        w.Hub.GuideStepOver(null);
        w.Hub.FirstWorkLayerFinishWork();
        Assert.Equal(GuideState.Complete, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR));
    }

    /// <summary>
    /// A guide that was started but never answered keeps the state Guiding over a restart, and the
    /// same trigger must then show it again rather than take it as already running.
    /// </summary>
    [Fact]
    public void AManagerGuideLeftHalfDoneComesBackAfterARestart()
    {
        using var w = new GuideWorld();
        CompleteUpTo(w, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash);
        w.OpenOverlay();
        w.Hub.Third100CashStart();
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_THIRD_100_Cash));
        w.Restart();
        w.OpenOverlay();
        // The elevator manager slot calls this when it is created visible.
        w.Hub.Third100CashStart();
        Assert.Equal(K.RAVO_GUIDE_KEY_THIRD_100_Cash, w.View!.CurrentGuideKey);
        Assert.True(w.Hub.IsGuiding);
        // Time stands still while this guide is on screen, so the hire must set the scale back to
        // 1 or the game would stay frozen.
        Assert.Equal(0f, Time.TimeScale);
        w.Hub.Third100Cash_DoHireManager();
        Assert.Equal(GuideState.Complete, w.State0(K.RAVO_GUIDE_KEY_THIRD_100_Cash));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ANextStepRequestForAGuideNoLongerOnScreenIsDropped()
    {
        using var w = new GuideWorld();
        CompleteUpTo(w, K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        w.OpenOverlay();
        // Only the stored state says Guiding. The customer guide is never put on screen in this
        // test.
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Guiding);
        var moved = 0;
        w.Hub.OnGuideNextStep += (_, _) => moved++;
        // Another guide is being played when the customer's next-step request runs.
        w.Hub.TooManyGoodsGuide();
        // Ends the goods guide without naming its key, so the customer's request below finds no
        // guide of its own to move.
        w.Hub.GuideStepOver(null);
        w.Hub.FirstCustomerFinishShopping(null);
        w.Run(1);
        Assert.Equal(0, moved);
        Assert.False(w.Hub.IsGuiding);
    }

    /// <summary>
    /// An open popup holds the guide back and its key stays at NotStart, so the guide is not lost.
    /// Closing the popup brings it up at once, with no Run needed, and the key is written Complete
    /// at that moment.
    /// </summary>
    [Fact]
    public void FirstNewMarketGuideIsCompletedWhenItShowsNotWhenItIsHeldBack()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.OpenPopup();
        w.Hub.FirstUnlockNewMarketGuide();
        Assert.Equal(GuideState.NotStart, w.State0(O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET));
        w.ClosePopup();
        Assert.Equal(GuideState.Complete, w.State0(O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET));
        Assert.Equal(O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, w.View!.CurrentGuideKey);
    }

    /// <summary>
    /// With no overlay opened, the hub still completes two keys and runs the two Prepare callbacks,
    /// but starts no guide.
    /// </summary>
    [Fact]
    public void WithoutTheOverlayOnlyTheListedWritesAndPreparationsHappen()
    {
        using var w = new GuideWorld();
        var prepared = 0;
        w.Hub.FirstWorkLayerFinishWork();
        w.Hub.FirstRewardTaskCollectGuide();
        w.Hub.PrepareFirstClickElevatorGuide(() => prepared++);
        w.Hub.PrepareElevatorFirstFinishWork(() => prepared++);
        // Adds 10 rather than 1 so that the total tells the callbacks apart: 2 means both Prepare
        // calls ran and this one did not, where 12 would mean all three ran.
        w.Hub.FirstUnlockWorker(() => prepared += 10);
        Assert.Equal(GuideState.Complete, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal(GuideState.Complete, w.State0(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT));
        Assert.Equal(GuideState.NotStart, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR));
        Assert.Equal(2, prepared);
        Assert.Null(w.View);
    }

    /// <summary>
    /// The keys of the main list stay unfinished here, so it is these four alone that make
    /// HasForceGuide false.
    /// </summary>
    [Fact]
    public void AllFourOverlayKeysCompleteMeansNoOverlay()
    {
        using var w = new GuideWorld();
        CompleteUpTo(w, O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS,
            O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET);
        w.OpenOverlay();
        Assert.False(w.Hub.HasForceGuide());
    }
}
