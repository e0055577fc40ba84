/*
 * Plays one ad on each simulated network and compares the events it raises, as one ordered list,
 * with the list expected for a full view or an early close. The tests share a pattern: subscribe,
 * initialise or load, settle, show, then let Run.Watch end the ad. Two times are involved, the
 * networks' clock, which Run holds and Settle moves, and the game's frames, which World steps.
 * Handlers are attached before the first SDK call so that the early events are caught as well.
 */
using NuboAdsSimulation;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>
/// The simulated networks other than AdMob, each shaped like its own SDK: the events a viewer's full video and an
/// early close make, in order, with what each network sends before its close.
/// </summary>
public sealed class SimulatedNetworkSurfaceTests
{
    /// <summary>
    /// Bundles the world, the network clock and the event list of one test. Create it after the
    /// GameWorld and before any SDK call, since its constructor installs the clock and the
    /// one-second default video.
    /// </summary>
    private sealed class Run
    {
        public readonly GameWorld World;
        public readonly List<string> Events = new();
        public double Clock;

        public Run(GameWorld world)
        {
            World = world;
            SimulatedAdNetworks.Instance.UseClock(() => Clock);
            SimulatedAdNetworks.Instance.Inventory.Default = new SimulatedAdInventoryEntry(VideoSeconds: 1);
        }

        /// <summary>
        /// Moves the network clock, lets the networks act on it, then steps one game frame so that
        /// what they queued reaches the handlers. With 0 seconds it only delivers what is already
        /// due.
        /// </summary>
        public void Settle(double seconds = 1.5)
        {
            Clock += seconds;
            SimulatedAdNetworks.Instance.Pump();
            World.Step();
        }

        /// <summary>The ad now on screen is watched to its end or closed at once, and its events come in.</summary>
        public void Watch(bool toTheEnd)
        {
            // The frame brings the player up and the zero settle delivers its opening events, so
            // they are in the list before the ad is ended.
            World.Step();
            Settle(0);
            // 1.5 seconds of game time outlast the one-second video, so it ends by itself. The
            // other branch needs a live player and would throw if the ad had not come up.
            if (toTheEnd) World.Run(1.5);
            else SimulatedVideoAdPlayer.Live!.CloseEarly();
            // The player has to be gone before the closing events are collected, otherwise the
            // list would be compared while the ad is still running.
            Assert.Null(SimulatedVideoAdPlayer.Live);
            Settle(0);
        }
    }

    [Theory]
    [InlineData(true, "LOADEDREWARDED,DISPLAYEDREWARDED,VIDEOBEGAN,REWARDAPPROVED,VIDEOSTOPPED,HIDDENREWARDED")]
    [InlineData(false, "LOADEDREWARDED,DISPLAYEDREWARDED,VIDEOBEGAN,USERCLOSEDEARLY,VIDEOSTOPPED,HIDDENREWARDED")]
    public void AppLovinSendsItsTextsToTheHostObjectOnTheMainThread(bool toTheEnd, string texts)
    {
        using var w = new GameWorld();
        var r = new Run(w);
        UnityAdSDKInitializtionCoordinator.Instance.AddApplovinEventsObserver(r.Events.Add);
        var sdk = SimulatedAppLovinSdk.Instance;
        // The SDK addresses its texts to an object by name, so the listener name must be that of
        // the host object.
        sdk.SetUnityAdListener(nameof(UnityAdSDKInitializtionCoordinator));
        sdk.LoadRewardedInterstitial("z1");
        r.Settle();
        Assert.True(sdk.IsIncentInterstitialReady("z1"));
        sdk.ShowRewardedInterstitial("z1");
        r.Watch(toTheEnd);
        Assert.Equal(texts, string.Join(",", r.Events));
    }

    [Theory]
    [InlineData(true, "init,playable p1 True,started p1,finished p1 True")]
    [InlineData(false, "init,playable p1 True,started p1,finished p1 False")]
    public void VungleConfirmsItsStartAndTellsTheCompletedViewAtTheEnd(bool toTheEnd, string events)
    {
        using var w = new GameWorld();
        var r = new Run(w);
        var sdk = SimulatedVungleSdk.Instance;
        sdk.onInitializeEvent += () => r.Events.Add("init");
        sdk.onAdPlayableEvent += (id, ok) => r.Events.Add("playable " + id + " " + ok);
        sdk.onAdStartedEvent += id => r.Events.Add("started " + id);
        // The same finish event ends both runs, and only its IsCompletedView tells a full view
        // from an early close.
        sdk.onAdFinishedEvent += (id, e) => r.Events.Add("finished " + id + " " + e.IsCompletedView);
        sdk.init("app");
        r.Settle();
        sdk.loadAd("p1");
        r.Settle();
        sdk.playAd(new Dictionary<string, object>(), "p1");
        // The game's pause reaches the network and leaves its ad playing.
        sdk.onPause();
        r.Watch(toTheEnd);
        Assert.Equal(events, string.Join(",", r.Events));
    }

