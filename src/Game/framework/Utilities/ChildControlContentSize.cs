namespace GameUtil;

/// <summary>Fits a UI rectangle around its direct children, plus padding, keeping the children where they are.</summary>
public sealed class ChildControlContentSize : Behaviour
{
    /// <summary>Padding in local units.</summary>
    public Padding m_Padding = new();

    /// <summary>The children found by the last resize.</summary>
    public List<RectTransform> m_RectChildren = new();

    private RectTransform? m_Rect;
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>Padding in local units (left, right, top, bottom).</summary>
    public Padding padding
    {
        get => m_Padding;
        set => m_Padding = value;
    }

    /// <summary>Its own rectangle.</summary>
    public RectTransform RectTransform => m_Rect ??= (RectTransform)Transform;

    /// <summary>Fits around the children (no minimum size).</summary>
    public void Resize() => Resize(null);

    /// <summary>Fits around the children, at least the given size; with no children it takes that size (or 0).</summary>
    public void Resize(Vector2? minSize)
    {
        var rt = RectTransform;
        var scale = rt.LossyScale;
        if (scale.X == 0f || scale.Y == 0f || scale.Z == 0f)
        {
            Log.Warn("scale can't be 0!");
            return;
        }
        m_RectChildren.Clear();
        float minX = 0, maxX = 0, maxY = 0, minY = 0;
        foreach (var child in rt.Children)
        {
            if (child is not RectTransform c) continue;
            c.GetWorldCorners(corners);
            if (m_RectChildren.Count == 0)
            {
                minX = corners[0].X;
                maxX = corners[2].X;
                maxY = corners[2].Y;
                minY = corners[0].Y;
            }
            else
            {
                minX = Math.Min(minX, corners[0].X);
                maxX = Math.Max(maxX, corners[2].X);
                maxY = Math.Max(maxY, corners[2].Y);
                minY = Math.Min(minY, corners[0].Y);
            }
            m_RectChildren.Add(c);
        }
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        if (m_RectChildren.Count == 0)
        {
            rt.SizeDelta = minSize ?? Vector2.Zero;
            rt.LocalPosition = Vector3.Zero;
            return;
        }
        minX -= m_Padding.Left * scale.X;
        maxX += m_Padding.Right * scale.X;
        maxY += m_Padding.Top * scale.Y;
        minY -= m_Padding.Bottom * scale.Y;
        var parent = rt.Parent;
        foreach (var c in m_RectChildren) c.SetParent(parent, true);
        var size = new Vector2((maxX - minX) / scale.X, (maxY - minY) / scale.Y);
        if (minSize is { } min) size = Vector2.Max(size, min);
        rt.SizeDelta = size;
        rt.Position = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, rt.Position.Z);
        foreach (var c in m_RectChildren) c.SetParent(rt, true);
    }
}
