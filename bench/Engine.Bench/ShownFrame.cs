using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.RaylibBackend;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Bench;

/// <summary>
/// What one frame of the game shows, taken from its drawing submission, and a minimal Raylib-cs loop that draws just
/// that: every quad that reaches the window (inside the window and its clip) as one textured quad from the same
/// picture (each file a texture of its own, as the window library loads it), every text run that reaches it once with the window library's own text
/// drawing, in the game's order; no culling of covered quads, no kept picture, no masks, no outlines or effects. It is
/// the yardstick of a frame drawn by a loop that knows nothing but what is seen.
/// </summary>
internal sealed class ShownFrame : IRenderer, IDisposable
{
    private readonly RaylibRenderer _renderer;
    private readonly RaylibFonts _fonts;
    private readonly List<Sprite> _sprites = new();
    private readonly List<Label> _labels = new();
    private readonly Stack<Engine.Rect> _clips = new();
    private int _screenHeight;
    private uint _white;

    public ShownFrame(RaylibRenderer renderer, RaylibFonts fonts)
    {
        _renderer = renderer;
        _fonts = fonts;
    }

    public int Quads => _sprites.Count;

    public int TextRuns => _labels.Count;

    /// <summary>Takes what the runtime's canvases draw now.</summary>
    public static ShownFrame Take(DesktopHost host)
    {
        var frame = new ShownFrame(host.Renderer!, host.Fonts!);
        frame.BeginFrame(host.Runtime.Screen.Width, host.Runtime.Screen.Height, default);
        UI.CanvasSystem.For(host.Runtime).Draw(frame);
        frame.EndFrame();
        return frame;
    }

    public void BeginFrame(int screenWidth, int screenHeight, Engine.Color clear)
    {
        _screenHeight = screenHeight;
        _white = Rlgl.GetTextureIdDefault();
    }

    public void DrawQuad(in Quad q)
    {
        if (q.Color.A <= 0f) return;
        Vector2 tl = ToPixel(q.TL), bl = ToPixel(q.BL), br = ToPixel(q.BR), tr = ToPixel(q.TR);
        if (!Shown(Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr)), Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr)))) return;
        // Each picture as the window library loads it, a texture of its own: the loop knows nothing of the game's pages.
        var own = q.Texture != null ? RaylibTextureLoader.Get(q.Texture) : null;
        _sprites.Add(new Sprite(own?.Id ?? _white, tl, bl, br, tr, q.UvTL, q.UvBL, q.UvBR, q.UvTR, ToColor(q.Color),
            own != null ? q.Texture!.Path : null, q.UvTL, q.UvBR));
    }

    public void DrawText(in TextRun run)
    {
        var text = run.Text;
        if (string.IsNullOrWhiteSpace(text) || run.Color.A <= 0f) return;
        var m = run.Matrix;
        var px = run.FontSize * new Vector2(m.M21, m.M22).Length() * _renderer.Scale;
        if (px < 1f) return;
        var origin = ToPixel(Vector2.Transform(run.LocalTopLeft, m));
        var lines = text.Split('\n');
        var width = lines.Max(l => l.Length) * px;
        if (!Shown(origin, origin + new Vector2(width, lines.Length * px))) return;
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        _labels.Add(new Label(_fonts.Get(px, run.Bold), GCHandle.Alloc(bytes, GCHandleType.Pinned), origin, px, ToColor(run.Color), text));
    }

    public void PushClip(Engine.Rect screenRect) => _clips.Push(_clips.Count == 0 ? screenRect : _clips.Peek().Intersect(screenRect));

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    public void EndFrame() => _clips.Clear();

    /// <summary>One frame of the loop: clear, every quad, every text; the caller presents it (the window library's end of frame).</summary>
    public unsafe void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        uint last = uint.MaxValue;
        foreach (var s in _sprites)
        {
            if (s.Texture != last)
            {
                Rlgl.SetTexture(s.Texture);
                last = s.Texture;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(7);
            Rlgl.Color4ub(s.Color.R, s.Color.G, s.Color.B, s.Color.A);
            Rlgl.TexCoord2f(s.UvTL.X, s.UvTL.Y);
            Rlgl.Vertex2f(s.TL.X, s.TL.Y);
            Rlgl.TexCoord2f(s.UvBL.X, s.UvBL.Y);
            Rlgl.Vertex2f(s.BL.X, s.BL.Y);
            Rlgl.TexCoord2f(s.UvBR.X, s.UvBR.Y);
            Rlgl.Vertex2f(s.BR.X, s.BR.Y);
            Rlgl.TexCoord2f(s.UvTR.X, s.UvTR.Y);
            Rlgl.Vertex2f(s.TR.X, s.TR.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        foreach (var t in _labels) Raylib.DrawTextEx(t.Font, (sbyte*)t.Utf8.AddrOfPinnedObject(), t.Position, t.Size, 0f, t.Color);
    }

    public void Dispose()
    {
        foreach (var t in _labels) t.Utf8.Free();
        _labels.Clear();
    }

    private Vector2 ToPixel(Vector2 p) => new(_renderer.Offset.X + p.X * _renderer.Scale, _renderer.Offset.Y + (_screenHeight - p.Y) * _renderer.Scale);

    // Inside the window and inside the clip pushed last.
    private bool Shown(Vector2 min, Vector2 max)
    {
        if (max.X <= 0 || max.Y <= 0 || min.X >= Raylib.GetScreenWidth() || min.Y >= Raylib.GetScreenHeight() || max.X <= min.X || max.Y <= min.Y) return false;
        if (_clips.Count == 0) return true;
        var c = _clips.Peek();
        Vector2 a = ToPixel(new Vector2(c.XMin, c.YMax)), b = ToPixel(new Vector2(c.XMax, c.YMin));
        return max.X > a.X && min.X < b.X && max.Y > a.Y && min.Y < b.Y;
    }

    private static RColor ToColor(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// Writes the frame for a loop in another process (<see cref="MemoryBenchmark"/>): each quad as its picture file,
    /// the corners of the part of it drawn and the window rectangle, each text with its size; one a line.
    /// </summary>
    public void Save(string file)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        using var w = new StreamWriter(file);
        foreach (var s in _sprites)
        {
            var min = Vector2.Min(Vector2.Min(s.TL, s.BL), Vector2.Min(s.BR, s.TR));
            var max = Vector2.Max(Vector2.Max(s.TL, s.BL), Vector2.Max(s.BR, s.TR));
            w.WriteLine(string.Create(inv, $"Q\t{s.Path ?? "-"}\t{s.SourceMin.X}\t{s.SourceMin.Y}\t{s.SourceMax.X}\t{s.SourceMax.Y}\t{min.X}\t{min.Y}\t{max.X - min.X}\t{max.Y - min.Y}\t{s.Color.R}\t{s.Color.G}\t{s.Color.B}\t{s.Color.A}"));
        }
        foreach (var t in _labels)
            w.WriteLine(string.Create(inv, $"T\t{t.Size}\t{t.Position.X}\t{t.Position.Y}\t{t.Color.R}\t{t.Color.G}\t{t.Color.B}\t{t.Color.A}\t{t.Text.Replace('\n', ' ').Replace('\t', ' ')}"));
    }

    private readonly record struct Sprite(uint Texture, Vector2 TL, Vector2 BL, Vector2 BR, Vector2 TR, Vector2 UvTL, Vector2 UvBL, Vector2 UvBR, Vector2 UvTR, RColor Color,
        string? Path, Vector2 SourceMin, Vector2 SourceMax);

    private readonly record struct Label(Font Font, GCHandle Utf8, Vector2 Position, float Size, RColor Color, string Text);
}
