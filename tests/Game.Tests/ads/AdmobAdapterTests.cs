/*
 * Looks closely at one adapter whose videos share a single slot while interstitials and banners
 * are objects kept per unit. Network wires the adapter to a recorder and a hand-moved clock, and
 * tests pump the network and step the world separately when the moment between an event and its
 * delivery matters. That gap is the main subject: network events are queued and change what the
 * mediation sees only on a frame. The closing tests leave the adapter and check the simulated
 * network's work queue, first pumped by hand and then on its own thread.
 */
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>The AdMob adapter over the simulated AdMob network: what reaches the mediation, and when.</summary>
public sealed class AdmobAdapterTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsFormat Inter = NuboMonetizationAdsFormat.interstitials;

    private sealed class Network
    {
        public readonly GameWorld World;
        public readonly NuboAdAdmobTurk Turk = new();
        public readonly AdReports Reports = new();
        public double Clock;

        /// <summary>
        /// Configures both formats without settling: this network counts as initialised as soon as
        /// the calls return. The delegate is set first so that the recorder is in place for the
        /// first report.
        /// </summary>
        public Network(GameWorld world, string appId = "app")
        {
            World = world;
            Sim.UseClock(() => Clock);
            Turk.MonetizationAdsDelegate = Reports;
            var section = new NuboMonetizationAdsInitializationSDK { app_id = appId };
            Turk.InitMonetizationAds(Video, section, ["v1", "v2"]);
            Turk.InitMonetizationAds(Inter, section, ["i1"]);
        }

        public SimulatedAdNetworks Sim => SimulatedAdNetworks.Instance;

        /// <summary>The network's clock moves on, its due work runs on its thread (here: this one), and the next frame hands it over.</summary>
        public void Settle(double seconds = 1.5)
        {
            // The order matters: work becomes due by the clock, the pump runs it and queues its
            // events, and the step delivers them. Stepping before pumping would leave the reports
            // for a later frame.
            Clock += seconds;
            Sim.Pump();
            World.Step();
        }
    }

    [Fact]
    public void BothFormatsStartTheNetworkOnceAndAnEmptyAppIdStartsNothing()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        // Two formats were configured with the same app id, yet the network was started once; the
        // second configuration must see that it is already running.
        Assert.Equal(1, SimulatedAdMobSdk.Instance.InitializeCount);
        Assert.True(n.Turk.IsPlatformInitialized);
        var silent = new NuboAdAdmobTurk();
        silent.InitMonetizationAds(Video, new NuboMonetizationAdsInitializationSDK(), ["x"]);
        Assert.False(silent.IsPlatformInitialized);
    }

    [Fact]
    public void TheVideoSlotTakesOneIdAndItsEventsReachTheMediationOnlyOnTheNextFrame()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        Assert.True(n.Turk.CanExplicitLoadVideo("v1"));
        n.Turk.LoadVideo("v1");
        // The slot belongs to "v1" from the moment its load is asked for, so another unit is
        // refused even before any result.
        Assert.False(n.Turk.CanExplicitLoadVideo("v2"));
        Assert.False(n.Turk.CanExplicitLoadVideo(""));
        n.Clock += 2;
        n.Sim.Pump();
        // The fill has happened in the network but is still queued. The request is there already
        // because it is reported directly from the load call.
        Assert.Equal(new[] { "request video v1" }, n.Reports.Calls);
        w.Step();
        Assert.Equal(new[] { "request video v1", "loaded video v1" }, n.Reports.Calls);
        // Playability is a property of the one slot and not of the id passed in, so even an
        // unknown id gets true while a video is loaded.
        Assert.True(n.Turk.CanPlayVideo("anything"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AVideoPlayedToItsEndEarnsItsRewardAndOneClosedEarlyDoesNot(bool toTheEnd, bool reward)
    {
        using var w = new GameWorld();
        var n = new Network(w);
        n.Sim.Inventory.Default = new SimulatedAdInventoryEntry(VideoSeconds: 2);
        n.Turk.LoadVideo("v1");
        n.Settle();
        n.Turk.PlayVideo("v1");
        w.Step();
        var player = SimulatedVideoAdPlayer.Live;
        Assert.NotNull(player);
        // The countdown shows the inventory's 2 seconds, which makes sure the configured length
        // reached the player.
        Assert.Equal("Reward in 2 s", player!.Countdown!.Value);
        n.Settle(0);
        Assert.Contains("start video v1 ", n.Reports.Calls);
        // Running 2.5 seconds passes the end of the 2-second video and earns the reward; closing
        // early ends the same player without it.
        if (toTheEnd) w.Run(2.5);
        else player.CloseEarly();
        Assert.Null(SimulatedVideoAdPlayer.Live);
        n.Settle(0);
        Assert.Equal(new[] { "impression video v1 " + reward, "close video v1 " + reward }, n.Reports.Calls.TakeLast(2));
        // The remembered unit is cleared by the close, so a later event cannot be credited to a
        // show that is over.
        Assert.Null(n.Turk.LastRewardVideoAdUnitId);
    }

    [Fact]
    public void ARewardRaisedAfterTheCloseButBeforeItIsHandedOverStillCounts()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        n.Turk.LoadVideo("v1");
        n.Settle();
        n.Turk.PlayVideo("v1");
        w.Step();
        SimulatedVideoAdPlayer.Live!.CloseEarly();
        // The pump runs the network's closing work without a frame, so the close is waiting and
        // the mediation has not heard of it.
        n.Sim.Pump();
        // The close is queued for the main thread; the network's reward event comes on its thread meanwhile.
        var video = SimulatedAdMobSdk.Instance.RewardBasedVideoAd;
        // The reward arrives after an early close, which would report False by itself. True is
        // expected, so the reward has to be read when the close is delivered and not when it is
        // queued.
        RaiseRewarded(video);
        w.Step();
        Assert.Equal("close video v1 True", n.Reports.Calls[^1]);
    }

    // The simulated network raises its reward event only at a video's end; the test raises it the way the network's thread would.
    private static void RaiseRewarded(SimulatedAdMobRewardBasedVideoAd video)
    {
        // An event can be raised only by its own class, so the test reads the private field of the
        // same name that holds the handlers. This depends on the event being declared without
        // accessors of its own.
        var field = typeof(SimulatedAdMobRewardBasedVideoAd).GetField(nameof(SimulatedAdMobRewardBasedVideoAd.OnAdRewarded),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        ((Action?)field!.GetValue(video))?.Invoke();
    }

    [Fact]
    public void ASilentlyExpiredVideoIsNotPlayableAndFreesTheSlot()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        n.Turk.LoadVideo("v1");
        n.Settle();
        // Expiry raises no event. The adapter can find out only by asking the network, which is
        // why its own loaded state is not enough to answer whether a video can play.
        SimulatedAdMobSdk.Instance.RewardBasedVideoAd.Expire();
        Assert.False(n.Turk.CanPlayVideo("v1"));
        // Played despite the refusal above: the failed start must be reported at once, without
        // waiting for a frame, and must release the slot for "v2".
        n.Turk.PlayVideo("v1");
        Assert.Equal("start video v1 not playable", n.Reports.Calls[^1]);
        Assert.Null(SimulatedVideoAdPlayer.Live);
        Assert.True(n.Turk.CanExplicitLoadVideo("v2"));
    }

    [Fact]
    public void AFailedLoadFreesTheSlotAndCarriesTheNetworksMessage()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        // The outcome is queued for the next load. Its message has to reach the mediation, and the
        // slot has to be free for a different unit afterwards.
        n.Sim.Script.Then(NuboMonetizationAdsPlatform.admob, SimulatedAdOutcome.NoFill);
        n.Turk.LoadVideo("v1");
        n.Settle();
        Assert.Equal("failed video v1 No fill.", n.Reports.Calls[^1]);
        Assert.True(n.Turk.CanExplicitLoadVideo("v2"));
    }

    [Fact]
    public void InterstitialsHoldOneObjectPerUnitAndAFailedOneCanBeLoadedAgain()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        // Outcomes are used in order, one for each load: the first attempt fails and the second
        // one fills.
        n.Sim.Script.Then(NuboMonetizationAdsPlatform.admob, SimulatedAdOutcome.NoFill, SimulatedAdOutcome.Fill);
        n.Turk.LoadInterstitial("i1");
        // The unit has its object as soon as the load is asked for, which blocks a second load.
        // The failure has to remove it, or the unit could never be loaded again.
        Assert.False(n.Turk.CanExplicitLoadInterstitial("i1"));
        n.Settle();
        Assert.Equal("failed interstitials i1 No fill.", n.Reports.Calls[^1]);
        Assert.True(n.Turk.CanExplicitLoadInterstitial("i1"));
        n.Turk.LoadInterstitial("i1");
        n.Settle();
        Assert.True(n.Turk.CanShowInterstitial("i1"));
        n.Turk.ShowInterstitial("i1");
        w.Step();
        SimulatedVideoAdPlayer.Live!.CloseEarly();
        n.Settle(0);
        Assert.Equal(new[] { "start interstitials i1 ", "impression interstitials i1 True", "close interstitials i1 True" }, n.Reports.Calls.TakeLast(3));
        // An interstitial object serves one show. The close drops it, so the next load starts with
        // a new one.
        Assert.False(n.Turk.HasInterstitial("i1"));
    }

    [Fact]
    public void ABannerHeldButNotLoadedMayBeShownAndMovesToTheTop()
    {
        using var w = new GameWorld();
        var n = new Network(w);
        n.Turk.InitMonetizationAds(NuboMonetizationAdsFormat.banner, new NuboMonetizationAdsInitializationSDK { app_id = "app" }, ["b1"]);
        n.Turk.LoadBanner("b1");
        // Nothing has been pumped since the load, so the banner is merely held. That is enough for
        // showing it, unlike a video or an interstitial, which must have filled.
        Assert.True(n.Turk.CanShowBanner("b1"));
        n.Turk.ShowBanner("b1");
        Assert.Equal(SimulatedAdMobBannerView.Top, n.Turk.Banner("b1")!.Position);
        Assert.True(n.Turk.Banner("b1")!.IsShown);
        Assert.False(n.Turk.CanShowBanner(""));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void TheDigestIsLowerCaseHexOfTheUtf8Text(string text, string digest) => Assert.Equal(digest, NuboAdAdmobTurk.Md5Sum(text));

    [Fact]
    public void TheSdkThreadRunsDueWorkInDueOrderOnItsClock()
    {
        var clock = 0.0;
        var thread = new SimulatedAdSdkThread(() => clock);
        var ran = new List<string>();
        thread.Post(2, () => ran.Add("late"));
        thread.Post(1, () => ran.Add("early"));
        thread.Post(1, () => ran.Add("early too"));
        // At clock 0 the earliest work is due at 1, so the pump runs nothing and returns 0.
        Assert.Equal(0, thread.Pump());
        clock = 1;
        // At clock 1 both early items run, in the order they were posted, although "late" was
        // posted before them. "late" stays queued until the clock reaches 2.
        thread.Pump();
        Assert.Equal(new[] { "early", "early too" }, ran);
        clock = 5;
        // The faulty item must not let its exception out of the pump or stay in the queue: "late"
        // has run and the count is back to 0.
        thread.Post(0, () => throw new InvalidOperationException("a faulty handler"));
        thread.Pump();
        Assert.Equal(new[] { "early", "early too", "late" }, ran);
        Assert.Equal(0, thread.PendingCount);
    }

    [Fact]
    public void AStartedSdkThreadRunsDueWorkOffTheCallingThreadUntilStopped()
    {
        using var thread = new SimulatedAdSdkThread(() => 10.0);
        using var ran = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the later comparison fails unless the posted work really
        // ran on a different thread.
        var ranOn = caller;
        thread.Start();
        Assert.True(thread.IsRunning);
        thread.Post(0, () =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ran.Set();
        });
        // Waiting on the event makes sure the thread id has been written before it is read; the
        // limit of 10 seconds turns a thread that never runs the work into a failure instead of a
        // hang.
        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(caller, ranOn);
        thread.Stop();
        Assert.False(thread.IsRunning);
        // A stopped thread still accepts work but does not run it. The item stays pending until
        // somebody pumps by hand, and that pump returns 1.
        thread.Post(0, () => { });
        Assert.Equal(1, thread.PendingCount);
        Assert.Equal(1, thread.Pump());
    }
}
