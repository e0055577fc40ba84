/*
 * Follows the ad configuration from its text entries to the running mediation. ParseEntry reads
 * one waterfall entry, toInitializationModel turns a section into a model, and
 * NuboAppLaunchControl hands the video and interstitial models to the ads manager, either at once
 * with startAds or in pieces with StartAdsInSteps. Tests that start ads first put their
 * configuration into NuboConfigCache, because the launch code takes it from there. Both ways of
 * starting share one "started" state, so whichever comes second does nothing.
 */
using Game.Tests.Ads;
using NuboClient;
using NuboMonetizationAds;
using NuboUnityNetwork;
using ZuEventSystem;

namespace Game.Tests.Client;

public sealed class AdStartTests
{
    /// <summary>
    /// Null means that the format was never handed to the mediation, which is how the tests tell
    /// "not started" from "started with empty waterfalls".
    /// </summary>
    private static NuboMonetizationAdsInitializationModel? Configured(NuboMonetizationAdsFormat format) =>
        NuboMonetizationAdsManager.Instance.GetMonetizationInitializationConfig(format);

    /// <summary>
    /// A cap that cannot be read as an int falls back to 1: empty, "x", "2.5", or 99999999999,
    /// which is too large. The test scene's converter is stricter and drops such an entry. Fields
    /// after the third are ignored.
    /// </summary>
    [Theory]
    [InlineData("facebook#f1#3", NuboMonetizationAdsPlatform.fb_an, "f1", 3)]
    [InlineData("FB_AN#f2", NuboMonetizationAdsPlatform.fb_an, "f2", 1)]
    [InlineData("vungle", NuboMonetizationAdsPlatform.vungle, "", 1)]
    [InlineData("AdMob#a#x", NuboMonetizationAdsPlatform.admob, "a", 1)]
    [InlineData("unity#u#12#later#fields", NuboMonetizationAdsPlatform.unity, "u", 12)]
    [InlineData("applovin#p#", NuboMonetizationAdsPlatform.applovin, "p", 1)]
    [InlineData("ironsource#p#2.5", NuboMonetizationAdsPlatform.ironsource, "p", 1)]
    [InlineData("mintegral#p#99999999999", NuboMonetizationAdsPlatform.mintegral, "p", 1)]
    public void AnEntryReadsAsPlatformIdAndCap(string text, NuboMonetizationAdsPlatform platform, string id, int cap)
    {
        var entry = NuboVideoAdConfigConvert.ParseEntry(text)!;
        Assert.Equal((platform, id, cap), (entry.platform, entry.placementId, entry.cap));
    }

    /// <summary>
    /// "facebook" is an alias only in lower case, while real platform names match in any case. A
    /// number and a comma-separated list are forms that Enum.Parse itself accepts, so the converter
    /// has to refuse them on its own.
    /// </summary>
    [Theory]
    [InlineData("Facebook#x")]
    [InlineData("count#x#1")]
    [InlineData("7#x#1")]
    [InlineData("vungle, unity#x")]
    [InlineData("#x")]
    [InlineData(null)]
    public void AnEntryNamingNoNetworkIsLeftOut(string? text) => Assert.Null(NuboVideoAdConfigConvert.ParseEntry(text));

    [Fact]
    public void ASectionBecomesTheGlobalThenTheNegativeWaterfallWithItsNetworksAndManagement()
    {
        var section = new NuboVideoAdsConfig
        {
            sdk_config = new NuboVideoPlatformSDKConfig { vungle = new NuboVideoSingleSDKConfig { app_id = "v", api_key = "k", id_max_failure_count = 4 } },
            placement_config = new NuboVideoPlacementConfig { global = ["vungle#g1", "nothing#x", "admob#g2#2"], negative = ["unity#n1"] },
            management_config = new NuboVideoManagementConfigModel { cap_reset_interval = 600, platform_cache_count = 9 },
        };
        var model = NuboVideoAdConfigConvert.toInitializationModel(section)!;
        Assert.Equal(new[] { "global", "negative" }, model.placementModels.Select(p => p.placementKey));
        // "nothing#x" names no network and disappears, while its neighbours keep their order.
        Assert.Equal(new[] { "g1", "g2" }, model.placementModels[0].placementIdModels.Select(e => e.placementId));
        Assert.Equal(new[] { "n1" }, model.placementModels[1].placementIdModels.Select(e => e.placementId));
        // Values the section gives are copied, and a flag it leaves out arrives as false.
        Assert.Equal(("v", "k", 4, false), (model.SDKs.vungle!.app_id, model.SDKs.vungle.api_key, model.SDKs.vungle.id_max_failure_count, model.SDKs.vungle.is_child_directed));
        // An entry in a waterfall does not create a network section: unity has n1 in the negative
        // list but no settings of its own.
        Assert.Null(model.SDKs.unity);
        Assert.Equal(600, model.management_config.cap_reset_interval);
        // The converter leaves the percentage at 0. The value from misc_config is only added when
        // the ads are started.
        Assert.Equal(0, model.internalEventPercentage);
    }

