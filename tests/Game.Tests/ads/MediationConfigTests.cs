/*
 * Covers how the mediation manager takes in its configuration: the percentage draw that turns
 * internal ad events on for an install, the model held for each format with its saved copy, and
 * the conversion of remote waterfall text into a model. GameSettings links separate calls, because
 * the draw and the saved model are read back from it later. Where chance matters, DrawPercent is
 * replaced before the call that draws. The last test runs the whole path, from remote JSON through
 * NuboConfigCache and startAds to the entries held for video.
 */
using System.Text.Json.Nodes;
using GameUtil;
using NuboClient;
using NuboMonetizationAds;
using NuboUnityNetwork;
using ZuEventSystem;

namespace Game.Tests.Ads;

public sealed class MediationConfigTests
{
    private const NuboMonetizationAdsFormat Video = NuboMonetizationAdsFormat.video;

    private static NuboMonetizationAdsManager M => NuboMonetizationAdsManager.Instance;

    /// <summary>
    /// A draw has 100 possible values, 0 to 99, and a positive state means on. Percentage 1 must
    /// therefore accept one value and 100 must accept all of them; an off-by-one comparison would
    /// show at these ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    public void EveryDrawFromZeroToNinetyNineSwitchesOnExactlyThePercentage(int percentage, int on) =>
        Assert.Equal(on, Enumerable.Range(0, 100).Count(r => NuboMonetizationAdsManager.InternalEventState(percentage, r) > 0));

    /// <summary>
    /// The bounds are numbers of installs out of 10000. One percent should give about 100, so 50 to
    /// 150 is allowed, while 0 and 100 percent leave no room for chance and must be exact.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 50, 150)]
    [InlineData(50, 4800, 5200)]
    [InlineData(99, 9850, 9950)]
    [InlineData(100, 10000, 10000)]
    public void InstallsDrawnWithASeededGeneratorFollowThePercentage(int percentage, int least, int most)
    {
        using var w = new GameWorld();
        // The fixed seed repeats the same draws on each run, so the range check cannot fail by bad
        // luck.
        var random = new Random(24);
        var on = 0;
        for (var install = 0; install < 10000; install++)
        {
            // A new install: nothing stored, a fresh process.
            GameSettings.Store.DeleteKey(NuboMonetizationAdsManager.AdInternalEventPercentageKey);
            GameSettings.Store.DeleteKey(NuboMonetizationAdsManager.AdInternalEventStateKey);
            // A new manager carries no decision over from the previous round. The tracker is
            // shared between rounds, though, so the call has to set its switch to off as well as
            // on, or an earlier "on" would be counted again.
            var manager = new NuboMonetizationAdsManager { DrawPercent = () => random.Next(100) };
            manager.mEnableAdInternalEventByPercentage(percentage);
            if (ZuEventTracker.Instance.AdInternalEventEnable) on++;
        }
        Assert.InRange(on, least, most);
    }

