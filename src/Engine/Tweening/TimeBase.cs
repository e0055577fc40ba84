namespace Engine.Tweening;

/// <summary>Which clock drives a tween.</summary>
public enum TimeBase
{
    /// <summary>The frame clock scaled by the global time scale (stops at time scale 0).</summary>
    Scaled,

    /// <summary>The frame clock ignoring the time scale.</summary>
    Unscaled,

    /// <summary>The fixed-step clock (stops at time scale 0).</summary>
    Fixed,
}
