using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>
/// Runs the engine without a window: fixed frame steps, a set wall clock, scripted pointer and keys. The first host of a
/// calling context begins its <see cref="HostScope"/>.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The default frame length: 60 frames a second.</summary>
    public const float DefaultDt = 1f / 60f;

    public HeadlessHost(DateTime? utcNow = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        // Many hosts share a process: each test's keeps its log, templates and data folder to itself.
        HostScope.EnsureBegun();
        WallClock = new ManualWallClock(utcNow ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Runtime = new Runtime(WallClock, screenWidth, screenHeight);
        // Work that would run on another thread runs at once, so every run of a test sees the same frames.
        Runtime.Background.RunsInline = true;
        Runtime.Services.Set<IFontMetrics>(new ApproximateFontMetrics());
        Renderer = new RecordingRenderer();
    }

    public Runtime Runtime { get; }

    public ManualWallClock WallClock { get; }

    /// <summary>What the last drawn frame contained.</summary>
    public RecordingRenderer Renderer { get; }

    /// <summary>Moves the wall clock along with each frame's real time (on by default).</summary>
    public bool WallClockFollowsFrames { get; set; } = true;

    /// <summary>Frames run since the host was made.</summary>
    public int Frames { get; private set; }

    /// <summary>Runs frames of a given real duration, then draws the last one into <see cref="Renderer"/>.</summary>
    public void Step(int frames = 1, float dt = DefaultDt)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WallClockFollowsFrames) WallClock.Advance(dt);
            Runtime.Tick(dt);
            Frames++;
        }
        Draw();
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds, float dt = DefaultDt)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-9);
        Step(Math.Max(frames, 0), dt);
    }

    /// <summary>Draws the scene as it stands into the recording renderer.</summary>
    public void Draw()
    {
        Runtime.MakeCurrent();
        Renderer.BeginFrame(Runtime.Screen.Width, Runtime.Screen.Height, Color.Black);
        CanvasSystem.For(Runtime).Draw(Renderer);
        Renderer.EndFrame();
    }

    public void PointerDown(Vector2 screen) => Runtime.Input.QueuePointer(new PointerInput(PointerAction.Down, screen));

    public void PointerUp(Vector2 screen) => Runtime.Input.QueuePointer(new PointerInput(PointerAction.Up, screen));

    public void PointerMove(Vector2 screen) => Runtime.Input.QueuePointer(new PointerInput(PointerAction.Move, screen));

    public void Scroll(Vector2 screen, float delta) => Runtime.Input.QueuePointer(new PointerInput(PointerAction.Scroll, screen, delta));

    /// <summary>A press and release at one point, each delivered in its own frame.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>Queues a key press for the next frame, with the modifier keys held at the time.</summary>
    public void PressKey(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) => Runtime.Input.QueueKey(key, modifiers);

    public void TypeText(string text)
    {
        foreach (var c in text) Runtime.Input.QueueChar(c);
    }

    public void Pause() => Runtime.SendApplicationPause(true);

    public void Resume() => Runtime.SendApplicationPause(false);

    public void Focus(bool focused) => Runtime.SendApplicationFocus(focused);

    public void Quit() => Runtime.SendApplicationQuit();
}
