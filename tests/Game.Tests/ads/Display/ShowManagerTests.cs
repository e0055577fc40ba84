/*
 * Drives NuboAdsShowManager with a hand-written video facade, so a started video show ends only
 * when a test raises its finish. Scheduler() edits the display config held by NuboConfigCache
 * before handing back the shared manager. A show then takes the next style in its place's
 * rotation, goes to VideoAds if that style is video, and answers through the caller's callback.
 * The rotation position is kept in nextAdIndexInfo and in the settings store.
 */
using NuboClient;
using NuboMonetizationAds;

namespace Game.Tests.Ads;

/// <summary>The scheduler's rotation, its stage places and the one outcome each caller gets.</summary>
public sealed class ShowManagerTests
{
    /// <summary>A video facade that is always ready and lets the test raise the finish of the show it was asked for.</summary>
    private sealed class ReadyVideo : INuboVideoAdsManager
    {
        /// <summary>
        /// Null until the scheduler registers its handler, so a test can raise it only after
        /// VideoAds is set and, where needed, a show has begun. A later registration replaces the
        /// earlier one.
        /// </summary>
        public NuboMonetizationAdsDidFinishHandler? Finish;
        public NuboMonetizationAdsDidImpressionHandler? Impression;
        public int Plays;
        public bool Ready = true;

