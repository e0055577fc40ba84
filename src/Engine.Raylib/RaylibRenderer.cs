using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the engine's quads and text into the window, mapping the design screen letterboxed to the window's pixels.
/// A frame is gathered first (<see cref="RaylibBatch"/>) and drawn at <see cref="EndFrame"/>: walking it from the top
/// down, whatever a later opaque quad covers is left out, and the wholly clear bands of a sprite are not filled, so each
/// pixel is filled about once however many opaque layers the scene stacks (<see cref="RaylibOverdraw"/>). With
/// <see cref="KeepsPicture"/> the frame is drawn into a picture kept from frame to frame and only the tiles whose quads
/// changed are filled again (<see cref="RaylibKeptPicture"/>); the picture is then copied into the window. Where the
/// host can show part of the window without swapping (<see cref="DrawsInPlace"/>), the window's back buffer is itself
/// the picture and only the part that changed is shown (<see cref="RaylibPresent"/>).
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibBatch _batch;
    private readonly RaylibFonts _fonts;
    private readonly RaylibKeptPicture _picture = new();
    private bool _paintsWhole; // this frame's quads cover the window
    private long _workBegan;

    public RaylibRenderer(RaylibFonts fonts)
    {
        _fonts = fonts;
        _batch = new RaylibBatch(fonts);
    }

    /// <summary>What the frame drawn last submitted (counted until <see cref="BeginFrame"/> starts the next).</summary>
    public RaylibFrameStats Stats => _batch.Stats;

    /// <summary>
    /// Draws each frame into a picture kept between frames and fills only what changed since the last one. Off (every
    /// frame filled whole) where the window is multisampled, as the picture is not.
    /// </summary>
    public bool KeepsPicture
    {
        get => _picture.Enabled;
        set => _picture.Enabled = value;
    }

    /// <summary>
    /// The window's back buffer is the kept picture: it is never swapped, so it holds the last frame, and the frame is
    /// shown by copying only what changed (see <see cref="Shown"/>). Set by the host where its window can do that.
    /// </summary>
    internal bool DrawsInPlace
    {
        get => _picture.InPlace;
        set => _picture.InPlace = value;
    }

    /// <summary>The clock effects run on, in seconds, read once a frame (the window's time since it opened by default).</summary>
    public Func<double> EffectClock { get; set; } = Raylib.GetTime;

    /// <summary>Window pixels per design unit.</summary>
    public float Scale => _batch.Scale;

    /// <summary>Where the design screen's top-left corner sits in the window.</summary>
    public Vector2 Offset => _batch.Offset;

    /// <summary>The window's height in pixels, as last fitted.</summary>
    internal int WindowHeight => _batch.WindowHeight;

    /// <summary>Works out the letterbox for the window's current size.</summary>
    public void Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight) =>
        _batch.Fit(windowWidth, windowHeight, screenWidth, screenHeight);

    /// <summary>Window pixel to design-screen point (origin bottom left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 pixel) => _batch.WindowToScreen(pixel);

    /// <summary>
    /// The colour around the design screen. When it and the design screen's clear colour are opaque, the frame paints
    /// every window pixel itself (the letterbox is its first quad), so the window need not be cleared first, and a
    /// kept picture holds the letterbox too. Otherwise the caller clears and no picture is kept.
    /// </summary>
    public Engine.Color? Letterbox { get; set; }

    /// <summary>True when <see cref="BeginFrame"/> with this clear colour paints every window pixel, so the window needs no clearing.</summary>
    public bool PaintsWholeWindow(Engine.Color clear) => Letterbox is { A: >= 1f } && clear.A >= 1f;

    /// <summary>Marks the start of a frame's work (before the engine's update): pictures go on their pages, and faces asked for ahead on the graphics card, in what is left of a light frame.</summary>
    public void BeginWork() => _workBegan = Stopwatch.GetTimestamp();

    public void BeginFrame(int screenWidth, int screenHeight, Engine.Color clear)
    {
        RaylibTextureLoader.UploadDecoded(Stopwatch.GetElapsedTime(_workBegan));
        _fonts.UploadAhead(Stopwatch.GetElapsedTime(_workBegan));
        var effectTime = EffectClock();
        _paintsWhole = PaintsWholeWindow(clear);
        _batch.Begin(screenWidth, screenHeight, clear, _paintsWhole ? Letterbox : null, effectTime);
    }

    public void DrawQuad(in Quad q) => _batch.AddQuad(q);

    public void DrawText(in TextRun run) => _batch.AddText(run);

    public void PushClip(Engine.Rect screenRect) => _batch.PushClip(screenRect);

    public void PopClip() => _batch.PopClip();

    public void EndFrame()
    {
        _batch.Close();
        _picture.Draw(_batch, _paintsWhole);
    }

    /// <summary>Decodes the picture on a worker and puts it on its page between frames, as one first drawn hidden is.</summary>
    public void LoadAhead(Engine.Rendering.Texture texture) => RaylibTextureLoader.Loaded(texture);

    /// <summary>The part of the window to show for the frame drawn in place: what it filled, or all of it (always, with <paramref name="whole"/>).</summary>
    internal ScreenBox Shown(bool whole) =>
        whole ? new ScreenBox(0, 0, _batch.WindowWidth, _batch.WindowHeight) : _picture.Changed(_batch.WindowWidth, _batch.WindowHeight);

    /// <summary>Lets the kept picture go: the next frame is filled whole into it.</summary>
    public void ForgetPicture() => _picture.Forget();

    /// <summary>Frees the kept picture; call before the window closes.</summary>
    public void Dispose() => _picture.Dispose();
}
