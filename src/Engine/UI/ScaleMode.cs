namespace Engine.UI;

/// <summary>How a canvas scaler fits the design resolution to the screen.</summary>
public enum ScaleMode
{
    /// <summary>Blend between matching width (0) and height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Scale so the whole design resolution fits inside the screen.</summary>
    Expand,
}
