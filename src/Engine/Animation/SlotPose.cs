using System.Numerics;

namespace Engine.Animation;

/// <summary>How far a slot is moved from its rest place at one moment: offset, rotation in degrees and scale factor.</summary>
public readonly record struct SlotPose(Vector2 Offset, float Rotation, float Scale)
{
    /// <summary>No movement.</summary>
    public static readonly SlotPose Rest = new(Vector2.Zero, 0f, 1f);
}
