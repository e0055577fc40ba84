namespace Engine.Rendering;

/// <summary>Measures text for layout; the desktop backend measures with the real font.</summary>
public interface IFontMetrics
{
    float MeasureWidth(string text, float fontSize, bool bold);

    float LineHeight(float fontSize);
}
