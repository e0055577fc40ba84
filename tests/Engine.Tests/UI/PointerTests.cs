/*
 * Drives presses, moves and releases through a headless host and checks which handlers respond.
 * The host is stepped after each pointer change so that it is processed before the next one.
 * Button tests collect clicks in a log, the bubbling test records events through a probe
 * component, and the drag test watches a scroll view together with a button inside it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void ClickNeedsDownAndUpOnTheSameTarget()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var log = new List<string>();
        Ui.Button(canvas.Transform, "a", new Vector2(200, 200), new Vector2(100, 100), () => log.Add("a"));
        Ui.Button(canvas.Transform, "b", new Vector2(205, 310), new Vector2(100, 100), () => log.Add("b"));
        host.Tap(new Vector2(200, 200));
        Assert.Equal(new[] { "a" }, log);

        // Press on a, release on b (still close enough to be no drag): nobody clicks.
        host.PointerDown(new Vector2(200, 245));
        // Stepping between press and release makes them two separate inputs. The pointer travels
        // only 11 units, from 245 to 256, so distance does not cancel the click; the release no
        // longer being on the pressed button does.
        host.Step();
        host.PointerUp(new Vector2(200, 256));
        host.Step();
        Assert.Equal(new[] { "a" }, log);

        // A press that wanders past the slop and comes back is no click either.
        host.PointerDown(new Vector2(200, 200));
        host.Step();
        // At y = 240 the pointer has moved 40 units but is still over the button, so the click is
        // lost to the distance alone, even though the release returns to the starting point.
        host.PointerMove(new Vector2(200, 240));
        host.Step();
        host.PointerUp(new Vector2(200, 200));
        host.Step();
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void PressWhoseReleaseWasLostLetsGoWithoutClicking()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var log = new List<string>();
        var a = Ui.Button(canvas.Transform, "a", new Vector2(200, 200), new Vector2(100, 100), () => log.Add("a"));
        Ui.Button(canvas.Transform, "b", new Vector2(200, 500), new Vector2(100, 100), () => log.Add("b"));
        host.PointerDown(new Vector2(200, 200));
        host.Step();
        Assert.True(a.IsPressed);

        // The release over a never arrived (the window lost it); the next press is elsewhere.
        host.PointerDown(new Vector2(200, 500));
        host.Step();
        Assert.False(a.IsPressed);
        host.PointerUp(new Vector2(200, 500));
        host.Step();
        Assert.Equal(new[] { "b" }, log);
    }

    [Fact]
    public void EnterExitAndDownUpReachTheFirstHandlingAncestor()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var parent = Ui.Rect(canvas.Transform, "parent", new Vector2(500, 500), new Vector2(400, 400));
        var probe = parent.GameObject.AddComponent<Probe>();
        // The image has no pointer handlers of its own, so events that hit it must climb to the
        // parent's probe. Exit is expected last, after the release and click.
        var child = Ui.Image(parent, "child", new Vector2(200, 200), new Vector2(100, 100));
        host.PointerDown(child.RectTransform.Position.AsVector2());
        host.Step();
        host.PointerUp(child.RectTransform.Position.AsVector2());
        host.Step();
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, probe.Log);
    }

    [Fact]
    public void DragPastThresholdCancelsTheClickAndScrollsTheView()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Clamped);
        var clicks = 0;
        var item = Ui.Button(content, "item", new Vector2(200, 1400), new Vector2(300, 100), () => clicks++);
        // Runs a step before the item's position is read, since the press is aimed at that
        // position.
        host.Step();
        var start = ((RectTransform)item.Transform).Position.AsVector2();
        host.PointerDown(start);
        host.Step();
        Assert.True(item.IsPressed);
        // Five units is still a press: the button stays held and the view does not drag.
        host.PointerMove(start + new Vector2(0, 5));
        host.Step();
        Assert.False(scroll.IsDragging);
        host.PointerMove(start + new Vector2(0, 20)); // past the threshold: the drag begins here
        host.Step();
        host.PointerMove(start + new Vector2(0, 100));
        host.Step();
        Assert.True(scroll.IsDragging);
        Assert.False(item.IsPressed);
        // Scrolling counts from where the drag began, not from the press: 100 - 20 = 80. Without
        // the intermediate move to 20 the expected distance would differ.
        Assert.Equal(80f, content.AnchoredPosition.Y - Scroller.TopY, 1);
        host.PointerUp(start + new Vector2(0, 100));
        host.Step();
        Assert.Equal(0, clicks);
        Assert.True(scroll.Velocity.Y > 0); // thrown upwards, keeps moving a little
    }

    /// <summary>
    /// Appends a word per event, so the log holds both which events arrived and their order.
    /// </summary>
    private sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();

        public void OnPointerDown(PointerEventData data) => Log.Add("down");

        public void OnPointerUp(PointerEventData data) => Log.Add("up");

        public void OnPointerClick(PointerEventData data) => Log.Add("click");

        public void OnPointerEnter(PointerEventData data) => Log.Add("enter");

        public void OnPointerExit(PointerEventData data) => Log.Add("exit");
    }
}

/// <summary>
/// Drops z so that a transform's position can be passed as a pointer position.
/// </summary>
internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
