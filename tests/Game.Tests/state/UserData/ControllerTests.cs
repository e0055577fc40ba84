/*
 * Checks how the controller's operations on cash, upgrades and elevator storage change state and
 * raise events. xUnit builds a new instance for each test case, so each starts from its own
 * StateWorld and Dispose closes it afterwards. A test subscribes first, then calls _w.C, then
 * reads the account through _w.A or the current market's records through _w.M. The figures rest on
 * the starting state: market 1 in area 0, with 10 cash.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.UserData;

public sealed class ControllerTests : IDisposable
{
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The first raise walks the list as it stood, so both handlers log although the first removes
    /// itself while running. The second raise finds just the other one, hence "second" twice.
    /// </summary>
    [Fact]
    public void EventsRunInSubscriptionOrderOverTheListAsItStoodAndASelfRemovalTakesEffectNextTime()
    {
        var log = new List<string>();
        Action? first = null;
        first = () =>
        {
            log.Add("first");
            _w.C.OnCashChanged -= first;
        };
        _w.C.OnCashChanged += first;
        _w.C.OnCashChanged += () => log.Add("second");
        _w.C.ChangeCash(true, 1, -1);
        _w.C.ChangeCash(true, 1, -1);
        Assert.Equal(new[] { "first", "second", "second" }, log);
    }

    [Fact]
    public void SubscribersReadTheNewStateAndARaiseWithoutSubscribersDoesNothing()
    {
        // Nothing has subscribed at this point; the call passes if it does not throw.
        _w.C.ShowRewardTaskView();
        double seen = 0;
        _w.C.OnCashChanged += () => seen = _w.A.GetCurrentCash();
        _w.C.ChangeCash(true, 5, -1);
        // 10 + 5 is already readable inside the handler, so the balance must be written before the
        // event is raised.
        Assert.Equal(15, seen);
    }

    /// <summary>
    /// Market 6 brings area 1 its own 10, and the 40 takes that to 50. Area 0 ends at 10 + 5 - 3 =
    /// 12. Both credits land in the totals of market 1, the current one, giving 45; the debit of 3
    /// does not lower them.
    /// </summary>
    [Fact]
    public void CreditsFeedTheTotalsOfTheCurrentMarketEvenForAnotherArea()
    {
        _w.C.AddNewAreaMarket(6);
        _w.C.ChangeCash(true, 40, 1);
        _w.C.ChangeCash(true, 5, -1);
        _w.C.ChangeCash(false, 3, -1);
        Assert.Equal(12, _w.A.GetAreaCash(0));
        Assert.Equal(50, _w.A.GetAreaCash(1));
        Assert.Equal(45, _w.A.AllGetCash);
        Assert.Equal(45, _w.A.MarketGetCashDic[1]);
    }

    /// <summary>
    /// The controller does not check funds: 10 - 25 leaves -15 and 0 - 3 leaves -3. Callers that
    /// must not overdraw have to check first. One raise per currency makes 2.
    /// </summary>
    [Fact]
    public void ADebitBeyondTheBalanceGoesNegativeAndIsStillAnnounced()
    {
        var raised = 0;
        _w.C.OnCashChanged += () => raised++;
        _w.C.OnSuperCashChanged += () => raised++;
        _w.C.ChangeCash(false, 25, -1);
        _w.C.ChangeSuperCash(false, 3);
        Assert.Equal(-15, _w.A.GetCurrentCash());
        Assert.Equal(-3, _w.A.SuperCash);
        Assert.Equal(2, raised);
    }

    /// <summary>
    /// A NaN or infinite amount would spoil the balance for good, since later sums could not bring
    /// it back. Area 3 has no cash entry yet, and a credit must not create one.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, -1)]
    [InlineData(double.PositiveInfinity, -1)]
    [InlineData(10, 3)]
    public void BrokenAmountsAndAreasWithoutCashAreRefused(double amount, int area)
    {
        var raised = 0;
        _w.C.OnCashChanged += () => raised++;
        _w.C.ChangeCash(true, amount, area);
        Assert.Equal(10, _w.A.GetAreaCash(0));
        Assert.False(_w.A.CashList.ContainsKey(3));
        Assert.Equal(0, _w.A.AllGetCash);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Amounts are levels to add, not target levels: floor 1 goes from 1 to 5 and takes table row
    /// 4, because rows count from 0. The elevator reaches 4 and the customer station 3.
    /// UpgradeLevel counts 3 + 2 = 5, leaving out the floor's 4 levels, and an upgrade by 0 adds
    /// nothing.
    /// </summary>
    [Fact]
    public void UpgradesReplaceTheRowAndReportLevels()
    {
        _w.UnlockFloor();
        var seen = new List<(int, int, int)>();
        _w.C.OnWorkerUpgrade += (l, o, n) => seen.Add((l, o, n));
        _w.C.WorkerUpgrade(1, 4);
        Assert.Equal((1, 1, 5), seen.Single());
        Assert.Same(_w.T.WorkerDataList[0][4], _w.M.WorkerDataModle.WorkerDataList[0]);
        _w.C.ElevatorUpgrade(3);
        _w.C.CustomerUpgrade(2);
        Assert.Equal(4, _w.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Assert.Equal(3, _w.M.CustomerDataModel.CustomerData.CustomerLevel);
        Assert.Equal(5, _w.A.AdsShowDataModel.UpgradeLevel);
        _w.C.ElevatorUpgrade(0);
        Assert.Equal(4, _w.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Assert.Equal(5, _w.A.AdsShowDataModel.UpgradeLevel);
    }

    /// <summary>
    /// Starting at level 1, adding the whole table length would land one row past its end. The
    /// worker call names floor 3 while no floor is unlocked. Both must leave levels and the upgrade
    /// counter as they were.
    /// </summary>
    [Fact]
    public void UpgradesPastTheTableAreRefused()
    {
        _w.C.ElevatorUpgrade(StateTables.Levels);
        _w.C.WorkerUpgrade(3, 1);
        Assert.Equal(1, _w.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
        Assert.Equal(0, _w.A.AdsShowDataModel.UpgradeLevel);
    }

    /// <summary>
    /// The argument is the new total, not a change: 30 followed by 12 reports (30, 12), and the old
    /// value is the one set by the call before.
    /// </summary>
    [Fact]
    public void ElevatorStorageAnnouncesOldAndNew()
    {
        var seen = new List<(double, double)>();
        _w.C.OnElevatorStoreCashChanged += (o, n) => seen.Add((o, n));
        _w.C.SetCurrentElevatorStorage(30);
        _w.C.SetCurrentElevatorStorage(12);
        Assert.Equal(new[] { (0d, 30d), (30d, 12d) }, seen);
    }

    /// <summary>
    /// Market 1 answers with its one unlocked floor; market 7, which was never entered, answers 0
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void FloorCountOfAnotherMarketComesFromTheSaveFile()
    {
        _w.UnlockFloor();
        Assert.Equal(1, _w.C.GetWorkerLayerCount(1));
        Assert.Equal(0, _w.C.GetWorkerLayerCount(7));
    }
}
