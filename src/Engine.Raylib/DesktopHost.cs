using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Runs the engine in a resizable portrait window: letterboxed design screen, mouse as the one touch, 60 fps.</summary>
public sealed class DesktopHost : IDisposable
{
    // Held keys that repeat (backspace in a text field) arrive again while held.
    private static readonly KeyboardKey[] RepeatingKeys = { KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right };

    private readonly DesktopHostOptions _options;
    private RaylibFonts? _fonts;
    private RaylibRenderer? _renderer;
    private RaylibAudio? _audio;
    private bool _paused;
    private bool _focused = true;
    private bool _windowOpen;
    private X11ButtonWatch? _buttons;
    private long _seenReleases;
    private RaylibPresent? _present;
    private int _frameCap;

    public DesktopHost(DesktopHostOptions options, Runtime? runtime = null)
    {
        _options = options;
        Runtime = runtime ?? new Runtime(new SystemWallClock());
    }

    public Runtime Runtime { get; }

    /// <summary>Opens the window; false (with a logged reason) when no window or GL context could be made.</summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.Tune();
        Runtime.GivesBackMemory = true;
        Runtime.MemoryReleased += NativeHeap.Trim;
        // The window shows once its first frame is drawn (see Present): that frame builds the game's first screen,
        // rasterises its fonts and compiles the renderer's shaders, and a window standing empty meanwhile is a stall.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (_options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (!_options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened (is there a display with OpenGL 3.3?)");
            return false;
        }
        _windowOpen = true;
        Raylib.SetWindowMinSize(180, 320);
        var monitor = Raylib.GetCurrentMonitor();
        Runtime.Screen.DisplaySize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetExitKey(KeyboardKey.Null); // escape belongs to the game
        FrameCap = _options.Uncapped ? 0 : Runtime.TargetFrameRate;
        _fonts = new RaylibFonts(_options.FontPath ?? Environment.GetEnvironmentVariable("RAVO_FONT"));
        // Text up to 64 design units high at the window's scale, in bold, the weight the game's texts ask for.
        var scale = MathF.Min(_options.WindowWidth / (float)Runtime.Screen.Width, _options.WindowHeight / (float)Runtime.Screen.Height);
        _fonts.PrepareAhead((int)MathF.Ceiling(64f * scale), bold: true);
        _fonts.DesignScale = scale;
        Runtime.MemoryReleased += _fonts.DropAhead;
        // The kept picture is not multisampled.
        _renderer = new RaylibRenderer(_fonts) { KeepsPicture = !_options.Msaa, Letterbox = _options.LetterboxColor };
        _present = new RaylibPresent(_options.Msaa);
        _renderer.DrawsInPlace = _present.DrawsInPlace;
        RaylibTextureLoader.MakeFirstPage();
        RaylibOutlineShader.Prepare();
        Runtime.Services.Set<IFontMetrics>(_fonts);
        Runtime.Services.Set<IRenderer>(_renderer);
        _audio = new RaylibAudio();
        Runtime.Services.Set<IAudioBackend>(_audio);
        _buttons = X11ButtonWatch.TryOpen();
        return true;
    }

    /// <summary>Frames a second <see cref="Present"/> holds the game to by waiting; 0 for as many as it can draw.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set
        {
            _frameCap = Math.Max(0, value);
            Raylib.SetTargetFPS(_frameCap);
        }
    }

    /// <summary>The backend drawing into the window; null until the window is open.</summary>
    public RaylibRenderer? Renderer => _renderer;

    /// <summary>The fonts text is drawn and measured with; null until the window is open.</summary>
    public RaylibFonts? Fonts => _fonts;

    /// <summary>Runs frames until the window closes, the game asks to quit or the frame limit is reached. Returns the exit code.</summary>
    public int Run(Action? perFrame = null)
    {
        if (!_windowOpen && !Open()) return 2;
        var frames = 0;
        var screenshotSaved = _options.ScreenshotPath == null;
        while (true)
        {
            if (Raylib.WindowShouldClose() || Runtime.QuitRequested) break;
            if (!_options.Uncapped && FrameCap != Runtime.TargetFrameRate) FrameCap = Runtime.TargetFrameRate;
            if (HandleMinimise()) continue;
            HandleFocus();
            Update();
            perFrame?.Invoke();
            Draw();
            frames++;
            var last = _options.FrameLimit > 0 && frames >= _options.FrameLimit;
            if (last && !screenshotSaved)
            {
                screenshotSaved = SaveScreenshot(_options.ScreenshotPath!);
                if (!screenshotSaved)
                {
                    Present();
                    Runtime.SendApplicationQuit();
                    return 3;
                }
            }
            Present();
            if (last) break;
        }
        Runtime.SendApplicationQuit();
        return 0;
    }

    /// <summary>Fits the design screen to the window, hands the frame's input to the engine and runs one engine frame of <paramref name="dt"/> seconds (the window's last frame time by default).</summary>
    public void Update(float? dt = null)
    {
        var renderer = _renderer!;
        renderer.BeginWork();
        var screen = Runtime.Screen;
        renderer.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), screen.Width, screen.Height);
        QueueInput(renderer);
        Runtime.Tick(dt ?? FrameTime);
        _audio?.Update();
    }

    /// <summary>Starts the window's frame and hands every canvas to the renderer; <see cref="Present"/> shows it.</summary>
    public void Draw()
    {
        var renderer = _renderer!;
        var screen = Runtime.Screen;
        Raylib.BeginDrawing();
        if (!renderer.PaintsWholeWindow(_options.ClearColor)) Raylib.ClearBackground(ToColor(_options.LetterboxColor));
        renderer.BeginFrame(screen.Width, screen.Height, _options.ClearColor);
        CanvasSystem.For(Runtime).Draw(renderer);
        renderer.EndFrame();
    }

    // The last frame's length, waiting for the frame cap included.
    private float FrameTime => _present?.FrameTime ?? 0f;

    /// <summary>
    /// Draws what is batched, shows the frame and polls the window's events (waiting for the frame cap, if any). The
    /// first frame shown also shows the window; the time until then is the start-up's, not a frame's. A collection the
    /// game asked for runs on a worker meanwhile (<see cref="Runtime.StartMemoryRelease"/>).
    /// </summary>
    public void Present()
    {
        Runtime.StartMemoryRelease();
        _present!.Present(_renderer!, _frameCap);
    }

    /// <summary>Saves what the window shows now (call between <see cref="Draw"/> and <see cref="Present"/>) as a PNG.</summary>
    public static bool SaveScreenshot(string path)
    {
        try
        {
            Rlgl.DrawRenderBatchActive(); // what is still batched must reach the framebuffer first
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) Log.Error("screenshot could not be written: " + path);
            else Log.Info("screenshot saved: " + path);
            return ok;
        }
        catch (Exception e)
        {
            Log.Exception(e, "screenshot");
            return false;
        }
    }

    private bool HandleMinimise()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised && !_paused)
        {
            _paused = true;
            Runtime.SendApplicationPause(true);
        }
        else if (!minimised && _paused)
        {
            _paused = false;
            Runtime.SendApplicationPause(false);
        }
        if (!minimised) return false;
        // Nothing ticks while minimised; keep the window responsive without burning a core. Work posted from other
        // threads still arrives, a stop request of the system among it.
        Raylib.WaitTime(0.05);
        Raylib.PollInputEvents();
        Runtime.MainThread.Drain();
        return true;
    }

    private void HandleFocus()
    {
        if (_present is not { Shown: true }) return; // a window not yet shown has no focus to lose
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        Runtime.SendApplicationFocus(focused);
    }

    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    private void QueueInput(RaylibRenderer renderer)
    {
        var input = Runtime.Input;
        var p = renderer.WindowToScreen(Raylib.GetMousePosition());
        if (p != _lastPointer)
        {
            _lastPointer = p;
            input.QueuePointer(new PointerInput(PointerAction.Move, p));
        }
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePointer(new PointerInput(PointerAction.Down, p));
        if (released) input.QueuePointer(new PointerInput(PointerAction.Up, p));
        QueueMergedClicks(input, p, released);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.QueuePointer(new PointerInput(PointerAction.Scroll, p, wheel));
        var modifiers = HeldModifiers();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var mapped = MapKey((KeyboardKey)key);
            if (mapped != KeyCode.None) input.QueueKey(mapped, modifiers);
        }
        foreach (var k in RepeatingKeys)
            if (Raylib.IsKeyPressedRepeat(k)) input.QueueKey(MapKey(k));
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF) input.QueueChar((char)c);
    }

    private static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) held |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) held |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) held |= KeyModifiers.Alt;
        return held;
    }

    // A press and a release between two polls of the window (a quick touchpad tap, a scripted click) leave its button
    // state as it was, so neither shows there; the raw count still has the release. Such a click is a press and a
    // release in one frame. Releases the window saw itself, or made while it was not the one pointed at, are not counted.
    private void QueueMergedClicks(InputState input, Vector2 p, bool released)
    {
        if (_buttons == null) return;
        _buttons.Poll();
        if (released) _seenReleases++;
        if (_buttons.Releases <= _seenReleases || Raylib.IsMouseButtonDown(MouseButton.Left)) return;
        _seenReleases = _buttons.Releases;
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) return;
        input.QueuePointer(new PointerInput(PointerAction.Down, p));
        input.QueuePointer(new PointerInput(PointerAction.Up, p));
    }

    private static KeyCode MapKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.Delete => KeyCode.Delete,
        KeyboardKey.Enter => KeyCode.Enter,
        KeyboardKey.KpEnter => KeyCode.Enter,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Home => KeyCode.Home,
        KeyboardKey.End => KeyCode.End,
        KeyboardKey.F1 => KeyCode.F1,
        KeyboardKey.F2 => KeyCode.F2,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.D => KeyCode.D,
        _ => KeyCode.None,
    };

    private static Raylib_cs.Color ToColor(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        if (!_windowOpen) return;
        _buttons?.Dispose();
        _present?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _audio?.Dispose();
        RaylibMaterials.UnloadAll();
        RaylibOutlineShader.Unload();
        RaylibTextureLoader.UnloadAll();
        Raylib.CloseWindow();
        _windowOpen = false;
    }
}
