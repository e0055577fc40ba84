/*
 * Follows a special boost from its trigger through tip, popup and payment to the running effect
 * and its end, and breaks the chain off at several points. Raise brings about the trigger for one
 * kind of boost, and OpenFromTip continues from there to the open popup, where most tests begin.
 * From the popup a test pays by video through OfferGame.Watch or by diamonds, then plays past the
 * boost's length. What counts as ended is read from three places that must agree: the boost flag,
 * HasBoostAds and the stamp from which the next cooldown runs.
 */
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store.Offers;

/// <summary>The special boost from its tip through the popup and the video (or diamonds) to the boost and its end.</summary>
public sealed class SpecialBoostOfferTests
{
    // Makes the kind's trigger true with the cooldown passed; the gates of the player state raise it (or refuse it).
    private static void Raise(OfferGame g, RewardAdsType kind, bool passCooldown = true)
    {
        // Callers that test the cooldown itself pass false, so the stamp left by the last offer
        // stays in force.
        if (passCooldown) g.Ads.BoostAdsShowLastTime = g.Game.Now - 60;
        var load = g.Game.M.ElevatorDataModel.ElevatorData!.LoadMax;
        switch (kind)
        {
            // The three triggers are an empty worker storage, a worker storage one above three
            // elevator loads (301 for a load of 100), and an elevator storage worth two customers'
            // purchases.
            case RewardAdsType.FAST_WORKER: g.C.SetCurrentFloorWorkerStorage(0, 0); break;
            case RewardAdsType.FAST_ELEVATOR: g.C.SetCurrentFloorWorkerStorage(0, 3 * load + 1); break;
            default: g.C.SetCurrentElevatorStorage(g.Game.M.CustomerDataModel.CustomerData!.BuyPerCustomer * 2); break;
        }
        g.Game.Step();
    }

