using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Draws the engine's quads and text straight into the window, mapping the design screen letterboxed to the window's pixels.</summary>
public sealed class RaylibRenderer : IRenderer
{
    private const int QuadsMode = 7; // the quads primitive of the batch renderer

    private readonly RaylibFonts _fonts;
    private readonly Stack<Rectangle> _clips = new();
    private float _scale = 1f;
    private Vector2 _offset;
    private float _logicalHeight;
    private RaylibFrameStats _stats;
    private uint _lastTexture;
    private int _windowWidth, _windowHeight;

    public RaylibRenderer(RaylibFonts fonts) => _fonts = fonts;

    /// <summary>What the frame drawn last submitted (counted until <see cref="BeginFrame"/> starts the next).</summary>
    public RaylibFrameStats Stats => _stats;

    /// <summary>Window pixels per design unit.</summary>
    public float Scale => _scale;

    /// <summary>Where the design screen's top-left corner sits in the window.</summary>
    public Vector2 Offset => _offset;

    /// <summary>Works out the letterbox for the window's current size.</summary>
    public void Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        _scale = Math.Min(windowWidth / (float)screenWidth, windowHeight / (float)screenHeight);
        _offset = new Vector2((windowWidth - screenWidth * _scale) / 2f, (windowHeight - screenHeight * _scale) / 2f);
        _logicalHeight = screenHeight;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
    }

    /// <summary>Window pixel to design-screen point (origin bottom left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 pixel) =>
        new((pixel.X - _offset.X) / _scale, _logicalHeight - (pixel.Y - _offset.Y) / _scale);

    private Vector2 ToPixel(Vector2 p) => new(_offset.X + p.X * _scale, _offset.Y + (_logicalHeight - p.Y) * _scale);

    public void BeginFrame(int screenWidth, int screenHeight, Engine.Color clear)
    {
        _clips.Clear();
        _stats = default;
        _lastTexture = 0;
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangle((int)_offset.X, (int)_offset.Y, (int)MathF.Ceiling(screenWidth * _scale), (int)MathF.Ceiling(screenHeight * _scale), ToColor(clear));
    }

    public void DrawQuad(in Quad q)
    {
        uint textureId;
        if (q.Texture != null)
        {
            var tex = RaylibTextureLoader.Get(q.Texture);
            textureId = tex?.Id ?? Rlgl.GetTextureIdDefault();
        }
        else textureId = Rlgl.GetTextureIdDefault();
        var c = ToColor(q.Color);
        var tl = ToPixel(q.TL);
        var bl = ToPixel(q.BL);
        var br = ToPixel(q.BR);
        var tr = ToPixel(q.TR);
        Count(textureId, tl, bl, br, tr);
        var shaded = q.Material != null && RaylibMaterials.Begin(q.Material, q, Raylib.GetTime());
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(QuadsMode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(q.UvTL.X, q.UvTL.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(q.UvBL.X, q.UvBL.Y);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(q.UvBR.X, q.UvBR.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(q.UvTR.X, q.UvTR.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaded) RaylibMaterials.End();
    }

    public void DrawText(in TextRun run)
    {
        if (string.IsNullOrEmpty(run.Text) || run.Color.A <= 0f) return;
        var m = run.Matrix;
        var axisY = new Vector2(m.M21, m.M22);
        var unitScale = axisY.Length();
        var px = run.FontSize * unitScale * _scale;
        if (px < 1f) return;
        var angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var origin = ToPixel(Vector2.Transform(run.LocalTopLeft, m));
        var font = _fonts.Get(px, run.Bold);
        var outlined = run.OutlineWidth > 0f && run.OutlineColor.A > 0f;
        CountText(run.Text, origin, px, outlined ? 9 : 1);
        if (outlined)
        {
            var w = MathF.Max(1f, run.OutlineWidth * unitScale * _scale);
            var oc = ToColor(run.OutlineColor with { A = run.OutlineColor.A * run.Color.A });
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                var o = new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w);
                Raylib.DrawTextPro(font, run.Text, origin + o, Vector2.Zero, -angle, px, 0f, oc);
            }
        }
        Raylib.DrawTextPro(font, run.Text, origin, Vector2.Zero, -angle, px, 0f, ToColor(run.Color));
    }

    public void PushClip(Engine.Rect screenRect)
    {
        var a = ToPixel(new Vector2(screenRect.XMin, screenRect.YMax));
        var b = ToPixel(new Vector2(screenRect.XMax, screenRect.YMin));
        var r = new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        if (_clips.Count > 0) r = Intersect(r, _clips.Peek());
        _clips.Push(r);
        Apply(r);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        if (_clips.Count > 0) Apply(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    public void EndFrame()
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    private void Count(uint textureId, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        _stats.Quads++;
        if (textureId != _lastTexture) _stats.TextureChanges++;
        _lastTexture = textureId;
        var area = MathF.Abs((tl.X - br.X) * (bl.Y - tr.Y) - (bl.X - tr.X) * (tl.Y - br.Y)) / 2f;
        _stats.SpritePixels += area;
        var min = Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr));
        var max = Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr));
        var box = (max.X - min.X) * (max.Y - min.Y);
        if (box <= 0f) return;
        var seen = Intersect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, _windowWidth, _windowHeight));
        _stats.SpritePixelsOnScreen += area * (seen.Width * seen.Height / box);
    }

    private void CountText(string text, Vector2 origin, float px, int passes)
    {
        _stats.TextRuns++;
        var glyphs = 0;
        foreach (var ch in text)
            if (ch != ' ' && ch != '\t' && ch != '\n')
                glyphs++;
        _stats.GlyphQuads += glyphs * passes;
        var width = text.Length * px; // generous: a run is off screen only when even this much would not reach the window
        if (origin.X > _windowWidth || origin.Y > _windowHeight || origin.X + width < 0 || origin.Y + px * 1.5f < 0) _stats.TextRunsOffScreen++;
    }

    private static void Apply(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static RColor ToColor(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
