using Engine;

namespace GameUtil;

/// <summary>The tutorial's side of <see cref="RavoGuideTriggers"/>: it hears what the game reports and answers what it asks.</summary>
public interface IRavoGuideListener
{
    /// <summary>A moment of play, with its index and the reporting view's own preparation (both may be absent).</summary>
    void Heard(GuideMoment moment, int index, Action? prepare);

    /// <summary>A moment that comes with the on-screen areas a step may point at.</summary>
    void HeardArea(GuideMoment moment, int index, RectTransform? showArea, RectTransform? clickArea);

    /// <summary>The bottom bar's store, props, boost and map tabs are laid out.</summary>
    void HeardTabs(RectTransform? store, RectTransform? props, RectTransform? boost, RectTransform? map);

    /// <summary>The answer to a question of the game.</summary>
    bool Answer(GuideQuestion question);

    /// <summary>A world view offers an idle hint (null: takes its offer back).</summary>
    void Offer(GuideHint hint, Func<bool>? provider);

    /// <summary>Asks the view that offered a hint to show it; false when none is offered.</summary>
    bool AskHint(GuideHint hint);

    /// <summary>Shows the hint bubble on an element, in one of its looks, with its talk text when it has one.</summary>
    void ShowHint(RectTransform element, GuideHintLook look, string? talk);
}
