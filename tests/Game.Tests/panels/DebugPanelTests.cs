/*
 * Checks two debugging panels: the console that collects log lines and the cheat view shown as a
 * popup. Console cases build a bare GameWorld, switch the debug-panel seam on and attach, then
 * write through Log and read either Entries, the stored lines, or the rows drawn from them. The
 * cheat cases boot a full game to the market and clear away the client's debug page before the
 * view opens, because the view's extra button depends on whether that page exists. Sounds are read
 * with the helpers of CareerTests.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoView;

namespace Game.Tests.Panels;

public sealed class DebugPanelTests
{
    /// <summary>
    /// The seam is switched on before Attach, whose result is taken as non-null here. The step
    /// gives the console a frame before a case uses it.
    /// </summary>
    private static DebugGUI Console(GameWorld w)
    {
        Game.GameRoot.Current.Seams.DebugPanels = true;
        var console = DebugGUI.Attach()!;
        w.Host.Step();
        return console;
    }

    /// <summary>
    /// Steps first, so that the rows reflect the latest entries and filters, then leaves out
    /// children that are no longer alive.
    /// </summary>
    private static IReadOnlyList<Text> Drawn(DebugGUI console, GameWorld w)
    {
        w.Host.Step();
        var lines = GameObject.Find("DebugGUICanvas")!.Transform.Find("Window/Lines/Content")!;
        return lines.Children.Where(c => c.GameObject.IsAlive).Select(c => c.GameObject.GetComponent<Text>()!).ToList();
    }

    [Fact]
    public void TheFirstErrorOpensTheConsoleEvenAfterItWasClosed()
    {
        using var w = new GameWorld();
        var console = Console(w);
        Log.Info("plain");
        Log.Warn("careful");
        // Plain lines and warnings are stored without opening the window.
        Assert.False(console.IsVisible);
        Log.Error("broken");
        Assert.True(console.IsVisible);
        console.Close();
        Log.Warn("careful again");
        Assert.False(console.IsVisible);
        Log.Exception(new InvalidOperationException("boom"), "test");
        Assert.True(console.IsVisible);
        // Closing the window does not stop the collecting: plain, careful, broken, careful again
        // and the exception make five.
        Assert.Equal(5, console.Entries.Count);
    }

    [Fact]
    public void AFilterHidesItsLinesButKeepsThemAndTheyComeBack()
    {
        using var w = new GameWorld();
        var console = Console(w);
        console.Open();
        Log.Info("a plain line");
        Log.Warn("a warning");
        Log.Error("an error");
        var drawn = Drawn(console, w);
        // Only the last three rows are compared, in the order they were logged, so rows from
        // before do not matter.
        Assert.Equal(new[] { Color.White, Color.Yellow, Color.Red }, drawn.TakeLast(3).Select(t => t.Color));
        var toggles = GameObject.Find("DebugGUICanvas")!.GetComponentsInChildren<Toggle>(true);
        var logToggle = toggles.Single(t => t.GameObject.Name == "Log");
        logToggle.IsOn = false;
        Assert.DoesNotContain(Drawn(console, w), t => t.Value == "a plain line");
        // The filter touches only what is drawn; the entry stays stored, and that is what lets its
        // row return below.
        Assert.Contains(console.Entries, e => e.Content == "a plain line");
        logToggle.IsOn = true;
        Assert.Contains(Drawn(console, w), t => t.Value == "a plain line");
        toggles.Single(t => t.GameObject.Name == "Error").IsOn = false;
        Assert.DoesNotContain(Drawn(console, w), t => t.Color == Color.Red);
    }

    [Fact]
    public void TheConsoleMadeAheadStaysUnseenAndTakesNoLinesUntilItIsPutInPlaceThenLooksAsOneMadeThere()
    {
        using var plain = new GameWorld();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        DebugGUI.Attach();
        plain.Host.Step();
        // A console attached directly gives the reference for the comparison at the end: where its
        // title is drawn, how large and how bold.
        var placed = plain.Host.Renderer.Texts.Single(t => t.Text == "Console");

        using var w = new GameWorld();
        var faces = new AskedFaces();
        // The measuring service is replaced before Prepare is called, so that a font requested
        // ahead is recorded.
        w.Host.Runtime.Services.Set<Engine.Rendering.IFontMetrics>(faces);
        Game.GameRoot.Current.Seams.DebugPanels = false;
        DebugGUI.Prepare();
        // With the seam off, Prepare makes no canvas and requests no font.
        Assert.Null(GameObject.Find("DebugGUICanvas"));
        Assert.Empty(faces.Asked);

        Game.GameRoot.Current.Seams.DebugPanels = true;
        DebugGUI.Prepare();
        DebugGUI.Prepare();
        w.Host.Step();
        // Prepare ran twice with the seam on, yet the font was requested once: the second call
        // adds nothing.
        Assert.Equal(new[] { ((float)DebugGUI.DefaultFontSize, false) }, faces.Asked);
        Assert.DoesNotContain(w.Host.Renderer.Texts, t => t.Text == "Console");
        Log.Error("before the console is in place");

        var console = DebugGUI.Attach()!;
        // Attach leaves a single console in the scene, the one it returned. The error logged
        // before it was in place is neither stored nor opens the window.
        Assert.Same(console, GameObject.FindObjectsOfType<DebugGUI>().Single());
        Assert.Empty(console.Entries);
        Assert.False(console.IsVisible);
        Log.Info("in place");
        Assert.Equal("in place", console.Entries.Single().Content);
        w.Host.Step();
        var shown = w.Host.Renderer.Texts.Single(t => t.Text == "Console");
        Assert.Equal((placed.Matrix, placed.LocalTopLeft, placed.FontSize, placed.Bold), (shown.Matrix, shown.LocalTopLeft, shown.FontSize, shown.Bold));
        Assert.Single(GameObject.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == "DebugGUICanvas");
    }

    // Measures as the headless host does and notes the text asked for ahead.
    private sealed class AskedFaces : Engine.Rendering.IFontMetrics
    {
        private readonly Engine.Rendering.ApproximateFontMetrics _measure = new();

        public List<(float Size, bool Bold)> Asked { get; } = new();

        public float MeasureWidth(string text, float fontSize, bool bold) => _measure.MeasureWidth(text, fontSize, bold);

        public float LineHeight(float fontSize) => _measure.LineHeight(fontSize);

        /// <summary>
        /// Only notes the request. The list keeps repeats, so a font asked for twice would show up
        /// as two entries.
        /// </summary>
        public void MakeAhead(float fontSize, bool bold) => Asked.Add((fontSize, bold));
    }

    [Fact]
    public void TheConsoleKeepsOnlyTheNewestLinesAndTakesLinesFromOtherThreads()
    {
        using var w = new GameWorld();
        var console = Console(w);
        for (var i = 0; i < DebugGUI.MaxEntries + 50; i++) Log.Info("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var network = new Thread(() => Log.Warn("from the network"));
        network.Start();
        // Waits for the thread to end, so that its line is in before the entries are read.
        network.Join();
        var entries = console.Entries;
        Assert.Equal(DebugGUI.MaxEntries, entries.Count);
        Assert.Equal("line 51", entries[0].Content);
        Assert.Equal("from the network", entries[^1].Content);
        console.Clear();
        Assert.Empty(console.Entries);
        GameObject.Destroy(console.GameObject);
        w.Host.Step();
        // Logging once the console is destroyed must neither throw nor bring its canvas back.
        Log.Info("after the console is gone");
        Assert.Null(GameObject.Find("DebugGUICanvas"));
    }

    [Fact]
    public void TheCheatsCreditOnlyTheCurrentContinentAndOnlyCloseMakesASound()
    {
        using var g = CareerTests.Market();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        RavoPanelTemplates.Register();
        WithoutClientDebugPage(g);
        // A known amount in another area, to show that the cheat leaves it alone.
        g.A.CashList[1] = 77;
        var cash = g.A.GetCurrentCash();
        var diamonds = g.A.SuperCash;
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DEBUGVIEW)!.GetComponent<RavoDebugView>()!;
        g.Step();
        // No client page exists at this point, so the button that would show and hide it is
        // inactive.
        Assert.False(view.m_BtnCloseDebug!.GameObject.ActiveSelf);
        var mark = CareerTests.Mark();
        view.m_BtnAddCash!.OnClick.Invoke();
        view.m_BtnAddSuperCash!.OnClick.Invoke();
        Assert.Equal(cash + RavoDebugView.CheatCash, g.A.GetCurrentCash());
        Assert.Equal(77, g.A.CashList[1]);
        Assert.Equal(diamonds + RavoDebugView.CheatDiamonds, g.A.SuperCash);
        // Neither cheat button makes the click sound. The same mark is used again after closing,
        // so a click found then comes from the close button.
        Assert.DoesNotContain(RavoAudioNames.RAVO_AUDIONAME_BUTTON, CareerTests.Played(mark));
        view.m_BtnClose!.OnClick.Invoke();
        g.Run(1);
        Assert.Contains(RavoAudioNames.RAVO_AUDIONAME_BUTTON, CareerTests.Played(mark));
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_DEBUGVIEW));
    }

    [Fact]
    public void WithTheClientDebugPageTheButtonShowsAndHidesItsFirstChild()
    {
        using var g = CareerTests.Market();
        Game.GameRoot.Current.Seams.DebugPanels = true;
        RavoPanelTemplates.Register();
        WithoutClientDebugPage(g);
        // The page and its child are made before the view opens, since the button's visibility and
        // first label are checked right after that.
        var page = new GameObject(RavoDebugView.ClientDebugObjectName);
        var child = new GameObject("Page", page.Transform);
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DEBUGVIEW)!.GetComponent<RavoDebugView>()!;
        var button = view.m_BtnCloseDebug!;
        var label = button.GameObject.GetComponentInChildren<Text>()!;
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Equal("Hide Debug", label.Value);
        button.OnClick.Invoke();
        // The press switches the page's child, and the label then names what the next press will
        // do.
        Assert.False(child.ActiveSelf);
        Assert.Equal("Show Debug", label.Value);
        button.OnClick.Invoke();
        Assert.True(child.ActiveSelf);
        Assert.Equal("Hide Debug", label.Value);
    }

    // Debug builds make the client's own debug page at set-up; these cases set up the page themselves.
    private static void WithoutClientDebugPage(GameBoot g)
    {
        // Repeats until no page is found by that name. Renaming first takes the object out of the
        // search, so the loop moves on even if a destroyed object can still be found until the
        // next step.
        while (GameObject.Find(RavoDebugView.ClientDebugObjectName) is { } page)
        {
            page.Name = "gone";
            GameObject.Destroy(page);
        }

        g.Step();
    }
}
