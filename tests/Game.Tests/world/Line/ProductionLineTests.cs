/*
 * Runs whole work cycles of floors, elevator and customers in a WorldFixture and checks the goods
 * they leave behind. Goods go from the workers to a floor's pile, from there with the elevator to
 * the market pile, and leave through customer checkouts. A test sets up the saved data first,
 * starts work by a tap, a manager or a direct call, and lets game time run. It then compares the
 * live piles with the amounts in the saved data, which have to agree.
 */
using RavoGameData;
using RavoView;

namespace Game.Tests.World.Line;

/// <summary>The floors and the elevator driven by taps and managers, through the real player state.</summary>
public sealed class ProductionLineTests
{
    [Fact]
    public void ATapOnFloor0DeliversOneCycleOfEveryWorkerToItsPileAndSavesIt()
    {
        using var w = new WorldFixture(1);
        var floor = w.Scene.Floors[0];
        Assert.Equal(2, floor.mWorkersList.Count);
        var pile = floor._GoodsStoragePlace!;
        // What one round of both workers brings in: capacity times multiplier, summed over the
        // two, gives 10.
        var cycle = floor.mWorkersList.Sum(x => x.Capacity * x.CapacityMultiple);
        Assert.Equal(10, cycle);

        w.TapFloor(0);
        // The first worker sets off at once, the next one a moment later.
        Assert.Equal(new[] { true, false }, floor.mWorkersList.Select(x => x.IsWorking));
        // Just past the delay between two workers' starts, so the second one has set off and the
        // first is still busy.
        w.Run(RavoWorkerView.WORKERWORKDELAY + 0.05);
        Assert.All(floor.mWorkersList, x => Assert.True(x.IsWorking));
        Assert.True(w.RunUntil(() => pile.CurrentAmount >= cycle, 10));
        // Gives the workers time to return to idle, and would let a wrongly started second cycle
        // push the pile above 10.
        w.Run(6);

        Assert.Equal(cycle, pile.CurrentAmount);
        Assert.Equal(cycle, w.M.WorkerDataModle.WorkerStoreCashList[0]);
        Assert.All(floor.mWorkersList, x => Assert.False(x.IsWorking));
        Assert.True(floor.mCurrentWarehouseLayer > 0, "warehouse layer " + floor.mCurrentWarehouseLayer);
    }

    [Fact]
    public void ASecondTapWhileTheWorkersWorkStartsNothing()
    {
        using var w = new WorldFixture(1);
        w.TapFloor(0);
        w.Run(0.2);
        w.TapFloor(0);
        w.Run(12);
        // One cycle's worth. A second tap that started another round would leave more than 10.
        Assert.Equal(10, w.Scene.Floors[0]._GoodsStoragePlace!.CurrentAmount);
    }

    [Fact]
    public void ALockedFloorLeavesItsTapsToItsLockPanel()
    {
        using var w = new WorldFixture(1);
        var locked = w.Scene.Floors[1];
        Assert.False(locked.IsUnlocked);
        Assert.True(locked._WorkerLockView!.GameObject.ActiveSelf);
        w.TapFloor(1);
        // Calls the floor's own handler as well as tapping, so the refusal is also checked where
        // no lock panel can take the tap first.
        locked.WorkingBtnListener();
        w.Run(8);
        Assert.All(locked.mWorkersList, x => Assert.False(x.IsWorking));
        Assert.Equal(0, locked._GoodsStoragePlace!.CurrentAmount);
    }

