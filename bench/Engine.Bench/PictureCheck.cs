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
}
