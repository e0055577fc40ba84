/*
 * Fills a canvas with rows of outlined text over a flat background, from top to bottom. Each row
 * picks its size, colours, string, weight and outline width by remainders of the row number, so
 * repeated builds give the same page and pictures of it can be compared.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Engine.Bench;

/// <summary>A screen full of outlined labels the way the game writes them (sizes, widths, colours, bold), to compare pictures of.</summary>
internal static class OutlinedTextPage
{
    private static readonly float[] Sizes = [28f, 36f, 44f, 54f, 64f, 80f];
    private static readonly (Color Face, Color Outline)[] Looks =
    [
        (Color.White, new Color(0.25f, 0.12f, 0.05f)),
        (new Color(1f, 0.86f, 0.2f), new Color(0.35f, 0.2f, 0f)),
        (Color.White, new Color(0.1f, 0.3f, 0.6f)),
        (new Color(0.6f, 1f, 0.5f), new Color(0f, 0f, 0f, 0.8f)),
    ];

    public static GameObject Build()
    {
        var root = GameObject.CreateUI("OutlinedText");
        root.AddComponent<Canvas>().SortingOrder = 1000;
        root.AddComponent<CanvasScaler>();
        var bg = GameObject.CreateUI("Background", root.Transform);
        bg.RectTransform.Stretch();
        bg.AddComponent<Image>().Color = new Color(0.45f, 0.62f, 0.8f);
        var y = 1900f;
        var row = 0;
        // Six sizes add up to 306, so a full cycle lowers y by 306 * 1.35 = 413.1. Four cycles
        // bring it from 1900 to 247.6, and four more rows to 28.9, which ends the loop at 28
        // labels.
        while (y > 40f)
        {
            var size = Sizes[row % Sizes.Length];
            var (face, outline) = Looks[row % Looks.Length];
            var label = GameObject.CreateUI("Label" + row.ToString(CultureInfo.InvariantCulture), root.Transform);
            // The centre offset of 0.6 sizes is half the box height of 1.2.
            label.RectTransform.Place(new Vector2(0f, 0f), new Vector2(540f, y - size * 0.6f), new Vector2(1040f, size * 1.2f));
            var text = label.AddComponent<Text>();
            text.Value = row % 3 == 0 ? "$1.25M Lv. 37 +9,999 <color=#ff6040>Max</color>" : row % 3 == 1 ? "Upgrade x10 Floor 12 Royal Jam" : "Hire manager: 2,450 cash ready";
            text.FontSize = size;
            text.Bold = row % 2 == 0;
            text.Color = face;
            text.OutlineColor = outline;
            text.OutlineWidth = row % 4 < 2 ? 3f : 2f;
            text.WordWrap = false;
            y -= size * 1.35f;
            row++;
        }
        return root;
    }
}
