using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic needs while drawing: the renderer, the inherited alpha, text metrics and the clip.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, IFontMetrics metrics, double unscaledTime = 0)
    {
        Renderer = renderer;
        Metrics = metrics;
        UnscaledTime = unscaledTime;
    }

    /// <summary>Where quads and text runs go.</summary>
    public IRenderer Renderer { get; internal set; }

    /// <summary>Measures text for placing runs.</summary>
    public IFontMetrics Metrics { get; internal set; }

    /// <summary>Alpha of the canvas groups above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The screen rectangle drawing is clipped to by masks, or null when nothing clips.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>The part of the screen that drawing can reach: the screen, narrowed by the masks; graphics outside it are skipped.</summary>
    public Rect Visible { get; internal set; }

    /// <summary>Unscaled seconds since start, for blinking carets.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>A colour with the inherited alpha applied.</summary>
    public Color Tint(Color c) => c with { A = c.A * Alpha };
}
