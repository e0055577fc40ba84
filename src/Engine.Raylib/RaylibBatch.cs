using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// One frame's quads and text as the renderer gathers them, in window pixels (the design screen letterboxed into the
/// window), and their drawing: texture changes, scissor switches and the batch's draw calls. What of each quad shows
/// is worked out before it is drawn (<see cref="RaylibOverdraw"/>), items that share no pixel are grouped by what they
/// are drawn with (<see cref="RaylibDrawOrder"/>), and a kept picture may have them drawn only inside the tiles that
/// changed.
/// </summary>
internal sealed class RaylibBatch
{
    private const int QuadsMode = 7; // the quads primitive of the batch renderer

    // The window library's gap between lines of one text.
    private const float LineSpacing = 2f;

    // Frames a shader is drawn only under hidden quads before it is compiled ahead (see PrepareHiddenShaders).
    private const int FramesHiddenBeforePrepared = 30;

    // Glyph runs held back at most; more, and they are drawn before the next is held.
    private const int MaxRuns = 128;

    private readonly RaylibFonts _fonts;
    private readonly List<RaylibBatchItem> _items = new();
    private readonly List<ScreenBox> _clips = new(); // index 0: the window
    private readonly Stack<int> _clipStack = new();
    private readonly List<ScreenBox> _pieces = new();
    private readonly RaylibOverdraw _overdraw = new();
    private readonly List<GlyphRun> _runs = new();
    private readonly List<int> _runItems = new();
    private readonly RaylibDrawOrder _order;
    private readonly ScreenBox[] _blocked = new ScreenBox[MaxRuns];
    private readonly bool[] _runDone = new bool[MaxRuns];
    private readonly Dictionary<(string? Effect, uint Texture), HiddenShader> _hiddenShaders = new();
    private long _frame;
    private long _preparedAt;
    private ScreenBox _runsBox;
    private int _emitClip;
    private bool _emitOutline;
    private DamageGrid? _cutTo; // while drawing: only its dirty tiles are filled
    private uint _white;
    private float _scale = 1f;
    private Vector2 _offset;
    private float _logicalHeight;
    private RaylibFrameStats _stats;
    private uint _lastTexture;
    private int _clip;
    private int _windowWidth, _windowHeight;
    private int _pending; // quads drawn this frame whose texture is not loaded yet
    private double _effectTime;

    public RaylibBatch(RaylibFonts fonts)
    {
        _fonts = fonts;
        _order = new RaylibDrawOrder(RaylibTextureLoader.IsPage, (clip, region) => _clips[clip].Contains(region));
    }

    /// <summary>What the frame submitted so far.</summary>
    public ref RaylibFrameStats Stats => ref _stats;

    public float Scale => _scale;

    public Vector2 Offset => _offset;

    public int WindowWidth => _windowWidth;

    public int WindowHeight => _windowHeight;

    /// <summary>The effect clock's time this frame was begun at.</summary>
    public double EffectTime => _effectTime;

    /// <summary>The frame's items in drawing order.</summary>
    public Span<RaylibBatchItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>A clip box by its index (0: the window).</summary>
    public ScreenBox Clip(int index) => _clips[index];

    /// <summary>A piece of an item that shows in part (see <see cref="RaylibBatchItem.PieceStart"/>).</summary>
    public ScreenBox Piece(int index) => _pieces[index];

