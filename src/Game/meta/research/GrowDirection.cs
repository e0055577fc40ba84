namespace RavoView;

/// <summary>Where a node sits relative to its parent in the research tree.</summary>
public enum GrowDirection
{
    /// <summary>Below.</summary>
    Down = 1,
    /// <summary>To the right.</summary>
    Right = 10,
    /// <summary>To the left.</summary>
    Left = 11,
    /// <summary>Below to the left.</summary>
    LeftDown = 100,
    /// <summary>Below to the right.</summary>
    RightDown = 111,
}
