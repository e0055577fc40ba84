namespace Engine.UI;

/// <summary>
/// Says that everything drawn below its object lies within its rectangle grown by <see cref="Margin"/>, so the canvas
/// skips the whole subtree when that lies off screen or outside the mask, instead of testing each graphic in it.
/// It clips nothing: a subtree that draws past the area is drawn whole while the area shows.
/// </summary>
public sealed class CullArea : Behaviour
{
    /// <summary>How far past the rectangle, in its own units, the subtree may draw.</summary>
    public float Margin { get; set; }

    /// <summary>The rectangle whose subtree is described.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The screen rectangle everything below is drawn within.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = RectTransform.Rect;
            var grown = Rect.MinMax(r.XMin - Margin, r.YMin - Margin, r.XMax + Margin, r.YMax + Margin);
            return RectTransform.BoundsOf(grown, RectTransform.LocalToWorld);
        }
    }
}
