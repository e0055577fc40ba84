/*
 * Times three steps of a save file's life: filling it with records in memory, syncing it to disk,
 * and opening it afresh to read the records back. Run repeats these on one SaveFile in a temporary
 * folder, with the pass number as the seed that makes Fill write other values each time. LoadAll
 * reduces the records to one sum, and the pass fails unless the reopened file and the one in
 * memory give the same sum. Fill and LoadAll spell out the same keys and types separately, so a
 * record changed in one must be changed in the other.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace Engine.Bench;

/// <summary>Writes and reads a save file the size a late-game player has: 20 markets plus the account-wide records.</summary>
internal static class SaveFileBenchmark
{
    private const int Markets = 20;
    /// <summary>
    /// These first passes are run and checked like the others but left out of the medians, since
    /// they carry the cost of JIT compilation and cold caches.
    /// </summary>
    private const int Warmup = 5;
    /// <summary>
    /// Must stay above zero, because Median indexes into the list of timings.
    /// </summary>
    private const int Iterations = 50;

    public static void Run()
    {
        // The GUID keeps runs at the same time out of each other's folder, and the finally block
        // deletes it even when a pass throws.
        var folder = Path.Combine(Path.GetTempPath(), "ravo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, DataFolder.SaveFileName);
            var file = new SaveFile(path);
            var fillTimes = new List<double>();
            var syncTimes = new List<double>();
            var loadTimes = new List<double>();
            for (var i = 0; i < Warmup + Iterations; i++)
            {
                var watch = Stopwatch.StartNew();
                Fill(file, i);
                var filled = watch.Elapsed.TotalMilliseconds;

                watch.Restart();
                if (!file.Sync()) throw new InvalidOperationException("sync failed");
                var synced = watch.Elapsed.TotalMilliseconds;

                watch.Restart();
                // A new SaveFile on the same path makes the records come from what Sync wrote and
                // not from the instance that was filled. Its construction is part of the load
                // time.
                var loaded = LoadAll(new SaveFile(path));
                var read = watch.Elapsed.TotalMilliseconds;
                // The second LoadAll runs after the time was taken, so it costs the figure
                // nothing. Exact comparison of doubles works here because both sums add the same
                // values in the same order. The seed adds 690 to the sum per pass (34 in each of
                // 20 markets, 10 in the integers), so a file left from the pass before would be
                // noticed.
                if (loaded != LoadAll(file)) throw new InvalidOperationException("read back something else");

                if (i < Warmup) continue;
                fillTimes.Add(filled);
                syncTimes.Add(synced);
                loadTimes.Add(read);
            }
            Console.WriteLine("entries:           " + file.Keys.Count.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine("file size:         " + new FileInfo(path).Length.ToString(CultureInfo.InvariantCulture) + " bytes");
            Console.WriteLine("median save (mem): " + Median(fillTimes) + " ms   (all records into memory)");
            Console.WriteLine("median Sync:       " + Median(syncTimes) + " ms   (encode, write, flush to disk, rename)");
            Console.WriteLine("median load:       " + Median(loadTimes) + " ms   (open, verify, read every record back)");
            Console.WriteLine("iterations:        " + Iterations.ToString(CultureInfo.InvariantCulture) + " after " + Warmup.ToString(CultureInfo.InvariantCulture) + " warm-up");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes the element at half the count of the sorted values: with 50 timings that is index 25,
    /// the upper of the two middle ones, with no averaging. The list must not be empty.
    /// </summary>
    private static string Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2].ToString("0.000", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes 250 different keys: 11 for each of 20 markets, 26 numbered ones and 4 single records.
    /// The keys do not depend on the seed, so each pass writes the same set with other values.
    /// </summary>
    private static void Fill(SaveFile file, int seed)
    {
        for (var m = 1; m <= Markets; m++)
        {
            // The market number goes in front of the key, so markets 1 and 11 stay apart
            // ("1RAVO..." and "11RAVO..."), and the account-wide keys, which start with a letter,
            // meet neither.
            var p = m.ToString(CultureInfo.InvariantCulture);
            file.Save(p + "RAVO_USERDATA_KEY_IDLECASH", 1234.5 * m + seed);
            file.Save(p + "RAVO_USERDATA_KEY_CUSTOMERDATA", Station(m, seed));
            file.Save(p + "RAVO_USERDATA_KEY_CUSTOMERSOTRECASH", Enumerable.Range(0, 4).Select(i => i * 1.5).ToList());
            // The added 100 sets the elevator's record apart from the customer's: market 1 at seed
            // 0 has level 101 there and 201 here.
            file.Save(p + "RAVO_USERDATA_KEY_ELEVATORDATA", Station(m + 100, seed));
            file.Save(p + "RAVO_USERDATA_KEY_ELEVATORSTORECASH", 99.25 * m);
            file.Save(p + "RAVO_USERDATA_KEY_WORKERDATA", Enumerable.Range(0, 30).Select(f => Floor(f, seed)).ToList());
            file.Save(p + "RAVO_USERDATA_KEY_WORKERSTORECASH", Enumerable.Range(0, 30).Select(f => f * 10.0 + m).ToList());
            file.Save(p + "RAVO_USERDATA_KEY_WAREHOUSELAYER", Enumerable.Range(0, 30).Select(f => f % 3).ToList());
            file.Save(p + "RAVO_USERDATA_KEY_MANAGERLIST", Enumerable.Range(0, 30).Select(i => Manager(i, seed)).ToList());
            file.Save(p + "RAVO_USERDATA_KEY_GUIDEDATA", Guide());
            file.Save(p + "RAVO_USERDATA_KEY_TASKSDATA", Task(m, seed));
        }
        for (var i = 0; i < 10; i++) file.Save("RAVO_USERDATA_KEY_INT_" + i, seed + i);
        for (var i = 0; i < 8; i++) file.Save("RAVO_USERDATA_KEY_DOUBLE_" + i, seed * 0.5 + i);
        for (var i = 0; i < 4; i++) file.Save("RAVO_USERDATA_KEY_SWITCH_" + i, i % 2 == 0);
        for (var i = 0; i < 4; i++) file.Save("RAVO_USERDATA_KEY_LIST_" + i, Enumerable.Range(0, 20).ToList());
        file.Save("RAVO_USERDATA_KEY_BASEDATALIST",
            Enumerable.Range(1, Markets).ToDictionary(m => m, m => new BenchBase { Index = m, PrestigeLevel = m % 4, PrestigeFactor = 1.5, OfflineStart = 638_000_000_000_000_000 + seed, Cash = m * 1e12, Opened = true }));
        file.Save("RAVO_USERDATA_KEY_PROPS", Enumerable.Range(0, 12).ToDictionary(i => "prop" + i, i => i * 3));
        file.Save("RAVO_USERDATA_KEY_ONCEGUIDE", Guide());
        file.Save("RAVO_USERDATA_KEY_DAILY", new BenchRewardTask { Index = 3, Done = 2, Counts = new() { [1] = 1, [2] = 2 } });
    }

    /// <summary>
    /// Only the level follows the seed; the price grows with the index, and the rest apart from the
    /// name is fixed.
    /// </summary>
    private static BenchStation Station(int i, int seed) => new()
    {
        Level = 100 + i + seed, Price = 1.5e9 * i, Load = 3e6, Speed = 1.25f, Interval = 0.5f, Count = 3, Name = "Station" + i, Unlocked = true,
    };

    /// <summary>
    /// Floors count from 0, so price and output use floor + 1 to keep the first floor from being
    /// zero. Workers run from 1 to 5.
    /// </summary>
    private static BenchFloor Floor(int floor, int seed) => new()
    {
        Level = 50 + floor + seed, Floor = floor, Price = 2.5e8 * (floor + 1), Output = 4.75e5 * (floor + 1),
        WorkTime = 2.5f, WalkSpeed = 1.1f, Workers = 1 + floor % 5, Sprite = "Floor_" + floor,
    };

    /// <summary>
    /// The first 12 managers are assigned, so LoadAll adds 12 for each market's list of 30.
    /// </summary>
    private static BenchManager Manager(int i, int seed) => new()
    {
        Id = 1000 + i, Kind = (BenchManagerKind)(i % 3), Rarity = i % 4, Layer = i % 30, SkillEnd = 638_000_000_000 + seed,
        CoolEnd = 638_000_000_500 + i, Factor = 1 + i * 0.1, Assigned = i < 12,
    };

    /// <summary>
    /// Eight steps cycling through the states 0, 1 and 2. It takes no seed, so all markets and the
    /// account-wide record get equal content.
    /// </summary>
    private static BenchGuide Guide()
    {
        var guide = new BenchGuide();
        for (var i = 0; i < 8; i++) guide.States["RAVO_GUIDE_KEY_STEP_" + i] = (BenchGuideState)(i % 3);
        return guide;
    }

    /// <summary>
    /// The index carries the seed into LoadAll's sum; the ten counts have integer keys and double
    /// values.
    /// </summary>
    private static BenchRewardTask Task(int m, int seed) => new()
    {
        Index = m + seed, State = 1, Done = 12.5, Counts = Enumerable.Range(0, 10).ToDictionary(i => i, i => i * 2.0),
    };

    /// <summary>Reads every record back with its type and folds a few fields together, so the reads cannot be skipped.</summary>
    private static double LoadAll(SaveFile file)
    {
        // Market 1 at seed 0 adds 3655.75: cash 1234.5 and 99.25, station levels 101 and 201,
        // floor levels 1935, and 85 from the list sizes, assigned managers, guide steps and task
        // index.
        double sum = 0;
        for (var m = 1; m <= Markets; m++)
        {
            var p = m.ToString(CultureInfo.InvariantCulture);
            sum += file.Load(p + "RAVO_USERDATA_KEY_IDLECASH", 0.0);
            sum += file.Load(p + "RAVO_USERDATA_KEY_CUSTOMERDATA", new BenchStation()).Level;
            sum += file.Load(p + "RAVO_USERDATA_KEY_CUSTOMERSOTRECASH", new List<double>()).Count;
            sum += file.Load(p + "RAVO_USERDATA_KEY_ELEVATORDATA", new BenchStation()).Level;
            sum += file.Load(p + "RAVO_USERDATA_KEY_ELEVATORSTORECASH", 0.0);
            sum += file.Load(p + "RAVO_USERDATA_KEY_WORKERDATA", new List<BenchFloor>()).Sum(f => f.Level);
            sum += file.Load(p + "RAVO_USERDATA_KEY_WORKERSTORECASH", new List<double>()).Count;
            sum += file.Load(p + "RAVO_USERDATA_KEY_WAREHOUSELAYER", new List<int>()).Count;
            sum += file.Load(p + "RAVO_USERDATA_KEY_MANAGERLIST", new List<BenchManager>()).Count(x => x.Assigned);
            sum += file.Load(p + "RAVO_USERDATA_KEY_GUIDEDATA", new BenchGuide()).States.Count;
            sum += file.Load(p + "RAVO_USERDATA_KEY_TASKSDATA", new BenchRewardTask()).Index;
        }
        // The fallback value also sets the type to read: 0 asks for an int and 0.0 for a double,
        // matching what Fill saved.
        for (var i = 0; i < 10; i++) sum += file.Load("RAVO_USERDATA_KEY_INT_" + i, 0);
        // These reads count towards the load time, but their values stay out of the sum and so out
        // of the comparison in Run.
        for (var i = 0; i < 8; i++) file.Load("RAVO_USERDATA_KEY_DOUBLE_" + i, 0.0);
        for (var i = 0; i < 4; i++) file.Load("RAVO_USERDATA_KEY_SWITCH_" + i, false);
        for (var i = 0; i < 4; i++) file.Load("RAVO_USERDATA_KEY_LIST_" + i, new List<int>());
        sum += file.Load("RAVO_USERDATA_KEY_BASEDATALIST", new Dictionary<int, BenchBase>()).Count;
        sum += file.Load("RAVO_USERDATA_KEY_PROPS", new Dictionary<string, int>()).Count;
        file.Load("RAVO_USERDATA_KEY_ONCEGUIDE", new BenchGuide());
        file.Load("RAVO_USERDATA_KEY_DAILY", new BenchRewardTask());
        return sum;
    }
}
