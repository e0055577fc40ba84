using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.RaylibBackend;
using Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Bench;

/// <summary>
/// The resident memory of the game's own executable playing a market of 30 floors, beside that of a minimal Raylib-cs
/// loop in a process of its own that loads the same pictures and font and draws what the market's frame shows (run it
/// under a virtual screen). Both are read from the system (/proc) every 200 ms while they run; the figure is the median
/// of the readings from the middle of the run to a tenth before its end (the steady state: loading is over, and the
/// window is not yet closing). The game is the build named with `--game` (by default the Release build of src/Game.Desktop).
/// </summary>
public static class MemoryBenchmark
{
    public static void Run(string[] args)
    {
        var game = GameExecutable(args);
        var frames = args.SkipWhile(a => a != "--frames").Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(1800);
        if (game == null || !File.Exists(game))
        {
            Console.WriteLine("memory: no game executable (build src/Game.Desktop -c Release, or give --game PATH)");
            return;
        }
        var data = GameBenchmark.PrepareSave(30);
        if (data == null) return;
        var frameFile = Path.Combine(data, "shown-frame.txt");
        if (!SaveShownFrame(data, frameFile)) return;
        Console.WriteLine($"memory: {game}, {frames} frames each, 540x960");
        var gameRun = Sample(game, ["--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        var self = Environment.ProcessPath ?? "dotnet";
        var selfArgs = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new List<string> { typeof(MemoryBenchmark).Assembly.Location } : new List<string>();
        selfArgs.AddRange(["memory-reference", frameFile, frames.ToString(CultureInfo.InvariantCulture)]);
        var reference = Sample(self, selfArgs.ToArray());
        Console.WriteLine(Format($"memory: game {gameRun.Steady / 1024.0:F0} MB resident (most {gameRun.Most / 1024.0:F0} MB), exit code {gameRun.Exit}"));
        Console.WriteLine(Format($"memory: minimal reference {reference.Steady / 1024.0:F0} MB resident (most {reference.Most / 1024.0:F0} MB), exit code {reference.Exit}"));
        Console.WriteLine(Format($"memory: game / reference x{gameRun.Steady / (double)Math.Max(1, reference.Steady):F2}"));
        GameBenchmark.DeleteSave(data);
    }

    private static string? GameExecutable(string[] args)
    {
        var given = args.SkipWhile(a => a != "--game").Skip(1).FirstOrDefault();
        if (given != null) return Path.GetFullPath(given);
        var root = Path.GetDirectoryName(BenchGame.AssetsRoot);
        return root == null ? null : Path.Combine(root, "src", "Game.Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "RavoMarket.exe" : "RavoMarket");
    }

    // The market's frame as the game shows it at the top of the market, taken in this process, for the reference.
    private static bool SaveShownFrame(string data, string file)
    {
        using var host = new DesktopHost(new DesktopHostOptions { Title = "Ravo Market bench", WindowWidth = 540, WindowHeight = 960, Uncapped = true });
        if (!host.Open())
        {
            Console.WriteLine("memory: no window (run it under a virtual screen, e.g. xvfb-run)");
            return false;
        }
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = BenchGame.AssetsRoot });
        if (!GameBenchmark.Load(host)) return false;
        for (var i = 0; i < 120; i++)
        {
            host.Update(1f / 60f);
            host.Draw();
            host.Present();
        }
        using (var shown = ShownFrame.Take(host)) shown.Save(file);
        host.Runtime.SendApplicationQuit();
        return true;
    }

    private readonly record struct Resident(long Steady, long Most, int Exit);

    // Runs a program to its end, reading its resident set (kB) every 200 ms.
    private static Resident Sample(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var readings = new List<long>();
        while (!process.WaitForExit(200))
        {
            var kb = ResidentKb(process.Id);
            if (kb > 0) readings.Add(kb);
        }
        var steady = readings.Skip(readings.Count / 2).Take(Math.Max(1, readings.Count * 4 / 10)).Order().ToList();
        return new Resident(steady.Count == 0 ? 0 : steady[steady.Count / 2], readings.DefaultIfEmpty().Max(), process.ExitCode);
    }

    private static long ResidentKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    /// <summary>
    /// The reference, in a process of its own: a window, the pictures and the font of a saved frame loaded as the window
    /// library loads them (each picture a texture of its own, the font at each size the frame uses), and that frame drawn
    /// every frame until the count is reached. Nothing of the game or the engine runs here.
    /// </summary>
    public static unsafe void Reference(string frameFile, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Ravo Market memory reference");
        Raylib.SetTargetFPS(60);
        var textures = new Dictionary<string, Texture2D>();
        var fonts = new Dictionary<int, Font>();
        var fontFile = new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf" }.FirstOrDefault(File.Exists);
        var quads = new List<(Texture2D Texture, Rectangle Source, Rectangle Dest, RColor Color)>();
        var texts = new List<(Font Font, byte[] Utf8, Vector2 At, float Size, RColor Color)>();
        foreach (var line in File.ReadLines(frameFile))
        {
            var f = line.Split('\t');
            float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
            byte B(int i) => byte.Parse(f[i], CultureInfo.InvariantCulture);
            if (f[0] == "Q")
            {
                if (f[1] == "-" || !textures.TryGetValue(f[1], out var tex))
                {
                    tex = f[1] == "-" ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 } : Raylib.LoadTexture(f[1]);
                    if (f[1] != "-") textures[f[1]] = tex;
                }
                var source = new Rectangle(F(2) * tex.Width, F(3) * tex.Height, (F(4) - F(2)) * tex.Width, (F(5) - F(3)) * tex.Height);
                quads.Add((tex, source, new Rectangle(F(6), F(7), F(8), F(9)), new RColor(B(10), B(11), B(12), B(13))));
            }
            else if (f[0] == "T")
            {
                var size = (int)MathF.Ceiling(F(1));
                if (!fonts.TryGetValue(size, out var font)) fonts[size] = font = fontFile != null ? Raylib.LoadFontEx(fontFile, size, null, 0) : Raylib.GetFontDefault();
                texts.Add((font, Encoding.UTF8.GetBytes(f[8] + "\0"), new Vector2(F(2), F(3)), F(1), new RColor(B(4), B(5), B(6), B(7))));
            }
        }
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.Black);
            foreach (var q in quads) Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, Vector2.Zero, 0f, q.Color);
            foreach (var t in texts)
                fixed (byte* p = t.Utf8)
                    Raylib.DrawTextEx(t.Font, (sbyte*)p, t.At, t.Size, 0f, t.Color);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    private static string Format(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
