/*
 * Drives the static EventLogger and checks what arrives at the sinks, in the world's log, at the
 * native bridge and in the settings store. Ordinary events go to the registered sinks in order.
 * Milestone counts go through the settings store to MessageToNativeBridge and need no sink.
 * WithAllSinks registers the three service adapters, while ThrowingThenRecording puts a failing
 * sink ahead of one that records. Sinks, service configuration and recorded lines are static
 * state, so a test opens its GameWorld before it touches them and clears Recording.Seen before it
 * registers that sink.
 */
using System.Globalization;
using Engine;
using GameUtil;
using NuboClient;
using RavoController;

namespace Game.Tests.Client.Analytics;

/// <summary>The fan-out hands each event to every sink, in order, whatever one of them does.</summary>
public sealed class AnalyticsFanOutTests
{
    /// <summary>
    /// Writes one line per call, starting with its own type name, so a test can compare both the
    /// calls and their order as plain text.
    /// </summary>
    private sealed class Recording : IEventLogger
    {
        /// <summary>
        /// Static because AddEventLogger takes only a type argument, which leaves a test without an
        /// instance to read from. The list outlives a world, so lines of an earlier test stay in it
        /// until it is cleared.
        /// </summary>
        public static readonly List<string> Seen = new();
        public void LogEvent(string eventName, string key, string value) => Seen.Add(GetType().Name + " " + eventName + " " + key + " " + value);
        /// <summary>
        /// Keeps a missing dictionary apart from an empty one: null writes "none", an empty one
        /// writes 0, and two pairs write 2.
        /// </summary>
        public void LogEvent(string eventName, Dictionary<string, string>? dict) => Seen.Add(GetType().Name + " dict " + eventName + " " + (dict == null ? "none" : dict.Count.ToString(CultureInfo.InvariantCulture)));
        public void calEvent(string eventName, string key, string value, int number) => Seen.Add(GetType().Name + " cal " + eventName);
        public void calEvent(string eventName, Dictionary<string, string>? dict, int number) => Seen.Add(GetType().Name + " cal dict " + eventName);
        public void SetUserLevel(int level) => Seen.Add(GetType().Name + " user level");
        public void OnStartGameLevel(string level) => Seen.Add(GetType().Name + " start " + level);
        public void OnFinishGameLevel(string level) => Seen.Add(GetType().Name + " finish " + level);
        public void OnFailGameLevel(string level) => Seen.Add(GetType().Name + " fail " + level);
        public void OnGameBuy(string item, int number, double price) => Seen.Add(GetType().Name + " buy " + item);
        public void OnGameUse(string item, int number, double price) => Seen.Add(GetType().Name + " use " + item);
        public void OnGamePay(double money, double coin, int source) => Seen.Add(GetType().Name + " pay");
        public void OnGameBonus(double price, int trigger, int num, string item) => Seen.Add(GetType().Name + " bonus " + item);
    }

    /// <summary>
    /// Fails in every operation. The exception's type and message end up in the logged error, so
    /// the "down" text is part of what a test below expects.
    /// </summary>
    private sealed class Throwing : IEventLogger
    {
        public void LogEvent(string eventName, string key, string value) => throw new InvalidOperationException("down");
        public void LogEvent(string eventName, Dictionary<string, string>? dict) => throw new InvalidOperationException("down");
        public void calEvent(string eventName, string key, string value, int number) => throw new NotImplementedException();
        public void calEvent(string eventName, Dictionary<string, string>? dict, int number) => throw new NotImplementedException();
        public void SetUserLevel(int level) => throw new NotImplementedException();
        public void OnStartGameLevel(string level) => throw new InvalidOperationException("down");
        public void OnFinishGameLevel(string level) => throw new InvalidOperationException("down");
        public void OnFailGameLevel(string level) => throw new NotImplementedException();
        public void OnGameBuy(string item, int number, double price) => throw new NotImplementedException();
        public void OnGameUse(string item, int number, double price) => throw new NotImplementedException();
        public void OnGamePay(double money, double coin, int source) => throw new NotImplementedException();
        public void OnGameBonus(double price, int trigger, int num, string item) => throw new NotImplementedException();
    }

