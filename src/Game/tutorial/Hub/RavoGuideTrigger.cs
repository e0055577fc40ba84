using GameUtil;

namespace RavoController;

/// <summary>A reported moment a guide of the chain waits for: its kind, the floor, task or station it must be about, and a further condition.</summary>
/// <param name="Moment">The moment.</param>
/// <param name="Index">The index the report must carry; -1 takes any.</param>
/// <param name="When">A condition read when the moment is reported; null when none.</param>
internal sealed record RavoGuideTrigger(GuideMoment Moment, int Index = -1, Func<RavoGuideEventController, bool>? When = null)
{
    /// <summary>True when a report of this moment and index is the one waited for and the condition holds.</summary>
    public bool Matches(RavoGuideEventController hub, GuideMoment moment, int index) =>
        moment == Moment && (Index < 0 || index == Index) && (When == null || When(hub));
}
