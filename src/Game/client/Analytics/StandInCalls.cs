using System.Text;

namespace NuboClient;

/// <summary>
/// What an outside service's stand-in was asked to do, newest last: written to the debug log and kept in memory,
/// the last <see cref="Capacity"/> calls, so a test or a debug session can see what would have gone out.
/// </summary>
/// <remarks>
/// Analytics events are sent while the market plays, so a call is kept as the strings it was given, in slots made
/// with the record, and written out as text only when <see cref="Recent"/> is read: recording builds nothing.
/// </remarks>
public sealed class StandInCalls
{
    /// <summary>How many calls are kept.</summary>
    public const int Capacity = 300;

    // Key/value pairs kept in slots of a call; a call with more keeps its pairs written out.
    private const int PairSlots = 4;

    private readonly string _service;
    private readonly Entry[] _entries = new Entry[Capacity];
    private readonly string[] _keys = new string[Capacity * PairSlots];
    private readonly string[] _values = new string[Capacity * PairSlots];
    private int _first;
    private int _count;

    public StandInCalls(string service) => _service = service;

    /// <summary>The calls kept, oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (_entries)
            {
                var calls = new List<string>(_count);
                for (var i = 0; i < _count; i++) calls.Add(Write((_first + i) % Capacity));
                return calls;
            }
        }
    }

    /// <summary>Records one call given as its text.</summary>
    public void Add(string call)
    {
        lock (_entries) _entries[Next()] = new Entry { Whole = call };
        // Values may carry the player's ids, so the calls go to the debug log only, and their line is made only for it.
        if (Log.DebugMode) Log.Debug(_service + ": " + call);
    }

    /// <summary>
    /// Records a call written "verb name [middle] {k: v, ...} [tail]" ("none" for no dictionary), keeping the strings
    /// and the dictionary's pairs in its own order, not the dictionary.
    /// </summary>
    public void Add(string verb, string name, string? middle, Dictionary<string, string>? pairs, string? tail = null)
    {
        int at;
        lock (_entries)
        {
            at = Begin(verb, name, middle, pairs?.Count, tail);
            if (pairs != null)
            {
                var n = 0;
                foreach (var p in pairs) Pair(at, n++, p.Key, p.Value);
            }
        }
        DebugLine(at);
    }

    /// <summary>Records a call as <see cref="Add(string, string, string?, Dictionary{string, string}?, string?)"/> does, its values in invariant digits.</summary>
    public void Add(string verb, string name, string? middle, IReadOnlyDictionary<string, object> pairs)
    {
        int at;
        lock (_entries)
        {
            at = Begin(verb, name, middle, pairs.Count, null);
            var n = 0;
            if (pairs is Dictionary<string, object> dict)
            {
                foreach (var p in dict) Pair(at, n++, p.Key, Text(p.Value));
            }
            else
            {
                foreach (var p in pairs) Pair(at, n++, p.Key, Text(p.Value));
            }
        }
        DebugLine(at);
    }

    /// <summary>Forgets the calls kept.</summary>
    public void Clear()
    {
        lock (_entries)
        {
            Array.Clear(_entries);
            Array.Clear(_keys);
            Array.Clear(_values);
            _first = 0;
            _count = 0;
        }
    }

    /// <summary>A number in invariant digits.</summary>
    public static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A single-precision number in invariant digits, as short as it reads back.</summary>
    public static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    // The slot of the next call: the oldest one's once all are used.
    private int Next()
    {
        var at = (_first + _count) % Capacity;
        if (_count == Capacity) _first = (_first + 1) % Capacity;
        else _count++;
        Array.Clear(_keys, at * PairSlots, PairSlots);
        Array.Clear(_values, at * PairSlots, PairSlots);
        return at;
    }

    private int Begin(string verb, string name, string? middle, int? pairs, string? tail)
    {
        var at = Next();
        _entries[at] = new Entry
        {
            Verb = verb, Name = name, Middle = middle, Tail = tail, PairCount = pairs ?? -1,
            Overflow = pairs > PairSlots ? new List<KeyValuePair<string, string>>(pairs.Value) : null,
        };
        return at;
    }

    private void Pair(int at, int n, string key, string value)
    {
        ref var e = ref _entries[at];
        if (e.Overflow != null) e.Overflow.Add(KeyValuePair.Create(key, value));
        else
        {
            _keys[at * PairSlots + n] = key;
            _values[at * PairSlots + n] = value;
        }
    }

    private void DebugLine(int at)
    {
        if (!Log.DebugMode) return;
        string line;
        lock (_entries) line = Write(at);
        Log.Debug(_service + ": " + line);
    }

    private string Write(int at)
    {
        var e = _entries[at];
        if (e.Whole != null) return e.Whole;
        var s = new StringBuilder(e.Verb).Append(' ').Append(e.Name);
        if (e.Middle != null) s.Append(' ').Append(e.Middle);
        s.Append(' ');
        if (e.PairCount < 0) s.Append("none");
        else
        {
            s.Append('{');
            for (var i = 0; i < e.PairCount; i++)
            {
                if (i > 0) s.Append(", ");
                var (key, value) = e.Overflow is { } all ? (all[i].Key, all[i].Value) : (_keys[at * PairSlots + i], _values[at * PairSlots + i]);
                s.Append(key).Append(": ").Append(value);
            }
            s.Append('}');
        }
        if (e.Tail != null) s.Append(' ').Append(e.Tail);
        return s.ToString();
    }

    // A string value is kept as it is; a number is written as the service would send it.
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private struct Entry
    {
        public string? Whole;
        public string Verb;
        public string Name;
        public string? Middle;
        public string? Tail;
        public int PairCount; // -1: no dictionary
        public List<KeyValuePair<string, string>>? Overflow;
    }
}
