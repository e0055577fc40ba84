namespace GameUtil;

/// <summary>Small map helpers.</summary>
public static class DictionaryUtils
{
    /// <summary>Sets the value of an existing key, or adds the key when it is new.</summary>
    public static void UpdateDic<TKey, TValue>(IDictionary<TKey, TValue> dic, TKey key, TValue value) => dic[key] = value;
}
