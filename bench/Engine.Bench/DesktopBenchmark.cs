using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.RaylibBackend;
using Engine.UI;
using RavoController;
using RavoView;

namespace Engine.Bench;

/// <summary>
/// The busy market drawn in a real window (run it under a virtual screen): the frame, its drawing submission and its
/// present, at 1 and at 30 floors, and in the same run a bare Raylib-cs loop drawing what the 30-floor scene holds.
/// </summary>
public static class DesktopBenchmark
{
    private const float Dt = 1f / 60f;

    public static void Run(string[] args)
    {
        var options = DesktopBenchOptions.Parse(args);
        if (options == null) return;
        using var host = options.OpenWindow("desktop");
        if (host == null) return;
        BenchGame.Start(host.Runtime);
        var ready = false;
        RavoGameDataController.Instance.Init(() => ready = true);
        // The tables are read on other threads while the frames run, so the start-up is waited for by the clock.
        var loading = Stopwatch.StartNew();
        while (!ready && loading.Elapsed.TotalSeconds < 30)
        {
            host.Update(Dt);
            Thread.Sleep(1);
        }
        if (!ready)
        {
            Console.WriteLine("desktop: the player state did not load");
            return;
        }
        Console.WriteLine($"desktop: window {options.Width}x{options.Height}, MSAA {(options.Msaa ? "4x" : "off")}, frame cap off, {options.Frames} frames a figure");
        // Both markets stay in the scene and tick; only the one measured is drawn. The three loops take turns in
        // short blocks, so a machine whose load changes while the benchmark runs weighs on each of them alike.
        var few = BuildMarket(1);
        var many = BuildMarket(30);
        for (var i = 0; i < 60 * 60; i++) host.Runtime.Tick(Dt); // every station deep in its managed cycle
        Show(few, many, many);
        var census = SceneCensus.Take(host);
        var game1 = new Figures();
        var game30 = new Figures();
        var whole30 = new Figures();
        var bare = new Figures();
        var empty = new Figures();
        const int block = 25;
        for (var i = 0; i < 120; i++) Frame(host);
        for (var done = 0; done < options.Frames; done += block)
        {
            Show(few, many, few);
            Measure(game1, block, () => host.Update(Dt), host.Draw, host.Present);
            game1.Stats = host.Renderer!.Stats;
            Show(few, many, many);
            Measure(game30, block, () => host.Update(Dt), host.Draw, host.Present);
            game30.Stats = host.Renderer!.Stats;
            game30.Filled.Add(host.Renderer.Stats.FilledShare);
            // The same market with every frame filled whole, as the renderer drew before it kept its picture.
            host.Renderer.KeepsPicture = false;
            Measure(whole30, block, () => host.Update(Dt), host.Draw, host.Present);
            whole30.Stats = host.Renderer.Stats;
            host.Renderer.KeepsPicture = !options.Msaa;
            Show(few, many, null);
            Measure(bare, block, null, census.DrawFrame, Raylib_cs.Raylib.EndDrawing);
            Measure(empty, block, null, SceneCensus.DrawEmpty, Raylib_cs.Raylib.EndDrawing);
            host.Renderer.ForgetPicture(); // the bare loops drew over the window
        }
        Show(few, many, few);
        game1.Allocated = FrameAllocations.Measure(() => Frame(host), options.Frames, BenchGame.SaveFolder);
        if (options.ScreenshotDir != null) Screenshot(host, Path.Combine(options.ScreenshotDir, "market-1.png"));
        Show(few, many, many);
        for (var i = 0; i < options.Frames; i++) Frame(host); // the screenshot shows the same moment in every version
        if (options.ScreenshotDir != null) Screenshot(host, Path.Combine(options.ScreenshotDir, "market-30.png"));
        // A minute of frames, so the autosave falls in it once and is counted apart.
        game30.Allocated = FrameAllocations.Measure(() => Frame(host), 60 * 60, BenchGame.SaveFolder);
        var drawing = FrameAllocations.Measure(() => { host.Draw(); host.Present(); }, options.Frames, BenchGame.SaveFolder);
        Report("game, 1 floor", game1);
        Report("game, 30 floors", game30);
        Report("game, 30 floors, every frame filled whole", whole30);
        Console.WriteLine(Format($"kept picture: {Median(game30.Filled) * 100:F0} % of the window filled again a frame (median of the blocks); frame x{game30.Frame / whole30.Frame:F2} of the whole frame's"));
        Console.WriteLine($"drawing alone (30 floors, no update): {drawing}");
        Console.WriteLine($"bare loop draws: {census.Sprites} sprites, {census.TextureChanges} texture changes, {census.Texts} texts of {census.Glyphs} glyphs (everything the 30-floor scene holds, drawn once, no culling)");
        Report("bare loop", bare);
        Report("empty frame (clear and present only)", empty);
        census.Dispose();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game/bare (30 floors, frame): {game30.Frame / bare.Frame:F2}; " +
            $"above the empty frame: {(game30.Frame - empty.Frame) / (bare.Frame - empty.Frame):F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"drawing cost 1 -> 30 floors (submission + present): x{(game30.Submission + game30.Present) / (game1.Submission + game1.Present):F2}"));
        Show(few, many, many);
        host.FrameCap = host.Runtime.TargetFrameRate;
        var capped = Stopwatch.StartNew();
        for (var i = 0; i < options.Frames; i++) Frame(host);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"capped at {host.Runtime.TargetFrameRate} fps, 30 floors: {options.Frames / capped.Elapsed.TotalSeconds:F1} fps over {options.Frames} frames"));
        host.FrameCap = 0;
        CheckPicture(host, many, options.Frames, options.ScreenshotDir);
        if (options.ScreenshotDir == null) return;
        Show(few, many, null);
        var page = OutlinedTextPage.Build();
        for (var i = 0; i < 3; i++) Frame(host);
        Screenshot(host, Path.Combine(options.ScreenshotDir, "outlines.png"));
        GameObject.Destroy(page);
    }

    // The kept picture checked while the market stands still, scrolls and stops: every 25th frame is drawn with the
    // picture as it goes, then filled whole into the picture (the two must be the same), then straight into the window
    // (twice: what differs between two such drawings is the scene's, not the picture's). Effects run on one clock in all.
    private static void CheckPicture(DesktopHost host, RavoWorldScene market, int frames, string? screenshots)
    {
        var renderer = host.Renderer!;
        if (!renderer.KeepsPicture) return;
        var kept = new PictureCheck.Tally();
        var window = new PictureCheck.Tally();
        var twice = new PictureCheck.Tally();
        var window2 = new PictureCheck.Tally();
        var withPicture = 0;
        var count = Math.Max(frames, 300) * 4;
        for (var i = 0; i < count; i++)
        {
            // Still at the top, a slow scroll down, still in the middle, a fast scroll back.
            var phase = i * 4 / count;
            var t = (i - phase * count / 4) / (float)(count / 4);
            market.Scroll.VerticalNormalizedPosition = phase switch { 0 => 1f, 1 => 1f - 0.4f * t, 2 => 0.6f, _ => 0.6f + 0.4f * t };
            host.Update(Dt);
            var moment = Raylib_cs.Raylib.GetTime();
            renderer.EffectClock = () => moment;
            host.Draw();
            // Every 25th frame, and the first frame of each phase (the first still frame after a scroll among them).
            if (i % 25 == 24 || (i > 0 && i % (count / 4) == 0))
            {
                if (renderer.Stats.FilledShare < 1) withPicture++;
                var asGoes = PictureCheck.Grab();
                host.Present();
                if (PictureCheck.GrabShown() is { } shown)
                {
                    window2.Add(asGoes, shown, screenshots, $"shown-{i}");
                    PictureCheck.Free(shown);
                }
                renderer.ForgetPicture();
                host.Draw();
                var whole = PictureCheck.Grab();
                host.Present();
                renderer.KeepsPicture = false;
                host.Draw();
                var straight = PictureCheck.Grab();
                host.Present();
                host.Draw();
                var again = PictureCheck.Grab();
                renderer.KeepsPicture = true;
                kept.Add(asGoes, whole, screenshots, $"picture-{i}");
                window.Add(whole, straight, screenshots, $"window-{i}");
                twice.Add(straight, again, null, null);
                foreach (var image in new[] { asGoes, whole, straight, again }) PictureCheck.Free(image);
            }
            host.Present();
        }
        renderer.EffectClock = Raylib_cs.Raylib.GetTime;
        Console.WriteLine($"kept picture as it goes against the same frame filled whole into it: {kept.Moments} moments ({withPicture} of them filled only in part), {kept}");
        Console.WriteLine($"the picture filled whole against the frame drawn straight into the window: {window} (single pixels on the soft edge of a turned shape round differently from one way of drawing to another)");
        Console.WriteLine($"two drawings straight into the window: {twice}");
        Console.WriteLine($"the window as shown against the picture: {window2}");
    }

    private static void Show(RavoWorldScene few, RavoWorldScene many, RavoWorldScene? shown)
    {
        few.Canvas.Enabled = shown == few;
        many.Canvas.Enabled = shown == many;
    }

    private static RavoWorldScene BuildMarket(int floors)
    {
        var m = RavoUserDataController.Instance.GetUserData();
        var list = m.WorkerDataModle.WorkerDataList;
        if (list.Count > floors) list.RemoveRange(floors, list.Count - floors);
        WorldSamples.PrepareState(floors, managers: true, goods: true);
        var checkout = m.CustomerDataModel.CustomerData;
        checkout.CustomersNum = Math.Max(checkout.CustomersNum, 5);
        return BenchGame.BuildMarket();
    }

    private static void Frame(DesktopHost host)
    {
        host.Update(Dt);
        host.Draw();
        host.Present();
    }

    // Saves the frame as drawn, and beside it (name-whole.png) the same moment filled whole, for a side-by-side look.
    private static void Screenshot(DesktopHost host, string path)
    {
        var renderer = host.Renderer!;
        host.Update(Dt);
        var moment = Raylib_cs.Raylib.GetTime();
        renderer.EffectClock = () => moment;
        host.Draw();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        DesktopHost.SaveScreenshot(path);
        host.Present();
        if (renderer.KeepsPicture)
        {
            renderer.KeepsPicture = false;
            host.Draw();
            DesktopHost.SaveScreenshot(Path.ChangeExtension(path, null) + "-whole.png");
            host.Present();
            renderer.KeepsPicture = true;
        }
        renderer.EffectClock = Raylib_cs.Raylib.GetTime;
    }

    // The game's frame is timed in its phases; the bare loop has no update, so its submission is the whole draw.
    private static void Measure(Figures into, int frames, Action? update, Action draw, Action present)
    {
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            update?.Invoke();
            var t1 = sw.Elapsed.TotalMilliseconds;
            draw();
            var t2 = sw.Elapsed.TotalMilliseconds;
            present();
            var t3 = sw.Elapsed.TotalMilliseconds;
            into.Frames.Add(t3);
            into.Updates.Add(t1);
            into.Submissions.Add(t2 - t1);
            into.Presents.Add(t3 - t2);
        }
    }

    private static string Format(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    private static void Report(string what, Figures f)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{what}: median frame {f.Frame:F2} ms (update {f.Update:F2}, submission {f.Submission:F2}, present {f.Present:F2})");
        if (f.Stats is { } s)
        {
            line += string.Create(CultureInfo.InvariantCulture,
                $"; {s.Quads} quads, {s.TextureChanges} texture changes, {s.Batches} draw calls, {s.TextRuns} text runs ({s.TextRunsOffScreen} off screen), {s.GlyphQuads} glyph quads, " +
                $"{s.SpritePixels / 1e6:F2} M sprite px submitted, {s.SpritePixelsOnScreen / 1e6:F2} M on screen; {f.Allocated}");
        }
        Console.WriteLine(line);
    }

    private sealed class Figures
    {
        public readonly List<double> Frames = new(), Updates = new(), Submissions = new(), Presents = new(), Filled = new();
        public RaylibFrameStats? Stats;
        public FrameAllocations? Allocated;

        public double Frame => Median(Frames);

        public double Update => Median(Updates);

        public double Submission => Median(Submissions);

        public double Present => Median(Presents);
    }
}
