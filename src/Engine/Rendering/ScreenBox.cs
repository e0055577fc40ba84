namespace Engine.Rendering;

/// <summary>
/// A rectangle held by its edges (window pixels, y down), so that two boxes cut from the same edge share it exactly
/// and the pixels on either side of a cut are drawn once, by one of them.
/// </summary>
public readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;

    public float Height => Y1 - Y0;

    public bool IsEmpty => !(X1 > X0 && Y1 > Y0);

    public double Area => IsEmpty ? 0 : (double)(X1 - X0) * (Y1 - Y0);

    public bool Overlaps(ScreenBox o) => o.X1 > X0 && o.X0 < X1 && o.Y1 > Y0 && o.Y0 < Y1;

    public bool Contains(ScreenBox o) => o.X0 >= X0 && o.X1 <= X1 && o.Y0 >= Y0 && o.Y1 <= Y1;

    public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}
