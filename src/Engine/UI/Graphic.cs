namespace Engine.UI;

/// <summary>Base of everything a canvas draws; optionally a target for touches.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Emits this graphic's quads and text runs.</summary>
    protected internal abstract void Draw(DrawContext context);
}
