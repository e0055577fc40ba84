using System.Diagnostics.CodeAnalysis;

namespace GameUtil;

/// <summary>A map stored as two parallel arrays (keys and values); base of the balancing-table dictionaries.</summary>
public abstract class UnitySerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Stored form: the keys, parallel to <see cref="values"/>; dropped once the map is built.</summary>
    public TKey[]? keys;

    /// <summary>Stored form: the values, parallel to <see cref="keys"/>.</summary>
    public TValue[]? values;

    /// <summary>Working form.</summary>
    protected Dictionary<TKey, TValue> dictionary = new();

    /// <summary>Creates a concrete dictionary with an empty map.</summary>
    public static T New<T>() where T : UnitySerializableDictionary<TKey, TValue>, new() => new T();

    /// <summary>Writes the map into the two arrays, in the map's order.</summary>
    public void OnBeforeSerialize()
    {
        keys = new TKey[dictionary.Count];
        values = new TValue[dictionary.Count];
        var i = 0;
        foreach (var pair in dictionary)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>Builds the map from the two arrays (a repeated key keeps its last value), then drops them.</summary>
    public void OnAfterDeserialize()
    {
        var k = keys ?? Array.Empty<TKey>();
        var v = values ?? Array.Empty<TValue>();
        // A key without a value would be read past the end of the values; keep the pairs that are whole and say so.
        if (v.Length < k.Length)
            Log.Error(GetType().Name + ": " + k.Length + " keys but " + v.Length + " values; the keys without a value are left out");
        var count = Math.Min(k.Length, v.Length);
        dictionary = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++) dictionary[k[i]] = v[i];
        keys = null;
        values = null;
    }

    /// <summary>The value under a key.</summary>
    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    /// <summary>The keys of the map.</summary>
    public ICollection<TKey> Keys => dictionary.Keys;

    /// <summary>The values of the map.</summary>
    public ICollection<TValue> Values => dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => dictionary.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => dictionary.Values;

    /// <summary>Number of entries.</summary>
    public int Count => dictionary.Count;

    /// <summary>Always false: the map can change.</summary>
    public bool IsReadOnly => false;

    /// <summary>Adds a new key.</summary>
    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    /// <summary>Adds a new entry.</summary>
    public void Add(KeyValuePair<TKey, TValue> item) => dictionary.Add(item.Key, item.Value);

    /// <summary>Removes every entry.</summary>
    public void Clear() => dictionary.Clear();

    /// <summary>True when the entry is present.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Contains(item);

    /// <summary>True when the key is present.</summary>
    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    /// <summary>Copies the entries into an array.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).CopyTo(array, arrayIndex);

    /// <summary>Removes a key.</summary>
    public bool Remove(TKey key) => dictionary.Remove(key);

    /// <summary>Removes an entry.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Remove(item);

    /// <summary>The value under a key, when present.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    /// <summary>The entries in the map's order.</summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
