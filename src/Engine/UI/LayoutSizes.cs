namespace Engine.UI;

/// <summary>The minimum, preferred and flexible sizes of a child along one axis.</summary>
internal readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    /// <summary>Reads what a child wants along an axis; a child whose size the group does not control keeps its own.</summary>
    public static LayoutSizes Of(RectTransform child, int axis, bool controlSize, bool forceExpand)
    {
        float min, pref, flex;
        if (!controlSize)
        {
            var size = axis == 0 ? child.Width : child.Height;
            min = size;
            pref = size;
            flex = 0;
        }
        else
        {
            min = 0;
            pref = 0;
            flex = 0;
            foreach (var c in child.GameObject.Components)
            {
                if (c is Behaviour { IsActiveAndEnabled: false }) continue;
                if (c is ILayoutElement e) pref = Math.Max(pref, axis == 0 ? e.PreferredWidth : e.PreferredHeight);
            }
            var le = child.GameObject.GetComponent<LayoutElement>();
            if (le != null && le.IsActiveAndEnabled)
            {
                var m = axis == 0 ? le.MinWidth : le.MinHeight;
                var p = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
                var f = axis == 0 ? le.FlexibleWidth : le.FlexibleHeight;
                if (m >= 0) min = m;
                if (p >= 0) pref = p;
                if (f >= 0) flex = f;
            }
            pref = Math.Max(pref, min);
        }
        if (forceExpand) flex = Math.Max(flex, 1);
        return new LayoutSizes(min, pref, flex);
    }

    /// <summary>The preferred size of an object along an axis as its parent's layout or a fitter sees it.</summary>
    public static float PreferredOf(RectTransform rt, int axis)
    {
        var pref = 0f;
        var any = false;
        foreach (var c in rt.GameObject.Components)
        {
            if (c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (c is not ILayoutElement e) continue;
            any = true;
            pref = Math.Max(pref, axis == 0 ? e.PreferredWidth : e.PreferredHeight);
        }
        var le = rt.GameObject.GetComponent<LayoutElement>();
        if (le != null && le.IsActiveAndEnabled)
        {
            var p = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            if (p >= 0) return p;
        }
        return any ? pref : axis == 0 ? rt.Width : rt.Height;
    }
}
