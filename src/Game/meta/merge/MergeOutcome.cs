namespace RavoView;

/// <summary>The result of a merge: the new level (0 when nothing merged), whether it is the floor's new highest, and whether it moved to the active slot.</summary>
public readonly record struct MergeOutcome(int Level, bool NewHighest, bool MovedToActive)
{
    /// <summary>True when two tiles merged.</summary>
    public bool Merged => Level > 0;
}
