using Engine;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>What a view shows on screen, as rectangles of the scene tree: its buttons and texts, cut by the masks they scroll in.</summary>
internal static class ScreenRects
{
    /// <summary>The part of an element's rectangle that its masks let show, or null when none does.</summary>
    public static Rect? Visible(RectTransform element)
    {
        if (!element.GameObject.ActiveInHierarchy) return null;
        var r = element.WorldRect;
        for (var t = element.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } || t is not RectTransform mask) continue;
            var m = mask.WorldRect;
            var x0 = MathF.Max(r.XMin, m.XMin);
            var y0 = MathF.Max(r.YMin, m.YMin);
            var x1 = MathF.Min(r.XMax, m.XMax);
            var y1 = MathF.Min(r.YMax, m.YMax);
            if (x1 <= x0 || y1 <= y0) return null;
            r = Rect.MinMax(x0, y0, x1, y1);
        }
        return r.Width > 0 && r.Height > 0 ? r : null;
    }

    /// <summary>The buttons and the texts with something to read of a view, where they show, by object name.</summary>
    public static IEnumerable<(string Name, Rect Rect)> Fields(GameObject view)
    {
        foreach (var s in view.GetComponentsInChildren<Selectable>())
            if (s.IsActiveAndEnabled && Visible(s.GameObject.RectTransform) is { } r) yield return (s.GameObject.Name, r);
        foreach (var t in view.GetComponentsInChildren<Text>())
            if (t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value) && Visible(t.RectTransform) is { } r) yield return (t.GameObject.Name + " \"" + t.Value + "\"", r);
    }

    /// <summary>True when two rectangles share more than their edges.</summary>
    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
