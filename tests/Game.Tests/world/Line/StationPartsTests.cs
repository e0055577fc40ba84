/*
 * Exercises single station objects in isolation: each test makes its own WorldFixture, sets fields
 * on the floor, elevator or desk it offers, calls one method and checks fields, callbacks or cash.
 * Where the effect takes time, the test calls w.Step or w.Run between the call and the assertion,
 * so those waits are part of what is checked. Data that must be in place when the scene is made
 * goes in through the fixture's callback; the rest is changed afterwards on the live objects.
 */
using System.Numerics;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.World.Line;

/// <summary>The parts of the stations: goods names, piles, the progress fill, the load indicator, the box stack, extra workers and the VIP offer.</summary>
public sealed class StationPartsTests
{
    /// <summary>
    /// The rows fit floor % 6 followed by floor / 6: floor 29 gives 5 and 4, floor 12 gives 0 and
    /// 2. Picture names keep both digits ("02"), while the name key is the plain number (2).
    /// </summary>
    [Theory]
    [InlineData(0, "00", 0)]
    [InlineData(7, "11", 11)]
    [InlineData(12, "02", 2)]
    [InlineData(29, "54", 54)]
    public void GoodsPicturesAndNamesFollowTheFloor(int floor, string suffix, int key)
    {
        var g = RavoGoodsManager.Instance;
        Assert.Equal("rv_woker_goods_" + suffix, g.GetGoodsImgName(floor));
        Assert.Equal("rv_woker_goods_box_" + suffix, g.GetGoodsBoxImgName(floor));
        Assert.Equal("rv_woker_warehouse_goods_box_" + suffix, g.GetWarehouseGoodsBoxImgName(floor));
        using var w = new WorldFixture(1);
        RavoGameDataController.CurrentTables.LocalizationList["Goods_Name_" + key] = "goods " + key;
        Assert.Equal("goods " + key, g.GetGoodsName(floor));
    }

    /// <summary>
    /// The amount taken is the smaller of the pile and the free room, and the rate is the share
    /// left behind. A pile of 30 with 4 of 10 carried gives 6, and 24 / 30 = 0.8. An empty pile
    /// must report 0, not the result of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 0, 4, 0f)]
    [InlineData(10, 4, 0, 4, 0.6f)]
    [InlineData(30, 10, 4, 6, 0.8f)]
    [InlineData(30, 10, 10, 0, 1f)]
    [InlineData(0, 10, 0, 0, 0f)]
    public void APileGivesWhatFitsAndReportsWhatWillRemain(double pile, double capacity, double carried, double expected, float remaining)
    {
        using var w = new WorldFixture(1);
        var p = w.Scene.Floors[0]._GoodsStoragePlace!;
        p.CurrentAmount = pile;
        var e = w.Elevator;
        e.Capacity = capacity;
        e.CurrentAmountCarried = carried;
        Assert.Equal(expected, p.PickUpHowMuchGoods(e.GameObject));
        // Expected rates lie between 0 and 1, so -1 still standing means the event was not raised.
        var reported = -1f;
        p.OnStartPickUp += (rate, _) => reported = rate;
        p.StartPickUp(expected, 1f);
        Assert.Equal(remaining, reported, 4);
        // Starting a pick-up only announces the rate; the amount on the pile has not been lowered
        // at this point.
        Assert.Equal(pile, p.CurrentAmount);
    }

    [Fact]
    public void AFillOfNoLoadTimeShowsNoBarAndStillEndsAfterItsInterval()
    {
        using var w = new WorldFixture(1);
        var e = w.Elevator;
        // Hidden beforehand, so the later check proves that a fill time of 0 does not switch the
        // bar on.
        e.m_progressObj!.SetActive(false);
        var done = false;
        e.AnimateLoadingOrUnloading(0, () => done = true, 0f, null, 0.04f);
        w.Step(1);
        Assert.False(e.m_progressObj.ActiveSelf);
        // The callback must not come early: one step is too soon for the 0.04 interval, and the
        // further 0.1 is enough.
        Assert.False(done);
        w.Run(0.1);
        Assert.True(done);
    }

