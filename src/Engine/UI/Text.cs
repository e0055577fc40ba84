using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A text label drawn inside its rectangle.</summary>
public class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 40f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var color = context.Tint(Color);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToWorld;
        var lines = Value.Split('\n');
        var lineHeight = context.Metrics.LineHeight(FontSize);
        var total = lineHeight * lines.Length;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + total / 2f,
            _ => rect.YMin + total,
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var width = context.Metrics.MeasureWidth(lines[i], FontSize, Bold);
            var x = col switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2f,
                _ => rect.XMax - width,
            };
            context.Renderer.DrawText(new TextRun
            {
                Text = lines[i],
                LocalTopLeft = new Vector2(x, top - i * lineHeight),
                Matrix = m,
                FontSize = FontSize,
                Color = color,
                Bold = Bold,
            });
        }
    }
}
