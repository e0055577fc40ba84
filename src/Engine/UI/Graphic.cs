using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of everything a canvas draws; optionally a target for touches. Its size may set the layout around it.</summary>
public abstract class Graphic : LayoutBehaviour
{
    private Color _color = Color.White;

    /// <summary>The graphic's own colour (alpha included).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether touches can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An effect the backend draws this graphic with ("_Rate", "_Center", ... parameters); null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>The rectangle the graphic fills.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The tint of a selectable's state (pressed, disabled), multiplied into the colour when drawn.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: own colour, state tint and inherited alpha.</summary>
    protected Color DrawColor(DrawContext context) => context.Tint(_color * StateTint);

    /// <summary>The screen rectangle the graphic's drawing stays inside, for skipping it when that lies outside the screen or the mask.</summary>
    protected internal virtual Rect DrawBounds(DrawContext context) => RectTransform.WorldRect;

    /// <summary>Emits this graphic's quads and text runs.</summary>
    protected internal abstract void Draw(DrawContext context);
}
