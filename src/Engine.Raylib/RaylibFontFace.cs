using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A font rasterised at one pixel size, with a table from codepoint to glyph so drawing never searches.</summary>
public sealed unsafe class RaylibFontFace
{
    private readonly int[] _index;
    private readonly int _fallback;

    public RaylibFontFace(Font font)
    {
        Font = font;
        var max = 0;
        for (var i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        _index = new int[max + 1];
        Array.Fill(_index, -1);
        for (var i = font.GlyphCount - 1; i >= 0; i--)
        {
            var cp = font.Glyphs[i].Value;
            if (cp >= 0) _index[cp] = i;
        }
        // As the window library does: a codepoint the font lacks draws as its question mark, else as its first glyph.
        _fallback = '?' < _index.Length && _index['?'] >= 0 ? _index['?'] : 0;
    }

    public Font Font { get; }

    /// <summary>
    /// The width of the widest line in the font's own pixels, summed as the window library measures text (advance, or
    /// the glyph's width and offset where it has none), without turning the text into a byte buffer.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float widest = 0f, width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                continue;
            }
            var index = GlyphIndex(cp);
            var glyph = Font.Glyphs[index];
            if (glyph.AdvanceX > 0) width += glyph.AdvanceX;
            else width += Font.Recs[index].Width + glyph.OffsetX;
        }
        return MathF.Max(widest, width);
    }

    /// <summary>The glyph drawn for a codepoint.</summary>
    public int GlyphIndex(int codepoint) => codepoint >= 0 && codepoint < _index.Length && _index[codepoint] >= 0 ? _index[codepoint] : _fallback;
}
