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
    /// True when the quad, drawn where nothing clips it, paints every pixel of the window opaque, so that nothing drawn
    /// before it in the frame shows. A backend that cannot tell says false, and is then given every canvas every frame.
    /// </summary>
    bool CoversWindow(in Quad quad) => false;

    /// <summary>
    /// Whether this frame is still to be given what lies wholly under an opaque cover (see <see cref="CoversWindow"/>):
    /// a backend may need it drawn hidden now and then, to load its pictures or prepare its effects before the cover
    /// goes. <paramref name="framesLeftOut"/>: the frames in a row it was left out of.
    /// </summary>
    bool DrawsCovered(int framesLeftOut) => true;

    /// <summary>
    /// Starts loading a texture's pixels before anything draws it, in the background where the backend can, so the
    /// frame that first shows a picture swapped in later finds it loaded. A backend that loads nothing ahead ignores it.
    /// </summary>
    void LoadAhead(Texture texture)
    {
    }
}
