namespace Engine.Bench;

/// <summary>Runs the benchmarks named on the command line: `dotnet run -c Release --project bench/Engine.Bench -- savefile`.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action<string[]>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = _ => FrameBenchmark.Run(),
        ["loading"] = LoadingBenchmark.Run,
        ["savefile"] = _ => SaveFileBenchmark.Run(),
        ["world"] = _ => WorldBenchmark.Run(),
        ["events"] = _ => EventBatchBenchmark.Run(),
        ["desktop"] = DesktopBenchmark.Run,
        ["game"] = GameBenchmark.Run,
        ["memory"] = MemoryBenchmark.Run,
    };

    /// <summary>Runs each named benchmark in turn (options after a name, "--...", go to that benchmark), or all of them for "all"; lists them when given nothing.</summary>
    public static int Main(string[] args)
    {
        // The busy machine a benchmark starts beside itself (see CpuLoad).
        if (args.Length == 2 && args[0] == "spin")
        {
            CpuLoad.Spin(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
            return 0;
        }
        // The memory benchmark's reference, in a process of its own (see MemoryBenchmark).
        if (args.Length == 3 && args[0] == "memory-reference")
        {
            MemoryBenchmark.Reference(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
            return 0;
        }
        if (args.Length == 0)
        {
            Console.WriteLine("usage: Engine.Bench <name>... | all");
            Console.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys));
            return 0;
        }
        var names = args.Length == 1 && args[0].Equals("all", StringComparison.OrdinalIgnoreCase)
            ? Benchmarks.Keys.ToArray()
            : args.Where(a => !a.StartsWith("--", StringComparison.Ordinal) && !IsOptionValue(args, a)).ToArray();
        foreach (var name in names)
        {
            var own = args.SkipWhile(a => a != name).Skip(1).TakeWhile(a => !Benchmarks.ContainsKey(a)).ToArray();
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine("unknown benchmark: " + name + " (known: " + string.Join(", ", Benchmarks.Keys) + ")");
                return 1;
            }
            Console.WriteLine("== " + name);
            run(own);
        }
        return 0;
    }

    private static bool IsOptionValue(string[] args, string a)
    {
        var i = Array.IndexOf(args, a);
        return i > 0 && args[i - 1].StartsWith("--", StringComparison.Ordinal) && args[i - 1] != "--msaa";
    }
}
