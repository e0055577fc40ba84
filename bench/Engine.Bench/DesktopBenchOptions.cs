/*
 * Turns the desktop benchmark's arguments into settings and opens a window from them. `Parse`
 * starts from the defaults and overwrites what the arguments name, so a repeated option keeps its
 * last value. `OpenWindow` uses only the size and MSAA, leaving the frame count and screenshot
 * folder for the caller to read. Both print a reason and return null on failure, so callers must
 * check before going on.
 */
using System.Globalization;

namespace Engine.Bench;

/// <summary>The desktop benchmark's options: `desktop [--window WxH] [--msaa] [--frames N] [--screenshots DIR]`.</summary>
internal sealed class DesktopBenchOptions
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public bool Msaa { get; private set; }

    public int Frames { get; private set; } = 300;

    public string? ScreenshotDir { get; private set; }

    /// <summary>A window of the options' size, frame cap off; null (with the reason printed for the benchmark named) when none could be opened.</summary>
    public Engine.RaylibBackend.DesktopHost? OpenWindow(string benchmark)
    {
        var host = new Engine.RaylibBackend.DesktopHost(new Engine.RaylibBackend.DesktopHostOptions
        {
            Title = "Ravo Market bench",
            WindowWidth = Width,
            WindowHeight = Height,
            Msaa = Msaa,
            Uncapped = true,
        });
        // An open host passes to the caller, who must dispose it; one that failed to open is
        // disposed here.
        if (host.Open()) return host;
        Console.WriteLine(benchmark + ": no window (run it under a virtual screen, e.g. xvfb-run)");
        host.Dispose();
        return null;
    }

    /// <summary>The options, or null (with the reason printed) when one is not understood.</summary>
    public static DesktopBenchOptions? Parse(string[] args)
    {
        var o = new DesktopBenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Null at the last argument, so an option missing its value fails its `when` guard and
            // falls to the default case.
            var next = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--window" when next != null && TrySize(next, out var w, out var h):
                    (o.Width, o.Height) = (w, h);
                    // Steps over the value just used; otherwise the loop would meet `800x600` as
                    // an option and reject it.
                    i++;
                    break;
                case "--msaa":
                    o.Msaa = true;
                    break;
                // `NumberStyles.None` admits digits only, so `-5` and `+5` are refused, and the
                // last test refuses `0`.
                case "--frames" when next != null && int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    o.Frames = n;
                    i++;
                    break;
                case "--screenshots" when next != null:
                    o.ScreenshotDir = next;
                    i++;
                    break;
                default:
                    Console.WriteLine("desktop: unknown or incomplete option '" + args[i] + "' (options: --window WxH, --msaa, --frames N, --screenshots DIR)");
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Needs exactly two positive whole numbers around a lowercase `x`: `540x960` passes, while
    /// `540`, `0x960` and `540x960x2` return false.
    /// </summary>
    private static bool TrySize(string s, out int w, out int h)
    {
        // Set first because the `&&` chain can stop before the second `TryParse` assigns it.
        h = 0;
        var parts = s.Split('x');
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w) && parts.Length == 2 &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h) && w > 0 && h > 0;
    }
}
