/*
 * Checks how the account and market records are created, saved, reloaded, repaired and migrated.
 * RavoUserDataHelper loads the whole set, while narrower tests construct one record directly after
 * putting chosen values into the world's save file. Records that refer to table rows need
 * LoadTables before they are constructed. Loading is more than reading: it replaces nulls with
 * defaults, brings damaged values back into range and moves old progress to its new place. Saved
 * data is checked by constructing the records again from the same world.
 */
using Engine;
using Engine.Storage;
using RavoConstKey;
using RavoGameData;
using RavoModel;

namespace Game.Tests.State.Records;

public sealed class SaveRecordTests
{
    /// <summary>
    /// The record properties are nullable and are filled by Init, so callers may use the ! operator
    /// on them only after this has run. The helper finds the current world by itself, which means a
    /// GameWorld must already exist.
    /// </summary>
    private static RavoUserDataHelper NewHelper()
    {
        var helper = new RavoUserDataHelper();
        helper.Init();
        return helper;
    }

    [Fact]
    public void FreshStartCreatesTheDefaultsAndWritesNothing()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var h = NewHelper();
        var a = h.UserCommonDataModel!;
        var m = h.UserDataModel!;

        Assert.Equal((1, 0, 0, 1f, 0L), (a.CurrentIndex, a.AreaIndex, a.SuperCash, a.ToolsIncomeRate, a.OfflineStartTime));
        Assert.Equal(new Dictionary<int, double> { [0] = 10 }, a.CashList);
        // Assert.Single also returns the one entry, whose key 1 has to agree with the Index inside
        // it.
        var b = Assert.Single(a.BaseDataList);
        Assert.Equal((1, 1, 0, 0, 1), (b.Key, b.Value.Index, b.Value.AreaIndex, b.Value.PrestigeLevel, b.Value.Factor));
        Assert.True(a.IsMusicOn && a.IsSoundOn);
        Assert.Empty(a.MarketGetCashDic);
        Assert.Empty(a.UserPropModel.AllNoUsedProps);
        Assert.Empty(a.UserPropModel.UsingProps);
        Assert.Equal((1, 1, false, 0L), (a.StoreIapModel.IncomeOfferMul, a.StoreIapModel.IdleCashOfferMul, a.StoreIapModel.HasGotPurchaseBonus, a.StoreIapModel.NextChestTime));
        Assert.False(a.SubscribeModel.IsSubscription);
        Assert.Equal((ManagerType.Customer, ManagerType.Customer, 0), (a.AdsShowDataModel.AdsShowLastPlace, a.AdsShowDataModel.NoMoneyAdsShowLastPlace, a.AdsShowDataModel.AdsShowTimes));
        Assert.Empty(a.ExplorDataModel.TodayExplorItems);
        Assert.Equal((TypeOfExplorLevel.Common, 0, 0L), (a.ExplorDataModel.ExploringItem.ExplorLevel, a.ExplorDataModel.ExploringItem.ExplorTime, a.ExplorDataModel.RefreshExplorTime));
        Assert.Null(a.ExplorDataModel.ExploringItem.Rewards);
        Assert.False(a.SkillPointModel.IsUnlock);
        var maps = new[] { a.SkillPointModel.SkillPointCount, a.SkillPointModel.UsedSkillPointCount, a.SkillPointModel.CashSkillPointIndexDic };
        Assert.All(maps, map => Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 0, [2] = 0, [3] = 0 }, map));
        // Dictionaries compare by reference here, so this proves three separate maps. If they
        // shared one, spending a point would also change the total.
        Assert.Equal(3, maps.Distinct().Count());
        Assert.Equal((0, 0L), (a.DailyRewardModel.CurrentDailyRewardDays, a.DailyRewardModel.NextDailyRewardLocalTime));

        // The starting stations are the table's own first rows and not copies, so they follow
        // whatever the table holds.
        Assert.Same(w.T.CustomerDataList[0], m.CustomerDataModel.CustomerData);
        Assert.Same(w.T.ElevatorDataList[0], m.ElevatorDataModel.ElevatorData);
        Assert.Empty(m.WorkerDataModle.WorkerDataList);
        Assert.Equal((-2, 1, 0), (m.WorkerDataModle.UnlockWaitTime, m.WorkerDataModle.UnlockBarrierCount, m.WorkerDataModle.UnlockWatchedADNum));
        Assert.Equal((0, RewardTaskState.Doing, 0d), (m.RewardTaskDataModel.CurrentTaskIndex, m.RewardTaskDataModel.CurrentTaskState, m.RewardTaskDataModel.CompletedNum));
        // The slots for floors 0 to 29 exist from the start with a null manager, so code can index
        // a floor before anyone is assigned to it.
        Assert.Equal(Enumerable.Range(0, 30), m.ManagerDataModel.AssignWorkerManagerDataList.Keys);
        Assert.All(m.ManagerDataModel.AssignWorkerManagerDataList.Values, Assert.Null);
        Assert.Equal(0, m.ManagerDataModel.HiredWorkerManagerNum + m.ManagerDataModel.HiredElevatorManagerNum + m.ManagerDataModel.HiredCustomerManagerNum);
        Assert.Equal(GuideState.NotStart, m.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal(GuideState.NotStart, a.GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE));
        // Building defaults must leave the save untouched until something calls Save.
        Assert.Empty(w.File.Keys);
    }

    /// <summary>
    /// The values set below mostly differ from the defaults, so a field that is not stored or not
    /// read back shows up as its default: IsMusicOn would return to true and IdleCashOfferMul to 1.
    /// </summary>
    [Fact]
    public void FullSaveAndLoadRoundTripsEveryRecord()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var h = NewHelper();
        var a = h.UserCommonDataModel!;
        a.AreaIndex = 0;
        a.SuperCash = 321;
        a.ToolsIncomeRate = 2.5f;
        a.OfflineStartTime = 1_700_000_000;
        a.LastLogInTime = 42;
        a.IsMusicOn = false;
        a.AllGameTime = 9999;
        a.AllGetCash = 1.25e18;
        a.CashList[2] = 77.5;
        // Key 3 goes in before key 1 on purpose, because the order of the entries is checked after
        // loading.
        a.MarketGetCashDic[3] = 5;
        a.MarketGetCashDic[1] = 6;
        a.BaseDataList[2] = new RavoBaseData { Index = 2, PrestigeLevel = 3, Factor = 8, BoostTime = 120, HasIdleCash = 4 };
        a.UserPropModel.AllNoUsedProps[TypeOfProp.X4Prop] = new Dictionary<int, int> { [3600] = 2 };
        a.UserPropModel.UsingProps[TypeOfProp.X2Prop] = 55;
        a.StoreIapModel.StoreIapRecord.Add("pack_1");
        a.StoreIapModel.StoreDeliveries["daily_1"] = new RavoStoreDelivery { DeliveryStartTime = 1, DeliveryEndTime = 2, RewardEachDay = 3, DeliveryName = "Daily" };
        a.StoreIapModel.IdleCashOfferMul = 2;
        a.StoreIapModel.purchasedNum = 4.99;
        a.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE, GuideState.Complete);
        a.AdsShowDataModel.VipAdsShowTimes = 3;
        a.AdsShowDataModel.AdsShowLastPlace = ManagerType.Elevator;
        a.ExplorDataModel.ExploringTime = 123;
        a.ExplorDataModel.TodayExplorItems.Add(new RavoExplorItemModel
        {
            ExplorLevel = TypeOfExplorLevel.Epic, ExplorTime = 600,
            Rewards = new List<RavoExplorRewardModel> { new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 30 } },
        });
        a.SkillPointModel.IsUnlock = true;
        a.SkillPointModel.SkillPointCount[2] = 7;
        a.DailyRewardModel.CurrentDailyRewardDays = 8;
        // Set through mIsSubscription because the IsSubscription setter also raises the change
        // events, which this test does not need.
        a.SubscribeModel.mIsSubscription = true;
        var m = h.UserDataModel!;
        m.CashData.IdleCash = 12.5;
        // Rows are indexed by level minus one, so index 6 is level 7 here and index 4 is elevator
        // level 5. The checks after loading use the levels.
        m.CustomerDataModel.CustomerData = w.T.CustomerDataList[6];
        m.ElevatorDataModel.ElevatorData = w.T.ElevatorDataList[4];
        m.ElevatorDataModel.ElevatorStoreCash = 99;
        // The worker table is indexed by floor first and then by level minus one, which makes this
        // floor 0 at level 12.
        m.WorkerDataModle.WorkerDataList.Add(w.T.WorkerDataList[0][11]);
        m.WorkerDataModle.WorkerStoreCashList.Add(3.5);
        m.WorkerDataModle.WarehouseLayerList.Add(2);
        m.WorkerDataModle.UnlockWaitTime = 30;
        m.WorkerDataModle.MergeLevelList.Add(new[] { 1, 2, 3 });
        // A negative SkillEffectTime is cooldown left, so the sign has to survive the save too.
        m.ManagerDataModel.AssignElevatorManagerData = new RavoManagerData(w.T.OtherManagerDataList.Values.First(x => x.MType == ManagerType.Elevator)) { SkillEffectTime = -20 };
        m.ManagerDataModel.HiredElevatorManagerNum = 1;
        m.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding);
        m.RewardTaskDataModel.CurrentTaskIndex = 5;
        m.RewardTaskDataModel.TasksData[RewardTaskType.WatchAds] = 2;

        Assert.True(h.Save());
        // A second helper builds new records from the file. Checking the old ones would only show
        // what was assigned above.
        var again = NewHelper();
        var a2 = again.UserCommonDataModel!;
        var m2 = again.UserDataModel!;

        Assert.Equal((321, 2.5f, 1_700_000_000L, 42L, false, 9999L, 1.25e18), (a2.SuperCash, a2.ToolsIncomeRate, a2.OfflineStartTime, a2.LastLogInTime, a2.IsMusicOn, a2.AllGameTime, a2.AllGetCash));
        Assert.Equal(new[] { 0, 2 }, a2.CashList.Keys);
        // The order 3, 1 must be the order of insertion, not sorted by key.
        Assert.Equal(new[] { 3, 1 }, a2.MarketGetCashDic.Keys);
        Assert.Equal((3, 8, 120L, 4d), (a2.BaseDataList[2].PrestigeLevel, a2.BaseDataList[2].Factor, a2.BaseDataList[2].BoostTime, a2.BaseDataList[2].HasIdleCash));
        Assert.Equal(2, a2.UserPropModel.AllNoUsedProps[TypeOfProp.X4Prop][3600]);
        Assert.Equal(55, a2.UserPropModel.UsingProps[TypeOfProp.X2Prop]);
        Assert.Equal("Daily", a2.StoreIapModel.StoreDeliveries["daily_1"].DeliveryName);
        Assert.Equal((2, 4.99), (a2.StoreIapModel.IdleCashOfferMul, a2.StoreIapModel.purchasedNum));
        Assert.Equal(GuideState.Complete, a2.GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_MERGE));
        Assert.Equal((3, ManagerType.Elevator), (a2.AdsShowDataModel.VipAdsShowTimes, a2.AdsShowDataModel.AdsShowLastPlace));
        Assert.Equal(30, a2.ExplorDataModel.TodayExplorItems.Single().Rewards!.Single().DiamondsCount);
        Assert.Equal((true, 7, 8, true), (a2.SkillPointModel.IsUnlock, a2.SkillPointModel.SkillPointCount[2], a2.DailyRewardModel.CurrentDailyRewardDays, a2.SubscribeModel.IsSubscription));
        Assert.Equal(12.5, m2.CashData.IdleCash);
        Assert.Equal(7, m2.CustomerDataModel.CustomerData.CustomerLevel);
        Assert.Equal((5, 99d), (m2.ElevatorDataModel.ElevatorData.ElevatorLevel, m2.ElevatorDataModel.ElevatorStoreCash));
        // The floor comes back as the table's row itself, found again through its saved level.
        Assert.Same(w.T.WorkerDataList[0][11], m2.WorkerDataModle.WorkerDataList.Single());
        Assert.Equal((30, 2), (m2.WorkerDataModle.UnlockWaitTime, m2.WorkerDataModle.WarehouseLayerList.Single()));
        Assert.Equal(new[] { 1, 2, 3 }, m2.WorkerDataModle.MergeLevelList.Single());
        // Loading the records does not advance the countdown by itself; it returns exactly as
        // saved.
        Assert.Equal(-20, m2.ManagerDataModel.AssignElevatorManagerData!.SkillEffectTime);
        Assert.Equal(GuideState.Guiding, m2.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal((5, 2d), (m2.RewardTaskDataModel.CurrentTaskIndex, m2.RewardTaskDataModel.TasksData[RewardTaskType.WatchAds]));
    }

    /// <summary>
    /// The number stands directly before the key name with no separator, so 1 and 12 give different
    /// keys. A changed format would leave existing progress unreadable.
    /// </summary>
    [Theory]
    [InlineData(1, "1RAVO_USERDATA_KEY_IDLECASH")]
    [InlineData(3, "3RAVO_USERDATA_KEY_IDLECASH")]
    [InlineData(10, "10RAVO_USERDATA_KEY_IDLECASH")]
    [InlineData(12, "12RAVO_USERDATA_KEY_IDLECASH")]
    public void PerMarketKeysStartWithTheMarketNumber(int market, string key)
    {
        using var w = new GameWorld();
        new RavoCashDataModel(market) { IdleCash = market }.Save();
        // Comparing the complete key list also shows that a cash record writes a single key.
        Assert.Equal(new[] { key }, w.File.Keys);
        Assert.Equal(market, new RavoCashDataModel(market).IdleCash);
    }

    [Fact]
    public void PrestigeDeletesExactlyTheMarketsResetKeys()
    {
        using var w = new GameWorld();
        w.LoadTables();
        // The position in this array matters: the casts further down expect workers at 3, managers
        // at 4 and the guide at 5.
        RavoMainData[] Records(int n) => new RavoMainData[]
        {
            new RavoCashDataModel(n), new RavoCustomerDataModel(n), new RavoElevatorDataModel(n), new RavoWorkerDataModel(n),
            new RavoManagerDataModel(n), new RavoGuideDataModel(n), new RavoRewardTaskDataModel(n),
        };
        var two = Records(2);
        // Market 5 is saved as well, to serve as the untouched neighbour when market 2 is reset.
        foreach (var r in two.Concat(Records(5))) r.Save();
        var guide = (RavoGuideDataModel)two[5];
        guide.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, GuideState.Complete);
        guide.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Complete);
        // A copy is needed because Prestige removes keys from the file, and the comparison needs
        // the state before that.
        var before = w.File.Keys.ToHashSet();

        foreach (var r in two) r.Prestige();

        var gone = before.Except(w.File.Keys).ToList();
        // Since the market number opens the key, the prefix 2RAVO_ cannot match a key of market
        // 12.
        Assert.All(gone, k => Assert.StartsWith("2RAVO_", k));
        // One key of the market is left over, the current task checked on the next line, hence the
        // minus one.
        Assert.Equal(before.Count(k => k.StartsWith("2RAVO_")) - 1, gone.Count);
        Assert.Contains(RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK), w.File.Keys);
        Assert.Equal(before.Count(k => k.StartsWith("5RAVO_")), w.File.Keys.Count(k => k.StartsWith("5RAVO_")));
        // Prestige drops the guide states but keeps the one for unlocking prestige itself. The
        // first-click state, equally Complete before, is gone.
        Assert.Equal(new[] { RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE }, guide.GuideData.GuideInfoDict.Keys);
        Assert.Equal(GuideState.Complete, guide.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE));
        var managers = (RavoManagerDataModel)two[4];
        // The floor slots are rebuilt in the model after the reset, while the list of floors
        // starts empty.
        Assert.Equal(30, managers.AssignWorkerManagerDataList.Count);
        Assert.Empty(((RavoWorkerDataModel)two[3]).WorkerDataList);
    }

    [Fact]
    public void FloorsReloadAsTheTableRowsOfTheirSavedLevels()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var key = RavoMainData.MarketKey(4, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA);
        // Only WorkerLevel decides what is loaded. The odd UpgradeCost and WorkerNum are there to
        // show that the other stored numbers give way to the table, so a change in the table
        // reaches existing saves.
        w.File.Save(key, new List<RavoWorkerData>
        {
            new() { WorkerLevel = 5, UpgradeCost = -1 }, new() { WorkerLevel = 1, WorkerNum = 99 }, new() { WorkerLevel = 12 },
        });
        w.File.Save(RavoMainData.MarketKey(4, RavoUserDataKey.RAVO_USERDATA_KEY_WAREHOUSELAYER), new List<int> { 3 });

        var floors = new RavoWorkerDataModel(4);

        Assert.Same(w.T.WorkerDataList[0][4], floors.WorkerDataList[0]);
        Assert.Same(w.T.WorkerDataList[1][0], floors.WorkerDataList[1]);
        Assert.Same(w.T.WorkerDataList[2][11], floors.WorkerDataList[2]);
        // The layer list was stored shorter than the floor list and is filled up with 0 until
        // there is one entry per floor.
        Assert.Equal(new[] { 3, 0, 0 }, floors.WarehouseLayerList);
    }

    /// <summary>
    /// Level 9999 falls to the floor's top level and level 0 rises to the first. A list of 35
    /// floors is cut to 30, the number of floors a market has, while its level 7 stays valid.
    /// </summary>
    [Theory]
    [InlineData(3, 9999, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(35, 7, 30)]
    public void DamagedFloorListsAreClampedWithOneReport(int count, int level, int expectedFloors)
    {
        using var w = new GameWorld();
        w.LoadTables();
        w.File.Save(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA),
            Enumerable.Range(0, count).Select(_ => new RavoWorkerData { WorkerLevel = level }).ToList());

        var floors = new RavoWorkerDataModel(1);
        // A second load of the same damaged data must not add another warning; the single entry
        // checked at the end covers both loads.
        _ = new RavoWorkerDataModel(1);

        Assert.Equal(expectedFloors, floors.WorkerDataList.Count);
        for (var i = 0; i < floors.WorkerDataList.Count; i++)
        {
            var levels = w.T.WorkerDataList[i];
            // The expected row is worked out per floor, because each floor has its own list of
            // levels. Level 0 gives index -1, which is clamped to 0, and level 7 gives index 6.
            Assert.Same(levels[Math.Clamp(level - 1, 0, levels.Count - 1)], floors.WorkerDataList[i]);
        }

        Assert.Single(w.Logs.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("clamped"));
    }

    /// <summary>
    /// An expected value of -1 stands for the top level, which is looked up in each table
    /// separately because the elevator and customer tables may differ in length.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(100000, -1)]
    public void DamagedStationLevelsAreClampedToTheTable(int level, int expected)
    {
        using var w = new GameWorld();
        w.LoadTables();
        w.File.Save(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORDATA), new RavoElevatorData { ElevatorLevel = level });
        w.File.Save(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERDATA), new RavoCustomerData { CustomerLevel = level });
        var top = expected < 0 ? w.T.ElevatorDataList.Count : expected;
        var elevator = new RavoElevatorDataModel(1).ElevatorData;
        var checkout = new RavoCustomerDataModel(1).CustomerData;
        Assert.Equal(top, elevator.ElevatorLevel);
        Assert.Equal(expected < 0 ? w.T.CustomerDataList.Count : expected, checkout.CustomerLevel);
        // A level inside the table is taken as stored, not refreshed from the table.
        if (level == expected) Assert.NotSame(w.T.ElevatorDataList[level - 1], elevator);
        else Assert.Same(w.T.ElevatorDataList[top - 1], elevator);
    }

    [Fact]
    public void DamagedAccountValuesAreBroughtBackInRangeWithOneReport()
    {
        using var w = new GameWorld();
        // Each value below breaks a different rule: a current market and area out of range, an
        // unknown market 77, a market with the wrong area, and cash for an area that does not
        // exist.
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTINDEX, 42);
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTAREAINDEX, -3);
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_BASEDATALIST, new Dictionary<int, RavoBaseData>
        {
            [77] = new() { Index = 77 }, [20] = new() { Index = 20, AreaIndex = 9 }, [3] = new() { Index = 3 },
        });
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, new Dictionary<int, double> { [9] = 5, [1] = 7 });

        var a = new RavoUserCommonDataModel();

        // Market 42 becomes 20, which is owned and valid; the dropped entry 77 is not a candidate.
        Assert.Equal((20, 0), (a.CurrentIndex, a.AreaIndex));
        Assert.Equal(new[] { 20, 3 }, a.BaseDataList.Keys);
        // Markets come in areas of five, so market 20 belongs to area (20 - 1) / 5 = 3 and not to
        // the stored 9.
        Assert.Equal(3, a.BaseDataList[20].AreaIndex);
        Assert.Equal(new[] { 1 }, a.CashList.Keys);
        // Several corrections in one load are reported together in a single warning.
        Assert.Single(w.Logs.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("corrected"));
    }

    /// <summary>
    /// A number that is too high ends on the highest owned market and one that is too low on the
    /// lowest, whatever the stored order: 0 with 7 and 3 gives 3. With no market owned the result
    /// is 1.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 1, 7 }, 7)]
    [InlineData(0, new[] { 7, 3 }, 3)]
    [InlineData(-4, new int[0], 1)]
    public void ACurrentMarketOutOfRangeBecomesOneThePlayerOwns(int stored, int[] owned, int expected)
    {
        using var w = new GameWorld();
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CURRENTINDEX, stored);
        // The area is derived by whole-number division, 7 giving 1 and 3 giving 0, so the current
        // market is the only damaged value in the save.
        w.File.Save(RavoUserCommanDataKey.RAVO_USERDATA_KEY_BASEDATALIST, owned.ToDictionary(i => i, i => new RavoBaseData { Index = i, AreaIndex = (i - 1) / 5 }));
        Assert.Equal(expected, new RavoUserCommonDataModel().CurrentIndex);
    }

    [Fact]
    public void MoneyThatIsNotANumberOrBelowNothingInTheSaveIsClampedOnceAndSavedClean()
    {
        using var w = new StateWorld();
        var a = w.A;
        // The bad values are written straight into the live records and reach the file through the
        // restart, which saves and loads again. During play cash may go below zero, but a negative
        // amount does not survive loading.
        a.CashList[0] = double.NaN;
        a.CashList[1] = -50;
        a.SuperCash = -7;
        a.AllGetCash = -1;
        a.MarketGetCashDic[1] = double.PositiveInfinity;
        var b = a.GetCurrentBaseData();
        b.HasIdleCash = double.NaN;
        b.HasBoostIdleCash = double.NegativeInfinity;
        b.OfflineTime = -30;

        w.Restart(0);

        // The restart replaces the records, so both variables have to be fetched again before
        // anything is checked.
        a = w.A;
        b = a.GetCurrentBaseData();
        // NaN and negative amounts become 0, while positive infinity becomes the largest finite
        // double, so a huge sum is not lost.
        Assert.Equal((0d, 0d, 0, 0d, double.MaxValue), (a.CashList[0], a.CashList[1], a.SuperCash, a.AllGetCash, a.MarketGetCashDic[1]));
        Assert.Equal((0d, 0d, 0L), (b.HasIdleCash, b.HasBoostIdleCash, b.OfflineTime));
        Assert.Single(w.Logs.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("values out of range were corrected"));
        w.C.Save();
        // The file as it was is kept aside, once.
        Assert.Single(Directory.GetFiles(w.DataDir, Path.GetFileName(w.File.Path) + ".damaged-*"));
        // A new SaveFile reads from the path itself, which proves that the cleaned values were
        // written and do not merely sit in memory.
        var stored = new SaveFile(w.File.Path).Load(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, new Dictionary<int, double>());
        Assert.Equal(new[] { 0d, 0d }, stored.OrderBy(p => p.Key).Select(p => p.Value));
    }

    [Fact]
    public void StoredNullsLoadAsDefaults()
    {
        using var w = new GameWorld();
        w.LoadTables();
        // The type argument has to be given because a bare null leaves the compiler nothing to
        // infer it from.
        w.File.Save<List<RavoWorkerData>?>(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), null);
        w.File.Save<RavoGuideData?>(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_GUIDEDATA), null);
        // Here the list is present but one entry in it is null. That entry is dropped and manager
        // 3 is kept, so one bad record does not cost the player the rest.
        w.File.Save(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGERDATA), new List<RavoManagerData> { null!, new() { Id = 3 } });
        w.File.Save<Dictionary<int, double>?>(RavoUserCommanDataKey.RAVO_USERDATA_KEY_CASH, null);

        Assert.Empty(new RavoWorkerDataModel(1).WorkerDataList);
        Assert.Empty(new RavoGuideDataModel(1).GuideData.GuideInfoDict);
        Assert.Equal(new[] { 3 }, new RavoManagerDataModel(1).AllManagers().Select(m => m.Id));
        // A null cash map counts as missing and brings back the starting 10, not an empty purse.
        Assert.Equal(10, new RavoUserCommonDataModel().GetCurrentCash());
    }

    [Fact]
    public void LegacyTaskIndexMigratesOnce()
    {
        using var w = new GameWorld();
        var legacy = RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK);
        w.File.Save(legacy, 7);
        w.File.Save(RavoMainData.MarketKey(2, RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_NEW), 4);

        var first = new RavoRewardTaskDataModel(2);
        // The 7 under the old key leads to index 1 and takes precedence over the 4 under the new
        // key. The old key is set to 0 during construction, without a call to Save; the fallback
        // of -1 would reveal a key that was deleted instead.
        Assert.Equal((1, 0), (first.CurrentTaskIndex, w.File.Load(legacy, -1)));
        first.CurrentTaskIndex = 6;
        first.Save();
        var second = new RavoRewardTaskDataModel(2);
        // With 0 under the old key the migration does not run again, so the later progress of 6 is
        // kept. Without that reset each load would throw the player back to 1.
        Assert.Equal((6, 0), (second.CurrentTaskIndex, second.OldCurrentTaskIndex));
    }

    [Fact]
    public void NewMarketWithoutLegacyKeyStartsAtTheFirstTask()
    {
        using var w = new GameWorld();
        var r = new RavoRewardTaskDataModel(9);
        Assert.Equal((0, RewardTaskState.Doing), (r.CurrentTaskIndex, r.CurrentTaskState));
        // With no old value there is nothing to migrate, so constructing the record must not write
        // the old key either.
        Assert.Empty(w.File.Keys);
    }

    [Fact]
    public void OldTutorialProgressMovesToTheAccountOnce()
    {
        using var w = new GameWorld();
        w.LoadTables();
        var guide = new RavoGuideDataModel(1);
        // The step is only begun, not finished, and that is already enough for the account to
        // treat the related one-time guides as done.
        guide.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, GuideState.Guiding);
        guide.Save();

        // The market guide has to be saved before this call, because the helper moves the progress
        // over while it loads.
        var h = NewHelper();
        var once = h.UserCommonDataModel!.GuideOnceDataModel;
        Assert.Equal(GuideState.Complete, once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF));
        Assert.Equal(GuideState.Complete, once.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_1000_Cash));
        // A one-time guide that this old step does not cover stays open, so the migration must not
        // mark everything as complete.
        Assert.Equal(GuideState.NotStart, once.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FIVE));
    }
}
