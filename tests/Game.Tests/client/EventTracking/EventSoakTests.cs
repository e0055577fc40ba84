using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using DevServer;
using Engine;
using GameUtil;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using NuboClient;
using Xunit.Abstractions;
using ZuEventSystem;

namespace Game.Tests.Client.EventTracking;

/// <summary>The event pipeline against the development server's collector, with its faults scripted and the game killed and restarted over the same files.</summary>
public sealed class EventSoakTests : IDisposable
{
    private const string EventKey = "k3Y-0f-s1xteen!!";
    private static readonly string RemoteConfig = Path.Combine(ShippedAssets.Root, "..", "tools", "DevServer", "remote_config.json");
    private static readonly DevEventFault[] Faults = Enum.GetValues<DevEventFault>().Where(f => f != DevEventFault.None).ToArray();

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
    // The upload being answered, for the scripted fault to note itself on.
    private static readonly AsyncLocal<Upload?> Answering = new();

    private readonly Queue<DevEventFault> _faults = new();
    private readonly ConcurrentQueue<Upload> _uploads = new();
    // Uploads the collector's scripted hang holds while it does.
    private readonly ConcurrentDictionary<Upload, byte> _hanging = new(ReferenceEqualityComparer.Instance);
    private readonly WebApplication _app;
    private readonly string _address;
    private readonly ITestOutputHelper _output;
    private int _refused;
    // The run of the game now playing: a hang the collector holds belongs to the run it was sent in.
    private int _run;

    public EventSoakTests(ITestOutputHelper output)
    {
        _output = output;
        var options = new DevServerOptions
        {
            Port = 0, DatabasePath = Database, Salt = ServerWorld.Salt, RemoteConfigPath = RemoteConfig, LogRequests = false, EventKey = EventKey,
            HangFor = TimeSpan.FromSeconds(3), EventFaults = _ => NoteFault(NextFault()),
        };
        _app = DevServerApp.Build(options);
        // In front of the collector: which records each upload carried, which fault answered it, and whether the game had hung up by then.
        _app.Use(async (context, next) =>
        {
            if (!EventRoutes.Streams.TryGetValue(context.Request.Path.Value ?? "", out var stream))
            {
                await next(context);
                CountRefusal(context);
                return;
            }
            context.Request.EnableBuffering();
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            context.Request.Body.Position = 0;
            var upload = new Upload(stream, Carried(body.ToArray()));
            Answering.Value = upload;
            try
            {
                await next(context);
            }
            finally
            {
                _hanging.TryRemove(upload, out _);
            }
            CountRefusal(context);
            upload.HungUp = context.RequestAborted.IsCancellationRequested;
            _uploads.Enqueue(upload);
        });
        Task.Run(() => _app.StartAsync()).Wait();
        _address = DevServerApp.Addresses(_app).Single();
    }

    // The game sends a refused batch again for ever: none of what it writes may be refused.
    private void CountRefusal(Microsoft.AspNetCore.Http.HttpContext context)
    {
        if (context.Response.StatusCode == Microsoft.AspNetCore.Http.StatusCodes.Status400BadRequest) Interlocked.Increment(ref _refused);
    }

    /// <summary>One upload the collector received: its stream, the records it carried, the scripted answer, and whether the game hung up before it.</summary>
    private sealed class Upload(string stream, List<(string Session, long Id)> records)
    {
        public string Stream { get; } = stream;

        public List<(string Session, long Id)> Records { get; } = records;

        public DevEventFault Fault { get; set; }

        public bool HungUp { get; set; }

        /// <summary>The run whose upload the collector hangs on.</summary>
        public int Run { get; set; }

        /// <summary>The collector wrote the batch and the script lost its reply.</summary>
        public bool ScriptedLoss => Fault is DevEventFault.RecordedThenError or DevEventFault.RecordedThenHang;

