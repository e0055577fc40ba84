/*
 * Calls the Umeng, native and app-events adapters directly, without EventLogger, and compares the
 * text that each service's recorder keeps. Configuration is static: a ConfigUmeng or ConfigFB call
 * applies to adapters created later, and the app-events service also needs a step before it takes
 * events. The remaining tests check the recorders themselves, namely how a call is written out and
 * how many calls are kept.
 */
using NuboClient;

namespace Game.Tests.Client.Analytics;

/// <summary>Each sink speaks its service's shape; the Umeng adapter drops what the service would refuse.</summary>
public sealed class AnalyticsSinkTests
{
    /// <summary>
    /// Each row holds the attributes, the expected plain call and the expected counted call, where
    /// a zero-length text means that no call is expected. An empty dictionary is valid and is sent
    /// as "none"; an empty key costs a plain event its attributes and stops a counted one; a null
    /// dictionary stops both.
    /// </summary>
    public static TheoryData<Dictionary<string, string>?, string, string> UmengCases => new()
    {
        { new() { ["k"] = "v" }, "Event e {k: v}", "EventValue e {k: v} 3" },
        { new() { [""] = "v" }, "Event e none", "" },
        { new(), "Event e none", "EventValue e none 3" },
        { null, "", "" },
    };

    [Theory]
    [MemberData(nameof(UmengCases))]
    public void TheUmengAdapterSendsInvalidAttributesWithoutThemAndDropsInvalidCountedOnes(
        Dictionary<string, string>? dict, string plain, string counted)
    {
        using var w = new GameWorld();
        UmengEventLogger.ConfigUmeng("key", "group_1", true);
        var sink = new UmengEventLogger();
        // Configuring records calls of its own, "Start channel=..." and "SetLogEnabled ...", which
        // would otherwise precede the expected ones.
        UmengAnalytics.Calls.Clear();
        sink.LogEvent("e", dict);
        sink.calEvent("e", dict, 3);
        Assert.Equal(new[] { plain, counted }.Where(c => c.Length > 0), UmengAnalytics.Calls.Recent);
    }

