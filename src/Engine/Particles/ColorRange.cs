namespace Engine.Particles;

/// <summary>A colour blended at random between two colours for each new particle.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    /// <summary>A range of one colour.</summary>
    public static ColorRange Constant(Color value) => new(value, value);

    /// <summary>A colour from the range, drawn from the emitter's seeded random source.</summary>
    public Color Sample(Random random) => Min == Max ? Min : Color.Lerp(Min, Max, (float)random.NextDouble());
}
