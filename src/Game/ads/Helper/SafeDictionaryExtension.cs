namespace NuboUnityAdsHelper;

/// <summary>Table operations that answer instead of throwing on missing keys or values.</summary>
public static class SafeDictionaryExtension
{
    /// <summary>Adds only when key and value are present and the key is new.</summary>
    public static bool SafeAdd<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey? key, TValue? value)
    {
        if (key == null || value == null || table.ContainsKey(key)) return false;
        table.Add(key, value);
        return true;
    }

    /// <summary>Adds or replaces only when key and value are present.</summary>
    public static bool SafeSet<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey? key, TValue? value)
    {
        if (key == null || value == null) return false;
        table[key] = value;
        return true;
    }

    /// <summary>The stored value, or the default when the key is missing or absent; adds nothing.</summary>
    public static TValue SafeGetValue<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey? key, TValue defaultValue) =>
        key != null && table.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Removes the key when it is present.</summary>
    public static void SafeRemove<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey? key)
    {
        if (key != null) table.Remove(key);
    }

    /// <summary>Adds or replaces; false only for a missing key.</summary>
    public static bool Update<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey? key, TValue value)
    {
        if (key == null) return false;
        table[key] = value;
        return true;
    }
}
