using System.Numerics;

namespace Engine.UI;

/// <summary>Places its children in equal cells, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>The size every child is given.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayout(ref _cellSize, value);
    }

    /// <summary>Units between cells, across and down.</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayout(ref _spacing, value);
    }

    /// <summary>How the number of columns is chosen.</summary>
    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetLayout(ref _constraint, value);
    }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetLayout(ref _constraintCount, Math.Max(1, value));
    }

    /// <summary>Padding plus the columns the constraint asks for.</summary>
    public override float PreferredWidth
    {
        get
        {
            var n = LayoutChildren().Count;
            var cols = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (int)Math.Ceiling(n / (double)_constraintCount),
                _ => (int)Math.Ceiling(Math.Sqrt(n)),
            };
            cols = Math.Max(cols, n == 0 ? 0 : 1);
            return Padding.Horizontal + Extent(cols, 0);
        }
    }

    /// <summary>Padding plus the rows needed at the current width.</summary>
    public override float PreferredHeight
    {
        get
        {
            var n = LayoutChildren().Count;
            var cols = Columns(n);
            var rows = cols == 0 ? 0 : (int)Math.Ceiling(n / (double)cols);
            return Padding.Vertical + Extent(rows, 1);
        }
    }

    private float Extent(int cells, int axis) => cells <= 0 ? 0 : cells * On(_cellSize, axis) + (cells - 1) * On(_spacing, axis);

    private int Columns(int n)
    {
        if (n == 0) return 0;
        var cols = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (int)Math.Ceiling(n / (double)_constraintCount),
            _ => (int)Math.Floor((InnerSize(0) + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)),
        };
        return Math.Clamp(cols, 1, n);
    }

    /// <summary>Places and sizes the children across.</summary>
    public override void SetLayoutHorizontal() => Layout(0);

    /// <summary>Places and sizes the children down.</summary>
    public override void SetLayoutVertical() => Layout(1);

    private void Layout(int axis)
    {
        var children = LayoutChildren();
        var n = children.Count;
        if (n == 0) return;
        var cols = Columns(n);
        var rows = (int)Math.Ceiling(n / (double)cols);
        var start = StartOffset(axis, Extent(axis == 0 ? cols : rows, axis));
        var step = On(_cellSize, axis) + On(_spacing, axis);
        for (var i = 0; i < n; i++)
        {
            var index = axis == 0 ? i % cols : i / cols;
            PlaceChild(children[i], axis, start + index * step, On(_cellSize, axis));
        }
    }
}
