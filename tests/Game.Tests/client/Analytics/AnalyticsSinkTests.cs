using NuboClient;

namespace Game.Tests.Client.Analytics;

/// <summary>Each sink speaks its service's shape; the Umeng adapter drops what the service would refuse.</summary>
public sealed class AnalyticsSinkTests
{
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
        UmengAnalytics.Calls.Clear();
        sink.LogEvent("e", dict);
        sink.calEvent("e", dict, 3);
        Assert.Equal(new[] { plain, counted }.Where(c => c.Length > 0), UmengAnalytics.Calls.Recent);
    }

    [Fact]
    public void TheUmengSinkDoesNothingBeforeItIsConfiguredAndNeverRecordsItsKey()
    {
        using var w = new GameWorld(debugLog: true);
        new UmengEventLogger().LogEvent("e", "k", "v");
        Assert.Empty(UmengAnalytics.Calls.Recent);
        UmengEventLogger.ConfigUmeng("secret-key", "group_2", false);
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
        Assert.Equal("LogAppEvent e - {a: 1, b: 2}", FacebookAppEvents.Calls.Recent[^1]);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, pairs);
    }

    [Fact]
    public void AStandInKeepsOnlyItsLastCalls()
    {
        var calls = new StandInCalls("test");
        for (var i = 0; i < StandInCalls.Capacity + 5; i++) calls.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(StandInCalls.Capacity, calls.Recent.Count);
        Assert.Equal("5", calls.Recent[0]);
    }
}
