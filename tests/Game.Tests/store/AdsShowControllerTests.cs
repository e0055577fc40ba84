using Engine;
using Engine.Audio;
using Game.Tests.Ads;
using GameUtil;
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsPlatform;
using RavoConstKey;
using RavoController;
using RavoView;

namespace Game.Tests.Store;

/// <summary>
/// The rewarded-video front end on every path a request can take, over the simulated AdMob network the game starts
/// with (and, for the reports no AdMob ad can make, a scripted network): the feature hears once, the reward is paid at
/// most once, and the overlay, the playing flag, the music, the time scale and the pause are always put back.
/// </summary>
[LongRunning]
public sealed class AdsShowControllerTests
{
    private const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;

    public enum Path
    {
        Finished,
        ClosedEarly,
        Escape,
        NeverClosed,
        Expired,
    }

    /// <summary>A market after the tutorial with the simulated networks on a clock of the test's own.</summary>
    internal sealed class Video : IDisposable
    {
        public readonly GameBoot Game;
        public readonly List<(bool Reward, bool Shown)> Heard = new();
        public double Clock;

        public Video(Action<SimulatedAdNetworks>? before = null, string? dataDir = null)
        {
            Game = new GameBoot(dataDir: dataDir, keepDataDir: dataDir != null);
            // Before the loading screen starts the mediation, whose first load goes out on this clock.
            Sim.UseClock(() => Clock);
            before?.Invoke(Sim);
            Game.AsTutorialDone();
            Game.RunToMarket();
        }

        public SimulatedAdNetworks Sim => SimulatedAdNetworks.Instance;

        public RavoAdsShowController Front => RavoAdsShowController.Instance;

        public NuboMonetizationAdsManager Manager => NuboMonetizationAdsManager.Instance;

        public bool Ready => Front.IsVideoReady();

        public SimulatedVideoAdPlayer? Overlay => SimulatedVideoAdPlayer.Live;

        public bool LoadingShown => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW) != null;

        /// <summary>Frames of a quarter second, the networks' clock moving with them and their work handed over.</summary>
        public void Play(double seconds)
        {
            for (var t = 0.0; t < seconds; t += Game.Dt)
            {
                Clock += Game.Dt;
                Sim.Pump();
                Game.Step();
            }
        }

        public void Show(string place = "Upgrade") => Front.ShowVideo(place, (r, s) => Heard.Add((r, s)), null);

