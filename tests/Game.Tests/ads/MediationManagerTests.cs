/*
 * Drives the singleton mediation manager against a fake network and checks what it plays, reports
 * and requests next. A test opens a GameWorld, then builds a Mediation, which installs the fake,
 * takes over the game clock and the delayed calls, and configures video. Filling an id through the
 * fake makes it ready, Show asks the manager to play, and closes or failures are sent back through
 * the fake or straight to the manager. Results are read from the manager's status, the fake's
 * lists of loads and plays, and the tracked events.
 */
using NuboMonetizationAds;
using ZuEventSystem;

namespace Game.Tests.Ads;

/// <summary>The manager's playing guard and show, its events through the facades, and the passes that keep requesting going.</summary>
public sealed class MediationManagerTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsPlatform Vungle = NuboMonetizationAdsPlatform.vungle;
    private const NuboMonetizationAdsPlacementKey Global = NuboMonetizationAdsPlacementKey.global;

    /// <summary>
    /// Reads Instance again at each use, so no manager is held in a static field from one test to
    /// the next.
    /// </summary>
    private static NuboMonetizationAdsManager M => NuboMonetizationAdsManager.Instance;

    /// <summary>One network with the ids given, all configured for video, on a game clock of the test's own.</summary>
    private sealed class Mediation
    {
        public readonly FakeTurk Turk;
        public double GameTime;
        /// <summary>
        /// Delayed calls are collected here instead of run, so time passing does not start a pass;
        /// a test invokes Call itself.
        /// </summary>
        public readonly List<(double Delay, Action Call)> Later = new();

        /// <summary>
        /// Configuring comes last, so the requests it starts already meet the fake network, the
        /// test's clock and the captured delays.
        /// </summary>
        public Mediation(params string[] ids)
        {
            TrackedEvents.Start();
            Turk = FakeTurk.Install(Vungle)[Vungle];
            M.GameTime = () => GameTime;
            M.WorkDispatcher.RunLater = (d, a) => Later.Add((d, a));
            var model = FakeTurk.Model(ids.Select(id => (Vungle, id, 100)).ToArray());
            // Room for all the ids at once, so a test can fill any of them without waiting for
            // another request to end.
            model.SDKs.vungle!.max_concurrent_placement_number = ids.Length;
            // LastTry reads an internal try_play record, which needs internal events drawn in.
            model.internalEventPercentage = 100;
            M.ConfigMonetizationAds(Video, model);
        }

        public NuboMonetizationAdsAdCacheItem? Show(string place = "p") => M.ShowMonetizationAds(Video, Global, place);

        /// <summary>
        /// Last throws when there is no try_play record yet, so read this after a Show.
        /// </summary>
        public string LastTry => TrackedEvents.Ad.Last(r => r.event_name == nameof(ZuEventAdSDKInternalEventEnum.try_play)).try_play_result;
    }

    /// <summary>
    /// "a" starts at 0 and is not closed, so time alone lifts the guard: 1 and 4.99 are refused,
    /// and 5 is allowed because exactly five seconds have passed. The refusals neither use up "b"
    /// nor move the start time.
    /// </summary>
    [Fact]
    public void TheGuardRefusesASecondShowWithinFiveSecondsOfGameTimeOfTheLastStart()
    {
        using var w = new GameWorld();
        var m = new Mediation("a", "b");
        m.Turk.Fill("a");
        m.Turk.Fill("b");
        Assert.Equal("a", m.Show()?.placementId);
        Assert.EndsWith(NuboMonetizationAdsManager.TryPlayOk, m.LastTry, StringComparison.Ordinal);
        m.GameTime = 1;
        Assert.Null(m.Show());
        Assert.EndsWith(NuboMonetizationAdsManager.TryPlayAlreadyPlaying, m.LastTry, StringComparison.Ordinal);
        // With the time scale at 0 game time stands: the guard holds however long the video takes.
        m.GameTime = 4.99;
        Assert.Null(m.Show());
        m.GameTime = 5;
        Assert.Equal("b", m.Show()?.placementId);
        Assert.Equal(new[] { "a", "b" }, m.Turk.Plays);
    }

    [Fact]
    public void AShowThatFindsNothingClearsTheFlagAndTheStatusFollowsTheTake()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        var statuses = new List<bool>();
        // Added after the configuration, so the list begins with the status of the first fill.
        NuboVideoAdHelper.Instance.AddVideoStatusUpdatingObserver((_, ready) => statuses.Add(ready));
        m.Turk.Fill("a");
        Assert.Equal(NuboMonetizationAdsStatus.Ready, M.monetizationAdsStatus[Video]);
        Assert.NotNull(m.Show());
        // The take is seen at once, not at the next load.
        Assert.Equal(NuboMonetizationAdsStatus.Loading, M.monetizationAdsStatus[Video]);
        m.Turk.Close("a", true);
        Assert.False(M.IsPlaying(Video));
        // One second after the start the guard would still hold; the answer is "nothing found"
        // because the close has already lifted it.
        m.GameTime = 1;
        Assert.Null(m.Show());
        Assert.EndsWith(NuboMonetizationAdsManager.TryPlayNothingFound, m.LastTry, StringComparison.Ordinal);
        Assert.False(M.IsPlaying(Video));
        m.Turk.Fill("a");
        // One second after the fruitless show, so a flag left set by it would refuse this one.
        m.GameTime = 2;
        Assert.NotNull(m.Show());
        // Fill gives true and the take false; another false arrives before the second fill, so
        // observers hear a repeated value too. The second fill and take add the last pair.
        Assert.Equal(new[] { true, false, false, true, false }, statuses);
    }

    /// <summary>
    /// A load failure for an id that was already filled stands for the network withdrawing its ad.
    /// The lookup by item then answers null, the one by id the GetNothing constant.
    /// </summary>
    [Fact]
    public void AnAdItsNetworkTakesBackIsDroppedAndTheStatusRecomputed()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        m.Turk.Fill("a");
        M.monetizationAdsDidLoadFailed(Video, Vungle, "a", "expired");
        Assert.Equal(NuboMonetizationAdsStatus.Loading, M.monetizationAdsStatus[Video]);
        Assert.Null(M.GetTopPriorityReadyAds(Video, Global));
        Assert.Equal(NuboMonetizationAdsManager.GetNothing, M.GetTopPriorityReadyPlacementId(Video, Global));
    }

    [Fact]
    public void AnAdTheNetworkNoLongerHasIsDroppedAtTheShowAndRequestedAgain()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        m.Turk.Fill("a");
        // The manager still counts "a" as ready; just the network's own list is emptied, so the
        // loss comes to light when the show asks for the ad.
        m.Turk.Loaded.Clear();
        var loads = m.Turk.Loads.Count;
        Assert.Null(m.Show());
        Assert.Equal(loads + 1, m.Turk.Loads.Count);
    }

    [Fact]
    public void AFailedStartBlackListsTheIdAndClearsTheFlag()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        m.Turk.Fill("a");
        m.Show();
        // Show has already set the playing flag; the error text given to Start turns the start
        // into a failure.
        m.Turk.Start("a", "not playable");
        Assert.False(M.IsPlaying(Video));
        Assert.Equal(PlacementIDState.BlackList, M.WorkDispatcher.RequestState.State(Video, Vungle, "a"));
    }

    [Fact]
    public void FailuresThatLeaveEveryIdCalmingDownKeepAPassForTheEarliestEnd()
    {
        using var w = new GameWorld();
        var m = new Mediation("a", "b");
        M.monetizationAdsDidLoadFailed(Video, Vungle, "a", "no fill");
        M.monetizationAdsDidLoadFailed(Video, Vungle, "b", "no fill");
        Assert.Equal(PlacementIDState.CalmDown, M.WorkDispatcher.RequestState.State(Video, Vungle, "b"));
        // One pass kept, for the first calm-down's end; it is not kept again for the later one.
        var kept = Assert.Single(m.Later);
        Assert.Equal(NuboMonetizationAdsRequestState.mDefaultFailRetryInterval, kept.Delay, 1);
        var loads = m.Turk.Loads.Count;
        // Moves past the end of both calm-downs. The kept pass does not run by itself, so the next
        // line runs it, and both ids are requested again.
        w.Host.Step(1, NuboMonetizationAdsRequestState.mDefaultFailRetryInterval + 1);
        kept.Call();
        Assert.Equal(loads + 2, m.Turk.Loads.Count);
    }

    /// <summary>
    /// The second finish handler replaces the first, so "first a" is not heard. The close is
    /// reported without a placement key, yet the handler receives "global". The start entry ends in
    /// a space because its error text is empty.
    /// </summary>
    [Fact]
    public void TheFacadesPassOnOnlyTheirOwnFormatAndKeepOneHandlerOfEachKind()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        var video = NuboVideoAdHelper.Instance;
        var heard = new List<string>();
        video.SetVideoDidFinishHandler((_, _, id, r) => heard.Add("first " + id));
        video.SetVideoDidFinishHandler((_, key, id, r) => heard.Add(key + " " + id + " " + r));
        video.SetVideoWillPlayHandler((p, _, id, e) => heard.Add("start " + p + " " + id + " " + e));
        NuboInterstitialHelper.Instance.SetInterstitialDidFinishHandler((_, _, id, _) => heard.Add("interstitial " + id));
        NuboMonetizationAdsStatusDidUpdateHandler never = (_, _) => heard.Add("never");
        // Removing an observer that was not added must pass quietly.
        video.RemoveVideoStatusUpdatingObserver(never);
        M.monetizationAdsClosedWithReward(NuboMonetizationAdsFormat.interstitials, Vungle, "i", true);
        M.monetizationAdsWillStart(Video, Vungle, "a", "");
        M.monetizationAdsClosedWithReward(Video, Vungle, "a", false);
        Assert.Equal(new[] { "interstitial i", "start vungle a ", "global a False" }, heard);
    }

    [Fact]
    public void ReadinessIsReportedOnlyWhenAskedTo()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        m.Turk.Fill("a");
        // Counted after the fill, whose own records would otherwise hide whether the check
        // reported anything.
        var before = TrackedEvents.Ad.Count;
        Assert.True(NuboVideoAdHelper.Instance.IsVideoReady("global", Global, false));
        Assert.Equal(before, TrackedEvents.Ad.Count);
        Assert.True(NuboVideoAdHelper.Instance.IsVideoReady("global", Global, true));
        var status = TrackedEvents.Ad[^1];
        Assert.Equal(("ready", "video", "global", "a"), (status.event_name, status.ad_format, status.place, status.top_ready_placement_id));
    }

    [Fact]
    public void ImpressionsAndClicksCarryThePlaceOfTheShow()
    {
        using var w = new GameWorld();
        var m = new Mediation("a");
        m.Turk.Fill("a");
        m.Show("Boost");
        m.Turk.Close("a", false);
        M.monetizationAdsDidClick(Video, Vungle, "a");
        // Monetization records without an ad platform are left out, leaving the impression and the
        // click. The click comes after the close, so the place has to outlive the show.
        var ads = TrackedEvents.Monetization.Where(r => r.ad_platform.Length > 0)
            .Select(r => string.Join(" ", r.event_name, r.ad_platform, r.placement_key, r.placement_id, r.place, r.received_reward));
        Assert.Equal(["video_imp vungle global a Boost False", "video_click vungle global a Boost True"], ads);
    }
}
