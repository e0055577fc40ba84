using System.Numerics;

namespace Engine.UI;

/// <summary>Base of the layout groups: places (and optionally sizes) the active children inside the padded rectangle.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutElement, ILayoutController
{
    private Padding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    /// <summary>Space kept free inside the rectangle.</summary>
    public Padding Padding
    {
        get => _padding;
        set => SetLayout(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetLayout(ref _childAlignment, value);
    }

    /// <summary>The rectangle the children are laid out in.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The width the group needs for its children.</summary>
    public abstract float PreferredWidth { get; }

    /// <summary>The height the group needs for its children.</summary>
    public abstract float PreferredHeight { get; }

    private readonly List<RectTransform> _layoutChildren = new();

    /// <summary>
    /// Active children that take part in the layout, in sibling order. The list is the group's own and is filled
    /// afresh at each call (a counter that changes relays its group every frame it changes): use it before asking again.
    /// </summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _layoutChildren;
        list.Clear();
        foreach (var t in Transform.Children)
        {
            if (t is not RectTransform rt || !rt.GameObject.ActiveSelf) continue;
            var le = rt.GameObject.GetComponent<LayoutElement>();
            if (le != null && le.Enabled && le.IgnoreLayout) continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>Places (and sizes) the children across.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Places (and sizes) the children down.</summary>
    public abstract void SetLayoutVertical();

    int ILayoutController.Signature()
    {
        var h = new HashCode();
        h.Add(RectTransform.Size);
        LayoutSystem.AddChildren(ref h, Transform);
        return h.ToHashCode();
    }

    /// <summary>Fraction of free space placed before the children along an axis (0 x: left; 1 y: from the top).</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var a = (int)_childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>The start of the children along an axis when they need <paramref name="required"/> units.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = InnerSize(axis);
        var start = axis == 0 ? _padding.Left : _padding.Top;
        return start + (available - required) * AlignmentOnAxis(axis);
    }

    /// <summary>The padded size of the rectangle along an axis.</summary>
    protected float InnerSize(int axis) =>
        axis == 0 ? RectTransform.Width - _padding.Horizontal : RectTransform.Height - _padding.Vertical;

    /// <summary>Places a child along an axis: <paramref name="pos"/> from the left (x) or from the top (y); sets its size when given.</summary>
    protected static void PlaceChild(RectTransform child, int axis, float pos, float? size = null)
    {
        var current = axis == 0 ? child.Width : child.Height;
        var s = size ?? current;
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            aMin.X = 0;
            aMax.X = 0;
            sd.X = s;
            ap.X = pos + s * child.Pivot.X;
        }
        else
        {
            aMin.Y = 1;
            aMax.Y = 1;
            sd.Y = s;
            ap.Y = -(pos + s * (1f - child.Pivot.Y));
        }
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.SizeDelta = sd;
        child.AnchoredPosition = ap;
    }

    /// <summary>Turns a vector into its component along an axis.</summary>
    protected static float On(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
