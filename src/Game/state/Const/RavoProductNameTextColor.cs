namespace RavoGameData;

/// <summary>Colours of a floor's product-name label per market: text, then underlay and outline.</summary>
public static class RavoProductNameTextColor
{
    private static readonly Lazy<Dictionary<int, List<string>>> Colors = new(Build);

    /// <summary>Market number (1 to 20) to its two colours; built on the first lookup.</summary>
    public static IReadOnlyDictionary<int, List<string>> ProductNameTextColors => Colors.Value;

    /// <summary>The two colours of market <paramref name="index"/>; an unknown market gets an empty list.</summary>
    public static List<string> GetProductNameTextColor(int index)
    {
        // Markets past 20 have no colours; answering empty keeps callers from crashing on a lookup.
        return Colors.Value.TryGetValue(index, out var c) ? c : new List<string>();
    }

    private static Dictionary<int, List<string>> Build()
    {
        var map = new Dictionary<int, List<string>>();
        for (var i = 1; i <= 20; i++)
        {
            map[i] = i switch
            {
                1 or 6 => new List<string> { "#4FDCFF", "#1D2D3F" },
                3 or 8 => new List<string> { "#87D4FF", "#1B2F3B" },
                4 or 9 => new List<string> { "#87FCFF", "#1B2F3B" },
                5 or 10 => new List<string> { "#FFDF60", "#28251A" },
                _ => new List<string> { "#FFD477", "#332114" },
            };
        }

        return map;
    }
}