        public void StartWithConfigure(NuboMonetizationAdsInitializationModel? model) { }
        public bool IsVideoReady(string? place, NuboMonetizationAdsPlacementKey placementKey, bool logEvent) => Ready;
        /// <summary>
        /// Counts the request and raises nothing, which leaves the show pending until the test
        /// calls Finish.
        /// </summary>
        public NuboMonetizationAdsAdCacheItem? PlayVideo(string? place, NuboMonetizationAdsPlacementKey placementKey) { Plays++; return null; }
        public NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyAds(NuboMonetizationAdsPlacementKey placementKey) => null;
        public void AddVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) { }
        public void RemoveVideoStatusUpdatingObserver(NuboMonetizationAdsStatusDidUpdateHandler? handler) { }
        public void SetVideoWillPlayHandler(NuboMonetizationAdsWillPlayHandler? handler) { }
        public void SetVideoDidImpressionHandler(NuboMonetizationAdsDidImpressionHandler? handler) => Impression = handler;
        public void SetVideoDidClickHandler(NuboMonetizationAdsDidClickHandler? handler) { }
        public void SetVideoDidFinishHandler(NuboMonetizationAdsDidFinishHandler? handler) => Finish = handler;
    }

    /// <summary>
    /// Changes the live config object, not a copy, and touches only the after_reward place and the
    /// stage periods. Leaving out periods sets them to null.
    /// </summary>
    private static NuboAdsShowManager Scheduler(string order, string? periods = null)
    {
        var places = NuboConfigCache.Instance.RemoteConfig.ads_display_config!;
        places.after_reward = new NuboAdDisplayPlaceConfig { enable = true, display_order = order };
        places.stage_periods = periods;
        return NuboAdsShowManager.Instance;
    }

    [Fact]
    public void ASecondShowWhileOneIsPendingIsRefusedAndTheFirstKeepsItsOutcome()
    {
        using var w = new GameWorld();
        var video = new ReadyVideo();
        var s = Scheduler("video,video");
        s.VideoAds = video;
        var first = new List<AdCompletionInfo>();
        var second = new List<AdCompletionInfo>();

        s.ShowAdAfterReward("a", first.Add);
        s.ShowAdAfterReward("b", second.Add);

        Assert.Equal(1, video.Plays);
        var refused = Assert.Single(second);
        Assert.False(refused.isAdReady);
        Assert.Equal(NuboAdsShowManager.ErrorShowPending, refused.errorMsg);
        // The order has two entries, so one advance moves the index from 0 to 1. Had the refused
        // call advanced it too, it would have wrapped back to 0.
        Assert.Equal(1, s.nextAdIndexInfo["after_reward"]);
        Assert.Empty(first);

        video.Finish!(NuboMonetizationAdsPlatform.admob, "global", "id-1", true);
        // A repeated finish for the same show must not call the first callback again, nor reach
        // the refused caller.
        video.Finish(NuboMonetizationAdsPlatform.admob, "global", "id-1", true);

        var outcome = Assert.Single(first);
        Assert.True(outcome.showSuccess && outcome.hasReward);
        Assert.Equal(("video", "admob", "id-1"), (outcome.adType, outcome.adPlatform, outcome.placementId));
        Assert.Single(second);
        Assert.False(s.IsShowPending);
    }

    [Fact]
    public void AVideoShowTellsAnalyticsWhetherItWasReadyAndThatItWasWatched()
    {
        using var w = new GameWorld(debugLog: true);
        var video = new ReadyVideo { Ready = false };
        var s = Scheduler("video");
        s.VideoAds = video;

        // With no video ready this show has to end by itself; if it stayed pending, the second
        // call would be refused. Both calls also pass a null callback, which must be accepted.
        s.ShowAdAfterReward("shop", null);
        video.Ready = true;
        s.ShowAdAfterReward("shop", null);
        // The impression alone produces watch_video, since this test never raises the finish.
        video.Impression!(NuboMonetizationAdsPlatform.admob, "global", "id-1");

        Assert.Equal(1, w.Logs.Count("video_states, key:resultinfo, value:shop_0"));
        Assert.Equal(1, w.Logs.Count("video_states, key:resultinfo, value:shop_1"));
        Assert.Equal(1, w.Logs.Count("EventLogger: watch_video,"));
        Assert.Contains(w.Logs.Lines, l => l.Contains("shop_admob_id-1", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRotationAdvancesWrapsAndIsStored()
    {
        string stored;
        using (var w = new GameWorld())
        {
            var s = Scheduler("video,card");
            s.VideoAds = new ReadyVideo();
            Assert.Equal("video", s.NextAdStyleAtPlace("after_reward"));
            // Moves the index from 0 to 1 without a show, so the next style is card.
            s.DidTryToShowAdAtPlace("after_reward");
            var got = new List<AdCompletionInfo>();
            s.ShowAdAfterReward("a", got.Add);
            Assert.Equal(NuboAdsShowManager.ErrorNativeNotReady, Assert.Single(got).errorMsg);
            // The card show failed, yet the index still advanced and wrapped from 1 to 0: a style
            // that isn't ready does not block the rotation.
            Assert.Equal(0, s.nextAdIndexInfo["after_reward"]);
            // Read while the world is still open, because the store is reached through it; the
            // comparison can wait until after disposal.
            stored = GameUtil.GameSettings.Store.GetString(NuboAdsShowManager.NextAdIndexInfoKey);
        }

        Assert.Equal("{\"after_reward\":0}", stored);
    }

    /// <summary>
    /// A period's number is its position in the comma-separated text, and unreadable pieces still
    /// hold their position: in "x-5,6-y,7,8-9" the range 8-9 is the fourth piece, so stage 8 gives
    /// stage_period_4. A stage outside every range, such as 21, falls back to stage_period_1, as
    /// does an empty text.
    /// </summary>
    [Theory]
    [InlineData("1-5,6-20", 6, "stage_period_2")]
    [InlineData("1-5,6-20", 21, "stage_period_1")]
    [InlineData("1-5,6-20", 3, "stage_period_1")]
    [InlineData("x-5,6-y,7,8-9", 8, "stage_period_4")]
    [InlineData("", 8, "stage_period_1")]
    public void StagesMapToTheirPeriodAndBadPiecesAreSkipped(string periods, int stage, string place)
    {
        using var w = new GameWorld();
        Assert.Equal(place, Scheduler("video", periods).adPlaceForStage(stage));
    }

    [Fact]
    public void ADisabledPlaceForgetsItsListAndItsShowsFindNoStyle()
    {
        using var w = new GameWorld();
        // The order names a style, so only enable = false can be the reason that none is found.
        NuboConfigCache.Instance.RemoteConfig.ads_display_config!.after_upgrade = new NuboAdDisplayPlaceConfig { enable = false, display_order = "video" };
        var got = new List<AdCompletionInfo>();
        Scheduler("video").ShowAdAfterUpgrade("u", got.Add);
        Assert.Equal(NuboAdsShowManager.ErrorNoStyle, Assert.Single(got).errorMsg);
        Assert.False(NuboAdsShowManager.Instance.adDisplayOrders.ContainsKey("after_upgrade"));
    }
}