    [Fact]
    public void TheElevatorVisitsTheFloorsInOrderTakesWhatFitsAndUnloadsIntoTheMarketPile()
    {
        using var w = new WorldFixture(3, f =>
        {
            // The cab holds 25 and the floors offer 10, 0 and 30. It takes 10, then nothing, then
            // the 15 that still fit, which leaves 15 on the third floor.
            f.M.ElevatorDataModel.ElevatorData = new RavoElevatorData { ElevatorLevel = 1, LoadMax = 25, MovementSpeedRate = 2, LoadingSpeed = 50 };
            f.M.WorkerDataModle.WorkerStoreCashList.AddRange([10, 0, 30]);
            // With no customers nothing is bought, so the market pile keeps exactly what the
            // elevator unloads.
            f.M.CustomerDataModel.CustomerData = new RavoCustomerData { CustomerLevel = 1, CustomersNum = 0, BuyPerCustomer = 10, ShoppingSpeed = 10, CustomerWalkingSpeedRate = 1 };
        });
        var e = w.Elevator;
        Assert.Equal(25, e.Capacity);
        var visits = new List<int>();
        var piles = w.Scene.Floors.Take(3).Select(v => v._GoodsStoragePlace!).ToList();
        for (var i = 0; i < 3; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, which would be 3 by the
            // time the handlers run.
            var floor = i;
            piles[i].OnStartPickUp += (_, _) => visits.Add(floor);
        }
        var finished = 0;
        e.OnFinishOnceWork += () => finished++;

        w.TapElevator();
        Assert.True(e.IsWorking);
        Assert.True(w.RunUntil(() => finished == 1, 20));

        // The empty second floor is still visited; the cab does not skip it.
        Assert.Equal([0, 1, 2], visits);
        Assert.Equal(25, w.Scene.MarketPile.CurrentAmount);
        Assert.Equal([0d, 0d, 15d], piles.Select(p => p.CurrentAmount));
        Assert.Equal(25, w.M.ElevatorDataModel.ElevatorStoreCash);
        Assert.Equal([0d, 0d, 15d], w.M.WorkerDataModle.WorkerStoreCashList.Take(3));
        Assert.False(e.IsWorking);
        // -1 stands for being at no floor, the state after a finished round.
        Assert.Equal(-1, e.CurrentFloorIndex);
        Assert.Equal(0, e.CurrentAmountCarried);
        Assert.Equal(RavoElevator.ELEBATOR_TOP_POSTION.Y, e.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void TheCabStopsLevelWithEveryFloorView()
    {
        using var w = new WorldFixture(3);
        var e = w.Elevator;
        var cabParent = e.Transform.Parent!;
        for (var i = 0; i < w.Scene.Floors.Count; i++)
        {
            // The stop heights are in the space of the cab's parent, so the floor's origin goes to
            // world space and then into that space before comparing.
            var floorCentre = cabParent.InverseTransformPoint2(w.Scene.Floors[i].Transform.TransformPoint2(System.Numerics.Vector2.Zero)).Y;
            Assert.Equal(floorCentre, e.mEachFloorPosY[i], 2);
        }
    }

    [Fact]
    public void AnEmptyRoundStillUnloadsNothingSavesAndReportsTheCycle()
    {
        using var w = new WorldFixture(2);
        var e = w.Elevator;
        var finished = 0;
        e.OnFinishOnceWork += () => finished++;
        w.TapElevator();
        Assert.False(e.IsWorking); // nothing on the piles: a tap alone does not send it
        // Starts the round directly, past the tap's check for goods, to show that a round with
        // nothing to carry still reaches its end.
        e.DoWorking();
        Assert.True(w.RunUntil(() => finished == 1, 10));
        Assert.Equal(0, w.Scene.MarketPile.CurrentAmount);
        Assert.Equal(2, w.M.WorkerDataModle.WorkerStoreCashList.Count);
    }

    [Fact]
    public void ManagersMakeEveryStationRepeatItsCycle()
    {
        // Stock in the market from the start lets customers buy before the elevator has delivered
        // anything.
        using var w = new WorldFixture(1, f => f.M.ElevatorDataModel.ElevatorStoreCash = 1000);
        var floor = w.Scene.Floors[0];
        var workerCycles = 0;
        floor.mWorkersList[0].OnFinishOnceWork += () => workerCycles++;
        var elevatorCycles = 0;
        w.Elevator.OnFinishOnceWork += () => elevatorCycles++;
        var checkouts = 0;
        w.C.OnCustomerCheckout += () => checkouts++;

        // Floor numbers for managers start at 1, so this one works on Floors[0].
        w.Assign(ManagerType.Worker, 1);
        w.Assign(ManagerType.Elevator);
        w.Assign(ManagerType.Customer);
        // Read after the managers are assigned, so the comparison covers only what the 60 seconds
        // bring in.
        var cash = w.Cash;
        w.Run(60);

        Assert.True(workerCycles >= 5, "worker cycles: " + workerCycles);
        Assert.True(elevatorCycles >= 5, "elevator cycles: " + elevatorCycles);
        Assert.True(checkouts >= 3, "checkouts: " + checkouts);
        Assert.True(w.Cash > cash, $"cash {cash} -> {w.Cash}: the checkouts earned nothing");
    }

    [Fact]
    public void RemovingTheFloorManagerLetsTheRunningCycleFinishAndStartsNoOther()
    {
        using var w = new WorldFixture(1);
        var manager = w.Assign(ManagerType.Worker, 1);
        w.Run(1);
        // Makes sure a cycle is really under way, otherwise removing the manager would prove
        // nothing.
        Assert.True(w.Scene.Floors[0].mWorkersList[0].IsWorking);
        w.C.ChangeWorkerManager(false, manager, 1);
        w.Run(8);
        var pile = w.Scene.Floors[0]._GoodsStoragePlace!.CurrentAmount;
        Assert.Equal(10, pile);
        // Longer than the 8 seconds the running cycle was given, so another round would show in
        // the pile.
        w.Run(10);
        Assert.Equal(pile, w.Scene.Floors[0]._GoodsStoragePlace!.CurrentAmount);
    }

    [Fact]
    public void AtTimeScale0NothingMoves()
    {
        using var w = new WorldFixture(2, f => f.M.WorkerDataModle.WorkerStoreCashList.AddRange([20, 20]));
        w.Assign(ManagerType.Worker, 1);
        w.Assign(ManagerType.Elevator);
        // Stops the clock in the middle of the work, when there is movement to freeze.
        w.Run(1.5);
        var before = Snapshot(w);
        w.Host.Runtime.Clock.TimeScale = 0f;
        w.Run(20);
        Assert.Equal(before, Snapshot(w));
        w.Host.Runtime.Clock.TimeScale = 1f;
        w.Run(2);
        // Shows that the work resumes, and that the snapshots matched because time stood still and
        // not because everything was idle.
        Assert.NotEqual(before, Snapshot(w));
    }

    /// <summary>
    /// Puts piles, worker states, cab position and load, customers and conveyor offsets into one
    /// string, so a change in any of them makes two snapshots differ. Add new moving parts here to
    /// have them covered by the time scale test.
    /// </summary>
    private static string Snapshot(WorldFixture w) =>
        string.Join(";", w.Scene.Floors.Select(f => f._GoodsStoragePlace!.CurrentAmount + "/" + string.Join(",", f.mWorkersList.Select(x => x.IsWorking))))
        + "|" + w.Elevator.Transform.LocalPosition + "|" + w.Elevator.CurrentAmountCarried + "|" + w.Scene.MarketPile.CurrentAmount
        + "|" + string.Join(",", w.Customers.Select(c => c.State + "@" + c.Transform.LocalPosition))
        + "|" + string.Join(",", w.Scene.Floors.Select(f => f.m_ConveyorAnimation!.mOffsetX));

    [Fact]
    public void GoodsTheElevatorCarriesWhenTheGameSavesAreCountedBackOnTheirFloors()
    {
        using var w = new WorldFixture(2, f =>
        {
            f.M.WorkerDataModle.WorkerStoreCashList.AddRange([20, 30]);
            f.M.CustomerDataModel.CustomerData = new RavoCustomerData { CustomerLevel = 1, CustomersNum = 0, BuyPerCustomer = 10, ShoppingSpeed = 10, CustomerWalkingSpeedRate = 1 };
        });
        var e = w.Elevator;
        w.TapElevator();
        // Stops mid-round, with goods in the cab that are on no pile.
        Assert.True(w.RunUntil(() => e.CurrentAmountCarried > 0 && e.CurrentFloorIndex == 1, 10));
        // A worker delivery mid-round writes floor 0's pile again; the goods in the cab must still count there.
        w.Scene.Floors[0]._GoodsStoragePlace!.AddStorageAmount(5);
        w.Scene.Floors[0]._GoodsStoragePlace!.SaveWorkerStorageData(0);

        var saved = w.M.WorkerDataModle.WorkerStoreCashList.Sum() + w.M.ElevatorDataModel.ElevatorStoreCash;
        // 20 + 30 at the start plus the 5 just added. If the cab had taken all 20 from floor 0,
        // its pile would hold 5 but its saved amount would have to be 25.
        Assert.Equal(55, saved);
        Assert.True(w.RunUntil(() => !e.IsWorking, 20));
        Assert.Equal(55, w.M.WorkerDataModle.WorkerStoreCashList.Sum() + w.M.ElevatorDataModel.ElevatorStoreCash);
        // The round is over and the cab is empty, so the live piles alone must add up to the same
        // 55.
        Assert.Equal(55, w.Scene.Floors.Sum(f => f._GoodsStoragePlace!.CurrentAmount) + w.Scene.MarketPile.CurrentAmount);
    }
}