    // The three sinks of the game, their services configured and the app-events service initialised.
    private static GameWorld WithAllSinks()
    {
        // The callers compare the services' lines in the log, so the world is opened with debugLog
        // on.
        var w = new GameWorld(debugLog: true);
        EventLogger.AddEventLogger<IOSEventLogger>();
        UmengEventLogger.ConfigUmeng("key", "group_1", false);
        EventLogger.AddEventLogger<UmengEventLogger>();
        // The null is the completion callback, which is optional here.
        FacebookEventLogger.ConfigFB("local-standin-app", null);
        EventLogger.AddEventLogger<FacebookEventLogger>();
        // The app-events service reports its start only during a step. Without this one it would
        // drop the events that the tests send.
        w.Step();
        Assert.True(FacebookAppEvents.IsInitialized);
        return w;
    }

    /// <summary>
    /// The order of registration carries the proof: a line from Recording shows that the fan-out
    /// went on after Throwing had failed before it.
    /// </summary>
    private static GameWorld ThrowingThenRecording()
    {
        var w = new GameWorld(debugLog: true);
        Recording.Seen.Clear();
        EventLogger.AddEventLogger<Throwing>();
        EventLogger.AddEventLogger<Recording>();
        return w;
    }

    /// <summary>
    /// Reads the shared log rather than each service's own call list, because only the log shows
    /// the order between services. The native line is matched with Contains since other text comes
    /// before "dropped unity_".
    /// </summary>
    private static List<string> SinkLines(GameWorld w) => w.Logs.Lines
        .Where(l => l.StartsWith("Facebook: Log", StringComparison.Ordinal) || l.StartsWith("Umeng: Event", StringComparison.Ordinal)
            || l.Contains("dropped unity_", StringComparison.Ordinal))
        .ToList();

    [Fact]
    public void OneEventReachesEverySinkInTheOrderAddedEachInItsOwnShape()
    {
        using var w = WithAllSinks();
        EventLogger.LogEvent("main_scene", "click", "produce");
        // The expected order is the order of registration in WithAllSinks. One pair takes three
        // shapes: separate key and value fields for the native side, a pair in braces for Umeng,
        // and the same pair after a dash, where a value would stand, for the app events.
        Assert.Equal(new[]
        {
            "MessageConnectUnityClient not support platform!: dropped unity_log_event {\"key\":\"click\",\"value\":\"produce\",\"event_name\":\"main_scene\"}",
            "Umeng: Event main_scene {click: produce}",
            "Facebook: LogAppEvent main_scene - {click: produce}",
        }, SinkLines(w));
        Assert.Contains("EventLogger: main_scene, key:click, value:produce", w.Logs.Lines);
        // The native side's "not support platform" line must not count as a problem, since it
        // appears for each event sent here.
        Assert.Equal(0, w.Logs.Problems);
    }

