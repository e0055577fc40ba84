/*
 * Drives the ad helpers by hand from a screen of buttons. Open creates a host object that survives
 * scene loads, and Start switches on logging and builds the screen. Init SDK starts the chosen
 * formats with what Model reads, filters and converts, and the play buttons act only once a helper
 * reports an ad ready. The network and format buttons change the options kept by
 * TestDemoDebugOptionManager, which InitSDK and Model read, so a change takes effect with the next
 * start and not on a running helper.
 */
using NuboUnityAdsHelper;
using NuboUnityNetwork;

namespace NuboMonetizationAds;

/// <summary>
/// The developer scene for trying the mediation without the game: starts each switched-on format from its packaged demo
/// configuration, plays it for the place "demo" and opens the ads console. Debug builds only.
/// </summary>
public sealed class TestAds : Behaviour
{
    public const string Place = "demo";
    public const string VideoConfig = "Data/Ads/video_ad_demo_config.json";
    public const string InterstitialConfig = "Data/Ads/interstitial_ad_demo_config.json";
    public const string BannerConfig = "Data/Ads/banner_ad_demo_config_android.json";

    private Text? _options;
    private Text? _banner;
    private GameObject? _strip;

    /// <summary>Opens the scene over whatever runs; null (and a log line) in a release build.</summary>
    public static TestAds? Open()
    {
        if (!RavoView.RavoDebugView.IsAvailable)
        {
            Log.Warn("ads test scene refused: this is not a debug build");
            return null;
        }

        var host = new GameObject(nameof(TestAds));
        GameObject.KeepOnSceneLoad(host);
        host.AddComponent<NuboMonetizationAdsDemoGUI>();
        return host.AddComponent<TestAds>();
    }

    protected override void Start()
    {
        // Done here as well as by the console, so logging does not wait for the console to be
        // opened.
        DebugEventLogManager.EnableDebugLog();
        Build();
    }

    // Unscaled: the scene opens over a game whose first guide may have stopped its clock.
    public void InitSDK()
    {
        // Formats are checked when the button is pressed, but Model runs inside the delayed
        // action. A network toggled within those two seconds therefore still counts, while a
        // format toggled then does not.
        var options = TestDemoDebugOptionManager.Instance;
        if (options.isAdsFormatOn(NuboMonetizationAdsFormat.video))
            Schedule(Delay.UnscaledSeconds(2), () => NuboVideoAdHelper.Instance.StartWithConfigure(Model(NuboMonetizationAdsFormat.video, VideoConfig)));
        if (options.isAdsFormatOn(NuboMonetizationAdsFormat.interstitials))
            Schedule(Delay.UnscaledSeconds(2), () => NuboInterstitialHelper.Instance.StartWithConfigure(Model(NuboMonetizationAdsFormat.interstitials, InterstitialConfig)));
        if (options.isAdsFormatOn(NuboMonetizationAdsFormat.banner))
        {
            NuboBannerAdHelper.Instance.StartWithConfigure(null);
            Schedule(Delay.UnscaledSeconds(2), () => NuboBannerAdHelper.Instance.StartWithConfigure(Model(NuboMonetizationAdsFormat.banner, BannerConfig)));
        }
    }

    public void PlayVideo()
    {
        if (NuboVideoAdHelper.Instance.IsVideoReady(Place, NuboMonetizationAdsPlacementKey.global, false))
            NuboVideoAdHelper.Instance.PlayVideo(Place, NuboMonetizationAdsPlacementKey.global);
    }

    public void PlayInterstitial()
    {
        if (NuboInterstitialHelper.Instance.IsInterstitialReady(Place, NuboMonetizationAdsPlacementKey.global, false))
            NuboInterstitialHelper.Instance.ShowInterstitial(Place, NuboMonetizationAdsPlacementKey.global);
    }

    public void PlayBanner()
    {
        if (!NuboBannerAdHelper.Instance.IsBannerReady(Place, NuboMonetizationAdsPlacementKey.global, false)) return;
        var shown = NuboBannerAdHelper.Instance.ShowBanner(Place, NuboMonetizationAdsPlacementKey.global);
        // ShowBanner can return null, in which case the strip stays as it was. Otherwise the strip
        // names the network and placement that served the banner.
        if (shown != null && _banner != null)
        {
            _banner.Value = "BANNER  " + shown.platform + "  " + shown.placementId;
            _strip?.SetActive(true);
        }
    }

    public void ShowLog() => DebugEventLogController.ShowDebugView();

