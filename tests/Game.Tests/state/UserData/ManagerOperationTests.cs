/*
 * Follows managers through hiring, assigning, swapping and selling. HireManager takes one from the
 * pools in _w.T and puts it on the bench, the Hired lists; the Change methods move it between
 * bench and post, and DeleteManager sells it from the bench. The rule behind these tests is that a
 * manager is in one place at a time, and that a refused operation leaves money, lists and events
 * untouched. The hire count is kept apart from the lists, because it sets the next price.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.UserData;

public sealed class ManagerOperationTests : IDisposable
{
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Reads _w.M on each use, so it follows the records if they are replaced.
    /// </summary>
    private RavoModel.RavoManagerDataModel Mm => _w.M.ManagerDataModel;

    /// <summary>
    /// The price row is picked by how many were hired before: 100 for the first worker manager,
    /// 1000 for the second. OnHireManager comes before OnManagerHired within one hire. The position
    /// in log[0] is left open, as just the prefix is checked.
    /// </summary>
    [Fact]
    public void HireDebitsTheRowOfTheHireCountAndAnnouncesPositionThenType()
    {
        _w.C.ChangeCash(true, 10000, -1);
        var log = new List<string>();
        _w.C.OnHireManager += p => log.Add("hire " + p);
        _w.C.OnManagerHired += t => log.Add("hired " + t);
        _w.C.HireManager(ManagerType.Worker, false);
        _w.C.HireManager(ManagerType.Worker, false);
        Assert.Equal(10010 - 100 - 1000, _w.A.GetCurrentCash());
        Assert.Equal(2, Mm.HiredWorkerManagerNum);
        Assert.Equal(new[] { 1, 2 }, Mm.HiredWorkerManagerData.Select(m => m.order).OrderBy(o => o));
        Assert.Equal(new[] { 100d, 1000 }, Mm.HiredWorkerManagerData.OrderBy(m => m.order).Select(m => m.buyCost));
        Assert.StartsWith("hire ", log[0]);
        Assert.Equal("hired Worker", log[1]);
        // A hired manager must leave both pools, or it could be hired a second time.
        Assert.DoesNotContain(_w.T.WorkerManManagerList.Concat(_w.T.WorkerWomanManagerList), m => Mm.HiredWorkerManagerData.Contains(m));
    }

    /// <summary>
    /// Free means no debit, not no effect: OnCashChanged is still raised once, and the hire count
    /// moves on, so the next elevator manager is priced at 2000.
    /// </summary>
    [Fact]
    public void AFreeHireStillCountsAndAnnouncesTheCash()
    {
        var cash = 0;
        _w.C.OnCashChanged += () => cash++;
        _w.C.HireManager(ManagerType.Elevator, true);
        Assert.Equal(10, _w.A.GetCurrentCash());
        Assert.Equal(1, cash);
        Assert.Equal(2000, RavoGameDataCalculater.CalculateManagerCost(ManagerType.Elevator));
    }

    /// <summary>
    /// Three separate reasons to refuse: a type outside the enum's stations, both gender pools
    /// empty, and a hire count of 4 with no price row left. Each must return -1 before anything is
    /// debited.
    /// </summary>
    [Theory]
    [InlineData("type")]
    [InlineData("pool")]
    [InlineData("table")]
    public void RefusedHiresDebitNothingAndRaiseNothing(string why)
    {
        // With this much cash, a refusal cannot come from a lack of money.
        _w.C.ChangeCash(true, 1e9, -1);
        var type = ManagerType.Customer;
        if (why == "type") type = (ManagerType)5;
        if (why == "pool")
        {
            _w.T.CustomerManManagerList.Clear();
            _w.T.CustomerWomanManagerList.Clear();
        }

        if (why == "table") Mm.HiredCustomerManagerNum = 4;
        // Balance and handlers are set up after the credit above, so the preparation is not
        // mistaken for an effect of the hire.
        var cash = _w.A.GetCurrentCash();
        var raised = 0;
        _w.C.OnCashChanged += () => raised++;
        _w.C.OnHireManager += _ => raised++;
        _w.C.OnManagerHired += _ => raised++;
        Assert.Equal(-1, _w.C.HireManager(type, false));
        Assert.Equal(cash, _w.A.GetCurrentCash());
        Assert.Equal(0, raised);
        Assert.Empty(Mm.HiredCustomerManagerData);
    }

    /// <summary>
    /// With the men's pool empty, a draw for that side has to fall back to the women's. A fair coin
    /// would miss the empty side in all three hires one time in eight, so repeating the hire makes
    /// the fallback likely to be exercised.
    /// </summary>
    [Fact]
    public void AnEmptySideOfTheCoinFallsToTheOtherPool()
    {
        _w.T.WorkerManManagerList.Clear();
        for (var i = 0; i < 3; i++) Assert.NotEqual(-1, _w.C.HireManager(ManagerType.Worker, true));
        Assert.All(Mm.HiredWorkerManagerData, m => Assert.Equal(ManagerGender.Woman, m.Gender));
    }

    /// <summary>
    /// Hiring at 100 from a balance of 10 leaves -90, and the credit of 90 brings it to exactly 0,
    /// so the final balance equals the refund. Half of 100 is 50. The sale does not lower the hire
    /// count, so the next hire still costs 1000 and selling cannot make managers cheaper.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 100)]
    public void SellingABenchManagerPaysHalfOrAllAndKeepsTheHireCount(bool half, double refund)
    {
        _w.C.HireManager(ManagerType.Worker, false);
        _w.C.ChangeCash(true, 90, -1);
        var m = Mm.HiredWorkerManagerData[0];
        var deleted = -1;
        _w.C.OnDeleteManager += id => deleted = id;
        Assert.Equal(refund, _w.C.DeleteManager(m, half));
        Assert.Equal(refund, _w.A.GetCurrentCash());
        Assert.Equal(m.Id, deleted);
        Assert.Empty(Mm.HiredWorkerManagerData);
        Assert.Equal(1, Mm.HiredWorkerManagerNum);
        Assert.Equal(1000, RavoGameDataCalculater.CalculateManagerCost(ManagerType.Worker));
    }

    /// <summary>
    /// An assigned manager has to be taken off its post before it can be sold. A manager object the
    /// game never handed out pays nothing either, whatever its buyCost says.
    /// </summary>
    [Fact]
    public void SellingAManagerNotOnTheBenchPaysNothing()
    {
        _w.UnlockFloor();
        var m = _w.HireAndAssign(ManagerType.Worker);
        var cash = _w.A.GetCurrentCash();
        Assert.Equal(0, _w.C.DeleteManager(m, false));
        Assert.Equal(0, _w.C.DeleteManager(new RavoManagerData { buyCost = 1e6 }, false));
        Assert.Equal(cash, _w.A.GetCurrentCash());
        Assert.Same(m, Mm.AssignWorkerManagerDataList[0]);
    }

    /// <summary>
    /// The bench holds just the second manager, at place 0. It leaves for floor 1, and the first
    /// one returns to the emptied bench, also at place 0, which gives (1, 0, 0).
    /// </summary>
    [Fact]
    public void SwappingPutsThePreviousManagerBackAtItsSortedPlace()
    {
        _w.UnlockFloor();
        var first = _w.HireAndAssign(ManagerType.Worker);
        // Gives the first manager a running skill, so the last assert can show that leaving the
        // post ends it: SkillEffectTime drops below 0.
        first.StartSkillEffect(RavoGameDataController.Instance);
        _w.C.HireManager(ManagerType.Worker, true);
        var second = Mm.HiredWorkerManagerData.Single();
        var seen = new List<(int, int, int)>();
        _w.C.OnWorkerManagerChanged += (l, b, f) => seen.Add((l, b, f));
        _w.C.ChangeWorkerManager(true, second, 1);
        Assert.Same(second, Mm.AssignWorkerManagerDataList[0]);
        Assert.Equal(new[] { first }, Mm.HiredWorkerManagerData);
        Assert.Equal((1, 0, 0), seen.Single());
        Assert.True(first.SkillEffectTime < 0);
    }

    /// <summary>
    /// The manager lands on an empty bench, so its place is 0; -1 stands where a swap reports the
    /// place of the manager taken from the bench, as nobody was.
    /// </summary>
    [Fact]
    public void UnassigningReportsMinusOneAndThePlaceOnTheBench()
    {
        var m = _w.HireAndAssign(ManagerType.Customer);
        var seen = new List<(int, int)>();
        _w.C.OnCustomerManagerChanged += (b, f) => seen.Add((b, f));
        _w.C.ChangeCustomerManager(false, m);
        Assert.Null(Mm.AssignCustomerManagerData);
        Assert.Equal((0, -1), seen.Single());
    }

    /// <summary>
    /// Each call below is refused without an event, and the manager stays on floor 1. Accepting the
    /// first would put one object on two floors; accepting the second would bench it while it still
    /// holds its post.
    /// </summary>
    [Fact]
    public void AManagerIsNeverOnTheBenchAndOnAPostAtOnce()
    {
        _w.UnlockFloor();
        _w.UnlockFloor();
        var m = _w.HireAndAssign(ManagerType.Worker, 1);
        var raised = 0;
        _w.C.OnWorkerManagerChanged += (_, _, _) => raised++;
        _w.C.ChangeWorkerManager(true, m, 2);   // already on floor 1
        _w.C.ChangeWorkerManager(false, m, 2);  // floor 2 is not its post
        _w.C.ChangeElevatorManager(true, m);    // wrong station
        Assert.Equal(0, raised);
        Assert.Same(m, Mm.AssignWorkerManagerDataList[0]);
        Assert.Null(Mm.AssignWorkerManagerDataList[1]);
        Assert.Empty(Mm.HiredWorkerManagerData);
    }

    /// <summary>
    /// One on floor 1 and one on the bench make 2; the elevator, with no hires, gives 0.
    /// </summary>
    [Fact]
    public void ManagerCountsBenchAndPosts()
    {
        _w.UnlockFloor();
        _w.HireAndAssign(ManagerType.Worker);
        _w.C.HireManager(ManagerType.Worker, true);
        Assert.Equal(2, RavoGameDataCalculater.GetManagerNum(ManagerType.Worker));
        Assert.Equal(0, RavoGameDataCalculater.GetManagerNum(ManagerType.Elevator));
    }
}
