using Engine;
using GameUtil;
using RavoView;

namespace Game.Tests.World.Line;

public class DelayedCallsTests
{
    private sealed class Station : Behaviour, IRavoLifetime
    {
        public int Lifetime { get; private set; }

        protected override void OnDisable() => Lifetime++;
    }

    // A delayed call runs in the very frame a routine of its own would have run it.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.2f)]
    [InlineData(1.0f / 60f)]
    [InlineData(0.7123f)]
    public void RunsInTheFrameARoutineWould(float seconds)
    {
        var host = new HeadlessHost();
        var station = new GameObject("station").AddComponent<Station>();
        var calls = new RavoDelayedCalls(station);
        int routineFrame = -1, callFrame = -1;
        host.Step(3);
        station.StartRoutine(CoroutineUtil.DelayAction(seconds, () => routineFrame = host.Runtime.Clock.FrameCount));
        calls.After(station, seconds, () => callFrame = host.Runtime.Clock.FrameCount);
        for (var i = 0; i < 120; i++) host.Runtime.Tick(i % 5 == 0 ? 0.029f : 1f / 60f);
        Assert.True(routineFrame > 0);
        Assert.Equal(routineFrame, callFrame);
        Assert.Equal(0, calls.Count);
    }

    [Fact]
    public void RunsInOrderSkipsCancelledAndWaitsAFrameForNothing()
    {
        var host = new HeadlessHost();
        var station = new GameObject("station").AddComponent<Station>();
        var calls = new RavoDelayedCalls(station);
        var log = new List<string>();
        calls.After(station, 0f, () => log.Add("now"));
        calls.After(station, 0.1f, () => log.Add("b"));
        var cancelled = calls.After(station, 0.1f, () => log.Add("cancelled"));
        calls.After(station, 0.1f, () => log.Add("c"));
        calls.Wait(station, 0f, () => log.Add("next frame"));
        calls.AfterFrames(station, 1, () => log.Add("one frame"));
        calls.Cancel(cancelled);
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
        var calls = new RavoDelayedCalls(station);
        var ran = new List<string>();
        calls.After(box, 0.2f, () => ran.Add("box"));
        calls.After(station, 0.2f, () => ran.Add("station"));
        host.Step(2);
        box.GameObject.SetActive(false);
        box.GameObject.SetActive(true);
        host.Step(30);
        Assert.Equal(new[] { "station" }, ran);

        // The host switched off ends every call, as it ends its routines; new calls work once it is back.
        calls.After(station, 0.2f, () => ran.Add("lost"));
        station.GameObject.SetActive(false);
        station.GameObject.SetActive(true);
        calls.After(station, 0.2f, () => ran.Add("after"));
        host.Step(30);
        Assert.Equal(new[] { "station", "after" }, ran);
    }
}
