namespace Engine.UI;

/// <summary>Direction of a filled image.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie sweep around the centre, starting at the origin (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360,
}
