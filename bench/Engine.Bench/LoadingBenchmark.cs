using System.Diagnostics;
using Game;
using RavoController;
using RavoView;

namespace Engine.Bench;

/// <summary>
/// The frames of a start-up from launch to the market on screen: the longest ones, the frames over 33 ms, the frame
/// count, what it allocated and the full collections; on a machine kept busy beside it unless `--idle` is given.
/// </summary>
public static class LoadingBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;

    // Two frames' time at 60 fps: a frame longer than that is a stall the player sees on the bar.
    private const double StallMs = 1000.0 / 30.0;

    public static void Run(string[] args)
    {
        var idle = args.Contains("--idle");
        var why = args.Contains("--why");
        if (args.Any(a => a is not ("--idle" or "--why")))
        {
            Console.WriteLine("loading: unknown option (options: --idle, --why)");
            return;
        }
        var assets = FindAssets();
        if (assets == null)
        {
            Console.WriteLine("loading: no assets folder found above " + AppContext.BaseDirectory);
            return;
        }

        using var load = idle ? null : CpuLoad.Start();
        Console.WriteLine("loading: " + (load?.ToString() ?? "the machine not loaded by the benchmark") +
                          (CodeWarmUp.IsPrecompiled(typeof(GameApp).Assembly) ? "; the game's code compiled ahead of time" : "; the game's code compiled as it first runs"));
        // As the desktop game does at its start (RAVO_NO_WARMUP leaves it out, to see what it saves).
        if (Environment.GetEnvironmentVariable("RAVO_NO_WARMUP") == null)
        {
            StartUpWarmUp.Start(assets);
            CodeWarmUp.Start(typeof(GameApp).Assembly, typeof(Runtime).Assembly);
        }
        // The first start-up of the process compiles the code as the game's own start does; the later ones find it compiled.
        const int rounds = 6;
        var longest = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            using var jit = why && round == 0 ? new JitWatch() : null;
            var boot = Boot(assets, jit);
            longest[round] = boot.Top[0].Ms;
            var cold = round == 0 ? " (cold)" : "";
            Console.WriteLine(Format($"loading round {round + 1}{cold}: {boot.Frames} frames, {boot.Stalls} over {StallMs:F0} ms, {boot.Allocated / 1e6:F1} MB allocated, {boot.Gen2} full collections, {boot.Jitted} methods compiled ({boot.JitMs:F0} ms, all threads), longest ") +
                              string.Join("; ", boot.Top.Select(t => Format($"{t.Ms:F1} ms ({t.What})"))));
            if (jit != null) ReportCompiled(jit, boot.Top);
        }
        var warm = longest.Skip(1).OrderBy(x => x).ToArray();
        Console.WriteLine(Format($"loading: longest frame cold {longest[0]:F1} ms; warm median {warm[warm.Length / 2]:F1} ms (min {warm[0]:F1}, max {warm[^1]:F1})"));
    }

    // What the main thread compiled in the longest frames, by type.
    private static void ReportCompiled(JitWatch jit, List<(double Ms, string What, int Frame)> top)
    {
        foreach (var t in top)
        {
            var methods = jit.CompiledIn(t.Frame);
            var types = methods.GroupBy(m => m[..Math.Max(0, m.IndexOf("::", StringComparison.Ordinal))]).OrderByDescending(g => g.Count()).Take(12);
            Console.WriteLine(Format($"  frame {t.Frame}: {methods.Count} methods compiled on the main thread; ") + string.Join(", ", types.Select(g => g.Key + " " + g.Count())));
        }
    }

    private static string Format(FormattableString s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private readonly record struct BootFigures(int Frames, List<(double Ms, string What, int Frame)> Top, int Stalls, long Allocated, int Gen2, long Jitted, double JitMs);

    // Runs frames at a 60 fps pace, each told the real time the one before took as the desktop host does, until the loading screen is gone.
    private static BootFigures Boot(string assets, JitWatch? jit)
    {
        var data = Path.Combine(Path.GetTempPath(), "ravo-loading-bench", Guid.NewGuid().ToString("N"));
        var allocated = GC.GetTotalAllocatedBytes();
        var jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jitTime = System.Runtime.JitInfo.GetCompilationTime();
        var host = new HeadlessHost(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        // As in the desktop game: work meant for other threads runs there.
        host.Runtime.Background.RunsInline = false;
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = assets });
        var times = new List<(double Ms, string What, int Frame)>();
        var gen2 = GC.CollectionCount(2);
        var dt = (float)FrameSeconds;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var before = State();
            var start = clock.Elapsed.TotalMilliseconds;
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var cpu = ThreadTimes.Read();
            jit?.FrameStarts();
            host.Step(1, dt);
            var ms = clock.Elapsed.TotalMilliseconds - start;
            var compiled = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
            var (onCpu, waiting) = ThreadTimes.Read() - cpu;
            times.Add((ms, Format($"frame {frame}{Describe(before, State())}; compiling {compiled:F0} ms, on a core {onCpu:F0} ms, waiting for one {waiting:F0} ms"), frame));
            if (RavoLoadingView.Instance.FinishInit && RavoLoadingView.Instance.m_ContainerObj is { ActiveSelf: false }) break;
            var rest = FrameSeconds * 1000 - ms;
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
            dt = (float)Math.Min(0.1, Math.Max(ms, FrameSeconds * 1000) / 1000);
        }
        gen2 = GC.CollectionCount(2) - gen2;
        allocated = GC.GetTotalAllocatedBytes() - allocated;
        jitted = System.Runtime.JitInfo.GetCompiledMethodCount() - jitted;
        var jitMs = (System.Runtime.JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds;
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return new BootFigures(times.Count, times.OrderByDescending(t => t.Ms).Take(3).ToList(), times.Count(t => t.Ms > StallMs), allocated, gen2, jitted, jitMs);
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
