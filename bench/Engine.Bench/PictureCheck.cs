using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Bench;

/// <summary>Reads what the window shows and compares two such reads pixel by pixel.</summary>
internal static unsafe class PictureCheck
{
    /// <summary>Differences up to this (of 255, in any channel) are the filter's rounding where a quad was cut, not a wrong pixel.</summary>
    public const int Tolerance = 2;

    public static Image Grab()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>
    /// What the window shows after the frame was presented, read from the screen of the X11 display where the window
    /// lies (nothing may cover it); null without such a display.
    /// </summary>
    public static Image? GrabShown()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            var at = Raylib.GetWindowPosition();
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var ximage = (XImage*)XGetImage(display, XDefaultRootWindow(display), (int)at.X, (int)at.Y, (uint)w, (uint)h, ulong.MaxValue, ZPixmap);
            if (ximage == null) return null;
            var image = Raylib.GenImageColor(w, h, Raylib_cs.Color.Black);
            var to = (byte*)image.Data;
            // A 24-bit screen holds a pixel in 32 bits: blue, green, red and a byte unused.
            for (var y = 0; y < h; y++)
            {
                var row = ximage->Data + y * ximage->BytesPerLine;
                for (var x = 0; x < w; x++)
                {
                    var px = row + x * 4;
                    var o = (y * w + x) * 4;
                    to[o] = px[2];
                    to[o + 1] = px[1];
                    to[o + 2] = px[0];
                    to[o + 3] = 255;
                }
            }
            XDestroyImage((IntPtr)ximage);
            return image;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const int ZPixmap = 2;

    // The head of the display library's image, as far as it is read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);

    /// <summary>Pixels whose colour channels differ by more than <see cref="Tolerance"/>, the largest difference and where the first such pixel is.</summary>
    public static (int Pixels, int Largest, (int X, int Y) First) Compare(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return (a.Width * a.Height, 255, (0, 0));
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        int pixels = 0, largest = 0;
        var first = (-1, -1);
        for (var i = 0; i < a.Width * a.Height; i++)
        {
            var d = 0;
            for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(pa[i * 4 + c] - pb[i * 4 + c]));
            largest = Math.Max(largest, d);
            if (d <= Tolerance) continue;
            if (pixels++ == 0) first = (i % a.Width, i / a.Width);
        }
        return (pixels, largest, first);
    }

    public static void Free(Image image) => Raylib.UnloadImage(image);

    /// <summary>Comparisons added up: how many, the pixels that differed and the largest difference.</summary>
    public sealed class Tally
    {
        public int Moments { get; private set; }

        public int Pixels { get; private set; }

        public int Largest { get; private set; }

        /// <summary>Compares two reads; when they differ and a folder is given, saves both there as name-a.png and name-b.png.</summary>
        public void Add(Image a, Image b, string? folder, string? name)
        {
            var (pixels, largest, first) = Compare(a, b);
            Moments++;
            Pixels += pixels;
            Largest = Math.Max(Largest, largest);
            if (pixels == 0 || folder == null || name == null) return;
            Console.WriteLine($"  {name}: {pixels} pixels differ, the first at {first.X},{first.Y}");
            Directory.CreateDirectory(folder);
            Raylib.ExportImage(a, Path.Combine(folder, name + "-a.png"));
            Raylib.ExportImage(b, Path.Combine(folder, name + "-b.png"));
        }

        public override string ToString() => $"{Pixels} pixels differ by more than {Tolerance} of 255 (largest difference {Largest})";
    }

    /// <summary>
    /// Moments of a running game checked: the frame drawn as it goes (with the kept picture) against the same frame
    /// filled whole into the picture, and what the window shows after it was presented against what was drawn. Effects
    /// run on one clock in all of them.
    /// </summary>
    public sealed class Moments
    {
        private readonly Tally _kept = new(), _shown = new();
        private int _inPart;

        /// <summary>Draws the frame of a host that has updated, with the checks; the caller presents it.</summary>
        public void Check(Engine.RaylibBackend.DesktopHost host, string? folder, string name)
        {
            var renderer = host.Renderer!;
            var moment = Raylib.GetTime();
            renderer.EffectClock = () => moment;
            host.Draw();
            if (renderer.Stats.FilledShare < 1) _inPart++;
            var asGoes = Grab();
            host.Present();
            if (GrabShown() is { } shown)
            {
                _shown.Add(asGoes, shown, folder, "shown-" + name);
                Free(shown);
            }
            renderer.ForgetPicture();
            host.Draw();
            var whole = Grab();
            _kept.Add(asGoes, whole, folder, "picture-" + name);
            Free(asGoes);
            Free(whole);
            renderer.EffectClock = Raylib.GetTime;
        }

        public override string ToString() =>
            $"{_kept.Moments} moments ({_inPart} of them filled only in part): {_kept}; the window as shown against the picture: {_shown}";
    }
}
