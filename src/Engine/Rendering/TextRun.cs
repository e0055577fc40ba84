using System.Numerics;

namespace Engine.Rendering;

/// <summary>One line of text to draw: its baseline-free top-left origin in local units and the local-to-screen matrix.</summary>
public struct TextRun
{
    private string? _text;
    private ReadOnlyMemory<char> _chars;

    /// <summary>The characters as a string (made from <see cref="Chars"/> when they were handed over as characters).</summary>
    public string Text
    {
        readonly get => _text ?? _chars.ToString();
        set
        {
            _text = value;
            _chars = value.AsMemory();
        }
    }

    /// <summary>The characters drawn, handed over without a string of their own (a label's buffer, valid for the frame).</summary>
    public ReadOnlyMemory<char> Chars
    {
        readonly get => _chars;
        set
        {
            _text = null;
            _chars = value;
        }
    }

    public Vector2 LocalTopLeft;
    public Matrix3x2 Matrix;
    public float FontSize;
    public Color Color;
    public bool Bold;

    /// <summary>Outline drawn around the glyphs when the width is above 0 (in local units).</summary>
    public Color OutlineColor;
    public float OutlineWidth;
}
