/*
 * Drives real adapters against simulated networks and compares what they report, as one joined
 * string, with the text expected for each platform. Net builds an adapter, queues the outcomes of
 * its first loads and configures both formats; its helpers then play the mediation's part in
 * loading and showing. Time is moved by hand: Settle advances the network's clock, pumps its due
 * work, then steps one frame so that posted events reach the main thread. Tests usually clear the
 * recorded calls after loading, so the expected text covers the show alone. Tests that need a
 * state between two of these steps call the parts themselves.
 */
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>
/// Every working adapter run through one script over its simulated network: configure, load, fill or not, show, watch
/// to the end or close early, a failed start, a show that never closes, an ad gone before its show. The reports, their
/// order and that each reached the mediation on the main thread are checked.
/// </summary>
public sealed class AdapterScriptTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsFormat Inter = NuboMonetizationAdsFormat.interstitials;
    private const NuboMonetizationAdsPlatform AdMob = NuboMonetizationAdsPlatform.admob;
    private const NuboMonetizationAdsPlatform AppLovin = NuboMonetizationAdsPlatform.applovin;
    private const NuboMonetizationAdsPlatform Vungle = NuboMonetizationAdsPlatform.vungle;
    private const NuboMonetizationAdsPlatform Facebook = NuboMonetizationAdsPlatform.fb_an;
    private const NuboMonetizationAdsPlatform IronSource = NuboMonetizationAdsPlatform.ironsource;
    private const NuboMonetizationAdsPlatform Unity = NuboMonetizationAdsPlatform.unity;

    /// <summary>
    /// Holds one adapter, its recorded reports and the clock its network reads. The networks behind
    /// it are a shared instance, so a second Net takes over their clock and default inventory.
    /// </summary>
    private sealed class Net
    {
        public readonly GameWorld World;
        public readonly NuboMonetizationAdsPlatform Platform;
        public readonly NuboAdTurk Turk;
        public readonly AdReports Reports = new();
        public double Clock;

        /// <summary>A network configured for both formats (video ids as given, interstitial "i1"), its load outcomes queued first.</summary>
        public Net(GameWorld world, NuboMonetizationAdsPlatform platform, string[]? videoIds = null, params SimulatedAdOutcome[] loads)
        {
            World = world;
            Platform = platform;
            // The network reads the field through this closure, so raising Clock later is enough
            // to make scheduled work due.
            Sim.UseClock(() => Clock);
            Sim.Inventory.Default = new SimulatedAdInventoryEntry(VideoSeconds: 1);
            // Outcomes have to be queued before the adapter is configured: some networks load by
            // themselves once initialised, and would otherwise use the default outcome before the
            // test had its say.
            Sim.Script.Then(platform, loads);
            Turk = platform switch
            {
                AdMob => new NuboAdAdmobTurk(),
                AppLovin => new NuboAdApplovinTurk(),
                Vungle => new NuboAdVungleTurk(),
                Facebook => new NuboAdFacebookTurk(),
                IronSource => new NuboAdIronSourceTurk(),
                _ => new NuboAdUnityTurk(),
            };
            // The recorder is attached before the first configuration so that no early report is
            // lost.
            Turk.MonetizationAdsDelegate = Reports;
            var section = new NuboMonetizationAdsInitializationSDK { app_id = "app" };
            Turk.InitMonetizationAds(Video, section, (videoIds ?? ["v1"]).ToList());
            Turk.InitMonetizationAds(Inter, section, ["i1"]);
            // Lets initialisation finish, and with it the first fills of networks that load
            // unasked. Their reports are therefore already recorded when the constructor returns.
            Settle();
        }

        public SimulatedAdNetworks Sim => SimulatedAdNetworks.Instance;

        /// <summary>Whether the mediation asks this network to load the format (the others fill by themselves).</summary>
        public bool LoadsOnRequest(NuboMonetizationAdsFormat format) => Platform != Unity && !(Platform == IronSource && format == Video);

        /// <summary>The network's clock moves on, its due work runs on its thread, and the next frame hands it over.</summary>
        public void Settle(double seconds = 1.5)
        {
            Clock += seconds;
            // The flag is up only during the pump. An adapter that reports straight from a network
            // callback gets its line marked and fails the comparison; one that posts to the main
            // thread reports during the step, with the flag down.
            Reports.OnNetworkThread = true;
            Sim.Pump();
            Reports.OnNetworkThread = false;
            World.Step();
        }

        /// <summary>The mediation's load: asked for only where the network loads on request.</summary>
        public void Load(NuboMonetizationAdsFormat format, string id = "v1")
        {
            var can = Turk.CanExplicitLoadMonetizationAds(format, id);
            // This also guards the script itself: a network that loads on request must accept the
            // id here, and one that fills unasked must refuse it. Calling Load for an id that is
            // already loading would fail at this point.
            Assert.Equal(LoadsOnRequest(format), can);
            if (can) Turk.LoadMonetizationAds(format, id);
            Settle();
        }

        /// <summary>The mediation's show: asked for only when the network says it can.</summary>
        public void Show(NuboMonetizationAdsFormat format, string id = "v1")
        {
            // The adapter is not called when it says it cannot show. The note is recorded in
            // parentheses, which sets it apart from anything the adapter reports.
            if (Turk.CanShowMonetizationAds(format, id)) Turk.ShowMonetizationAds(format, id);
            else Reports.Note("refused");
        }

        /// <summary>
        /// The ad now on screen is watched to its end or closed at once; the network's thread keeps running beside the
        /// frames, and half a second after the ad its events are in.
        /// </summary>
        public void Watch(bool toTheEnd)
        {
            // A few frames let the player appear and the start event cross to the main thread
            // before the ad is ended.
            Frames(0.1);
            Assert.NotNull(SimulatedVideoAdPlayer.Live);
            // The default inventory gives videos of 1 second, so 1.5 seconds of frames goes past
            // the end.
            if (toTheEnd) Frames(1.5);
            else SimulatedVideoAdPlayer.Live!.CloseEarly();
            Assert.Null(SimulatedVideoAdPlayer.Live);
            // Leaves time after the ad for closing events, and for an adapter's own check that a
            // close has gone missing.
            Frames(0.5);
        }

        private void Frames(double seconds)
        {
            // Settle(0) leaves the network's clock where it is and still pumps and steps once a
            // frame, so the player moves with the world's time while events keep being handed
            // over.
            for (var t = 0.0; t < seconds; t += World.Dt) Settle(0);
        }

        /// <summary>The network's loaded ad of the id goes without a word.</summary>
        public void Expire(string id)
        {
            // Removes the loaded ad inside the network without telling the adapter, whose own
            // record may now be out of date. Tests use it to see whether the adapter asks the
            // network again before a show.
            switch (Platform)
            {
                case AdMob: SimulatedAdMobSdk.Instance.RewardBasedVideoAd.Expire(); break;
                case AppLovin: SimulatedAppLovinSdk.Instance.Expire(id); break;
                case Vungle: SimulatedVungleSdk.Instance.Expire(id); break;
                // This network's ads are objects held by the adapter itself, looked up under the
                // prefixed id that went to the network and not under the mediation's bare one.
                case Facebook: ((NuboAdFacebookTurk)Turk).HeldAd(Video, NuboAdFacebookTurk.mVideoTestPlacementPrefix + id)!.Expire(); break;
                case IronSource: SimulatedIronSourceSdk.Instance.Expire(id); break;
                default: SimulatedUnityAdsSdk.Instance.Expire(id); break;
            }
        }

        public string Calls => string.Join("|", Reports.Calls);
    }

    private const string Fill = "request video v1|loaded video v1";
    private const string Self = "loaded video v1";
    /// <summary>
    /// The gap before the bar is part of the text: the start report ends with its error, which is
    /// null when the show succeeds, and the recorder still adds the space in front of it.
    /// </summary>
    private const string Ended = "start video v1 |impression video v1 True|close video v1 True";
    private const string Early = "start video v1 |impression video v1 False|close video v1 False";

    /// <summary>
    /// Networks that load on request report a request and then the fill. IronSource videos and
    /// Unity placements fill unasked, so no request line is expected from them.
    /// </summary>
    [Theory]
    [InlineData(AdMob, Fill)]
    [InlineData(AppLovin, Fill)]
    [InlineData(Vungle, Fill)]
    [InlineData(Facebook, Fill)]
    [InlineData(IronSource, Self)]
    // Its interstitial placements fill by themselves too.
    [InlineData(Unity, Self + "|loaded interstitials i1")]
    public void ALoadThatFillsIsReported(NuboMonetizationAdsPlatform platform, string calls)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform);
        n.Load(Video);
        Assert.Equal(calls, n.Calls);
        Assert.True(n.Turk.CanShowMonetizationAds(Video, "v1"));
    }

    /// <summary>
    /// The failure text is the network's own wording, passed on unchanged. IronSource reports
    /// nothing for a video that does not fill, which is why its expected text is empty.
    /// </summary>
    [Theory]
    [InlineData(AdMob, "request video v1|failed video v1 No fill.")]
    [InlineData(AppLovin, "request video v1|failed video v1 LOADREWARDEDFAILED no fill")]
    [InlineData(Vungle, "request video v1|failed video v1 load fail")]
    [InlineData(Facebook, "request video v1|failed video v1 No fill")]
    [InlineData(IronSource, "")]
    [InlineData(Unity, "failed video v1 NoFill|loaded interstitials i1")]
    public void ALoadWithoutFillIsReportedWithTheNetworksText(NuboMonetizationAdsPlatform platform, string calls)
    {
        using var w = new GameWorld();
        // The single NoFill goes to the first load. For Unity that is the video, so its
        // interstitial takes the default outcome and still reports a fill.
        var n = new Net(w, platform, null, SimulatedAdOutcome.NoFill);
        n.Load(Video);
        Assert.Equal(calls, n.Calls);
        Assert.False(n.Turk.CanShowMonetizationAds(Video, "v1"));
    }

    /// <summary>
    /// The flag at the end of the close report is what tells a paid show from an unpaid one; the
    /// impression normally carries the same value.
    /// </summary>
    [Theory]
    [InlineData(AdMob, true, Ended)]
    [InlineData(AppLovin, true, Ended)]
    [InlineData(Vungle, true, Ended)]
    [InlineData(Facebook, true, Ended)]
    [InlineData(IronSource, true, Ended)]
    [InlineData(Unity, true, Ended)]
    [InlineData(AdMob, false, Early)]
    [InlineData(AppLovin, false, Early)]
    [InlineData(Vungle, false, Early)]
    // The network counts its impression as the ad appears.
    [InlineData(Facebook, false, "start video v1 |impression video v1 True|close video v1 False")]
    [InlineData(IronSource, false, Early)]
    [InlineData(Unity, false, Early)]
    public void AVideoWatchedToItsEndPaysAndOneClosedEarlyDoesNot(NuboMonetizationAdsPlatform platform, bool toTheEnd, string calls)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform);
        n.Load(Video);
        // Drops the reports of configuring and loading, leaving only what the show produces.
        n.Reports.Calls.Clear();
        n.Show(Video);
        n.Watch(toTheEnd);
        Assert.Equal(calls, n.Calls);
        // The ad is used up: a second close can only come from a second show, and there is nothing to show.
        n.Show(Video);
        Assert.Equal("(refused)", n.Reports.Calls[^1]);
    }

    /// <summary>
    /// The expected text differs by network because each one signals a failed show in its own way.
    /// What they share is that no player is left on screen and the failure arrives by the next
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(AdMob, "(refused)")]
    // No start, so no reward: the network only says the ad was hidden.
    [InlineData(AppLovin, "impression video v1 False|close video v1 False")]
    [InlineData(Vungle, "start video v1 not playable")]
    [InlineData(Facebook, "start video v1 unknown")]
    [InlineData(IronSource, "start video v1 expired")]
    [InlineData(Unity, "start video v1 show fail")]
    public void AnAdThatExpiredByItsShowEndsTheShowAtOnce(NuboMonetizationAdsPlatform platform, string calls)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform);
        n.Load(Video);
        n.Reports.Calls.Clear();
        // Queued after the load has used its outcome, so this one is met by the show: the adapter
        // still believes the ad is there and learns otherwise only on asking for it.
        n.Sim.Script.Then(platform, SimulatedAdOutcome.Expired);
        // AdMob's ad is removed directly instead. The adapter then answers that it cannot show,
        // and the script records a refusal without calling the show.
        if (platform == AdMob) n.Expire("v1");
        n.Show(Video);
        n.Settle(0);
        Assert.Equal(calls, n.Calls);
        Assert.Null(SimulatedVideoAdPlayer.Live);
    }

    /// <summary>
    /// Here the ad is gone before the adapter is asked, while in the test above it fails during the
    /// show. IronSource and Unity get no "can load" note, since they do not take load requests for
    /// videos.
    /// </summary>
    [Theory]
    [InlineData(AdMob, "(refused)|(can load)")]
    [InlineData(AppLovin, "(refused)|(can load)")]
    [InlineData(Vungle, "(refused)|(can load)")]
    // The network keeps the object showable; the show finds it empty, refuses and lets the id load again.
    [InlineData(Facebook, "start video v1 not playable|(can load)")]
    [InlineData(IronSource, "(refused)")]
    [InlineData(Unity, "(refused)")]
    public void AnAdGoneBeforeItsShowIsRefusedAndItsIdCanLoadAgain(NuboMonetizationAdsPlatform platform, string calls)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform);
        n.Load(Video);
        n.Reports.Calls.Clear();
        n.Expire("v1");
        n.Show(Video);
        n.Settle(0);
        // The note is written only if the id is free again, so an adapter that kept the lost ad's
        // place occupied would give a shorter text and fail.
        if (n.Turk.CanExplicitLoadMonetizationAds(Video, "v1")) n.Reports.Note("can load");
        Assert.Equal(calls, n.Calls);
    }

    [Theory]
    [InlineData(AdMob, "start video v1 ")]
    [InlineData(AppLovin, "start video v1 ")]
    [InlineData(Facebook, "start video v1 |impression video v1 True")]
    [InlineData(IronSource, "start video v1 ")]
    [InlineData(Unity, "start video v1 ")]
    // Caught once the game is back from the ad: one close without reward, and the network is not used again.
    [InlineData(Vungle, "start video v1 |close video v1 False")]
    public void AVideoWhoseCloseNeverComesIsClosedOnlyByTheVungleCheck(NuboMonetizationAdsPlatform platform, string calls)
    {
        using var w = new GameWorld();
        // The second id is there to show that switching the network off also reaches a placement
        // that never misbehaved.
        var n = new Net(w, platform, ["v1", "v2"]);
        n.Load(Video);
        n.Reports.Calls.Clear();
        n.Sim.Script.Then(platform, SimulatedAdOutcome.NeverClose);
        n.Show(Video);
        // The player itself still ends, as Watch requires; NeverClose only keeps back the
        // network's closing event. Without a check of its own the adapter's show stays open, and
        // five of the six expected texts have no close.
        n.Watch(true);
        Assert.Equal(calls, n.Calls);
        if (platform != Vungle) return;
        var vungle = (NuboAdVungleTurk)n.Turk;
        Assert.True(vungle.IsSwitchedOff);
        // Once switched off, the adapter refuses loading and showing in both formats, including
        // the interstitial that had no part in the failure.
        Assert.False(vungle.CanExplicitLoadVideo("v2"));
        Assert.False(vungle.CanPlayVideo("v1"));
        Assert.False(vungle.CanExplicitLoadInterstitial("i1"));
        Assert.False(vungle.CanShowInterstitial("i1"));
        // The missing event arrives after all, even claiming a completed view. The show has
        // already been closed without reward, so the calls must stay as they were: one close for
        // one show.
        SimulatedVungleSdk.Instance.FinishLate("v1", true);
        n.Settle(0);
        Assert.Equal(calls, n.Calls);
    }

    /// <summary>
    /// AdMob and AppLovin hold one video at a time, so "v1" blocks "v2". IronSource and Unity
    /// refuse both ids for another reason: their videos are not loaded on request at all.
    /// </summary>
    [Theory]
    [InlineData(AdMob, false)]
    [InlineData(AppLovin, false)]
    [InlineData(Vungle, true)]
    [InlineData(Facebook, true)]
    [InlineData(IronSource, false)]
    [InlineData(Unity, false)]
    public void WhileOneVideoLoadsASecondIdLoadsOnlyWhereTheNetworkTakesMoreThanOne(NuboMonetizationAdsPlatform platform, bool second)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform, ["v1", "v2"]);
        if (n.LoadsOnRequest(Video)) n.Turk.LoadMonetizationAds(Video, "v1");
        Assert.False(n.Turk.CanExplicitLoadMonetizationAds(Video, "v1"));
        Assert.Equal(second, n.Turk.CanExplicitLoadMonetizationAds(Video, "v2"));
    }

    /// <summary>
    /// Unlike a video, an interstitial reports True for impression and close on both paths, so the
    /// expected text is the same for all twelve cases.
    /// </summary>
    [Theory]
    [InlineData(AdMob, true)]
    [InlineData(AppLovin, true)]
    [InlineData(Vungle, true)]
    [InlineData(Facebook, true)]
    [InlineData(IronSource, true)]
    [InlineData(Unity, true)]
    [InlineData(AdMob, false)]
    [InlineData(AppLovin, false)]
    [InlineData(Vungle, false)]
    [InlineData(Facebook, false)]
    [InlineData(IronSource, false)]
    // A skipped interstitial counts as seen.
    [InlineData(Unity, false)]
    public void AnInterstitialIsSeenWhetherWatchedOrClosedEarly(NuboMonetizationAdsPlatform platform, bool toTheEnd)
    {
        using var w = new GameWorld();
        var n = new Net(w, platform);
        n.Load(Inter, "i1");
        n.Reports.Calls.Clear();
        n.Show(Inter, "i1");
        n.Watch(toTheEnd);
        Assert.Equal("start interstitials i1 |impression interstitials i1 True|close interstitials i1 True", n.Calls);
    }

    [Fact]
    public void IronSourceTouchesItsLoadingInterstitialsOnlyOnTheMainThread()
    {
        using var w = new GameWorld();
        var n = new Net(w, IronSource);
        n.Reports.Calls.Clear();
        n.Sim.Script.Then(IronSource, SimulatedAdOutcome.NoFill);
        var turk = n.Turk;
        turk.LoadMonetizationAds(Inter, "i1");
        Assert.False(turk.CanExplicitLoadMonetizationAds(Inter, "i1"));
        // The clock and the pump are driven apart from the step to stop between the network's
        // failure and its delivery, a moment that Settle would pass over.
        n.Clock += 1.5;
        n.Sim.Pump();
        // The failure has happened on the network's thread; the main thread has not heard of it yet.
        Assert.False(turk.CanExplicitLoadMonetizationAds(Inter, "i1"));
        w.Step();
        // The step delivers the failure, and only then does the id become free. Changing the
        // adapter's loading set from the network's thread would have freed it one assertion too
        // early.
        Assert.Equal("request interstitials i1|failed interstitials i1 No Fill", n.Calls);
        Assert.True(turk.CanExplicitLoadMonetizationAds(Inter, "i1"));
        turk.LoadMonetizationAds(Inter, "i1");
        // The queued NoFill is spent, so this second load fills and the interstitial becomes
        // ready.
        n.Settle();
        // Ready is refused a new load as well.
        Assert.False(turk.CanExplicitLoadMonetizationAds(Inter, "i1"));
        Assert.True(turk.CanShowMonetizationAds(Inter, "i1"));
    }

    [Fact]
    public void FourNetworksAreToldThePlayerConsents()
    {
        using var w = new GameWorld();
        // Building the Net is all that is needed: consent is handed over while the adapter starts,
        // with no load or show.
        foreach (var platform in new[] { AppLovin, Vungle, IronSource, Unity }) _ = new Net(w, platform);
        Assert.Equal("true", SimulatedAppLovinSdk.Instance.UserConsent);
        Assert.Equal("1.0", SimulatedVungleSdk.Instance.ConsentVersion);
        Assert.True(SimulatedIronSourceSdk.Instance.Consent);
        Assert.Equal("true", SimulatedUnityAdsSdk.Instance.Consent);
    }

    [Fact]
    public void AppLovinsSharedClickReachesOnlyTheFormatOnScreen()
    {
        using var w = new GameWorld();
        var n = new Net(w, AppLovin);
        n.Load(Inter, "i1");
        n.Reports.Calls.Clear();
        // A video event is fed in by hand while no ad is on screen. The expected calls hold
        // nothing about a video, so it must not be taken for a show of either format.
        UnityAdSDKInitializtionCoordinator.Instance.mHandlerApploveinEvents("VIDEOBEGAN");
        n.Show(Inter, "i1");
        n.Settle(0);
        // The network's click names no format. It has to be credited to the interstitial now
        // showing and must not add a second report for video.
        SimulatedAppLovinSdk.Instance.Click();
        n.Settle(0);
        Assert.Equal("start interstitials i1 |click interstitials i1", n.Calls);
        Assert.False(n.Turk.CanShowMonetizationAds(Inter, "i1"));
    }

    [Fact]
    public void VungleLoadsWhatWasAskedBeforeItConfirmedOnceItDoes()
    {
        using var w = new GameWorld();
        var turk = new NuboAdVungleTurk();
        var reports = new AdReports();
        turk.MonetizationAdsDelegate = reports;
        // The clock stands at 0 and is not pumped, which keeps the network unconfirmed while the
        // loads are asked for.
        SimulatedAdNetworks.Instance.UseClock(() => 0);
        turk.InitMonetizationAds(Video, new NuboMonetizationAdsInitializationSDK { app_id = "app" }, ["v1", "v2"]);
        Assert.True(turk.CanExplicitLoadMonetizationAds(Video, "v1"));
        turk.LoadMonetizationAds(Video, "v1");
        // One id at a time may wait for the confirmation.
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, "v1"));
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, "v2"));
        // A waiting load is not yet a request: nothing is reported until the network has confirmed
        // and the load is really sent.
        Assert.Empty(reports.Calls);
        SimulatedAdNetworks.Instance.UseClock(() => 1);
        SimulatedAdNetworks.Instance.Pump();
        w.Step();
        Assert.Equal(new[] { "request video v1" }, reports.Calls);
        // After the confirmation the limit on waiting ids no longer applies, and "v2" may load
        // beside "v1", whose own result has not come in yet.
        Assert.True(turk.CanExplicitLoadMonetizationAds(Video, "v2"));
    }

    /// <summary>
    /// The adapter keeps its ad under the id sent to the network, prefixed when test placements are
    /// on. The reports must read "v1" in both cases, so the prefix has to be taken off on the way
    /// back.
    /// </summary>
    [Theory]
    [InlineData(true, "VID_HD_9_16_39S_APP_INSTALL#v1")]
    [InlineData(false, "v1")]
    public void TheAudienceNetworkGetsTestIdsInADebugBuildAndTheMediationBareOnes(bool debug, string networkId)
    {
        using var w = new GameWorld();
        var turk = new NuboAdFacebookTurk { UseTestPlacements = debug };
        var reports = new AdReports();
        turk.MonetizationAdsDelegate = reports;
        turk.InitMonetizationAds(Video, new NuboMonetizationAdsInitializationSDK(), ["v1"]);
        turk.LoadMonetizationAds(Video, "v1");
        Assert.NotNull(turk.HeldAd(Video, networkId));
        Assert.False(turk.CanExplicitLoadMonetizationAds(Video, networkId));
        // Moves the clock well past the load's due time, so one pump brings the result and one
        // step delivers it.
        SimulatedAdNetworks.Instance.UseClock(() => 5);
        SimulatedAdNetworks.Instance.Pump();
        w.Step();
        Assert.Equal(new[] { "request video v1", "loaded video v1" }, reports.Calls);
    }

    [Fact]
    public void AnAudienceNetworkInterstitialWaitsForAVideoSectionToStart()
    {
        using var w = new GameWorld();
        var turk = new NuboAdFacebookTurk();
        turk.InitMonetizationAds(Inter, new NuboMonetizationAdsInitializationSDK(), ["i1"]);
        // Configuring only interstitials does not start this network, so the load is kept waiting
        // and no ad object exists yet.
        turk.LoadMonetizationAds(Inter, "i1");
        Assert.False(turk.IsPlatformInitialized);
        // The id is prefixed or bare depending on whether test placements are on by default, so
        // both forms are tried and the test holds either way.
        Assert.Null(turk.HeldAd(Inter, NuboAdFacebookTurk.mInterstitialTestPlacementPrefix + "i1") ?? turk.HeldAd(Inter, "i1"));
        // The video section starts the network within the call, with no pump or step, and the
        // waiting interstitial load goes out at the same time.
        turk.InitMonetizationAds(Video, new NuboMonetizationAdsInitializationSDK(), ["v1"]);
        Assert.True(turk.IsPlatformInitialized);
        Assert.NotNull(turk.HeldAd(Inter, NuboAdFacebookTurk.mInterstitialTestPlacementPrefix + "i1") ?? turk.HeldAd(Inter, "i1"));
    }
}