    /// <summary>
    /// A stored state of 1 is on, -1 is off and 0 is not drawn yet. An unchanged percentage keeps
    /// the state without a draw, as in the rows with 20 and 20. A changed one draws again, so 20 to
    /// 0 turns an install off and 30 to 100 turns one on.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 20, false, true)]
    [InlineData(20, -1, 20, false, false)]
    [InlineData(20, 1, 0, true, false)]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(30, -1, 100, true, true)]
    public void AnInstallKeepsItsDrawUntilThePercentageChanges(int storedPercentage, int storedState, int percentage, bool draws, bool on)
    {
        using var w = new GameWorld();
        GameSettings.Store.SetInt(NuboMonetizationAdsManager.AdInternalEventPercentageKey, storedPercentage);
        GameSettings.Store.SetInt(NuboMonetizationAdsManager.AdInternalEventStateKey, storedState);
        var drawn = 0;
        // Zero is the lowest possible draw: it turns on any percentage above 0, and yet must not
        // turn on 0 percent.
        M.DrawPercent = () =>
        {
            drawn++;
            return 0;
        };
        M.mEnableAdInternalEventByPercentage(percentage);
        Assert.Equal((draws, on), (drawn == 1, ZuEventTracker.Instance.AdInternalEventEnable));
        Assert.Equal(percentage, GameSettings.Store.GetInt(NuboMonetizationAdsManager.AdInternalEventPercentageKey));
        // The state stays 0 only in the row where nothing was stored and no draw took place; other
        // installs that are off hold -1. For 20, 1, 0 the new draw replaces the stored 1 with -1.
        Assert.Equal(on ? 1 : storedState == 0 && !draws ? 0 : -1, GameSettings.Store.GetInt(NuboMonetizationAdsManager.AdInternalEventStateKey));
    }

    [Fact]
    public void OnlyTheFirstFormatConfiguredDecides()
    {
        using var w = new GameWorld();
        // Internal events start switched off, so finding them on later proves that the first
        // configuration did it.
        TrackedEvents.Start(adInternal: false);
        // 29 is the highest draw that 30 percent still accepts.
        M.DrawPercent = () => 29;
        M.ConfigMonetizationAds(Video, new NuboMonetizationAdsInitializationModel { internalEventPercentage = 30 });
        // This model leaves its percentage at the default. If it decided again, the stored 30
        // would be overwritten and the check below would fail.
        M.ConfigMonetizationAds(NuboMonetizationAdsFormat.interstitials, new NuboMonetizationAdsInitializationModel());
        Assert.True(ZuEventTracker.Instance.AdInternalEventEnable);
        Assert.Equal(30, GameSettings.Store.GetInt(NuboMonetizationAdsManager.AdInternalEventPercentageKey));
        Assert.Equal(NuboMonetizationAdsManager.Version, ZuEventTracker.Instance.CommonData!.ad_sdk_version);
        Assert.Equal(["launch"], TrackedEvents.Ad.Select(r => r.event_name));
    }

    [Fact]
    public void EntriesAreNumberedButTheSavedCopyKeepsThePositionsTheyArrivedWith()
    {
        using var w = new GameWorld();
        var model = FakeTurk.Model((NuboMonetizationAdsPlatform.admob, "A", 2), (NuboMonetizationAdsPlatform.vungle, "B", 1), (NuboMonetizationAdsPlatform.admob, "C", 1));
        // The same odd position on each entry shows which copy was renumbered: the model in use
        // gets 1, 2, 3 from list order, while the saved text keeps the 7s.
        foreach (var entry in model.placementModels[0].placementIdModels) entry.placementOrder = 7;
        M.ConfigMonetizationAds(Video, model);
        Assert.Equal(new[] { 1, 2, 3 }, M.GetMonetizationInitializationConfig(Video)!.placementModels[0].placementIdModels.Select(e => e.placementOrder));
        // The key is written out instead of built with SavedConfigKey, so a change in its form,
        // which would leave existing saved copies unfound, fails here.
        var saved = GameSettings.GetString("video_nubo_monetization_ads_local_saved_config_key");
        Assert.StartsWith("{\"management_config\":{\"cap_reset_interval\":0},\"SDKs\":{", saved);
        Assert.Contains("{\"platform\":6,\"placementId\":\"A\",\"cap\":2,\"placementOrder\":7}", saved);
    }

    [Fact]
    public void WithoutAModelTheSavedCopyIsUsedAndWithoutACopyNothingIsConfigured()
    {
        using var w = new GameWorld();
        M.ConfigMonetizationAds(NuboMonetizationAdsFormat.interstitials, null);
        Assert.Null(M.GetMonetizationInitializationConfig(NuboMonetizationAdsFormat.interstitials));

        // A saved copy may hold nulls for whole sections, for a placement and for an entry.
        // Restoring drops the null list items, and the surviving entry is numbered 1 although it
        // was saved with 0.
        GameSettings.SetString(NuboMonetizationAdsManager.SavedConfigKey(Video),
            "{\"management_config\":null,\"SDKs\":null,\"placementModels\":[null,{\"placementKey\":\"global\",\"placementIdModels\":[{\"platform\":6,\"placementId\":\"A\",\"cap\":2,\"placementOrder\":0},null]}],\"internalEventPercentage\":0}");
        M.ConfigMonetizationAds(Video, null);
        var restored = M.GetMonetizationInitializationConfig(Video)!;
        var entry = Assert.Single(restored.GetPlacementModel(NuboMonetizationAdsPlacementKey.global)!.placementIdModels);
        Assert.Equal(("A", 2, 1), (entry.placementId, entry.cap, entry.placementOrder));

        // A number where a list belongs makes the copy unreadable: that is logged once and leaves
        // the format unconfigured, without an exception.
        GameSettings.SetString(NuboMonetizationAdsManager.SavedConfigKey(NuboMonetizationAdsFormat.banner), "{\"placementModels\":7}");
        M.ConfigMonetizationAds(NuboMonetizationAdsFormat.banner, null);
        Assert.Null(M.GetMonetizationInitializationConfig(NuboMonetizationAdsFormat.banner));
        Assert.Equal(1, w.Logs.Count("saved banner mediation config unreadable"));
    }

    /// <summary>
    /// Some platforms use a block with a different name, as fb_an does with facebook; those without
    /// a block, including the count member, give null.
    /// </summary>
    [Theory]
    [InlineData(NuboMonetizationAdsPlatform.fb_an, "facebook")]
    [InlineData(NuboMonetizationAdsPlatform.bytedance_union, "bytedance")]
    [InlineData(NuboMonetizationAdsPlatform.fyber, null)]
    [InlineData(NuboMonetizationAdsPlatform.count, null)]
    [InlineData(NuboMonetizationAdsPlatform.mintegral, "mintegral")]
    public void APlatformReadsItsNetworksBlock(NuboMonetizationAdsPlatform platform, string? block)
    {
        var sdks = new NuboMonetizationAdsInitializationSDKModels();
        // Filling each field with its own name as app_id lets the result tell which field was
        // read.
        foreach (var field in typeof(NuboMonetizationAdsInitializationSDKModels).GetFields())
            field.SetValue(sdks, new NuboMonetizationAdsInitializationSDK { app_id = field.Name });
        Assert.Equal(block, sdks.GetSDKConfig(platform)?.app_id);
    }

    [Fact]
    public void AMalformedWaterfallTableLoadsWhatIsValid()
    {
        using var w = new GameWorld();
        const string text = """
            {"sdk_config":{"admob":{"app_id":"a"}},
             "placement_config":{
               "global":[null, 6, ["admob#x#1"], {"admob":"y"}, true, "admob#g1#2", "Vungle#g2#many", "admob, vungle#g3#1", "count#g4#1", "banner#g5#1", "", "ADMOB#g6"],
               "negative":"admob#n1#1"},
             "management_config":{"cap_reset_interval":600}}
            """;
        var section = NuboJson.Read<NuboVideoAdsConfig>(text);
        var model = NuboVideoAdConfigConvert.toInitializationModel(section)!;
        var global = model.placementModels[0].placementIdModels;
        // Three of twelve entries survive. Network names match in any letter case, and a cap that
        // is unreadable ("many") or absent (g6) becomes 1.
        Assert.Equal(new[] { ("g1", 2), ("g2", 1), ("g6", 1) }, global.Select(e => (e.placementId, e.cap)));
        Assert.Equal(new[] { NuboMonetizationAdsPlatform.admob, NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsPlatform.admob }, global.Select(e => e.platform));
        // A placement whose value is text instead of a list is kept, but with no entries.
        Assert.Empty(model.placementModels[1].placementIdModels);
        Assert.Equal(("a", 600), (model.SDKs.admob!.app_id, model.management_config.cap_reset_interval));
        // The nine are the five items that aren't strings, the empty string, and the entries for
        // g3, g4 and g5. The g3 entry matters because .NET enum parsing accepts comma-separated
        // names, so "admob, vungle" could otherwise pass as a platform.
        Assert.Equal(9, w.Logs.Count("a waterfall entry names no network and is left out"));
        Assert.Equal(1, w.Logs.Count("is not a list"));
        Assert.Equal(0, w.Logs.Count("g3"));
    }

    [Fact]
    public void ARemoteConfigurationWithAnOddWaterfallStillStartsTheVideos()
    {
        using var w = new GameWorld();
        // Only the video section of the built-in configuration is replaced, so the odd waterfall
        // is the one thing that could stop the launch.
        var config = NuboConfigCache.BuiltIn();
        var node = JsonNode.Parse(NuboJson.Write(config))!;
        node["video_config"] = JsonNode.Parse("{\"sdk_config\":{\"admob\":{}},\"placement_config\":{\"global\":[7,\"admob#v1#3\"]}}");
        var text = node.ToJsonString();
        // The config has to be reloaded before startAds, which configures the videos from it.
        NuboConfigCache.Instance.ReloadConfig(NuboJson.Read<NuboRemoteConfig>(text)!);
        NuboAppLaunchControl.startAds();
        var entry = Assert.Single(M.GetMonetizationInitializationConfig(Video)!.placementModels[0].placementIdModels);
        // The 7 is dropped before numbering, so v1 gets position 1 and not 2.
        Assert.Equal(("v1", 3, 1), (entry.placementId, entry.cap, entry.placementOrder));
    }
}
