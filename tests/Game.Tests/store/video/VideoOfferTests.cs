/*
 * Takes the video offers from popup to reward and checks that the reward comes once, and only for
 * a video that was rewarded. Start boots a game with a scripted ad network and its own place
 * settings, an Open method brings up one popup, and Watch or Press pays for it. The boost tests
 * then read the market's boost time and the box's steps, the bus tests the customers reported as
 * arriving, and the VIP tests the cash and the tap game that follows the offer. Several tests
 * reuse a data directory or change the market midway, to show what survives a restart and what a
 * lost popup leaves behind.
 */
using Engine;
using Engine.UI;
using GameUtil;
using NuboAdsSimulation;
using NuboClient;
using NuboMonetizationAds;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using Video = Game.Tests.Store.AdsShowControllerTests.Video;

namespace Game.Tests.Store.VideoOffers;

/// <summary>How a scripted rewarded video ends.</summary>
public enum Ad
{
    Rewarded,
    ClosedEarly,
    /// <summary>
    /// Has to be given to Start, which scripts the network, as well as to Watch, which then must
    /// not look for a video to close.
    /// </summary>
    NoFill,
}

/// <summary>
/// The video offers (ad boost and watch box, bus, VIP tap game) from their popup through the simulated video to the
/// reward: a reward only on a rewarded video, once, and every way a popup goes ends its offer and starts its cooldown.
/// </summary>
[LongRunning]
public sealed class VideoOfferTests
{
    private const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;

    /// <summary>
    /// Builds the game with the network script in place, then replaces the bus and VIP settings
    /// before a popup can read them. The figures asserted further down come from here: a bus costs
    /// 30 diamonds, waits 600 s and comes twice a day, while a VIP costs 40 and waits 900 s.
    /// </summary>
    private static Video Start(Ad ad = Ad.Rewarded, string? dataDir = null)
    {
        var v = new Video(sim =>
        {
            if (ad == Ad.NoFill) sim.Script.Then(Admob, SimulatedAdOutcome.NoFill);
        }, dataDir);
        StoreTemplates.Register();
        var places = NuboConfigCache.Instance.RemoteConfig.ads_display_config!;
        places.bus = Place(times: 2, cooldown: 600, rate: 5, cost: 30);
        places.vip_customer = Place(times: -1, cooldown: 900, rate: 0, cost: 40);
        places.vip_customer.customer_count = 1;
        v.Play(2);
        return v;
    }

    /// <summary>
    /// The effect requirement asks for level 0, so a new player's level does not hold an offer
    /// back.
    /// </summary>
    private static NuboAdDisplayPlaceConfig Place(int times, int cooldown, int rate, int cost) => new()
    {
        enable = true,
        times = times,
        cooldown = cooldown,
        rate = rate,
        diamond_cost = cost,
        effect_requirement = new EffectRequirementConfig { level = 0 },
    };

    /// <summary>
    /// Taps the screen at the middle of the target and does not call its handler, so the button
    /// must really be reachable at that point.
    /// </summary>
    private static void Press(Video v, Component? target)
    {
        Assert.NotNull(target);
        v.Game.Host.Tap(target!.GameObject.RectTransform.WorldRect.Center);
    }

    // Taps the button that asks for a video and lets the scripted video run its course.
    private static void Watch(Video v, Button? watch, Ad ad)
    {
        // A null button means that the caller has already asked for the video, as the bus test
        // does with two calls in a row.
        if (watch != null) Press(v, watch);
        if (ad == Ad.ClosedEarly)
        {
            // The video needs a moment to appear before it can be closed; the check makes a
            // missing overlay fail here and not later as a missing effect.
            v.Play(1);
            Assert.NotNull(v.Overlay);
            v.Overlay!.CloseEarly();
        }
        // Long enough for a video to play out, and it runs for all three outcomes. Time-based
        // checks after a watch therefore allow about 15 s of slack.
        v.Play(12);
        v.AssertRestored();
    }

    /// <summary>
    /// Null when the window is not open or lacks the component, so one helper serves to fetch a
    /// view and to prove it closed.
    /// </summary>
    private static T? View<T>(string path) where T : class => RavoWindowManager.GetView(path)?.GetComponent<T>();

    // ------------------------------------------------------------------ the ad boost and its watch box

