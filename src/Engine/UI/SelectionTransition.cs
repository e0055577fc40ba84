namespace Engine.UI;

/// <summary>How a control shows its state (normal, pressed, disabled) on its target graphic.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>Multiplies the target graphic's colour by the state's colour.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite on the target image.</summary>
    SpriteSwap,
}
