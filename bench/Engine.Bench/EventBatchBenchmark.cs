using System.Diagnostics;
using System.Globalization;
using Engine.Storage;
using ZuEventSystem;

namespace Engine.Bench;

/// <summary>
/// What the event pipeline does on the main thread with a full behaviour batch of 500 records: build the records and the
/// batch JSON, trim and encrypt it for the upload, and write the saved copy into the settings file.
/// </summary>
internal static class EventBatchBenchmark
{
    private const int Records = 500;
    private const int Warmup = 10;
    private const int Iterations = 60;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var host = new HeadlessHost();
            Game.GameRoot.Start(host.Runtime);
            SimpleEncryption.ConfigKey("bench-key-16-chr");
            var store = new SettingsStore(Path.Combine(folder, DataFolder.SettingsFileName));
            var (build, seal, save, total) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
            var (jsonBytes, bodyBytes) = (0, 0);
            for (var i = 0; i < Warmup + Iterations; i++)
            {
                var watch = Stopwatch.StartNew();
                var batch = Batch(i);
                var json = ZuEventJson.Write(batch);
                var built = watch.Elapsed.TotalMilliseconds;

                watch.Restart();
                var body = SimpleEncryption.EncryptString(ZuBehaviorBatchTrimmer.Trim(json));
                var sealedAt = watch.Elapsed.TotalMilliseconds;

                watch.Restart();
                store.SetString("ZuEventSystem.ZuBehaviorEventModel_Local_Saved_Events_Key_V2", json);
                if (!store.Save()) throw new InvalidOperationException("the settings file was not written");
                var saved = watch.Elapsed.TotalMilliseconds;

                (jsonBytes, bodyBytes) = (json.Length, body.Length);
                if (i < Warmup) continue;
                build.Add(built);
                seal.Add(sealedAt);
                save.Add(saved);
                total.Add(built + sealedAt + saved);
            }
            Console.WriteLine("records:               " + Records.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine("batch JSON:            " + jsonBytes.ToString(CultureInfo.InvariantCulture) + " characters; upload body " + bodyBytes.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine("median build:          " + Median(build) + " ms   (500 records and the batch JSON)");
            Console.WriteLine("median trim + encrypt: " + Median(seal) + " ms   (trimmed, AES-128-ECB, Base64)");
            Console.WriteLine("median save:           " + Median(save) + " ms   (saved copy into settings.json, flushed to disk)");
            Console.WriteLine("median total:          " + Median(total) + " ms   (goal: under 2 ms)");
            Console.WriteLine("iterations:            " + Iterations.ToString(CultureInfo.InvariantCulture) + " after " + Warmup.ToString(CultureInfo.InvariantCulture) + " warm-up");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Records as the game makes them: the full state snapshot, one event's own members, numbers with units.
    private static ZuEventBatchedEventsModel<ZuBehaviorEventModel> Batch(int seed)
    {
        var batch = new ZuEventBatchedEventsModel<ZuBehaviorEventModel>();
        batch.PopulateData(new ZuEventBaseData
        {
            app_name = "bench_RavoMarket", bundle_id = "com.ravomarket.game", platform = "Android", app_version = "1.0.0", os_version = "Linux 6.1",
            device_type = "Desktop 1920x1080", android_id = "0123456789abcdef", session = "_1766990000", init_time = "2026-12-29T06:00:00.000Z",
        });
        for (var i = 0; i < Records; i++)
        {
            batch.events.Add(new ZuBehaviorEventModel
            {
                event_name = i % 3 == 0 ? "upgrade" : "hire_manager", time = "2026-12-29T06:00:00.000Z", custom_local_event_id = i + 1,
                milisecs_in_session = 1000L * i + seed, user_cash = 123.45, user_cash_unit = "M", user_gems = 250, user_idlecash = 12.5,
                user_idlecash_unit = "K", market_type = "Market 1", level_elevator = 40, level_sales = 38, layer_business = 12, level_business = 25,
                boost = 2, ad_boost_mul = 2, ad_boost_time = 3600, prestige = 3, game_time = 86400, history_cash = 9.99, history_cash_unit = "B",
                type_upgrade = "business", level_upgrade = 25 + i, type_manager = "sales", num_manager = 2, cost_hire = 1.5, cost_hire_unit = "M",
            });
        }
        return batch;
    }

    private static string Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2].ToString("0.000", CultureInfo.InvariantCulture);
    }
}