    [Fact]
    public void ASectionWithoutNetworksStartsNothingAndWithoutManagementHasNoCapInterval()
    {
        using var w = new GameWorld();
        Assert.Null(NuboVideoAdConfigConvert.toInitializationModel(new NuboVideoAdsConfig()));
        Assert.Null(NuboVideoAdConfigConvert.toInitializationModel(null));
        // The empty section and the null one each log the message once, which makes two.
        Assert.Equal(2, w.Logs.Count("video config is null or empty"));
        // An sdk_config that is present but empty is enough for a model. Only its absence means
        // that there is nothing to start.
        var model = NuboVideoAdConfigConvert.toInitializationModel(new NuboVideoAdsConfig { sdk_config = new() })!;
        Assert.Equal(0, model.management_config.cap_reset_interval);
        // Both waterfalls exist even without a placement_config, so code that indexes them needs
        // no null check.
        Assert.All(model.placementModels, p => Assert.Empty(p.placementIdModels));
    }

    [Fact]
    public void StartingAdsHandsBothFormatsToTheMediationOnce()
    {
        using var w = new GameWorld();
        var config = NuboConfigCache.BuiltIn();
        config.video_config = new NuboVideoAdsConfig
        {
            sdk_config = new NuboVideoPlatformSDKConfig { admob = new NuboVideoSingleSDKConfig { app_id = "a" } },
            placement_config = new NuboVideoPlacementConfig { global = ["admob#v1#2"] },
        };
        config.interstitial_ads_config = new NuboInterstitialAdsConfig
        {
            sdk_config = new NuboInterstitialPlatformSDKConfig { fyber = new NuboInterstitialSingleSDKConfig { app_id = "f" }, ironsource = new NuboInterstitialSingleSDKConfig { app_id = "i" } },
            placement_config = new NuboInterstitialPlacementConfig { global = ["fyber#i1", "ironsource#i2"] },
            management_config = new NuboInterstitialVideoManagementConfigModel { cap_reset_interval = 120 },
        };
        config.misc_config = new NuboMiscConfig { ad_sdk_event_percentage = 35, subscribe_config = new SubscribeConfig() };
        // The cache must hold this configuration before the start, as startAds takes no argument.
        NuboConfigCache.Instance.ReloadConfig(config);
        NuboAppLaunchControl.startAds();
        NuboAppLaunchControl.startAds();

        var video = Configured(NuboMonetizationAdsFormat.video)!;
        Assert.Equal(35, video.internalEventPercentage);
        Assert.Equal("v1", Assert.Single(video.placementModels[0].placementIdModels).placementId);
        var interstitial = Configured(NuboMonetizationAdsFormat.interstitials)!;
        // The percentage of 35 goes to the video model only, and interstitials keep 0.
        Assert.Equal(0, interstitial.internalEventPercentage);
        Assert.Equal(new[] { NuboMonetizationAdsPlatform.fyber, NuboMonetizationAdsPlatform.ironsource },
            interstitial.placementModels[0].placementIdModels.Select(e => e.platform));
        // The negative list was not configured, and it arrives as an empty waterfall at index 1
        // instead of being left out.
        Assert.Empty(interstitial.placementModels[1].placementIdModels);
        Assert.Equal("i", interstitial.SDKs.ironsource!.app_id);
        Assert.Equal(120, interstitial.management_config.cap_reset_interval);
        // The tracker receives the video section as JSON, without the interstitial one.
        Assert.Equal(NuboJson.Write(config.video_config), ZuEventTracker.Instance.AdConfig);
    }

