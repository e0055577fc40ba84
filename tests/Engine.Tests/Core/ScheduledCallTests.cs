/*
 * Tests delayed and repeating calls on the scaled, unscaled, real and frame clocks, mostly made
 * through an empty Host component and driven by a headless host. Calls are checked against
 * routines as well, since both go through one scheduler and must agree on timing, order and the
 * end of their owner. Tests either record the frame number on which a callback ran or collect
 * names in a list to compare order. The last test drives a RoutineScheduler directly with its own
 * Clock, without host or owner.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class ScheduledCallTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Turns a test row into a Delay. Kinds other than the three timed ones become frame delays,
    /// where the cast cuts off any fraction.
    /// </summary>
    private static Delay Make(ClockKind clock, double amount) => clock switch
    {
        ClockKind.Scaled => Delay.Seconds(amount),
        ClockKind.Unscaled => Delay.UnscaledSeconds(amount),
        ClockKind.Real => Delay.RealSeconds(amount),
        _ => Delay.Frames((int)amount),
    };

    // Frames of dt seconds from frame 0; half-second frames are clamped to a quarter on the frame clocks.
    [Theory]
    [InlineData(ClockKind.Scaled, 1.0, 1f, 0.25f, 4)]
    [InlineData(ClockKind.Scaled, 1.0, 2f, 0.25f, 2)]
    [InlineData(ClockKind.Scaled, 1.0, 0f, 0.25f, -1)]
    [InlineData(ClockKind.Scaled, 1.0, 1f, 0.5f, 4)]
    [InlineData(ClockKind.Unscaled, 1.0, 0f, 0.25f, 4)]
    [InlineData(ClockKind.Unscaled, 1.0, 2f, 0.25f, 4)]
    [InlineData(ClockKind.Unscaled, 1.0, 1f, 0.5f, 4)]
    [InlineData(ClockKind.Real, 1.0, 0f, 0.25f, 4)]
    [InlineData(ClockKind.Real, 1.0, 1f, 0.5f, 2)]
    [InlineData(ClockKind.Frames, 3, 0f, 0.25f, 3)]
    [InlineData(ClockKind.Frames, 0, 0f, 0.25f, 1)]
    [InlineData(ClockKind.Scaled, 0.0, 0f, 0.25f, 1)]
    [InlineData(ClockKind.Scaled, -1.0, 1f, 0.25f, 1)]
    [InlineData(ClockKind.Real, 0.0, 1f, 0.25f, 1)]
    public void ACallRunsOnTheFrameItsClockReachesTheDelay(ClockKind clock, double amount, float timeScale, float dt, int expectedFrame)
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        host.Runtime.Clock.TimeScale = timeScale;
        var ranOn = new List<int>();
        // Reads the frame number inside the callback, so the list shows both when and how often
        // the call ran.
        var call = owner.Schedule(Make(clock, amount), () => ranOn.Add(host.Runtime.Clock.FrameCount));
        Assert.Empty(ranOn);
        Assert.True(call.IsPending);
        // Scale 2 with 0.25 s frames adds 0.5 s a frame, so one second is due on frame 2. A 0.5 s
        // frame counts as 0.25 s on the scaled clock, giving frame 4, but in full on the real
        // clock, giving frame 2. Zero and negative delays still wait for frame 1. Forty frames
        // leave ample time for an unwanted second run.
        host.Step(40, dt);
        // An expected frame of -1 marks the row whose clock stands still: nothing runs and the
        // call is still pending at the end.
        Assert.Equal(expectedFrame < 0 ? Array.Empty<int>() : new[] { expectedFrame }, ranOn);
        Assert.Equal(expectedFrame < 0, call.IsPending);
    }

    // Uneven frames, a call made mid-run and time scale changes: the call keeps step with the routine that waits the same delay.
    [Theory]
    [InlineData(ClockKind.Scaled, 0.3)]
    [InlineData(ClockKind.Scaled, 1.0 / 60.0)]
    [InlineData(ClockKind.Unscaled, 0.7123)]
    [InlineData(ClockKind.Real, 0.7123)]
    [InlineData(ClockKind.Frames, 5)]
    public void ACallRunsInTheFrameARoutineWaitingTheSameDelayResumes(ClockKind clock, double amount)
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        // Moves the clocks off zero, so a delay measured from startup instead of from the call
        // would show up.
        host.Step(3);
        var delay = Make(clock, amount);
        // -1 means "has not run"; both callbacks overwrite it with a frame number.
        int routineFrame = -1, callFrame = -1;
        IEnumerator Body()
        {
            yield return new Wait(delay);
            routineFrame = host.Runtime.Clock.FrameCount;
        }
        // Routine and call are started in the same frame with the same Delay value, so they share
        // their starting point.
        owner.StartRoutine(Body());
        owner.Schedule(delay, () => callFrame = host.Runtime.Clock.FrameCount);
        for (var i = 0; i < 120; i++)
        {
            // The test for 9 comes first, so frame i = 36, divisible by both 9 and 4, is frozen.
            // Frame i = 4 runs at 1.5, and i = 1 at normal speed.
            host.Runtime.Clock.TimeScale = i % 9 == 0 ? 0f : i % 4 == 0 ? 1.5f : 1f;
            host.Runtime.Tick(i % 5 == 0 ? 0.3f : 1f / 60f);
        }
        // Without this check the test would pass when neither had run, as both would still be -1.
        Assert.True(routineFrame > 0);
        Assert.Equal(routineFrame, callFrame);
    }

    /// <summary>
    /// The ways an owner can stop being active: by itself, through its object or through a parent.
    /// </summary>
    public enum Ending
    {
        ComponentDisabled,
        ObjectDeactivated,
        ComponentDestroyed,
        ObjectDestroyed,
        ParentDeactivated,
    }

    [Theory]
    [InlineData(Ending.ComponentDisabled)]
    [InlineData(Ending.ObjectDeactivated)]
    [InlineData(Ending.ComponentDestroyed)]
    [InlineData(Ending.ObjectDestroyed)]
    [InlineData(Ending.ParentDeactivated)]
    public void CallsAndRoutinesEndWithTheirOwnerEvenWhenItComesBack(Ending ending)
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var owner = new GameObject("o", parent.Transform).AddComponent<Host>();
        var other = new GameObject("other").AddComponent<Host>();
        var ran = new List<string>();
        IEnumerator Body()
        {
            yield return new WaitSeconds(0.5f);
            ran.Add("routine");
        }
        var routine = owner.StartRoutine(Body());
        // Measured on the real clock, while the routine waits on scaled time, so endings are
        // checked for more than one clock.
        var once = owner.Schedule(Delay.RealSeconds(0.5), () => ran.Add("once"));
        // Two frames: a destroy lands at the end of the first.
        var repeating = owner.ScheduleRepeating(Delay.Frames(2), -1, () => ran.Add("repeat"));
        // The control: an unrelated owner whose call must survive, which shows that time did pass
        // and that the ending hit just its own owner.
        other.Schedule(Delay.Seconds(0.5), () => ran.Add("other"));
        switch (ending)
        {
            case Ending.ComponentDisabled:
                // Off and on again within one frame: what was pending must be dropped at the
                // moment of switching off, because by the next step the owner looks active again.
                owner.Enabled = false;
                owner.Enabled = true;
                break;
            case Ending.ObjectDeactivated:
                owner.GameObject.SetActive(false);
                owner.GameObject.SetActive(true);
                break;
            case Ending.ComponentDestroyed:
                GameObject.Destroy(owner);
                break;
            case Ending.ObjectDestroyed:
                GameObject.Destroy(owner.GameObject);
                break;
            case Ending.ParentDeactivated:
                parent.SetActive(false);
                parent.SetActive(true);
                break;
        }
        // One second passes both half-second delays and many two-frame periods, so anything left
        // alive would have added its name.
        host.RunFor(1);
        Assert.Equal(new[] { "other" }, ran);
        Assert.False(routine.IsRunning);
        Assert.False(once.IsPending);
        Assert.False(repeating.IsPending);
        // The call of the other owner has finished too, so the scheduler must be empty and not
        // just quiet.
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void NothingIsScheduledOnADisabledOrInactiveOwner()
    {
        var host = new HeadlessHost();
        var disabled = new GameObject("d").AddComponent<Host>();
        disabled.Enabled = false;
        var inactive = new GameObject("i", active: false).AddComponent<Host>();
        var ran = 0;
        foreach (var owner in new[] { disabled, inactive })
        {
            Assert.False(owner.Schedule(Delay.Frames(1), () => ran++).IsPending);
            // A zero delay would run at once on an active owner; here the owner's state is checked
            // first and the action is dropped.
            Assert.False(owner.ScheduleOrRun(Delay.Seconds(0), () => ran++).IsPending);
            Assert.False(owner.StartRoutine(Count(() => ran++)).IsRunning);
        }
        host.Step(3);
        Assert.Equal(0, ran);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    /// <summary>
    /// Acts once before its first yield and once after, so a refused start and a wrongly resumed
    /// one would both be counted.
    /// </summary>
    private static IEnumerator Count(Action a)
    {
        a();
        yield return null;
        a();
    }

    [Fact]
    public void ScheduleOrRunRunsAtOnceOnlyWhenThereIsNothingToWait()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        // A delay of zero or less runs inside the call itself, so the handle returned is already
        // finished.
        var now = owner.ScheduleOrRun(Delay.Seconds(0), () => log.Add("now"));
        owner.ScheduleOrRun(Delay.Frames(-2), () => log.Add("now too"));
        var later = owner.ScheduleOrRun(Delay.Seconds(0.25), () => log.Add("later"));
        // Plain Schedule has no such shortcut: even a zero delay waits for the next frame.
        owner.Schedule(Delay.Seconds(0), () => log.Add("next frame"));
        Assert.Equal(new[] { "now", "now too" }, log);
        Assert.False(now.IsPending);
        Assert.True(later.IsPending);
        // Two steps of 0.125 s make up the 0.25 s delay exactly, with no rounding in binary
        // floating point.
        host.Step(1, 0.125f);
        Assert.Equal(new[] { "now", "now too", "next frame" }, log);
        host.Step(1, 0.125f);
        Assert.Equal(new[] { "now", "now too", "next frame", "later" }, log);
    }

    [Fact]
    public void RoutinesAndCallsDueInOneFrameRunInTheOrderTheyWereStarted()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Body(string name)
        {
            yield return null;
            log.Add(name);
        }
        owner.Schedule(Delay.Frames(1), () => log.Add("a"));
        owner.StartRoutine(Body("b"));
        // Sits between the others, so removing it also tests that the order of the remaining
        // entries holds.
        var cancelled = owner.Schedule(Delay.Frames(1), () => log.Add("cancelled"));
        owner.Schedule(Delay.Seconds(0), () => log.Add("c"));
        owner.StartRoutine(Body("d"));
        cancelled.Cancel();
        // All four are due on this step although their waits differ in kind: one frame, a null
        // yield and zero seconds. Start order alone decides.
        host.Step();
        Assert.Equal(new[] { "a", "b", "c", "d" }, log);
    }

    [Theory]
    [InlineData(3, new[] { 2, 4, 6 })]
    [InlineData(1, new[] { 2 })]
    [InlineData(0, new int[0])]
    public void ARepeatingCallRunsItsCountOneDelayApart(int runs, int[] frames)
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var ranOn = new List<int>();
        var call = owner.ScheduleRepeating(Delay.Seconds(0.5), runs, () => ranOn.Add(host.Runtime.Clock.FrameCount));
        // 0.5 s at 0.25 s a frame is a period of two frames, so three runs land on frames 2, 4 and
        // 6. Twelve frames would allow six runs, which shows that the count stops it. A count of 0
        // never runs.
        host.Step(12, 0.25f);
        Assert.Equal(frames, ranOn);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void AnEndlessCallRunsUntilCancelledAndAThrowingOneStops()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var runs = 0;
        var throws = 0;
        // Assigned before the lambda is built because the lambda captures this variable; by the
        // first run it holds the real handle.
        ScheduledCall endless = default;
        endless = owner.ScheduleRepeating(Delay.Frames(2), -1, () =>
        {
            // Cancels from inside its own callback. With a period of two frames the fifth run
            // falls on frame 10, and the remaining 30 frames must add none.
            if (++runs == 5) endless.Cancel();
        });
        var failing = owner.ScheduleRepeating(Delay.Frames(1), -1, () =>
        {
            throws++;
            // The exception does not reach Step, but it ends the repetition: one throw in 40
            // frames.
            throw new InvalidOperationException("fails");
        });
        host.Step(40);
        Assert.Equal(5, runs);
        Assert.Equal(1, throws);
        Assert.False(endless.IsPending);
        Assert.False(failing.IsPending);
    }

    [Fact]
    public void AHandleOfAnEndedCallLeavesTheCallThatReusesItsPlaceAlone()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var first = owner.Schedule(Delay.Frames(1), () => { });
        // The first call has run by now, so its handle is stale when the second call is scheduled.
        host.Step(2);
        var ran = false;
        var second = owner.Schedule(Delay.Frames(1), () => ran = true);
        // Cancelling through the stale handle must do nothing, even if the scheduler has given the
        // second call the same place.
        first.Cancel();
        Assert.False(first.IsPending);
        Assert.True(second.IsPending);
        host.Step();
        Assert.True(ran);
    }

    [Fact]
    public void TheSchedulerCountsOnTheClockItIsGiven()
    {
        var clock = new Clock { TimeScale = 0f };
        var scheduler = new RoutineScheduler(clock);
        var log = new List<string>();
        // A null owner is accepted: such a call is not tied to the life of a component.
        scheduler.Schedule(null, Delay.Seconds(0.5), () => log.Add("scaled"));
        scheduler.Schedule(null, Delay.RealSeconds(0.5), () => log.Add("real"));
        scheduler.Schedule(null, Delay.Frames(2), () => log.Add("frames"));
        for (var i = 0; i < 3; i++)
        {
            // The clock must advance before Update, because the scheduler compares its delays with
            // the clock's current values.
            clock.BeginFrame(0.25f);
            scheduler.Update();
        }
        // At scale 0, three frames of 0.25 s cover the half second of real time and the two
        // frames, but give the scaled call nothing.
        Assert.Equal(new[] { "real", "frames" }, log);
        clock.TimeScale = 1f;
        // Two more frames at scale 1 supply the 0.5 s of scaled time that was missing.
        clock.BeginFrame(0.25f);
        scheduler.Update();
        clock.BeginFrame(0.25f);
        scheduler.Update();
        Assert.Equal(new[] { "real", "frames", "scaled" }, log);
        Assert.Equal(0, scheduler.Count);
    }
}
