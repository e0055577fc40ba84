using Engine.Bench;

// Each benchmark is a name and a run; give names on the command line to pick, none runs all.
var benchmarks = new Dictionary<string, Action>
{
    ["frame"] = FrameBenchmark.Run,
};

var chosen = args.Length == 0 ? benchmarks.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine("unknown benchmark '" + name + "'; known: " + string.Join(", ", benchmarks.Keys));
        return 64;
    }
    run();
}
return 0;
