using System.Numerics;

namespace Engine.Rendering;

/// <summary>One line of text to draw: its baseline-free top-left origin in local units and the local-to-screen matrix.</summary>
public struct TextRun
{
    public string Text;
    public Vector2 LocalTopLeft;
    public Matrix3x2 Matrix;
    public float FontSize;
    public Color Color;
    public bool Bold;

    /// <summary>Outline drawn around the glyphs when the width is above 0 (in local units).</summary>
    public Color OutlineColor;
    public float OutlineWidth;
}
