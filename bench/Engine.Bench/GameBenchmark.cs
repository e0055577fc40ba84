using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine.RaylibBackend;
using Game;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Engine.Bench;

/// <summary>
/// The real game in a real window (run it under a virtual screen): started as the executable starts it, through the
/// loading screen, on a save of a market with 30 floors, managers on every station and the tutorial done. It counts the
/// bytes a frame allocates idle and while clicking through the upgrade panels, times a still, a scrolling and a
/// popup-opening market against a minimal loop that draws only what each frame shows (<see cref="ShownFrame"/>),
/// times the scroll with every frame filled whole, and checks the kept picture against the frame filled whole.
/// </summary>
public static class GameBenchmark
{
    private const float Dt = 1f / 60f;
    private const int Block = 25;
    private const int PopupFrames = 30;

    public static void Run(string[] args)
    {
        var options = DesktopBenchOptions.Parse(args);
        if (options == null) return;
        var data = PrepareSave(30);
        if (data == null) return;
        using var host = options.OpenWindow("game");
        if (host == null) return;
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = BenchGame.AssetsRoot });
        if (!Load(host)) return;
        if (GameUtil.RavoWindowManager.HasPopupView()) Console.WriteLine("game: a popup stands over the market after the start");
        var game = GameObject.FindObjectsOfType<RavoGameView>().FirstOrDefault();
        var scroll = game?.m_GameScrollRect;
        if (scroll == null)
        {
            Console.WriteLine("game: no market view");
            return;
        }
        var floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;
        Console.WriteLine($"game: window {options.Width}x{options.Height}, {floors} floors, frame cap off, {options.Frames} frames a figure");
        for (var i = 0; i < 60 * 60; i++) host.Runtime.Tick(Dt); // every station deep in its managed cycle
        scroll.VerticalNormalizedPosition = 1f;
        for (var i = 0; i < 120; i++) Frame(host);

        var idle = FrameAllocations.Measure(() => Frame(host), 60 * 60, data);
        var clicks = new Clicks(host);
        var interacting = FrameAllocations.Measure(() => Frame(host), 60 * 60, data, clicks.Next);
        Console.WriteLine($"bytes, idle at the top of the market: {idle}");
        if (idle.SteadyPerFrame > 0)
            Console.WriteLine("  what allocated, sampled: " + (AllocationSampler.Sample(() => { for (var i = 0; i < 60 * 60; i++) Frame(host); }) ?? "nothing seen"));
        Console.WriteLine($"bytes, clicking through the upgrade panels of a floor, the elevator and the checkout ({clicks.Done} clicks): {interacting}");

        var still = new Pair();
        var scrolling = new Pair();
        var popup = new Pair();
        var scrollWhole = new List<double>();
        var stillPhases = (Update: new List<double>(), Submission: new List<double>(), Present: new List<double>());
        var renderer = host.Renderer!;
        var position = 1f;
        for (var done = 0; done < options.Frames; done += Block)
        {
            scroll.VerticalNormalizedPosition = position = 1f;
            Frame(host);
            using (var shown = ShownFrame.Take(host))
            {
                Time(still.Game, Block, () => Phases(host, stillPhases));
                still.Note(shown);
                Time(still.Reference, Block, () => ShowReference(shown));
            }
            renderer.ForgetPicture();
            // Down the market and back, a screen and a half a second.
            var step = 0.02f;
            var seen = new List<ShownFrame>();
            Time(scrolling.Game, Block, () =>
            {
                position = Math.Clamp(position - step, 0f, 1f);
                scroll.VerticalNormalizedPosition = position;
                Frame(host);
            }, () => seen.Add(ShownFrame.Take(host)));
            Replay(scrolling, seen);
            renderer.ForgetPicture();
            renderer.KeepsPicture = false;
            Time(scrollWhole, Block, () =>
            {
                position = Math.Clamp(position + step, 0f, 1f);
                scroll.VerticalNormalizedPosition = position;
                Frame(host);
            });
            renderer.KeepsPicture = !options.Msaa;
            scroll.VerticalNormalizedPosition = 1f;
            for (var i = 0; i < 10; i++) Frame(host);
            clicks.OpenFloorPanel();
            Time(popup.Game, PopupFrames, () => Frame(host), () => seen.Add(ShownFrame.Take(host)));
            Replay(popup, seen);
            renderer.ForgetPicture();
            clicks.ClosePanel();
            for (var i = 0; i < 60; i++) Frame(host);
        }
        Report("still market", still);
        Console.WriteLine(Format($"  still market's frame: update {Median(stillPhases.Update):F2} ms, submission {Median(stillPhases.Submission):F2} ms, present {Median(stillPhases.Present):F2} ms; {renderer.Stats.Quads} quads filled, {renderer.Stats.Batches} draw calls, {renderer.Stats.TextureChanges} texture changes, {renderer.Stats.GlyphQuads} glyph quads, {renderer.Stats.FilledShare * 100:F0} % of the window filled again"));
        Report("scrolling market", scrolling);
        Report("popup opening (a floor's upgrade panel, its first half second)", popup);
        Console.WriteLine(Format($"scrolling market, every frame filled whole: median frame {Median(scrollWhole):F2} ms; the scrolling frame x{Median(scrolling.Game) / Median(scrollWhole):F2} of it"));
        Console.WriteLine(Format($"game / on-screen reference: still {still.Ratio:F2}, scrolling {scrolling.Ratio:F2}, popup opening {popup.Ratio:F2}"));

        CheckPicture(host, scroll, clicks, options.ScreenshotDir);
        if (options.ScreenshotDir != null)
        {
            scroll.VerticalNormalizedPosition = 1f;
            for (var i = 0; i < 10; i++) Frame(host);
            Screenshot(host, Path.Combine(options.ScreenshotDir, "game-top.png"));
            clicks.OpenFloorPanel();
            for (var i = 0; i < 60; i++) Frame(host);
            Screenshot(host, Path.Combine(options.ScreenshotDir, "game-popup.png"));
            clicks.ClosePanel();
            for (var i = 0; i < 60; i++) Frame(host);
            scroll.VerticalNormalizedPosition = 0.5f;
            for (var i = 0; i < 10; i++) Frame(host);
            Screenshot(host, Path.Combine(options.ScreenshotDir, "game-middle.png"));
        }
        host.Runtime.SendApplicationQuit();
        DeleteSave(data);
    }

    /// <summary>Removes a data folder <see cref="PrepareSave"/> made.</summary>
    internal static void DeleteSave(string data)
    {
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
    }

    // A save of a market of that many floors, its stations managed and the tutorial done, made by starting the game
    // headless on a fresh data folder (as a first start) and changing the player's state before it quits.
    internal static string? PrepareSave(int floors)
    {
        var data = Path.Combine(Path.GetTempPath(), "ravo-game-bench", Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(DateTime.UtcNow);
        host.Runtime.Background.RunsInline = false;
        GameApp.Start(host.Runtime, new GameOptions { DataDirectory = data, AssetsDirectory = BenchGame.AssetsRoot });
        var clock = Stopwatch.StartNew();
        while (!Loaded() && clock.Elapsed.TotalSeconds < 60)
        {
            host.Step(1, Dt);
            Thread.Sleep(1);
        }
        if (!Loaded())
        {
            Console.WriteLine($"game: the first start did not finish loading ({host.Frames} frames; view {RavoLoadingView.HasInstance}, finished {RavoLoadingView.HasInstance && RavoLoadingView.Instance.FinishInit}, data ready {RavoGameDataController.HasInstance && RavoGameDataController.Instance.IsReady})");
            return null;
        }
        WorldSamples.PrepareState(floors, managers: true, goods: true);
        var users = RavoUserDataController.Instance;
        var checkout = users.GetUserData().CustomerDataModel.CustomerData;
        checkout.CustomersNum = Math.Max(checkout.CustomersNum, 5);
        foreach (var key in Keys(typeof(RavoGuideItemKey))) users.GetUserData().GuideDataModel.SetGuidState(key, GuideState.Complete);
        foreach (var key in Keys(typeof(RavoGuideOnceItemKey))) users.GetUserCommonData().GuideOnceDataModel.SetGuidState(key, GuideState.Complete);
        users.ChangeCash(true, 1e12, -1);
        // Today's calendar reward taken, so no popup stands over the market at the next start.
        users.GetUserCommonData().DailyRewardModel.NextDailyRewardLocalTime = GameUtil.TimeUtils.GetCurrentLocalSeconds() + 2 * 86400;
        RavoGameDataController.Instance.SavePoint();
        host.Runtime.SendApplicationQuit();
        return data;
    }

    private static IEnumerable<string> Keys(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

    private static bool Loaded() => RavoLoadingView.Instance.FinishInit && RavoLoadingView.Instance.m_ContainerObj is { ActiveSelf: false };

    // Through the loading screen at 60 frames a second of game time, drawing every frame as the game does.
    internal static bool Load(DesktopHost host)
    {
        var clock = Stopwatch.StartNew();
        while (!Loaded() && clock.Elapsed.TotalSeconds < 60) Frame(host);
        if (Loaded()) return true;
        Console.WriteLine("game: the loading screen did not finish");
        return false;
    }

    private static void Frame(DesktopHost host)
    {
        host.Update(Dt);
        host.Draw();
        host.Present();
    }

    private static void Phases(DesktopHost host, (List<double> Update, List<double> Submission, List<double> Present) into)
    {
        var sw = Stopwatch.StartNew();
        host.Update(Dt);
        var t1 = sw.Elapsed.TotalMilliseconds;
        host.Draw();
        var t2 = sw.Elapsed.TotalMilliseconds;
        host.Present();
        into.Update.Add(t1);
        into.Submission.Add(t2 - t1);
        into.Present.Add(sw.Elapsed.TotalMilliseconds - t2);
    }

    private static void ShowReference(ShownFrame shown)
    {
        shown.Draw();
        Raylib_cs.Raylib.EndDrawing();
    }

    private static void Replay(Pair pair, List<ShownFrame> seen)
    {
        var i = 0;
        Time(pair.Reference, seen.Count, () => ShowReference(seen[i++]));
        pair.Note(seen[seen.Count / 2]);
        foreach (var s in seen) s.Dispose();
        seen.Clear();
    }

    // Frames timed one by one; what follows each frame (taking what it showed) is left out of its time.
    private static void Time(List<double> into, int frames, Action frame, Action? after = null)
    {
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            into.Add(sw.Elapsed.TotalMilliseconds);
            after?.Invoke();
        }
    }

    // The kept picture checked while the market stands, scrolls, stands again (its first frame among the moments) and a
    // popup opens: at each moment the frame as drawn is compared with the same frame filled whole into the picture, and
    // what the window shows with the picture.
    private static void CheckPicture(DesktopHost host, Engine.UI.ScrollRect scroll, Clicks clicks, string? screenshots)
    {
        var renderer = host.Renderer!;
        if (!renderer.KeepsPicture) return;
        var tallies = new PictureCheck.Moments();
        scroll.VerticalNormalizedPosition = 1f;
        for (var i = 0; i < 30; i++) Frame(host);
        for (var i = 0; i < 100; i++) Check(host, tallies, i % 10 == 9, screenshots, "still-" + i);
        for (var i = 0; i < 100; i++)
        {
            scroll.VerticalNormalizedPosition = 1f - 0.006f * i;
            Check(host, tallies, i % 10 == 9, screenshots, "scroll-" + i);
        }
        for (var i = 0; i < 60; i++) Check(host, tallies, i < 3 || i % 10 == 9, screenshots, "after-scroll-" + i);
        clicks.OpenFloorPanel();
        for (var i = 0; i < 60; i++) Check(host, tallies, i % 5 == 0, screenshots, "popup-" + i);
        clicks.ClosePanel();
        for (var i = 0; i < 60; i++) Check(host, tallies, i % 10 == 0, screenshots, "popup-closing-" + i);
        Console.WriteLine($"kept picture against the same frame filled whole: {tallies}");
    }

    private static void Check(DesktopHost host, PictureCheck.Moments tallies, bool moment, string? screenshots, string name)
    {
        host.Update(Dt);
        if (moment) tallies.Check(host, screenshots, name);
        else host.Draw();
        host.Present();
    }

    private static void Screenshot(DesktopHost host, string path)
    {
        host.Update(Dt);
        host.Draw();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        DesktopHost.SaveScreenshot(path);
        host.Present();
    }

    private static string Format(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }

    private static void Report(string what, Pair p) =>
        Console.WriteLine(Format($"{what}: game {Median(p.Game):F2} ms, on-screen reference {Median(p.Reference):F2} ms ({p.Quads} quads, {p.Texts} text runs on screen): x{p.Ratio:F2}"));

    private sealed class Pair
    {
        public readonly List<double> Game = new(), Reference = new();
        public int Quads, Texts;

        public double Ratio => Median(Game) / Median(Reference);

        public void Note(ShownFrame shown)
        {
            Quads = shown.Quads;
            Texts = shown.TextRuns;
        }
    }

    /// <summary>A player's clicks, as the window would hand them over: on a floor's upgrade button, then the panel's back button, and so on.</summary>
    private sealed class Clicks
    {
        private readonly DesktopHost _host;
        private int _frame;

        public Clicks(DesktopHost host) => _host = host;

        public int Done { get; private set; }

        // Every second a click: a station's upgrade button, then the back button of the panel it opened.
        public void Next()
        {
            var step = _frame++;
            if (step % 60 != 0) return;
            var open = step / 60 % 2 == 0;
            if (!open)
            {
                ClosePanel();
                return;
            }
            var station = step / 120 % 3;
            var button = station switch
            {
                0 => Button<WorkerUpgradeButton>(b => b.CurrentLayer == 1),
                1 => Button<ElevatorUpgradeButton>(_ => true),
                _ => Button<CustomerUpgradeButton>(_ => true),
            };
            Click(button);
        }

        public void OpenFloorPanel() => Click(Button<WorkerUpgradeButton>(b => b.CurrentLayer == 1));

        public void ClosePanel() => Click(GameObject.FindObjectsOfType<RavoStationUpgradeView>().FirstOrDefault()?.m_BtnBack);

        private static Engine.UI.Button? Button<T>(Func<T, bool> which) where T : RavoUpgradeButton =>
            GameObject.FindObjectsOfType<T>().FirstOrDefault(which)?.m_BtnUpgrade;

        private void Click(Engine.UI.Button? button)
        {
            if (button == null || !button.IsActiveAndEnabled) return;
            var at = ((RectTransform)button.Transform).WorldRect.Center;
            _host.Runtime.Input.QueuePointer(new Engine.PointerInput(Engine.PointerAction.Down, at));
            _host.Runtime.Input.QueuePointer(new Engine.PointerInput(Engine.PointerAction.Up, at));
            Done++;
        }
    }
}
