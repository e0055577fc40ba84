namespace GameUtil;

/// <summary>What one row of an animation table animates.</summary>
public enum GameAnimationType
{
    /// <summary>Relative move along one axis.</summary>
    Move = 0,

    /// <summary>Scale to a vector.</summary>
    Scale = 1,

    /// <summary>Rotate to angles.</summary>
    Rotation = 2,

    /// <summary>Fade the object's canvas group.</summary>
    Fade = 3,
}
