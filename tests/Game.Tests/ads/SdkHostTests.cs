/*
 * Drives the SDK host through the calls an ad SDK or the game would make and checks when their
 * effects arrive. Work handed to the host waits for the next frame, so the tests look once before
 * w.Step() and again after it.
 */
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>The SDK host object: pause fan-out, AppLovin's event texts, the ironSource bridge and routines it hosts.</summary>
public sealed class SdkHostTests
{
    private static UnityAdSDKInitializtionCoordinator Host => UnityAdSDKInitializtionCoordinator.Instance;

    [Fact]
    public void PauseAndResumeReachTheHandlersInTheOrderTheyRegistered()
    {
        using var w = new GameWorld();
        var heard = new List<string>();
        Host.AddApplicationPauseHandler(p => heard.Add("ironsource " + p));
        Host.AddApplicationPauseHandler(p => heard.Add("vungle " + p));
        w.Host.Pause();
        w.Host.Resume();
        Assert.Equal(new[] { "ironsource True", "vungle True", "ironsource False", "vungle False" }, heard);
    }

    [Fact]
    public void AnAppLovinTextIsHandedToTheMainThreadAndDroppedWithoutObservers()
    {
        using var w = new GameWorld();
        var heard = new List<string>();
        // The host is fetched on the test's own thread, so the second thread only delivers the
        // text and does not look up the instance.
        var host = Host;
        var thread = new Thread(() => host.onAppLovinEventReceived("LOADEDREWARDED early"));
        thread.Start();
        thread.Join();
        // The hand-over happens here, while nobody observes, so the early text is dropped and not
        // kept for the observer added next.
        w.Step();
        Host.AddApplovinEventsObserver(heard.Add);
        Host.onAppLovinEventReceived("HIDDENREWARDED");
        // Empty for two reasons: the early text is gone, and the new one still waits for its
        // frame.
        Assert.Empty(heard);
        w.Step();
        Assert.Equal(new[] { "HIDDENREWARDED" }, heard);
    }

    [Fact]
    public void TheIronSourceBridgeIsMadeOnce()
    {
        using var w = new GameWorld();
        Host.AddIronSourceBridge();
        Host.AddIronSourceBridge();
        Assert.True(Host.HasIronSourceBridge);
        // Single fails on a second root of that name, which a repeated call could otherwise leave
        // behind.
        var bridge = Assert.Single(w.Host.Runtime.Roots, r => r.Name == UnityAdSDKInitializtionCoordinator.IronSourceBridgeName);
        Assert.NotNull(bridge.GetComponent<NuboAdsSimulation.IronSourceEvents>());
    }

    [Fact]
    public void ARoutineStartsAtTheNextHandOver()
    {
        using var w = new GameWorld();
        var steps = 0;
        Host.BeginCoroutine(Routine());
        Assert.Equal(0, steps);
        w.Step();
        Assert.Equal(1, steps);

        System.Collections.IEnumerator Routine()
        {
            steps++;
            yield break;
        }
    }
}
