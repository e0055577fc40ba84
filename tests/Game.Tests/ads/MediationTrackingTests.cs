/*
 * Runs the game with its tracker pointed at a loopback collector and checks which ad records
 * arrive. Boot writes the settings file and then starts the game from it, WatchBoostVideo plays
 * one rewarded video and flushes the uploads, and Received decrypts the request bodies for the
 * helpers that pick out records. The two tests differ in the percentage of internal ad events: 100
 * against the packaged value. Received must be called after WatchBoostVideo has seen the uploads
 * end, or batches could still be under way.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Storage;
using GameUtil;
using NuboClient;
using NuboMonetizationAds;
using NuboUnityNetwork;
using RavoConstKey;
using RavoController;
using RavoView;
using ZuEventSystem;
using static Game.Tests.Fixtures.LoopbackServer;
using Video = Game.Tests.Store.AdsShowControllerTests.Video;

namespace Game.Tests.Ads;

/// <summary>
/// What the mediation reports reaches the collector: the whole game against a loopback collector, one ad-boost video
/// watched through the simulated network, and the batches the collector received read back.
/// </summary>
public sealed class MediationTrackingTests : IDisposable
{
    /// <summary>
    /// Boot stores this before the game starts; Received passes no key of its own when it decrypts,
    /// so it depends on that setting.
    /// </summary>
    private const string Key = "0123456789abcdef";
    /// <summary>
    /// xUnit makes a new instance for each test, so the tests do not share saved settings.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, whose using variables have by then closed the game and the
    /// collector. A missing folder is accepted because a test can fail before Boot creates it;
    /// other errors still surface.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    // A data folder whose settings point the tracker at the collector; with a percentage, the saved remote configuration carries it.
    private Video Boot(LoopbackServer collector, int? percentage)
    {
        Directory.CreateDirectory(_dir);
        var settings = new SettingsStore(Path.Combine(_dir, DataFolder.SettingsFileName));
        settings.SetString(ZuEventServiceSettings.DevelopmentKey, collector.BaseAddress);
        settings.SetString(SimpleEncryption.KeySetting, Key);
        if (percentage is { } p)
        {
            // Starts from the whole packaged configuration and changes one value, so the rest of
            // the game behaves as with the packaged one.
            var config = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Root, NuboConfigCache.PackagedConfigPath + ".json")))!;
            config["misc_config"]!["ad_sdk_event_percentage"] = p;
            settings.SetString(NuboConfigCache.UNITY_LOCAL_SAVED_CONFIG_KEY, config.ToJsonString());
        }
        // The file has to be on disk before the game is built on this folder below.
        Assert.True(settings.Save());
        Game.GameRoot.Current.Seams.ServerDebugBuild = true;
        var v = new Video(dataDir: _dir);
        StoreTemplates.Register();
        v.Play(2);
        return v;
    }

    // The ad boost's watch button, the video to its end, the boost paid; then the window is minimised, which sends every stream.
    private static void WatchBoostVideo(Video v)
    {
        GameObject.FindObjectOfType<RavoMainBottomView>()!.OnBoostClick();
        // Gives the window time to open; the lookup on the next line would otherwise find no view.
        v.Game.Step(2);
        var boost = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOOSTVIEW)!.GetComponent<RavoBoostView>()!;
        v.Game.Host.Tap(boost.m_BtnWatch!.GameObject.RectTransform.WorldRect.Center);
        v.Play(12);
        v.AssertRestored();
        // The boost is paid as 14400; the 15 below it leaves room for time that has run off since
        // the payment.
        Assert.InRange(v.Game.A.GetCurrentBaseData().BoostTime, 14400 - 15, 14400);
        v.Game.Host.Runtime.SendApplicationPause(true);
        // Handling one finished upload may start another, so waiting and stepping alternate until
        // none is in flight. After 40 rounds the loop gives up, and the check behind it then
        // fails.
        for (var i = 0; i < 40 && ZuEventNetworkManager.Instance.RequestsInFlight > 0; i++)
        {
            Assert.True(ZuEventNetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)), "an upload never completed");
            v.Game.Step();
        }
        Assert.Equal(0, ZuEventNetworkManager.Instance.RequestsInFlight);
        // Resumed after the uploads are drained, so records made by resuming are not part of that
        // flush.
        v.Game.Host.Runtime.SendApplicationPause(false);
    }

    // Every batch the collector received, by route, decrypted.
    private static List<(string Route, JsonObject Batch)> Received(LoopbackServer collector) =>
        collector.Requests.Select(r => (r.Path, JsonNode.Parse(SimpleEncryption.DecryptString((string)JsonNode.Parse(r.BodyText)!["data"]!))!.AsObject())).ToList();

    /// <summary>
    /// Flattens the batches of one route into their events, in the order the collector received
    /// them.
    /// </summary>
    private static IEnumerable<JsonObject> Records(IEnumerable<(string Route, JsonObject Batch)> batches, string route) =>
        batches.Where(b => b.Route == route).SelectMany(b => b.Batch["events"]!.AsArray().Select(e => e!.AsObject()));

    private static JsonObject VideoImpression(List<(string Route, JsonObject Batch)> received)
    {
        // Single fails if two batches hold an impression, and the Assert.Single below fails if one
        // batch holds two; together they prove it was sent once. The SDK version is a field of the
        // batch, not of the event.
        var batch = received.Single(b => b.Route == "/v2/in-app-liquidate" && b.Batch["events"]!.AsArray().Any(e => (string)e!["event_name"]! == "video_imp")).Batch;
        Assert.Equal(NuboMonetizationAdsManager.Version, (string)batch["ad_sdk_version"]!);
        return Assert.Single(batch["events"]!.AsArray(), e => (string)e!["event_name"]! == "video_imp")!.AsObject();
    }

    /// <summary>
    /// With the percentage at 100 the internal stream is on, so the impression and the internal
    /// records are both expected, on separate routes.
    /// </summary>
    [Fact]
    public void AnInstallDrawnInSendsTheVideosImpressionAndTheMediationsOwnRecords()
    {
        using var collector = new LoopbackServer(Reply.Status(200, "OK", "{\"status\":0,\"msg\":\"ok\"}"));
        using var v = Boot(collector, percentage: 100);
        WatchBoostVideo(v);
        var received = Received(collector);

        var impression = VideoImpression(received);
        Assert.Equal(("admob", "global", "sim-admob-video-1", "Boost", true),
            ((string)impression["ad_platform"]!, (string)impression["placement_key"]!, (string)impression["placement_id"]!, (string)impression["place"]!, (bool)impression["received_reward"]!));

        var ad = Records(received, "/v2/in-app-ad").ToList();
        var names = ad.Select(r => (string)r["event_name"]!).ToHashSet();
        // Checks presence, not order; repeats are caught by the Single calls and the numbering
        // check below.
        foreach (var e in new[] { "launch", "mediation_request", "scan", "request", "fill", "mediation_fill", "try_play", "will_play", "impression", "close" })
            Assert.Contains(e, names);
        var launch = ad.Single(r => (string)r["event_name"]! == "launch");
        Assert.Contains("sim-admob-video-1", (string)launch["ad_config"]!, StringComparison.Ordinal);
        var play = ad.Single(r => (string)r["event_name"]! == "try_play");
        Assert.Equal(("video", "Boost", "ok"), ((string)play["ad_format"]!, (string)play["place"]!, (string)play["try_play_result"]!));
        // Other fills may be recorded as well, so this takes the first one for video, where
        // launch, try_play and close must be unique.
        var fill = ad.First(r => (string)r["event_name"]! == "fill" && (string)r["ad_format"]! == "video");
        Assert.Equal(("admob", "sim-admob-video-1", 1), ((string)fill["ad_platform"]!, (string)fill["placement_id"]!, (int)fill["placement_order"]!));
        var close = ad.Single(r => (string)r["event_name"]! == "close");
        // A normal close reports its reward through the error_message field, so text there does
        // not mean a failure.
        Assert.Equal("has reward", (string)close["error_message"]!);
        Assert.All(received.Where(b => b.Route == "/v2/in-app-ad"), b => Assert.Equal(NuboMonetizationAdsManager.Version, (string)b.Batch["ad_sdk_version"]!));
        // Each record came once: the stream's numbers run 1, 2, 3, ... without a gap or a repeat.
        Assert.Equal(Enumerable.Range(1, ad.Count), ad.Select(r => (int)r["custom_local_event_id"]!).Order());
    }

    [Fact]
    public void AFreshInstallAtTheShippedPercentageSendsTheImpressionButNoAdInternalRecord()
    {
        using var collector = new LoopbackServer(Reply.Status(200, "OK", "{\"status\":0,\"msg\":\"ok\"}"));
        using var v = Boot(collector, percentage: null);
        // Confirms the premise: if the packaged percentage stops being 0, the test fails here
        // rather than at the missing records.
        Assert.Equal(0, NuboConfigCache.Instance.RemoteConfig.misc_config!.ad_sdk_event_percentage);
        WatchBoostVideo(v);
        var received = Received(collector);

        Assert.Equal("Boost", (string)VideoImpression(received)["place"]!);
        // Checked at three depths: no batch on the wire, the stream switched off, and its local
        // counter still 0, so no internal record was even numbered.
        Assert.DoesNotContain(received, b => b.Route == "/v2/in-app-ad");
        Assert.False(ZuEventTracker.Instance.AdInternalEventEnable);
        Assert.Equal(0, ZuEventTracker.Instance.AdSDK.Controller.LastLocalEventId);
    }
}
