namespace RavoView;

/// <summary>What the map's scroll views share when they zoom: the pivot under a point, and the map kept over the view.</summary>
internal static class MapZoom
{
    /// <summary>Moves the content's pivot under a screen point without moving the map, so zooming scales about it.</summary>
    public static void MovePivotUnder(RectTransform content, Vector2 screen)
    {
        if (!RectTransformUtility.ScreenPointToLocalPoint(content, screen, out var p)) return;
        var size = content.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var old = content.Pivot;
        var pivot = new Vector2((old.X * size.X + p.X) / size.X, (old.Y * size.Y + p.Y) / size.Y);
        var shift = new Vector2(size.X * (old.X - pivot.X), size.Y * (old.Y - pivot.Y)) * content.LocalScale.X;
        content.Pivot = pivot;
        content.AnchoredPosition -= shift;
    }

    /// <summary>Keeps the map's edges at or outside the edges of the view it scrolls in.</summary>
    public static void KeepOver(RectTransform content, Rect view)
    {
        var size = content.Size;
        var s = content.LocalScale.X;
        var pivot = content.Pivot;
        var position = content.LocalPosition;
        var x = Fix(position.X, size.X * s, pivot.X, view.XMin, view.XMax);
        var y = Fix(position.Y, size.Y * s, pivot.Y, view.YMin, view.YMax);
        if (x != position.X || y != position.Y) content.LocalPosition = new Vector3(x, y, position.Z);
    }

    private static float Fix(float at, float extent, float pivot, float viewMin, float viewMax)
    {
        var upper = viewMin + extent * pivot;
        if (at > upper) return upper;
        return MathF.Max(at, viewMax - extent * (1f - pivot));
    }
}
