namespace RavoGameData;

/// <summary>Localisation keys of the world map's continents and markets.</summary>
public static class RavoMapNames
{
    /// <summary>One key per continent 0 to 3.</summary>
    public static readonly IReadOnlyList<string> MapAreaNames = new[] { "MapArea_America", "MapArea_Europe", "MapArea_Asia", "MapArea_Africa" };

    /// <summary>One key per market; market number = index + 1.</summary>
    public static readonly IReadOnlyList<string> MapCityNames = new[]
    {
        "MapCity_NewYork", "MapCity_Washington", "MapCity_Chile", "MapCity_Mexico", "MapCity_Rio",
        "MapCity_Paris", "MapCity_Greece", "MapCity_London", "MapCity_Netherlands", "MapCity_Venice",
        "MapCity_Beijing", "MapCity_Dubai", "MapCity_Singapore", "MapCity_Japan", "MapCity_Sydney",
        "MapCity_Egypt", "MapCity_Prairie", "MapCity_Rainforest", "MapCity_Primiticetribe", "MapCity_Orearea",
    };

    /// <summary>Localised name of the continent at the 0-based index.</summary>
    public static string GetMapAreaName(int index) => Lookup(MapAreaNames, index);

    /// <summary>Localised name of the market at the 0-based index (market number minus 1).</summary>
    public static string GetMapCityName(int index) => Lookup(MapCityNames, index);

    // An index past the list has no key; the lookup then answers like any unknown key.
    private static string Lookup(IReadOnlyList<string> keys, int index) =>
        RavoGameDataController.Instance.GetLocalizationText(index >= 0 && index < keys.Count ? keys[index] : null);
}
