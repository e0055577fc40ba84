using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Draws the engine's quads and text straight into the window, mapping the design screen letterboxed to the window's pixels.</summary>
public sealed class RaylibRenderer : IRenderer
{
    private const int QuadsMode = 7; // the quads primitive of the batch renderer

    // The window library's gap between lines of one text.
    private const float LineSpacing = 2f;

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
        Count(tl, bl, br, tr);
        var shaded = q.Material != null && RaylibMaterials.Begin(q.Material, q, Raylib.GetTime());
        Rlgl.CheckRenderBatchLimit(4);
        SetTexture(textureId);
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
        var angle = MathF.Atan2(m.M12, m.M11);
        var origin = ToPixel(Vector2.Transform(run.LocalTopLeft, m));
        var face = _fonts.Face(px, run.Bold);
        _stats.TextRuns++;
        if (run.OutlineWidth > 0f && run.OutlineColor.A > 0f)
        {
            var w = MathF.Max(1f, run.OutlineWidth * unitScale * _scale);
            var oc = ToColor(run.OutlineColor with { A = run.OutlineColor.A * run.Color.A });
            // The glyphs' atlas room must hold the grown quad and the samples around it.
            var radius = w * face.Font.BaseSize / px;
            if (2f * radius + 3f <= 2f * face.Font.GlyphPadding && RaylibOutlineShader.Begin())
            {
                DrawGlyphs(face, run.Text, origin, angle, px, oc, radius);
                RaylibOutlineShader.End();
            }
            else
            {
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    DrawGlyphs(face, run.Text, origin + new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w), angle, px, oc, 0f);
                }
            }
        }
        if (!DrawGlyphs(face, run.Text, origin, angle, px, ToColor(run.Color), 0f)) _stats.TextRunsOffScreen++;
    }

    // Lays glyphs out as the window library's own text drawing does (same advances, offsets and atlas rectangles), without
    // turning the text into a byte buffer each call. A radius above 0 draws the outline pass: quads grown by the radius.
    // True when a glyph reached the window.
    private unsafe bool DrawGlyphs(RaylibFontFace face, string text, Vector2 origin, float angle, float px, RColor color, float radius)
    {
        var font = face.Font;
        var scale = px / font.BaseSize;
        var pad = radius > 0f ? MathF.Ceiling(radius) + 1f : MathF.Min(font.GlyphPadding, 2);
        float texW = font.Texture.Width, texH = font.Texture.Height;
        // Screen y points down, so a counter-clockwise turn on screen is a negative angle here.
        var cos = MathF.Cos(-angle);
        var sin = MathF.Sin(-angle);
        float penX = 0f, penY = 0f;
        var off = true;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp == '\n')
            {
                penY += px + LineSpacing;
                penX = 0f;
                continue;
            }
            var index = face.GlyphIndex(cp);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                var x = penX + glyph.OffsetX * scale - pad * scale;
                var y = penY + glyph.OffsetY * scale - pad * scale;
                var w = (rec.Width + 2f * pad) * scale;
                var h = (rec.Height + 2f * pad) * scale;
                var tl = origin + Turn(x, y, cos, sin);
                var bl = origin + Turn(x, y + h, cos, sin);
                var br = origin + Turn(x + w, y + h, cos, sin);
                var tr = origin + Turn(x + w, y, cos, sin);
                if (off && Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr)) is { X: >= 0f, Y: >= 0f } &&
                    Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr)) is var min && min.X <= _windowWidth && min.Y <= _windowHeight)
                    off = false;
                float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                Rlgl.CheckRenderBatchLimit(4);
                SetTexture(font.Texture.Id);
                Rlgl.Begin(QuadsMode);
                Rlgl.Normal3f(radius, 1f, 0f); // the batch keeps normals normalised, so the radius travels as a ratio
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.TexCoord2f(u0, v0);
                Rlgl.Vertex2f(tl.X, tl.Y);
                Rlgl.TexCoord2f(u0, v1);
                Rlgl.Vertex2f(bl.X, bl.Y);
                Rlgl.TexCoord2f(u1, v1);
                Rlgl.Vertex2f(br.X, br.Y);
                Rlgl.TexCoord2f(u1, v0);
                Rlgl.Vertex2f(tr.X, tr.Y);
                Rlgl.End();
                _stats.GlyphQuads++;
            }
            penX += glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale;
        }
        Rlgl.SetTexture(0);
        return !off;
    }

    private static Vector2 Turn(float x, float y, float cos, float sin) => new(x * cos - y * sin, x * sin + y * cos);

    private void SetTexture(uint id)
    {
        if (id != _lastTexture) _stats.TextureChanges++;
        _lastTexture = id;
        Rlgl.SetTexture(id);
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

    private void Count(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        _stats.Quads++;
        var area = MathF.Abs((tl.X - br.X) * (bl.Y - tr.Y) - (bl.X - tr.X) * (tl.Y - br.Y)) / 2f;
        _stats.SpritePixels += area;
        var min = Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr));
        var max = Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr));
        var box = (max.X - min.X) * (max.Y - min.Y);
        if (box <= 0f) return;
        var seen = Intersect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, _windowWidth, _windowHeight));
        _stats.SpritePixelsOnScreen += area * (seen.Width * seen.Height / box);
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
