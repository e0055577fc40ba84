/*
 * Runs the event tracker against a loopback collector, from tracking a record to the decrypted
 * upload. Records are numbered, kept in a journal in the data folder, sent in batches under a
 * header with the run's session, and sent again after a failure or at the next start. Run opens a
 * world with the collector's address and key in its settings and then configures the tracker; a
 * second Run over the same folder plays the next start. The helpers that read requests decrypt
 * with the key the open run configured, so they are called while a run is open.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using GameUtil;
using NuboClient;
using ZuEventSystem;
using static Game.Tests.Fixtures.LoopbackServer;

namespace Game.Tests.Client.EventTracking;

public sealed class EventPipelineTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    /// <summary>
    /// Under this key the settings hold one batch as an object; under the restored key below they
    /// hold an array of batches.
    /// </summary>
    private const string SavedKey = "ZuEventSystem.ZuBehaviorEventModel_Local_Saved_Events_Key_V2";
    private const string RestoredKey = "ZuEventSystem.ZuBehaviorEventModel_Local_Restored_Events_Key_V2";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder is shared by the
    /// runs of one case and by no other case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));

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

    /// <summary>
    /// Opens one run of the game. The address and key are saved before the tracker is touched,
    /// because it reads them when it starts. The extra action comes after them and can therefore
    /// replace them, as the test with a short key does. With configure off the tracker is left for
    /// the caller to start.
    /// </summary>
    private ServerWorld Run(LoopbackServer server, string advertiseId = "id", bool configure = true, Action? beforeStart = null)
    {
        var w = new ServerWorld(_dir, keepDataDir: true);
        GameSettings.Store.SetString(ZuEventServiceSettings.DevelopmentKey, server.BaseAddress);
        GameSettings.Store.SetString(SimpleEncryption.KeySetting, Key);
        GameSettings.Store.Save();
        beforeStart?.Invoke();
        if (!configure) return w;
        ZuEventTracker.Instance.ConfigCommonData(new ZuEventBaseData { platform = "Android", country_code = "FR" });
        // An empty text is still passed on, and just null skips the call; the test of the lookup
        // time-out relies on an empty id leaving the tracker waiting.
        if (advertiseId != null) ZuEventTracker.Instance.ConfigAdvertiseId(advertiseId);
        return w;
    }

    /// <summary>
    /// The body is an object with one member, data, whose text decrypts to the JSON of the batch.
    /// </summary>
    private static JsonObject Batch(Received r) => JsonNode.Parse(SimpleEncryption.DecryptString((string)JsonNode.Parse(r.BodyText)!["data"]!))!.AsObject();

    /// <summary>
    /// These numbers are given by the tracker when a record is taken and count on through a run, so
    /// they show which records a batch holds and in what order.
    /// </summary>
    private static List<int> Ids(Received r) => Batch(r)["events"]!.AsArray().Select(e => (int)e!["custom_local_event_id"]!).ToList();

    /// <summary>
    /// The quest ids start at 1 in each call, while the tracker's own numbers go on counting. The
    /// null means that no once key limits the record.
    /// </summary>
    private static void Behaviour(int n)
    {
        for (var i = 0; i < n; i++) ZuEventTracker.Instance.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "quest_finish", quest_id = i + 1 }, null);
    }

    [Fact]
    public void TheLaunchRecordsGoUpAtOnceEncryptedBelowV2WithTheirHeader()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{\"status\":0,\"msg\":\"ok\"}"));
        using var w = Run(server);
        w.Settle();
        // The first request came without a call to submit: the first launch record is uploaded as
        // soon as the tracker is configured.
        var first = server.Requests[0];
        Assert.Equal("/v2/in-app-liquidate", first.Path);
        Assert.Equal("application/json", first.Headers["content-type"].Split(';')[0]);
        Assert.Equal(["data"], JsonNode.Parse(first.BodyText)!.AsObject().Select(p => p.Key));
        var batch = Batch(first);
        Assert.Equal("android", (string)batch["platform"]!);
        Assert.Equal("FR", (string)batch["country"]!);
        Assert.Equal("first_launch", (string)batch["events"]![0]!["event_name"]!);
        // The second record came within 5 s of the first upload: it waits for the next flush pass.
        Assert.Single(server.Requests);
        Assert.Equal(1, ZuEventTracker.Instance.Monetization.Controller.PendingCount);
        // Submitting by hand takes the place of waiting for the flush pass, so the second record
        // goes up now.
        ZuEventTracker.Instance.Monetization.SubmitRecords();
        w.Settle();
        Assert.Equal(new[] { "first_launch", "launch" }, server.Requests.SelectMany(r => Batch(r)["events"]!.AsArray()).Select(e => (string)e!["event_name"]!));
        Assert.False(GameSettings.Store.HasKey(ZuEventTracker.Instance.Monetization.Controller.LocalSavedEventsKey));
    }

    /// <summary>
    /// Delivery is decided by the status code alone: 304 and 204 count as delivered, and so does a
    /// 200 whose body is not JSON or reports a status of its own.
    /// </summary>
    [Theory]
    [InlineData(304, "")]
    [InlineData(200, "thanks, not json")]
    [InlineData(200, "{\"status\":3,\"msg\":\"odd\"}")]
    [InlineData(204, "")]
    public void AnySuccessStatusIsDeliveredWhateverTheBodySays(int status, string body)
    {
        using var server = new LoopbackServer(Reply.Status(status, "Whatever", body));
        using var w = Run(server);
        // Called before the first upload is answered, so the two launch records travel in two
        // uploads.
        ZuEventTracker.Instance.Monetization.SubmitRecords();
        w.Settle();
        var c = ZuEventTracker.Instance.Monetization.Controller;
        Assert.Equal(0, c.PendingCount + c.InFlightCount);
        Assert.Equal(0, ZuEventsSendingFailRetryController.Instance.ConsecutiveFailures);
        // The odd status is logged once for each of the two uploads, hence two lines, yet it
        // counts as no failure.
        Assert.Equal(body.Contains("\"status\":3") ? 2 : 0, w.Logs.Count("with status 3"));
    }

    [Fact]
    public void AFailedBatchGoesBehindNewerRecordsAndTheBackOffHoldsEveryStream()
    {
        using var server = new LoopbackServer();
        // The first two answers serve the two launch uploads, so the 500 meets the first behaviour
        // batch. Another upload before it would shift the failure to the wrong batch.
        server.Then(Reply.Status(200, "OK", "{}"), Reply.Status(200, "OK", "{}"), Reply.Status(500, "Internal Server Error", "no"));
        server.Always = Reply.Status(200, "OK", "{}");
        using var w = Run(server);
        ZuEventTracker.Instance.Monetization.SubmitRecords();
        w.Settle();
        // Four waiting records start an upload by themselves. The two tracked after them wait,
        // because the first batch is still under way.
        Behaviour(4);
        var behaviour = ZuEventTracker.Instance.Behavior.Controller;
        Assert.Equal(4, behaviour.InFlightCount);
        Behaviour(2);
        w.Settle();
        Assert.Equal([1, 2, 3, 4], Ids(server.Requests[2]));
        Assert.Equal(1, ZuEventsSendingFailRetryController.Instance.ConsecutiveFailures);
        // The four refused records returned to the two that were waiting.
        Assert.Equal(6, behaviour.PendingCount);
        // Within 15 s of the failure no stream sends, also the monetization stream that never failed.
        ZuEventTracker.Instance.TrackIAPEvent(ZuMonetizationEventEnum.iap, "p", "P", 1, "EUR", "");
        ZuEventTracker.Instance.Behavior.SubmitRecords();
        w.Settle();
        Assert.Equal(3, server.Requests.Count);
        // Sixteen seconds take the game past the hold of 15 s, so the next submit may send again.
        w.Host.RunFor(16, 0.5f);
        ZuEventTracker.Instance.Behavior.SubmitRecords();
        w.Settle();
        var resent = server.Requests.Single(r => r.Path == "/v2/in-app-behavior" && Ids(r).Count == 6);
        // Records 5 and 6 were already waiting when 1 to 4 came back, and the returned ones were
        // put behind them.
        Assert.Equal([5, 6, 1, 2, 3, 4], Ids(resent));
        Assert.Equal(0, behaviour.PendingCount + behaviour.InFlightCount);
        Assert.Equal(0, ZuEventsSendingFailRetryController.Instance.ConsecutiveFailures);
    }

    [Fact]
    public void RecordsOfAKilledRunGoUpAtTheNextStartUnderTheirOwnHeaderAndTheirOwnNumbers()
    {
        // Every upload of the first run is refused, so its records are still unacknowledged when
        // the world closes.
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        string firstSession;
        using (var w = Run(server))
        {
            Behaviour(3);
            // The session is read while the run is open, to compare it with what the next run
            // sends.
            firstSession = ZuEventTracker.Instance.CommonData!.session;
            w.Settle();
        }
        server.Always = Reply.Status(200, "OK", "{}");
        var before = server.Requests.Count;
        using (var w = Run(server, configure: false))
        {
            // The streams start without common data for the new run, so the header of a restored
            // batch can only come from what the first run stored.
            ZuEventTracker.Instance.StartStreams();
            w.Settle();
            var restored = server.Requests.Skip(before).Select(Batch).ToList();
            var behaviour = restored.Single(b => b["events"]!.AsArray().Any(e => (string)e!["event_name"]! == "quest_finish"));
            Assert.Equal(firstSession, (string)behaviour["session"]!);
            Assert.Equal([1, 2, 3], behaviour["events"]!.AsArray().Select(e => (int)e!["custom_local_event_id"]!));
            // The monetization stream keeps its records in the same way: the launch record also
            // arrives under the first run's session.
            Assert.Contains(restored, b => (string)b["session"]! == firstSession && b["events"]!.AsArray().Any(e => (string)e!["event_name"]! == "launch"));
            Assert.Equal(0, ZuEventTracker.Instance.Behavior.Controller.RestoredCount);

            ZuEventTracker.Instance.ConfigCommonData(new ZuEventBaseData());
            // The new run must get another session even when it starts within the same second as
            // the first.
            Assert.NotEqual(firstSession, ZuEventTracker.Instance.CommonData!.session);
        }
    }

    // A run whose three behaviour records the collector refused, ended without a quit; its session.
    private string RunKilledWithThreeRecords(LoopbackServer server)
    {
        using var w = Run(server);
        Behaviour(3);
        w.Settle();
        return ZuEventTracker.Instance.CommonData!.session;
    }

    [Fact]
    public void AFlushWhileEarlierBatchesAreUnderWaySendsOnlyWhatIsNewAtOnceAndEveryRecordGoesOnce()
    {
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        var run1 = RunKilledWithThreeRecords(server);
        // Each answer waits for this task, so the test decides when the batches under way are
        // finished. Once it is completed, later requests are answered without waiting.
        var answer = new TaskCompletionSource();
        server.Always = Reply.After(answer.Task, Reply.Status(200, "OK", "{}"));
        var before = server.Requests.Count;
        // The collector holds every answer for as long as the test likes.
        using (var w = Run(server, beforeStart: () => ZuEventNetworkManager.Instance.Limits = ZuEventNetworkManager.Instance.Limits with { RequestTimeout = TimeSpan.FromSeconds(60) }))
        {
            var behaviour = ZuEventTracker.Instance.Behavior.Controller;
            // The three restored records are under way directly after the start, without a submit.
            Assert.Equal(3, behaviour.InFlightCount);
            Behaviour(2);
            ZuEventTracker.Instance.Behavior.SubmitRecords();
            // The new records went beside the restored batch still under way; neither went twice.
            Assert.Equal(5, behaviour.InFlightCount);
            answer.SetResult();
            w.Settle();
            Assert.Equal(0, behaviour.InFlightCount + behaviour.PendingCount + behaviour.RestoredCount);
            // Both runs number their records from 1, so the session is what tells record 1 of one
            // run from record 1 of the other. Both sides are sorted because the two batches may
            // arrive in either order.
            Assert.Equal(new[] { "run1:1,2,3", ZuEventTracker.Instance.CommonData!.session + ":1,2" }.Order(StringComparer.Ordinal), Uploads(server, before, run1));
        }
    }

    [Fact]
    public void AnAnswerThatCameBackBeforeTheQuitIsTakenInAndNothingGoesAgain()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using (var w = Run(server))
        {
            w.Settle();
            Behaviour(4);
            var behaviour = ZuEventTracker.Instance.Behavior.Controller;
            // The records count as in flight until a frame takes the answer in, even if the
            // collector has already replied.
            Assert.Equal(4, behaviour.InFlightCount);
            // The collector has answered and the answer waits for the next frame, which never comes: the window closes.
            Assert.True(ZuEventNetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)));
            // The quit must take in the posted answer. If it did not, the records would stay in
            // the journal and the next start would send them a second time.
            w.Host.Runtime.SendApplicationQuit();
            Assert.Equal(0, behaviour.InFlightCount + behaviour.PendingCount);
        }
        var before = server.Requests.Count;
        using (var w = Run(server, configure: false))
        {
            // Starting the streams sends whatever is left over, so no request on the behaviour
            // route means that nothing was.
            ZuEventTracker.Instance.StartStreams();
            w.Settle();
            Assert.DoesNotContain(server.Requests.Skip(before), r => r.Path == "/v2/in-app-behavior");
        }
    }

    [Fact]
    public void ARunInTheSameSecondAsOneWhoseRecordsStillWaitGetsASessionOfItsOwnAlsoWhenTheSettingsLostTheLastOne()
    {
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        var run1 = RunKilledWithThreeRecords(server);
        // The settings file no longer knows the last session (it was damaged and set aside, say); the journal kept the records.
        var settings = new Engine.Storage.SettingsStore(Path.Combine(_dir, "settings.json"));
        // Without the stored last session only the waiting records in the journal can tell the new
        // run which session name is taken.
        settings.DeleteKey(ZuEventTracker.LastSessionKey);
        Assert.True(settings.Save());
        server.Always = Reply.Status(200, "OK", "{}");
        var before = server.Requests.Count;
        using (var w = Run(server))
        {
            var run2 = ZuEventTracker.Instance.CommonData!.session;
            // If the two runs shared a name, record 1 of the first and record 1 of the second
            // could not be told apart.
            Assert.NotEqual(run1, run2);
            Behaviour(4);
            w.Settle();
            Assert.Equal(new[] { "run1:1,2,3", run2 + ":1,2,3,4" }.Order(StringComparer.Ordinal), Uploads(server, before, run1));
        }
    }

    /// <summary>
    /// Broken JSON, JSON that is an array instead of a batch, and a batch whose events are not an
    /// array.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"events\":{\"a\":1}}")]
    public void ASavedBatchThatCannotBeReadIsDroppedWithOneLine(string saved)
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = Run(server, beforeStart: () => GameSettings.SetString(SavedKey, saved));
        w.Settle();
        Assert.Equal(1, w.Logs.Count("cannot be read"));
        // The unreadable copy is removed from the settings too, so it cannot be met again at the
        // next start.
        Assert.False(GameSettings.Store.HasKey(SavedKey));
        Assert.DoesNotContain(server.Requests, r => r.Path == "/v2/in-app-behavior");
        // The stream has to go on working after the drop: four new records start an upload as
        // usual.
        Behaviour(4);
        w.Settle();
        Assert.Contains(server.Requests, r => r.Path == "/v2/in-app-behavior");
    }

    [Fact]
    public void BehaviourRecordsArriveTrimmedAndAnEmptyBatchMakesNoTraffic()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = Run(server);
        // The uploads of the launch are let through first, so that they do not count as traffic
        // caused by the empty batch.
        w.Settle();
        var before = server.Requests.Count;
        ZuEventTracker.Instance.Behavior.SubmitRecords();
        var delivered = new List<bool>();
        // Empty data is reported as delivered at once, without a request, so the caller has
        // nothing to retry.
        new ZuBehaviorEventHandler.ZuBehaviorEventSender().SendEventsData("", delivered.Add);
        w.Settle();
        Assert.Equal([true], delivered);
        Assert.Equal(before, server.Requests.Count);
        // Zero gems, zero boost and the empty action must vanish from the upload; the boost time
        // of 30 must stay.
        ZuEventTracker.Instance.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "use_boost", user_gems = 0, boost = 0, action = "", time_boost = 30 }, null);
        ZuEventTracker.Instance.Behavior.SubmitRecords();
        w.Settle();
        var record = Batch(server.Requests.Last())["events"]![0]!.AsObject();
        // The filter takes the session time out of the list when it is zero, while the expected
        // list contains it, so the record must carry a time other than zero.
        Assert.Equal(["event_name", "time", "custom_local_event_id", "milisecs_in_session", "time_boost"], record.Select(p => p.Key).Where(k => k != "milisecs_in_session" || (long)record[k]! != 0));
        Assert.DoesNotContain("user_gems", record.Select(p => p.Key));
    }

    [Fact]
    public void WithoutAnAnswerFromTheAdvertisingIdLookupTheLaunchRecordsGoAfterTheTimeOut()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        // The lookup accepts the callback and never calls it, so the tracker can only go on
        // through its time-out.
        using var w = Run(server, advertiseId: "", beforeStart: () => Game.GameRoot.Current.Seams.AdvertisingId = _ => { });
        w.Settle();
        // Until then the launch records are held back, because their header would carry the
        // advertising id.
        Assert.Empty(server.Requests);
        w.Host.RunFor(ZuEventTracker.AdvertiseIdTimeout + 1, 0.25f);
        ZuEventTracker.Instance.Monetization.SubmitRecords();
        w.Settle();
        // The two records may travel in separate uploads, so they are put in order by their
        // numbers before the names are compared.
        Assert.Equal(new[] { "first_launch", "launch" },
            server.Requests.SelectMany(r => Batch(r)["events"]!.AsArray()).OrderBy(e => (int)e!["custom_local_event_id"]!).Select(e => (string)e!["event_name"]!));
        // After the time-out the records go out with an empty advertising id instead of waiting
        // longer.
        Assert.All(server.Requests, r => Assert.Equal("", (string)Batch(r)["gaid"]!));
    }

    [Fact]
    public void WithoutACollectorOrKeyNothingIsRecordedOrSaved()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        // This replaces the good key that Run has just stored, so the tracker finds a key of five
        // characters, which the cipher refuses.
        using var w = Run(server, beforeStart: () => GameSettings.SetString(SimpleEncryption.KeySetting, "short"));
        Behaviour(5);
        w.Settle();
        Assert.Empty(server.Requests);
        // A last number of zero shows that the five records were not even taken, rather than taken
        // and left unsent.
        Assert.Equal(0, ZuEventTracker.Instance.Behavior.Controller.LastLocalEventId);
        Assert.Equal(1, w.Logs.Count("ZuEventTracker: offline"));
        // The log may say that the tracker is offline, but neither the refused key nor the usual
        // one may appear in it.
        Assert.DoesNotContain(w.Logs.Lines, l => l.Contains("short", StringComparison.Ordinal) || l.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second argument is the once key. The second call with it adds no record, so the last
    /// number stays 1. In the next run, which counts from 0 again, the number stays 0 because the
    /// key was remembered in the data folder.
    /// </summary>
    [Fact]
    public void AOnceKeyRecordsOnlyOnceOnThisInstallation()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using (var w = Run(server))
        {
            ZuEventTracker.Instance.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "x" }, "tut");
            ZuEventTracker.Instance.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "x" }, "tut");
            Assert.Equal(1, ZuEventTracker.Instance.Behavior.Controller.LastLocalEventId);
        }
        using (var w = Run(server))
        {
            ZuEventTracker.Instance.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "x" }, "tut");
            Assert.Equal(0, ZuEventTracker.Instance.Behavior.Controller.LastLocalEventId);
        }
    }

    [Fact]
    public void TheFlushPassEveryMinuteUploadsWhatWaitsAndStandsStillWhileTheGameIsFrozen()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = Run(server);
        w.Settle();
        // One record is too few to start an upload by itself, so just the flush pass can send it.
        Behaviour(1);
        // The flush pass counts game time: 70 s of frames at a time scale of zero do not bring it
        // nearer.
        Engine.Time.TimeScale = 0;
        w.Host.RunFor(70, 0.25f);
        w.Settle();
        Assert.DoesNotContain(server.Requests, r => r.Path == "/v2/in-app-behavior");
        Engine.Time.TimeScale = 1;
        // A little more than one minute of running time, enough for one pass whatever part of the
        // minute had gone before the freeze.
        w.Host.RunFor(62, 0.1f);
        w.Settle();
        Assert.Contains(server.Requests, r => r.Path == "/v2/in-app-behavior");
        Assert.Equal(0, ZuEventTracker.Instance.Behavior.Controller.PendingCount + ZuEventTracker.Instance.Monetization.Controller.PendingCount);
    }

    [Fact]
    public void ABehaviourEventCarriesThePlayersStateAndSaysNothingOfWhatIsZero()
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        using var w = Run(server);
        // The behaviour helper reads cash, gems and map from the running game, so the game is
        // started before the events are tracked.
        w.StartGame();
        // Zero gems are set on purpose, so that the gem member must be missing from the record.
        w.A.SuperCash = 0;
        w.C.ChangeCash(true, 1234567, w.A.AreaIndex);
        RavoController.RavoZuBehaviorTrackHelper.Init();
        // The multiplier is zero and must be left out; the time of 30 must be sent.
        RavoController.RavoZuBehaviorTrackHelper.TrackUseBoost(0, 30);
        RavoController.RavoZuBehaviorTrackHelper.TrackZuAirship("show", 0);
        ZuEventTracker.Instance.Behavior.SubmitRecords();
        w.Settle();
        var events = Batch(server.Requests.Last(r => r.Path == "/v2/in-app-behavior"))["events"]!.AsArray().Select(e => e!.AsObject()).ToList();
        var boost = events.Single(e => (string)e["event_name"]! == "use_boost");
        // The cash went out scaled: 1234567 arrives as 1.23 together with the unit of millions.
        Assert.Equal(1.23, (double)boost["user_cash"]!, 5);
        Assert.Equal(NumberUnitOfMillions(), (string)boost["user_cash_unit"]!);
        Assert.Equal(30, (int)boost["time_boost"]!);
        // The city names are looked up from zero while the game's current index counts from one,
        // hence the subtraction.
        Assert.Equal(RavoGameData.RavoMapNames.GetMapCityName(w.A.CurrentIndex - 1), (string)boost["market_type"]!);
        foreach (var absent in new[] { "mul_boost", "user_gems", "layer_business", "level_business" }) Assert.False(boost.ContainsKey(absent), absent);
        var airship = events.Single(e => (string)e["event_name"]! == "play_ad_airship");
        Assert.Equal("show", (string)airship["action"]!);
        // A zero reward leaves out its unit as well, so the collector gets no unit without a
        // number.
        Assert.False(airship.ContainsKey("reward") || airship.ContainsKey("reward_unit"));
    }

    /// <summary>
    /// The journal of a stream is named after the full type name of its record, so renaming that
    /// type or its namespace changes the file looked for.
    /// </summary>
    private string Journal => Path.Combine(_dir, "ZuEventSystem.ZuBehaviorEventModel.journal");

    /// <summary>
    /// Builds the JSON text of one batch with the given session and record numbers, as the settings
    /// copies hold it.
    /// </summary>
    private static string Legacy(string session, params int[] ids)
    {
        var batch = new ZuEventBatchedEventsModel<ZuBehaviorEventModel> { session = session, platform = "android" };
        foreach (var id in ids) batch.events.Add(new ZuBehaviorEventModel { event_name = "upgrade", custom_local_event_id = id, level_upgrade = id });
        return ZuEventJson.Write(batch);
    }

    private static void WriteLegacyCopies()
    {
        GameSettings.Store.SetString(SavedKey, Legacy("old_1", 1, 2));
        // The brackets turn the one batch into the array that this key holds.
        GameSettings.Store.SetString(RestoredKey, "[" + Legacy("older_0", 7) + "]");
        GameSettings.Store.Save();
    }

    // What the behaviour route received, as "session:ids" per batch, sessions of this test's runs named run1.
    private static List<string> Uploads(LoopbackServer server, int skip, string? run1)
    {
        var found = new List<string>();
        foreach (var r in server.Requests.Skip(skip).Where(r => r.Path == "/v2/in-app-behavior"))
        {
            var batch = JsonNode.Parse(SimpleEncryption.DecryptString((string)JsonNode.Parse(r.BodyText)!["data"]!))!.AsObject();
            var session = (string)batch["session"]!;
            var ids = batch["events"]!.AsArray().Select(e => ((int)e!["custom_local_event_id"]!).ToString(CultureInfo.InvariantCulture));
            found.Add((session == run1 ? "run1" : session) + ":" + string.Join(",", ids));
        }
        // Sorted by ordinal comparison, so the expected lists do not depend on which batch arrived
        // first.
        return found.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Each case pairs the state left between two runs with the uploads expected from the second
    /// one. The expected texts are in ordinal order, as Uploads returns them.
    /// </summary>
    public static TheoryData<string, string[]> Situations => new()
    {
        // A run killed with three records unacknowledged.
        { "killed", ["run1:1,2,3"] },
        // The kill cut the last line short: the complete lines before it count, the fragment does not.
        { "torn last line", ["run1:1,2,3"] },
        // A damaged line in the middle is skipped; the lines around it count.
        { "unreadable line", ["run1:1,2,3"] },
        // The collector acknowledged record 2 before the kill.
        { "one acknowledged", ["run1:1,3"] },
        // An earlier build kept them in settings.json: this run's batch and an earlier run's, each under its own header.
        { "settings copies", ["old_1:1,2", "older_0:7"] },
        // Killed after the journal took the copies over but before settings.json lost them: taken over once only.
        { "settings copies taken over before a kill", ["old_1:1,2", "older_0:7"] },
    };

    /// <summary>
    /// Three runs over one folder. The first leaves records behind while the collector refuses
    /// everything, the journal or settings are then altered to fit the case, the second must send
    /// exactly what is expected, and the third must find nothing left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Situations))]
    public void WhatARunLeftBehindGoesUpOnceAtTheNextStart(string situation, string[] expected)
    {
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        string? run1 = null;
        var legacy = situation.StartsWith("settings copies", StringComparison.Ordinal);
        // For the settings cases the copies are in place before the tracker starts, so this first
        // run takes them over.
        using (var w = Run(server, beforeStart: legacy ? WriteLegacyCopies : null))
        {
            if (!legacy)
            {
                run1 = ZuEventTracker.Instance.CommonData!.session;
                Behaviour(3);
            }
            w.Settle();
        }
        // The first run is closed by now, so the journal can be read and changed without the
        // tracker writing to it.
        var lines = File.ReadAllLines(Journal).ToList();
        switch (situation)
        {
            case "torn last line":
                // No line break is written after the fragment, as when a process dies in the
                // middle of a write.
                File.AppendAllText(Journal, "R 1 {\"event_name\":\"quest_fin");
                break;
            case "unreadable line":
                // One record line is cut short and the next line is of an unknown kind. Together
                // they lead to a single line in the log.
                lines.Insert(2, "R 1 {\"event_name\":");
                lines.Insert(3, "Q 9 what");
                File.WriteAllLines(Journal, lines);
                break;
            case "one acknowledged":
                // The batch number is the second word of a record line, so for "R 1 {...}" the
                // added line is "D 1 2": record 2 of batch 1 is done.
                File.AppendAllText(Journal, "D " + lines.First(l => l.StartsWith("R ", StringComparison.Ordinal)).Split(' ')[1] + " 2\n");
                break;
            case "settings copies":
                // The first run has removed the copy from the settings file, so what the second
                // run sends must come from the journal.
                Assert.False(new Engine.Storage.SettingsStore(Path.Combine(_dir, "settings.json")).HasKey(SavedKey));
                break;
            case "settings copies taken over before a kill":
                var store = new Engine.Storage.SettingsStore(Path.Combine(_dir, "settings.json"));
                // The same copies are put back, so the journal and the settings both hold them and
                // the second run has to notice that they are the same.
                store.SetString(SavedKey, Legacy("old_1", 1, 2));
                store.SetString(RestoredKey, "[" + Legacy("older_0", 7) + "]");
                store.Save();
                break;
        }

        server.Always = Reply.Status(200, "OK", "{}");
        var before = server.Requests.Count;
        using (var w = Run(server))
        {
            w.Settle();
            Assert.Equal(expected, Uploads(server, before, run1));
            // The torn last line is not reported: an unfinished write at the end counts as normal
            // after a kill.
            Assert.Equal(situation == "unreadable line" ? 1 : 0, w.Logs.Count("cannot be read"));
            Assert.False(GameSettings.Store.HasKey(SavedKey) || GameSettings.Store.HasKey(RestoredKey));
            // New records go on a line of their own, not onto a fragment.
            Behaviour(1);
            ZuEventTracker.Instance.Behavior.SubmitRecords();
            w.Settle();
        }
        before = server.Requests.Count;
        using (var w = Run(server))
        {
            w.Settle();
            // Both the old records and the one added in the second run were acknowledged, so the
            // third run has nothing to send.
            Assert.Empty(Uploads(server, before, run1));
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void AJournalNameThatIsNotAFileIsSetAsideAndTheEventsStillGoUp(string kind)
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{}"));
        // The odd entry is placed before the run starts, so the tracker meets it when it opens its
        // journal.
        OddEntries.Make(Journal, kind);
        // Opening a named pipe can wait without end for the other side, so the whole run is put
        // under a guard that does not let the test hang.
        OddEntries.WithoutHanging(Journal, () =>
        {
            using var w = Run(server);
            Behaviour(4);
            ZuEventTracker.Instance.Behavior.SubmitRecords();
            w.Settle();
            Assert.Equal(["run1:1,2,3,4"], Uploads(server, 0, ZuEventTracker.Instance.CommonData!.session).Where(u => u.StartsWith("run1", StringComparison.Ordinal)));
        });
        // The entry is renamed rather than deleted, and an ordinary file takes its place under the
        // journal's name.
        Assert.Contains(Directory.GetFileSystemEntries(_dir), f => Path.GetFileName(f).StartsWith(Path.GetFileName(Journal) + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(Engine.Storage.EntryKind.RegularFile, Engine.Storage.FileEntry.Of(Journal));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void TheJournalIsClosedWhenTheGameEnds()
    {
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        // The files this process holds open, as the system lists them.
        static bool Open(string path) => Directory.GetFiles("/proc/self/fd").Any(fd => new FileInfo(fd).LinkTarget == path);
        using (var w = Run(server))
        {
            Behaviour(1);
            w.Settle();
            // The journal must be seen open here. Otherwise the check after the run would also
            // pass if the lookup never found the path.
            Assert.True(Open(Journal));
        }
        Assert.False(Open(Journal));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheJournalsAndTheSettingsCanBeReadByTheirOwnerAlone()
    {
        using var server = new LoopbackServer(Reply.Status(503, "Busy", ""));
        // The journal is planted before the first run, so the folder must be made by hand.
        Directory.CreateDirectory(_dir);
        // A journal an earlier build wrote readable by all.
        File.WriteAllText(Journal, "");
        // 0x1A4 is 644 in octal: the owner may read and write, everyone else may read. The run has
        // to narrow this on a file that already exists.
        File.SetUnixFileMode(Journal, (UnixFileMode)0x1A4);
        using (var w = Run(server))
        {
            Behaviour(1);
            w.Settle();
        }
        var files = Directory.GetFiles(_dir).Where(f => f.EndsWith(".journal", StringComparison.Ordinal) || f.EndsWith("settings.json", StringComparison.Ordinal)).ToList();
        // These two checks come first because a check over all files would also pass on an empty
        // list.
        Assert.Contains(Journal, files);
        Assert.Contains(files, f => f.EndsWith("settings.json", StringComparison.Ordinal));
        Assert.All(files, f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f)));
    }

    /// <summary>
    /// Texts that JSON writers treat differently: characters of several bytes, HTML signs, quotes
    /// and backslashes, and control characters.
    /// </summary>
    public static TheoryData<string> Texts => new() { "", "héllo ✓ 市场", "<b>&'\"\\", "line\nbreak\ttab\u0001", "exactly16bytes!!" };

    /// <summary>
    /// The send controller keeps each record as finished JSON and joins them into a batch. The
    /// result must be byte for byte what writing the whole batch gives, or the collector would see
    /// different data depending on the path taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void ABatchJoinedFromItsRecordsIsTheTextTheWholeBatchWouldBe(string text)
    {
        using var w = new ServerWorld(_dir, keepDataDir: true);
        var header = new ZuEventBatchedEventsModel<ZuBehaviorEventModel> { app_name = text, session = "s_1", wifi = true, time = "2026-01-01T00:00:00.000Z" };
        // Very small and very large numbers, a float, a negative zero and NaN are the values where
        // two ways of writing numbers are most likely to differ.
        header.events.Add(new ZuBehaviorEventModel { event_name = "upgrade", action = text, user_cash = 1e-7, ad_boost_mul = 0.1f, history_cash = -0.0 });
        header.events.Add(new ZuBehaviorEventModel { event_name = "sell", user_cash = 1e300, level_upgrade = -3, custom_local_event_id = 2, ad_boost_mul = float.NaN });
        // A record with nothing set: trimming can leave very little of it, and the joined text
        // must still match.
        header.events.Add(new ZuBehaviorEventModel());
        var whole = ZuEventJson.WriteBytes(header);
        Assert.Equal(whole, ZuEventsSendController<ZuBehaviorEventModel>.BatchJson(header, header.events.Select(e => ZuEventJson.WriteBytes(e)).ToList()));
        // The behaviour stream keeps its records as they travel: the batch is what trimming the whole batch gives.
        Assert.Equal(ZuBehaviorBatchTrimmer.Trim(Encoding.UTF8.GetString(whole)),
            Encoding.UTF8.GetString(ZuEventsSendController<ZuBehaviorEventModel>.BatchJson(header, header.events.Select(ZuBehaviorBatchTrimmer.WriteTrimmed).ToList())));
        // With no records at all the join has to produce an empty list between the header and the
        // closing brace.
        var empty = new ZuEventBatchedEventsModel<ZuAdSDKInternalEventModel> { session = text };
        Assert.Equal(ZuEventJson.WriteBytes(empty), ZuEventsSendController<ZuAdSDKInternalEventModel>.BatchJson(empty, []));
        var purchase = new ZuEventBatchedEventsModel<ZuMonetizationEventModel> { country = text };
        // The receipt is itself JSON text, so its quotes have to be escaped once and not twice.
        purchase.events.Add(new ZuMonetizationEventModel { event_name = "iap", product_name = text, price = 0.99, receipt = "{\"a\":1}" });
        Assert.Equal(ZuEventJson.WriteBytes(purchase),
            ZuEventsSendController<ZuMonetizationEventModel>.BatchJson(purchase, purchase.events.Select(e => ZuEventJson.WriteBytes(e)).ToList()));
    }

    private static string NumberUnitOfMillions()
    {
        // GetUnit takes its number by reference and may change it, so it gets a local variable.
        // One million lies in the same unit as the 1234567 used by the test.
        var n = 1e6;
        return NumberUnit.GetUnit(ref n);
    }
}
