namespace Engine.Rendering;

/// <summary>Measures text for layout; the desktop backend measures with the real font.</summary>
public interface IFontMetrics
{
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>As the string form, for characters that have no string of their own.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => MeasureWidth(text.ToString(), fontSize, bold);

    float LineHeight(float fontSize);

    /// <summary>
    /// Text of this size (in design units) and weight is to be measured and drawn soon: a backend that rasterises its
    /// font may make what that needs ahead, off the main thread. Nothing by default.
    /// </summary>
    void MakeAhead(float fontSize, bool bold)
    {
    }
}