    /// <summary>Reads, filters and converts a demo configuration; null when the resource is missing or does not parse.</summary>
    public static NuboMonetizationAdsInitializationModel? Model(NuboMonetizationAdsFormat format, string resource)
    {
        // A null result is passed on to StartWithConfigure by the delayed actions in InitSDK,
        // without a check there.
        var config = NuboJson.TryRead<NuboTestAnalysisAdsConfig>(TextAssetLoader.Load(resource), "the demo config " + resource);
        if (config == null) return null;
        // The filter edits config in place, so it has to run before the conversion. With "sen"
        // switched off, its block and its global entries are gone by then, while negative entries
        // are left in.
        TestDemoDebugOptionManager.Instance.filterVideoAdConfigBaseTestConfig(config);
        var model = NuboMonetizationAdsConfigConvert.ToInitializationModel(config);
        model.internalEventPercentage = 100;
        Log.Info(format + " Initializtion Model " + NuboJson.Write(model));
        return model;
    }

    private void Build()
    {
        var t = DebugViewKit.Screen("TestAdsCanvas", 900, new Color(0.1f, 0.12f, 0.16f, 1f), out var root);
        // The canvas is separate from the host object that Open keeps, so it needs its own call to
        // survive a scene load.
        GameObject.KeepOnSceneLoad(root);
        // Offset from the top edge, growing more negative down the screen; each section below
        // starts from where the last one left it.
        var y = -80f;
        Label(t, "Ads test", new Vector2(0, y), 56);
        // Each pass lowers y by 120 before placing its button, so the five sit at -200, -320,
        // -440, -560 and -680. They are 1080 - 2 * 280 = 520 wide.
        foreach (var (caption, act) in new (string, Action)[] { ("Init SDK", InitSDK), ("Play video", PlayVideo), ("Play interstitial", PlayInterstitial), ("Play banner", PlayBanner), ("Show log", ShowLog) })
            // Narrow enough to clear the debug corner on the left.
            DebugViewKit.Button(t, caption, new Vector2(0, y -= 120), new Vector2(1080 - 2 * (DebugViewKit.CornerWidth + 10), 96), act);
        var options = TestDemoDebugOptionManager.Instance;
        var col = 0;
        // Lays the networks out in three columns, filling each row before the next. The fifth has
        // col 4, so it goes to the middle column (4 % 3 = 1) of the second row (4 / 3 = 1), at x 0
        // and y -900.
        foreach (var (platform, _) in TestDemoDebugOptionManager.Networks)
        {
            var p = platform;
            DebugViewKit.Button(t, p, new Vector2(-360 + col % 3 * 360, y - 130 - col / 3 * 90), new Vector2(330, 76), () => { options.togglePlatform(p); Refresh(); });
            col++;
        }

        // Skips the network grid: 13 networks in three columns take five rows. A sixteenth would
        // start a sixth row and run into the format buttons unless the 5 is raised.
        y -= 130 + 5 * 90;
        // The column follows from the enum value: 1 gives x -360, 2 gives 0 and 3 gives 360.
        foreach (var format in new[] { NuboMonetizationAdsFormat.video, NuboMonetizationAdsFormat.interstitials, NuboMonetizationAdsFormat.banner })
            DebugViewKit.Button(t, format.ToString(), new Vector2(-360 + (int)(format - 1) * 360, y), new Vector2(330, 76), () => { options.toggleAdsFormat(format); Refresh(); });
        _options = Label(t, "", new Vector2(0, y - 120), 34);
        var strip = GameObject.CreateUI("Banner", root.Transform);
        strip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(1080, 160));
        strip.AddComponent<Image>().Color = new Color(0.95f, 0.8f, 0.2f);
        _banner = Label(strip.RectTransform, "", Vector2.Zero, 44);
        _banner.Color = Color.Black;
        _banner.RectTransform.Stretch();
        _strip = strip;
        // Hidden until PlayBanner first gets a banner to show.
        strip.SetActive(false);
        // Comes after _options is assigned, since Refresh writes nothing while that label is null.
        Refresh();
    }

    private void Refresh()
    {
        var o = TestDemoDebugOptionManager.Instance;
        if (_options != null) _options.Value = "Platforms: " + o.availablePlatformsString() + "\nAdsFormat: " + o.availableTypesString();
    }

    private static Text Label(RectTransform parent, string value, Vector2 position, int size) => DebugViewKit.Label(parent, value, position, size);
}
