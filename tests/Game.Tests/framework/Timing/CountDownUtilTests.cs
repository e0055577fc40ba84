/*
 * Drives a CountDownUtil on a headless host and records its events, each stamped with real time.
 * The start value is raised at once, then one less each second, and the finish comes one second
 * after the tick for 0. The stored remaining time runs one ahead of the last tick, which explains
 * the values the tests expect.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Timing;

public class CountDownUtilTests
{
    /// <summary>
    /// Four steps make one second. A quarter is exact in binary, so the stamps add up to whole
    /// numbers such as "1".
    /// </summary>
    private const float Dt = 0.25f;

    private readonly HeadlessHost _host = new();
    private readonly CountDownUtil _countDown;
    private readonly List<string> _events = new();

    public CountDownUtilTests()
    {
        _countDown = new GameObject("Timer").AddComponent<CountDownUtil>();
        _countDown.OnCountDown += s => _events.Add(At() + " tick " + s);
        _countDown.OnCountDownFinish += () => _events.Add(At() + " finish");
    }

    private string At() => _host.Runtime.Clock.RealTimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void CountsDownOnePerRealSecondThenFinishes()
    {
        _host.Runtime.Clock.TimeScale = 0f; // a tutorial freeze does not stop it
        _countDown.StartCountDown(2);
        _host.Step(20, Dt);
        Assert.Equal(new[] { "0 tick 2", "1 tick 1", "2 tick 0", "3 finish" }, _events);
        // The tick for 0 leaves -1 and the finish leaves -2, which marks the finished state.
        Assert.Equal(-2, _countDown.GetRemainTime());
    }

    [Fact]
    public void FinishWithoutListenersStillReachesTheFinishedState()
    {
        var bare = new GameObject("Bare").AddComponent<CountDownUtil>();
        bare.StartCountDown(1);
        _host.Step(2, Dt);
        // Half a second in, the tick for 1 has already lowered the value to 0.
        Assert.Equal(0, bare.GetRemainTime());
        _host.Step(4, Dt);
        Assert.Equal(-1, bare.GetRemainTime());
        _host.Step(4, Dt);
        Assert.Equal(-2, bare.GetRemainTime());
    }

    [Fact]
    public void NegativeStartOnlyStopsTheRunningCountDown()
    {
        _countDown.StartCountDown(5);
        _host.Step(4, Dt);
        _countDown.StartCountDown(-5);
        _host.Step(20, Dt);
        Assert.Equal(new[] { "0 tick 5", "1 tick 4" }, _events);
        // Ticks 5 and 4 left 3, and the negative start did not overwrite it.
        Assert.Equal(3, _countDown.GetRemainTime());
    }

    [Fact]
    public void StopRaisesNothingAndARestartFromZeroFinishesASecondLater()
    {
        _countDown.StartCountDown(3);
        _countDown.StopCountDown();
        _host.Step(8, Dt);
        Assert.Equal(new[] { "0 tick 3" }, _events);
        Assert.Equal(2, _countDown.GetRemainTime());
        // Eight quarter steps have passed, so this restart happens at second 2.
        _countDown.StartCountDown(0);
        _host.Step(8, Dt);
        Assert.Equal(new[] { "0 tick 3", "2 tick 0", "3 finish" }, _events);
    }

    [Fact]
    public void SetRemainTimeChangesTheNextTick()
    {
        _countDown.StartCountDown(10);
        // Replaces the stored 9, so the next tick shows 1 itself.
        _countDown.SetRemainTime(1);
        _host.Step(12, Dt);
        Assert.Equal(new[] { "0 tick 10", "1 tick 1", "2 tick 0", "3 finish" }, _events);
    }

    [Fact]
    public void DisablingTheObjectEndsItSilently()
    {
        _countDown.StartCountDown(3);
        _countDown.GameObject.SetActive(false);
        _host.Step(20, Dt);
        Assert.Equal(new[] { "0 tick 3" }, _events);
        Assert.Equal(2, _countDown.GetRemainTime());
    }
}
