/*
 * Covers the two ways text gets into the test scene: demo configuration entries of the form
 * network#id#cap, and the stored list of ad formats. The first theory runs the filter and then the
 * converter, so it checks the configuration the scene would start with. The others feed single
 * strings, where unreadable input must be skipped and not stop the scene.
 */
using NuboMonetizationAds;

namespace Game.Tests.Ads;

/// <summary>The test scene's demo configuration: the network filter, the conversion and input it must survive.</summary>
public sealed class TestSceneConfigTests
{
    /// <summary>
    /// The global list holds traps for the filter: "admob#sensor-2" contains "sen" inside its id,
    /// and "ADMOB#ad-2" differs in case. Only the network field may decide, and case must not
    /// matter.
    /// </summary>
    private static NuboTestAnalysisAdsConfig Demo() => new()
    {
        sdk_config = new() { ["facebook"] = new(), ["admob"] = new(), ["sen"] = new(), ["bytedance"] = new() },
        placement_config = new()
        {
            ["global"] = ["facebook#fb-1#2", "admob#ad-1#3", "sen#s-1#1", "bytedance#bd-1#1", "admob#sensor-2#1", "ADMOB#ad-2#1"],
            ["negative"] = ["admob#neg-1#1"],
        },
    };

    [Theory]
    [InlineData("fb_an", "facebook", "fb-1")]
    [InlineData("bytedance_union", "bytedance", "bd-1")]
    [InlineData("sen", "sen", "s-1")]
    [InlineData("admob", "admob", "ad-1,sensor-2,ad-2")]
    public void OnlyTheSwitchedOnNetworkKeepsItsBlockAndItsGlobalEntries(string on, string block, string ids)
    {
        using var w = new GameWorld();
        var options = TestDemoDebugOptionManager.Instance;
        options.togglePlatform(on);
        var config = Demo();
        options.filterVideoAdConfigBaseTestConfig(config);
        Assert.Equal([block], config.sdk_config!.Keys);
        var model = NuboMonetizationAdsConfigConvert.ToInitializationModel(config);
        Assert.Equal(ids, string.Join(",", model.placementModels[0].placementIdModels.Select(m => m.placementId)));
        // The negative waterfall is not filtered: its admob entry stays even when another network
        // is switched on.
        Assert.Equal("neg-1", Assert.Single(model.placementModels[1].placementIdModels).placementId);
    }

    /// <summary>
    /// A missing cap counts as 1, but a cap that is present and unreadable, such as "lots", rejects
    /// the entry. A bare number as the network is refused too, although Enum.Parse would accept
    /// one.
    /// </summary>
    [Theory]
    [InlineData("admob#a#4", "admob", "a", 4)]
    [InlineData("admob#a", "admob", "a", 1)]
    [InlineData("admob", "admob", "", 1)]
    [InlineData("facebook#f#2", "fb_an", "f", 2)]
    [InlineData("Vungle#v#1", "vungle", "v", 1)]
    [InlineData("nowhere#x#1", null, null, 0)]
    [InlineData("count#x#1", null, null, 0)]
    [InlineData("3#x#1", null, null, 0)]
    [InlineData("admob#x#lots", null, null, 0)]
    [InlineData("", null, null, 0)]
    public void EntriesAreReadOrSkippedWithoutThrowing(string entry, string? platform, string? id, int cap)
    {
        using var w = new GameWorld();
        using var logs = new LogCapture();
        var model = NuboMonetizationAdsConfigConvert.placementIdModel(entry);
        Assert.Equal(platform, model?.platform.ToString());
        Assert.Equal(id, model?.placementId);
        // A skipped entry must leave a log line quoting its text, so that a typing mistake in the
        // configuration can be found.
        if (model == null) Assert.Contains(logs.Lines, l => l.Contains(entry + "\"", StringComparison.Ordinal));
        else Assert.Equal(cap, model.cap);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Video,BANNER", "video,banner")]
    [InlineData("video,nonsense,7,interstitials", "video,interstitials")]
    public void StoredFormatsAreReadBackAndBadPiecesSkipped(string stored, string read)
    {
        using var w = new GameWorld();
        // The text goes into the settings store before the option manager is asked for its
        // formats.
        GameUtil.GameSettings.Store.SetString(TestDemoDebugOptionManager.TypesKey, stored);
        Assert.Equal(read, TestDemoDebugOptionManager.Instance.availableTypesString());
    }
}
