namespace RavoGameData;

/// <summary>Table dictionary of string keys to string values.</summary>
public sealed class LocalizationConfigDictionary : RavoSerializableDictionary<string, string>
{
}
