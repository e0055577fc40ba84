using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic needs while drawing: the renderer, the inherited alpha and text metrics.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, IFontMetrics metrics)
    {
        Renderer = renderer;
        Metrics = metrics;
    }

    public IRenderer Renderer { get; }

    public IFontMetrics Metrics { get; }

    /// <summary>Alpha of the canvas groups above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>A colour with the inherited alpha applied.</summary>
    public Color Tint(Color c) => c with { A = c.A * Alpha };
}
