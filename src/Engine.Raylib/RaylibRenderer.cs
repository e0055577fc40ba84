using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the engine's quads and text into the window, mapping the design screen letterboxed to the window's pixels.
/// A frame is gathered first and drawn at <see cref="EndFrame"/>: walking it from the top down, whatever a later
/// opaque quad covers is left out, and the wholly clear bands of a sprite are not filled, so each pixel is filled
/// about once however many opaque layers the scene stacks. With <see cref="KeepsPicture"/> the frame is drawn into a
/// picture kept from frame to frame and only the tiles whose quads changed are filled again (see <see cref="DamageGrid"/>);
/// the picture is then copied into the window. Where the host can show part of the window without swapping
/// (<see cref="DrawsInPlace"/>), the window's back buffer is itself the picture and only the part that changed is shown.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int QuadsMode = 7; // the quads primitive of the batch renderer

    // The window library's gap between lines of one text.
    private const float LineSpacing = 2f;

    // Pieces one quad may be cut into; cut finer, it is drawn whole.
    private const int MaxPieces = 8;

    // Sampling with a bilinear filter reads a texel's neighbours: bands and opaque areas are used this far inside.
    private const float FilterMargin = 1f;

    // Glyph runs held back at most; more, and they are drawn before the next is held.
    private const int MaxRuns = 128;

    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40, GlColorBufferBit = 0x4000;

    private readonly RaylibFonts _fonts;
    private readonly List<Item> _items = new();
    private readonly List<ScreenBox> _clips = new(); // index 0: the window
    private readonly Stack<int> _clipStack = new();
    private readonly List<ScreenBox> _pieces = new();
    private readonly OverdrawCuller _culler = new();
    private readonly ScreenBox[] _holes = new ScreenBox[16];
    private readonly ScreenBox[] _cut = new ScreenBox[MaxPieces];
    private readonly List<GlyphRun> _runs = new();
    private readonly List<int> _runItems = new();
    private readonly ScreenBox[] _blocked = new ScreenBox[MaxRuns];
    private readonly bool[] _runDone = new bool[MaxRuns];
    private ScreenBox _runsBox;
    private int _emitClip;
    private bool _emitOutline;
    private uint _white;
    private float _scale = 1f;
    private Vector2 _offset;
    private float _logicalHeight;
    private RaylibFrameStats _stats;
    private uint _lastTexture;
    private int _clip;
    private int _windowWidth, _windowHeight;
    private readonly DamageGrid _damage = new();
    private readonly FillSchedule _fill = new();
    private RenderTexture2D _picture;
    private bool _drawnWhole; // the last frame filled every window pixel
    private bool _pictureHeld; // the kept picture holds the last frame whole
    private bool _cutToDamage; // this frame draws only the damage grid's dirty tiles
    private bool _paintsWhole; // this frame's quads cover the window
    private int _textureGeneration = -1;
    private int _pending; // quads drawn this frame whose texture is not loaded yet
    private long _frames;
    private double _effectTime;

    public RaylibRenderer(RaylibFonts fonts) => _fonts = fonts;

    /// <summary>What the frame drawn last submitted (counted until <see cref="BeginFrame"/> starts the next).</summary>
    public RaylibFrameStats Stats => _stats;

    /// <summary>
    /// Draws each frame into a picture kept between frames and fills only what changed since the last one. Off (every
    /// frame filled whole) where the window is multisampled, as the picture is not.
    /// </summary>
    public bool KeepsPicture { get; set; }

    /// <summary>
    /// The window's back buffer is the kept picture: it is never swapped, so it holds the last frame, and the frame is
    /// shown by copying only what changed (see <see cref="Show"/>). Set by the host where its window can do that.
    /// </summary>
    internal bool DrawsInPlace { get; set; }

    /// <summary>The clock effects run on, in seconds, read once a frame (the window's time since it opened by default).</summary>
    public Func<double> EffectClock { get; set; } = Raylib.GetTime;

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

    /// <summary>
    /// The colour around the design screen. When it and the design screen's clear colour are opaque, the frame paints
    /// every window pixel itself (the letterbox is its first quad), so the window need not be cleared first, and a
    /// kept picture holds the letterbox too. Otherwise the caller clears and no picture is kept.
    /// </summary>
    public Engine.Color? Letterbox { get; set; }

    /// <summary>True when <see cref="BeginFrame"/> with this clear colour paints every window pixel, so the window needs no clearing.</summary>
    public bool PaintsWholeWindow(Engine.Color clear) => Letterbox is { A: >= 1f } && clear.A >= 1f;

    public void BeginFrame(int screenWidth, int screenHeight, Engine.Color clear)
    {
        RaylibTextureLoader.UploadDecoded();
        _pending = 0;
        _items.Clear();
        _clips.Clear();
        _clipStack.Clear();
        _clips.Add(new ScreenBox(0, 0, _windowWidth, _windowHeight));
        _clip = 0;
        _stats = default;
        _effectTime = EffectClock();
        _paintsWhole = PaintsWholeWindow(clear);
        if (_paintsWhole)
        {
            // Hidden under the design screen's background, like any covered quad: only the bars are filled.
            _items.Add(new Item
            {
                TL = Vector2.Zero, BL = new Vector2(0, _windowHeight), BR = new Vector2(_windowWidth, _windowHeight), TR = new Vector2(_windowWidth, 0),
                Color = ToColor(Letterbox!.Value),
            });
        }
        // The design screen's background is the frame's first quad: hidden, like any other, where the scene covers it.
        var x0 = MathF.Floor(_offset.X);
        var y0 = MathF.Floor(_offset.Y);
        var x1 = x0 + MathF.Ceiling(screenWidth * _scale);
        var y1 = y0 + MathF.Ceiling(screenHeight * _scale);
        _items.Add(new Item
        {
            TL = new Vector2(x0, y0), BL = new Vector2(x0, y1), BR = new Vector2(x1, y1), TR = new Vector2(x1, y0),
            Color = ToColor(clear),
        });
    }

    public void DrawQuad(in Quad q)
    {
        var place = q.Texture != null ? RaylibTextureLoader.Loaded(q.Texture) : null;
        var pending = place == null && q.Texture is { LoadFailed: false } ? q.Texture : null;
        if (pending != null) _pending++;
        _items.Add(new Item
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

    public void DrawText(in TextRun run)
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
                _items.Add(new Item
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

    public void EndFrame()
    {
        Resolve();
        if (_pending > 0) LoadShown();
        _frames++;
        // A frame that changes most of the window is drawn straight into it: filling the picture and copying it would
        // cost more than filling the window. While that goes on, the frames are filled whole without a search.
        var kept = KeepsPicture && _paintsWhole && EnsurePicture();
        var fill = kept ? _fill.Next() : FillKind.Whole;
        if (kept && fill != FillKind.Whole)
        {
            if (_textureGeneration != RaylibTextureLoader.Generation)
            {
                _textureGeneration = RaylibTextureLoader.Generation;
                _damage.Forget();
            }
            // A probe is compared with the last frame searched, older than what the picture holds: it is filled whole.
            if (fill == FillKind.Probe) _pictureHeld = false;
            FindDamage();
            kept = _fill.Searched(_damage.ChangedShare);
        }
        else
        {
            kept = false;
        }
        if (kept)
        {
            DrawIntoPicture();
        }
        else
        {
            // Drawn straight into the back buffer; when that is the picture, it holds this frame whole.
            _pictureHeld = DrawsInPlace && _paintsWhole;
            _stats.FilledShare = 1;
            Emit();
        }
        _drawnWhole = !kept;
        _clipStack.Clear();
    }

    /// <summary>
    /// Shows the frame drawn in place: the part it filled, or the whole window (always, with <paramref name="whole"/>).
    /// False when the window system refused the copy.
    /// </summary>
    internal bool Show(GlxSubBufferCopy copy, bool whole)
    {
        if (whole || _drawnWhole) return copy.Copy(0, 0, _windowWidth, _windowHeight, _windowHeight);
        // One box around everything filled: each copy waits on the window system, so one larger copy costs less than a few small ones.
        var box = _damage.DirtyBounds();
        return box.IsEmpty || copy.Copy((int)box.X0, (int)box.Y0, (int)box.X1, (int)box.Y1, _windowHeight);
    }

    /// <summary>Lets the kept picture go: the next frame is filled whole into it.</summary>
    public void ForgetPicture() => _pictureHeld = false;

    /// <summary>Frees the kept picture; call before the window closes.</summary>
    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _picture = default;
        _pictureHeld = false;
    }

    // A picture the window's size; false (and no picture kept from now on) when none can be made.
    private bool EnsurePicture()
    {
        // The back buffer is always there; a new size makes the damage grid count every tile as changed.
        if (DrawsInPlace) return true;
        if (_picture.Id != 0 && _picture.Texture.Width == _windowWidth && _picture.Texture.Height == _windowHeight) return true;
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _pictureHeld = false;
        _picture = Raylib.LoadRenderTexture(_windowWidth, _windowHeight);
        if (_picture.Id != 0 && Rlgl.FramebufferComplete(_picture.Id)) return true;
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _picture = default;
        KeepsPicture = false;
        Log.Warn("the renderer could not make its kept picture; every frame is drawn whole");
        return false;
    }

    // Every tile's quads this frame against last frame's.
    private void FindDamage()
    {
        _damage.Begin(_windowWidth, _windowHeight);
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.PieceCount == 0) continue;
            var key = Key(item);
            if (item.PieceCount < 0)
            {
                _damage.Add(Region(item), key);
            }
            else
            {
                for (var p = 0; p < item.PieceCount; p++) _damage.Add(_pieces[item.PieceStart + p], key);
            }
        }
        _damage.Finish(_pictureHeld);
    }

    // Fills the dirty tiles of the kept picture and copies it into the window (drawn in place, the window's back buffer is the picture).
    private void DrawIntoPicture()
    {
        // What cannot be cut to the dirty tiles (glyphs, turned quads, effects) is drawn whole: the tiles it touches are made dirty too.
        var items = CollectionsMarshal.AsSpan(_items);
        var grown = true;
        while (grown)
        {
            grown = false;
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (item.PieceCount == 0 || Cuttable(item)) continue;
                var region = Region(item);
                if (_damage.Touches(region) && !_damage.Covers(region)) grown |= _damage.Mark(region);
            }
        }
        _stats.FilledShare = _damage.Columns * _damage.Rows == 0 ? 1 : _damage.DirtyTiles / (double)(_damage.Columns * _damage.Rows);
        _cutToDamage = true;
        if (!DrawsInPlace) Raylib.BeginTextureMode(_picture);
        Emit();
        if (!DrawsInPlace) Raylib.EndTextureMode();
        _cutToDamage = false;
        _pictureHeld = true;
        if (DrawsInPlace) return;
        // The scissor is off after Emit; a blit would obey it.
        Rlgl.BindFramebuffer(GlReadFramebuffer, _picture.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, _windowWidth, _windowHeight, 0, 0, _windowWidth, _windowHeight, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    // The window library's own binding of this call takes no arguments; the library's function takes the two rectangles and the buffers.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // Everything that decides an item's pixels: where it lies, what it samples, its colour, its clip and pass, and an
    // effect's parameters; an effect whose look moves with time is new every frame while it moves.
    private ulong Key(in Item item)
    {
        var k = DamageGrid.Fold(0UL, item.TL);
        k = DamageGrid.Fold(k, item.BL);
        k = DamageGrid.Fold(k, item.BR);
        k = DamageGrid.Fold(k, item.TR);
        k = DamageGrid.Fold(k, (ulong)item.Color.R | (ulong)item.Color.G << 8 | (ulong)item.Color.B << 16 | (ulong)item.Color.A << 24);
        if (item.Place is { } place)
        {
            k = DamageGrid.Fold(k, place.TextureId);
            k = DamageGrid.Fold(k, place.Map(item.UvTL));
            k = DamageGrid.Fold(k, place.Map(item.UvBL));
            k = DamageGrid.Fold(k, place.Map(item.UvBR));
            k = DamageGrid.Fold(k, place.Map(item.UvTR));
        }
        else if (item.FontTexture != 0)
        {
            k = DamageGrid.Fold(k, (ulong)item.FontTexture << 32);
            k = DamageGrid.Fold(k, item.UvTL);
            k = DamageGrid.Fold(k, item.UvBR); // a glyph's coordinates run along its edges
            k = DamageGrid.Fold(k, item.OutlineRadius);
        }
        if (item.Material is { } material)
        {
            k = DamageGrid.Fold(k, (ulong)material.Serial);
            k = DamageGrid.Fold(k, (ulong)(uint)material.Version);
            k = DamageGrid.Fold(k, material.IsStillAt(_effectTime) ? ulong.MaxValue : (ulong)_frames);
        }
        if (item.Scissor || item.Clip != 0)
        {
            var clip = _clips[item.Clip];
            k = DamageGrid.Fold(k, clip.X0);
            k = DamageGrid.Fold(k, clip.Y0);
            k = DamageGrid.Fold(k, clip.X1);
            k = DamageGrid.Fold(k, clip.Y1);
        }
        return k;
    }

    // A texture first drawn where it shows is loaded now; one that nothing of shows (a screen built under the loading
    // screen) is left to a worker, and its quads are not drawn until it is on its page.
    private void LoadShown()
    {
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if (item.Pending == null) continue;
            if (item.PieceCount != 0) item.Place = RaylibTextureLoader.Place(item.Pending);
            if (item.Place == null) item.PieceCount = 0;
            item.Pending = null;
        }
    }

    // Where an item may put pixels: its bounds inside its clip.
    private ScreenBox Region(in Item item) => Bounds(item).Intersect(_clips[item.Clip]);

    // A sprite or plain quad standing upright can be cut to the dirty tiles and sample as the whole would.
    private static bool Cuttable(in Item item) => item.Material == null && item.FontTexture == 0 && AxisAligned(item);

    // From the last quad to the first: what of each still shows, given the opaque quads above it.
    private void Resolve()
    {
        _culler.Clear();
        _pieces.Clear();
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            var clip = _clips[item.Clip];
            var whole = Bounds(item);
            var bounds = whole.Intersect(clip);
            item.PieceStart = -1;
            item.PieceCount = 0;
            // What lies inside its clip needs no scissor, and cut pieces are cut to it: only the rest switches the
            // scissor (each switch is a draw call).
            item.Scissor = item.Clip != 0 && !clip.Contains(whole);
            if (!bounds.IsEmpty)
            {
                if (item.Material == null && item.FontTexture == 0 && AxisAligned(item))
                {
                    var holes = ClearBands(item, bounds);
                    var n = _culler.Visible(bounds, _holes.AsSpan(0, holes), _cut);
                    if (n > 0)
                    {
                        item.PieceStart = _pieces.Count;
                        for (var p = 0; p < n; p++) _pieces.Add(_cut[p]);
                    }
                    item.PieceCount = n; // -1: too finely cut, drawn whole
                    if (n > 0) item.Scissor = false;
                }
                else
                {
                    item.PieceCount = _culler.Hides(bounds) ? 0 : -1;
                }
                if (Occluder(item, bounds) is { } covers) _culler.AddOccluder(covers.Intersect(clip));
            }
        }
    }

    // Glyph runs wait while the sprites after them do not touch them, and are then drawn together, outline passes
    // first where they do not overlap the faces before them: each switch between the outline shader and plain drawing
    // costs a batch flush, and a flush costs the software renderer far more than a quad does. Only items that cover no
    // common pixel change places, so the picture is the same.
    private void Emit()
    {
        _lastTexture = 0;
        _emitClip = 0;
        _emitOutline = false;
        _white = Rlgl.GetTextureIdDefault();
        _runs.Clear();
        _runItems.Clear();
        Rlgl.DisableBackfaceCulling();
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.PieceCount == 0) continue;
            var cut = false;
            if (_cutToDamage)
            {
                var region = Region(item);
                if (!_damage.Touches(region)) continue;
                cut = !_damage.Covers(region); // only cuttable items are left partly dirty
            }
            if (item.FontTexture != 0)
            {
                Defer(i, item);
                continue;
            }
            if (_runs.Count > 0 && TouchesRuns(DrawnBox(item))) EmitRuns();
            EmitItem(item, cut);
        }
        EmitRuns();
        if (_emitOutline) RaylibOutlineShader.End();
        if (_emitClip != 0) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
    }

    // What an item may touch: its bounds inside its clip, grown by a pixel for the edge pixels it shares.
    private ScreenBox DrawnBox(in Item item)
    {
        var b = Bounds(item).Intersect(_clips[item.Clip]);
        return new ScreenBox(b.X0 - 1f, b.Y0 - 1f, b.X1 + 1f, b.Y1 + 1f);
    }

    // Consecutive glyphs of one pass join one run; whatever was drawn between them touched none of the runs held.
    private void Defer(int index, in Item item)
    {
        var outline = item.OutlineRadius > 0f;
        var box = DrawnBox(item);
        if (_runs.Count > 0 && _runs[^1].Outline == outline)
        {
            _runs[^1] = _runs[^1] with { End = _runItems.Count + 1, Box = Union(_runs[^1].Box, box) };
        }
        else
        {
            if (_runs.Count == MaxRuns) EmitRuns();
            if (_runs.Count == 0) _runsBox = box;
            _runs.Add(new GlyphRun(_runItems.Count, _runItems.Count + 1, outline, box));
        }
        _runsBox = Union(_runsBox, box);
        _runItems.Add(index);
    }

    private bool TouchesRuns(ScreenBox box)
    {
        if (!Overlap(box, _runsBox)) return false;
        foreach (var run in _runs)
            if (Overlap(box, run.Box)) return true;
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
                    for (var k = run.Start; k < run.End; k++) EmitItem(_items[_runItems[k]], false);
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
            if (Overlap(box, _blocked[i])) return true;
        return false;
    }

    private static bool Overlap(ScreenBox a, ScreenBox b) => a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    private static ScreenBox Union(ScreenBox a, ScreenBox b) =>
        new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));

    // Cut: only the parts inside the dirty tiles are drawn, as pieces inside the item's clip.
    private void EmitItem(in Item item, bool cut)
    {
        // An item that needs no scissor draws under whichever is set, when that one holds it too.
        var clip = _emitClip;
        var want = item.Scissor && !cut ? item.Clip : clip != 0 && _clips[clip].Contains(Bounds(item).Intersect(_clips[item.Clip])) ? clip : 0;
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

    private void CutPiece(in Item item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, ScreenBox piece)
    {
        foreach (var rect in _damage.Rects())
        {
            var b = piece.Intersect(rect);
            if (!b.IsEmpty) Piece(item, textureId, place, whiteUv, b);
        }
    }

    // An upright part of an upright item, sampling as the whole would there.
    private void Piece(in Item item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, ScreenBox b)
    {
        Vector2 tl = new(b.X0, b.Y0), bl = new(b.X0, b.Y1), br = new(b.X1, b.Y1), tr = new(b.X1, b.Y0);
        SpriteQuad(item, textureId, place, whiteUv, tl, bl, br, tr, UvAt(item, tl), UvAt(item, bl), UvAt(item, br), UvAt(item, tr));
    }

    private void SpriteQuad(in Item item, uint textureId, RaylibTexturePlace? place, Vector2? whiteUv, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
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

    private static ScreenBox Bounds(in Item item)
    {
        var min = Vector2.Min(Vector2.Min(item.TL, item.BL), Vector2.Min(item.BR, item.TR));
        var max = Vector2.Max(Vector2.Max(item.TL, item.BL), Vector2.Max(item.BR, item.TR));
        return new ScreenBox(min.X, min.Y, max.X, max.Y);
    }

    // An upright rectangle whose texture coordinates run along its edges: it can be cut into pieces that sample as the whole would.
    private static bool AxisAligned(in Item item) =>
        item.TL.X == item.BL.X && item.TR.X == item.BR.X && item.TL.Y == item.TR.Y && item.BL.Y == item.BR.Y &&
        item.TL.X != item.TR.X && item.TL.Y != item.BL.Y &&
        item.UvTL.X == item.UvBL.X && item.UvTR.X == item.UvBR.X && item.UvTL.Y == item.UvTR.Y && item.UvBL.Y == item.UvBR.Y;

    // The texture coordinate at a point of an upright item (linear along each edge).
    private static Vector2 UvAt(in Item item, Vector2 p)
    {
        var fx = (p.X - item.TL.X) / (item.TR.X - item.TL.X);
        var fy = (p.Y - item.TL.Y) / (item.BL.Y - item.TL.Y);
        return new Vector2(item.UvTL.X + (item.UvTR.X - item.UvTL.X) * fx, item.UvTL.Y + (item.UvBL.Y - item.UvTL.Y) * fy);
    }

    // The window x (or y) where an upright item samples texture pixel column (or row) t.
    private static float XAt(in Item item, float u) => item.TL.X + (u - item.UvTL.X) / (item.UvTR.X - item.UvTL.X) * (item.TR.X - item.TL.X);

    private static float YAt(in Item item, float v) => item.TL.Y + (v - item.UvTL.Y) / (item.UvBL.Y - item.UvTL.Y) * (item.BL.Y - item.TL.Y);

    // The wholly clear rows and columns of an upright sprite, as boxes of the window it need not fill; returns how many.
    private int ClearBands(in Item item, ScreenBox bounds)
    {
        var coverage = item.Place?.Coverage;
        if (coverage == null || coverage.FullyOpaque || item.UvTL.X == item.UvTR.X || item.UvTL.Y == item.UvBL.Y) return 0;
        var n = 0;
        float w = coverage.Width, h = coverage.Height;
        foreach (var (start, end) in coverage.ClearRows)
        {
            if (n == _holes.Length) break;
            float a = YAt(item, (start + FilterMargin) / h), b = YAt(item, (end - FilterMargin) / h);
            var band = new ScreenBox(bounds.X0, MathF.Min(a, b), bounds.X1, MathF.Max(a, b)).Intersect(bounds);
            if (!band.IsEmpty) _holes[n++] = band;
        }
        foreach (var (start, end) in coverage.ClearColumns)
        {
            if (n == _holes.Length) break;
            float a = XAt(item, (start + FilterMargin) / w), b = XAt(item, (end - FilterMargin) / w);
            var band = new ScreenBox(MathF.Min(a, b), bounds.Y0, MathF.Max(a, b), bounds.Y1).Intersect(bounds);
            if (!band.IsEmpty) _holes[n++] = band;
        }
        return n;
    }

    // The window box an item paints opaque (so nothing under it shows there), or null.
    private static ScreenBox? Occluder(in Item item, ScreenBox bounds)
    {
        // A texture not loaded yet may be clear anywhere.
        if (item.Pending != null || item.Color.A != 255 || item.Material != null || item.FontTexture != 0 || !AxisAligned(item)) return null;
        var coverage = item.Place?.Coverage;
        if (coverage == null || coverage.FullyOpaque) return bounds; // a plain colour, or a sprite opaque to its edges
        float w = coverage.Width, h = coverage.Height;
        var u0 = MathF.Min(item.UvTL.X, item.UvTR.X) * w;
        var u1 = MathF.Max(item.UvTL.X, item.UvTR.X) * w;
        var v0 = MathF.Min(item.UvTL.Y, item.UvBL.Y) * h;
        var v1 = MathF.Max(item.UvTL.Y, item.UvBL.Y) * h;
        if (u1 - u0 <= 2f * FilterMargin || v1 - v0 <= 2f * FilterMargin) return null;
        if (!coverage.IsOpaque((int)MathF.Floor(u0), (int)MathF.Floor(v0), (int)MathF.Ceiling(u1), (int)MathF.Ceiling(v1))) return null;
        // Inside the opaque texels by the filter's reach, as the edge pixels blend with what lies beyond them.
        float xa = XAt(item, (u0 + FilterMargin) / w), xb = XAt(item, (u1 - FilterMargin) / w);
        float ya = YAt(item, (v0 + FilterMargin) / h), yb = YAt(item, (v1 - FilterMargin) / h);
        return new ScreenBox(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb)).Intersect(bounds);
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

    // Consecutive glyphs of one pass (outline or face) held back: their places in the run list and what they may touch.
    private readonly record struct GlyphRun(int Start, int End, bool Outline, ScreenBox Box);

    // One quad or glyph of the frame as gathered: window pixels, texture coordinates in its own texture.
    private struct Item
    {
        public Vector2 TL, BL, BR, TR;
        public Vector2 UvTL, UvBL, UvBR, UvTR;
        public RColor Color;
        public RaylibTexturePlace? Place; // null: a plain colour (or a glyph), or a texture not loaded yet
        public Engine.Rendering.Texture? Pending; // a texture not loaded when the quad was drawn
        public uint FontTexture; // glyphs: the font's atlas
        public float OutlineRadius; // glyphs: above 0 in the outline pass
        public Material? Material;
        public Quad Source; // a quad with a material: as the engine gave it, for the effect's parameters
        public int Clip;
        public bool Scissor; // reaches outside its clip: drawn with the scissor set to it
        public int PieceStart, PieceCount; // what shows: 0 nothing, -1 the whole quad, else pieces in the list
    }
}