        public void AssertRestored()
        {
            Assert.Null(Overlay);
            Assert.False(LoadingShown);
            Assert.False(Front.IsVideoShow);
            Assert.False(Front.IsBusy);
            Assert.Equal(1f, AudioSystem.Current.MusicVolume);
            Assert.Equal(1f, AudioSystem.Current.MasterVolume);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(Game.Host.Runtime.IsPaused);
            Assert.True(Game.Host.Runtime.IsFocused);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheGameStartsWithASimulatedAdmobVideoThatBecomesReady()
    {
        using var v = new Video();
        v.Play(2);
        Assert.True(v.Ready);
        Assert.Equal("sim-admob-app", SimulatedAdMobSdk.Instance.AppId);
        Assert.Equal("sim-admob-video-1", v.Manager.GetTopPriorityReadyPlacementId(NuboMonetizationAdsFormat.video, NuboMonetizationAdsPlacementKey.global));
    }

    [Theory]
    [InlineData(Path.Finished, true, true)]
    [InlineData(Path.ClosedEarly, false, true)]
    [InlineData(Path.Escape, false, true)]
    [InlineData(Path.NeverClosed, false, true)]
    [InlineData(Path.Expired, false, true)]
    public void AVideoRequestEndsOnceAndPutsEverythingBack(Path path, bool reward, bool shown)
    {
        using var v = new Video();
        v.Play(2);
        Assert.True(v.Ready);
        if (path == Path.NeverClosed) v.Sim.Script.Then(Admob, SimulatedAdOutcome.NeverClose);
        if (path == Path.Expired) v.Sim.Script.Then(Admob, SimulatedAdOutcome.Expired);
        var logsBefore = v.Game.Logs.Count("EventLogger: watch_video,");

        v.Show();
        if (path != Path.Expired)
        {
            Assert.True(v.Front.IsVideoShow);
            v.Play(1);
            // The ad has the screen: the game is suspended as by a real full-screen ad, and the music waits.
            Assert.NotNull(v.Overlay);
            Assert.Equal(Admob, v.Overlay!.Platform);
            Assert.Equal("sim-admob-video-1", v.Overlay.PlacementId);
            Assert.StartsWith("Reward in ", v.Overlay.Countdown!.Value, StringComparison.Ordinal);
            Assert.True(v.Game.Host.Runtime.IsPaused);
            Assert.False(v.Game.Host.Runtime.IsFocused);
            Assert.Equal(0f, AudioSystem.Current.MusicVolume);
            Assert.False(v.LoadingShown);
            Assert.True(v.Front.IsVideoShow);
            if (path == Path.ClosedEarly) v.Overlay.CloseEarly();
            if (path == Path.Escape) v.Game.Host.PressKey(KeyCode.Escape);
        }
        // A video whose close never comes is waited for as long as a late reward may take.
        v.Play(path == Path.NeverClosed ? RavoAdsShowController.MissingFinishSeconds + 12 : 12);

        Assert.Equal(new[] { (reward, shown) }, v.Heard);
        v.AssertRestored();
        // The Escape closed the ad and nothing else: the quit dialog did not open.
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMFIREXITVIEW));
        var watched = path is Path.Finished or Path.ClosedEarly or Path.Escape;
        Assert.Equal(watched ? 1 : 0, v.Game.Logs.Count("EventLogger: watch_video,") - logsBefore);
        // Requesting goes on: the next video comes.
        v.Play(3);
        Assert.True(v.Ready);
    }

    [Fact]
    public void NoFillWaitsFiveSecondsBehindTheOverlayThenSaysSo()
    {
        using var v = new Video(sim => sim.Script.Then(Admob, SimulatedAdOutcome.NoFill));
        v.Play(2);
        Assert.False(v.Ready);
        v.Show();
        Assert.True(v.LoadingShown);
        Assert.False(v.Front.IsVideoShow);
        v.Play(4.5);
        Assert.Empty(v.Heard);
        v.Play(1);
        Assert.Equal(new[] { (false, false) }, v.Heard);
        v.AssertRestored();
        var tips = RavoMessageBoxManager.GetInChildren<RavoLabelTipsView>(RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP));
        Assert.Equal("No video available right now. Please try again later.", tips?.Tips);
    }

    [Fact]
    public void AVideoThatLoadsDuringTheWaitPlaysAndPays()
    {
        using var v = new Video(sim => sim.Inventory.Default = new SimulatedAdInventoryEntry(LoadDelaySeconds: 1000, VideoSeconds: 3));
        v.Show();
        v.Play(2);
        Assert.True(v.Front.IsWaiting);
        v.Clock = 1000;
        v.Play(1);
        Assert.NotNull(v.Overlay);
        v.Play(10);
        Assert.Equal(new[] { (true, true) }, v.Heard);
        v.AssertRestored();
    }

    [Fact]
    public void AShowTheMediationRefusesIsAnsweredAtOnce()
    {
        using var v = new Video();
        v.Play(2);
        // The status still says ready, but the ad is gone from the cache.
        v.Manager.WorkDispatcher.MonetizationCache.ClearCache(NuboMonetizationAdsFormat.video);
        Assert.True(v.Ready);
        v.Show();
        Assert.Equal(new[] { (false, true) }, v.Heard);
        v.AssertRestored();
        Assert.False(v.Manager.IsPlaying(NuboMonetizationAdsFormat.video));
    }

    [Fact]
    public void ASecondTapWhileAVideoIsOnItsWayIsAnsweredWithoutOne()
    {
        using var v = new Video();
        v.Play(2);
        v.Show();
        v.Show();
        Assert.Equal(new[] { (false, false) }, v.Heard);
        v.Play(12);
        Assert.Equal(new[] { (false, false), (true, true) }, v.Heard);
        v.AssertRestored();
    }

    [Fact]
    public void MusicSwitchedOffIsNeitherMutedNorUnmuted()
    {
        using var v = new Video();
        v.Game.A.IsMusicOn = false;
        KWSound.setMusicMute(true);
        v.Play(2);
        v.Show();
        v.Play(12);
        Assert.Equal(new[] { (true, true) }, v.Heard);
        Assert.Equal(0f, AudioSystem.Current.MusicVolume);
    }

    /// <summary>A scripted network in place of the simulated one, configured as the game's only video source.</summary>
    private static FakeTurk Scripted(Video v, params string[] ids)
    {
        var turk = FakeTurk.Install(NuboMonetizationAdsPlatform.vungle)[NuboMonetizationAdsPlatform.vungle];
        var model = FakeTurk.Model(ids.Select(id => (NuboMonetizationAdsPlatform.vungle, id, 100)).ToArray());
        model.SDKs.vungle!.max_concurrent_placement_number = ids.Length;
        NuboVideoAdHelper.Instance.StartWithConfigure(model);
        return turk;
    }

    [Fact]
    public void AFailedStartAfterASuccessfulOneEndsWithoutRewardAndGivesTheMusicBack()
    {
        using var v = new Video();
        var turk = Scripted(v, "v1");
        turk.Fill("v1");
        v.Show();
        Assert.Equal(new[] { "v1" }, turk.Plays);
        turk.Start("v1");
        Assert.Equal(0f, AudioSystem.Current.MusicVolume);
        Assert.False(v.LoadingShown);
        turk.Start("v1", "unknown");
        turk.Close("v1", true);
        Assert.Equal(new[] { (false, true) }, v.Heard);
        v.AssertRestored();
    }

    [Theory]
    [InlineData(3.0, true)]
    [InlineData(29.0, true)]
    [InlineData(null, false)]
    public void ANetworkThatReportsTheRewardLateIsWaitedForAndPaidOnce(double? reportedAfter, bool paid)
    {
        using var v = new Video();
        var turk = Scripted(v, "v1");
        turk.Fill("v1");
        v.Show("Boost");
        turk.Start("v1");
        // The video had the screen and gave it back; the network has not said how it ended.
        v.Game.Host.Pause();
        v.Game.Host.Resume();
        if (reportedAfter is { } after)
        {
            v.Play(after);
            Assert.Empty(v.Heard);
            Assert.True(v.Front.IsVideoShow);
            turk.Close("v1", true);
        }
        v.Play(RavoAdsShowController.MissingFinishSeconds + 5);
        Assert.Equal(new[] { (paid, true) }, v.Heard);
        Assert.Equal(paid ? 0 : 1, v.Game.Logs.Count("ended without its network reporting it"));
        v.AssertRestored();
    }

    [Fact]
    public void ALateCloseOfAnEarlierShowIsIgnoredButStillStartsRequesting()
    {
        using var v = new Video();
        var turk = Scripted(v, "v1", "v2");
        turk.Fill("v1");
        v.Show("first");
        turk.Start("v1");
        // The network took the screen and gave it back, but never reported the close.
        v.Game.Host.Pause();
        v.Game.Host.Resume();
        v.Play(RavoAdsShowController.MissingFinishSeconds + 1);
        Assert.Equal(new[] { (false, true) }, v.Heard);
        v.AssertRestored();

        turk.Fill("v2");
        // The mediation keeps counting the first video as playing for 5 s of game time after its start.
        v.Play(NuboMonetizationAdsManager.PlayingGuardSeconds);
        v.Show("second");
        Assert.Equal(new[] { "v1", "v2" }, turk.Plays);
        turk.Start("v2");
        var loads = turk.Loads.Count;
        turk.Close("v1", true);
        Assert.Single(v.Heard);
        Assert.True(v.Front.IsVideoShow);
        Assert.True(turk.Loads.Count > loads, "the ignored close did not start a request pass");
        turk.Close("v2", true);
        Assert.Equal(new[] { (false, true), (true, true) }, v.Heard);
        v.AssertRestored();
    }
}
