/*
 * Checks how pointer and key input given to a headless host reaches buttons and behaviours.
 * MakeButton builds a canvas with one clickable image; the tests then feed in taps, presses,
 * releases or keys and count clicks after stepping. Key tests use small watcher behaviours that
 * note once per frame what Input reports, so the list shows in which frame a key was seen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Core;

public class HostInputTests
{
    /// <summary>
    /// Puts the button from at to at + size: (100, 100) with size (200, 100) covers the tap at
    /// (150, 150) but not one at (500, 500). A higher order lifts its canvas above others.
    /// </summary>
    private static Button MakeButton(Vector2 at, Vector2 size, int order = 0)
    {
        var root = GameObject.CreateUI("canvas" + order);
        root.AddComponent<Canvas>().SortingOrder = order;
        root.AddComponent<CanvasScaler>();
        var go = GameObject.CreateUI("button", root.Transform);
        go.RectTransform.Place(Vector2.Zero, at, size, Vector2.Zero);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    [Fact]
    public void ATapOnAButtonClicksIt()
    {
        var host = new HeadlessHost();
        var button = MakeButton(new Vector2(100, 100), new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        host.Tap(new Vector2(150, 150));
        Assert.Equal(1, clicks);
        host.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressAndAReleaseInOneFrameAreOneClick()
    {
        var host = new HeadlessHost();
        var button = MakeButton(new Vector2(100, 100), new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        // Both events arrive before any frame runs, so the press must not be lost just because the
        // pointer is already up when the frame looks.
        host.PointerDown(new Vector2(150, 150));
        host.PointerUp(new Vector2(150, 150));
        host.Step();
        Assert.Equal(1, clicks);
        Assert.False(host.Runtime.Input.PointerHeld);
        // A further frame without input must not repeat the click.
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressOnOneTargetAndReleaseElsewhereIsNoClick()
    {
        var host = new HeadlessHost();
        var button = MakeButton(new Vector2(100, 100), new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.PointerDown(new Vector2(150, 150));
        // Stepping between press and release makes the held state visible. The release at (600,
        // 600) lies outside the button, so it ends the press without a click.
        host.Step();
        Assert.True(button.IsPressed);
        host.PointerUp(new Vector2(600, 600));
        host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheHigherCanvasTakesTheTouch()
    {
        var host = new HeadlessHost();
        // The two rectangles are identical, so the sorting order alone decides. The single hit
        // also shows that the touch does not pass through to the lower button.
        var low = MakeButton(new Vector2(0, 0), new Vector2(400, 400), order: 10);
        var high = MakeButton(new Vector2(0, 0), new Vector2(400, 400), order: 60);
        var hits = new List<string>();
        low.OnClick.AddListener(() => hits.Add("low"));
        high.OnClick.AddListener(() => hits.Add("high"));
        host.Step();
        host.Tap(new Vector2(10, 10));
        Assert.Equal(new[] { "high" }, hits);
    }

    [Fact]
    public void EscapeIsSeenForOneFrame()
    {
        var host = new HeadlessHost();
        var seen = new List<bool>();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        // Set before the first step so that the first Update already writes to this list. One
        // frame runs before the key and two after, giving false, true, false.
        watcher.Seen = seen;
        host.Step();
        host.PressKey(KeyCode.Escape);
        host.Step(2);
        Assert.Equal(new[] { false, true, false }, seen);
    }

    /// <summary>
    /// The chord needs exactly Control and Shift: an added Alt spoils it just as a missing Shift
    /// does. The plain query ignores modifiers and sees the key in all four cases.
    /// </summary>
    [Theory]
    [InlineData(KeyModifiers.Control | KeyModifiers.Shift, true)]
    [InlineData(KeyModifiers.Control, false)]
    [InlineData(KeyModifiers.Control | KeyModifiers.Shift | KeyModifiers.Alt, false)]
    [InlineData(KeyModifiers.None, false)]
    public void AChordIsItsKeyWithExactlyItsModifiers(KeyModifiers held, bool chord)
    {
        var host = new HeadlessHost();
        var seen = new List<(bool Plain, bool Chord)>();
        new GameObject("w").AddComponent<ChordWatcher>().Seen = seen;
        host.Step();
        host.PressKey(KeyCode.D, held);
        host.Step(2);
        Assert.Equal(new[] { (false, false), (true, chord), (false, false) }, seen);
    }

    private sealed class ChordWatcher : Behaviour
    {
        public List<(bool Plain, bool Chord)> Seen = new();

        /// <summary>
        /// Asks both questions in the same Update, so each entry compares them for one and the same
        /// frame.
        /// </summary>
        protected internal override void Update() =>
            Seen.Add((Input.GetKeyDown(KeyCode.D), Input.GetKeyDown(KeyCode.D, KeyModifiers.Control | KeyModifiers.Shift)));
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<bool> Seen = new();

        protected internal override void Update() => Seen.Add(Input.GetKeyDown(KeyCode.Escape));
    }

    [Fact]
    public void TheBootCanvasDrawsIntoTheRecordingRenderer()
    {
        var host = new HeadlessHost();
        var root = GameObject.CreateUI("c");
        root.AddComponent<Canvas>();
        var label = GameObject.CreateUI("t", root.Transform).AddComponent<Text>();
        label.Value = "hello";
        host.Step();
        Assert.Contains(host.Renderer.Texts, r => r.Text == "hello");
    }
}
