namespace Engine.Rendering;

/// <summary>A renderer that keeps what one frame drew; the headless host uses it so tests can look.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<Quad> Quads { get; } = new();

    public List<TextRun> Texts { get; } = new();

    public int ClipDepth { get; private set; }

    /// <summary>The textures asked to be loaded ahead, in the order asked (kept across frames).</summary>
    public List<Texture> LoadedAhead { get; } = new();

    public void BeginFrame(int screenWidth, int screenHeight, Color clear)
    {
        Quads.Clear();
        Texts.Clear();
        ClipDepth = 0;
    }

    public void DrawQuad(in Quad quad) => Quads.Add(quad);

    public void DrawText(in TextRun run) => Texts.Add(run);

    public void PushClip(Rect screenRect) => ClipDepth++;

    public void PopClip() => ClipDepth--;

    public void EndFrame()
    {
    }

    public void LoadAhead(Texture texture) => LoadedAhead.Add(texture);
}