    public void Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        _scale = Math.Min(windowWidth / (float)screenWidth, windowHeight / (float)screenHeight);
        _offset = new Vector2((windowWidth - screenWidth * _scale) / 2f, (windowHeight - screenHeight * _scale) / 2f);
        _logicalHeight = screenHeight;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
    }

    public Vector2 WindowToScreen(Vector2 pixel) =>
        new((pixel.X - _offset.X) / _scale, _logicalHeight - (pixel.Y - _offset.Y) / _scale);

    private Vector2 ToPixel(Vector2 p) => new(_offset.X + p.X * _scale, _offset.Y + (_logicalHeight - p.Y) * _scale);

    /// <summary>Starts a frame with the design screen's background as its first quad, after the letterbox when one is given.</summary>
    public void Begin(int screenWidth, int screenHeight, Engine.Color clear, Engine.Color? letterbox, double effectTime)
    {
        _pending = 0;
        _items.Clear();
        _clips.Clear();
        _clipStack.Clear();
        _clips.Add(new ScreenBox(0, 0, _windowWidth, _windowHeight));
        _clip = 0;
        _stats = default;
        _effectTime = effectTime;
        if (letterbox is { } bars)
        {
            // Hidden under the design screen's background, like any covered quad: only the bars are filled.
            _items.Add(new RaylibBatchItem
            {
                TL = Vector2.Zero, BL = new Vector2(0, _windowHeight), BR = new Vector2(_windowWidth, _windowHeight), TR = new Vector2(_windowWidth, 0),
                Color = ToColor(bars),
            });
        }
        // The design screen's background is the frame's first quad: hidden, like any other, where the scene covers it.
        var x0 = MathF.Floor(_offset.X);
        var y0 = MathF.Floor(_offset.Y);
        var x1 = x0 + MathF.Ceiling(screenWidth * _scale);
        var y1 = y0 + MathF.Ceiling(screenHeight * _scale);
        _items.Add(new RaylibBatchItem
        {
            TL = new Vector2(x0, y0), BL = new Vector2(x0, y1), BR = new Vector2(x1, y1), TR = new Vector2(x1, y0),
            Color = ToColor(clear),
        });
    }

    public void AddQuad(in Quad q)
    {
        var place = q.Texture != null ? RaylibTextureLoader.Loaded(q.Texture) : null;
        var pending = place == null && q.Texture is { LoadFailed: false } ? q.Texture : null;
        if (pending != null) _pending++;
        _items.Add(new RaylibBatchItem
        {
            TL = ToPixel(q.TL), BL = ToPixel(q.BL), BR = ToPixel(q.BR), TR = ToPixel(q.TR),
            UvTL = q.UvTL, UvBL = q.UvBL, UvBR = q.UvBR, UvTR = q.UvTR,
            Color = ToColor(q.Color),
            Place = place,
            Pending = pending,
            Material = q.Material,
            Source = q.Material != null ? q : default,
            Clip = _clip,
        });
    }

    public void AddText(in TextRun run)
    {
        var text = run.Chars.Span;
        if (text.IsEmpty || run.Color.A <= 0f) return;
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
            if (2f * radius + 3f <= 2f * face.Font.GlyphPadding && RaylibOutlineShader.Available())
            {
                AddGlyphs(face, text, origin, angle, px, oc, radius);
            }
            else
            {
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    AddGlyphs(face, text, origin + new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w), angle, px, oc, 0f);
                }
            }
        }
        if (!AddGlyphs(face, text, origin, angle, px, ToColor(run.Color), 0f)) _stats.TextRunsOffScreen++;
    }

    // Lays glyphs out as the window library's own text drawing does (same advances, offsets and atlas rectangles), without
    // turning the text into a byte buffer each call. A radius above 0 makes the outline pass: quads grown by the radius.
    // True when a glyph reached the window.
    private unsafe bool AddGlyphs(RaylibFontFace face, ReadOnlySpan<char> text, Vector2 origin, float angle, float px, RColor color, float radius)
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
                _items.Add(new RaylibBatchItem
                {
                    TL = tl, BL = bl, BR = br, TR = tr,
                    UvTL = new Vector2(u0, v0), UvBL = new Vector2(u0, v1), UvBR = new Vector2(u1, v1), UvTR = new Vector2(u1, v0),
                    Color = color,
                    FontTexture = font.Texture.Id,
                    OutlineRadius = radius,
                    Clip = _clip,
                });
            }
            penX += glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale;
        }
        return !off;
    }

    private static Vector2 Turn(float x, float y, float cos, float sin) => new(x * cos - y * sin, x * sin + y * cos);

    public void PushClip(Engine.Rect screenRect)
    {
        var a = ToPixel(new Vector2(screenRect.XMin, screenRect.YMax));
        var b = ToPixel(new Vector2(screenRect.XMax, screenRect.YMin));
        // The scissor box is whole pixels: the clip is what it lets through.
        var box = new ScreenBox(MathF.Floor(a.X), MathF.Floor(a.Y), MathF.Floor(a.X) + MathF.Ceiling(b.X - a.X), MathF.Floor(a.Y) + MathF.Ceiling(b.Y - a.Y));
        box = box.Intersect(_clips[_clip]);
        _clipStack.Push(_clip);
        _clips.Add(box);
        _clip = _clips.Count - 1;
    }

    public void PopClip()
    {
        if (_clipStack.Count > 0) _clip = _clipStack.Pop();
    }

    /// <summary>Ends the gathering: works out what of each item shows, then loads the textures first drawn where they show.</summary>
    public void Close()
    {
        _overdraw.Resolve(Items, _clips, _pieces);
        if (_pending > 0) LoadShown();
        _clipStack.Clear();
    }

    // A texture first drawn where it shows is loaded now; one that nothing of shows (a screen built under the loading
    // screen) is left to a worker, and its quads are not drawn until it is on its page.
    private void LoadShown()
    {
        var items = Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if (item.Pending == null) continue;
            if (item.PieceCount != 0) item.Place = RaylibTextureLoader.Place(item.Pending);
            if (item.Place == null) item.PieceCount = 0;
            item.Pending = null;
        }
    }

    /// <summary>Where an item may put pixels: its bounds inside its clip.</summary>
    public ScreenBox Region(in RaylibBatchItem item) => item.Bounds().Intersect(_clips[item.Clip]);

    // Glyph runs wait while the sprites after them do not touch them, and are then drawn together, outline passes
    // first where they do not overlap the faces before them: each switch between the outline shader and plain drawing
    // costs a batch flush, and a flush costs the software renderer far more than a quad does. Only items that cover no
    // common pixel change places, so the picture is the same.
    /// <summary>Draws the frame; given a damage grid, only what lies in its dirty tiles.</summary>
    public void Draw(DamageGrid? cutTo)
    {
        _cutTo = cutTo;
        _lastTexture = 0;
        _emitClip = 0;
        _emitOutline = false;
        _white = Rlgl.GetTextureIdDefault();
        _runs.Clear();
        _runItems.Clear();
        Rlgl.DisableBackfaceCulling();
        var items = Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.PieceCount == 0) continue;
            var cut = false;
            if (cutTo != null)
            {
                var region = Region(item);
                if (!cutTo.Touches(region)) continue;
                cut = !cutTo.Covers(region); // only cuttable items are left partly dirty
            }
            if (item.FontTexture != 0)
            {
                Defer(i, item);
                continue;
            }
            if (_runs.Count > 0 && TouchesRuns(DrawnBox(item))) EmitRuns();
            Order(i, cut);
        }
        EmitRuns();
        foreach (var drawn in _order) EmitItem(items[drawn.Item], drawn.Cut);
        _order.Clear();
        if (_emitOutline) RaylibOutlineShader.End();
        if (_emitClip != 0) Raylib.EndScissorMode();
        PrepareHiddenShaders();
        Rlgl.SetTexture(0);
        _cutTo = null;
    }

    // The software renderer turns a shader into machine code for the texture and target it first draws with, in that
    // draw call, for some milliseconds: a screen built under the loading screen would have every effect and outline
    // compiled in the frame that uncovers it. An effect or outline atlas that hidden quads have used for a while (the
    // frames that build such a screen are busy enough) is drawn as a quad of no area, which fills no pixel: one a frame.
    private void PrepareHiddenShaders()
    {
        _frame++;
        var items = Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.PieceCount != 0 || item.Pending != null) continue;
            var outline = item.FontTexture != 0 && item.OutlineRadius > 0f;
            if (!outline && item.Material == null) continue;
            var key = (outline ? null : item.Material!.Effect, outline ? item.FontTexture : item.Place?.TextureId ?? _white);
            ref var hidden = ref CollectionsMarshal.GetValueRefOrAddDefault(_hiddenShaders, key, out _);
            if (hidden.Prepared || hidden.LastFrame == _frame) continue;
            hidden.LastFrame = _frame;
            if (++hidden.Frames < FramesHiddenBeforePrepared || _preparedAt == _frame) continue;
            hidden.Prepared = true;
            _preparedAt = _frame;
            if (outline) PrepareOutline(item);
            else PrepareEffect(item, key.Item2);
        }
    }

    private void PrepareOutline(in RaylibBatchItem item)
    {
        if (!RaylibOutlineShader.Begin()) return;
        Rlgl.SetTexture(item.FontTexture);
        Vertices(item.TL, item.TL, item.TL, item.TL, item.UvTL, item.UvTL, item.UvTL, item.UvTL, item.Color, item.OutlineRadius);
        RaylibOutlineShader.End();
        _lastTexture = 0;
    }

    private void PrepareEffect(in RaylibBatchItem item, uint texture)
    {
        if (!RaylibMaterials.Begin(item.Material!, item.Source, _effectTime)) return;
        Rlgl.SetTexture(texture);
        var uv = item.Place?.Map(item.UvTL) ?? item.UvTL;
        Vertices(item.TL, item.TL, item.TL, item.TL, uv, uv, uv, uv, item.Color, 0f);
        RaylibMaterials.End();
        _lastTexture = 0;
    }

    // What an item may touch: its bounds inside its clip, grown by a pixel for the edge pixels it shares.
    private ScreenBox DrawnBox(in RaylibBatchItem item)
    {
        var b = Region(item);
        return new ScreenBox(b.X0 - 1f, b.Y0 - 1f, b.X1 + 1f, b.Y1 + 1f);
    }

    // Consecutive glyphs of one pass join one run; whatever was drawn between them touched none of the runs held.
    private void Defer(int index, in RaylibBatchItem item)
    {
        var outline = item.OutlineRadius > 0f;
        var box = DrawnBox(item);
        if (_runs.Count > 0 && _runs[^1].Outline == outline)
        {
            _runs[^1] = _runs[^1] with { End = _runItems.Count + 1, Box = RaylibDrawOrder.Union(_runs[^1].Box, box) };
        }
        else
        {
            if (_runs.Count == MaxRuns) EmitRuns();
            if (_runs.Count == 0) _runsBox = box;
            _runs.Add(new GlyphRun(_runItems.Count, _runItems.Count + 1, outline, box));
        }
        _runsBox = RaylibDrawOrder.Union(_runsBox, box);
        _runItems.Add(index);
    }

    private bool TouchesRuns(ScreenBox box)
    {
        if (!RaylibDrawOrder.Overlap(box, _runsBox)) return false;
        foreach (var run in _runs)
            if (RaylibDrawOrder.Overlap(box, run.Box)) return true;
        return false;
    }

    private void EmitRuns()
    {
        if (_runs.Count == 0) return;
        var left = _runs.Count;
        var outline = _runs[0].Outline;
        var done = _runDone;
        Array.Clear(done, 0, _runs.Count);
        while (left > 0)
        {
            var blocked = 0;
            for (var r = 0; r < _runs.Count; r++)
            {
                if (done[r]) continue;
                var run = _runs[r];
                if (run.Outline == outline && !Blocked(run.Box, blocked))
                {
                    for (var k = run.Start; k < run.End; k++) Order(_runItems[k], false);
                    done[r] = true;
                    left--;
                }
                else
                {
                    _blocked[blocked++] = run.Box;
                }
            }
            outline = !outline;
        }
        _runs.Clear();
        _runItems.Clear();
    }

    private bool Blocked(ScreenBox box, int count)
    {
        for (var i = 0; i < count; i++)
            if (RaylibDrawOrder.Overlap(box, _blocked[i])) return true;
        return false;
    }

    // Every item reaches the draw order here, in the order the glyph runs leave them.
    private void Order(int index, bool cut)
    {
        ref readonly var item = ref Items[index];
        var state = new RaylibDrawOrder.DrawState(
            item.FontTexture != 0 ? item.FontTexture : item.Place?.TextureId ?? 0,
            item.Scissor && !cut ? item.Clip : 0,
            item.OutlineRadius > 0f,
            item.Material != null);
        var alone = item.Place != null && item.Material == null && !RaylibTextureLoader.IsPage(item.Place.TextureId);
        _order.Add(index, cut, state, DrawnBox(item), Region(item), alone);
    }

    // Cut: only the parts inside the dirty tiles are drawn, as pieces inside the item's clip.
    private void EmitItem(in RaylibBatchItem item, bool cut)
    {
        // An item that needs no scissor draws under whichever is set, when that one holds it too.
        var clip = _emitClip;
        var want = item.Scissor && !cut ? item.Clip : clip != 0 && _clips[clip].Contains(Region(item)) ? clip : 0;
        if (want != clip)
        {
            _emitClip = want;
            ApplyClip(want);
        }
        if (item.FontTexture != 0)
        {
            var wantOutline = item.OutlineRadius > 0f;
            if (wantOutline != _emitOutline)
            {
                if (_emitOutline) RaylibOutlineShader.End();
                _emitOutline = wantOutline && RaylibOutlineShader.Begin();
                _stats.Batches++;
            }
            SetTexture(item.FontTexture);
            _stats.GlyphQuads++;
            Vertices(item.TL, item.BL, item.BR, item.TR, item.UvTL, item.UvBL, item.UvBR, item.UvTR, item.Color, item.OutlineRadius);
            return;
        }
        if (_emitOutline)
        {
            RaylibOutlineShader.End();
            _emitOutline = false;
        }
        uint textureId;
        var place = item.Place;
        Vector2? whiteUv = null;
        if (place != null)
        {
            textureId = place.TextureId;
        }
        else if (item.Material == null && RaylibTextureLoader.IsPage(_lastTexture))
        {
            textureId = _lastTexture; // a plain colour from the page in use needs no texture change
            whiteUv = RaylibTexturePage.WhiteUv;
        }
        else
        {
            textureId = _white; // an effect reads the quad's own coordinates, so it keeps them
        }
        if (item.Material != null)
        {
            var q = item.Source;
            if (place != null)
            {
                q.UvTL = place.Map(q.UvTL);
                q.UvBL = place.Map(q.UvBL);
                q.UvBR = place.Map(q.UvBR);
                q.UvTR = place.Map(q.UvTR);
            }
            var shaded = RaylibMaterials.Begin(item.Material, q, _effectTime);
            if (shaded) _stats.Batches += 2;
            SpriteQuad(item, textureId, place, whiteUv, item.TL, item.BL, item.BR, item.TR, item.UvTL, item.UvBL, item.UvBR, item.UvTR);
            if (shaded)
            {
                RaylibMaterials.End();
                _lastTexture = 0;
            }
            return;
        }
        if (cut)
        {
            if (item.PieceCount < 0)
            {
                CutPiece(item, textureId, place, whiteUv, Region(item));
                return;
            }
            for (var p = 0; p < item.PieceCount; p++) CutPiece(item, textureId, place, whiteUv, _pieces[item.PieceStart + p]);
            return;
        }
        if (item.PieceCount < 0)
        {
            SpriteQuad(item, textureId, place, whiteUv, item.TL, item.BL, item.BR, item.TR, item.UvTL, item.UvBL, item.UvBR, item.UvTR);
            return;
        }
        for (var p = 0; p < item.PieceCount; p++) Piece(item, textureId, place, whiteUv, _pieces[item.PieceStart + p]);
    }

    private void CutPiece(in RaylibBatchItem item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, ScreenBox piece)
    {
        foreach (var rect in _cutTo!.Rects())
        {
            var b = piece.Intersect(rect);
            if (!b.IsEmpty) Piece(item, textureId, place, whiteUv, b);
        }
    }

    // An upright part of an upright item, sampling as the whole would there.
    private void Piece(in RaylibBatchItem item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, ScreenBox b)
    {
        Vector2 tl = new(b.X0, b.Y0), bl = new(b.X0, b.Y1), br = new(b.X1, b.Y1), tr = new(b.X1, b.Y0);
        SpriteQuad(item, textureId, place, whiteUv, tl, bl, br, tr, item.UvAt(tl), item.UvAt(bl), item.UvAt(br), item.UvAt(tr));
    }

    private void SpriteQuad(in RaylibBatchItem item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        Vector2 uvTL, Vector2 uvBL, Vector2 uvBR, Vector2 uvTR)
    {
        if (place != null)
        {
            uvTL = place.Map(uvTL);
            uvBL = place.Map(uvBL);
            uvBR = place.Map(uvBR);
            uvTR = place.Map(uvTR);
        }
        else if (whiteUv is { } w)
        {
            uvTL = uvBL = uvBR = uvTR = w;
        }
        Count(tl, bl, br, tr, _clips[item.Clip]);
        SetTexture(textureId);
        Vertices(tl, bl, br, tr, uvTL, uvBL, uvBR, uvTR, item.Color, 0f);
    }

    private static void Vertices(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvTL, Vector2 uvBL, Vector2 uvBR, Vector2 uvTR, RColor c, float radius)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(QuadsMode);
        Rlgl.Normal3f(radius, 1f, 0f); // the batch keeps normals normalised, so an outline's radius travels as a ratio
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uvTL.X, uvTL.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uvBL.X, uvBL.Y);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uvBR.X, uvBR.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uvTR.X, uvTR.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    private void SetTexture(uint id)
    {
        if (id != _lastTexture)
        {
            _stats.TextureChanges++;
            _stats.Batches++;
        }
        _lastTexture = id;
        Rlgl.SetTexture(id);
    }

    private void ApplyClip(int clip)
    {
        _stats.Batches++;
        if (clip == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var r = _clips[clip];
        Raylib.BeginScissorMode((int)r.X0, (int)r.Y0, (int)MathF.Max(0f, r.Width), (int)MathF.Max(0f, r.Height));
    }

    private void Count(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, ScreenBox clip)
    {
        _stats.Quads++;
        var area = MathF.Abs((tl.X - br.X) * (bl.Y - tr.Y) - (bl.X - tr.X) * (tl.Y - br.Y)) / 2f;
        _stats.SpritePixels += area;
        var min = Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr));
        var max = Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr));
        var box = (max.X - min.X) * (max.Y - min.Y);
        if (box <= 0f) return;
        var seen = new ScreenBox(min.X, min.Y, max.X, max.Y).Intersect(clip);
        _stats.SpritePixelsOnScreen += area * (seen.Area / box);
    }

    private static RColor ToColor(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    // How long hidden quads have drawn with a shader, and whether it was compiled ahead.
    private struct HiddenShader
    {
        public long LastFrame;
        public int Frames;
        public bool Prepared;
    }

    // Consecutive glyphs of one pass (outline or face) held back: their places in the run list and what they may touch.
    private readonly record struct GlyphRun(int Start, int End, bool Outline, ScreenBox Box);
}
