/*
 * Pins down the numbers of the economy: what each stage moves per second, the idle income that
 * follows, and the price of hiring a manager or skipping a wait. Some tests fill a data row by
 * hand and call its getters, others build floors and managers through StateWorld and compare the
 * stored income. Hand-made rows still depend on the world, whose floor count lengthens the
 * elevator's trip and whose prestige Factor scales amounts. RavoGameDataCalculater reads
 * difficulty, hire counts and idle cash from the world too, so a test writes those before it
 * calls.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Economy;

public sealed class FormulaTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test and each data row, so a case starts from its
    /// own world and Dispose closes it afterwards.
    /// </summary>
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void NewAccountStartsInMarketOneWithTenCash()
    {
        Assert.Equal(1, _w.A.CurrentIndex);
        Assert.Equal(10, _w.A.GetCurrentCash());
        Assert.Equal(1, _w.M.CustomerDataModel.CustomerData.CustomerLevel);
        Assert.Equal(1, _w.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Assert.Empty(_w.M.WorkerDataModle.WorkerDataList);
        Assert.Equal(0, _w.M.CashData.IdleCash);
    }

    /// <summary>
    /// The figures fit workers x capacity / (capacity / speed + 20 / track): the first row gives 10
    /// / (0.5 + 20) = 0.4878. Doubling the track rate halves only the 20 s, so the last row, 40 /
    /// 10.5 = 3.81, is a little less than double.
    /// </summary>
    [Theory]
    // level, workers, capacity per worker, create speed, track rate -> goods a second
    [InlineData(1, 2, 5, 10, 1f, 0.487804878048780)]
    [InlineData(4, 2, 20, 40, 1f, 1.951219512195122)]
    [InlineData(4, 2, 20, 40, 2f, 3.809523809523810)]
    public void FloorThroughput(int level, int workers, double capacity, double speed, float track, double expected)
    {
        var row = new RavoWorkerData { WorkerLevel = level, WorkerNum = workers, ItemCapacity = capacity, CreateSpeed = speed, TrackMovementSpeedRate = track };
        Assert.Equal(expected, row.GetTotalCreater(null), 12);
    }

    [Fact]
    public void ElevatorAndCheckoutThroughputsHaveTheirFactorTwo()
    {
        var e = new RavoElevatorData { LoadMax = 100, LoadingSpeed = 50, MovementSpeedRate = 2 };
        // No floors yet: 100 carried in 4 s of loading and 1 s of travel.
        Assert.Equal(20, e.GetTotalTrans(null), 12);
        // Two floors lengthen the travel from 1 s to 3 s while loading stays at 4 s, so the same
        // load gives 100 / 7 = 14.29.
        _w.UnlockFloor();
        _w.UnlockFloor();
        Assert.Equal(14.285714285714286, e.GetTotalTrans(null), 12);
        var c = new RavoCustomerData { BuyPerCustomer = 10, CustomersNum = 3, ShoppingSpeed = 5, CustomerWalkingSpeedRate = 0.5f };
        // 3 x 10 goods over 44 s: twice 10 / 5 gives 4 s of shopping, and 20 / 0.5 gives 40 s of
        // walking.
        Assert.Equal(0.681818181818182, c.GetTotalCustom(null), 12);
    }

    [Fact]
    public void ActiveSkillOfTheMatchingEffectMultipliesOnlyItsQuantity()
    {
        var row = new RavoWorkerData { UpgradeCost = 100, CreateSpeed = 10, TrackMovementSpeedRate = 1.5f };
        var m = new RavoManagerData { SkillEffectId = (int)ManagerEffectName.WorkerUpgradeCost, SkillValueX = 0.5f };
        Assert.Equal(100, row.GetUpgradeCost(m));
        // The effect id matched before this line too, yet the price was still 100: a skill counts
        // only while isSkillOn is true. Now 100 x 0.5 = 50, and the create speed, a different
        // effect, keeps its 10.
        m.isSkillOn = true;
        Assert.Equal(50, row.GetUpgradeCost(m));
        Assert.Equal(10, row.GetCreateSpeed(m));
        m.SkillEffectId = (int)ManagerEffectName.WorkerTrackMovementSpeed;
        m.SkillValueX = 1.1f;
        Assert.Equal(1.65f, row.GetTrackMovementSpeedRate(m), 5);
    }

    [Fact]
    public void PrestigeFactorMultipliesAmountsButNotPricesOrSpeedRates()
    {
        // The getters of hand-made rows take this factor from the current market, so it is set
        // first: a capacity of 4 reads as 12, a cost of 100 stays 100.
        _w.A.GetCurrentBaseData().Factor = 3;
        var f = new RavoWorkerData { UpgradeCost = 100, CreateSpeed = 10, ItemCapacity = 4, TrackMovementSpeedRate = 2f };
        Assert.Equal(100, f.GetUpgradeCost(null));
        Assert.Equal(30, f.GetCreateSpeed(null));
        Assert.Equal(12, f.GetItemCapacity());
        Assert.Equal(2f, f.GetTrackMovementSpeedRate(null));
        var e = new RavoElevatorData { LoadMax = 10, LoadingSpeed = 2, MovementSpeedRate = 3, UpgradeCost = 7 };
        Assert.Equal((30d, 6d, 3d, 7d), (e.GetLoadMax(null), e.GetLoadingSpeed(null), e.GetMovementSpeedRate(null), e.GetUpgradeCost(null)));
        var c = new RavoCustomerData { BuyPerCustomer = 10, ShoppingSpeed = 2, CustomerWalkingSpeedRate = 1.5f, UpgradeCost = 7 };
        Assert.Equal((30d, 6d, 1.5f, 7d), (c.GetBuyPerCustomer(null), c.GetShoppingSpeed(null), c.GetCustomerWalkingSpeedRate(null), c.GetUpgradeCost(null)));
    }

    [Theory]
    // floor managers, elevator manager, checkout manager -> earns idle?
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, true)]
    public void IdleIncomeNeedsTheWholeChainManaged(bool floor, bool elevator, bool checkout, bool earns)
    {
        // The floor exists in each row, so a zero income comes from a missing manager and not from
        // missing production.
        _w.UnlockFloor();
        if (floor) _w.HireAndAssign(ManagerType.Worker);
        if (elevator) _w.HireAndAssign(ManagerType.Elevator);
        if (checkout) _w.HireAndAssign(ManagerType.Customer);
        Assert.Equal(earns, _w.M.CashData.IdleCash > 0);
        Assert.Equal(earns, _w.A.GetCurrentBaseData().mIdleCash > 0);
    }

    [Fact]
    public void IdleIncomeIsTheSmallestStageOverTen()
    {
        _w.UnlockFloor();
        _w.UnlockFloor();
        _w.HireAndAssign(ManagerType.Worker, 1);
        _w.HireAndAssign(ManagerType.Worker, 2);
        _w.HireAndAssign(ManagerType.Elevator);
        _w.HireAndAssign(ManagerType.Customer);
        var floors = _w.M.WorkerDataModle.WorkerDataList;
        var production = floors[0].GetTotalCreater(null) + floors[1].GetTotalCreater(null);
        var trans = _w.M.ElevatorDataModel.ElevatorData.GetTotalTrans(null);
        var custom = _w.M.CustomerDataModel.CustomerData.GetTotalCustom(null);
        // From the first rows of the tables: the floors make 0.976 a second, the elevator carries 6.25, the checkout
        // sells 1.364; the floors are the narrowest stage.
        Assert.Equal(0.975609756097561, production, 12);
        Assert.Equal(6.25, trans, 12);
        Assert.Equal(1.363636363636364, custom, 12);
        const double expected = 0.0975609756097561;
        Assert.Equal(expected, _w.A.GetCurrentBaseData().mIdleCash, 12);
        Assert.Equal(expected, _w.M.CashData.IdleCash, 12);

        // The cash record holds the boosted income, the base record the unboosted one.
        _w.A.GetCurrentBaseData().BoostTime = 100;
        _w.C.ChangeIdleCash();
        Assert.Equal(expected * 2, _w.M.CashData.IdleCash, 12);
        Assert.Equal(expected, _w.A.GetCurrentBaseData().mIdleCash, 12);
    }

    /// <summary>
    /// The relief holds on layer 1 up to and including level 10: a difficulty of 4 counts as 2 at
    /// level 10 and as 4 at level 11 or on layer 2. It does not reach a difficulty of 10, which
    /// stays 10 at level 5, and 0.5 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, 2)]
    [InlineData(4, 1, 10, 2)]
    [InlineData(4, 1, 11, 4)]
    [InlineData(4, 2, 1, 4)]
    [InlineData(4, 3, 15, 4)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0.5, 2, 30, 1)]
    [InlineData(10, 1, 5, 10)]
    public void ScaledDifficultyAroundLevelTen(double difficulty, int layer, int level, double expected)
    {
        _w.T.DifficultyDataList[0].Difficulty = difficulty;
        Assert.Equal(difficulty, RavoGameDataCalculater.GetDifficulty());
        Assert.Equal(expected, RavoGameDataCalculater.GetScaledDifficulty(layer, level), 12);
    }

    /// <summary>
    /// The number already hired picks the price. With four checkout managers hired the cost is
    /// infinite, which no finite cash can reach, and the cast value 7 costs 0.
    /// </summary>
    [Theory]
    [InlineData(ManagerType.Worker, 0, 100)]
    [InlineData(ManagerType.Worker, 2, 10000)]
    [InlineData(ManagerType.Elevator, 1, 2000)]
    [InlineData(ManagerType.Customer, 3, 300000)]
    [InlineData(ManagerType.Customer, 4, double.PositiveInfinity)]
    [InlineData((ManagerType)7, 0, 0)]
    public void HireCostByHireCount(ManagerType type, int hired, double expected)
    {
        var m = _w.M.ManagerDataModel;
        m.HiredWorkerManagerNum = m.HiredElevatorManagerNum = m.HiredCustomerManagerNum = hired;
        Assert.Equal(expected, RavoGameDataCalculater.CalculateManagerCost(type));
    }

    [Fact]
    public void HireCostFollowsTheResearchFactor()
    {
        var tables = StateTables.Default().WithSkill(5, SkillType.ManagerHireCost, (1f, 0), (0.5f, 0));
        // Declared with using, so this second world is closed before Dispose closes _w. Level 1 of
        // skill 5 carries the factor 0.5, which turns the first worker price of 100 into 50.
        using var w = new StateWorld(tables);
        RavoBuffDataController.Instance.ChangeSkillLevel(5, 1);
        Assert.Equal(50, RavoGameDataCalculater.CalculateManagerCost(ManagerType.Worker));
    }

    /// <summary>
    /// The newcomer takes the place of the first entry whose level is not above its own: 1 enters
    /// 3, 1, 0 at index 1. In 2, 2 there is no such entry, so 1 lands at the end, index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 0 }, 1, 1)]
    [InlineData(new[] { 3, 1, 0 }, 3, 0)]
    [InlineData(new[] { 3, 1, 0 }, 0, 2)]
    [InlineData(new int[0], 2, 0)]
    [InlineData(new[] { 2, 2 }, 1, 2)]
    public void ManagersAreKeptHighestLevelFirstAndANewcomerGoesAheadOfItsLevel(int[] levels, int level, int expected)
    {
        var list = levels.Select(l => new RavoManagerData { Level = (ManagerLevel)l }).ToList();
        var m = new RavoManagerData { Level = (ManagerLevel)level };
        Assert.Equal(expected, RavoGameDataCalculater.AddToManagerList(list, m));
        Assert.Same(m, list[expected]);
    }

    /// <summary>
    /// The price stays between 10 and 10000. A wait of 10 / 10 = 1 s works out at 0.65 and is
    /// raised to 10; 100 s gives 12.97, cut to 12. With no income the wait has no end, so the upper
    /// bound applies, even to a cost of 0.
    /// </summary>
    [Theory]
    // boosted idle income per second, cost -> diamonds
    [InlineData(0, 100, 10000)]
    [InlineData(0, 0, 10000)]
    [InlineData(10, 10, 10)]
    [InlineData(1, 100, 12)]
    [InlineData(1, 100000, 1155)]
    [InlineData(1, 1e12, 10000)]
    public void SkipPriceAtItsBounds(double idle, double cost, int expected)
    {
        _w.M.CashData.IdleCash = idle;
        _w.A.GetCurrentBaseData().mIdleCash = idle;
        Assert.Equal(expected, RavoGameDataCalculater.SuperCostsForTierUnlock(1, cost));
    }

    [Fact]
    public void SkipPriceIsTheRoundedDownFormula()
    {
        _w.M.CashData.IdleCash = 2;
        _w.A.GetCurrentBaseData().mIdleCash = 2;
        // 25,000 s of income to wait: 0.65 x 25000^0.65 = 469.43, rounded down.
        Assert.Equal(469, RavoGameDataCalculater.SuperCostsForTierUnlock(1 + 1e-17, 50000));
    }
}
