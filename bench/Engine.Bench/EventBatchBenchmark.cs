/*
 * Sets up a headless game in a temporary folder, runs 70 rounds and prints medians of the last 60.
 * Each round makes a fresh controller and `Sender`, then goes through three timed stages in fixed
 * order: `Run` adds the records, asks the controller to send, and calls the callback that `Sender`
 * kept. `Sender` encodes and encrypts the batch but sends nothing over a network, so the
 * acknowledgement comes exactly when `Run` gives it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Storage;
using ZuEventSystem;

namespace Engine.Bench;

/// <summary>
/// What the event pipeline does on the main thread with a full behaviour batch of 500 records (every record with the
/// state snapshot and an event's own members): each record made, numbered, trimmed and appended to the stream's journal
/// as the game records it; then the batch joined from its records and encrypted for the upload (AES-128-ECB, Base64);
/// then the collector's acknowledgement marked in the journal.
/// </summary>
internal static class EventBatchBenchmark
{
    private const int Records = 500;
    private const int Warmup = 10;
    private const int Iterations = 60;

    public static void Run()
    {
        // The GUID gives each run its own folder, so runs side by side don't share files.
        var folder = Path.Combine(Path.GetTempPath(), "ravo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var host = new HeadlessHost();
            Game.GameRoot.Start(host.Runtime);
            // Keep this order: the path is set before the first write through the store, and both
            // values are written before `ReadSettings` runs.
            Game.GameRoot.Current.Seams.SettingsPath = Path.Combine(folder, DataFolder.SettingsFileName);
            GameUtil.GameSettings.Store.SetString(ZuEventServiceSettings.DevelopmentKey, "http://127.0.0.1:9");
            GameUtil.GameSettings.Store.SetString(SimpleEncryption.KeySetting, "bench-key-16-chr");
            Game.GameRoot.Current.Seams.ServerDebugBuild = true;
            ZuEventServiceSettings.ReadSettings();
            var common = Common();
            var (record, send, ack, total) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
            // Overwritten each round, so the sizes printed are those of the last round, not
            // medians.
            var (jsonBytes, bodyBytes, journalBytes) = (0, 0, 0L);
            // The round number also serves as the seed for `Record`: record 3 of round 12 gets 3 *
            // 1000 + 12 = 3012 as its `milisecs_in_session`.
            for (var i = 0; i < Warmup + Iterations; i++)
            {
                var sender = new Sender();
                var controller = new ZuEventsSendController<ZuBehaviorEventModel>(int.MaxValue, sender);
                controller.Start();
                // Started after the controller is built and started, so neither is counted; making
                // each record is.
                var watch = Stopwatch.StartNew();
                for (var r = 0; r < Records; r++) controller.AddNewRecord(Record(r, i), common, host.WallClock.UtcNow, 1000L * r);
                var recorded = watch.Elapsed.TotalMilliseconds;
                // Read before the send and the acknowledgement, while the journal still holds the
                // batch, and between timings, so the file access is not measured.
                journalBytes = new FileInfo(controller.JournalPath).Length;

                watch.Restart();
                controller.SendCurrentEvents(false);
                var sent = watch.Elapsed.TotalMilliseconds;

                watch.Restart();
                // Relies on `SendCurrentEvents` having called the sender before it returned; if it
                // had not, `Result` would be null and this would throw.
                sender.Result!(true);
                var acknowledged = watch.Elapsed.TotalMilliseconds;

                // Stops the benchmark when records are left over, since the times of an incomplete
                // round would mean nothing.
                if (controller.PendingCount + controller.InFlightCount != 0) throw new InvalidOperationException("the batch did not go");
                (jsonBytes, bodyBytes) = (sender.Json.Length, sender.Body.Length);
                // Warm-up rounds do the same work and pass the same check, but their times, which
                // include JIT compilation, are dropped.
                if (i < Warmup) continue;
                record.Add(recorded);
                send.Add(sent);
                ack.Add(acknowledged);
                // Summed per round, so the median total need not equal the sum of the three
                // medians.
                total.Add(recorded + sent + acknowledged);
            }
            Console.WriteLine("records:               " + Records.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine("upload:                " + jsonBytes.ToString(CultureInfo.InvariantCulture) + " bytes trimmed; body " + bodyBytes.ToString(CultureInfo.InvariantCulture) + "; journal " + journalBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
            // Converts milliseconds a batch to microseconds a record: 1.5 ms * 1000 / 500 is 3 us.
            Console.WriteLine("median record:         " + Median(record) + " ms   (500 records made, numbered, trimmed, appended to the journal: " + Median(record.Select(m => m * 1000 / Records).ToList()) + " us each)");
            Console.WriteLine("median send:           " + Median(send) + " ms   (batch joined from its records, AES-128-ECB, Base64)");
            Console.WriteLine("median acknowledge:    " + Median(ack) + " ms   (records marked done, the emptied journal truncated)");
            Console.WriteLine("median total:          " + Median(total) + " ms   (goal: under 2 ms)");
            Console.WriteLine("iterations:            " + Iterations.ToString(CultureInfo.InvariantCulture) + " after " + Warmup.ToString(CultureInfo.InvariantCulture) + " warm-up");
        }
        finally
        {
            // Runs after a failed round too, so the folder does not outlive the benchmark.
            Directory.Delete(folder, recursive: true);
        }
    }

    // Does on the main thread what the behaviour stream's sender does there before the request leaves: the encryption.
    private sealed class Sender : ZuEventsSendController<ZuBehaviorEventModel>.ZuEventsSender
    {
        public byte[] Json { get; private set; } = [];

        public string Body { get; private set; } = "";

        /// <summary>
        /// Null until a batch is handed over, then the controller's callback, kept for `Run` to
        /// call.
        /// </summary>
        public Action<bool>? Result { get; private set; }

        public void SendEventsData(string batchJson, Action<bool> result) => SendWireData(Encoding.UTF8.GetBytes(ZuBehaviorBatchTrimmer.Trim(batchJson)), result);

        /// <summary>
        /// Trims one record straight to bytes, so a batch joined from such records can go to
        /// `SendWireData` without another trim.
        /// </summary>
        public byte[] RecordJson(ZuBehaviorEventModel record) => ZuBehaviorBatchTrimmer.WriteTrimmed(record);

        /// <summary>
        /// Both ways of sending end here, so the encryption falls within the send timing. Returns
        /// without calling `result`, which leaves the outcome open until `Run` reports it.
        /// </summary>
        public void SendWireData(byte[] batchJson, Action<bool> result)
        {
            Json = batchJson;
            Body = SimpleEncryption.EncryptBytes(batchJson);
            Result = result;
        }
    }

    /// <summary>
    /// Built once before the rounds and passed along with each record, so making it is not timed.
    /// </summary>
    private static ZuEventBaseData Common() => new()
    {
        app_name = "bench_RavoMarket", bundle_id = "com.ravomarket.game", platform = "Android", app_version = "1.0.0", os_version = "Linux 6.1",
        device_type = "Desktop 1920x1080", android_id = "0123456789abcdef", session = "_1766990000", init_time = "2026-12-29T06:00:00.000Z",
    };

    // Records as the game makes them: the full state snapshot, one event's own members, numbers with units.
    private static ZuBehaviorEventModel Record(int i, int seed) => new()
    {
        event_name = i % 3 == 0 ? "upgrade" : "hire_manager", milisecs_in_session = 1000L * i + seed, user_cash = 123.45, user_cash_unit = "M", user_gems = 250,
        user_idlecash = 12.5, user_idlecash_unit = "K", market_type = "Market 1", level_elevator = 40, level_sales = 38, layer_business = 12, level_business = 25,
        boost = 2, ad_boost_mul = 2, ad_boost_time = 3600, prestige = 3, game_time = 86400, history_cash = 9.99, history_cash_unit = "B",
        type_upgrade = "business", level_upgrade = 25 + i, type_manager = "sales", num_manager = 2, cost_hire = 1.5, cost_hire_unit = "M",
    };

    /// <summary>
    /// Sorts a copy, leaving the caller's list in order. With 60 values it takes index 30, the
    /// upper of the two middle ones; an empty list would throw.
    /// </summary>
    private static string Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2].ToString("0.000", CultureInfo.InvariantCulture);
    }
}
