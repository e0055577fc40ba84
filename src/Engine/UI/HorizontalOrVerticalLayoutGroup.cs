namespace Engine.UI;

/// <summary>Lines children up along one axis with spacing; shared by the horizontal and vertical groups.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth = true;
    private bool _expandHeight = true;

    /// <summary>Units between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetLayout(ref _spacing, value);
    }

    /// <summary>The group sets the children's widths (else they keep their own).</summary>
    public bool ChildControlWidth
    {
        get => _controlWidth;
        set => SetLayout(ref _controlWidth, value);
    }

    /// <summary>The group sets the children's heights (else they keep their own).</summary>
    public bool ChildControlHeight
    {
        get => _controlHeight;
        set => SetLayout(ref _controlHeight, value);
    }

    /// <summary>Children share the free width between them.</summary>
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set => SetLayout(ref _expandWidth, value);
    }

    /// <summary>Children share the free height between them.</summary>
    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set => SetLayout(ref _expandHeight, value);
    }

    /// <summary>0 for a horizontal group, 1 for a vertical one.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>Padding plus what the children want across.</summary>
    public override float PreferredWidth => Preferred(0);

    /// <summary>Padding plus what the children want down.</summary>
    public override float PreferredHeight => Preferred(1);

    /// <summary>Places (and sizes) the children across.</summary>
    public override void SetLayoutHorizontal() => Layout(0);

    /// <summary>Places (and sizes) the children down.</summary>
    public override void SetLayoutVertical() => Layout(1);

    private bool Control(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expand(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private float Preferred(int axis)
    {
        var children = LayoutChildren();
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = LayoutSizes.Of(children[i], axis, Control(axis), Expand(axis)).Preferred;
            if (axis == MainAxis) total += s + (i > 0 ? _spacing : 0);
            else total = Math.Max(total, s);
        }
        return pad + total;
    }

    private readonly List<LayoutSizes> _sizes = new();

    private void Layout(int axis)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var available = InnerSize(axis);
        var control = Control(axis);
        var expand = Expand(axis);
        var alignment = AlignmentOnAxis(axis);
        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                var s = LayoutSizes.Of(child, axis, control, expand);
                var required = Math.Clamp(available, s.Min, s.Flexible > 0 ? Math.Max(available, s.Min) : Math.Max(s.Preferred, s.Min));
                var start = StartOffset(axis, required);
                if (control) PlaceChild(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.Width : child.Height;
                    PlaceChild(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var sizes = _sizes;
        sizes.Clear();
        var gaps = _spacing * (children.Count - 1);
        // Summed in doubles, as the sums were before.
        double sumMin = 0, sumPref = 0, sumFlex = 0;
        foreach (var c in children)
        {
            var s = LayoutSizes.Of(c, axis, control, expand);
            sizes.Add(s);
            sumMin += s.Min;
            sumPref += s.Preferred;
            sumFlex += s.Flexible;
        }
        var totalMin = (float)sumMin + gaps;
        var totalPref = (float)sumPref + gaps;
        var totalFlex = (float)sumFlex;
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        if (totalFlex <= 0 && totalPref < available) pos += (available - totalPref) * alignment;
        var lerp = 1f;
        if (available < totalPref) lerp = totalPref > totalMin ? Math.Clamp((available - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
        var flexMult = totalFlex > 0 && available > totalPref ? (available - totalPref) / totalFlex : 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            var size = s.Min + (s.Preferred - s.Min) * lerp + s.Flexible * flexMult;
            if (control) PlaceChild(children[i], axis, pos, size);
            else
            {
                var own = axis == 0 ? children[i].Width : children[i].Height;
                PlaceChild(children[i], axis, pos + (size - own) * alignment);
            }
            pos += size + _spacing;
        }
    }
}
