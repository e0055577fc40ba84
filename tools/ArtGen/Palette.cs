/*
 * Holds the fixed colours for the art, parsed from hex text when the class is initialised. Tiers,
 * Continents and Cash are picked by index, so their order carries meaning and reordering one
 * recolours whatever indexes it. They are readonly only as references: their elements can still be
 * overwritten, so callers must treat them as constants.
 */
namespace ArtGen;

/// <summary>The game's bright flat palette.</summary>
internal static class Palette
{
    /// <summary>
    /// Rgba.Ink() moves a colour 72 percent of the way to this one, so a change here shifts each
    /// outline colour made that way. White's red channel, for example, goes from 1 to about 0.40.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#2b2140");
    public static readonly Rgba Red = Rgba.Hex("#ff5a5f");
    public static readonly Rgba Orange = Rgba.Hex("#ff9f1c");
    public static readonly Rgba Yellow = Rgba.Hex("#ffd23f");
    public static readonly Rgba Gold = Rgba.Hex("#ffb800");
    public static readonly Rgba Green = Rgba.Hex("#46d160");
    public static readonly Rgba Lime = Rgba.Hex("#a6e34a");
    public static readonly Rgba Teal = Rgba.Hex("#2ec4b6");
    public static readonly Rgba Sky = Rgba.Hex("#5ec8ff");
    public static readonly Rgba Blue = Rgba.Hex("#3a86ff");
    public static readonly Rgba Navy = Rgba.Hex("#2b4c9b");
    public static readonly Rgba Purple = Rgba.Hex("#9b5cf7");
    public static readonly Rgba Pink = Rgba.Hex("#ff70a6");
    public static readonly Rgba Brown = Rgba.Hex("#b57a45");
    public static readonly Rgba Wood = Rgba.Hex("#d9a066");
    public static readonly Rgba Cream = Rgba.Hex("#fff3d6");
    public static readonly Rgba Grey = Rgba.Hex("#a7adbd");
    public static readonly Rgba DarkGrey = Rgba.Hex("#6b7080");
    public static readonly Rgba Steel = Rgba.Hex("#8fa3bf");
    public static readonly Rgba Skin = Rgba.Hex("#ffcc9e");
    public static readonly Rgba SkinDark = Rgba.Hex("#c98b5b");
    public static readonly Rgba Diamond = Rgba.Hex("#4fe3ff");

    /// <summary>Colour tier of goods by floor group (floor index div 6).</summary>
    public static readonly Rgba[] Tiers =
    {
        Rgba.Hex("#ff7a59"), Rgba.Hex("#4cc9f0"), Rgba.Hex("#7bd66a"), Rgba.Hex("#b07cff"), Rgba.Hex("#ffc43d"),
    };

    /// <summary>Main colour of each continent: 0 America, 1 Europe, 2 Asia, 3 Africa.</summary>
    public static readonly Rgba[] Continents =
    {
        Rgba.Hex("#46b3ff"), Rgba.Hex("#9b7bff"), Rgba.Hex("#ff6f7d"), Rgba.Hex("#ffb13d"),
    };

    /// <summary>Cash colour of each continent's currency.</summary>
    public static readonly Rgba[] Cash =
    {
        Rgba.Hex("#4ccf5c"), Rgba.Hex("#5aa8ff"), Rgba.Hex("#ff6b6b"), Rgba.Hex("#ffb23b"),
    };
}
