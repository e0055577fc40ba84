using System.Text.Json.Nodes;
using NuboClient;

namespace RavoController;

/// <summary>
/// The one entry through which the game reports analytics events: each call writes its line to the log and hands the
/// event, unchanged, to every registered sink in the order they were added. A sink that fails is logged and skipped;
/// the other sinks are still served and the caller never sees the failure.
/// </summary>
public static class EventLogger
{
    /// <summary>The native message a campaign event goes out as when no in-process hook takes it.</summary>
    public const string AdCampaignSupportEventMessage = "unity_ad_campaign_support_event";

    /// <summary>The prefix of the milestone counters' settings keys.</summary>
    public const string AdCampaignEventTimesKey = "AdCampaignEventTimesKey";

    /// <summary>The name the optional in-process app-events hook is registered under.</summary>
    public const string AppEventsHookName = "FacebookInit";

    /// <summary>User-type labels by user type.</summary>
    public static readonly IReadOnlyDictionary<string, string> utMap = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["g"] = "good_user", ["m"] = "money_user", ["m2"] = "money_user", ["l"] = "lady_user",
    };

    public static readonly IReadOnlyList<int> mPlayGameTimesConfig = new[] { 5, 10, 20, 30 };
    public static readonly IReadOnlyList<int> mWatchVideoTimesConfig = new[] { 1, 2, 3, 5 };
    public static readonly IReadOnlyList<int> mInterstitialImpressionConfig = new[] { 5, 8, 10, 15 };

    /// <summary>Milestones of interstitial clicks and of native-ad clicks alike.</summary>
    public static readonly IReadOnlyList<int> mInterstitialClickConfig = new[] { 1, 2, 3 };

    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The registered sinks, in the order added.</summary>
    public static IReadOnlyList<IEventLogger> EventLoggers => S.Sinks;

    /// <summary>Adds a new sink of the type; a type already registered is not added again, so no event is reported twice.</summary>
    public static void AddEventLogger<T>() where T : IEventLogger, new()
    {
        var sinks = S.Sinks;
        if (sinks.Any(s => s.GetType() == typeof(T)))
        {
            Log.Debug("EventLogger: " + typeof(T).Name + " is already added");
            return;
        }
        sinks.Add(new T());
    }

    /// <summary>Sends one event with one key and value; with a once-key, only the first call ever is sent.</summary>
    public static void LogEvent(string eventName, string key, string value, string? logOnlyOnceKey = null)
    {
        if (!PassesOnce(logOnlyOnceKey)) return;
        if (Log.DebugMode) Line(Format("EventLogger: {0}, key:{1}, value:{2}", eventName, key, value));
        Fan(nameof(LogEvent), (eventName, key, value), static (s, e) => s.LogEvent(e.eventName, e.key, e.value));
    }

    /// <summary>Sends one event with a dictionary of parameters (the sinks are called even with none).</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? dict, string? logOnlyOnceKey = null)
    {
        if (!PassesOnce(logOnlyOnceKey)) return;
        if (dict != null) DictLine(eventName, dict);
        Fan(nameof(LogEvent), s => s.LogEvent(eventName, dict));
    }

    /// <summary>Sends a counted event with one key and value.</summary>
    public static void calEvent(string eventName, string key, string value, int number, string? logOnlyOnceKey = null)
    {
        if (!PassesOnce(logOnlyOnceKey)) return;
        if (Log.DebugMode) Line(Format("EventLogger: {0}, key:{1}, value:{2}, number:{3}", eventName, key, value, number));
        Fan(nameof(calEvent), s => s.calEvent(eventName, key, value, number));
    }

    /// <summary>Sends a counted event with a dictionary of parameters.</summary>
    public static void calEvent(string eventName, Dictionary<string, string>? dict, int number, string? logOnlyOnceKey = null)
    {
        if (!PassesOnce(logOnlyOnceKey)) return;
        if (dict != null) DictLine(eventName, dict);
        Fan(nameof(calEvent), s => s.calEvent(eventName, dict, number));
    }

    public static void SetUserLevel(int level) => Level(nameof(SetUserLevel), level, static (s, l) => s.SetUserLevel(l));

    /// <summary>Reports the start of a game level (a tutorial step, or market + "-" + floor).</summary>
    public static void OnStartGameLevel(string level) => Level(nameof(OnStartGameLevel), level, static (s, l) => s.OnStartGameLevel(l));

    /// <summary>Reports the finish of a game level.</summary>
    public static void OnFinishGameLevel(string level) => Level(nameof(OnFinishGameLevel), level, static (s, l) => s.OnFinishGameLevel(l));

    public static void OnFailGameLevel(string level) => Level(nameof(OnFailGameLevel), level, static (s, l) => s.OnFailGameLevel(l));

    // The level events write one line, "<operation>: level-><level>", then reach every sink.
    private static void Level<T>(string operation, T level, Action<IEventLogger, T> call)
    {
        Track(operation + ": level->{0}", level);
        Fan(operation, level, call);
    }

    /// <summary>Reports an item bought with diamonds.</summary>
    public static void OnGameBuy(string item, int number, double price)
    {
        Track("OnGameBuy: item->{0}, number->{1}, price->{2}", item, number, price);
        Fan(nameof(OnGameBuy), s => s.OnGameBuy(item, number, price));
    }

    public static void OnGameUse(string item, int number, double price)
    {
        Track("OnGameUse: item->{0}, number->{1}, price->{2}", item, number, price);
        Fan(nameof(OnGameUse), s => s.OnGameUse(item, number, price));
    }

    /// <summary>Reports a completed and granted purchase.</summary>
    public static void OnGamePay(double money, double coin, int source)
    {
        Track("OnGamePay: money->{0}, coin->{1}, source->{2}", money, coin, source);
        Fan(nameof(OnGamePay), s => s.OnGamePay(money, coin, source));
    }

    public static void OnGameBonus(double price, int trigger, int num, string item)
    {
        Track("OnGameBonus: price->{0}, trigger->{1}, num->{2}, item->{3}", price, trigger, num, item);
        Fan(nameof(OnGameBonus), s => s.OnGameBonus(price, trigger, num, item));
    }

    /// <summary>The current user's type label; "unknown" for no type or one without a label.</summary>
    public static string UTString()
    {
        var ut = NuboUserInfoCache.Instance.CurrentUser.ut;
        return !string.IsNullOrEmpty(ut) && utMap.TryGetValue(ut, out var label) ? label : "unknown";
    }

    public static void LogVideoStatus(string place, bool ready) =>
        LogEvent("video_states", "resultinfo", place + "_" + Ready(ready));

    public static void LogInterstitialStatus(string place, bool ready) =>
        LogEvent("interstitial_imp_result", "resultinfo", place + "_" + Ready(ready));

    public static void LogVideoDidLoad(string placementId, string platform, string result) =>
        LogEvent("video_load_result", "idinfo", placementId + "_" + platform + "_" + result);

    /// <summary>A rewarded video was watched; counts towards the video milestones.</summary>
    public static void LogWatchVideo(string platform, string placementId, string where)
    {
        LogEvent("watch_video", UTString() + "-keyinfo", where + "_" + platform + "_" + placementId);
        Loom.QueueOnMainThread(LogAdCampaignSupportEventWatchVideo);
    }

    public static void LogInterstitialDidImpression(string where, string placementKey, string placementId, string platform)
    {
        LogEvent("interstitial_register", UTString() + "-idinfo", where + "_" + placementId + "_" + platform);
        Loom.QueueOnMainThread(LogAdCampaignSupportEventInterstitialRegister);
    }

    public static void LogDidClickInterstitial(string where, string placementKey, string placementId, string platform)
    {
        LogEvent("interstitial_action", UTString() + "-keyinfo", "click_" + where + "_" + platform);
        Loom.QueueOnMainThread(LogAdCampaignSupportEventInterstitialClick);
    }

    public static void LogDidCloseInterstitial(string where, string placementKey, string placementId, string platform) =>
        LogEvent("interstitial_action", UTString() + "-keyinfo", "close_" + where + "_" + platform);

    public static void LogClickNativeAd(string platform, string place, string placementKey, string placementId)
    {
        NativeAdPair("native_ad_action", "click_", platform, place, placementKey, placementId);
        Loom.QueueOnMainThread(() => LogAdCampaignSupportEventNativeAdClick(platform));
    }

    public static void LogCloseNativeAd(string platform, string place, string placementKey, string placementId) =>
        NativeAdPair("native_ad_action", "close_", platform, place, placementKey, placementId);

    public static void LogRegisterNativeAd(string platform, string place, string placementKey, string placementId) =>
        NativeAdPair("native_ad_register", "", platform, place, placementKey, placementId);

    public static void LogClickStandardBanner(string platform, string place, string placementKey, string placementId) =>
        NativeAdPair("banner_action", "click_", platform, place, placementKey, placementId);

    public static void LogRegisterStandardBanner(string platform, string place, string placementKey, string placementId) =>
        NativeAdPair("banner_register", "", platform, place, placementKey, placementId);

    /// <summary>A game was played; counts towards the play milestones. No game: nothing.</summary>
    public static void LogPlayGame(string? game)
    {
        if (game == null) return;
        Loom.QueueOnMainThread(() => LogAdCampaignSupportEventPlayGame(game));
        LogEvent("play_game", "gameinfo", game);
    }

    public static void LogAdCampaignSupportEventPlayGame(string? game) => LogAdCampaignSupportEvent("play_game", mPlayGameTimesConfig);

    public static void LogAdCampaignSupportEventWatchVideo() => LogAdCampaignSupportEvent("watch_video", mWatchVideoTimesConfig);

    public static void LogAdCampaignSupportEventInterstitialRegister() => LogAdCampaignSupportEvent("interstitial_imp", mInterstitialImpressionConfig);

    public static void LogAdCampaignSupportEventInterstitialClick() => LogAdCampaignSupportEvent("click_interstitial", mInterstitialClickConfig);

    public static void LogAdCampaignSupportEventNativeAdClick(string? platform) => LogAdCampaignSupportEvent("click_ad", mInterstitialClickConfig);

    /// <summary>The settings key of a milestone event's counter.</summary>
    public static string mEventTimesKey(string supportEvent) => AdCampaignEventTimesKey + "_" + supportEvent;

    /// <summary>
    /// Counts one milestone event and, when the new count is one of the thresholds (or there are none), reports the
    /// campaign event "name_count". The count is written to storage before anything is reported, so a kill right
    /// after never reports the same campaign event again.
    /// </summary>
    public static void LogAdCampaignSupportEvent(string? supportEvent, IReadOnlyList<int>? thresholds)
    {
        if (string.IsNullOrEmpty(supportEvent)) return;
        var store = GameSettings.Store;
        var key = mEventTimesKey(supportEvent);
        var count = store.GetInt(key) + 1;
        store.SetInt(key, count);
        if (!store.SaveNow()) Log.Warn("EventLogger: the milestone count of " + supportEvent + " was not written");
        if (thresholds != null && !thresholds.Contains(count)) return;
        var campaignEvent = supportEvent + "_" + count.ToString(CultureInfo.InvariantCulture);
        Log.Info("EventLogger: ad campaign event " + campaignEvent);
        if (PrepareHook() is { } hook)
        {
            hook.LogAppEvent(campaignEvent);
            return;
        }
        MessageToNativeBridge.SendMessageToNative(AdCampaignSupportEventMessage, new JsonObject { ["event_name"] = campaignEvent }.ToJsonString());
    }

    // The optional hook is looked up once; a build without it sends campaign events to native code from then on.
    private static IAppEventsHook? PrepareHook()
    {
        var s = S;
        if (!s.HookCapable)
        {
            Log.Debug("EventLogger: no app-events hook, the campaign event goes to native code");
            return null;
        }
        if (s.Hook != null) return s.Hook;
        s.Hook = NuboComponentRegistry.Has(AppEventsHookName) ? NuboComponentRegistry.Create(AppEventsHookName) as IAppEventsHook : null;
        s.HookCapable = s.Hook != null;
        return s.Hook;
    }

    private static void NativeAdPair(string eventName, string prefix, string platform, string place, string placementKey, string placementId)
    {
        var ut = UTString();
        LogEvent(eventName, ut + "_keyinfo", prefix + place + "_" + placementKey + "_" + platform);
        LogEvent(eventName, ut + "_idinfo", prefix + place + "_" + placementId + "_" + platform);
    }

    private static string Ready(bool ready) => ready ? "1" : "0";

    // A once-key is set (and written) before any sink runs, so it holds even when a sink fails.
    private static bool PassesOnce(string? onceKey)
    {
        if (onceKey == null) return true;
        var store = GameSettings.Store;
        if (store.GetInt(onceKey) == 1) return false;
        store.SetInt(onceKey, 1);
        if (!store.SaveNow()) Log.Warn("EventLogger: the once-key was not written");
        return true;
    }

    private static void Fan(string operation, Action<IEventLogger> call) => Fan(operation, call, static (sink, c) => c(sink));

    // The plain events come in the middle of play (an offer's tip): their arguments travel as a value, without a closure.
    private static void Fan<T>(string operation, T args, Action<IEventLogger, T> call)
    {
        var s = S;
        var sinks = s.Sinks;
        // Sinks are only ever added: those there when the event came are served, and one added meanwhile waits for the next.
        for (int i = 0, count = sinks.Count; i < count; i++)
        {
            var sink = sinks[i];
            try
            {
                call(sink, args);
            }
            catch (Exception e)
            {
                // One line per sink and operation: a sink that keeps failing must not flood the log.
                if (s.Failed.Add(sink.GetType().Name + "." + operation))
                    Log.Error("EventLogger: " + sink.GetType().Name + " failed in " + operation + ": " + e.GetType().Name + ": " + e.Message);
            }
        }
    }

    private static void DictLine(string eventName, Dictionary<string, string> dict)
    {
        if (Log.DebugMode) Line(Format("EventLogger: {0}, keys:{1}, values:{2}", eventName, string.Join("_", dict.Keys), string.Join("_", dict.Values)));
    }

    private static void Track(string format, params object?[] args)
    {
        if (Log.DebugMode) Line("[EventLogger_GameTrack]-" + Format(format, args));
    }

    // Event values can carry the player's ids (the video placement, the store's error text), so the lines are debug lines;
    // the callers format them only in debug mode, as the offers a sale raises send events in the middle of play.
    private static void Line(string text) => Log.Debug(text);

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private sealed class State
    {
        public readonly List<IEventLogger> Sinks = new();
        public readonly HashSet<string> Failed = new(StringComparer.Ordinal);
        public IAppEventsHook? Hook;
        public bool HookCapable = true;
    }
}
