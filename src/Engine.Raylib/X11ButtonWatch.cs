using System.Runtime.InteropServices;

using static Engine.RaylibBackend.Xlib;

namespace Engine.RaylibBackend;

/// <summary>
/// Counts the releases of the left button on an X11 display through raw input events of its own connection. The window
/// backend keeps only the button's state at each poll, so a press and a release that arrive between two polls leave no
/// trace there; these counts still hold them. Null where there is no X11 display or no input extension.
/// </summary>
internal sealed unsafe class X11ButtonWatch : IDisposable
{
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    // A raw event is the event header, then its time, the device and source ids and the button.
    private static readonly int RawDetailOffset = sizeof(EventHeader) + sizeof(nuint) + 2 * sizeof(int);

    private IntPtr _display;
    private readonly int _opcode;

    private X11ButtonWatch(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Releases of the left button seen so far.</summary>
    public long Releases { get; private set; }

    public static X11ButtonWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[3];
            bits[RawButtonRelease >> 3] = 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = (IntPtr)bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            return new X11ButtonWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what has arrived since the last call.</summary>
    public void Poll()
    {
        if (_display == IntPtr.Zero) return;
        var ev = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, (IntPtr)ev);
            var cookie = (GenericEventCookie*)ev;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _opcode) continue;
            if (!XGetEventData(_display, (IntPtr)cookie)) continue;
            if (cookie->Header.EventType == RawButtonRelease && *(int*)((byte*)cookie->Data + RawDetailOffset) == LeftButton) Releases++;
            XFreeEventData(_display, (IntPtr)cookie);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
    {
        public EventHeader Header;
        public uint Cookie;
        public IntPtr Data;
    }

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask mask, int count);
}
