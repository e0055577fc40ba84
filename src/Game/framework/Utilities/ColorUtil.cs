namespace GameUtil;

/// <summary>Colours from HTML-style hex texts.</summary>
public static class ColorUtil
{
    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (either case); an invalid text gives white and logs it.</summary>
    public static Color HexToColor(string? hexColor)
    {
        if (Color.TryParseHtml(hexColor, out var c)) return c;
        Log.Warn("ColorUtil: not a colour: " + hexColor);
        return Color.White;
    }
}
