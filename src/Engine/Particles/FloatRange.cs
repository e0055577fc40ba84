namespace Engine.Particles;

/// <summary>A value picked uniformly between two bounds for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value from the range, drawn from the emitter's seeded random source.</summary>
    public float Sample(Random random) => Min == Max ? Min : Min + (Max - Min) * (float)random.NextDouble();
}
