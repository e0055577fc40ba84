namespace Engine.Rendering;

/// <summary>What a backend draws: quads, text runs and clip rectangles, in screen units with y up.</summary>
public interface IRenderer
{
    void BeginFrame(int screenWidth, int screenHeight, Color clear);

    void DrawQuad(in Quad quad);

    void DrawText(in TextRun run);

    /// <summary>Restricts drawing to a screen rectangle, intersected with any clip already pushed.</summary>
    void PushClip(Rect screenRect);

    void PopClip();

    void EndFrame();

    /// <summary>
    /// Starts loading a texture's pixels before anything draws it, in the background where the backend can, so the
    /// frame that first shows a picture swapped in later finds it loaded. A backend that loads nothing ahead ignores it.
    /// </summary>
    void LoadAhead(Texture texture)
    {
    }
}
