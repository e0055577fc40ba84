using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Stands between a graphic and the renderer and notes whether one of its quads, drawn where nothing clips, covers the
/// window: passing them on as the graphic draws, or only looking (to see before a frame whether a cover still holds).
/// </summary>
internal sealed class CoverProbe : IRenderer
{
    private IRenderer _target = null!;
    private bool _passOn;
    private int _clips; // clips the graphic pushed itself

    /// <summary>A quad of the graphic covered the window.</summary>
    public bool Covered { get; private set; }

    public CoverProbe Begin(IRenderer target, bool passOn)
    {
        _target = target;
        _passOn = passOn;
        _clips = 0;
        Covered = false;
        return this;
    }

    public void BeginFrame(int screenWidth, int screenHeight, Color clear)
    {
    }

    public void DrawQuad(in Quad quad)
    {
        if (_clips == 0 && !Covered && _target.CoversWindow(quad)) Covered = true;
        if (_passOn) _target.DrawQuad(quad);
    }

    public void DrawText(in TextRun run)
    {
        if (_passOn) _target.DrawText(run);
    }

    public void PushClip(Rect screenRect)
    {
        _clips++;
        if (_passOn) _target.PushClip(screenRect);
    }

    public void PopClip()
    {
        if (_clips > 0) _clips--;
        if (_passOn) _target.PopClip();
    }

    public void EndFrame()
    {
    }

    public bool CoversWindow(in Quad quad) => _target.CoversWindow(quad);

    public void LoadAhead(Texture texture)
    {
        if (_passOn) _target.LoadAhead(texture);
    }
}
