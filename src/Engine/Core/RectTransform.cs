using System.Numerics;

namespace Engine;

/// <summary>A transform laid out inside its parent's rectangle by anchors, pivot, anchored position and size delta.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + _anchoredPosition;
            return new Vector3(p, _z);
        }
        set
        {
            _z = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        }
    }

    /// <summary>The rectangle in local space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect();
            return parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Sets the width or height, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var d = _sizeDelta;
        if (axis == Axis.Horizontal) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors, pivot and size at once, centred on the parent; a common starting point for builders.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? new Vector2(0.5f, 0.5f);
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        Changed();
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Changed();
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.XMin, r.YMin), m), 0);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.XMin, r.YMax), m), 0);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), 0);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMin), m), 0);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldRect => BoundsThrough(LocalToWorld);

    /// <summary>The axis-aligned bounds of the rectangle's corners mapped through a matrix from its local space.</summary>
    internal Rect BoundsThrough(Matrix3x2 m) => BoundsOf(Rect, m);

    /// <summary>The axis-aligned bounds of a local rectangle's corners mapped through a matrix.</summary>
    internal static Rect BoundsOf(Rect r, Matrix3x2 m)
    {
        // Read every frame by drawing, masking and scrolling, so no corner array.
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a world-space point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint2(world));

    /// <summary>Raised when size, anchors or pivot change; layout listens.</summary>
    public event Action? RectChanged;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (Change(ref field, value)) RectChanged?.Invoke();
    }

    private void Changed()
    {
        Touch();
        RectChanged?.Invoke();
    }

    protected override void OnParentChanged() => RectChanged?.Invoke();

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parent.Min + parent.Size * anchor;
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;
}
