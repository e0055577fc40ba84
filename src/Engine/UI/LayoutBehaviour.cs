namespace Engine.UI;

/// <summary>A component whose settings decide the layout of its rectangle: a change to one, and switching it on or off, asks for a rebuild.</summary>
public abstract class LayoutBehaviour : Behaviour
{
    /// <summary>Asks for a rebuild in this frame's layout pass.</summary>
    public void SetDirty()
    {
        if (IsAlive && Transform is RectTransform rt) LayoutRebuilder.MarkDirty(rt);
    }

    /// <summary>Stores a layout setting and asks for a rebuild.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        field = value;
        SetDirty();
    }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();
}
