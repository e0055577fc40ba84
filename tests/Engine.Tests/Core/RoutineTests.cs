/*
 * Covers the life of a routine: when it steps, what it can wait on and what ends it. Most tests
 * run Record on an empty Host component, step the headless host and read the log, where a missing
 * ":end" entry proves that the body never resumed. The returned handle's IsRunning gives a second
 * view of the same outcome.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The wait object is yielded as it is, so one body serves frame waits, timed waits and null,
    /// which waits for the next frame.
    /// </summary>
    private static IEnumerator Record(List<string> log, object wait, string name)
    {
        log.Add(name + ":start");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        var r = owner.StartRoutine(Record(log, new WaitFrames(2), "a"));
        Assert.Equal(new[] { "a:start" }, log);
        // WaitFrames(2) counts from the start call: the first step leaves the routine waiting and
        // the second resumes it.
        host.Step();
        Assert.Single(log);
        host.Step();
        Assert.Equal(new[] { "a:start", "a:end" }, log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void AtTimeScaleZeroScaledWaitsFreezeAndRealWaitsRun()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        host.Runtime.Clock.TimeScale = 0f;
        owner.StartRoutine(Record(log, new WaitSeconds(1f), "scaled"));
        owner.StartRoutine(Record(log, new WaitRealSeconds(1f), "real"));
        // 1.5 s of real time is enough for the one-second real wait, while the scaled wait gains
        // nothing at scale 0.
        host.RunFor(1.5);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("scaled:end", log);
        host.Runtime.Clock.TimeScale = 1f;
        // The scaled wait still needs its full second here; 1.1 s leaves a margin for frame
        // rounding.
        host.RunFor(1.1);
        Assert.Contains("scaled:end", log);
    }

    [Fact]
    public void RoutineEndsWhenItsOwnerIsDeactivatedOrDestroyed()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Host>();
        var b = new GameObject("b").AddComponent<Host>();
        var log = new List<string>();
        var ra = a.StartRoutine(Record(log, new WaitSeconds(0.5f), "a"));
        var rb = b.StartRoutine(Record(log, new WaitSeconds(0.5f), "b"));
        // Deactivation ends the routine at once rather than pausing it. Reactivating the object
        // later gives the routine another second in which it could wrongly resume.
        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        host.RunFor(1);
        a.GameObject.SetActive(true);
        host.RunFor(1);
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        Assert.Equal(new[] { "a:start", "b:start" }, log);
    }

    [Fact]
    public void RoutineEndsWhenOnlyItsComponentIsDisabled()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        var r = owner.StartRoutine(Record(log, new WaitFrames(2), "a"));
        owner.Enabled = false;
        Assert.False(r.IsRunning);
        // A disabled owner refuses a new routine: the handle comes back not running and the body
        // never reaches its first line, so "disabled:start" is absent from the final log.
        Assert.False(owner.StartRoutine(Record(log, null!, "disabled")).IsRunning);
        owner.Enabled = true;
        host.Step(5);
        Assert.Equal(new[] { "a:start" }, log);
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreWaitedFor()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer:start");
            // A yielded enumerator runs as a nested routine, and Outer goes on after it ends.
            yield return Record(log, new WaitFrames(1), "inner");
            // This one is started separately and waited for through its handle. Since the start
            // call runs its first step, "handle:start" is logged before Outer yields.
            var handle = owner.StartRoutine(Record(log, new WaitFrames(2), "handle"));
            yield return handle;
            log.Add("outer:end");
        }
        owner.StartRoutine(Outer());
        // One frame for the inner wait and two for the handle fit within five steps.
        host.Step(5);
        Assert.Equal(new[] { "outer:start", "inner:start", "inner:end", "handle:start", "handle:end", "outer:end" }, log);
    }

    [Fact]
    public void StoppedRoutineNeverResumes()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Host>();
        var log = new List<string>();
        var r = owner.StartRoutine(Record(log, null!, "a"));
        // The routine has already logged its start and would resume on the next step, so stopping
        // it now must drop that pending resume.
        owner.StopRoutine(r);
        host.Step(3);
        Assert.Equal(new[] { "a:start" }, log);
    }

    [Fact]
    public void RoutineOnAnInactiveObjectDoesNotStart()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("o", active: false).AddComponent<Host>();
        var log = new List<string>();
        var r = owner.StartRoutine(Record(log, null!, "a"));
        Assert.False(r.IsRunning);
        Assert.Empty(log);
        // Stepping shows that the refused routine leaves nothing behind that upsets a frame.
        host.Step();
    }
}
