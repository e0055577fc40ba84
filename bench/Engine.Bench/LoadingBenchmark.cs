using System.Diagnostics;
using Game;
using RavoController;
using RavoView;

namespace Engine.Bench;

/// <summary>The frames of a start-up from launch to the market on screen: the longest one, the frame count and the full collections.</summary>
public static class LoadingBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static void Run()
    {
        var assets = FindAssets();
        if (assets == null)
        {
            Console.WriteLine("loading: no assets folder found above " + AppContext.BaseDirectory);
            return;
        }

        // The first start-up of the process pays for compiling the code as the game's own first start does; the later ones do not.
        const int rounds = 6;
        var longest = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var result = Boot(assets);
            longest[round] = result.Longest;
            Console.WriteLine($"loading round {round + 1}{(round == 0 ? " (cold)" : "")}: {result.Frames} frames, longest {result.Longest:F1} ms " +
                              $"({result.LongestWhat}), next {result.Second:F1} ms ({result.SecondWhat}), {result.Gen2} full collections, " +
                              $"{result.Allocated / 1e6:F1} MB allocated on the main thread");
        }
        var warm = longest.Skip(1).OrderBy(x => x).ToArray();
        Console.WriteLine($"loading: longest frame cold {longest[0]:F1} ms, warm median {warm[warm.Length / 2]:F1} ms (min {warm[0]:F1}, max {warm[^1]:F1})");
    }

    private sealed record Result(int Frames, double Longest, string LongestWhat, double Second, string SecondWhat, int Gen2, long Allocated);

    // Runs frames at a 60 fps pace with the real time each frame took, as the desktop host does, until the loading screen is gone.
    private static Result Boot(string assets)
    {
        var data = Path.Combine(Path.GetTempPath(), "ravo-loading-bench", Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        // As in the desktop game: work meant for other threads runs there.
        host.Runtime.Background.RunsInline = false;
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = assets });
        var times = new List<(double Ms, string What)>();
        var gen2 = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var dt = (float)FrameSeconds;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var before = State();
            var start = clock.Elapsed.TotalMilliseconds;
            host.Step(1, dt);
            var ms = clock.Elapsed.TotalMilliseconds - start;
            times.Add((ms, Describe(before, State())));
            if (RavoLoadingView.Instance.FinishInit && RavoLoadingView.Instance.m_ContainerObj is { ActiveSelf: false }) break;
            var rest = FrameSeconds * 1000 - ms;
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
            dt = (float)Math.Min(0.1, Math.Max(ms, FrameSeconds * 1000) / 1000);
        }
        gen2 = GC.CollectionCount(2) - gen2;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        var sorted = times.OrderByDescending(t => t.Ms).ToList();
        if (Environment.GetEnvironmentVariable("RAVO_BENCH_DETAIL") != null)
        {
            foreach (var (t, i) in times.Select((t, i) => (t, i)).OrderByDescending(x => x.t.Ms).Take(6)) Console.WriteLine($"   frame {i}: {t.Ms:F1} ms {t.What}");
            foreach (var (t, i) in times.Select((t, i) => (t, i)).Where(x => x.t.What != "an ordinary loading frame")) Console.WriteLine($"   frame {i}: {t.Ms:F1} ms {t.What}");
        }
        return new Result(times.Count, sorted[0].Ms, sorted[0].What, sorted[1].Ms, sorted[1].What, gen2, allocated);
    }

    private static (bool Tables, bool Ready, bool View, bool Finished) State() =>
        (RavoGameDataController.HasCurrentTables && RavoGameDataController.CurrentTables.WorkerDataList.Count > 0,
            RavoGameDataController.HasInstance && RavoGameDataController.Instance.IsReady,
            RavoGameWindowController.HasInstance && RavoGameWindowController.Instance.m_GameViewObj != null,
            RavoLoadingView.HasInstance && RavoLoadingView.Instance.FinishInit);

    private static string Describe((bool Tables, bool Ready, bool View, bool Finished) a, (bool Tables, bool Ready, bool View, bool Finished) b)
    {
        var what = new List<string>();
        if (!a.Tables && b.Tables) what.Add("tables in");
        if (!a.Ready && b.Ready) what.Add("player data in");
        if (!a.View && b.View) what.Add("game view built");
        if (!a.Finished && b.Finished) what.Add("start-up finished");
        return what.Count == 0 ? "an ordinary loading frame" : string.Join(", ", what);
    }

    private static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "Tables", "RavoWorkerUpgradeConfig.json"))) return candidate;
        }
        return null;
    }
}
