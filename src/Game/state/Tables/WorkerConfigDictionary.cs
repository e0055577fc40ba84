namespace RavoGameData;

/// <summary>Table dictionary of int keys to RavoWorkerDataList values.</summary>
public sealed class WorkerConfigDictionary : RavoSerializableDictionary<int, RavoWorkerDataList>
{
}
