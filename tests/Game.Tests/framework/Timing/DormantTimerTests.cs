/*
 * Checks the second-based and frame-based timers and two countdown components by stepping a
 * headless host by hand. xUnit builds a new instance per test, so the constructor gives each test
 * a new host before it touches the timer singletons. A test adds a timer or component, steps a
 * known number of frames and compares run counts or label text with what that time allows.
 */
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Timing;

public class DormantTimerTests
{
    /// <summary>
    /// A quarter is exact in binary, so two frames make exactly 0.5 and four make exactly 1.
    /// </summary>
    private const float Dt = 0.25f;
    private readonly HeadlessHost _host;

    public DormantTimerTests()
    {
        _host = GameWorld.NewHost();
    }

    [Fact]
    public void TimerUnitsStartStoppedAndCountTheirLoops()
    {
        var runs = 0;
        // The run made inside Add is not one of the two loops, so the total ends at 1 + 2 = 3.
        var unit = GameUtil.Timer.Instance.Add(() => runs++, 0.5f, 2, isReal: false, executeOnAdd: true)!;
        Assert.Equal(1, runs);
        // One second passes, twice the interval, and nothing fires because Add alone does not
        // start the unit.
        _host.Step(4, Dt);
        Assert.Equal(1, runs);
        unit.Start();
        _host.Step(8, Dt);
        Assert.Equal(3, runs);
        Assert.Equal(0, unit.LoopTime);
        // With a loop count of 0 the callback still runs once through executeOnAdd, but there is
        // no unit to return.
        Assert.Null(GameUtil.Timer.Instance.Add(() => runs++, 1f, 0, false, true));
        Assert.Equal(4, runs);
    }

    [Fact]
    public void RealTimerIgnoresTheTimeScaleAndEndlessOneRepeats()
    {
        var real = 0;
        var scaled = 0;
        GameUtil.Timer.Instance.Add(() => real++, 0.5f, -1, isReal: true, executeOnAdd: false)!.Start();
        GameUtil.Timer.Instance.Add(() => scaled++, 0.5f, -1, isReal: false, executeOnAdd: false)!.Start();
        _host.Step(2, Dt);
        Assert.Equal((1, 1), (real, scaled));
        _host.Runtime.Clock.TimeScale = 0f;
        // Two seconds of real time give four more real runs, 1 + 4 = 5, while the scaled timer
        // gains nothing.
        _host.Step(8, Dt);
        Assert.Equal((5, 1), (real, scaled));
    }

    [Fact]
    public void FrameTimerFiresEveryNFrames()
    {
        var frames = new List<int>();
        var unit = FrameTimer.Instance.Add(() => frames.Add(Time.FrameCount), 2, 3, executeOnAdd: false)!;
        unit.Start();
        // Three loops are used up by frame 6, so the last four frames add nothing.
        _host.Step(10);
        Assert.Equal(new[] { 2, 4, 6 }, frames);
    }

    [Fact]
    public void TimersStandStillWhileSwitchedOffAndGoOnAfter()
    {
        var seconds = 0;
        var frames = 0;
        GameUtil.Timer.Instance.Add(() => seconds++, 0.5f, -1, isReal: true, executeOnAdd: false)!.Start();
        FrameTimer.Instance.Add(() => frames++, 2, -1, executeOnAdd: false)!.Start();
        _host.Step(4, Dt);
        Assert.Equal((2, 2), (seconds, frames));
        GameUtil.Timer.Instance.Enabled = false;
        FrameTimer.Instance.Enabled = false;
        // Two seconds and eight frames pass while switched off; they are not made up later, as the
        // next four frames add only two runs each.
        _host.Step(8, Dt);
        Assert.Equal((2, 2), (seconds, frames));
        GameUtil.Timer.Instance.Enabled = true;
        FrameTimer.Instance.Enabled = true;
        _host.Step(4, Dt);
        Assert.Equal((4, 4), (seconds, frames));
    }

    [Fact]
    public void CountDownControllerWritesItsLabelOnGameTime()
    {
        var go = GameObject.CreateUI("Ends");
        var label = go.AddComponent<Engine.UI.Text>();
        var c = go.AddComponent<CountDownController>();
        var finished = 0;
        c.OnCountDownFinish = () => finished++;
        c.StartCountDown(3661);
        Assert.Equal("Ends in 01:01:01", label.Value);
        _host.Step(4, Dt);
        Assert.Equal("Ends in 01:01:00", label.Value);
        c.StartCountDown(1);
        // Three seconds run past the one-second countdown: the label stays at zero and the
        // callback runs once, though LastSecond reads -2.
        _host.Step(12, Dt);
        Assert.Equal("Ends in 00:00:00", label.Value);
        Assert.Equal(1, finished);
        Assert.Equal(-2, c.LastSecond);
    }

    [Fact]
    public void CountDownLabelFollowsTheWallClock()
    {
        var go = GameObject.CreateUI("Cool");
        var label = go.AddComponent<Engine.UI.Text>();
        var c = go.AddComponent<CountDownLabel>();
        var finished = 0;
        c.DoWhenCountFinish = () => finished++;
        c.LastTimeInSeconds = 3605;
        Assert.Equal("01:00:05", label.Value);
        _host.Step(4, Dt);
        Assert.Equal("01:00:04", label.Value);
        // Under an hour the label drops its hours part, and the setter writes it before any frame
        // is stepped.
        c.LastTimeInSeconds = 2;
        Assert.Equal("00:02", label.Value);
        _host.Step(12, Dt);
        Assert.Equal("00:00", label.Value);
        Assert.Equal(1, finished);
        Assert.True(c.CoolDownRemainTime <= TimeSpan.Zero);
        // Frames after the end must not call the finish callback again.
        _host.Step(4, Dt);
        Assert.Equal(1, finished);
    }
}