    [Fact]
    public void ANegativeMoveTimeArrivesAtTheNextFixedStep()
    {
        using var w = new WorldFixture(1);
        var e = w.Elevator;
        var arrived = false;
        // The target's Y is checked after two steps, so a time below zero has to end on the target
        // itself and still call back.
        e.Move(new Vector2(-408, 100), -3f, () => arrived = true);
        w.Step(2);
        Assert.True(arrived);
        Assert.Equal(100, e.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Each 25 percent is one point: 74 gives index 2 and level 3. At 100 the index is 4 and the
    /// level asked for is 5, but the level kept is 4. Only an empty cab hides the load picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(24, 0, 1, true)]
    [InlineData(25, 1, 2, true)]
    [InlineData(74, 2, 3, true)]
    [InlineData(99, 3, 4, true)]
    [InlineData(100, 4, 4, true)]
    public void TheCabShowsItsLoadInFourPoints(double percent, int red, int level, bool loadShown)
    {
        using var w = new WorldFixture(1);
        var e = w.Elevator;
        var cab = e.mElevatorObject!;
        // The cast comes before the division, so this is whole-number division: 99 / 25 gives 3.
        var p = (int)(percent / 100 * 100) / 25;
        if (percent == 0) e.UpdateLoadPoint(0, 0);
        else e.UpdateLoadPoint(p, p + 1);
        Assert.Equal(red, cab.m_LastPointIndex);
        Assert.Equal(level, cab.m_LastLoadLevel);
        Assert.Equal(loadShown, cab.mImgLoad!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row is three pictures, so five rows show 15. Half of five is 2.5 and three rows stay;
    /// the two that go share the 2 seconds, one a second, which gives 12 and then 9.
    /// </summary>
    [Fact]
    public void APickUpLeavingHalfOfFiveRowsKeepsThreeAndTakesTwoRowsInStep()
    {
        using var w = new WorldFixture(1);
        var view = w.Scene.Floors[0];
        var pile = view._GoodsStoragePlace!;
        for (var i = 0; i < 5; i++) pile.AddStorageAmount(1);
        w.Run(1);
        Assert.Equal(5, view.mCurrentWarehouseLayer);
        Assert.Equal(15, view.m_ImgWarehouseGoods.Count(i => i.GameObject.ActiveSelf));

        view.OnStartPickUp(0.5f, 2f);
        // The layer figure drops to its final value at once, while the pictures follow over the
        // pick-up's time.
        Assert.Equal(3, view.mCurrentWarehouseLayer);
        w.Run(1.05);
        Assert.Equal(12, view.m_ImgWarehouseGoods.Count(i => i.GameObject.ActiveSelf));
        w.Run(1.05);
        Assert.Equal(9, view.m_ImgWarehouseGoods.Count(i => i.GameObject.ActiveSelf));

        // Emptying the pile hides the remaining pictures without any time passing, yet the layer
        // figure stays at 3, so it can't be read as the number of rows on show.
        pile.ReduceStorageAmount(pile.CurrentAmount);
        Assert.Equal(0, view.m_ImgWarehouseGoods.Count(i => i.GameObject.ActiveSelf));
        Assert.Equal(3, view.mCurrentWarehouseLayer);
    }

    /// <summary>
    /// There are three figures at most. Workers four to six each double one of them, starting with
    /// the first, so five workers give 2, 2, 1. Nine give the same as six, because no multiple goes
    /// above 2.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 1 })]
    [InlineData(5, new[] { 2, 2, 1 })]
    [InlineData(6, new[] { 2, 2, 2 })]
    [InlineData(9, new[] { 2, 2, 2 })]
    public void WorkersBeyondThreeDoubleTheFiguresInTurn(int workers, int[] multiples)
    {
        var tables = StateTables.Default();
        // The worker record is replaced inside the fixture's callback so that the scene is made
        // from it.
        using var w = new WorldFixture(1, f => f.M.WorkerDataModle.WorkerDataList[0] = new RavoWorkerData
        { WorkerLevel = 1, WorkerNum = workers, TrackMovementSpeedRate = 1, CreateSpeed = 10, ItemCapacity = 5 }, tables);
        Assert.Equal(multiples, w.Scene.Floors[0].mWorkersList.Select(x => x.CapacityMultiple));
    }

    [Fact]
    public void TheConveyorOffsetWrapsSoItNeverStalls()
    {
        using var w = new WorldFixture(1);
        var conveyor = w.Scene.Floors[0].m_ConveyorAnimation!;
        // A high speed over ten seconds makes the offset pass its end many times; it must come
        // back into range instead of sticking there, and the material must hold the same value.
        conveyor.Speed = 1000f;
        conveyor.mOffsetX = 0.5f;
        w.Run(10);
        Assert.InRange(conveyor.mOffsetX, 0f, 0.9999f);
        Assert.Equal(conveyor.mOffsetX, conveyor.m_MatConveyor!.GetFloat("_OffsetX"));
    }

    /// <summary>
    /// The checkouts needed are customers times countPer, here 3 * 4 = 12. A times of -1 sets no
    /// cap, and the cooldown of 600 must be exceeded, not just reached.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 4, -1, 0, 0, false, true)]   // twelfth counted checkout: passes, count restarts
    [InlineData(11, 3, 4, -1, 0, 0, false, false)]  // too few checkouts
    [InlineData(12, 3, 4, 2, 2, 0, false, true)]    // two shown, cap two: one more still passes
    [InlineData(12, 3, 4, 2, 3, 0, false, false)]   // three shown: over the cap
    [InlineData(12, 3, 4, -1, 0, 600, false, false)] // 600 s after the last: not yet
    [InlineData(12, 3, 4, -1, 0, 601, false, true)]  // 601 s after: passes
    [InlineData(12, 3, 4, -1, 0, 0, true, false)]   // an offer is pending
    public void TheVipOfferTest(int checkouts, int customers, int countPer, int times, int shown, long secondsSinceLast, bool pending, bool passes)
    {
        using var w = new WorldFixture(1, f => f.M.CustomerDataModel.CustomerData = new RavoCustomerData
        { CustomerLevel = 1, CustomersNum = customers - 1, BuyPerCustomer = 10, ShoppingSpeed = 10, CustomerWalkingSpeedRate = 1 });
        // Raised from 2 to 3 after the scene is made. If the desk kept the earlier figure, 2 * 4 =
        // 8 checkouts would do and the row with 11 would pass.
        w.M.CustomerDataModel.CustomerData.CustomersNum = customers;
        var vip = NuboClient.NuboConfigCache.Instance.RemoteConfig.ads_display_config!.vip_customer!;
        vip.customer_count = countPer;
        vip.effect_requirement!.level = 0;
        vip.times = times;
        vip.cooldown = 600;
        var ads = w.A.AdsShowDataModel;
        ads.VipAdsShowTimes = shown;
        var now = GameUtil.TimeUtils.GetCurrentUTSeconds();
        ads.VipAdsShowLastTime = secondsSinceLast == 0 ? 0 : now - secondsSinceLast;
        w.C.HasVipAds = pending;
        var desk = w.Scene.Desk;
        desk.mCheckOutTimes = checkouts;
        Assert.Equal(passes, desk.CanShowVipCustomer());
        // The question has side effects: a yes sets the count back to 0 and stamps the time, so
        // asking twice is not the same as asking once. A no leaves the count as it was.
        Assert.Equal(passes ? 0 : checkouts, desk.mCheckOutTimes);
        if (passes && secondsSinceLast == 0) Assert.Equal(now, ads.VipAdsShowLastTime);
    }

    [Fact]
    public void BusSalesArePaidWithEveryFactorButNeverCountedForTheVipOffer()
    {
        using var w = new WorldFixture(1);
        w.A.ToolsIncomeRate = 3f;
        var vip = NuboClient.NuboConfigCache.Instance.RemoteConfig.ads_display_config!.vip_customer!;
        // Set far above the few sales made here, so reaching the threshold can't reset the count
        // under test.
        vip.customer_count = 100;
        vip.effect_requirement!.level = 0;
        var desk = w.Scene.Desk;
        var before = w.Cash;
        // The sale of 10 is paid at the tools rate of 3, giving 30, and with isDestroyCustomer
        // true the checkout count stays at 0.
        Assert.Equal(30, desk.GetCash(10, isDestroyCustomer: true));
        Assert.Equal(30, w.Cash - before);
        Assert.Equal(0, desk.mCheckOutTimes);
        desk.GetCash(10, isDestroyCustomer: false);
        Assert.Equal(1, desk.mCheckOutTimes);
        // A sale of nothing is not a checkout, so the count stays at 1.
        desk.GetCash(0, isDestroyCustomer: false);
        Assert.Equal(1, desk.mCheckOutTimes);
    }
}
