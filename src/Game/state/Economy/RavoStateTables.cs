namespace RavoController;

/// <summary>The table lookups the economy needs, answered from the loaded tables; empty answers before they are loaded.</summary>
internal static class RavoStateTables
{
    /// <summary>The loaded tables, or null when there is no runtime or nothing is loaded yet.</summary>
    public static RavoGameDataHelper? Tables => RavoGameDataController.CurrentTables;

    /// <summary>The scene component that hosts the economy's timed routines.</summary>
    public static Behaviour Host => RavoGameDataController.Instance;

    /// <summary>The start factor of a market (its level-0 row); 1 above market 20 or without a row.</summary>
    public static int GetFactorData(int index)
    {
        var rows = Tables?.FactorDataList;
        if (index > 20 || rows == null || index < 1 || index > rows.Count) return 1;
        return rows[index - 1].Factor;
    }

    /// <summary>The factor row of a market at a prestige level; null when none.</summary>
    public static RavoFactorData? GetRavoFactorData(int index, int prestigeLevel) =>
        Tables?.FactorDataList.FirstOrDefault(r => r.Index == index && r.PrestigeLevel == prestigeLevel);

    /// <summary>The identifier rows of a continent, in table order.</summary>
    public static List<RavoIdentifierData> GetRavoIdentifierDataList(int areaIndex) =>
        Tables?.IdentifierDataList.Where(r => r.AreaIndex == areaIndex).ToList() ?? new List<RavoIdentifierData>();

    /// <summary>The identifier row of a market; null when none.</summary>
    public static RavoIdentifierData? GetRavoIdentifierData(int index) => Tables?.IdentifierDataList.FirstOrDefault(r => r.Index == index);
}
