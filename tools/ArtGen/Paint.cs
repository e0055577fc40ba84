namespace ArtGen;

/// <summary>Colour at a pixel position: solid fills and linear gradients.</summary>
internal delegate Rgba Paint(float x, float y);

internal static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    /// <summary>Linear gradient from (x0, y0) in c0 to (x1, y1) in c1, clamped.</summary>
    public static Paint Linear(float x0, float y0, Rgba c0, float x1, float y1, Rgba c1)
    {
        float dx = x1 - x0, dy = y1 - y0, l2 = dx * dx + dy * dy;
        return (x, y) =>
        {
            float t = l2 > 0 ? Math.Clamp(((x - x0) * dx + (y - y0) * dy) / l2, 0, 1) : 0;
            return Rgba.Mix(c0, c1, t);
        };
    }

    public static Paint Vertical(float y0, Rgba top, float y1, Rgba bottom) => Linear(0, y0, top, 0, y1, bottom);

    /// <summary>Radial gradient from the centre colour out to the edge colour at radius r.</summary>
    public static Paint Radial(float cx, float cy, float r, Rgba inner, Rgba outer) => (x, y) =>
    {
        float t = Math.Clamp(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r, 0, 1);
        return Rgba.Mix(inner, outer, t);
    };
}
