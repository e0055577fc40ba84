namespace RavoView;

/// <summary>One step of a forced guide: what the character says and where, what is left clear, where touches pass and where the arrow points.</summary>
public sealed class RavoGuideModule
{
    /// <summary>Anchored position of the character group, in canvas units from the anchor <see cref="Align"/> selects.</summary>
    public Vector2 ActorPosition = Vector2.Zero;

    /// <summary>The character's facing: Right mirrors it, Left shows it unmirrored, Up and Down keep the mirroring.</summary>
    public Direction ActorDirection = Direction.Left;

    /// <summary>The character group's anchor.</summary>
    public ActorAlign Align = ActorAlign.Top;

    /// <summary>Skeletal animation looped while the step shows.</summary>
    public string AnimName = "happy_standby";

    /// <summary>The localised talk text.</summary>
    public string? Tip;

    /// <summary>Width of the talk bubble.</summary>
    public float TipBGWidth;

    /// <summary>True hides the bubble's continue marker.</summary>
    public bool IsStepEnd;

    /// <summary>The rectangle left clear by the dimming; null leaves the whole screen clear.</summary>
    public RectTransform? TargetRTF;

    /// <summary>The rectangle touches pass through; null makes the step wait for the Next button.</summary>
    public RectTransform? TargetClickRTF;

    /// <summary>The arrow's anchor; null shows no arrow.</summary>
    public RectTransform? ArrowRTF;

    /// <summary>Up selects the up arrow, anything else the down arrow.</summary>
    public Direction ArrowDirection = Direction.Down;

    /// <summary>Added to the anchor's local position to place the arrow.</summary>
    public Vector3 ArrowOffset = Vector3.Zero;

    /// <summary>Corner radius of the cut-out.</summary>
    public int Round;

    /// <summary>False marks a hidden step: reaching it ends the shown step and runs <see cref="PreStartAction"/>.</summary>
    public bool IsShow = true;

    /// <summary>False: the step shows no character.</summary>
    public bool IsShowGuider = true;

    /// <summary>Starts the step's hand animation on the hand image.</summary>
    public Action<RectTransform>? HandTweenCreator;

    /// <summary>Run when a hidden step is reached.</summary>
    public Action? PreStartAction;

    /// <summary>The elements the talk text is about, by guide target name: the talk bubble keeps clear of them.</summary>
    public IReadOnlyList<string> KeepClearOf { get; set; } = Array.Empty<string>();

    /// <summary>A step with the defaults.</summary>
    public RavoGuideModule()
    {
    }

    /// <summary>A copy of another step without its hand animation and start action.</summary>
    public RavoGuideModule(RavoGuideModule other)
    {
        ActorPosition = other.ActorPosition;
        ActorDirection = other.ActorDirection;
        Align = other.Align;
        AnimName = other.AnimName;
        Tip = other.Tip;
        TipBGWidth = other.TipBGWidth;
        IsStepEnd = other.IsStepEnd;
        TargetRTF = other.TargetRTF;
        TargetClickRTF = other.TargetClickRTF;
        ArrowRTF = other.ArrowRTF;
        ArrowDirection = other.ArrowDirection;
        ArrowOffset = other.ArrowOffset;
        Round = other.Round;
        IsShow = other.IsShow;
        IsShowGuider = other.IsShowGuider;
        KeepClearOf = other.KeepClearOf;
    }
}