    [Fact]
    public void TheLevelMarkersAndTheStoreCallsReachEachServiceInItsShape()
    {
        using var w = WithAllSinks();
        EventLogger.OnStartGameLevel("unlock_1");
        EventLogger.OnFinishGameLevel("1-1");
        EventLogger.OnGameBuy("cash_1", 1, 25);
        EventLogger.OnGamePay(4.99, 500, 30);
        // With a num of 0 the Umeng call has only price and trigger, "Bonus 10 2". With 3 it names
        // the item and the number as well, "Bonus x 3 10 2".
        EventLogger.OnGameBonus(10, 2, 0, "x");
        EventLogger.OnGameBonus(10, 2, 3, "x");
        // The "Log" prefix leaves out start-up calls such as Init and ActivateApp. The two bonuses
        // have no entry, so this service gets nothing for them, and the coin amount of 500 travels
        // as the package name of the purchase.
        Assert.Equal(new[]
        {
            "LogAppEvent OnGameLevel - {action: start}", "LogAppEvent OnGameLevel - {action: finish}",
            "LogAppEvent game_buy 25 {mygame_purchased_item: cash_1}", "LogPurchase 4.99 USD {mygame_packagename: 500}",
        }, FacebookAppEvents.Calls.Recent.Where(c => c.StartsWith("Log", StringComparison.Ordinal)));
        // The blank in "Start " matters: it removes the configuration call "Start channel=group_1"
        // but keeps "StartLevel unlock_1". Pay lists money, source and coin, another order than
        // the arguments of OnGamePay.
        Assert.Equal(new[] { "StartLevel unlock_1", "FinishLevel 1-1", "Buy cash_1 1 25", "Pay 4.99 30 500", "Bonus 10 2", "Bonus x 3 10 2" },
            UmengAnalytics.Calls.Recent.Where(c => !c.StartsWith("Start ", StringComparison.Ordinal) && !c.StartsWith("SetLog", StringComparison.Ordinal)));
        Assert.Contains("[EventLogger_GameTrack]-OnGamePay: money->4.99, coin->500, source->30", w.Logs.Lines);
        // Native code takes only plain and counted events.
        Assert.DoesNotContain(MessageToNativeBridge.Sent.Recent, m => m.Contains("unity_log_event", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowingSinkLeavesTheOthersServedAndTheCallerUntouchedAndIsLoggedOncePerOperation()
    {
        using var w = ThrowingThenRecording();
        EventLogger.LogEvent("main_scene", "click", "sale");
        EventLogger.LogEvent("main_scene", "click", "sale");
        EventLogger.OnStartGameLevel("pack_1");
        EventLogger.calEvent("e", "k", "v", 2);
        Assert.Equal(new[] { "Recording main_scene click sale", "Recording main_scene click sale", "Recording start pack_1", "Recording cal e" }, Recording.Seen);
        var errors = w.Logs.Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Four calls fail in Throwing but only three errors are logged: LogEvent failed twice and
        // is reported once, OnStartGameLevel and calEvent once each.
        Assert.Equal(3, errors.Count);
        Assert.Contains("EventLogger: Throwing failed in LogEvent: InvalidOperationException: down", errors);
    }

    // Every level event writes its own line and reaches the sinks after one that throws.
    [Theory]
    [InlineData("user", "[EventLogger_GameTrack]-SetUserLevel: level->7", "Recording user level")]
    [InlineData("start", "[EventLogger_GameTrack]-OnStartGameLevel: level->7", "Recording start 7")]
    [InlineData("finish", "[EventLogger_GameTrack]-OnFinishGameLevel: level->7", "Recording finish 7")]
    [InlineData("fail", "[EventLogger_GameTrack]-OnFailGameLevel: level->7", "Recording fail 7")]
    public void EachLevelEventWritesItsLineAndReachesTheSinks(string which, string line, string seen)
    {
        using var w = ThrowingThenRecording();
        // The default arm serves "fail", so a misspelt name in the data would run OnFailGameLevel
        // and not stop the test by itself. SetUserLevel takes a number and the others take text,
        // yet all write the same "level->7".
        Action report = which switch
        {
            "user" => () => EventLogger.SetUserLevel(7),
            "start" => () => EventLogger.OnStartGameLevel("7"),
            "finish" => () => EventLogger.OnFinishGameLevel("7"),
            _ => () => EventLogger.OnFailGameLevel("7"),
        };
        report();
        Assert.Contains(line, w.Logs.Lines);
        Assert.Equal(new[] { seen }, Recording.Seen);
    }

    [Fact]
    public void ASecondAddOfOneSinkChangesNothing()
    {
        using var w = new GameWorld();
        Recording.Seen.Clear();
        EventLogger.AddEventLogger<Recording>();
        // Held before the second add, so that Assert.Same can reveal a replaced instance and
        // Assert.Single a duplicate.
        var first = EventLogger.EventLoggers[0];
        EventLogger.AddEventLogger<Recording>();
        EventLogger.LogEvent("quest_finish", "action", "finish");
        Assert.Same(first, Assert.Single(EventLogger.EventLoggers));
        Assert.Equal(new[] { "Recording quest_finish action finish" }, Recording.Seen);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyAppIdLeavesTheAppEventsSinkOffWithOneErrorAndNoStart(string? id)
    {
        using var w = new GameWorld();
        var completed = 0;
        FacebookEventLogger.ConfigFB(id, () => completed++);
        EventLogger.AddEventLogger<FacebookEventLogger>();
        // One step is enough for a valid id to start the service, so three show that the start is
        // not merely late.
        w.Step(3);
        EventLogger.LogEvent("main_scene", "click", "produce");
        Assert.False(FacebookAppEvents.IsInitialized);
        Assert.Empty(FacebookAppEvents.Calls.Recent);
        Assert.Equal(0, completed);
        // Adding the sink and logging to it must not raise warnings of their own; the single error
        // comes from the configuration.
        Assert.Equal(new[] { "facebook id is null or empty" }, w.Logs.Logged.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void TheAppEventsServiceDropsEventsUntilItReportsItsStartAndTheStartRunsTheCompletionOnce()
    {
        using var w = new GameWorld();
        var completed = 0;
        FacebookEventLogger.ConfigFB("local-standin-app", () => completed++);
        EventLogger.AddEventLogger<FacebookEventLogger>();
        // Sent before the step that completes the start, so it is lost rather than queued: only
        // "late" appears among the calls below.
        EventLogger.LogEvent("early", "k", "v");
        w.Step();
        EventLogger.LogEvent("late", "k", "v");
        // Configuring again after the start leads to another ActivateApp and
        // FetchDeferredAppLinkData but to no second Init, and the total of completions stays at 1.
        FacebookEventLogger.ConfigFB("local-standin-app", () => completed++);
        w.Step();
        Assert.Equal(1, completed);
        Assert.Equal(new[] { "Init local-standin-app en_US", "ActivateApp", "FetchDeferredAppLinkData", "LogAppEvent late - {k: v}", "ActivateApp", "FetchDeferredAppLinkData" },
            FacebookAppEvents.Calls.Recent);
    }

    [Fact]
    public void MilestoneEventsAreNotRepeatedAfterARestartThatSkippedEverySave()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        // keepDataDir leaves the settings file in place when this world is disposed, so the second
        // world can start from it.
        using (var first = new GameWorld(dataDir: dir, keepDataDir: true))
        {
            EventLogger.LogAdCampaignSupportEventWatchVideo();
            // Killed here: no quit, no pause, nothing else saved.
        }
        using var second = new GameWorld(dataDir: dir);
        Assert.Empty(MessageToNativeBridge.Sent.Recent);
        EventLogger.LogAdCampaignSupportEventWatchVideo();
        // The name carries the stored count. Had the first count been lost, this call would send
        // watch_video_1 again instead of watch_video_2.
        Assert.Equal(new[] { "dropped unity_ad_campaign_support_event {\"event_name\":\"watch_video_2\"}" }, MessageToNativeBridge.Sent.Recent);
        Assert.Equal(2, GameSettings.Store.GetInt(EventLogger.mEventTimesKey("watch_video")));
    }

    // The desktop game writes its settings on a worker; a count or once-key must still be in the file before the event it
    // guards goes out, so a kill right after the report never repeats it.
    [Fact]
    public void MilestoneCountsAndOnceKeysAreInTheFileBeforeTheirEventGoesOutWhenSettingsAreWrittenInTheBackground()
    {
        using var w = new GameWorld();
        GameSettings.Instance.WriteInBackground();
        var path = GameSettings.FilePath;
        // Repeated because a write that is merely late might still win the race in a single round.
        for (var i = 0; i < 50; i++)
        {
            EventLogger.LogAdCampaignSupportEventWatchVideo();
            // A new store on the same path reads the file, not the values that the running game
            // holds in memory. It has to find the new count as soon as the call returns.
            Assert.Equal(i + 1, new Engine.Storage.SettingsStore(path).GetInt(EventLogger.mEventTimesKey("watch_video")));
        }
        EventLogger.LogEvent("first_open", "k", "v", "once_first_open");
        Assert.Equal(1, new Engine.Storage.SettingsStore(path).GetInt("once_first_open"));
    }

    [Fact]
    public void MilestonesReportOnlyAtTheirThresholdsAndAnEmptyNameCountsNothing()
    {
        using var w = new GameWorld();
        var reported = new List<int>();
        for (var i = 1; i <= 11; i++)
        {
            // Cleared in each round, so a message found below belongs to this count and not to an
            // earlier one.
            MessageToNativeBridge.Sent.Clear();
            EventLogger.LogAdCampaignSupportEventPlayGame("any");
            // The quotes around the name make the match exact; without them play_game_1 would also
            // be found in play_game_10.
            if (MessageToNativeBridge.Sent.Recent.Any(m => m.Contains("\"play_game_" + i.ToString(CultureInfo.InvariantCulture) + "\"", StringComparison.Ordinal))) reported.Add(i);
        }
        Assert.Equal(new[] { 5, 10 }, reported);
        EventLogger.LogAdCampaignSupportEvent("", null);
        // Had the empty name been counted, its counter would now exist under this key.
        Assert.False(GameSettings.Store.HasKey(EventLogger.mEventTimesKey("")));
    }

    [Fact]
    public void TheAdvertisingOperationsFormatTheirEventsAndCountOnTheMainThread()
    {
        using var w = new GameWorld(debugLog: true);
        // The type "m2" gives the keys their "money_user" part and the later "x" gives "unknown".
        // Both reloads come before the step, and the earlier events still say "money_user", so the
        // type is read when an event is reported and not when the queued work runs.
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u1", ut = "m2" }, -1);
        EventLogger.LogWatchVideo("sim", "p7", "Upgrade");
        EventLogger.LogVideoStatus("global", true);
        EventLogger.LogVideoStatus("global", false);
        EventLogger.LogClickNativeAd("sim", "home", "k1", "id1");
        EventLogger.LogRegisterNativeAd("sim", "home", "k1", "id1");
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u1", ut = "x" }, -1);
        EventLogger.LogDidClickInterstitial("pause", "k", "id", "sim");
        // The milestone counts wait for the main thread's next step, so the bridge has received
        // nothing yet.
        Assert.Empty(MessageToNativeBridge.Sent.Recent);
        w.Step();
        // The status flag becomes 1 or 0, and a native ad writes two lines, one with its key and
        // one with its id. The interstitial's value holds neither of these, only the place and the
        // platform argument.
        Assert.Equal(new[]
        {
            "EventLogger: watch_video, key:money_user-keyinfo, value:Upgrade_sim_p7",
            "EventLogger: video_states, key:resultinfo, value:global_1",
            "EventLogger: video_states, key:resultinfo, value:global_0",
            "EventLogger: native_ad_action, key:money_user_keyinfo, value:click_home_k1_sim",
            "EventLogger: native_ad_action, key:money_user_idinfo, value:click_home_id1_sim",
            "EventLogger: native_ad_register, key:money_user_keyinfo, value:home_k1_sim",
            "EventLogger: native_ad_register, key:money_user_idinfo, value:home_id1_sim",
            "EventLogger: interstitial_action, key:unknown-keyinfo, value:click_pause_sim",
        }, w.Logs.Lines.Where(l => l.StartsWith("EventLogger: ", StringComparison.Ordinal) && l.Contains(", key:", StringComparison.Ordinal)));
        // The slice cuts the bare name out of the JSON: the marker "event_name":" is 14 characters
        // long, and ^2 drops the closing quote and brace. Video states and ad registrations are
        // missing here because they are not counted.
        Assert.Equal(new[] { "watch_video_1", "click_ad_1", "click_interstitial_1" },
            MessageToNativeBridge.Sent.Recent.Select(m => m[(m.IndexOf("\"event_name\":\"", StringComparison.Ordinal) + 14)..^2]));
    }

    [Fact]
    public void AOnceKeyIsStoredBeforeTheSinksRunAndEndsEveryLaterCall()
    {
        using var w = ThrowingThenRecording();
        EventLogger.LogEvent("first_open", "action", "show", "once_first_open");
        EventLogger.LogEvent("first_open", "action", "show", "once_first_open");
        // Another operation with the same once-key is stopped too: the key belongs to the settings
        // store, not to the method that first used it.
        EventLogger.calEvent("first_open", new Dictionary<string, string> { ["a"] = "1" }, 1, "once_first_open");
        // Throwing fails on the first call, and still the second call is stopped, so a failing
        // sink does not release the key.
        Assert.Equal(new[] { "Recording first_open action show" }, Recording.Seen);
        Assert.Equal(1, GameSettings.Store.GetInt("once_first_open"));
        // Repeated calls end before the log line is written, which is why only one is counted.
        Assert.Equal(1, w.Logs.Count("EventLogger: first_open"));
    }

    [Fact]
    public void ADictionaryEventWithoutADictionaryWritesNoLineButReachesEverySink()
    {
        using var w = new GameWorld(debugLog: true);
        Recording.Seen.Clear();
        EventLogger.AddEventLogger<Recording>();
        // The cast selects the dictionary overload, as a bare null has no type of its own.
        EventLogger.LogEvent("shop", (Dictionary<string, string>?)null);
        EventLogger.LogEvent("shop", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        Assert.Equal(new[] { "Recording dict shop none", "Recording dict shop 2" }, Recording.Seen);
        // The keys and the values are each joined with underscores in the dictionary's order. A
        // single match means that the call with null wrote nothing.
        Assert.Equal(new[] { "EventLogger: shop, keys:a_b, values:1_2" }, w.Logs.Lines.Where(l => l.StartsWith("EventLogger: shop", StringComparison.Ordinal)));
    }
}
