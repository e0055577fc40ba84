/*
 * Checks that the static native-ad facade passes its calls to the manager of whichever builder it
 * was given, and stays quiet without one. RecordingBuilder makes a Recording, which writes each
 * call as a line into the shared Calls list, while the other builders are types the facade must
 * turn down. The Forwarders table pairs a facade method with the line it must produce, and Call
 * turns the name into the real call. Because Calls is static, a test clears it before acting. The
 * last test goes through the show scheduler and fires the stored handlers as a network would.
 */
using NuboClient;
using NuboMonetizationAds;
using NuboNativeAds;

namespace Game.Tests.Ads;

/// <summary>The native-ad facade: what it answers without a native-ad source, and every call passed on to a source's manager.</summary>
public sealed class NativeAdFacadeTests
{
    // What the managers made in a test were asked, in order.
    private static readonly List<string> Calls = new();

    /// <summary>A native-ad source that answers its shows with true and keeps the handlers it is given.</summary>
    private sealed class RecordingBuilder : INuboNativeAdsManagerBuilder
    {
        /// <summary>
        /// Hands out a new manager at each call, so anything a test needs later is kept in static
        /// members.
        /// </summary>
        public INuboNativeAdsManager NativeAdManager() => new Recording();
    }

    private sealed class Recording : INuboNativeAdsManager
    {
        /// <summary>
        /// Static, so a test can raise the callbacks without holding the manager the facade made.
        /// They keep their values between tests; the setters below must run before a test uses
        /// them.
        /// </summary>
        public static NativeAdsDidRegester? Register;
        public static NativeAdsDidClick? Click;
        public static NativeAdsDidClose? Close;

        /// <summary>
        /// Writes a placement as key, ids joined by "+", image option and platform, which gives
        /// "card:n1+n2:Cover:admob" for the one in Call.
        /// </summary>
        public void StartNativeAds(List<NuboUnityNativeAdsPlacementModel>? placements) =>
            Calls.Add("StartNativeAds " + string.Join(",", placements!.Select(p => p.placementKey + ":" + string.Join("+", p.placementIdsArray) + ":" + p.imageOption + ":" + p.platform)));

        public bool ShowBannerAdAtPlace(string? place) => Add("ShowBannerAdAtPlace " + place);

        public void DismissBannerAdAtPlace(string? place) => Add("DismissBannerAdAtPlace " + place);

        public void ShowStandardBannerAds(string? place) => Add("ShowStandardBannerAds " + place);

        public void DismissStandardBannerAds(string? place) => Add("DismissStandardBannerAds " + place);

        public void ShowSoAds(string? place) => Add("ShowSoAds " + place);

        public bool ShowBigWinAds(int reward, string? place, string? adStyle, string? chestStyle) => Add("ShowBigWinAds " + reward + " " + place + " " + adStyle + " " + chestStyle);

        public bool ShowCardAd(string? style, string? place) => Add("ShowCardAd " + style + " " + place);

        /// <summary>
        /// The assignment is an argument, so the handler is stored before Add runs; Add logs the
        /// name alone.
        /// </summary>
        public void SetNativeAdsDidRegesterHandler(NativeAdsDidRegester? handler) => Add("SetNativeAdsDidRegesterHandler", Register = handler);

        public void SetNativeAdsDidClickHandler(NativeAdsDidClick? handler) => Add("SetNativeAdsDidClickHandler", Click = handler);

        public void SetNativeAdsDidCloseHandler(NativeAdsDidClose? handler) => Add("SetNativeAdsDidCloseHandler", Close = handler);

        /// <summary>
        /// The true becomes the answer of the shows that return bool and is discarded by the void
        /// members. The second parameter exists to let the setters assign in the same expression.
        /// </summary>
        private static bool Add(string call, object? _ = null)
        {
            Calls.Add(call);
            return true;
        }
    }

    /// <summary>
    /// Has the right interface but cannot be instantiated.
    /// </summary>
    private abstract class AbstractBuilder : INuboNativeAdsManagerBuilder
    {
        public abstract INuboNativeAdsManager NativeAdManager();
    }

