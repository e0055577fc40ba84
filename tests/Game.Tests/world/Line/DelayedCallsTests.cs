/*
 * Checks when scheduled calls on a behaviour run, in what order, and what ends them early. Each
 * test builds its own HeadlessHost, puts empty Station behaviours on game objects and schedules
 * callbacks that write to local variables. It then steps the host by hand, so frames pass only
 * where the test asks for them, and compares what was written.
 */
using Engine;
using GameUtil;

namespace Game.Tests.World.Line;

/// <summary>The stations time their small steps (a box's reveal and throw, the box stack's rows, the door's close) with scheduled calls.</summary>
public class DelayedCallsTests
{
    private sealed class Station : Behaviour
    {
    }

    // A delayed call runs in the very frame a routine of its own would have run it.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.2f)]
    [InlineData(1.0f / 60f)]
    [InlineData(0.7123f)]
    [InlineData(0f)]
    public void RunsInTheFrameARoutineWould(float seconds)
    {
        var host = new HeadlessHost();
        var station = new GameObject("station").AddComponent<Station>();
        // -1 marks a callback that has not run. Two that never ran would compare equal, so the
        // test also asks for a frame above 0.
        int routineFrame = -1, callFrame = -1;
        // A zero delay runs on the spot, so frames must already have passed for it to record a
        // number above 0.
        host.Step(3);
        station.StartRoutine(CoroutineUtil.DelayAction(seconds, () => routineFrame = host.Runtime.Clock.FrameCount));
        var call = station.ScheduleOrRun(Delay.Seconds(seconds), () => callFrame = host.Runtime.Clock.FrameCount);
        // Mixes 0.029 s ticks with 1/60 s ones, so both ways of timing must agree on uneven
        // frames. The 120 ticks add up to about 2.3 s, well past the longest delay of 0.7123 s.
        for (var i = 0; i < 120; i++) host.Runtime.Tick(i % 5 == 0 ? 0.029f : 1f / 60f);
        Assert.True(routineFrame > 0);
        Assert.Equal(routineFrame, callFrame);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void RunsInOrderSkipsCancelledAndWaitsAFrameForNothing()
    {
        var host = new HeadlessHost();
        var station = new GameObject("station").AddComponent<Station>();
        var log = new List<string>();
        station.ScheduleOrRun(Delay.Seconds(0), () => log.Add("now"));
        station.ScheduleOrRun(Delay.Seconds(0.1), () => log.Add("b"));
        var cancelled = station.ScheduleOrRun(Delay.Seconds(0.1), () => log.Add("cancelled"));
        station.ScheduleOrRun(Delay.Seconds(0.1), () => log.Add("c"));
        // Schedule waits for the next frame even with a zero delay, whereas ScheduleOrRun with
        // zero runs inside the call.
        station.Schedule(Delay.Seconds(0), () => log.Add("next frame"));
        station.ScheduleOrRun(Delay.Frames(1), () => log.Add("one frame"));
        cancelled.Cancel();
        Assert.Equal(new[] { "now" }, log);
        host.Step(1);
        Assert.Equal(new[] { "now", "next frame", "one frame" }, log);
        host.Step(10);
        Assert.Equal(new[] { "now", "next frame", "one frame", "b", "c" }, log);
    }

    [Fact]
    public void ACallEndsWithItsOwnerSwitchedOffEvenWhenItIsBackOn()
    {
        var host = new HeadlessHost();
        var station = new GameObject("station").AddComponent<Station>();
        var box = new GameObject("box", station.Transform).AddComponent<Station>();
        var ran = new List<string>();
        box.ScheduleOrRun(Delay.Seconds(0.2), () => ran.Add("box"));
        station.ScheduleOrRun(Delay.Seconds(0.2), () => ran.Add("station"));
        host.Step(2);
        // No frame passes between off and on, so the call has to end at the switch itself: a check
        // at the next tick would find the box active again.
        box.GameObject.SetActive(false);
        box.GameObject.SetActive(true);
        host.Step(30);
        Assert.Equal(new[] { "station" }, ran);

        // The station switched off ends the calls of everything in it; new calls work once it is back.
        box.ScheduleOrRun(Delay.Seconds(0.2), () => ran.Add("lost"));
        station.ScheduleOrRun(Delay.Seconds(0.2), () => ran.Add("lost too"));
        station.GameObject.SetActive(false);
        station.GameObject.SetActive(true);
        box.ScheduleOrRun(Delay.Seconds(0.2), () => ran.Add("after"));
        host.Step(30);
        Assert.Equal(new[] { "station", "after" }, ran);
    }
}
