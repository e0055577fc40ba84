/*
 * Checks how NuboMonetizationAdsCache counts shows against caps and stores ads that are ready.
 * NewCache() gives it a clock that reads _now, so a test moves time by assigning that field.
 * Config comes first in each test and sets one format's caps and reset period;
 * OnShowMonetizationAds then uses the cap up and IsCapReached reports it. The last test follows
 * ready ads instead, from caching to taking, along with the events they cause.
 */
using NuboMonetizationAds;
using ZuEventSystem;

namespace Game.Tests.Ads;

public sealed class MediationCacheTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;
    private const NuboMonetizationAdsFormat Inter = NuboMonetizationAdsFormat.interstitials;

    /// <summary>
    /// Starts at 100 rather than 0, so a period has to be measured from the moment of Config: the
    /// default 1800 ends at 1900, not at 1800.
    /// </summary>
    private double _now = 100;

    private NuboMonetizationAdsCache NewCache() => new(() => _now);

    /// <summary>
    /// Builds a single "global" placement in which each id belongs to admob, so tests vary only ids
    /// and caps.
    /// </summary>
    private static List<NuboMonetizationAdsPlacementModel> Waterfall(params (string Id, int Cap)[] entries) =>
        [new NuboMonetizationAdsPlacementModel("global", entries.Select(e => new NuboMonetizationAdsPlacementIdModel(NuboMonetizationAdsPlatform.admob, e.Id, e.Cap)).ToList())];

    [Fact]
    public void CapsMatchTheExactKeyOnly()
    {
        using var w = new GameWorld();
        var cache = NewCache();
        // The capped id XY123Z contains the uncapped id 123, so a lookup by substring would
        // wrongly cap 123.
        cache.Config(Video, Waterfall(("XY123Z", 0), ("123", 3)), 0);
        Assert.True(cache.IsCapReached(Video, "global", "XY123Z"));
        Assert.False(cache.IsCapReached(Video, "global", "123"));
        // Ids that merely appear inside a capped key are not that key's id.
        Assert.False(cache.IsCapReached(Video, "global", "Y123"));
        // "glob" is a piece of the key video_global_XY123Z, which has the form format, placement,
        // id. The two checks after it change one part of the key each, the placement and then the
        // format.
        Assert.False(cache.IsCapReached(Video, "global", "glob"));
        Assert.False(cache.IsCapReached(Video, "negative", "XY123Z"));
        Assert.False(cache.IsCapReached(Inter, "global", "XY123Z"));
    }

    [Fact]
    public void ShowsUseTheCapUntilTheFormatsPeriodEnds()
    {
        using var w = new GameWorld();
        var cache = NewCache();
        // A period of 0 means none was configured, and the default of 1800 applies.
        cache.Config(Video, Waterfall(("A", 2)), 0);
        Assert.Equal(NuboMonetizationAdsCache.DefaultCapResetInterval, cache.CapResetInterval(Video));
        cache.OnShowMonetizationAds(Video, "A", "global");
        Assert.False(cache.IsCapReached(Video, "global", "A"));
        cache.OnShowMonetizationAds(Video, "A", "global");
        Assert.True(cache.IsCapReached(Video, "global", "A"));
        // Just short of the full period the cap still holds; at exactly 1800 it is lifted, so the
        // end counts as part of the new period.
        _now = 100 + 1799.9;
        Assert.True(cache.IsCapReached(Video, "global", "A"));
        _now = 100 + 1800;
        Assert.False(cache.IsCapReached(Video, "global", "A"));
        // The reset gives back the configured cap of 2, not an uncapped count.
        Assert.Equal(2, cache.RemainingShows("video_global_A"));
    }

    [Fact]
    public void EachFormatHasItsOwnPeriodAndClock()
    {
        using var w = new GameWorld();
        var cache = NewCache();
        cache.Config(Video, Waterfall(("A", 1)), 600);
        _now = 400;
        // A negative period is treated like 0 and becomes 1800. Configured at 400, the
        // interstitial clock runs out at 2200, while the video clock started at 100 and runs out
        // at 700.
        cache.Config(Inter, Waterfall(("A", 1)), -5);
        Assert.Equal((600, 1800), (cache.CapResetInterval(Video), cache.CapResetInterval(Inter)));
        cache.OnShowMonetizationAds(Video, "A", "global");
        cache.OnShowMonetizationAds(Inter, "A", "global");

        // The video period ends at 700; its reset leaves the interstitial clock (started at 400) alone.
        _now = 700;
        Assert.False(cache.IsCapReached(Video, "global", "A"));
        Assert.True(cache.IsCapReached(Inter, "global", "A"));
        _now = 2199;
        Assert.True(cache.IsCapReached(Inter, "global", "A"));
        _now = 2200;
        Assert.False(cache.IsCapReached(Inter, "global", "A"));
    }

    /// <summary>
    /// Zero and negative caps count as reached before any show, so they turn an entry off rather
    /// than making it unlimited.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void AConfiguredCapOfNothingCapsFromTheStart(int cap, bool capped)
    {
        using var w = new GameWorld();
        var cache = NewCache();
        cache.Config(Video, Waterfall(("A", cap)), 0);
        Assert.Equal(capped, cache.IsCapReached(Video, "global", "A"));
    }

    [Fact]
    public void AShowOfAnUnconfiguredIdCountsDownFromTheUncappedStart()
    {
        using var w = new GameWorld();
        var cache = NewCache();
        cache.Config(Video, Waterfall(("A", 1)), 0);
        cache.OnShowMonetizationAds(Video, "B", "global");
        // An id missing from the waterfall starts at 999, and one show leaves 998.
        Assert.Equal(998, cache.RemainingShows("video_global_B"));
        Assert.False(cache.IsCapReached(Video, "global", "B"));
    }

    [Fact]
    public void ReadyAdsAreKeptOnceAndTheFillAndRequestEventsFollowTheTable()
    {
        using var w = new GameWorld();
        // Tracking has to start before the first ad is cached, or the fill event counted below
        // would be missed.
        TrackedEvents.Start();
        var cache = NewCache();
        cache.Config(Video, Waterfall(("A", 1), ("B", 1)), 0);
        cache.CacheReadyMonetizationAds(Video, NuboMonetizationAdsPlatform.admob, "B", "global");
        cache.CacheReadyMonetizationAds(Video, NuboMonetizationAdsPlatform.admob, "B", "global");
        cache.CacheReadyMonetizationAds(Video, NuboMonetizationAdsPlatform.vungle, "", "global");
        // Three calls leave two ads: the second B is a duplicate, and the vungle ad is kept
        // despite its empty id.
        Assert.Equal(2, cache.GetCachedCountInPlatform(Video, NuboMonetizationAdsPlatform.admob) + cache.GetCachedCountInPlatform(Video, NuboMonetizationAdsPlatform.vungle));
        // Null and an empty id lead to the same key, in which a fixed marker takes the place of
        // the id.
        Assert.True(cache.HasCacheAtPlacementId(Video, NuboMonetizationAdsPlatform.vungle, null));
        Assert.Equal("vungle__missed_placement", NuboMonetizationAdsCache.CacheKey(NuboMonetizationAdsPlatform.vungle, ""));
        // The three caching calls together report just one fill.
        Assert.Equal(1, TrackedEvents.Count(ZuEventAdSDKInternalEventEnum.mediation_fill, ZuAdFormatNameEnum.video));
        Assert.Equal(1, w.Logs.Count("about to cache vungle ad, but the placement id is empty"));
        Assert.True(cache.HasCacheAtPlacementKey(Video, "global"));
        Assert.False(cache.HasCacheAtPlacementKey(Video, "negative"));

        // Taking removes the ad, so the same request finds nothing the second time.
        Assert.Equal("B", cache.TakeMonetizationAds(Video, NuboMonetizationAdsPlatform.admob, "B", "global")!.placementId);
        Assert.Null(cache.TakeMonetizationAds(Video, NuboMonetizationAdsPlatform.admob, "B", "global"));
        // The item still carries its empty id; the marker is used only in the key.
        Assert.Equal("", cache.TakeAnyMonetizationAds(Video, "global")!.placementId);
        Assert.Null(cache.TakeAnyMonetizationAds(Video, "global"));
        Assert.Equal(2, TrackedEvents.Count(ZuEventAdSDKInternalEventEnum.mediation_request, ZuAdFormatNameEnum.video));
        Assert.False(cache.HasCache(Video));
    }
}
