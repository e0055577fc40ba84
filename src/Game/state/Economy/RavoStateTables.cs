namespace RavoController;

/// <summary>The table lookups the economy needs, answered from the loaded tables; empty answers before they are loaded.</summary>
internal static class RavoStateTables
{
    /// <summary>The game's tables; an empty set until start-up makes them.</summary>
    public static RavoGameDataHelper Tables => RavoGameDataController.CurrentTables;

    /// <summary>True once start-up has made the game's tables.</summary>
    public static bool HasTables => RavoGameDataController.HasCurrentTables;

    /// <summary>The scene component that hosts the economy's timed routines.</summary>
    public static Behaviour Host => RavoGameDataController.Instance;

    /// <summary>The start factor of a market (its level-0 row); 1 above market 20 or without a row.</summary>
    public static int GetFactorData(int index)
    {
        var rows = Tables.FactorDataList;
        if (index > 20 || index < 1 || index > rows.Count) return 1;
        return rows[index - 1].Factor;
    }

    /// <summary>The factor row of a market at a prestige level; null when none.</summary>
    public static RavoFactorData? GetRavoFactorData(int index, int prestigeLevel) =>
        Tables.FactorDataList.FirstOrDefault(r => r.Index == index && r.PrestigeLevel == prestigeLevel);

    /// <summary>The identifier rows of a continent, in table order.</summary>
    public static List<RavoIdentifierData> GetRavoIdentifierDataList(int areaIndex) =>
        Tables.IdentifierDataList.Where(r => r.AreaIndex == areaIndex).ToList();

    /// <summary>The identifier row of a market; null when none.</summary>
    public static RavoIdentifierData? GetRavoIdentifierData(int index) => Tables.IdentifierDataList.FirstOrDefault(r => r.Index == index);
}
