using System.Numerics;

namespace Engine.UI;

/// <summary>The root of a drawn UI tree. Root canvases cover the screen; canvases draw and take touches by sorting order.</summary>
public sealed class Canvas : Behaviour
{
    private static int _creationCounter;

    /// <summary>Higher orders draw above lower ones and are hit-tested first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Design units to screen units; set by the canvas scaler.</summary>
    public float ScaleFactor { get; set; } = 1f;

    internal int CreationOrder { get; } = Interlocked.Increment(ref _creationCounter);

    /// <summary>True for a canvas that is not inside another one, or that sorts on its own.</summary>
    public bool IsRootCanvas => OverrideSorting || Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Fits a root canvas's rectangle to the screen at the current scale factor.</summary>
    internal void FitToScreen(ScreenInfo screen)
    {
        if (Transform is not RectTransform rt) return;
        // Only a canvas with no canvas above it covers the screen; nested ones (sorting on their own or not) keep their layout.
        if (Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null) return;
        var f = ScaleFactor <= 0 || !float.IsFinite(ScaleFactor) ? 1f : ScaleFactor;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(screen.Width / f, screen.Height / f);
        rt.LocalScale = new Vector3(f, f, 1);
        rt.LocalRotationZ = 0;
        if (Transform.Parent == null) rt.AnchoredPosition = new Vector2(screen.Width / 2f, screen.Height / 2f);
        else rt.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, rt.Position.Z); // under a plain holder object
    }

    protected internal override void OnEnable() => CanvasSystem.For(GameObject.Runtime).Register(this);

    protected internal override void OnDisable() => CanvasSystem.For(GameObject.Runtime).Unregister(this);
}
