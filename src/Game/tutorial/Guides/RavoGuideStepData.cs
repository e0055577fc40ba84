namespace RavoView;

/// <summary>One row of a guide table: the step's text key, character, cut-out, click target and arrow, by placeholder name.</summary>
/// <param name="Tip">Localisation key of the talk text; null shows no character.</param>
/// <param name="Actor">Anchored position of the character group.</param>
/// <param name="Align">The group's anchor.</param>
/// <param name="Facing">The character's facing.</param>
/// <param name="Width">Width of the talk bubble.</param>
/// <param name="End">True hides the bubble's continue marker.</param>
/// <param name="Target">Placeholder left clear by the dimming; null dims nothing.</param>
/// <param name="Click">Placeholder touches pass through; null waits for Next; <see cref="RavoGuideTable.WholeScreen"/> lets every touch through.</param>
/// <param name="Arrow">Placeholder the arrow points at; null shows none.</param>
/// <param name="ArrowDirection">Up selects the up arrow.</param>
/// <param name="ArrowOffset">Added to the anchor's position.</param>
/// <param name="Anim">Animation of the figure.</param>
public sealed record RavoGuideStepData(
    string? Tip, Vector2 Actor, ActorAlign Align, Direction Facing, float Width, bool End,
    string? Target, string? Click, string? Arrow, Direction ArrowDirection, Vector2 ArrowOffset, string Anim = "happy_standby")
{
    /// <summary>False for a hidden step.</summary>
    public bool Shown { get; init; } = true;

    /// <summary>The hub operation a hidden step runs when it is reached, by name.</summary>
    public string? StartAction { get; init; }

    /// <summary>The hand animation of a merge step, by name ("merge01" or "merge12").</summary>
    public string? Hand { get; init; }

    /// <summary>True when the talk text is a format filled with the merge profit.</summary>
    public bool FormatsMergeProfit { get; init; }

    /// <summary>The elements the talk text names, by guide target name: the talk bubble keeps clear of them.</summary>
    public IReadOnlyList<string> KeepClearOf { get; init; } = Array.Empty<string>();
}
