using System.Diagnostics;
using Game;
using RavoController;
using RavoView;

namespace Engine.Bench;

/// <summary>The frames of a start-up from launch to the market on screen: the longest ones, the frame count and the full collections.</summary>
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

        // As the desktop game does at its start (RAVO_NO_WARMUP leaves it out, to see what it saves).
        if (Environment.GetEnvironmentVariable("RAVO_NO_WARMUP") == null) CodeWarmUp.Start(typeof(GameApp).Assembly, typeof(Runtime).Assembly);
        // The first start-up of the process compiles the code as the game's own start does; the later ones find it compiled.
        const int rounds = 6;
        var longest = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var (frames, top, gen2) = Boot(assets);
            longest[round] = top[0].Ms;
            Console.WriteLine($"loading round {round + 1}{(round == 0 ? " (cold)" : "")}: {frames} frames, {gen2} full collections, longest " +
                              string.Join("; ", top.Select(t => $"{t.Ms:F1} ms ({t.What})")));
        }
        var warm = longest.Skip(1).OrderBy(x => x).ToArray();
        Console.WriteLine($"loading: longest frame cold {longest[0]:F1} ms; warm median {warm[warm.Length / 2]:F1} ms (min {warm[0]:F1}, max {warm[^1]:F1})");
    }

    // Runs frames at a 60 fps pace, each told the real time the one before took as the desktop host does, until the loading screen is gone.
    private static (int Frames, List<(double Ms, string What)> Top, int Gen2) Boot(string assets)
    {
        var data = Path.Combine(Path.GetTempPath(), "ravo-loading-bench", Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        // As in the desktop game: work meant for other threads runs there.
        host.Runtime.Background.RunsInline = false;
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = assets });
        var times = new List<(double Ms, string What)>();
        var gen2 = GC.CollectionCount(2);
        var dt = (float)FrameSeconds;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var before = State();
            var start = clock.Elapsed.TotalMilliseconds;
            host.Step(1, dt);
            var ms = clock.Elapsed.TotalMilliseconds - start;
            times.Add((ms, "frame " + frame + Describe(before, State())));
            if (RavoLoadingView.Instance.FinishInit && RavoLoadingView.Instance.m_ContainerObj is { ActiveSelf: false }) break;
            var rest = FrameSeconds * 1000 - ms;
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
            dt = (float)Math.Min(0.1, Math.Max(ms, FrameSeconds * 1000) / 1000);
        }
        gen2 = GC.CollectionCount(2) - gen2;
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return (times.Count, times.OrderByDescending(t => t.Ms).Take(3).ToList(), gen2);
    }

    private static (bool Tables, bool Ready, bool View) State() =>
        (RavoGameDataController.HasCurrentTables && RavoGameDataController.CurrentTables.WorkerDataList.Count > 0,
            RavoGameDataController.HasInstance && RavoGameDataController.Instance.IsReady,
            RavoGameWindowController.HasInstance && RavoGameWindowController.Instance.m_GameViewObj != null);

    private static string Describe((bool Tables, bool Ready, bool View) a, (bool Tables, bool Ready, bool View) b)
    {
        var what = new List<string>();
        if (!a.Tables && b.Tables) what.Add("tables in");
        if (!a.Ready && b.Ready) what.Add("player data in");
        if (!a.View && b.View) what.Add("game view built");
        return what.Count == 0 ? "" : ": " + string.Join(", ", what);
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
