/*
 * Checks the delay and loop routines of CoroutineUtil and the delayed calls of DelayInvokeUtils,
 * in both scaled and real time. Routines from CoroutineUtil run on an Owner component and end with
 * it, while DelayInvokeUtils is called through its own instance and outlives a scene load. Most
 * timing tests pass Record as the callback, which notes the real time of each run in _runs, and
 * compare that list after stepping a fixed number of frames.
 */
using System.Collections;
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Timing;

public class RoutineTests
{
    // Quarter-second frames add up exactly, so waits end on the frame the tests name.
    private const float Dt = 0.25f;

    private readonly HeadlessHost _host;
    private readonly Owner _owner;
    private readonly List<double> _runs = new();

    public RoutineTests()
    {
        _host = GameWorld.NewHost();
        _owner = new GameObject("Owner").AddComponent<Owner>();
    }

    /// <summary>
    /// Adds no behaviour of its own; it gives the routines a component to run on, which a test can
    /// deactivate.
    /// </summary>
    public sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// Real time is noted even for scaled routines, so a frozen or doubled clock shows up as a
    /// shift in the recorded values.
    /// </summary>
    private void Record() => _runs.Add(_host.Runtime.Clock.RealTimeSinceStartup);

    private Routine Start(IEnumerator body) => _owner.StartRoutine(body);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void DelayOfNothingRunsInsideTheStartCall(float seconds)
    {
        // No frame is stepped here, so both runs can only have happened inside Start, at time 0.
        Start(CoroutineUtil.DelayAction(seconds, Record));
        Start(CoroutineUtil.DelayActionRealtime(seconds, Record));
        Assert.Equal(new double[] { 0, 0 }, _runs);
    }

