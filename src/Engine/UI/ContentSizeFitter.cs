namespace Engine.UI;

/// <summary>Sizes its own rectangle to the preferred size of what it holds (a layout group or a text).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            SetDirty();
        }
    }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            _vertical = value;
            SetDirty();
        }
    }

    /// <summary>Asks for a rebuild in this frame's layout pass.</summary>
    public void SetDirty()
    {
        if (IsAlive && Transform is RectTransform rt) LayoutRebuilder.MarkDirty(rt);
    }

    void ILayoutController.SetLayoutHorizontal()
    {
        if (_horizontal == FitMode.PreferredSize && Transform is RectTransform rt)
            rt.SetSizeWithCurrentAnchors(Axis.Horizontal, LayoutSizes.PreferredOf(rt, 0));
    }

    void ILayoutController.SetLayoutVertical()
    {
        if (_vertical == FitMode.PreferredSize && Transform is RectTransform rt)
            rt.SetSizeWithCurrentAnchors(Axis.Vertical, LayoutSizes.PreferredOf(rt, 1));
    }

    int ILayoutController.Signature()
    {
        var h = new HashCode();
        LayoutSystem.AddChildren(ref h, Transform);
        return h.ToHashCode();
    }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();
}
