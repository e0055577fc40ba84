namespace Engine.UI;

/// <summary>Rebuilds layout groups and content fitters: in the layout pass when marked dirty, or at once on request.</summary>
public static class LayoutRebuilder
{
    /// <summary>Asks for the layout at and around a rectangle to be rebuilt in this frame's layout pass.</summary>
    public static void MarkDirty(RectTransform rt)
    {
        if (!rt.IsAlive) return;
        LayoutSystem.For(rt.GameObject.Runtime).MarkDirty(rt);
    }

    /// <summary>Rebuilds the layout of a rectangle and everything below it now, e.g. before reading child positions.</summary>
    public static void ForceRebuild(RectTransform rt)
    {
        if (!rt.IsAlive) return;
        LayoutSystem.Rebuild(rt);
        LayoutSystem.For(rt.GameObject.Runtime).Remember(rt);
    }
}
