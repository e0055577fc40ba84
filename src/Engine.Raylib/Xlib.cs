using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>The X11 display library's calls the window watches and the sub-buffer copy share.</summary>
internal static unsafe class Xlib
{
    private const string Library = "libX11.so.6";

    private static bool _errored;

    /// <summary>
    /// From here until <see cref="StopNotingErrors"/>, an error the display sends is noted instead of ending the
    /// process, which is the library's default. Returns the handler to put back.
    /// </summary>
    public static delegate* unmanaged<IntPtr, IntPtr, int> NoteErrors()
    {
        _errored = false;
        return XSetErrorHandler(&NoteError);
    }

    /// <summary>Waits for the display to answer what was sent, puts the handler back and tells whether no error came.</summary>
    public static bool StopNotingErrors(IntPtr display, delegate* unmanaged<IntPtr, IntPtr, int> previous)
    {
        XSync(display, false);
        XSetErrorHandler(previous);
        return !_errored;
    }

    [UnmanagedCallersOnly]
    private static int NoteError(IntPtr display, IntPtr error)
    {
        _errored = true;
        return 0;
    }

    [DllImport(Library)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Library)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Library)]
    public static extern int XDefaultScreen(IntPtr display);

    [DllImport(Library)]
    public static extern int XFlush(IntPtr display);

    [DllImport(Library)]
    public static extern int XSync(IntPtr display, bool discard);

    [DllImport(Library)]
    public static extern int XPending(IntPtr display);

    [DllImport(Library)]
    public static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport(Library)]
    public static extern int XFree(IntPtr data);

    [DllImport(Library)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