        /// <summary>The collector wrote the batch and answered, but the game had given up waiting.</summary>
        public bool GaveUp => HungUp && Fault is DevEventFault.None or DevEventFault.NotJson or DevEventFault.StatusInBody;
    }

    private DevEventFault NoteFault(DevEventFault fault)
    {
        if (Answering.Value is not { } upload) return fault;
        upload.Fault = fault;
        if (fault is not (DevEventFault.Hang or DevEventFault.RecordedThenHang)) return fault;
        upload.Run = Volatile.Read(ref _run);
        _hanging[upload] = 0;
        return fault;
    }

    private static List<(string Session, long Id)> Carried(byte[] body)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(EventKey);
            var data = (string)JsonNode.Parse(body)!["data"]!;
            var batch = JsonNode.Parse(Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(data), PaddingMode.PKCS7)))!.AsObject();
            var session = (string)batch["session"]!;
            return batch["events"]!.AsArray().Select(e => (session, (long)e!["custom_local_event_id"]!)).ToList();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or CryptographicException or InvalidOperationException or NullReferenceException)
        {
            return new();
        }
    }

    private string Database => Path.Combine(_dir, "server", "devserver.db");

    private string GameDir => Path.Combine(_dir, "game");

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }).Wait();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private DevEventFault NextFault()
    {
        lock (_faults) return _faults.Count > 0 ? _faults.Dequeue() : DevEventFault.None;
    }

    private void Script(DevEventFault fault)
    {
        lock (_faults) _faults.Enqueue(fault);
    }

    // One run of the game over the same data folder, set up as the one-time set-up does, with the advertising id given or looked up.
    private ServerWorld StartRun(DateTime now, string advertiseId = "ad-id")
    {
        var w = new ServerWorld(GameDir, keepDataDir: true, now: now).Point(_address);
        // The game gives up on a hanging upload once its time-out has passed on the transports' clock; only this run's count.
        var run = Interlocked.Increment(ref _run);
        w.Held = () => _hanging.Keys.Where(u => u.Run == run);
        GameSettings.Store.SetString(ZuEventServiceSettings.DevelopmentKey, _address);
        GameSettings.Store.SetString(SimpleEncryption.KeySetting, EventKey);
        GameSettings.Store.Save();
        var tracker = ZuEventTracker.Instance;
        tracker.ConfigCommonData(new ZuEventBaseData { app_name = "test_RavoMarket", platform = "Android", customer_user_id = "" });
        tracker.ConfigAdvertiseId(advertiseId);
        tracker.SetAdInternalEventEnable(true);
        return w;
    }

    private static IEnumerable<(string Stream, int Last, int Outstanding)> Streams()
    {
        var t = ZuEventTracker.Instance;
        yield return ("monetization", t.Monetization.Controller.LastLocalEventId, Outstanding(t.Monetization.Controller));
        yield return ("behavior", t.Behavior.Controller.LastLocalEventId, Outstanding(t.Behavior.Controller));
        yield return ("ad", t.AdSDK.Controller.LastLocalEventId, Outstanding(t.AdSDK.Controller));
    }

    private static int Outstanding<T>(ZuEventsSendController<T> c) where T : ZuEventModel => c.PendingCount + c.InFlightCount + c.RestoredCount;

    // What each stream has sent without hearing the answer, as the ledger's keys.
    private static IEnumerable<(string Stream, string Session, long Id)> InFlight()
    {
        var t = ZuEventTracker.Instance;
        return t.Monetization.Controller.InFlightRecords.Select(r => ("monetization", r.Session, (long)r.Id))
            .Concat(t.Behavior.Controller.InFlightRecords.Select(r => ("behavior", r.Session, (long)r.Id)))
            .Concat(t.AdSDK.Controller.InFlightRecords.Select(r => ("ad", r.Session, (long)r.Id)));
    }

    [Fact]
    public void ASeededSoakOfFaultsKillsAndRestartsEndsWithEveryEventInTheLedgerOnce()
    {
        var random = new Random(2112);
        var clock = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        var w = StartRun(clock);
        // Every run numbers each stream 1, 2, 3, ...: what a run made is its session and the numbers up to the last.
        var produced = new Dictionary<(string Stream, string Session), int>();
        var markers = new Dictionary<string, string>();
        var sessions = new List<string>();
        var (kills, quits, faults, offline) = (0, 0, 0, 0);
        var marker = 0;
        // Records whose upload was under way when a run was killed or closed: the collector may have written them, the game cannot know.
        var killed = new List<(string Stream, string Session, long Id)>();
        var closed = new List<(string Stream, string Session, long Id)>();

        void Remember()
        {
            var session = ZuEventTracker.Instance.CommonData!.session;
            foreach (var (stream, last, _) in Streams())
                if (last > 0) produced[(stream, session)] = last;
        }

        void NewRun(bool quit)
        {
            Remember();
            if (quit) w.Host.Runtime.SendApplicationQuit();
            (quit ? closed : killed).AddRange(InFlight());
            // What was under way goes on to its end without the game, as it would once the game is gone.
            w.AwaitOutcomes();
            w.Dispose();
            clock = clock.AddSeconds(random.Next(0, 2));
            w = StartRun(clock, random.Next(3) == 0 ? "" : "ad-id");
            sessions.Add(ZuEventTracker.Instance.CommonData!.session);
        }

        sessions.Add(ZuEventTracker.Instance.CommonData!.session);
        for (var step = 0; step < 600; step++)
        {
            var t = ZuEventTracker.Instance;
            var roll = random.Next(100);
            if (roll < 30)
            {
                var m = "b" + (++marker).ToString(CultureInfo.InvariantCulture);
                markers[m] = "behavior";
                t.TrackBehaviorEvent(new ZuBehaviorEventModel { event_name = "quest_finish", quest_id = marker, action = m }, null);
            }
            else if (roll < 42)
            {
                var m = "m" + (++marker).ToString(CultureInfo.InvariantCulture);
                markers[m] = "monetization";
                t.TrackIAPEvent(ZuMonetizationEventEnum.iap, m, "Pack", 0.99, "EUR", random.Next(2) == 0 ? "not json" : "{\"TransactionID\":\"o1\",\"Payload\":\"p\"}");
            }
            else if (roll < 52)
            {
                var m = "a" + (++marker).ToString(CultureInfo.InvariantCulture);
                markers[m] = "ad";
                t.TrackAdSDKInternalEvent(ZuEventAdSDKInternalEventEnum.request, ZuAdFormatNameEnum.video, ZuEventAdPlatformEnum.admob, "global", m, 1, false, "");
            }
            else if (roll < 66)
            {
                w.Host.RunFor(random.Next(1, 70), 0.5f);
                w.Settle();
            }
            else if (roll < 78)
            {
                Script(Faults[faults++ % Faults.Length]);
                t.Monetization.SubmitRecords();
                t.Behavior.SubmitRecords();
                w.Settle();
            }
            else if (roll < 84)
            {
                kills++;
                NewRun(quit: false);
            }
            else if (roll < 88)
            {
                quits++;
                NewRun(quit: true);
            }
            else if (roll < 94)
            {
                w.Host.Runtime.SendApplicationPause(true);
                w.Host.RunFor(random.Next(1, 20), 0.5f);
                w.Host.Runtime.SendApplicationPause(false);
                w.Settle();
            }
            else
            {
                offline++;
                Game.GameRoot.Current.Seams.Reachability = () => NetworkReachability.NotReachable;
                t.Monetization.SubmitRecords();
                w.Host.RunFor(random.Next(1, 90), 0.5f);
                Game.GameRoot.Current.Seams.Reachability = null;
                w.Settle();
            }
        }

        // The collector mends: every record left is delivered, over as many restarts as it takes.
        lock (_faults) _faults.Clear();
        for (var round = 0; round < 6 && Streams().Any(s => s.Outstanding > 0); round++)
        {
            NewRun(quit: true);
            w.Host.RunFor(200, 0.5f);
            w.Settle();
        }
        Remember();
        Assert.All(Streams(), s => Assert.Equal(0, s.Outstanding));
        Assert.Equal(0, _refused);
        Assert.Equal(0, ZuEventTracker.Instance.Behavior.Controller.Dropped);
        w.Dispose();

        var ledger = new DevStore(Database).Ledger();
        var expected = produced.SelectMany(p => Enumerable.Range(1, p.Value).Select(id => (p.Key.Stream, p.Key.Session, (long)id))).ToHashSet();
        var received = ledger.Select(e => (e.Stream, e.Session, e.LocalId)).ToHashSet();
        var missing = expected.Except(received).OrderBy(k => k).ToList();
        Assert.True(missing.Count == 0, missing.Count + " missing of " + expected.Count + ": " + string.Join("; ", missing.Take(30)) + " | sessions " + string.Join(",", ledger.Select(e => e.Stream + "/" + e.Session).Distinct()));
        Assert.Empty(received.Except(expected));
        Assert.All(ledger, e => Assert.Equal(0, e.Conflicts));
        Assert.Equal(sessions.Count, sessions.Distinct().Count());
        // Each event made by the test is in the ledger exactly once, in its own stream.
        var seen = ledger.Select(e => (e.Stream, Marker: MarkerOf(e))).Where(e => e.Marker.Length > 0).ToList();
        Assert.Equal(markers.Count, seen.Count);
        Assert.All(seen, e => Assert.Equal(markers[e.Marker], e.Stream));
        Assert.True(kills > 10 && quits > 5 && faults > 40 && offline > 5, $"{kills} kills, {quits} quits, {faults} faults, {offline} offline");
        Assert.True(ledger.Count > 300, ledger.Count + " records");

        // Every copy beyond the first is one the game could not have avoided: the collector wrote the batch and its reply
        // was lost (scripted, or the game had given up waiting), or the run was killed or closed while the upload was under way.
        List<(string, string, long)> Carried(Func<Upload, bool> which) => _uploads.Where(which).SelectMany(u => u.Records.Select(r => (u.Stream, r.Session, r.Id))).ToList();
        var scripted = Carried(u => u.ScriptedLoss);
        var gaveUp = Carried(u => u.GaveUp);
        var explained = scripted.Concat(gaveUp).Concat(killed).Concat(closed).GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        int Unexplained(LedgerEntry e) => (int)Math.Max(0, e.Copies - 1 - explained.GetValueOrDefault((e.Stream, e.Session, e.LocalId)));
        _output.WriteLine($"{ledger.Count} records, {ledger.Count(e => e.Copies > 1)} came more than once, {ledger.Sum(e => e.Copies - 1)} extra copies, at most {ledger.Max(e => e.Copies)} of one");
        _output.WriteLine($"records whose copy may follow: {scripted.Count} in a batch whose scripted reply was lost, {gaveUp.Count} in one the game gave up on, "
                          + $"{killed.Count} under way at a kill, {closed.Count} under way when the window closed");
        var unexplained = ledger.Where(e => Unexplained(e) > 0).ToList();
        Assert.True(unexplained.Count == 0, unexplained.Sum(Unexplained) + " copies nothing explains: "
                                             + string.Join("; ", unexplained.Take(20).Select(e => $"{e.Stream}/{e.Session}/{e.LocalId} {e.EventName}: {e.Copies} copies")));
    }

    private static string MarkerOf(LedgerEntry e)
    {
        var record = JsonNode.Parse(e.Record)!.AsObject();
        foreach (var member in new[] { "action", "product_id", "placement_id" })
            if (record[member] is JsonValue v && v.TryGetValue<string>(out var s) && s.Length > 1 && s[0] is 'a' or 'b' or 'm' && char.IsDigit(s[1]))
                return s;
        return "";
    }
}
