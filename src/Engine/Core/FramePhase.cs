namespace Engine;

/// <summary>The places in a frame where engine systems (input, tweens, layout) run.</summary>
public enum FramePhase
{
    /// <summary>After the fixed steps: pointer and key events are delivered.</summary>
    Input,

    /// <summary>After routines: tweens advance.</summary>
    Tweens,

    /// <summary>After late updates: layout groups and canvases are rebuilt.</summary>
    Layout,

    /// <summary>Inside each fixed step, after the fixed-step callbacks: fixed-step tweens advance.</summary>
    FixedStep,
}
