namespace RavoView;

/// <summary>Keeps the guide's talk bubble off what its step points at and what its words name: it moves to the other side of them, inside the screen.</summary>
public static class RavoGuideBubblePlacement
{
    /// <summary>Puts the step's bubble at its place, then above or below what the step is about when it would cover it.</summary>
    /// <param name="guider">The guide character.</param>
    /// <param name="step">The step on screen.</param>
    /// <param name="wholeScreen">The overlay's own rectangle, which a step that lets every touch through names as its click target.</param>
    /// <param name="arrow">The arrow on screen, or null.</param>
    public static void KeepOffTarget(RavoGuiderView guider, RavoGuideModule step, RectTransform wholeScreen, RectTransform? arrow)
    {
        if (!step.IsShowGuider || guider.m_TFGuider is not { } group || group.Parent is not RectTransform space) return;
        group.AnchoredPosition = step.ActorPosition;
        var bubble = BubbleRect(guider, group, space);
        Rect? covered = null;
        foreach (var t in new[] { step.TargetClickRTF, step.ArrowRTF, step.TargetRTF })
        {
            if (t == null || ReferenceEquals(t, wholeScreen)) continue;
            var r = LocalRect(t, space);
            // A cut-out as large as half the screen is the scene itself, not something the bubble could hide.
            if (ReferenceEquals(t, step.TargetRTF) && r.Height > space.Rect.Height / 2f) continue;
            if (ReferenceEquals(t, step.ArrowRTF) && arrow != null) r = Union(r, LocalRect(arrow, space));
            covered = covered is { } c ? Union(c, r) : r;
        }
        foreach (var name in step.KeepClearOf)
        {
            if (RavoGuideTriggers.Target(name)?.Invoke() is not { } named || !named.IsAlive || !named.GameObject.ActiveInHierarchy) continue;
            var r = LocalRect(ShownRect(named), space);
            covered = covered is { } c ? Union(c, r) : r;
        }
        if (covered is not { } target || !bubble.Overlaps(target)) return;
        var screen = space.Rect;
        const float hud = 170f, margin = 30f;
        var below = target.YMin - margin - bubble.YMax;
        var above = target.YMax + margin - bubble.YMin;
        var fitsBelow = bubble.YMin + below >= screen.YMin + hud;
        var fitsAbove = bubble.YMax + above <= screen.YMax - hud;
        var shift = fitsBelow && (!fitsAbove || -below <= above) ? below : fitsAbove ? above : below;
        group.AnchoredPosition += new Vector2(0f, shift);
    }

    // The bubble's rectangle at its full size (it may be popping), with room above it for the figure's head.
    private static Rect BubbleRect(RavoGuiderView guider, RectTransform group, RectTransform space)
    {
        var r = FullBubble(guider, group, space);
        return Rect.MinMax(r.XMin, r.YMin, r.XMax, r.YMax + 120f);
    }

    /// <summary>The talk bubble's rectangle at its full size in the given space, or null without a character group.</summary>
    public static Rect? Bubble(RavoGuiderView guider, RectTransform space) =>
        guider.m_TFGuider is { } group ? FullBubble(guider, group, space) : null;

    private static Rect FullBubble(RavoGuiderView guider, RectTransform group, RectTransform space)
    {
        var tip = guider.m_TFTip;
        var centre = tip != null ? new Vector2(tip.LocalPosition.X, tip.LocalPosition.Y) : Vector2.Zero;
        var half = (tip ?? group).SizeDelta / 2f;
        var a = space.InverseTransformPoint2(group.TransformPoint2(centre - half));
        var b = space.InverseTransformPoint2(group.TransformPoint2(centre + half));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    // An element and what it shows: a map pin's name and labels stand outside its own rectangle.
    private static Rect ShownRect(RectTransform element)
    {
        var r = element.WorldRect;
        foreach (var g in element.GameObject.GetComponentsInChildren<Graphic>())
            if (g.IsActiveAndEnabled) r = Union(r, g.RectTransform.WorldRect);
        return r;
    }

    private static Rect LocalRect(RectTransform rt, RectTransform space) => LocalRect(rt.WorldRect, space);

    private static Rect LocalRect(Rect w, RectTransform space)
    {
        var a = space.InverseTransformPoint2(new Vector2(w.XMin, w.YMin));
        var b = space.InverseTransformPoint2(new Vector2(w.XMax, w.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));
}
