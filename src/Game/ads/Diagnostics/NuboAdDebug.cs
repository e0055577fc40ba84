using NuboMonetizationAds;

namespace NuboUnityAdsHelper;

/// <summary>
/// The ads code's console logger. The platform, format, strategy and manager lines carry placement ids, so they reach
/// the engine log (and the DEBUG lines of the debug log) only in debug builds; errors and warnings always do, and their
/// callers keep ids out of them.
/// </summary>
public static class NuboAdDebug
{
    private const string VideoTag = "<color=#9400D3>[VideoLogAbout]</color>";
    private const string InterstitialTag = "<color=#00EEEE>[InterstitialLogAbout]</color>";
    private const string BannerTag = "<color=#00EE00>[BannerLogAbout]</color>";

    /// <summary>True in a debug build; the root's seams may switch it off to show a player's build.</summary>
    internal static bool DebugBuild => Game.GameRoot.Current.Seams.AdsDebugLog;

    public static void LogHard(string? info) => global::Engine.Log.Info("【NuboAdLog】:" + info);

    public static void Log(NuboMonetizationAdsPlatform platform, string? info) =>
        Write(NuboMonetizationAdsFormat.video, "<color=#9455D3>[PlatformAbout]</color>【NuboAdLog:" + platform + ": Platform】: " + info);

    /// <summary>The video or interstitial platform line by format; nothing for the other formats.</summary>
    public static void Log(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? info) =>
        ByFormat(format, info, i => LogVideo(platform, i), i => LogInterstitial(platform, i));

    public static void LogVideo(NuboMonetizationAdsPlatform platform, string? info) =>
        Write(NuboMonetizationAdsFormat.video, VideoTag + "【NuboAdLog:" + platform + ": VideoSDK】: " + info);

    public static void LogInterstitial(NuboMonetizationAdsPlatform platform, string? info) =>
        Write(NuboMonetizationAdsFormat.interstitials, InterstitialTag + "【NuboAdLog:" + platform + ": InterstitialSDK】:" + info);

    public static void LogBanner(NuboMonetizationAdsPlatform platform, string? info) =>
        Write(NuboMonetizationAdsFormat.banner, BannerTag + "【NuboAdLog:" + platform + ": BannerSDK】:" + info);

    /// <summary>An error line of a format, always written; it also becomes a DEBUG line of that format.</summary>
    public static void LogError(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? info)
    {
        var text = "【NuboAdLog:" + platform + ": " + format + "SDK】:" + info;
        global::Engine.Log.Error(text);
        DebugEventLogManager.Instance.LogDebugInfo(format, text);
    }

    public static void LogVideoStrategy(string? info) =>
        Write(NuboMonetizationAdsFormat.video, VideoTag + "【NuboAdLog:VideoStrategy】:" + info);

    public static void LogInterstitialStrategy(string? info) =>
        Write(NuboMonetizationAdsFormat.interstitials, InterstitialTag + "【NuboAdLog:InterstitialStrategy】:" + info);

    public static void LogBannerStrategy(string? info) =>
        Write(NuboMonetizationAdsFormat.banner, BannerTag + "【NuboAdLog:BannerStrategy】:" + info);

    /// <summary>The video or interstitial strategy line by format; nothing for the other formats.</summary>
    public static void LogStrategy(NuboMonetizationAdsFormat format, string? info) => ByFormat(format, info, LogVideoStrategy, LogInterstitialStrategy);

    /// <summary>A strategy warning, always written.</summary>
    public static void LogStrategyError(NuboMonetizationAdsFormat format, string? error) =>
        global::Engine.Log.Warn("【NuboAdLog:" + format + "Strategy】:" + error);

    public static void LogVideoManager(string? info) =>
        Write(NuboMonetizationAdsFormat.video, VideoTag + "【NuboAdLog:VideoManager】: " + info);

    public static void LogInterAdManager(string? info) =>
        Write(NuboMonetizationAdsFormat.interstitials, InterstitialTag + "【NuboAdLog:InterstitialManager】: " + info);

    public static void LogBannerManager(string? info) =>
        Write(NuboMonetizationAdsFormat.banner, BannerTag + "【NuboAdLog:BannerManager】: " + info);

    /// <summary>The video or interstitial manager line by format; nothing for the other formats.</summary>
    public static void LogManager(NuboMonetizationAdsFormat format, string? info) => ByFormat(format, info, LogVideoManager, LogInterAdManager);

    private static void ByFormat(NuboMonetizationAdsFormat format, string? info, Action<string?> video, Action<string?> interstitial)
    {
        if (format == NuboMonetizationAdsFormat.video) video(info);
        else if (format == NuboMonetizationAdsFormat.interstitials) interstitial(info);
    }

    private static void Write(NuboMonetizationAdsFormat format, string text)
    {
        if (!DebugBuild) return;
        global::Engine.Log.Info(text);
        DebugEventLogManager.Instance.LogDebugInfo(format, text);
    }
}
