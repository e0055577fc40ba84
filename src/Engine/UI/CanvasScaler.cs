using System.Numerics;

namespace Engine.UI;

/// <summary>Scales a root canvas so the design resolution maps to the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 _reference = new(1080, 1920);
    private ScaleMode _mode = ScaleMode.MatchWidthOrHeight;
    private float _match;

    /// <summary>The design resolution the UI is laid out for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            _reference = value;
            Reapply();
        }
    }

    /// <summary>How the design resolution is fitted to the screen.</summary>
    public ScaleMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Reapply();
        }
    }

    /// <summary>0 matches width, 1 matches height; the blend is logarithmic.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = value;
            Reapply();
        }
    }

    private void Reapply()
    {
        if (IsAlive && IsActiveAndEnabled) Apply();
    }

    /// <summary>The scale factor for a screen size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (_reference.X <= 0 || _reference.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        var sx = screenWidth / _reference.X;
        var sy = screenHeight / _reference.Y;
        if (_mode == ScaleMode.Expand) return Math.Min(sx, sy);
        var blend = MathF.Log2(sx) + (MathF.Log2(sy) - MathF.Log2(sx)) * Math.Clamp(_match, 0f, 1f);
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