    private static RavoBoostView OpenBoost(Video v)
    {
        // Opens through the bottom bar's own handler, so the bar's tab state changes with the
        // popup and can be checked when it closes.
        GameObject.FindObjectOfType<RavoMainBottomView>()!.OnBoostClick();
        v.Game.Step(2);
        return View<RavoBoostView>(RavoViewPrefabName.RAVO_BOOSTVIEW)!;
    }

    [Theory]
    [InlineData(Ad.Rewarded, 14400L, 1)]
    [InlineData(Ad.ClosedEarly, 0L, 0)]
    [InlineData(Ad.NoFill, 0L, 0)]
    public void ABoostVideoAddsTheOnceTimeAndABoxStepOnlyWhenRewarded(Ad ad, long boost, int steps)
    {
        using var v = Start(ad);
        var view = OpenBoost(v);
        Assert.True(view.m_ObjAwardinfo!.ActiveSelf);
        Assert.Equal("4h", view.m_TxtOnceBoostTimeWatching!.Value);
        Assert.Equal("x2 AD BOOST", view.m_TxtTitle!.Value);
        Watch(v, view.m_BtnWatch, ad);
        var market = v.Game.A.GetCurrentBaseData();
        // The boost runs down while the video plays, so a reward of 14400 s (4 h) may read up to
        // 15 s less. Without a reward the value has to stay at 0.
        Assert.InRange(market.BoostTime, boost - 15, boost);
        Assert.Equal(steps, RavoBuffDataController.Instance.GetBuffCommonData().GetCurMaketAdsTimes());
        // The marks drawn in the view must agree with the steps kept in the data.
        Assert.Equal(steps, view.m_RewardProcessObj.Count(m => m!.ActiveSelf));
        // The running state follows at the boost's report.
        Assert.Equal(boost > 0, view.m_ObjProgressInfo!.ActiveSelf);
        Assert.Equal(boost > 0 ? "Add 4h!" : "Watch a video", view.m_TxtOnceBoostTimeWatched!.Value);
        // The boost bar of a new player has 8 segments.
        Assert.Equal(7, view.m_HorizontalLayoutGroupLine!.Transform.ChildCount);
        // The separators split the running bar into equal segments.
        if (boost > 0)
        {
            var xs = Enumerable.Range(0, 7).Select(i => ((RectTransform)view.m_HorizontalLayoutGroupLine.Transform.GetChild(i)).WorldRect.Center.X).ToList();
            var bar = view.m_HorizontalLayoutGroupLine.RectTransform.WorldRect;
            // Seven separators of 6 units leave the rest to eight segments: a bar 842 wide gives
            // (842 - 42) / 8 = 100. The first centre then belongs at 103 and neighbours stand 106
            // apart, both inside the ranges below.
            var segment = (bar.Width - 7 * 6) / 8;
            Assert.InRange(xs[0] - bar.X, segment, segment + 6);
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.InRange(p.Second - p.First, segment, segment + 8));
        }
        // Closed, it gives the bottom bar its tabs back.
        var bottom = GameObject.FindObjectOfType<RavoMainBottomView>()!;
        // The tab is locked while the popup is open, so the check after closing shows a real
        // change.
        Assert.False(bottom.m_BoostTog!.Interactable);
        Press(v, view.m_BackBtn);
        v.Game.Step(4);
        Assert.Null(View<RavoBoostView>(RavoViewPrefabName.RAVO_BOOSTVIEW));
        Assert.True(bottom.m_BoostTog.Interactable);
    }

    [Fact]
    public void ThreeWatchesFillTheBoxTheFirstBoxPaysItsFixedRewardOnceAndLaterBoxesARareDraw()
    {
        using var v = Start();
        var view = OpenBoost(v);
        var box = RavoBuffDataController.Instance.GetBuffCommonData();
        // One watch more than the box needs, to show that the time keeps adding up while the steps
        // stop at the full box.
        for (var i = 0; i < 4; i++) Watch(v, view.m_BtnWatch, Ad.Rewarded);
        // The fourth watch extends the boost but the box stays full.
        Assert.Equal(RavoBoostView.BoxSteps, box.GetCurMaketAdsTimes());
        Assert.True(view.m_GetRewardBtn!.Interactable);
        // Four watches give 57600 s; the 60 s of slack cover the four stretches of about 12 s
        // during which the boost was already running down.
        Assert.InRange(v.Game.A.GetCurrentBaseData().BoostTime, 4 * 14400L - 60, 4 * 14400L);
        // The full box shakes: six turns of 0.1 s, then a pause.
        var turns = new List<float>();
        // Steps of 0.05 s sample each 0.1 s turn twice, and 22 of them cover 1.1 s, which is the
        // whole 0.6 s shake and part of the pause.
        for (var i = 0; i < 22; i++)
        {
            v.Game.Host.Step(1, 0.05f);
            turns.Add(view.m_GetRewardBtn.Transform.LocalRotationZ);
        }
        // Sampling can miss the peak of a turn, so a swing of at least 5 degrees to both sides is
        // enough; the extra 0.01 absorbs float rounding.
        Assert.InRange(turns.Min(), -10.01f, -5f);
        Assert.InRange(turns.Max(), 5f, 10.01f);

        var diamonds = v.Game.A.SuperCash;
        view.GetBoxReward();
        // The second call finds the box already emptied and must pay nothing, which the exact
        // diamond count below proves.
        view.GetBoxReward();
        Assert.Equal(diamonds + RavoBoostView.FirstBoxDiamonds, v.Game.A.SuperCash);
        Assert.Equal(1, v.Game.A.UserPropModel.AllNoUsedProps[TypeOfProp.X50Prop][RavoBoostView.FirstBoxBoostSeconds]);
        Assert.False(box.FirstGetWatchBoostAdsReward);
        Assert.Equal(0, box.GetCurMaketAdsTimes());
        Assert.False(view.m_GetRewardBtn.Interactable);
        // The shake has to stop with the reward and leave the button upright, not frozen at the
        // angle of its last turn.
        Assert.Equal(0f, view.m_GetRewardBtn.Transform.LocalRotationZ);
        // Saved with the box: a kill now neither loses the reward nor lets the box open again.
        Assert.Equal(0, v.Game.File.Load(RavoConstKey.RavoBuffDataKey.RAVO_BUFFDATA_KEY_WATCH_BOOST_ADS_TIMES_NEW, new Dictionary<int, int>())[0]);

        // Fills the box in the data alone, without four more videos; the view does not hear of it
        // until RefreshBox is called below.
        box.AddCurMaketAdsTimes(RavoBoostView.BoxSteps);
        // The draw is made once here to learn the expected rewards, then the same seed is set
        // again so that the view draws the same ones. Another draw from this generator between the
        // second seeding and GetBoxReward would break the match.
        RavoDice.Instance.Expeditions = new Random(7);
        var expected = RavoExplorManager.Instance.GetRandomReward(TypeOfExplorLevel.Rare);
        Assert.Equal(new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Unknown }, expected.Select(r => r.DisplayType));
        RavoDice.Instance.Expeditions = new Random(7);
        diamonds = v.Game.A.SuperCash;
        view.RefreshBox();
        view.GetBoxReward();
        // Compares the diamonds in the draw and leaves its other rewards unchecked; a draw without
        // diamonds must leave the balance as it was.
        Assert.Equal(diamonds + expected.Where(r => r.RewardType == TypeOfExplorReward.Diamonds).Sum(r => r.DiamondsCount), v.Game.A.SuperCash);
        Assert.Equal(0, box.GetCurMaketAdsTimes());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSubscriptionBlockOpensTheOfferWithItsAnimationAndFollowsItsBackAndSuccess(bool buy)
    {
        using var v = Start();
        // Switched on before the popup opens, so that the popup is built with the subscription
        // block in it.
        NuboConfigCache.Instance.RemoteConfig.misc_config!.subscribe_config!.enable = true;
        var view = OpenBoost(v);
        Assert.True(view.m_SubscriptionObj!.ActiveSelf);
        // The height of 1588 includes the block; once the player subscribes it drops by 138 to
        // 1450.
        Assert.Equal(new System.Numerics.Vector2(946, 1588), view.m_BackgroundRect!.SizeDelta);

        Press(v, view.m_SubscriptionEnterObj!.GetComponent<Button>());
        v.Game.Step(2);
        var offer = View<RavoSubscribeView>(RavoViewPrefabName.RAVO_SUBSCRIPTION)!;
        Assert.NotNull(offer);
        // The animation pops the benefits in, then runs the lines across for as long as the offer is open.
        v.Game.Run(1);
        Assert.True(Engine.Tweening.Tween.IsTweening(offer.m_LinesTra!), "the offer did not play its opening animation");
        Assert.True(view.m_SubscriptionObj.ActiveSelf);

        if (buy)
        {
            Press(v, offer.m_SubscribeBtn);
            v.Game.Step(2);
            // The purchase takes two presses: the offer's button brings up the simulated store
            // dialog, and the dialog's button completes it.
            Press(v, SimulatedPurchaseModal.Live!.BuyButton);
        }
        else Press(v, offer.m_BackBtn);
        v.Game.Step(4);
        Assert.Null(View<RavoSubscribeView>(RavoViewPrefabName.RAVO_SUBSCRIPTION));
        Assert.Equal(buy, v.Game.A.SubscribeModel.IsSubscription);
        // A subscriber is not offered it again: the block goes and the background shrinks.
        Assert.Equal(!buy, view.m_SubscriptionObj.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(946, buy ? 1450 : 1588), view.m_BackgroundRect.SizeDelta);
    }

    [Fact]
    public void AtTheMaximumAWatchStillFillsTheBoxAndTheTimeStaysAtTheMaximum()
    {
        using var v = Start();
        var max = RavoBuffDataController.Instance.GetADBoostMaxTime();
        // Starts at the ceiling, so that the reward has no room left to add time.
        v.Game.A.GetCurrentBaseData().BoostTime = max;
        var view = OpenBoost(v);
        Watch(v, view.m_BtnWatch, Ad.Rewarded);
        // The reward must not lift the time above the maximum, and the lower bound allows for what
        // runs off during the video.
        Assert.InRange(v.Game.A.GetCurrentBaseData().BoostTime, max - 15, max);
        Assert.Equal(1, RavoBuffDataController.Instance.GetBuffCommonData().GetCurMaketAdsTimes());
    }

    /// <summary>
    /// From a full day on, the seconds are dropped: 90061 = 86400 + 3600 + 60 + 1 reads "1d 1h 1m".
    /// Below a day they stay, so 3725 = 3600 + 2 * 60 + 5 reads "1h 2m 5s", and zero gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(59, "59s")]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(86400, "1d 0h 0m")]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(0, "")]
    public void TheRemainingTimeIsWrittenInDaysHoursMinutesAndSeconds(long t, string text) =>
        Assert.Equal(text, RavoBoostView.DurationText(t));

    /// <summary>
    /// A whole number of hours shows no decimal, so 14400 s reads "4". The 900 s case is 0.25 h and
    /// must read "0.2", so the half is not rounded up to 0.3.
    /// </summary>
    [Theory]
    [InlineData(5400, "1.5")]
    [InlineData(14400, "4")]
    [InlineData(900, "0.2")]
    public void TheOnceTimeReadsInHoursWithOneDecimalWhenItHasOne(int seconds, string text) =>
        Assert.Equal(text, RavoBoostView.OnceHours(seconds / 3600f));

    // ------------------------------------------------------------------ the bus

    private static RavoBusAdsView OpenBus(Video v, List<int> arrivals)
    {
        // One entry is added for each arrival with its number of customers, so the list tells both
        // how often a bus came and how full it was.
        v.Game.C.OnDoAddBusCustomers += arrivals.Add;
        // One customer buys the checkout's share: a pile of five customers raises the offer.
        var per = v.Game.M.CustomerDataModel.CustomerData!.GetBuyPerCustomer(null);
        v.Game.C.SetCurrentElevatorStorage(per * 5);
        // The popup is opened by hand below, so this makes sure that a real offer stands behind
        // it.
        Assert.True(v.Game.A.AdsShowDataModel.isBusAdsShown);
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_BUS_ADS_VIEW);
        v.Game.Step(2);
        return View<RavoBusAdsView>(RavoViewPrefabName.RAVO_BUS_ADS_VIEW)!;
    }

    [Theory]
    [InlineData(Ad.Rewarded)]
    [InlineData(Ad.ClosedEarly)]
    [InlineData(Ad.NoFill)]
    public void TheBusVideoBringsItsCustomersOnceAndEndsTheOffer(Ad ad)
    {
        using var v = Start(ad);
        var arrivals = new List<int>();
        var view = OpenBus(v, arrivals);
        var n = view.mBusCustomerNum;
        Assert.InRange(n, 20, 40);
        // For a bus of 25 the texts read "+25" for the video, "+50" for diamonds and "30" for the
        // cost set in Start.
        Assert.Equal(("+" + n, "+" + 2 * n, "30"), (view.m_TxtAdsTip!.Value, view.m_TxtDiamondTip!.Value, view.m_TxtDiamondCost!.Value));
        Assert.Equal("+" + n + " customers are coming by bus!", view.m_TxtTip!.Value);
        // A second tap in the same moment asks for nothing more.
        view.OnWatchClick();
        // Called directly twice, so no frame passes between the two requests.
        view.OnWatchClick();
        // The button is null because the video has been asked for already; pressing again would be
        // a third request.
        Watch(v, null, ad);
        var ads = v.Game.A.AdsShowDataModel;
        if (ad == Ad.Rewarded)
        {
            Assert.Equal(new[] { n }, arrivals);
            Assert.Null(View<RavoBusAdsView>(RavoViewPrefabName.RAVO_BUS_ADS_VIEW));
            Assert.False(ads.isBusAdsShown);
            Assert.InRange(ads.BusAdsShowLastTime, v.Game.Now - 15, v.Game.Now);
            // Other customers may be in the list too, so this asks for at least n with the flag.
            Assert.True(GameObject.FindObjectOfType<RavoCustomerView>()!.mCustomersList.Count(c => c.IsDestroy) >= n);
        }
        else
        {
            Assert.Empty(arrivals);
            Assert.Same(view, View<RavoBusAdsView>(RavoViewPrefabName.RAVO_BUS_ADS_VIEW));
            // Without the reward the offer is still on and its popup stays, so the cooldown has
            // not begun.
            Assert.True(ads.isBusAdsShown);
        }
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void DiamondsBuyTwiceTheBusOnceOrOpenTheStoreAtItsDiamonds(int diamonds, bool enough)
    {
        using var v = Start();
        var arrivals = new List<int>();
        var view = OpenBus(v, arrivals);
        v.Game.A.SuperCash = diamonds;
        Press(v, view.m_DiamondBtn);
        // The repeated press must neither charge nor send a bus again: a single arrival of double
        // size and a balance of 30 - 30 = 0 prove it.
        Press(v, view.m_DiamondBtn);
        v.Game.Step(2);
        if (enough)
        {
            Assert.Equal(new[] { 2 * view.mBusCustomerNum }, arrivals);
            Assert.Equal(0, v.Game.A.SuperCash);
            Assert.False(v.Game.A.AdsShowDataModel.isBusAdsShown);
        }
        else
        {
            Assert.Empty(arrivals);
            Assert.Equal(29, v.Game.A.SuperCash);
            Assert.NotNull(View<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW));
            Assert.True(view.IsAlive);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingOrLosingTheBusPopupStartsTheConfiguredCooldownAndTheDailyCapHolds(bool marketChange)
    {
        using var v = Start();
        var arrivals = new List<int>();
        var view = OpenBus(v, arrivals);
        if (marketChange)
        {
            // Stands in for a market change, which takes the popup away without its back button
            // being pressed.
            RavoWindowManager.ClearAllWindow();
            // The market's rebuild brings the heads-up display, and with it the tips, back.
            RavoWindowManager.ShowGameUiView(RavoViewPrefabName.RAVO_MAINVIEW);
        }
        else Press(v, view.m_BackBtn);
        v.Game.Step(2);
        var ads = v.Game.A.AdsShowDataModel;
        Assert.False(ads.isBusAdsShown);
        Assert.Empty(arrivals);
        var per = v.Game.M.CustomerDataModel.CustomerData!.GetBuyPerCustomer(null);
        // Within the 600 s cooldown no bus; after it the second and last of the day.
        v.Game.Away(ads.BusAdsShowLastTime + 599 - v.Game.Now);
        // Setting the elevator's pile is what makes the game consider a bus, so it is set again
        // for each attempt. Six customers' worth is above the five that raised the first bus.
        v.Game.C.SetCurrentElevatorStorage(per * 6);
        Assert.False(ads.isBusAdsShown);
        // At exactly 600 s the bus is admitted, so the cooldown's limit is inclusive.
        v.Game.Away(1);
        v.Game.C.SetCurrentElevatorStorage(per * 6);
        Assert.True(ads.isBusAdsShown);
        // Ends the second offer by hand, and 700 s then clear the cooldown, which leaves the daily
        // limit of 2 as the reason for the refusal.
        ads.isBusAdsShown = false;
        v.Game.Away(700);
        v.Game.C.SetCurrentElevatorStorage(per * 6);
        Assert.False(ads.isBusAdsShown);
        Assert.Equal(2, ads.BusAdsShowTimes);
    }

    [Fact]
    public void ABusWaitsForTheTipAreaAndABusFlagAKillLeftSavedDoesNotKeepTheBusAway()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-bus-" + Guid.NewGuid().ToString("N"));
        using (var v = Start(dataDir: dir))
        {
            var per = v.Game.M.CustomerDataModel.CustomerData!.GetBuyPerCustomer(null);
            var tips = GameObject.FindObjectsOfType<RavoVideoRewardTipContent>().ToList();
            Assert.NotEmpty(tips);
            // Destroys the tip components and leaves their objects; the frame after it lets that
            // take effect before the pile is set.
            foreach (var t in tips) GameObject.Destroy(t);
            v.Game.Step();
            v.Game.C.SetCurrentElevatorStorage(per * 6);
            Assert.False(v.Game.A.AdsShowDataModel.isBusAdsShown);
            Assert.Equal(0, v.Game.A.AdsShowDataModel.BusAdsShowTimes);
            // Sets the flag by hand and saves it, as a game killed with a bus on offer would leave
            // it. A flag that stayed on after loading would block later buses.
            v.Game.A.AdsShowDataModel.isBusAdsShown = true;
            RavoGameDataController.Instance.SavePoint();
        }

        using var again = Start(dataDir: dir);
        var ads = again.Game.A.AdsShowDataModel;
        Assert.False(ads.isBusAdsShown);
        again.Game.C.SetCurrentElevatorStorage(again.Game.M.CustomerDataModel.CustomerData!.GetBuyPerCustomer(null) * 6);
        Assert.True(ads.isBusAdsShown);
        // The refused attempt in the first game was not counted, so the bus of the second game is
        // the first.
        Assert.Equal(1, ads.BusAdsShowTimes);
    }

    // ------------------------------------------------------------------ the VIP tap game

    private static RavoVipAdsView OpenVip(Video v)
    {
        // Sets the offer's flag directly, so no VIP customer has to reach the desk first.
        v.Game.C.HasVipAds = true;
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_VIP_ADS_VIEW);
        v.Game.Step(2);
        return View<RavoVipAdsView>(RavoViewPrefabName.RAVO_VIP_ADS_VIEW)!;
    }

    /// <summary>
    /// Null until the tap game opens and again after it has closed.
    /// </summary>
    private static RavoVipTapRewardView? Game() => View<RavoVipTapRewardView>(RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW);

    private static void TapVip(Video v, RavoVipTapRewardView game, int taps)
    {
        // The area that takes taps is the parent of the cash animation. All taps land on its
        // centre and no frame passes between them.
        var area = (RectTransform)game.m_CashAniTra!.Parent!;
        for (var i = 0; i < taps; i++) v.Game.Host.Tap(area.WorldRect.Center);
    }

    /// <summary>
    /// A tap is worth a fifth of what one customer buys: 10 if a customer buys for 50.
    /// </summary>
    private static double PerTap(Video v) => v.Game.M.CustomerDataModel.CustomerData!.BuyPerCustomer / 5;

    [Theory]
    [InlineData(Ad.Rewarded)]
    [InlineData(Ad.ClosedEarly)]
    [InlineData(Ad.NoFill)]
    public void TheVipVideoOpensATenSecondGameWithoutStartingTheCooldown(Ad ad)
    {
        using var v = Start(ad);
        var offer = OpenVip(v);
        Assert.Equal(("10s", "30s", "40"), (offer.m_AdsDurationText!.Value, offer.m_DiamondDurationText!.Value, offer.m_DiamondCostText!.Value));
        Assert.Equal(NumberUnit.MinifyFormat(PerTap(v)), offer.m_EachTapCountText!.Value);
        var last = v.Game.A.AdsShowDataModel.VipAdsShowLastTime;
        Watch(v, offer.m_WatchAdBtn, ad);
        // The cooldown must not start when the video ends. The offer lives on in the tap game, and
        // the stamp moves when that game stops.
        Assert.Equal(last, v.Game.A.AdsShowDataModel.VipAdsShowLastTime);
        Assert.True(v.Game.C.HasVipAds);
        if (ad == Ad.Rewarded)
        {
            Assert.Null(View<RavoVipAdsView>(RavoViewPrefabName.RAVO_VIP_ADS_VIEW));
            Assert.Equal(RavoUserDataController.VipCustomerDuration, Game()!.mDuration);
        }
        else
        {
            Assert.Same(offer, View<RavoVipAdsView>(RavoViewPrefabName.RAVO_VIP_ADS_VIEW));
            Assert.Null(Game());
        }
    }

    [Fact]
    public void TapsCountOnlyWhileTheGameRunsAndTheSumIsCreditedAndSavedAtTheStop()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-vip-" + Guid.NewGuid().ToString("N"));
        // Declared outside the first game's scope, because the restarted game is compared with it.
        double paid;
        using (var v = Start(dataDir: dir))
        {
            Watch(v, OpenVip(v).m_WatchAdBtn, Ad.Rewarded);
            var game = Game()!;
            var cash = v.Game.A.GetCurrentCash();
            Press(v, game.m_StartBtn);
            Assert.Equal("3", game.m_StartTxt!.Value);
            // Tapped while the countdown still shows 3, so these must not count.
            TapVip(v, game, 3);
            Assert.Equal(0, game.mClickCount);
            // Just over the three seconds of the countdown, so the game has barely begun when the
            // real taps come.
            v.Game.Run(3.2);
            Assert.Equal("Tap!", game.m_StartTxt.Value);
            TapVip(v, game, 25);
            Assert.Equal(25, game.mClickCount);
            Assert.Equal("Taps: 25", game.m_ClickCountTxt!.Value);
            Assert.Equal(NumberUnit.MinifyFormat(25 * PerTap(v)), game.m_CashCountTxt!.Value);
            v.Game.Run(RavoUserDataController.VipCustomerDuration);
            Assert.True(game.IsStopped);
            Assert.Equal("Time's up!", game.m_StartTxt.Value);
            // The time is up, so the count has to stay at 25 and the payment with it.
            TapVip(v, game, 2);
            Assert.Equal(25, game.mClickCount);
            // What the player owned before the game plus 25 taps. It is checked at the stop,
            // before the coins fly, and again as the least the restarted game may hold.
            paid = cash + 25 * PerTap(v);
            Assert.Equal(paid, v.Game.A.GetCurrentCash(), 6);
            Assert.False(v.Game.C.HasVipAds);
            Assert.InRange(v.Game.A.AdsShowDataModel.VipAdsShowLastTime, v.Game.Now - 2, v.Game.Now);
            // Killed during the 2 s before the coins fly: no quit, no pause.
        }

        using var again = new GameBoot(GameBoot.Start.AddSeconds(60), dir);
        again.AsTutorialDone();
        // The restarted market may have earned more in the meantime, so this is a lower bound; the
        // small margin absorbs rounding.
        Assert.True(again.A.GetCurrentCash() >= paid - 1e-6);
    }

    [Fact]
    public void TheCoinsFlyAfterTwoSecondsAndTheGameClosesHavingPaidOnce()
    {
        using var v = Start();
        Watch(v, OpenVip(v).m_WatchAdBtn, Ad.Rewarded);
        var game = Game()!;
        Press(v, game.m_StartBtn);
        v.Game.Run(3.2);
        TapVip(v, game, 4);
        v.Game.Run(RavoUserDataController.VipCustomerDuration);
        // Read after the stop, when the sum has already been credited, so the flight of the coins
        // must leave it unchanged.
        var cash = v.Game.A.GetCurrentCash();
        v.Game.Run(RavoVipTapRewardView.PayoutDelay + 0.5);
        Assert.Null(Game());
        v.Game.Step(4);
        Assert.Equal(cash, v.Game.A.GetCurrentCash(), 6);
    }

    [Fact]
    public void AMarketChangeDuringTheGameCreditsWhatWasTappedToItsOwnContinentOnce()
    {
        using var v = Start();
        // Opens market 6 in advance, so that the change below has somewhere to go.
        v.Game.C.AddNewAreaMarket(6);
        Watch(v, OpenVip(v).m_WatchAdBtn, Ad.Rewarded);
        var game = Game()!;
        Press(v, game.m_StartBtn);
        v.Game.Run(3.2);
        TapVip(v, game, 5);
        // Kept before the change, since the current area moves with the market and the sum belongs
        // to the area where it was tapped.
        var area = v.Game.A.AreaIndex;
        var cash = v.Game.A.GetAreaCash(area);
        RavoGameWindowController.Instance.ChangeToOtherMap(6);
        // Waits out the rebuild delay and 2 s more, so the new market stands before the cash is
        // compared.
        v.Game.Run(RavoGameWindowController.RebuildDelay + 2);
        Assert.Null(Game());
        Assert.Equal(6, v.Game.A.CurrentIndex);
        // The full five taps are credited although the game was cut short, and a second payment at
        // the close would exceed this sum.
        Assert.Equal(cash + 5 * PerTap(v), v.Game.A.GetAreaCash(area), 6);
        Assert.False(v.Game.C.HasVipAds);
        Assert.NotEqual(0, v.Game.A.AdsShowDataModel.VipAdsShowLastTime);
    }

    [Fact]
    public void TheCountdownStandsStillWhileTimeStandsStillAndTheGameThenRunsOnRealTime()
    {
        using var v = Start();
        Watch(v, OpenVip(v).m_WatchAdBtn, Ad.Rewarded);
        var game = Game()!;
        Press(v, game.m_StartBtn);
        Time.TimeScale = 0f;
        // Five seconds would have finished the countdown of three if it ran on real time.
        v.Game.Run(5);
        Assert.Equal("3", game.m_StartTxt!.Value);
        Time.TimeScale = 1f;
        v.Game.Run(3.2);
        Assert.True(game.mIsStart);
        Time.TimeScale = 0f;
        // The game's own clock ignores the time scale: its full duration passes at scale 0 and it
        // still stops.
        v.Game.Run(RavoUserDataController.VipCustomerDuration + 0.5);
        Time.TimeScale = 1f;
        Assert.True(game.IsStopped);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    public void DiamondsBuyTheThirtySecondGameOnceOrOpenTheStore(int diamonds, bool enough)
    {
        using var v = Start();
        var offer = OpenVip(v);
        v.Game.A.SuperCash = diamonds;
        Press(v, offer.m_DiamondBtn);
        Press(v, offer.m_DiamondBtn);
        v.Game.Step(2);
        Assert.Equal(enough ? 0 : 39, v.Game.A.SuperCash);
        // No open game reads as 0, so one line covers both the longer game that diamonds buy and
        // the refusal.
        Assert.Equal(enough ? RavoUserDataController.VipCustomerDiamondDuration : 0, Game()?.mDuration ?? 0);
        Assert.Equal(!enough, View<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW) != null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingOrLosingTheVipOfferEndsItAndTheNextWaitsForTheConfiguredCooldown(bool marketChange)
    {
        using var v = Start();
        var offer = OpenVip(v);
        // Clearing the windows removes the popup without a press on back, and it must end the
        // offer in the same way.
        if (marketChange) RavoWindowManager.ClearAllWindow();
        else Press(v, offer.m_BackBtn);
        v.Game.Step(2);
        Assert.False(v.Game.C.HasVipAds);
        var ads = v.Game.A.AdsShowDataModel;
        Assert.InRange(ads.VipAdsShowLastTime, v.Game.Now - 2, v.Game.Now);
        var desk = GameObject.FindObjectOfType<RavoCashierDesk>()!;
        // Far above the customer_count of 1 set in Start, so the cooldown alone decides whether a
        // VIP may come.
        desk.mCheckOutTimes = 1000;
        // More than the 900 s of the configuration must have passed.
        v.Game.Away(ads.VipAdsShowLastTime + 900 - v.Game.Now);
        // At exactly 900 s the answer is still no, and a second later it is yes. The limit is
        // exclusive here, unlike that of the bus, which comes at exactly 600 s.
        Assert.False(desk.CanShowVipCustomer());
        v.Game.Away(1);
        Assert.True(desk.CanShowVipCustomer());
    }
}
