using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Puts each drawn frame on the window and holds the frames to the cap. Where the window's back buffer is the kept
/// picture (a software rasteriser, see <see cref="GlxSubBufferCopy"/>), the window library's end of frame would swap
/// it away, so its steps are taken here by hand without the swap: only the part that changed is copied into the
/// window, the whole window now and then (<see cref="PresentSchedule"/>).
/// </summary>
internal sealed class RaylibPresent : IDisposable
{
    /// <summary>
    /// The Raylib-cs package, and the window library inside it, whose end-of-frame steps <see cref="Present"/> takes by
    /// hand. Upgrading either means reading the library's end of frame again and taking the same steps here.
    /// </summary>
    public const string WrittenForRaylibCs = "7.0.2", WrittenForRaylib = "5.5";

    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40, GlColorBufferBit = 0x4000;

    private readonly GlxSubBufferCopy? _inPlace;
    private readonly X11ExposeWatch? _exposures;
    private readonly PresentSchedule _schedule = new();
    private readonly Stopwatch _frameClock = new();
    private readonly SpareTimeCollections _collections = new();

    /// <summary>Opens the present for the window just made (its GL context current); from now on the frames are timed.</summary>
    public RaylibPresent(bool msaa)
    {
        // A software rasteriser shows the window by copying its pixels: there the picture stays in the back buffer
        // and only what changed is shown.
        _inPlace = msaa ? null : GlxSubBufferCopy.TryOpen();
        if (_inPlace != null)
        {
            _exposures = X11ExposeWatch.TryOpen();
            Log.Info($"software renderer ({_inPlace.Renderer}): only what changes is shown each frame; "
                + (_exposures != null ? "the window's exposures are watched" : $"the whole window is shown every {PresentSchedule.ShowWholeEvery} frames"));
        }
        _frameClock.Start();
    }

    /// <summary>Whether the renderer must draw into the back buffer and keep it (never swapped).</summary>
    public bool DrawsInPlace => _inPlace != null;

    /// <summary>Whether the window has been shown (with its first frame).</summary>
    public bool Shown { get; private set; }

    /// <summary>The last frame's length, waiting for the frame cap included.</summary>
    public float FrameTime { get; private set; }

    /// <summary>
    /// Draws what is batched, shows the frame and polls the window's events (waiting for the frame cap, if any). The
    /// first frame shown also shows the window; the time until then is the start-up's, not a frame's.
    /// </summary>
    public void Present(RaylibRenderer renderer, int frameCap)
    {
        Rlgl.DrawRenderBatchActive();
        if (!Shown)
        {
            // A software renderer fills the first frame's pixels only now, compiling its shaders as it goes.
            _inPlace?.Finish();
            // What the start-up allocated is collected before the window shows rather than in its first frame.
            _collections.Offer(TimeSpan.MaxValue);
            ShowWindow();
        }
        if (_inPlace == null)
        {
            OfferCollection(frameCap);
            Raylib.EndDrawing();
            NoteFrameTime();
            return;
        }
        // The window library's end of frame draws what is batched (done above), swaps, waits for the frame cap and
        // polls the window's events; here the same steps are taken, with a copy of what changed for the swap. Its own
        // frame clock (behind its frame time and rate) is not kept: the host times its frames itself.
        var kind = _schedule.Next(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _exposures?.TakeExposed());
        if (kind == PresentKind.Swap)
        {
            Raylib.SwapScreenBuffer();
            renderer.ForgetPicture();
        }
        else if (!Copy(renderer.Shown(whole: kind == PresentKind.CopyWhole), renderer.WindowHeight))
        {
            _schedule.CopyRefused();
            renderer.ForgetPicture();
        }
        OfferCollection(frameCap);
        if (frameCap > 0)
        {
            var rest = 1.0 / frameCap - _frameClock.Elapsed.TotalSeconds;
            if (rest > 0) Raylib.WaitTime(rest);
        }
        NoteFrameTime();
        Raylib.PollInputEvents();
    }

    // The frame is drawn and, copied in place, shown: what is left of its turn can take a young collection.
    private void OfferCollection(int frameCap)
    {
        if (frameCap > 0) _collections.Offer(TimeSpan.FromSeconds(1.0 / frameCap) - _frameClock.Elapsed);
    }

    // Copies a box of the back buffer into the window; false when the window system refused it. Each copy waits on the
    // window system, so one box around everything filled costs less than a few small ones.
    private bool Copy(ScreenBox box, int windowHeight) =>
        box.IsEmpty || _inPlace!.Copy((int)box.X0, (int)box.Y0, (int)box.X1, (int)box.Y1, windowHeight);

    /// <summary>Copies a kept picture into the window's back buffer whole (the scissor must be off: the copy obeys it).</summary>
    public static void Blit(RenderTexture2D picture, int width, int height)
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    private void NoteFrameTime()
    {
        FrameTime = (float)_frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();
    }

    private void ShowWindow()
    {
        Shown = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"window shown with its first frame, {_frameClock.Elapsed.TotalMilliseconds:F0} ms after it was made"));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _frameClock.Restart();
    }

    public void Dispose() => _exposures?.Dispose();

    // The window library's own binding of this call takes no arguments; the library's function takes the two rectangles and the buffers.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
