namespace RavoGameData;

/// <summary>The rows of one table entry.</summary>
public sealed class RavoMergeDataList
{
    /// <summary>Rows in level order.</summary>
    public List<RavoMergeData> dataList = new();
}
