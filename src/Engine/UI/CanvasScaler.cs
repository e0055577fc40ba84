using System.Numerics;

namespace Engine.UI;

/// <summary>Scales a root canvas so the design resolution maps to the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>The design resolution the UI is laid out for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>How the design resolution is fitted to the screen.</summary>
    public ScaleMode Mode { get; set; } = ScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches width, 1 matches height; the blend is logarithmic.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        var sx = screenWidth / ReferenceResolution.X;
        var sy = screenHeight / ReferenceResolution.Y;
        if (Mode == ScaleMode.Expand) return Math.Min(sx, sy);
        var blend = MathF.Log2(sx) + (MathF.Log2(sy) - MathF.Log2(sx)) * Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, blend);
    }

    /// <summary>Applies the scale to the canvas on the same object.</summary>
    public void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        var screen = Runtime.Current.Screen;
        canvas.ScaleFactor = ComputeScaleFactor(screen.Width, screen.Height);
        canvas.FitToScreen(screen);
    }

    protected internal override void OnEnable() => Apply();
}
