/*
 * Covers what belongs to a market and what outlives it: switching, opening areas, prestige, skill
 * points and merge prices. _w.A is the account and stays the same object through a switch, while
 * _w.M holds the current market's records and is replaced. BaseDataList in the account keeps an
 * entry per owned market, which lets a market go on earning in the background. Cash belongs to an
 * area, so markets of one area share it.
 */
using RavoConstKey;
using RavoController;
using RavoGameData;

namespace Game.Tests.State.UserData;

public sealed class MarketTests : IDisposable
{
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The order matters: Save runs while the index still names the market being left, and
    /// ReinitUserData runs after the change so that the new records belong to the market entered.
    /// References to _w.M taken before the call are stale afterwards.
    /// </summary>
    private void SwitchTo(int market)
    {
        _w.C.Save();
        _w.C.ChangeMarketIndex(market);
        RavoGameDataController.Instance.ReinitUserData();
    }

    /// <summary>
    /// Leaving stamps the old market with the current time and starts its background income;
    /// entering an unowned market adds an entry at prestige level 0. The account survives as the
    /// same object, the records do not.
    /// </summary>
    [Fact]
    public void SwitchingMovesTheOldMarketToTheBackgroundAndOwnsANewOneOnEntry()
    {
        var records = _w.M;
        var account = _w.A;
        SwitchTo(2);
        var old = _w.A.BaseDataList[1];
        Assert.Equal(_w.Now, old.OfflineStartTime);
        Assert.True(old.IsRunningIdleCash);
        Assert.Equal(2, _w.A.CurrentIndex);
        Assert.True(_w.A.BaseDataList.ContainsKey(2));
        Assert.Equal(0, _w.A.BaseDataList[2].PrestigeLevel);
        Assert.NotSame(records, _w.M);
        Assert.Same(account, _w.A);
        Assert.Equal(2, _w.M.CashData.mDataIndex);
        Assert.False(_w.A.BaseDataList[2].IsRunningIdleCash);
    }

    /// <summary>
    /// Market 7 is in area 1, which receives 10 on first entry. After spending 4, leaving and
    /// coming back, it must still hold 6: a second grant would make it 16.
    /// </summary>
    [Fact]
    public void EnteringANewAreaGivesItTenCashOnce()
    {
        SwitchTo(7);
        Assert.Equal(1, _w.A.AreaIndex);
        Assert.Equal(10, _w.A.GetAreaCash(1));
        _w.C.ChangeCash(false, 4, -1);
        SwitchTo(1);
        SwitchTo(7);
        Assert.Equal(6, _w.A.GetAreaCash(1));
        Assert.Equal(10, _w.A.GetAreaCash(0));
    }

    /// <summary>
    /// With floor, elevator and customer stations staffed, the idle rate is above 0. It is read
    /// before the switch, because the 20 steps spent in market 2 must pay at the rate market 1 had
    /// when it was left.
    /// </summary>
    [Fact]
    public void ReturningToAMarketStopsItsBackgroundIncomeAndKeepsWhatItEarned()
    {
        _w.UnlockFloor();
        _w.HireAndAssign(ManagerType.Worker);
        _w.HireAndAssign(ManagerType.Elevator);
        _w.HireAndAssign(ManagerType.Customer);
        var idle = _w.A.GetCurrentBaseData().IdleCash;
        Assert.True(idle > 0);
        SwitchTo(2);
        _w.Run(20);
        SwitchTo(1);
        var b = _w.A.BaseDataList[1];
        Assert.False(b.IsRunningIdleCash);
        Assert.Equal(20 * idle, b.HasIdleCash, 9);
        // The earnings stay on the market and are also handed to the offline controller as its
        // base income.
        Assert.Equal(b.HasIdleCash, RavoOfflineTimeController.Instance.BaseIncome);
    }

    /// <summary>
    /// Markets 11 and 12 are both in area 2. The first brings 10 and the credit makes 15; the
    /// second must not reset or top up that cash. Both raise the event, and adding a market does
    /// not enter it.
    /// </summary>
    [Fact]
    public void AddingTheFirstMarketOfAnAreaLeavesAnAreaWithCashAlone()
    {
        var raised = 0;
        _w.C.OnAddNewAreaMarket += () => raised++;
        _w.C.AddNewAreaMarket(11);
        Assert.Equal(10, _w.A.GetAreaCash(2));
        _w.C.ChangeCash(true, 5, 2);
        _w.C.AddNewAreaMarket(12);
        Assert.Equal(15, _w.A.GetAreaCash(2));
        Assert.Equal(2, raised);
        Assert.Equal(1, _w.A.CurrentIndex);
    }

