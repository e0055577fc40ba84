using static Engine.RaylibBackend.Xlib;

namespace Engine.RaylibBackend;

/// <summary>
/// Tells when the window system lost part of this process's window (another window passed over it, it went off the
/// screen and back) through an X11 connection of its own. A renderer that shows only what it changed must then show
/// the whole window again. Null where there is no X11 display or the window cannot be found.
/// </summary>
internal sealed unsafe class X11ExposeWatch : IDisposable
{
    private const int Expose = 12;
    private const long ExposureMask = 1L << 15;
    private const int Cardinal = 6;

    private IntPtr _display;

    private X11ExposeWatch(IntPtr display) => _display = display;

    public static X11ExposeWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            var pid = XInternAtom(display, "_NET_WM_PID", true);
            // Another client's window may go while the tree is walked; the error that makes is ignored, not fatal.
            var previous = NoteErrors();
            bool found;
            try
            {
                found = pid != IntPtr.Zero && Watch(display, XDefaultRootWindow(display), pid, Environment.ProcessId, depth: 0);
            }
            finally
            {
                StopNotingErrors(display, previous);
            }
            if (!found)
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11ExposeWatch(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Asks for the exposures of every window of this process at or under this one (a window manager puts the
    // window inside a frame of its own, so it may lie a level or two down).
    private static bool Watch(IntPtr display, IntPtr window, IntPtr pidAtom, int pid, int depth)
    {
        var found = false;
        if (depth > 0 && OwnedBy(display, window, pidAtom, pid))
        {
            XSelectInput(display, window, (IntPtr)ExposureMask);
            found = true;
        }
        if (depth >= 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return found;
        try
        {
            for (var i = 0; i < count; i++) found |= Watch(display, ((IntPtr*)children)[i], pidAtom, pid, depth + 1);
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
        return found;
    }

    private static bool OwnedBy(IntPtr display, IntPtr window, IntPtr pidAtom, int pid)
    {
        if (XGetWindowProperty(display, window, pidAtom, IntPtr.Zero, (IntPtr)1, false, (IntPtr)Cardinal,
                out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero) return false;
        try
        {
            // A 32-bit property comes back as C longs.
            return format == 32 && items != IntPtr.Zero && *(long*)data == pid;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>Whether part of the window was lost since the last call.</summary>
    public bool TakeExposed()
    {
        if (_display == IntPtr.Zero) return false;
        var ev = stackalloc byte[192];
        var exposed = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, (IntPtr)ev);
            if (*(int*)ev == Expose) exposed = true;
        }
        return exposed;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
