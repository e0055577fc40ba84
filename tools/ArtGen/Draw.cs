using System.Numerics;

namespace ArtGen;

/// <summary>The house style: shapes with a soft shadow, a dark outline, a gradient face and a gloss.</summary>
internal static class Draw
{
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A styled shape: shadow, ink outline, lit gradient face, soft top gloss.</summary>
    public static void Blob(Raster r, Shape s, Rgba c, float outline = 4, bool shadow = true, bool gloss = true, Rgba? ink = null)
    {
        var outer = s.Grow(outline);
        if (shadow) r.Shadow(outer, 0, outline * 0.8f + 2, outline + 4, new Rgba(0.08f, 0.05f, 0.2f, 0.35f));
        if (outline > 0) r.Fill(outer, ink ?? c.Ink());
        r.Fill(s, Paints.Vertical(s.Y0, c.Lighten(0.22f), s.Y1, c.Darken(0.08f)));
        if (gloss)
        {
            float h = s.Y1 - s.Y0;
            var band = Shape.Rect(s.X0 - 2, s.Y0 - 2, s.X1 - s.X0 + 4, h * 0.42f + 2);
            r.Fill(s.Grow(-Math.Max(2, outline * 0.7f)).Intersect(band), Paints.Vertical(s.Y0, Rgba.White.WithAlpha(0.45f), s.Y0 + h * 0.42f, Rgba.White.WithAlpha(0.05f)));
        }
    }

    /// <summary>A flat shape with outline only (for small details).</summary>
    public static void Flat(Raster r, Shape s, Rgba c, float outline = 3, Rgba? ink = null)
    {
        if (outline > 0) r.Fill(s.Grow(outline), ink ?? c.Ink());
        r.Fill(s, c);
    }

    /// <summary>A chunky button: dark lip below, bright face, gloss, outline and shadow.</summary>
    public static void Button(Raster r, float x, float y, float w, float h, Rgba c, float radius = -1, float outline = 5)
    {
        if (radius < 0) radius = h * 0.3f;
        float lip = h * 0.1f;
        var body = Shape.RoundRect(x, y, w, h, radius);
        var outer = body.Grow(outline);
        r.Shadow(outer, 0, 5, 8, new Rgba(0.08f, 0.05f, 0.2f, 0.35f));
        r.Fill(outer, c.Ink());
        r.Fill(body, c.Darken(0.28f));
        var face = Shape.RoundRect(x, y, w, h - lip, radius);
        r.Fill(face, Paints.Vertical(y, c.Lighten(0.25f), y + h - lip, c));
        var band = Shape.Rect(x, y, w, (h - lip) * 0.45f);
        r.Fill(face.Grow(-outline * 0.8f).Intersect(band), Paints.Vertical(y, Rgba.White.WithAlpha(0.5f), y + (h - lip) * 0.45f, Rgba.White.WithAlpha(0.08f)));
    }

    /// <summary>A panel (popup body) with a light inner field and a coloured rim.</summary>
    public static void Panel(Raster r, float x, float y, float w, float h, float radius, Rgba rim, Rgba field, float outline = 5)
    {
        var outer = Shape.RoundRect(x, y, w, h, radius);
        r.Shadow(outer.Grow(outline), 0, 6, 10, new Rgba(0.08f, 0.05f, 0.2f, 0.35f));
        r.Fill(outer.Grow(outline), rim.Ink());
        r.Fill(outer, Paints.Vertical(y, rim.Lighten(0.2f), y + h, rim.Darken(0.1f)));
        float inset = Math.Max(6, radius * 0.35f);
        var inner = Shape.RoundRect(x + inset, y + inset, w - 2 * inset, h - 2 * inset, Math.Max(2, radius - inset));
        r.Fill(inner.Grow(2), rim.Darken(0.25f));
        r.Fill(inner, Paints.Vertical(y + inset, field.Lighten(0.15f), y + h - inset, field));
    }

    /// <summary>Sparkle glint: a four-point star.</summary>
    public static void Glint(Raster r, float cx, float cy, float s, float alpha = 0.9f)
    {
        r.Fill(Shape.Star(cx, cy, s, s * 0.22f, 4, 0, -90), Rgba.White.WithAlpha(alpha));
    }

    /// <summary>Draws a short text of digits and a few signs (x + - % $ . K) with round strokes.</summary>
    public static void Text(Raster r, string text, float cx, float cy, float height, Rgba fill, float outline = -1)
    {
        if (outline < 0) outline = height * 0.12f;
        float sw = height * 0.2f;
        float adv = height * 0.62f;
        float width = 0;
        foreach (var ch in text) width += Glyphs.Advance(ch) * adv;
        float x = cx - width / 2;
        var shapes = new List<Shape>();
        foreach (var ch in text)
        {
            var g = Glyphs.Get(ch, x, cy - height / 2, height * 0.5f, height, sw);
            if (g != null) shapes.Add(g);
            x += Glyphs.Advance(ch) * adv;
        }
        if (shapes.Count == 0) return;
        var all = shapes.Aggregate((a, b) => a.Union(b));
        r.Shadow(all.Grow(outline), 0, outline * 0.6f, outline + 2, new Rgba(0, 0, 0, 0.3f));
        r.Fill(all.Grow(outline), Palette.Ink);
        r.Fill(all, Paints.Vertical(all.Y0, fill.Lighten(0.3f), all.Y1, fill));
    }
}
