/*
 * Turns single characters into stroke shapes for Draw.Text, which adds up Advance to centre the
 * text, then asks Get for each shape and moves on by the same Advance. Both must know the same
 * characters: one that Get lacks yields null but still takes up space.
 */
using System.Numerics;

namespace ArtGen;

/// <summary>Stroke shapes for digits and a few signs, drawn on a small grid (no font needed).</summary>
internal static class Glyphs
{
    /// <summary>
    /// Widths are multiples of the caller's step. At height 100 the step is 62, so "10" takes 1.75
    /// * 62 = 108.5.
    /// </summary>
    public static float Advance(char c) => c switch { '.' => 0.45f, '1' => 0.75f, 'x' => 0.9f, '%' => 1.15f, ' ' => 0.5f, _ => 1f };

    /// <summary>The glyph of c in a box at (x, y) of width w and height h, stroke sw; null for a blank.</summary>
    public static Shape? Get(char c, float x, float y, float w, float h, float sw)
    {
        // Maps grid coordinates to the stroke's centre line. For w 50, h 100 and sw 20, u runs
        // from 10 to 50 and v from 10 to 90, so strokes stay within the box's height.
        Vector2 P(float u, float v) => new(x + sw / 2 + u * (w - sw / 2), y + sw / 2 + v * (h - sw));
        Shape L(params Vector2[] p) => Shape.Polyline(sw, p);
        Shape A(float u, float v, float ru, float rv, float from, float to)
        {
            // Elliptic arc approximated as polyline.
            int n = Math.Max(6, (int)(MathF.Abs(to - from) / 15));
            var pts = new Vector2[n + 1];
            for (int i = 0; i <= n; i++)
            {
                // As y grows downwards, 90 is the bottom and 270 the top. Angles may pass 360, so
                // 270 to 520 runs clockwise from the top to the lower left.
                float a = (from + (to - from) * i / n) * MathF.PI / 180f;
                pts[i] = P(u + MathF.Cos(a) * ru, v + MathF.Sin(a) * rv);
            }
            return Shape.Polyline(sw, pts);
        }
        // Matching is case-sensitive: 'x' and 'K' exist, 'X' and 'k' do not.
        return c switch
        {
            '0' => A(0.5f, 0.5f, 0.5f, 0.5f, 0, 360),
            '1' => L(P(0.15f, 0.2f), P(0.5f, 0), P(0.5f, 1)),
            '2' => A(0.5f, 0.27f, 0.45f, 0.27f, 180, 360).Union(L(P(0.95f, 0.27f), P(0.05f, 1), P(1, 1))),
            '3' => A(0.48f, 0.25f, 0.45f, 0.25f, 200, 450).Union(A(0.48f, 0.73f, 0.5f, 0.27f, 270, 520)),
            '4' => L(P(0.75f, 1), P(0.75f, 0), P(0, 0.7f), P(1, 0.7f)),
            '5' => L(P(0.95f, 0), P(0.1f, 0), P(0.05f, 0.45f)).Union(A(0.45f, 0.68f, 0.52f, 0.32f, 220, 500)),
            '6' => A(0.5f, 0.68f, 0.48f, 0.32f, 0, 360).Union(A(0.62f, 0.6f, 0.6f, 0.6f, 180, 265)),
            '7' => L(P(0, 0), P(1, 0), P(0.35f, 1)),
            '8' => A(0.5f, 0.25f, 0.4f, 0.25f, 0, 360).Union(A(0.5f, 0.73f, 0.48f, 0.27f, 0, 360)),
            '9' => A(0.5f, 0.32f, 0.48f, 0.32f, 0, 360).Union(A(0.38f, 0.4f, 0.6f, 0.6f, 0, 85)),
            'x' => L(P(0.1f, 0.35f), P(0.9f, 1)).Union(L(P(0.9f, 0.35f), P(0.1f, 1))),
            '+' => L(P(0.5f, 0.2f), P(0.5f, 0.9f)).Union(L(P(0.1f, 0.55f), P(0.9f, 0.55f))),
            '-' => L(P(0.1f, 0.55f), P(0.9f, 0.55f)),
            '.' => Shape.Circle(P(0.1f, 1).X, P(0.1f, 1).Y, sw * 0.6f),
            '%' => L(P(0.95f, 0), P(0.15f, 1)).Union(Shape.Circle(P(0.15f, 0.15f).X, P(0.15f, 0.15f).Y, w * 0.18f).Subtract(Shape.Circle(P(0.15f, 0.15f).X, P(0.15f, 0.15f).Y, w * 0.18f - sw)))
                .Union(Shape.Circle(P(0.95f, 0.85f).X, P(0.95f, 0.85f).Y, w * 0.18f).Subtract(Shape.Circle(P(0.95f, 0.85f).X, P(0.95f, 0.85f).Y, w * 0.18f - sw))),
            '$' => A(0.5f, 0.3f, 0.42f, 0.2f, 340, 90).Union(A(0.5f, 0.7f, 0.42f, 0.2f, 270, 520).Move(0, 0)).Union(L(P(0.5f, -0.1f), P(0.5f, 1.1f))),
            'K' => L(P(0.1f, 0), P(0.1f, 1)).Union(L(P(0.9f, 0), P(0.1f, 0.55f), P(0.9f, 1))),
            _ => null,
        };
    }
}
