namespace NuboClient;

/// <summary>
/// The dictionary an event of one key and value is handed to its SDK in. The SDK reads it and keeps nothing, so the
/// thread's one dictionary is lent for the call (<c>using var pair = OnePairDictionary&lt;T&gt;.Lend(k, v)</c>) instead
/// of a new one made for each event.
/// </summary>
internal static class OnePairDictionary<TValue>
{
    [ThreadStatic] private static Dictionary<string, TValue>? _spare;

    /// <summary>A dictionary holding only the pair, taken back when the loan is disposed.</summary>
    public static Loan Lend(string key, TValue value)
    {
        var dict = _spare ?? new Dictionary<string, TValue>(1);
        _spare = null; // a call made while it is lent gets a dictionary of its own
        dict[key] = value;
        return new Loan(dict);
    }

    public readonly struct Loan : IDisposable
    {
        public Loan(Dictionary<string, TValue> dict) => Dict = dict;

        public Dictionary<string, TValue> Dict { get; }

        public void Dispose()
        {
            Dict.Clear();
            _spare = Dict;
        }
    }
}