    [Fact]
    public void TheLoadingScreensAdStartTakesThePiecesInTheirOrderAFrameApartAndOnce()
    {
        using var w = new GameWorld();
        var turks = FakeTurk.Install(NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsPlatform.ironsource);
        var config = NuboConfigCache.BuiltIn();
        config.video_config = new NuboVideoAdsConfig
        {
            sdk_config = new NuboVideoPlatformSDKConfig { vungle = new NuboVideoSingleSDKConfig { app_id = "v" } },
            placement_config = new NuboVideoPlacementConfig { global = ["vungle#v1"] },
        };
        config.interstitial_ads_config = new NuboInterstitialAdsConfig
        {
            sdk_config = new NuboInterstitialPlatformSDKConfig { ironsource = new NuboInterstitialSingleSDKConfig { app_id = "i" } },
            placement_config = new NuboInterstitialPlacementConfig { global = ["ironsource#i1"] },
        };
        NuboConfigCache.Instance.ReloadConfig(config);
        // Writes down which pieces are finished, leaving out those still open. Comparing the text
        // after each step shows the order as well as the size of each step.
        string Done() => string.Join(" ", new[]
        {
            ZuEventTracker.Instance.AdConfig == NuboJson.Write(config.video_config) ? "tracker" : "",
            Configured(NuboMonetizationAdsFormat.video) != null ? "video" : "",
            string.Join(",", turks[NuboMonetizationAdsPlatform.vungle].Loads),
            Configured(NuboMonetizationAdsFormat.interstitials) != null ? "interstitials" : "",
            string.Join(",", turks[NuboMonetizationAdsPlatform.ironsource].Loads),
        }.Where(s => s.Length > 0));

        var steps = NuboAppLaunchControl.StartAdsInSteps();
        var afterEach = new List<string>();
        while (steps.MoveNext())
        {
            // A null step means waiting for one frame, so the loading screen can draw between two
            // pieces.
            Assert.Null(steps.Current);
            afterEach.Add(Done());
        }
        // Work after the last yield runs inside the MoveNext that returns false, so the loop body
        // misses it and it is recorded here.
        afterEach.Add(Done());

        // Three yields and the end make four entries: tracker, video configuration, video request,
        // then the interstitial configuration together with its request. The last two share a
        // step.
        Assert.Equal(new[] { "tracker", "tracker video", "tracker video v1", "tracker video v1 interstitials i1" }, afterEach);
        Assert.True(NuboAppLaunchControl.AdsStarted);
        // A second routine ends without a single step, and startAds is refused as well, so v1 has
        // still been loaded only once.
        Assert.False(NuboAppLaunchControl.StartAdsInSteps().MoveNext());
        NuboAppLaunchControl.startAds();
        Assert.Equal(new[] { "v1" }, turks[NuboMonetizationAdsPlatform.vungle].Loads);
    }

    [Fact]
    public void AnInterstitialSectionWithoutNetworksStartsOnlyTheVideos()
    {
        using var w = new GameWorld();
        var config = NuboConfigCache.BuiltIn();
        config.video_config = new NuboVideoAdsConfig { sdk_config = new() };
        config.interstitial_ads_config = new NuboInterstitialAdsConfig();
        NuboConfigCache.Instance.ReloadConfig(config);
        NuboAppLaunchControl.startAds();
        Assert.NotNull(Configured(NuboMonetizationAdsFormat.video));
        Assert.Null(Configured(NuboMonetizationAdsFormat.interstitials));
        // The one message comes from the interstitial section, which has no sdk_config. The video
        // section has an empty one and passes.
        Assert.Equal(1, w.Logs.Count("video config is null or empty"));
    }

    /// <summary>
    /// Uses the shipped configuration instead of one built in the test, so a mistake in the
    /// packaged data shows up here as a missing format or as a logged problem.
    /// </summary>
    [Fact]
    public void ThePackagedConfigurationStartsBothFormatsWithoutNetworksOrErrors()
    {
        using var w = new AssetWorld(ShippedAssets.Root);
        NuboAppLaunchControl.startAds();
        Assert.NotNull(Configured(NuboMonetizationAdsFormat.video));
        Assert.NotNull(Configured(NuboMonetizationAdsFormat.interstitials));
        Assert.Equal(0, w.Problems);
    }
}