    /// <summary>
    /// Null when the popup is not open, so tests use it both to reach the popup and to prove that
    /// it has gone.
    /// </summary>
    private static RavoBoostAdsView? Popup => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW)?.GetComponent<RavoBoostAdsView>();

    /// <summary>
    /// Kinds other than customer and elevator fall to the worker flag, so a new kind needs its own
    /// arm here.
    /// </summary>
    private static bool Flag(OfferGame g, RewardAdsType kind) => kind switch
    {
        RewardAdsType.FAST_CUSTOMER => g.C.IsBoostCustomerOn,
        RewardAdsType.FAST_ELEVATOR => g.C.IsBoostElevatorOn,
        _ => g.C.IsBoostWorkerOn,
    };

    /// <summary>
    /// Needs a game with no tip showing, since exactly one must exist after the raise. The tap goes
    /// through the screen, and two frames later the tip must have gone and the popup must carry the
    /// kind that was raised.
    /// </summary>
    private static RavoBoostAdsView OpenFromTip(OfferGame g, RewardAdsType kind)
    {
        Raise(g, kind);
        var tip = Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>());
        g.Tap(tip.m_ResponseBtn);
        g.Game.Step(2);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        var popup = Popup;
        Assert.NotNull(popup);
        Assert.Equal(kind, popup!.mCurAdsType);
        return popup;
    }

    [Theory]
    [InlineData(RewardAdsType.FAST_CUSTOMER, "Customers shop and pay without waiting for 30s.")]
    [InlineData(RewardAdsType.FAST_ELEVATOR, "The elevator loads without waiting for 30s.")]
    [InlineData(RewardAdsType.FAST_WORKER, "Workers deliver five times as much for 30s.")]
    public void AWatchedVideoRunsTheKindsBoostFor30SOfGameTimeAndItsEndStartsTheCooldown(RewardAdsType kind, string description)
    {
        using var g = new OfferGame();
        var finished = new List<RewardAdsType>();
        // Collects the kinds reported at the end of a boost, so a report that comes twice shows up
        // as a second entry.
        g.C.OnFinishAdsBoostEffect += finished.Add;
        var popup = OpenFromTip(g, kind);
        Assert.True(g.C.HasBoostAds);
        Assert.Equal(1, g.Ads.BoostAdsShowTimes);
        // The cost of 12 comes from the place OfferGame configures; diamonds buy 120 s where the
        // video gives 30 s.
        Assert.Equal((description, "12", "120s", "30s"), (popup.m_DescriptionText!.Value, popup.m_DiamondCostText!.Value, popup.m_DiamondDurationText!.Value, popup.m_AdsDurationText!.Value));
        Assert.Equal(RavoSpecialBoost.PopupIcon(kind), popup.m_BoostIconImg!.Sprite?.Name);

        g.Watch(popup.m_WatchAdBtn, VideoOutcome.Finished);
        Assert.Null(Popup);
        var item = Assert.Single(OfferGame.All<RavoAdsBoostItem>());
        Assert.Equal("rv_rewardads_" + kind, item.m_IconImg!.Sprite?.Name);
        Assert.True(Flag(g, kind));
        Assert.True(g.C.HasBoostAds);
        var lastBefore = g.Ads.BoostAdsShowLastTime;

        // The video paid a moment before it closed: the boost has run about two of its seconds.
        g.Play(26);
        // About 2 s had passed when the video closed, so 26 more make 28 of the 30 s and the boost
        // is still on; the next 3 s carry it to about 31.
        Assert.True(Flag(g, kind));
        Assert.Empty(finished);
        g.Play(3);
        Assert.False(Flag(g, kind));
        Assert.Equal(new[] { kind }, finished);
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
        Assert.False(g.C.HasBoostAds);
        Assert.InRange(g.Ads.BoostAdsShowLastTime, lastBefore + 30, g.Game.Now);
        Assert.Equal(1, g.Game.Logs.Count("EventLogger: ad_specialboost, key:action, value:watch"));
    }

    [Theory]
    [InlineData(VideoOutcome.ClosedEarly)]
    [InlineData(VideoOutcome.NoFill)]
    public void AVideoWithoutTheRewardGrantsNothingAndThePopupStaysUntilBackEndsTheOffer(VideoOutcome outcome)
    {
        // The outcome goes in twice: here it makes the networks leave requests unfilled, and in
        // Watch it decides whether to close the video or to expect none.
        using var g = new OfferGame(outcome);
        var popup = OpenFromTip(g, RewardAdsType.FAST_WORKER);
        g.Watch(popup.m_WatchAdBtn, outcome);
        Assert.Same(popup, Popup);
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
        Assert.False(g.C.IsBoostWorkerOn);
        // A failed video leaves the offer open, so the player can try again or pay with diamonds;
        // leaving by the back button is what ends it.
        Assert.True(g.C.HasBoostAds);

        g.Tap(popup.m_BackBtn);
        g.Game.Step(4);
        Assert.Null(Popup);
        Assert.False(g.C.HasBoostAds);
        Assert.InRange(g.Ads.BoostAdsShowLastTime, g.Game.Now - 1, g.Game.Now);
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(11, false)]
    public void DiamondsEqualToTheCostBuy120SAndTooFewOpenTheStoreSpendingNothing(int diamonds, bool bought)
    {
        using var g = new OfferGame();
        var popup = OpenFromTip(g, RewardAdsType.FAST_ELEVATOR);
        g.Game.A.SuperCash = diamonds;
        g.Tap(popup.m_DiamondBtn);
        // The second tap must not charge again: 12 diamonds end at 0 with one boost running, and
        // 11 stay 11.
        g.Tap(popup.m_DiamondBtn);
        g.Game.Step(4);
        Assert.Equal(bought ? 0 : diamonds, g.Game.A.SuperCash);
        Assert.Equal(bought, g.C.IsBoostElevatorOn);
        Assert.Equal(bought ? 1 : 0, OfferGame.All<RavoAdsBoostItem>().Count);
        if (!bought)
        {
            Assert.Same(popup, Popup);
            Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW));
            return;
        }
        Assert.Null(Popup);
        // The four frames above already took about 1 s, so this reaches some 119 of the 120 s, and
        // the next 1.5 s go past the end.
        g.Play(118);
        Assert.True(g.C.IsBoostElevatorOn);
        g.Play(1.5);
        Assert.False(g.C.IsBoostElevatorOn);
        Assert.False(g.C.HasBoostAds);
    }

    [Fact]
    public void ASecondTapOnWatchAndATapOnDiamondsAfterTheRewardGrantNothingMore()
    {
        using var g = new OfferGame();
        var popup = OpenFromTip(g, RewardAdsType.FAST_WORKER);
        g.Game.A.SuperCash = 100;
        g.Play(2);
        g.Tap(popup.m_WatchAdBtn);
        // Two taps may ask for one video only; if a second were queued, an overlay would still be
        // found at the end.
        g.Tap(popup.m_WatchAdBtn);
        g.Play(1);
        Assert.NotNull(g.Overlay);
        g.Play(7);
        // The popup is closing with its tween; a tap that still reaches it pays nothing.
        popup.m_DiamondBtn!.OnClick.Invoke();
        // Both buttons are invoked directly, because a tap on the screen might miss a popup that
        // is already closing. One boost and an untouched 100 diamonds show that the offer pays
        // once.
        popup.m_WatchAdBtn!.OnClick.Invoke();
        g.Play(3);
        Assert.Single(OfferGame.All<RavoAdsBoostItem>());
        Assert.Equal(100, g.Game.A.SuperCash);
        Assert.Null(g.Overlay);
        Assert.Null(Popup);
    }

    [Fact]
    public void TimeScale0HoldsTheCountdown()
    {
        using var g = new OfferGame();
        var popup = OpenFromTip(g, RewardAdsType.FAST_CUSTOMER);
        g.Watch(popup.m_WatchAdBtn, VideoOutcome.Finished);
        g.Game.Host.Runtime.Clock.TimeScale = 0f;
        // Sixty seconds of frames are twice the boost's length, so it would have ended here if its
        // countdown ignored the time scale.
        g.Play(60);
        Assert.True(g.C.IsBoostCustomerOn);
        g.Game.Host.Runtime.Clock.TimeScale = 1f;
        g.Play(31);
        Assert.False(g.C.IsBoostCustomerOn);
    }

    /// <summary>
    /// The stage the offer has reached when the market changes under it.
    /// </summary>
    public enum Torn
    {
        Tip,
        Popup,
        Boost,
    }

    [Theory]
    [InlineData(Torn.Tip)]
    [InlineData(Torn.Popup)]
    [InlineData(Torn.Boost)]
    public void AMarketChangeEndsWhateverTheOfferWasAtAndNeverLeavesX5On(Torn at)
    {
        using var g = new OfferGame();
        var finished = new List<RewardAdsType>();
        g.C.OnFinishAdsBoostEffect += finished.Add;
        // A raise alone leaves the tip showing; the other two stages go on to the popup, and Boost
        // also watches the video to its end.
        if (at == Torn.Tip) Raise(g, RewardAdsType.FAST_WORKER);
        else
        {
            var popup = OpenFromTip(g, RewardAdsType.FAST_WORKER);
            if (at == Torn.Boost) g.Watch(popup.m_WatchAdBtn, VideoOutcome.Finished);
        }
        Assert.True(g.C.HasBoostAds);
        Assert.Equal(at == Torn.Boost, g.C.IsBoostWorkerOn);
        var stamp = g.Ads.BoostAdsShowLastTime;

        RavoGameWindowController.Instance.ChangeToOtherMap(2);
        g.Game.Step();
        Assert.False(g.C.IsBoostWorkerOn);
        Assert.False(g.C.HasBoostAds);
        Assert.True(g.Ads.BoostAdsShowLastTime > stamp);
        // The finish is reported only for a boost that really ran; an offer lost at its tip or
        // popup ends silently.
        Assert.Equal(at == Torn.Boost ? new[] { RewardAdsType.FAST_WORKER } : [], finished);
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());

        // Plays on into the new market to catch an old countdown that would report the finish a
        // second time or switch the boost back on.
        g.Play(5);
        Assert.Equal(2, g.Game.A.CurrentIndex);
        Assert.False(g.C.IsBoostWorkerOn);
        Assert.Equal(at == Torn.Boost ? 1 : 0, finished.Count);
    }

    [Fact]
    public void ABoostRunningWhenTheGameIsKilledIsNotOnAfterTheRestart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-boost-" + Guid.NewGuid().ToString("N"));
        // The directory must outlive the first game, as the second one loads its save from it.
        using (var g = new OfferGame(dataDir: dir, keepDataDir: true))
        {
            var popup = OpenFromTip(g, RewardAdsType.FAST_WORKER);
            g.Watch(popup.m_WatchAdBtn, VideoOutcome.Finished);
            Assert.True(g.C.IsBoostWorkerOn);
            // Saves while the boost is running, so the file holds the state of a game killed in
            // the middle of it.
            RavoGameDataController.Instance.SavePoint();
        }
        // The restart is set 20 s after GameBoot.Start, less than the boost's 30 s, so the boost
        // cannot be off merely because its time ran out.
        using var again = new OfferGame(dataDir: dir, now: GameBoot.Start.AddSeconds(20));
        Assert.False(again.C.IsBoostWorkerOn);
        Assert.False(again.C.HasBoostAds);
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
        // The count of shows must survive, which also proves that the saved data was loaded.
        Assert.Equal(1, again.Ads.BoostAdsShowTimes);
    }

    [Fact]
    public void TheRemoteCapAdmitsOffersUpToTimesAndEachWaitsTheRemoteCooldownAfterTheLastEnded()
    {
        using var g = new OfferGame(places: p => p.special_boost!.times = 1);
        Raise(g, RewardAdsType.FAST_WORKER);
        Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>());
        // Left alone, the tip ends the offer; the cooldown counts from then.
        g.Play(RavoVideoRewardTipWidget.ShowTime + 2);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        Assert.False(g.C.HasBoostAds);
        var ended = g.Ads.BoostAdsShowLastTime;

        // Brings the time since the offer's end to 59 s whatever has passed already: after 1.75 s,
        // for example, it skips 57.25 s. The raise is then refused, and one more second admits it.
        g.Game.Away(59 - (g.Game.Now - ended));
        Raise(g, RewardAdsType.FAST_WORKER, passCooldown: false);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        g.Game.Away(1);
        Raise(g, RewardAdsType.FAST_WORKER, passCooldown: false);
        Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>());
        // With times set to 1, this second offer is still admitted and the third below is refused.
        Assert.Equal(2, g.Ads.BoostAdsShowTimes);
        g.Play(RavoVideoRewardTipWidget.ShowTime + 2);

        // Twice the cooldown goes by, so only the cap can be what refuses this raise.
        g.Game.Away(120);
        Raise(g, RewardAdsType.FAST_WORKER, passCooldown: false);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        Assert.False(g.C.HasBoostAds);
    }
}
