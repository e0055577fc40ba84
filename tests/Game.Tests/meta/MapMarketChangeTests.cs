using Engine;
using Game.Tests.Store.Offers;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>
/// A market change from the map while every ad offer is under way: the special boost running, the bus and VIP offers
/// raised, and one of their popups (or the VIP tap game) open. The change and the way back leave nothing half-run.
/// </summary>
public sealed class MapMarketChangeTests
{
    /// <summary>What is open on top of the raised offers when the player leaves through the map.</summary>
    public enum Open
    {
        TipsOnly,
        AdBoostPopup,
        BusPopup,
        VipPopup,
        TapGame,
    }

    private const int BusCooldown = 600, VipCooldown = 900;

    private static NuboAdDisplayPlaceConfig Place(int times, int cooldown) => new()
    {
        enable = true, times = times, cooldown = cooldown, rate = 5, diamond_cost = 30, effect_requirement = new EffectRequirementConfig { level = 0 },
    };

    private static OfferGame Start() => new(places: ads =>
    {
        ads.bus = Place(2, BusCooldown);
        ads.vip_customer = Place(-1, VipCooldown);
        ads.vip_customer.customer_count = 1;
    });

    private static RavoVideoRewardTipWidget TipOf(string icon) =>
        Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>(), t => t.m_IconImg?.Sprite?.Name == icon);

    private static double PerBusCustomer(OfferGame g) => g.Game.M.CustomerDataModel.CustomerData!.GetBuyPerCustomer(null);

    private static void RaiseSpecialBoost(OfferGame g)
    {
        g.C.SetCurrentFloorWorkerStorage(0, 0);
        g.Game.Step();
    }

    private static void RaiseBus(OfferGame g) => g.C.SetCurrentElevatorStorage(PerBusCustomer(g) * 5);

    // Through the map's change, as a pin's change button does. With a popup over the heads-up display the map is opened
    // beneath it (as the offer's popup could have come over an open map) and its change is run directly.
    private static void ChangeThroughMap(OfferGame g, int market, bool popupOpen)
    {
        if (popupOpen) RavoWindowManager.ShowMapView(RavoViewPrefabName.RAVO_MAPVIEW);
        else Press(g.Game, Open<RavoMainBottomView>(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.m_MapTog);
        var map = Open<RavoMapView>(RavoViewPrefabName.RAVO_MAPVIEW)!;
        var pin = map.Pin(market)!;
        if (popupOpen) map.GoTo(market);
        else
        {
            map.CenterOn(pin.GameObject.RectTransform);
            g.Game.Step(2);
            Press(g.Game, pin.m_ClickBtn);
            Press(g.Game, pin.m_ChangeBtn);
        }
        g.Play(RavoGameWindowController.RebuildDelay + 2);
        Assert.Equal(market, g.Game.A.CurrentIndex);
        Assert.Null(RavoOfflineRewardView.Current);
    }

    private static void AssertNothingRuns(OfferGame g, string when)
    {
        Assert.False(g.C.HasBoostAds, when + ": a special boost offer is still on");
        Assert.False(g.C.HasVipAds, when + ": the VIP offer is still on");
        Assert.False(g.Ads.isBusAdsShown, when + ": the bus offer is still on");
        Assert.False(g.C.IsBoostWorkerOn || g.C.IsBoostElevatorOn || g.C.IsBoostCustomerOn, when + ": a special boost still runs");
        Assert.Empty(OfferGame.All<RavoAdsBoostItem>());
        Assert.Null(Open<RavoVipTapRewardView>(RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW));
    }

    [Theory]
    [InlineData(Open.TipsOnly)]
    [InlineData(Open.AdBoostPopup)]
    [InlineData(Open.BusPopup)]
    [InlineData(Open.VipPopup)]
    [InlineData(Open.TapGame)]
    public void LeavingForAnotherMarketAndBackLeavesNoOfferHalfRunPaysTheTapGameOnceAndTheOffersComeAgain(Open open)
    {
        using var g = Start();
        StoreTemplates.Register();
        MetaTemplates.Register();
        g.C.AddNewAreaMarket(2);
        var finished = new List<RewardAdsType>();
        g.C.OnFinishAdsBoostEffect += finished.Add;
        var buses = new List<int>();
        g.C.OnDoAddBusCustomers += buses.Add;

        // The special boost runs: its tip, its popup, its video, x5.
        g.Ads.BoostAdsShowLastTime = g.Game.Now - 60;
        RaiseSpecialBoost(g);
        g.Tap(Assert.Single(OfferGame.All<RavoVideoRewardTipWidget>()).m_ResponseBtn);
        g.Game.Step(2);
        g.Watch(Open<RavoBoostAdsView>(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW)!.m_WatchAdBtn, VideoOutcome.Finished);
        Assert.True(g.C.IsBoostWorkerOn);
        // The bus and the VIP offers come, their tips on the screen.
        RaiseBus(g);
        Assert.True(g.Ads.isBusAdsShown);
        g.C.HasVipAds = true;
        g.C.ShowRewardAds(RewardAdsType.VIP);
        g.Game.Step(2);
        var busTip = TipOf("rv_rewardads_bus");
        var vipTip = TipOf("rv_rewardads_vip");
        var perTap = g.C.GetVipEachTapCount();
        var area = g.Game.A.AreaIndex;
        var taps = 0;
        switch (open)
        {
            case Open.AdBoostPopup:
                Press(g.Game, Open<RavoMainBottomView>(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.m_BoostTog);
                Assert.NotNull(Open<RavoBoostView>(RavoViewPrefabName.RAVO_BOOSTVIEW));
                break;
            case Open.BusPopup:
                g.Tap(busTip.m_ResponseBtn);
                g.Game.Step(2);
                Assert.NotNull(Open<RavoBusAdsView>(RavoViewPrefabName.RAVO_BUS_ADS_VIEW));
                break;
            case Open.VipPopup:
            case Open.TapGame:
                g.Tap(vipTip.m_ResponseBtn);
                g.Game.Step(2);
                var offer = Open<RavoVipAdsView>(RavoViewPrefabName.RAVO_VIP_ADS_VIEW);
                Assert.NotNull(offer);
                if (open == Open.VipPopup) break;
                g.Watch(offer!.m_WatchAdBtn, VideoOutcome.Finished);
                var game = Open<RavoVipTapRewardView>(RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW)!;
                Press(g.Game, game.m_StartBtn);
                g.Play(3.2);
                Assert.True(game.mIsStart);
                var pad = (RectTransform)game.m_CashAniTra!.Parent!;
                for (taps = 0; taps < 5; taps++) g.Game.Host.Tap(pad.WorldRect.Center);
                g.Game.Step();
                break;
        }
        var cash = g.Game.A.GetAreaCash(area);

        ChangeThroughMap(g, 2, open is Open.BusPopup or Open.VipPopup or Open.TapGame);
        AssertNothingRuns(g, "in market 2");
        var paid = g.Game.A.GetAreaCash(area);
        Assert.Equal(cash + taps * perTap, paid, 6);
        ChangeThroughMap(g, 1, false);
        AssertNothingRuns(g, "back in market 1");
        Assert.Empty(OfferGame.All<RavoVideoRewardTipWidget>());
        // Paid once: coming back credits nothing more, and no bus came for the offer that was left.
        Assert.Equal(paid, g.Game.A.GetAreaCash(area), 6);
        Assert.Empty(buses);
        Assert.Equal(new[] { RewardAdsType.FAST_WORKER }, finished);

        // Each offer comes again once its cooldown has passed since it ended.
        g.Game.Away(VipCooldown + 1);
        RaiseSpecialBoost(g);
        Assert.True(g.C.HasBoostAds, "the special boost does not come again");
        RaiseBus(g);
        Assert.True(g.Ads.isBusAdsShown, "the bus does not come again");
        var desk = GameObject.FindObjectOfType<RavoCashierDesk>()!;
        desk.mCheckOutTimes = 1000;
        Assert.True(desk.CanShowVipCustomer(), "the VIP offer does not come again");
    }
}