    /// <summary>
    /// The primary constructor leaves this type without a parameterless one, so it cannot be made
    /// from the type alone.
    /// </summary>
    private sealed class NeedsArgument(int n) : INuboNativeAdsManagerBuilder
    {
        public INuboNativeAdsManager NativeAdManager() => throw new InvalidOperationException(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Its constructor logs, so an empty Calls list proves the facade checked the type before
    /// making an instance.
    /// </summary>
    private sealed class NotABuilder
    {
        public NotABuilder() => Calls.Add("a type that is no builder was made");
    }

    /// <summary>
    /// Can be constructed; the failure comes when it is asked for its manager.
    /// </summary>
    private sealed class FailingBuilder : INuboNativeAdsManagerBuilder
    {
        public INuboNativeAdsManager NativeAdManager() => throw new InvalidOperationException("no source");
    }

    // Every forwarder of the facade with the interface operation it must reach.
    public static TheoryData<string, string> Forwarders => new()
    {
        { "StartNativeAds", "StartNativeAds card:n1+n2:Cover:admob" },
        { "ShowSoAd", "ShowSoAds so" },
        { "ShowBannerAd", "ShowBannerAdAtPlace top" },
        { "DismissBannerAd", "DismissBannerAdAtPlace top" },
        { "ShowStandardBannerAds", "ShowStandardBannerAds bottom" },
        { "DismissStandardBannerAds", "DismissStandardBannerAds bottom" },
        { "ShowBigWinAds", "ShowBigWinAds 250 win big_win_big chest_1" },
        { "ShowCardAd", "ShowCardAd card_flat shop" },
        { "SetNativeAdsDidRegesterHandler", "SetNativeAdsDidRegesterHandler" },
        { "SetNativeAdsDidClickHandler", "SetNativeAdsDidClickHandler" },
        { "SetNativeAdsDidCloseHandler", "SetNativeAdsDidCloseHandler" },
    };

    // Calls one forwarder; the two shows answer.
    private static bool? Call(string forwarder)
    {
        // Null stands for a forwarder without an answer, which keeps it apart from a show that
        // answered false. The default branch is the close handler, so a new table row needs its
        // own case or it will end up there.
        switch (forwarder)
        {
            case "StartNativeAds":
                // These arguments must match the table's expected line.
                NuboNativeAdHelper.StartNativeAds([new NuboUnityNativeAdsPlacementModel("card", ["n1", "n2"], NuboUnityNativeAdsLoadImageOption.Cover, NuboUnityNativeAdsPlatform.admob)]);
                return null;
            case "ShowSoAd": NuboNativeAdHelper.ShowSoAd("so"); return null;
            case "ShowBannerAd": NuboNativeAdHelper.ShowBannerAd("top"); return null;
            case "DismissBannerAd": NuboNativeAdHelper.DismissBannerAd("top"); return null;
            case "ShowStandardBannerAds": NuboNativeAdHelper.ShowStandardBannerAds("bottom"); return null;
            case "DismissStandardBannerAds": NuboNativeAdHelper.DismissStandardBannerAds("bottom"); return null;
            case "ShowBigWinAds": return NuboNativeAdHelper.ShowBigWinAds(250, "win", "big_win_big", "chest_1");
            case "ShowCardAd": return NuboNativeAdHelper.ShowCardAd("card_flat", "shop");
            case "SetNativeAdsDidRegesterHandler": NuboNativeAdHelper.SetNativeAdsDidRegesterHandler((_, _, _, _, _) => { }); return null;
            case "SetNativeAdsDidClickHandler": NuboNativeAdHelper.SetNativeAdsDidClickHandler((_, _, _, _, _) => { }); return null;
            default: NuboNativeAdHelper.SetNativeAdsDidCloseHandler((_, _, _, _, _) => { }); return null;
        }
    }

    /// <summary>
    /// The list must hold exactly the one line, so neither initialising nor a forwarder may call
    /// the manager a second time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forwarders))]
    public void EachCallReachesTheManagerOfTheBuilderItWasInitialisedWith(string forwarder, string reached)
    {
        using var w = new GameWorld();
        Calls.Clear();
        NuboNativeAdHelper.InitializeBuilder(typeof(RecordingBuilder));
        Assert.IsType<RecordingBuilder>(NuboNativeAdHelper.Builder);
        var answer = Call(forwarder);
        Assert.Equal([reached], Calls);
        if (answer != null) Assert.True(answer);
    }

    /// <summary>
    /// Relies on a new GameWorld starting without a builder, whichever test ran before. The two
    /// shows must answer false; the other calls answer null here and must not throw.
    /// </summary>
    [Fact]
    public void WithoutABuilderTheShowsAnswerFalseAndTheRestDoNothing()
    {
        using var w = new GameWorld();
        Calls.Clear();
        foreach (var forwarder in Forwarders.Select(row => (string)row[0]))
            Assert.Equal(forwarder is "ShowBigWinAds" or "ShowCardAd" ? false : null, Call(forwarder));
        Assert.Empty(Calls);
        Assert.Null(NuboNativeAdHelper.Manager);
    }

    /// <summary>
    /// IsType demands the exact type, so a wrapper or subclass made by the generic form would fail.
    /// </summary>
    [Fact]
    public void TheGenericFormAndTheTypeFormKeepTheSameBuilder()
    {
        using var w = new GameWorld();
        NuboNativeAdHelper.InitializeBuilder<RecordingBuilder>();
        Assert.IsType<RecordingBuilder>(NuboNativeAdHelper.Builder);
        Assert.IsType<Recording>(NuboNativeAdHelper.Manager);
    }

    /// <summary>
    /// The rows fail at different points: wrong interface, abstract, no usable constructor, a
    /// manager that throws, and no type at all. They must end alike, with no builder, no manager
    /// and a log line, and without an exception reaching the caller.
    /// </summary>
    [Theory]
    [InlineData(typeof(NotABuilder))]
    [InlineData(typeof(AbstractBuilder))]
    [InlineData(typeof(NeedsArgument))]
    [InlineData(typeof(FailingBuilder))]
    [InlineData(null)]
    public void ATypeThatCannotBeABuilderLeavesNativeAdsOffAndIsNeverMade(Type? type)
    {
        using var w = new GameWorld();
        Calls.Clear();
        NuboNativeAdHelper.InitializeBuilder(type);
        Assert.Null(NuboNativeAdHelper.Builder);
        Assert.Null(NuboNativeAdHelper.Manager);
        Assert.Empty(Calls);
        Assert.Contains(w.Logs.Lines, l => l.Contains("native ads stay off", StringComparison.Ordinal));
        // The facade stays callable after a refused type and answers as if none had been given.
        Assert.False(NuboNativeAdHelper.ShowCardAd("card", "p"));
    }

    [Fact]
    public void TheSchedulersCardAdGoesThroughTheFacadeAndItsCloseCompletesTheShow()
    {
        // Debug logging is on because the last check counts analytics lines in the log.
        using var w = new GameWorld(debugLog: true);
        Calls.Clear();
        // Enables the after-reward place with a native card style, so the scheduler's one
        // candidate is a native ad.
        NuboConfigCache.Instance.RemoteConfig.ads_display_config!.after_reward = new NuboAdDisplayPlaceConfig { enable = true, display_order = "card_flat" };
        var got = new List<AdCompletionInfo>();
        NuboAdsShowManager.Instance.ShowAdAfterReward("shop", got.Add);
        // Without a builder the show still completes, at once and with an error, so the caller is
        // not left waiting.
        Assert.Equal(NuboAdsShowManager.ErrorNativeNotReady, Assert.Single(got).errorMsg);

        NuboNativeAdHelper.InitializeBuilder<RecordingBuilder>();
        got.Clear();
        NuboAdsShowManager.Instance.ShowAdAfterReward("shop", got.Add);
        // The handlers are set before the card is shown, so a callback raised during the show
        // already has a receiver.
        Assert.Equal(["SetNativeAdsDidRegesterHandler", "SetNativeAdsDidCloseHandler", "SetNativeAdsDidClickHandler", "ShowCardAd card_flat shop"], Calls);
        // A successful show call is not yet a completion; that waits for the close below.
        Assert.Empty(got);
        Recording.Register!(NuboNativeAdsType.CardAds, "fb_an", "shop", "card", "n1");
        Recording.Close!(NuboNativeAdsType.CardAds, "fb_an", "shop", "card", "n1");
        var done = Assert.Single(got);
        // The platform and id in the result are those the callbacks carried, since the
        // configuration names neither.
        Assert.Equal((true, true, AdCompletionInfo.AdTypeNativeAds, "fb_an", "n1"), (done.isAdReady, done.showSuccess, done.adType, done.adPlatform, done.placementId));
        // A card's register and close reach the analytics, once under its key and once under its id each.
        Assert.Equal((2, 2), (w.Logs.Count("EventLogger: native_ad_register"), w.Logs.Count("value:close_shop_")));
    }
}
