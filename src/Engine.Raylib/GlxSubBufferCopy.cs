using System.Runtime.InteropServices;

using static Engine.RaylibBackend.Xlib;

namespace Engine.RaylibBackend;

/// <summary>
/// Shows parts of the window's back buffer without swapping, through the GLX sub-buffer copy of Mesa's drivers. A
/// swap leaves the back buffer's contents undefined; a copy leaves them as they are, so a renderer that knows what
/// changed can draw only that into the back buffer and show only that. Used with software rasterisers, where showing
/// the window is itself a copy of its pixels by the processor and a smaller one costs less; null anywhere else
/// (another window system, another driver, a GPU).
/// </summary>
internal sealed unsafe class GlxSubBufferCopy
{
    private const string Gl = "libGL.so.1";
    private const int GlRenderer = 0x1F01;

    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private GlxSubBufferCopy(IntPtr display, IntPtr drawable, delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>The renderer's name, as the driver gives it.</summary>
    public string Renderer { get; private init; } = "";

    /// <summary>Opens the copy for the GL context current on this thread; null where it is not there or would not pay.</summary>
    public static GlxSubBufferCopy? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            var renderer = Marshal.PtrToStringAnsi(glGetString(GlRenderer)) ?? "";
            if (!IsSoftware(renderer)) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == IntPtr.Zero) return null;
            return new GlxSubBufferCopy(display, drawable, (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy) { Renderer = renderer };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a renderer's name is one of Mesa's software rasterisers.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Shows this box of the back buffer (window pixels, origin top left, y down) in a window <paramref name="height"/>
    /// pixels tall. False when the window system refused it (a box outside the back buffer, which can happen when the
    /// window changed size a moment before); the refusal is not fatal, as it is by default.
    /// </summary>
    public bool Copy(int x0, int y0, int x1, int y1, int height)
    {
        if (x1 <= x0 || y1 <= y0) return true;
        var previous = NoteErrors();
        _copy(_display, _drawable, x0, height - y1, x1 - x0, y1 - y0);
        return StopNotingErrors(_display, previous);
    }

    /// <summary>Waits until everything drawn so far is in the back buffer.</summary>
    public void Finish() => glFinish();

    [DllImport(Gl)]
    private static extern void glFinish();

    [DllImport(Gl)]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport(Gl)]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport(Gl)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(Gl, CharSet = CharSet.Ansi)]
    private static extern IntPtr glXGetProcAddressARB([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Gl)]
    private static extern IntPtr glGetString(int name);



}
