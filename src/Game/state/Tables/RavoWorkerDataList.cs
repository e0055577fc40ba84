namespace RavoGameData;

/// <summary>The rows of one table entry.</summary>
public sealed class RavoWorkerDataList
{
    /// <summary>Rows in level order.</summary>
    public List<RavoWorkerData> dataList = new();
}
