/*
 * Puts the tips that announce ad offers through their whole life: raised, left alone, tapped,
 * refused when nothing can show them, and laid out beside open panels. A test builds its own
 * OfferGame, sets the player state that calls for an offer, moves time with Step or Play, then
 * compares the widget with the offer state in Ads and C. RaiseWorkerBoost sets the trigger and
 * lets a frame act on it; RaiseTip builds on it to hand back either a first tip or a reused one.
 * The offer is raised inside a frame, so state read before that frame still shows none.
 */
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store.Offers;

/// <summary>The heads-up tips of the ad offers: how long they stay, what a tap does, and how an untapped one ends its offer.</summary>
public sealed class RewardTipTests
{
    /// <summary>
    /// Rewinds the last show by 60 s, which is the cooldown OfferGame configures, and empties the
    /// worker storage, the worker boost's trigger. It asserts nothing, because one test calls it to
    /// see the offer refused.
    /// </summary>
    private static void RaiseWorkerBoost(OfferGame g)
    {
        g.Ads.BoostAdsShowLastTime = g.Game.Now - 60;
        g.C.SetCurrentFloorWorkerStorage(0, 0);
        g.Game.Step();
    }

    // A tip that has gone sleeps, and the next offer wakes it: shown again it must do all a first one does.
    private static RavoVideoRewardTipWidget RaiseTip(OfferGame g, bool shownBefore)
    {
        RavoVideoRewardTipWidget? earlier = null;
        if (shownBefore)
        {
            RaiseWorkerBoost(g);
            earlier = Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>());
            // Two seconds past the show time let the first tip run out untapped, which also ends
            // its offer; a second one could not be raised while the first was still on.
            g.Play(RavoVideoRewardTipWidget.ShowTime + 2);
            Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
            Assert.False(g.C.HasBoostAds);
        }
        // The expiry has just stamped a new last show time, so the rewind inside this call is
        // needed again for the second offer.
        RaiseWorkerBoost(g);
        var tip = Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>());
        // The same instance must come back, which proves that the widget was woken and not built
        // anew.
        if (earlier != null) Assert.Same(earlier, tip);
        return tip;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUntappedTipStaysIts30SAnd31SAfterItAppearedItIsGoneAndItsOfferEnded(bool shownBefore)
    {
        using var g = new OfferGame();
        var tip = RaiseTip(g, shownBefore);
        // The earlier tip has already been counted and logged once, so a reused tip stands at 2
        // where a first one stands at 1.
        var shows = shownBefore ? 2 : 1;
        Assert.Equal("rv_rewardads_worker", tip.m_IconImg!.Sprite?.Name);
        Assert.Equal(shows, g.Ads.BoostAdsShowTimes);
        Assert.Equal(shows, g.Game.Logs.Count("EventLogger: ad_specialboost, key:action, value:show"));
        var x = tip.Transform.LocalPosition.X;
        g.Play(0.75);
        Assert.True(tip.Transform.LocalPosition.X < x, "the tip does not wiggle");

        // With the 0.75 s above, the tip is now 30.25 s old and must still be up; the 1.25 s that
        // follow make it 31.5 s, past the 31 s at which it must be gone.
        g.Play(29.5);
        Assert.True(tip.IsActiveAndEnabled);
        Assert.True(g.C.HasBoostAds);
        // Taken at 30.25 s of age, this lies about 0.25 s after the true appearance, and the 30 to
        // 32 s range below leaves room for that.
        var appeared = g.Game.Now - 30;
        g.Play(1.25);
        Assert.False(tip.IsActiveAndEnabled);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        Assert.False(g.C.HasBoostAds);
        Assert.InRange(g.Ads.BoostAdsShowLastTime, appeared + 30, appeared + 32);
        Assert.Equal(0, g.Game.Logs.Count("EventLogger: ad_specialboost, key:action, value:click"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATappedTipOpensOnePopupAndRunsNoUntappedEnd(bool shownBefore)
    {
        using var g = new OfferGame();
        var tip = RaiseTip(g, shownBefore);
        g.Tap(tip.m_ResponseBtn);
        // Invokes the handler directly after the real tap, as a second tap in the same moment
        // would; the single click in the log shows that it was ignored.
        tip.m_ResponseBtn!.OnClick.Invoke();
        g.Game.Step(2);
        Assert.False(tip.IsActiveAndEnabled);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        Assert.Equal(1, g.Game.Logs.Count("EventLogger: ad_specialboost, key:action, value:click"));
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW));
        // Forty seconds outlast the tip's show time, so a countdown still running after the tap
        // would move this stamp and clear the offer flag.
        var stamp = g.Ads.BoostAdsShowLastTime;
        // The popup owns the offer now: the tip's time running out does not end it.
        g.Play(40);
        Assert.True(g.C.HasBoostAds);
        Assert.Equal(stamp, g.Ads.BoostAdsShowLastTime);
        Assert.Equal(shownBefore ? 2 : 1, g.Ads.BoostAdsShowTimes);
    }

    [Theory]
    [InlineData(RewardAdsType.BUS)]
    [InlineData(RewardAdsType.VIP)]
    public void BusAndVipOffersAreEndedByATipNobodyTaps(RewardAdsType kind)
    {
        using var g = new OfferGame();
        var raised = g.Game.Now;
        // OfferGame keeps these two offers from coming by themselves, so their flags are set by
        // hand and the tip is asked for directly.
        if (kind == RewardAdsType.BUS) g.Ads.isBusAdsShown = true;
        else g.C.HasVipAds = true;
        // Read before the tip appears, because an untapped end must start the cooldown without
        // adding to the bus count.
        var busShown = g.Ads.BusAdsShowTimes;
        g.C.ShowRewardAds(kind);
        g.Play(RavoVideoRewardTipWidget.ShowTime + 2);
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        if (kind == RewardAdsType.BUS)
        {
            Assert.False(g.Ads.isBusAdsShown);
            Assert.InRange(g.Ads.BusAdsShowLastTime, raised, g.Game.Now);
            Assert.Equal(busShown, g.Ads.BusAdsShowTimes);
        }
        else
        {
            Assert.False(g.C.HasVipAds);
            Assert.InRange(g.Ads.VipAdsShowLastTime, raised, g.Game.Now);
        }
    }

    [Fact]
    public void ASpecialBoostIsNotRaisedWhileNoTipCanShowIt()
    {
        using var g = new OfferGame();
        var content = Assert.Single(OfferGame.All<RavoVideoRewardTipContent>());
        // Takes away the object that listens for tips; the frame after it lets the destruction
        // take effect before the listener is checked.
        Engine.GameObject.Destroy(content.GameObject);
        g.Game.Step();
        Assert.False(g.C.HasRewardTipListener);
        RaiseWorkerBoost(g);
        Assert.False(g.C.HasBoostAds);
        // A refused offer must not count as shown, or it would use up part of the configured
        // number of times.
        Assert.Equal(0, g.Ads.BoostAdsShowTimes);
    }

    // The tips and the running boosts belong to the heads-up view, which is drawn over every panel and popup of the
    // game: they stand where no panel has a field or a button.
    [Theory]
    [InlineData(RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_MANAGERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_MARKETOVERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_PROPSVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_BOOSTVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_BOOSTOVERVIEW)]
    public void NoTipOrRunningBoostCoversAFieldOrAButtonOfAnOpenPanel(string path)
    {
        using var g = new OfferGame();
        Engine.GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0).UnlockBtnWithCashListener();
        g.Play(3);
        var content = Assert.Single(OfferGame.All<RavoVideoRewardTipContent>());
        content.ShowBusTip();
        content.ShowVipCustomerTip();
        content.ShowBoostElevatorTip();
        g.C.StartAdsBoostEffect(RewardAdsType.FAST_WORKER, 30);
        // Panels under "UpgradeView/" are opened by a different call from the popups, so the
        // path's prefix picks the opener.
        var view = path.StartsWith("UpgradeView/", StringComparison.Ordinal) ? RavoWindowManager.ShowGameUpgradeView(path)! : RavoWindowManager.ShowGamePopupView(path, true)!;
        view.GetComponent<RavoWorkerUpgradeView>()?.Init(1);
        if (view.GetComponent<RavoManagerView>() is { } managers)
        {
            managers.HireManagerType = ManagerType.Worker;
            managers.CurrentWorkerLayer = 1;
            managers.InitView();
        }
        g.Play(1.5);
        var hud = OfferGame.All<RavoVideoRewardTipWidget>().Select(t => t.GameObject)
            .Concat(OfferGame.All<RavoAdsBoostItem>().Select(b => b.GameObject)).ToList();
        // Three tips and one running boost make four. Without this count, and the check that
        // fields were found, the loops below could pass by comparing nothing.
        Assert.Equal(4, hud.Count);
        var fields = ScreenRects.Fields(view).ToList();
        Assert.NotEmpty(fields);
        foreach (var item in hud)
        {
            var r = ScreenRects.Visible(item.RectTransform);
            Assert.NotNull(r);
            foreach (var (name, field) in fields)
                Assert.False(ScreenRects.Overlap(r!.Value, field), item.Name + " covers " + name + " of " + path);
        }
    }
}
