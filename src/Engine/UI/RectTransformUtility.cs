using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen points and rectangles; UI world space is screen space for overlay canvases.</summary>
public static class RectTransformUtility
{
    /// <summary>Turns a screen point into a point in the rectangle's local space (pivot at the origin); false if it cannot.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rt, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!Matrix3x2.Invert(rt.LocalToWorld, out var inv)) return false;
        localPoint = Vector2.Transform(screenPoint, inv);
        return float.IsFinite(localPoint.X) && float.IsFinite(localPoint.Y);
    }

    /// <summary>Turns a screen point into a world point on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPoint(RectTransform rt, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = new Vector3(screenPoint, rt.Position.Z);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screenPoint) =>
        ScreenPointToLocalPoint(rt, screenPoint, out var p) && rt.Rect.Contains(p);

    /// <summary>The screen point of a world position.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y);
}
