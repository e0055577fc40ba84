namespace Engine;

/// <summary>The clocks something scheduled can count on.</summary>
public enum ClockKind
{
    /// <summary>Game time: follows the time scale and stands still at time scale 0.</summary>
    Scaled,

    /// <summary>Frame time without the time scale, long frames clamped as the frame clock clamps them (what unscaled tweens count).</summary>
    Unscaled,

    /// <summary>Real seconds, whatever the time scale, never clamped.</summary>
    Real,

    /// <summary>Whole frames.</summary>
    Frames,
}
