namespace ArtGen;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        int HexByte(int i) => Convert.ToInt32(s.Substring(i, 2), 16);
        float a = s.Length >= 8 ? HexByte(6) / 255f : 1f;
        return new Rgba(HexByte(0) / 255f, HexByte(2) / 255f, HexByte(4) / 255f, a);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba Mix(Rgba x, Rgba y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    public Rgba Lighten(float t) => Mix(this, new Rgba(1, 1, 1, A), t);

    public Rgba Darken(float t) => Mix(this, new Rgba(0, 0, 0, A), t);

    /// <summary>The ink used for outlines: a deep version of the colour leaning to navy.</summary>
    public Rgba Ink() => Mix(this, Palette.Ink, 0.72f);

    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}
