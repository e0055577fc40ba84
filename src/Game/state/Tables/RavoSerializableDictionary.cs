namespace RavoGameData;

/// <summary>A table dictionary as the packaged asset holds it: parallel key and value lists, turned into a dictionary after loading.</summary>
public abstract class RavoSerializableDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Keys, in asset order.</summary>
    public List<TKey> keys = new();

    /// <summary>Values, one per key.</summary>
    public List<TValue> values = new();

    /// <summary>The entries in asset order; a key seen twice keeps its first value, and keys without a value are dropped.</summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        var n = Math.Min(keys.Count, values.Count);
        for (var i = 0; i < n; i++) map.TryAdd(keys[i], values[i]);
        return map;
    }

    /// <summary>Replaces the content with the entries of a plain dictionary, in its order.</summary>
    public void FromDictionary(IReadOnlyDictionary<TKey, TValue> map)
    {
        keys = map.Keys.ToList();
        values = map.Values.ToList();
    }
}
