namespace RavoView;

/// <summary>A facing or pointing direction of the tutorial's character and arrows.</summary>
public enum Direction
{
    /// <summary>Left: the character shows unmirrored.</summary>
    Left = 0,
    /// <summary>Right: the character shows mirrored.</summary>
    Right = 1,
    /// <summary>Up: selects the up arrow; keeps the character's mirroring.</summary>
    Up = 2,
    /// <summary>Down: the down arrow; keeps the character's mirroring.</summary>
    Down = 3,
}
