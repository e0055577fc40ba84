namespace Engine.UI;

/// <summary>Clips the drawing of its object's children to its rectangle; touches outside it do not reach them.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The rectangle that clips.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The screen rectangle the children are clipped to.</summary>
    public Rect ScreenRect => RectTransform.WorldRect;
}