    [Theory]
    [InlineData(true, "load,impression,complete,willclose,close")]
    [InlineData(false, "load,impression,willclose,close")]
    public void TheAudienceNetworkVideoCompletesBeforeItCloses(bool toTheEnd, string events)
    {
        using var w = new GameWorld();
        var r = new Run(w);
        var ad = new SimulatedFacebookAd(NuboMonetizationAds.NuboMonetizationAdsFormat.video, "f1");
        ad.AdDidLoad += () => r.Events.Add("load");
        ad.AdWillLogImpression += () => r.Events.Add("impression");
        ad.AdComplete += () => r.Events.Add("complete");
        ad.AdWillClose += () => r.Events.Add("willclose");
        ad.AdDidClose += () => r.Events.Add("close");
        ad.LoadAd();
        r.Settle();
        Assert.True(ad.IsValid());
        ad.Show();
        r.Watch(toTheEnd);
        Assert.Equal(events, string.Join(",", r.Events));
    }

    [Theory]
    [InlineData(true, "available i1 True,opened i1,rewarded i1,closed i1,available i1 False,available i1 True")]
    [InlineData(false, "available i1 True,opened i1,closed i1,available i1 False,available i1 True")]
    public void IronSourceVideosLoadByThemselvesAndTheRewardComesBeforeTheClose(bool toTheEnd, string events)
    {
        using var w = new GameWorld();
        var r = new Run(w);
        var sdk = SimulatedIronSourceSdk.Instance;
        sdk.onRewardedVideoAvailabilityChangedDemandOnlyEvent += (id, ok) => r.Events.Add("available " + id + " " + ok);
        sdk.onRewardedVideoAdOpenedDemandOnlyEvent += id => r.Events.Add("opened " + id);
        sdk.onRewardedVideoAdRewardedDemandOnlyEvent += id => r.Events.Add("rewarded " + id);
        sdk.onRewardedVideoAdClosedDemandOnlyEvent += id => r.Events.Add("closed " + id);
        // No load call follows: passing the id at initialisation is enough for i1 to become
        // available after the settle.
        sdk.initISDemandOnly("key", SimulatedIronSourceSdk.RewardedVideoUnit, ["i1"]);
        r.Settle();
        sdk.showISDemandOnlyRewardedVideo("i1");
        r.Watch(toTheEnd);
        // Gives the network another 1.5 seconds to load the next video, which is the closing
        // "available i1 True" after the False.
        r.Settle();
        Assert.Equal(events, string.Join(",", r.Events));
    }

    [Theory]
    [InlineData(true, SimulatedUnityShowResult.Finished)]
    [InlineData(false, SimulatedUnityShowResult.Skipped)]
    public void TheEngineVendorNetworkReportsFinishedOrSkipped(bool toTheEnd, SimulatedUnityShowResult result)
    {
        using var w = new GameWorld();
        var r = new Run(w);
        var sdk = SimulatedUnityAdsSdk.Instance;
        sdk.OnPlacementContentReady += (id, s) => r.Events.Add("ready " + id + " " + s);
        sdk.Initialize("game", false, ["u1"]);
        r.Settle();
        Assert.True(sdk.HasShowAdContent("u1"));
        sdk.Show("u1", () => r.Events.Add("start"), res => r.Events.Add("finish " + res));
        // The result reaches the callback given to Show, so "start" and "finish" belong to this
        // one showing, while "ready" comes from the SDK-wide event.
        r.Watch(toTheEnd);
        Assert.Equal(new[] { "ready u1 Ready", "start", "finish " + result }, r.Events);
    }

    [Fact]
    public void AScriptedFailedStartShowsNothingAndSaysSo()
    {
        using var w = new GameWorld();
        var r = new Run(w);
        // The outcome is scripted before the SDK starts. The placement still loads, and only the
        // showing fails.
        SimulatedAdNetworks.Instance.Script.Then(NuboMonetizationAds.NuboMonetizationAdsPlatform.unity, SimulatedAdOutcome.FailToShow);
        var sdk = SimulatedUnityAdsSdk.Instance;
        sdk.Initialize("game", false, ["u1"]);
        r.Settle();
        sdk.Show("u1", () => r.Events.Add("start"), res => r.Events.Add("finish " + res));
        // Watch cannot be used here, since it expects a player on screen. One frame gives the
        // player its chance to appear, and the settle then delivers the failed finish, without any
        // "start" before it.
        w.Step();
        Assert.Null(SimulatedVideoAdPlayer.Live);
        r.Settle(0);
        Assert.Equal(new[] { "finish Failed" }, r.Events);
    }
}
