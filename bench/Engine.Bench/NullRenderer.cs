using Engine.Rendering;

namespace Engine.Bench;

/// <summary>A renderer that only counts what it is given, so a benchmark measures the engine's side of drawing.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>Quads and text runs received since the start.</summary>
    public long Items;

    /// <summary>Starts a frame; nothing to clear.</summary>
    public void BeginFrame(int screenWidth, int screenHeight, Color clear)
    {
    }

    /// <summary>Counts a quad.</summary>
    public void DrawQuad(in Quad quad) => Items++;

    /// <summary>Counts a text run.</summary>
    public void DrawText(in TextRun run) => Items++;

    /// <summary>Ignores the clip.</summary>
    public void PushClip(Rect screenRect)
    {
    }

    /// <summary>Ignores the clip.</summary>
    public void PopClip()
    {
    }

    /// <summary>Ends a frame.</summary>
    public void EndFrame()
    {
    }
}
