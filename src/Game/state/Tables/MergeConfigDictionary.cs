namespace RavoGameData;

/// <summary>Table dictionary of int keys to RavoMergeDataList values.</summary>
public sealed class MergeConfigDictionary : RavoSerializableDictionary<int, RavoMergeDataList>
{
}
