namespace RavoGameData;

/// <summary>Table dictionary of int keys to RavoManagerData values.</summary>
public sealed class ManagerConfigDictionary : RavoSerializableDictionary<int, RavoManagerData>
{
}
