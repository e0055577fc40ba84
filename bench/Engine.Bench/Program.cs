namespace Engine.Bench;

/// <summary>Runs the benchmarks named on the command line: `dotnet run -c Release --project bench/Engine.Bench -- savefile`.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = FrameBenchmark.Run,
        ["loading"] = LoadingBenchmark.Run,
        ["savefile"] = SaveFileBenchmark.Run,
        ["world"] = WorldBenchmark.Run,
    };

    /// <summary>Runs each named benchmark in turn, or all of them for "all"; lists them when given nothing.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("usage: Engine.Bench <name>... | all");
            Console.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys));
            return 0;
        }
        var names = args.Length == 1 && args[0].Equals("all", StringComparison.OrdinalIgnoreCase) ? Benchmarks.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine("unknown benchmark: " + name + " (known: " + string.Join(", ", Benchmarks.Keys) + ")");
                return 1;
            }
            Console.WriteLine("== " + name);
            run();
        }
        return 0;
    }
}