    [Fact]
    public void TheUmengSinkDoesNothingBeforeItIsConfiguredAndNeverRecordsItsKey()
    {
        using var w = new GameWorld(debugLog: true);
        // Nothing is configured yet, so this event must leave no call at all, not even a delayed
        // one in the list compared further down.
        new UmengEventLogger().LogEvent("e", "k", "v");
        Assert.Empty(UmengAnalytics.Calls.Recent);
        UmengEventLogger.ConfigUmeng("secret-key", "group_2", false);
        // A counted event with an empty key is dropped, while the plain one after it is sent
        // without attributes. That is why the list below ends with a single "Event e none".
        new UmengEventLogger().calEvent("e", "", "v", 1);
        new UmengEventLogger().LogEvent("e", "", "v");
        Assert.Equal(new[] { "Start channel=group_2", "SetLogEnabled False", "Event e none" }, UmengAnalytics.Calls.Recent);
        Assert.DoesNotContain(w.Logs.Lines, l => l.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNativeSinkJoinsADictionaryInItsOrderAndCountsAsAJsonInteger()
    {
        using var w = new GameWorld();
        var sink = new IOSEventLogger();
        sink.LogEvent("e", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        sink.LogEvent("e", (Dictionary<string, string>?)null);
        sink.calEvent("e", "k", "v", 4);
        // Null still sends a message, with key and value left empty. The count stands as 4 without
        // quotes, so the receiver reads a number and not text.
        Assert.Equal(new[]
        {
            "dropped unity_log_event {\"key\":\"a_b\",\"value\":\"1_2\",\"event_name\":\"e\"}",
            "dropped unity_log_event {\"key\":\"\",\"value\":\"\",\"event_name\":\"e\"}",
            "dropped unity_cal_event {\"key\":\"k\",\"value\":\"v\",\"count\":4,\"event_name\":\"e\"}",
        }, MessageToNativeBridge.Sent.Recent);
    }

    [Fact]
    public void TheAppEventsDictionaryFormSendsExactlyItsPairsAndLeavesThemUnchanged()
    {
        using var w = new GameWorld();
        FacebookEventLogger.ConfigFB("local-standin-app", null);
        w.Step();
        var pairs = new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" };
        new FacebookEventLogger().LogEvent("e", pairs);
        new FacebookEventLogger().calEvent("e", pairs, 2);
        // Read after both forms have run: the count of 2 adds neither a pair nor a value, and the
        // dash remains.
        Assert.Equal("LogAppEvent e - {a: 1, b: 2}", FacebookAppEvents.Calls.Recent[^1]);
        // Compared with a fresh dictionary, because comparing the passed one with itself could not
        // show an added or removed pair.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, pairs);
    }

    // The services' calls are kept as what they were given and written out when read: each written as it was sent.
    public static TheoryData<Action, string> RecordedCalls => new()
    {
        { () => FacebookAppEvents.LogPurchase(1.5f, "USD", new Dictionary<string, object> { ["mygame_packagename"] = 2.25 }), "LogPurchase 1.5 USD {mygame_packagename: 2.25}" },
        { () => FacebookAppEvents.LogAppEvent("e", 3f, new SortedList<string, object> { ["a"] = "x", ["b"] = 1 }), "LogAppEvent e 3 {a: x, b: 1}" },
        { () => UmengAnalytics.Event("e", Enumerable.Range(1, 6).ToDictionary(i => "k" + i, i => "v" + i)), "Event e {k1: v1, k2: v2, k3: v3, k4: v4, k5: v5, k6: v6}" },
        { () => UmengAnalytics.EventValue("e", null, 7), "EventValue e none 7" },
    };

    [Theory]
    [MemberData(nameof(RecordedCalls))]
    public void AStandInWritesEachCallAsItWasGiven(Action call, string recorded)
    {
        using var w = new GameWorld(debugLog: true);
        call();
        // Joining both services' lists before Assert.Single also proves that the other service
        // received nothing.
        Assert.Equal(recorded, Assert.Single(FacebookAppEvents.Calls.Recent.Concat(UmengAnalytics.Calls.Recent)));
        // The log line puts the service's name first, as in "Facebook: LogAppEvent ...", so only
        // its end is compared.
        Assert.Contains(w.Logs.Lines, l => l.EndsWith(": " + recorded, StringComparison.Ordinal));
    }

    [Fact]
    public void EventsOfOneKeyAndValueEachSendOnlyTheirOwnPair()
    {
        using var w = new GameWorld();
        FacebookEventLogger.ConfigFB("local-standin-app", null);
        UmengEventLogger.ConfigUmeng("key", "group_1", false);
        w.Step();
        UmengAnalytics.Calls.Clear();
        // Two rounds with different keys are needed: a pair left over from the first would show up
        // in the second as {a: 1, b: 2}.
        foreach (var (key, value) in new[] { ("a", "1"), ("b", "2") })
        {
            new FacebookEventLogger().LogEvent("e", key, value);
            new UmengEventLogger().LogEvent("e", key, value);
            new UmengEventLogger().calEvent("e", key, value, 3);
        }
        // The app-events list was not cleared and still begins with its start-up calls, hence only
        // the last two are taken.
        Assert.Equal(new[] { "LogAppEvent e - {a: 1}", "LogAppEvent e - {b: 2}" }, FacebookAppEvents.Calls.Recent.TakeLast(2));
        Assert.Equal(new[] { "Event e {a: 1}", "EventValue e {a: 1} 3", "Event e {b: 2}", "EventValue e {b: 2} 3" }, UmengAnalytics.Calls.Recent);
    }

    [Fact]
    public void AStandInKeepsOnlyItsLastCalls()
    {
        var calls = new StandInCalls("test");
        // Five more than fit: the entries 0 to 4 are pushed out, so the oldest one left is "5".
        for (var i = 0; i < StandInCalls.Capacity + 5; i++) calls.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(StandInCalls.Capacity, calls.Recent.Count);
        Assert.Equal("5", calls.Recent[0]);
        // A further full load through the structured overload replaces all the text entries, so
        // both ways of adding share one limit. Even numbers have no attributes and odd ones have a
        // pair.
        for (var i = 0; i < StandInCalls.Capacity; i++) calls.Add("Event", "e" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), null, i % 2 == 0 ? null : new Dictionary<string, string> { ["k"] = "v" });
        Assert.Equal(StandInCalls.Capacity, calls.Recent.Count);
        Assert.Equal(new[] { "Event e0 none", "Event e1 {k: v}" }, calls.Recent.Take(2));
        // The literal ties this test to a Capacity of 300: the last index is 299, which is odd and
        // so carries the pair.
        Assert.Equal("Event e299 {k: v}", calls.Recent[^1]);
    }
}
