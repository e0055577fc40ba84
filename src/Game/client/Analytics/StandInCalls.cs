namespace NuboClient;

/// <summary>
/// What an outside service's stand-in was asked to do, newest last: written to the debug log and kept in memory,
/// the last <see cref="Capacity"/> calls, so a test or a debug session can see what would have gone out.
/// </summary>
public sealed class StandInCalls
{
    /// <summary>How many calls are kept.</summary>
    public const int Capacity = 300;

    private readonly string _service;
    private readonly Queue<string> _calls = new();

    public StandInCalls(string service) => _service = service;

    /// <summary>The calls kept, oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (_calls) return _calls.ToList();
        }
    }

    /// <summary>Records one call.</summary>
    public void Add(string call)
    {
        lock (_calls)
        {
            if (_calls.Count == Capacity) _calls.Dequeue();
            _calls.Enqueue(call);
        }
        // Values may carry the player's ids, so the calls go to the debug log only, and their line is made only for it.
        if (Log.DebugMode) Log.Debug(_service + ": " + call);
    }

    /// <summary>Forgets the calls kept.</summary>
    public void Clear()
    {
        lock (_calls) _calls.Clear();
    }

    /// <summary>A dictionary written as {k: v, ...} in its own order; "none" for no dictionary.</summary>
    public static string Pairs(IEnumerable<KeyValuePair<string, string>>? dict) =>
        dict == null ? "none" : "{" + string.Join(", ", dict.Select(p => p.Key + ": " + p.Value)) + "}";

    /// <summary>A number in invariant digits.</summary>
    public static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A single-precision number in invariant digits, as short as it reads back.</summary>
    public static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
