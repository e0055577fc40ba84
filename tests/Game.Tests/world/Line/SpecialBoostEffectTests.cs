/*
 * Compares the production line with a boost flag off and on, one test per boost: workers, elevator
 * and customers. Each test sets its flag before the work starts, drives the line by taps and
 * measures the amounts delivered or the time spent. The unboosted case runs through the same
 * steps, so it proves that the effect comes from the flag.
 */
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.World.Line;

/// <summary>What the three special boosts do to the production line while their flag is on, and only then.</summary>
public sealed class SpecialBoostEffectTests
{
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 50)]
    public void ABoostedFloorDeliversFiveTimesItsCycle(bool boosted, double expected)
    {
        using var w = new WorldFixture(1);
        w.C.IsBoostWorkerOn = boosted;
        var delivered = new List<double>();
        // The amounts the workers report are summed too, so the multiplied figure must reach the
        // listeners as well as the pile and the saved data.
        foreach (var worker in w.Scene.Floors[0].mWorkersList) worker.OnAddStorageAmount += delivered.Add;
        w.TapFloor(0);
        w.Run(12);
        Assert.Equal(expected, w.Scene.Floors[0]._GoodsStoragePlace!.CurrentAmount);
        Assert.Equal(expected, w.M.WorkerDataModle.WorkerStoreCashList[0]);
        Assert.Equal(expected, delivered.Sum());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoostedElevatorLoadsAtAFloorWithoutWaiting(bool boosted)
    {
        using var w = new WorldFixture(2, f =>
        {
            // At 5 goods a second, piles of 10 and 20 take 2 and 4 seconds to load. The capacity
            // of 40 is above their total of 30, so it limits neither.
            f.M.ElevatorDataModel.ElevatorData = new RavoElevatorData { ElevatorLevel = 1, LoadMax = 40, MovementSpeedRate = 2, LoadingSpeed = 5 };
            f.M.WorkerDataModle.WorkerStoreCashList.AddRange([10, 20]);
        });
        w.C.IsBoostElevatorOn = boosted;
        var loads = new List<float>();
        foreach (var floor in w.Scene.Floors.Take(2)) floor._GoodsStoragePlace!.OnStartPickUp += (_, seconds) => loads.Add(seconds);
        var finished = 0;
        w.Elevator.OnFinishOnceWork += () => finished++;
        w.TapElevator();
        Assert.True(w.RunUntil(() => finished == 1, 30));
        Assert.Equal(boosted ? new[] { 0f, 0f } : new[] { 2f, 4f }, loads);
        Assert.Equal(30, w.Scene.MarketPile.CurrentAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoostedCustomerShopsAndPaysWithoutWaiting(bool boosted)
    {
        using var w = new WorldFixture(1, f =>
        {
            // 10 goods at a speed of 1 make shopping and paying last about 10 seconds each when
            // not boosted.
            f.M.CustomerDataModel.CustomerData = new RavoCustomerData { CustomerLevel = 1, CustomersNum = 1, BuyPerCustomer = 10, ShoppingSpeed = 1, CustomerWalkingSpeedRate = 1 };
            f.M.ElevatorDataModel.ElevatorStoreCash = 100;
        });
        w.C.IsBoostCustomerOn = boosted;
        var c = w.Customers.Single();
        // Accepts Waiting too, because a boosted customer can be through Shopping before the state
        // is looked at.
        Assert.True(w.RunUntil(() => c.State is CustomerState.Shopping or CustomerState.Waiting, 40));
        var shopping = Seconds(w, () => c.State == CustomerState.Waiting);
        // Paying is timed from this tap, once the customer is waiting.
        w.TapMarket();
        var paying = Seconds(w, () => c.State == CustomerState.GetOut);
        if (boosted) Assert.Equal((0d, 0d), (shopping, paying));
        else Assert.True(shopping >= 9 && paying >= 9, $"shopping {shopping} s, paying {paying} s");
    }

    // Whole frames of game time until a state is reached (0 when it already is).
    private static double Seconds(WorldFixture w, Func<bool> done)
    {
        var frames = 0;
        // Gives up after 2400 frames; the assertion below then fails instead of the test hanging.
        while (!done() && frames < 60 * 40)
        {
            w.Step(1);
            frames++;
        }
        Assert.True(done());
        // Rounding to a tenth turns a wait of less than 0.05 s into 0, which lets the boosted case
        // compare with exact zeros.
        return Math.Round(frames * (double)WorldFixture.Dt, 1);
    }
}
