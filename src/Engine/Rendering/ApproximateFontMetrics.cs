namespace Engine.Rendering;

/// <summary>Font metrics without a font: a fixed advance per character, used headless.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(string text, float fontSize, bool bold) => MeasureWidth(text.AsSpan(), fontSize, bold);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? 0.58f : 0.55f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
