namespace Engine.UI;

/// <summary>Sizes its own rectangle to the preferred size of what it holds (a layout group or a text).</summary>
public sealed class ContentSizeFitter : LayoutBehaviour, ILayoutController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontal;
        set => SetLayout(ref _horizontal, value);
    }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit
    {
        get => _vertical;
        set => SetLayout(ref _vertical, value);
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
}
