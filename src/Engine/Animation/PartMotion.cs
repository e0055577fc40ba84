namespace Engine.Animation;

/// <summary>
/// One sine motion of a body part over an animation pass: offsets in canvas units, rotation in degrees and a scale
/// change, each times sin(2π (Cycles · u + Phase)) where u runs from 0 to 1 over the animation's length.
/// </summary>
public sealed class PartMotion
{
    /// <summary>The slot part it moves ("body", "armR"); "*" moves every slot.</summary>
    public string Part { get; init; } = "*";

    /// <summary>Sideways swing in canvas units.</summary>
    public float OffsetX { get; init; }

    /// <summary>Up-and-down swing in canvas units.</summary>
    public float OffsetY { get; init; }

    /// <summary>Rotation swing in degrees about the attachment's pivot.</summary>
    public float Rotation { get; init; }

    /// <summary>Fractional scale change (0.05 = five per cent).</summary>
    public float Scale { get; init; }

    /// <summary>Whole swings per animation pass, so loops join seamlessly.</summary>
    public float Cycles { get; init; } = 1f;

    /// <summary>Offset of the swing as a fraction of one cycle (0.5 = opposite).</summary>
    public float Phase { get; init; }
}
