using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>The X11 display library's calls, for the window watches and the sub-buffer copy: declared here once.</summary>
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
    public static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(Library)]
    public static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);

    [DllImport(Library)]
    public static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length, bool delete,
        IntPtr type, out IntPtr actualType, out int format, out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    [DllImport(Library)]
    public static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);

    [DllImport(Library)]
    public static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(Library)]
    public static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(Library)]
    public static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(Library)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
