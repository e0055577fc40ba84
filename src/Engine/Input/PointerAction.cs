namespace Engine;

/// <summary>What the one pointer (mouse or touch) did.</summary>
public enum PointerAction
{
    Down,
    Up,
    Move,
    Scroll,
}