    [Fact]
    public void ScaledDelayWaitsOutAFrozenClockButRealDelayDoesNot()
    {
        _host.Runtime.Clock.TimeScale = 0f;
        var scaled = 0;
        var real = 0;
        Start(CoroutineUtil.DelayAction(2f, () => scaled++));
        Start(CoroutineUtil.DelayActionRealtime(2f, () => real++));
        // Seven frames make 1.75 s, just short of the delay; the eighth reaches 2 s.
        _host.Step(7, Dt);
        Assert.Equal((0, 0), (scaled, real));
        _host.Step(1, Dt);
        Assert.Equal((0, 1), (scaled, real));
        _host.Step(40, Dt);
        Assert.Equal(0, scaled);
        _host.Runtime.Clock.TimeScale = 1f;
        _host.Step(8, Dt);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void ScaledDelayFollowsTheTimeScale()
    {
        _host.Runtime.Clock.TimeScale = 2f;
        Start(CoroutineUtil.DelayAction(2f, Record));
        // At scale 2 each frame is worth 0.5 scaled seconds, so the 2 s delay ends on the fourth
        // frame, at 1.0 real seconds.
        _host.Step(3, Dt);
        Assert.Empty(_runs);
        _host.Step(1, Dt);
        Assert.Equal(new[] { 1.0 }, _runs);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void FrameDelayRunsOnTheNthFrame(int frames, int expectedFrame)
    {
        // Stays -1 if the action never runs; 0 means it ran inside the start call, as it does for
        // zero and negative frame counts.
        var ranOn = -1;
        Start(CoroutineUtil.DelayFrameAction(frames, () => ranOn = _host.Runtime.Clock.FrameCount));
        _host.Step(5);
        Assert.Equal(expectedFrame, ranOn);
    }

    /// <summary>
    /// A run at the start counts as one of the loops: three runs fall at 0.5, 1.0 and 1.5 without
    /// it, and at 0.0, 0.5 and 1.0 with it.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { 0.5, 1.0, 1.5 })]
    [InlineData(3, true, new[] { 0.0, 0.5, 1.0 })]
    [InlineData(1, true, new[] { 0.0 })]
    [InlineData(0, false, new double[0])]
    public void RealTimeLoopRunsCountTimes(int count, bool executeOnStart, double[] expected)
    {
        var routine = Start(CoroutineUtil.LoopActionRealTime(count, 0.5f, Record, executeOnStart));
        _host.Runtime.Clock.TimeScale = 0f; // real time ignores the scale
        _host.Step(40, Dt);
        Assert.Equal(expected, _runs);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// A count of 0 with a run at the start is endless, although 0 without one ends with no runs at
    /// all. Callers that compute the count need to keep the two apart.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 0.0)]
    [InlineData(-1, false, 0.5)]
    [InlineData(-5, true, 0.0)]
    [InlineData(0, true, 0.0)]
    public void ALoopWithANegativeCountOrZeroAfterAFirstRunNeverEnds(int count, bool executeOnStart, double first)
    {
        var real = Start(CoroutineUtil.LoopActionRealTime(count, 0.5f, Record, executeOnStart));
        _host.Step(400, Dt);
        // 400 frames make 100 s. Starting at 0.0 that is 100 / 0.5 + 1 = 201 runs, starting at 0.5
        // it is 200, the last at 100.0 in both cases.
        var expected = Enumerable.Range(0, (int)((100 - first) / 0.5) + 1).Select(i => first + i * 0.5).ToArray();
        Assert.Equal(expected, _runs);
        Assert.True(real.IsRunning);
        // Stopped before the list is cleared, or this endless loop would go on adding to the runs
        // counted for the scaled one.
        _owner.StopRoutine(real);

        _runs.Clear();
        var scaled = Start(CoroutineUtil.LoopAction(count, 0.5f, Record, executeOnStart));
        _host.Step(40, Dt);
        Assert.True(scaled.IsRunning);
        // Ten seconds hold 20 intervals, plus one run at the start if there is one.
        Assert.Equal(first == 0 ? 21 : 20, _runs.Count);
    }

    [Fact]
    public void ScaledLoopStopsWithTheClockAndResumesWithIt()
    {
        var routine = Start(CoroutineUtil.LoopAction(3, 0.5f, Record, executeOnStart: false));
        _host.Step(2, Dt);
        Assert.Single(_runs);
        _host.Runtime.Clock.TimeScale = 0f;
        // Five frozen seconds move real time from 0.5 to 5.5 without a run, so the two remaining
        // runs land at 6.0 and 6.5.
        _host.Step(20, Dt);
        Assert.Single(_runs);
        _host.Runtime.Clock.TimeScale = 1f;
        _host.Step(4, Dt);
        Assert.Equal(new[] { 0.5, 6.0, 6.5 }, _runs);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void LoopWithoutCallbackEndsAtOnce()
    {
        Assert.False(Start(CoroutineUtil.LoopAction(5, 0.5f, null, true)).IsRunning);
        // A missing callback ends even an endless loop, before the first frame.
        Assert.False(Start(CoroutineUtil.LoopActionRealTime(-1, 0.5f, null, true)).IsRunning);
    }

    [Fact]
    public void RoutineEndsWithItsOwner()
    {
        var ran = 0;
        Start(CoroutineUtil.DelayActionRealtime(1f, () => ran++));
        // Deactivating the owner is enough to end its routines; the two seconds stepped next are
        // twice the delay.
        _owner.GameObject.SetActive(false);
        _host.Step(8, Dt);
        Assert.Equal(0, ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DelayInvokeOfZeroRunsOnALaterFrame(bool realTime)
    {
        var ranOn = -1;
        // Unlike the delays of CoroutineUtil, a zero delay here never runs inside the call but on
        // the next frame.
        DelayInvokeUtils.Instance.DelayInvoke(() => ranOn = _host.Runtime.Clock.FrameCount, 0f, realTime);
        Assert.Equal(-1, ranOn);
        _host.Step(2);
        Assert.Equal(1, ranOn);
    }

    [Fact]
    public void DelayInvokeStoppedByItsHandleNeverRuns()
    {
        var ran = false;
        var handle = DelayInvokeUtils.Instance.DelayInvoke(() => ran = true, 0f, true);
        // With a zero delay the action would run on the next frame, so the stop has to come before
        // any step.
        DelayInvokeUtils.Instance.StopRoutine(handle);
        _host.Step(3);
        Assert.False(ran);
    }

    [Fact]
    public void DelayInvokeSurvivesASceneLoadAndFollowsItsTimeBase()
    {
        var real = false;
        var scaled = false;
        DelayInvokeUtils.Instance.DelayInvoke(() => real = true, 1f, true);
        DelayInvokeUtils.Instance.DelayInvoke(() => scaled = true, 1f, false);
        _host.Runtime.LoadScene();
        _host.Runtime.Clock.TimeScale = 0f;
        // 1.25 s of real time passes the one-second delay, while the scaled wait has not moved and
        // needs the four unfrozen frames below.
        _host.Step(5, Dt);
        Assert.True(real);
        Assert.False(scaled);
        _host.Runtime.Clock.TimeScale = 1f;
        _host.Step(4, Dt);
        Assert.True(scaled);
    }
}
