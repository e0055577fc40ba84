/*
 * Tests the timers of a single market: the boost countdown, and the idle cash a market earns while
 * the player is in another one. The tests set the fields of a market's base data, start a timer
 * with the game data controller as its runner, and let the StateWorld run for some seconds. A
 * market gathers idle cash only if OfflineStartTime was set before the start.
 */
using Engine;
using RavoController;
using RavoModel;

namespace Game.Tests.State.Economy;

public sealed class BaseDataTimerTests : IDisposable
{
    private readonly StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    private RavoBaseData Market => _w.A.GetCurrentBaseData();

    [Fact]
    public void BoostCountsDownEachRealSecondThenEndsWithZeroAndTheNotice()
    {
        var seen = new List<long>();
        var idle = 0;
        // Subscribed before StartBoost so that the first value, 3, is caught too.
        Market.OnBoostCoroutineAction += seen.Add;
        _w.C.OnIdleCashChanged += () => idle++;
        Market.BoostTime = 3;
        Market.StartBoost(RavoGameDataController.Instance);
        Time.TimeScale = 0; // the boost runs on real time
        _w.Run(4);
        Assert.Equal(new long[] { 3, 2, 1, 0 }, seen);
        // The income changes once, at the end of the boost, and not with each second.
        Assert.Equal(1, idle);
        Assert.False(Market.IsBoostRunning);
    }

    [Fact]
    public void ABoostWithNothingLeftEndsAtOnce()
    {
        var ended = 0;
        _w.C.OnIdleCashChanged += () => ended++;
        // No boost time was given, so the notice must come within this call, without any second
        // passing.
        Market.StartBoost(RavoGameDataController.Instance);
        Assert.Equal(1, ended);
        Assert.False(Market.IsBoostRunning);
    }

    /// <summary>
    /// Taking more than is left stops at zero: 100 - 500 gives 0, not -400. The boost ends only in
    /// the cases that reach zero.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70, false)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 500, 0, true)]
    public void ChangeBoostTimeEndsTheBoostOnlyWhenNothingIsLeft(long left, int taken, long expected, bool ends)
    {
        var over = 0;
        _w.C.OnIdleCashChanged += () => over++;
        Market.BoostTime = left;
        Market.StartBoost(RavoGameDataController.Instance);
        Market.ChangeBoostTime(taken);
        Assert.Equal(expected, Market.BoostTime);
        Assert.Equal(ends, over == 1);
        Assert.Equal(!ends, Market.IsBoostRunning);
    }

    [Fact]
    public void AccrualOfALeftMarketAddsItsIncomeEverySecondAndStartingTwiceDoesNotDouble()
    {
        _w.C.AddNewAreaMarket(6);
        var b = _w.A.BaseDataList[6];
        b.IdleCash = 5;
        // Marks the market as left since now; without it nothing would be gathered.
        b.OfflineStartTime = _w.Now;
        var events = 0;
        b.OnIdleCashCoroutineAction += () => events++;
        b.StartRunIdleCash(RavoGameDataController.Instance);
        b.StartRunIdleCash(RavoGameDataController.Instance);
        _w.Run(10);
        // 5 a second for 10 seconds gives 50. Two timers running side by side would have given
        // 100.
        Assert.Equal(50, b.HasIdleCash);
        Assert.Equal(10, b.OfflineTime);
        Assert.Equal(0, b.HasBoostIdleCash);
        // Two more events than the ten seconds that ran.
        Assert.Equal(12, events);
        b.StopRunIdleCash();
        // Runs on after the stop to show that the amount no longer grows.
        _w.Run(3);
        Assert.Equal(50, b.HasIdleCash);
    }

    [Fact]
    public void OnlyAMarketsOwnBoostAddsToItsBoostPart()
    {
        _w.C.AddNewAreaMarket(6);
        _w.C.AddNewAreaMarket(11);
        var boosted = _w.A.BaseDataList[6];
        var plain = _w.A.BaseDataList[11];
        foreach (var b in new[] { boosted, plain })
        {
            b.IdleCash = 4;
            b.OfflineStartTime = _w.Now;
            b.StartRunIdleCash(RavoGameDataController.Instance);
        }

        boosted.BoostTime = 1000;
        Market.BoostTime = 1000; // the current market's boost does not reach the others
        _w.Run(5);
        // Both markets earn 4 * 5 = 20. The boosted one gets another 20 in its separate boost
        // part, which makes 40 in StoreIdleCash.
        Assert.Equal(20, boosted.HasIdleCash);
        Assert.Equal(20, boosted.HasBoostIdleCash);
        Assert.Equal(20, plain.HasIdleCash);
        Assert.Equal(0, plain.HasBoostIdleCash);
        Assert.Equal(40, boosted.StoreIdleCash);
    }

    [Fact]
    public void AMarketNeverLeftAccruesNothing()
    {
        _w.C.AddNewAreaMarket(6);
        var b = _w.A.BaseDataList[6];
        b.IdleCash = 4;
        // OfflineStartTime is left unset here, so the start must not leave a timer running.
        b.StartRunIdleCash(RavoGameDataController.Instance);
        _w.Run(3);
        Assert.Equal(0, b.HasIdleCash);
        Assert.False(b.IsRunningIdleCash);
    }

    [Fact]
    public void StoreIdleOfferDoublesTheIncomeRead()
    {
        Market.IdleCash = 7;
        // The offer is applied when IdleCash is read, 7 * 2 = 14, while the stored mIdleCash stays
        // at 7. Saving the read value would double it again.
        _w.A.StoreIapModel.IdleCashOfferMul = 2;
        Assert.Equal(14, Market.IdleCash);
        Assert.Equal(7, Market.mIdleCash);
    }
}
