namespace RavoGameData;

/// <summary>The rows of one table entry.</summary>
public sealed class RavoSkillDataList
{
    /// <summary>Rows in level order.</summary>
    public List<RavoSkillLevelData> dataList = new();
}
