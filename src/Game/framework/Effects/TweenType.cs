namespace GameUtil;

/// <summary>Which property a popup tween step animates.</summary>
public enum TweenType
{
    /// <summary>Fades an image's alpha.</summary>
    ImageTween = 0,

    /// <summary>Fades a text label's alpha.</summary>
    TextTween = 1,

    /// <summary>Moves the local position.</summary>
    MoveTween = 2,

    /// <summary>Scales the object.</summary>
    ScaleTween = 3,

    /// <summary>Fades the object's canvas group.</summary>
    CanvasTween = 4,

    /// <summary>Fades a rich text label's whole colour.</summary>
    TextMeshPropTween = 5,
}