    /// <summary>
    /// Market 6 is there as a bystander: its level 0 and factor 1 must survive the prestige of
    /// market 1.
    /// </summary>
    [Fact]
    public void PrestigeTouchesExactlyTheMarketsProgress()
    {
        _w.C.AddNewAreaMarket(6);
        _w.C.ChangeCash(true, 6000, -1);
        _w.UnlockFloor();
        _w.HireAndAssign(ManagerType.Worker);
        _w.HireAndAssign(ManagerType.Elevator);
        _w.M.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE, GuideState.Complete);
        _w.M.GuideDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Complete);
        var b = _w.A.GetCurrentBaseData();
        b.BoostTime = 500;
        // Boost time and collected idle cash get values that are easy to recognise, because
        // prestige has to keep them while it clears floors, managers, hire counts and station
        // levels.
        b.HasIdleCash = 77;
        var cash = _w.A.GetCurrentCash();
        var other = _w.A.BaseDataList[6];
        Assert.True(_w.C.CanPrestige());
        // Both controllers take part and the asserts describe their joint result: 5000 cash paid,
        // 10 super cash gained, level 1 and factor 2 on the account's entry, and the market's
        // records back at their start. The prestige guide stays complete so that it does not play
        // again, unlike the worker guide.
        _w.C.DoPrestige();
        RavoGameDataController.Instance.DoPrestige();
        Assert.Equal(cash - 5000, _w.A.GetCurrentCash());
        Assert.Equal(10, _w.A.SuperCash);
        Assert.Equal((1, 2), (b.PrestigeLevel, b.Factor));
        Assert.Equal((500L, 77d), (b.BoostTime, b.HasIdleCash));
        Assert.Empty(_w.M.WorkerDataModle.WorkerDataList);
        Assert.Null(_w.M.ManagerDataModel.AssignElevatorManagerData);
        Assert.Equal(0, _w.M.ManagerDataModel.HiredWorkerManagerNum);
        Assert.Equal(1, _w.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Assert.Equal(GuideState.Complete, _w.M.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_UNLOCK_PRESTIGE));
        Assert.Equal(GuideState.NotStart, _w.M.GuideDataModel.GetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal(0, _w.M.CashData.IdleCash);
        Assert.Equal((0, 1), (other.PrestigeLevel, other.Factor));
        Assert.Equal(2, RavoBuffDataController.Instance.GetIncomeFactor());
        Assert.Equal(2, _w.C.GetFactor());
    }

    /// <summary>
    /// Level 2 has no following row. DoPrestige is called despite the refusal, to show that it
    /// guards itself and does not rely on callers asking CanPrestige first.
    /// </summary>
    [Fact]
    public void PrestigeWithoutANextRowIsNotOfferedAndChangesNothing()
    {
        _w.A.GetCurrentBaseData().PrestigeLevel = 2;
        Assert.False(_w.C.CanPrestige());
        _w.C.DoPrestige();
        Assert.Equal(10, _w.A.GetCurrentCash());
        Assert.Equal(2, _w.A.GetCurrentBaseData().PrestigeLevel);
    }

    /// <summary>
    /// The factor is set on market 20's own entry after the switch, so GetFactor has to look it up
    /// by the current market.
    /// </summary>
    [Fact]
    public void TheFactorOfMarketTwentyIsItsOwn()
    {
        SwitchTo(20);
        _w.A.GetCurrentBaseData().Factor = 3;
        Assert.Equal(3, _w.C.GetFactor());
    }

    /// <summary>
    /// Area 0 has 5 - 3 = 2 left and returns to 5; area 2 has spent all 4 and gets them back. Areas
    /// 1 and 3 never had points but still report (0, 0), so listeners hear from the four areas in
    /// order.
    /// </summary>
    [Fact]
    public void ResettingSkillPointsGivesEveryAreaItsSpentPointsBack()
    {
        _w.C.ChangeSkillPoint(true, 0, 5);
        _w.C.ChangeSkillPoint(false, 0, 3);
        _w.C.ChangeSkillPoint(true, 2, 4);
        _w.C.ChangeSkillPoint(false, 2, 4);
        var seen = new List<(int, int, int)>();
        _w.C.OnSkillPointCountChanged += (a, o, n) => seen.Add((a, o, n));
        _w.C.DoResetSkillPoint();
        Assert.Equal(new[] { (0, 2, 5), (1, 0, 0), (2, 0, 4), (3, 0, 0) }, seen);
        Assert.All(_w.A.SkillPointModel.UsedSkillPointCount.Values, v => Assert.Equal(0, v));
    }

    /// <summary>
    /// The price is BaseCost times Coefficient to the power of the number already bought: 10, then
    /// 10 x 2 = 20, then 10 x 4 = 40. Floors count from 0 here, unlike in WorkerUpgrade. Active
    /// level 2 applies its ProfitCoefficient of 3, and level 0, which has no row, gives the neutral
    /// factor 1.
    /// </summary>
    [Fact]
    public void MergePricesGrowByTheCoefficientAndTheActiveLevelSetsTheFloorFactor()
    {
        var rows = new List<RavoMergeData> { new() { Level = 1, BaseCost = 10, Coefficient = 2, ProfitCoefficient = 1.5 }, new() { Level = 2, BaseCost = 50, Coefficient = 3, ProfitCoefficient = 3 } };
        _w.T.MergeDataDict[1] = rows;
        _w.UnlockFloor();
        Assert.Equal(10, _w.C.GetBuyMergeItemCost(0, 1));
        _w.C.AddBuyMergeItemNum(0, 1);
        Assert.Equal(20, _w.C.GetBuyMergeItemCost(0, 1));
        _w.C.AddBuyMergeItemNum(0, 1);
        Assert.Equal(40, _w.C.GetBuyMergeItemCost(0, 1));
        Assert.Equal(2, _w.M.WorkerDataModle.MergeBuyDataList[0][1]);
        _w.C.ChangMergeActiveLevel(0, 2);
        Assert.Equal(3, RavoBuffDataController.Instance.GetMergeFactor(0));
        _w.C.ChangMergeActiveLevel(0, 0);
        Assert.Equal(1, RavoBuffDataController.Instance.GetMergeFactor(0));
    }
}
