/*
 * Checks how Loom hands actions to the main thread, at once or after a delay in scaled time. Each
 * test queues work, from its own thread or a worker, and then steps the host, since nothing queued
 * runs until a frame does. The tests also destroy the Loom object to show that Current makes a new
 * one and that work already queued is kept.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Timing;

public class LoomTests
{
    private readonly HeadlessHost _host;

    public LoomTests()
    {
        _host = GameWorld.NewHost();
    }

    [Fact]
    public void QueuedActionRunsOnTheNextFrame()
    {
        Loom.Initialize();
        // Frame counts are never negative, so -1 means "has not run".
        var ranOn = -1;
        Loom.QueueOnMainThread(() => ranOn = Time.FrameCount);
        Assert.Equal(-1, ranOn);
        _host.Step(2);
        Assert.Equal(1, ranOn);
        Assert.True(Loom.Current!.GameObject.SurvivesSceneLoad);
        Assert.Equal("Loom", Loom.Current.GameObject.Name);
    }

    [Fact]
    public void DelayedActionWaitsForScaledTime()
    {
        Loom.Initialize();
        var ranAt = -1.0;
        Loom.QueueOnMainThread(() => ranAt = Time.ElapsedTime, 0.5f);
        _host.Runtime.Clock.TimeScale = 0f;
        // Ten frozen frames use up none of the delay; the two quarter-second frames after the
        // clock resumes make up the whole 0.5.
        _host.Step(10, 0.25f);
        Assert.Equal(-1.0, ranAt);
        _host.Runtime.Clock.TimeScale = 1f;
        _host.Step(1, 0.25f);
        Assert.Equal(-1.0, ranAt);
        _host.Step(1, 0.25f);
        Assert.Equal(0.5, ranAt);
    }

    [Fact]
    public void WorkFromAnotherThreadRunsOnTheMainThreadAndAFailureDoesNotStopTheRest()
    {
        Loom.Initialize();
        var ran = new List<bool>();
        var worker = new Thread(() =>
        {
            // The throwing action is queued first, so the second one runs only if the queue goes
            // on after a failure.
            Loom.QueueOnMainThread(() => throw new InvalidOperationException("fails"));
            Loom.QueueOnMainThread(() => ran.Add(_host.Runtime.MainThread.IsMainThread));
        });
        worker.Start();
        // Joining ensures both actions are queued before the frame is stepped.
        worker.Join();
        _host.Step();
        Assert.Equal(new[] { true }, ran);
    }

    [Fact]
    public void DestroyedQueueObjectIsMadeAgain()
    {
        var first = Loom.Current!;
        GameObject.Destroy(first.GameObject);
        _host.Step();
        var second = Loom.Current!;
        Assert.NotSame(first, second);
        var ran = false;
        Loom.QueueOnMainThread(() => ran = true);
        _host.Step(2);
        Assert.True(ran);
    }

    [Fact]
    public void WorkGoesToTheEngineQueueAndDelayedWorkOutlivesTheQueueObject()
    {
        var loom = Loom.Current!;
        var ran = new List<string>();
        Loom.QueueOnMainThread(() => ran.Add("now"));
        // The undelayed action already sits in the engine's own queue, which is why destroying the
        // Loom object below does not lose it.
        Assert.Equal(1, _host.Runtime.MainThread.Count);
        Loom.QueueOnMainThread(() => ran.Add("later"), 0.5f);
        GameObject.Destroy(loom.GameObject);
        _host.Step(1, 0.25f);
        Assert.Equal(new[] { "now" }, ran);
        _host.Step(1, 0.25f);
        Assert.Equal(new[] { "now", "later" }, ran);
    }

    [Fact]
    public void DelayedWorkFromAnotherThreadWaitsFromTheFrameThatTakesItOver()
    {
        Loom.Initialize();
        var ranAt = -1.0;
        var worker = new Thread(() => Loom.QueueOnMainThread(() => ranAt = Time.ElapsedTime, 0.5f));
        worker.Start();
        worker.Join();
        // The wait starts on the first frame, at 0.25, not at the call, so it ends at 0.25 + 0.5 =
        // 0.75 and nothing has run at 0.5.
        _host.Step(2, 0.25f);
        Assert.Equal(-1.0, ranAt);
        _host.Step(1, 0.25f);
        Assert.Equal(0.75, ranAt);
    }
}
