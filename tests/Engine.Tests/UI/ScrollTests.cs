/*
 * Drives a ScrollRect with simulated touches, wheel input and direct property changes, and checks
 * where its content ends up. Each test takes its view from Scroller.Make, whose content can travel
 * 1000 units: AnchoredPosition.Y is 0 at the top and 1000 at the bottom. Input is queued on the
 * host and followed by Step, and RunFor gives springs and throws time to settle before the final
 * position is read.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>
    /// Moves in equal parts with one step per move, so the scroll view sees a gradual drag: 400
    /// units in 5 steps is 80 per frame. The cast to float matters, since integer division would
    /// give 0 for every step but the last.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= steps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
        host.PointerUp(to);
        host.Step();
    }

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Clamped);
        host.Step();
        Drag(host, new Vector2(540, 900), new Vector2(540, 500)); // pull down past the top
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        // Each drag covers 900 units, so three of them ask for far more than the 1000 available
        // and the clamp has to hold. Both end points lie inside the view, which spans 460 to 1460
        // vertically.
        Drag(host, new Vector2(540, 500), new Vector2(540, 1400));
        Drag(host, new Vector2(540, 500), new Vector2(540, 1400));
        Drag(host, new Vector2(540, 500), new Vector2(540, 1400));
        host.RunFor(2);
        Assert.Equal(1000f, content.AnchoredPosition.Y, 2); // 2000 of content in a 1000 view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentReturnsToItsBounds()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Elastic);
        host.Step();
        host.PointerDown(new Vector2(540, 900));
        host.Step();
        host.PointerMove(new Vector2(540, 700));
        host.Step();
        host.PointerMove(new Vector2(540, 500));
        host.Step();
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -400f, -1f); // follows, but damped
        Assert.True(pulled > -400f + 1f);
        host.PointerUp(new Vector2(540, 500));
        host.Step();
        host.RunFor(1.5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        // Compared exactly, so the spring has to bring the velocity to zero and not merely close
        // to it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ViewHiddenMidDragSpringsBackWhenShownAgain()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Elastic);
        host.Step();
        host.PointerDown(new Vector2(540, 900));
        host.Step();
        host.PointerMove(new Vector2(540, 600));
        host.Step();
        Assert.True(scroll.IsDragging);

        // The view is closed while the finger is still down, so the end of the drag never reaches it.
        scroll.GameObject.SetActive(false);
        host.PointerUp(new Vector2(540, 600));
        host.Step();
        scroll.GameObject.SetActive(true);
        // The release came while the view was inactive, so hiding or showing it must have cleared
        // the drag state.
        Assert.False(scroll.IsDragging);
        host.RunFor(1.5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void NormalizedPositionReadsAndMovesTheContent()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Elastic);
        var changes = new List<Vector2>();
        // Subscribed before the first step, because that step reports the starting position.
        scroll.OnValueChanged.AddListener(changes.Add);
        host.Step();
        Assert.Single(changes); // the starting position
        changes.Clear();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1000f, content.AnchoredPosition.Y, 2);
        // Normalized 1 is the top and 0 the bottom, so the offset is (1 - 0.25) * 1000 = 750. The
        // content moves as soon as the property is set, without a step.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(750f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.NormalizedPosition.Y, 3);
        host.Step();
        // Two assignments were made before this step but one notification arrives, carrying the
        // last value.
        Assert.Single(changes);
        Assert.Equal(0.25f, changes[0].Y, 3);
    }

    [Fact]
    public void WheelScrollsAndThrowSlowsDown()
    {
        var host = new HeadlessHost();
        var (scroll, content) = Scroller.Make(host, MovementType.Clamped);
        host.Step();
        host.Scroll(new Vector2(540, 960), -2f); // towards the user: show what lies below
        host.Step();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        scroll.Velocity = new Vector2(0, 500);
        host.Step(30);
        var v = scroll.Velocity.Y;
        // After 30 steps the throw must still be moving yet be slower than its initial 500.
        Assert.InRange(v, 1f, 499f);
        scroll.StopMovement();
        var y = content.AnchoredPosition.Y;
        host.Step(5);
        // Exact equality: after StopMovement not even a small drift is accepted.
        Assert.Equal(y, content.AnchoredPosition.Y);
    }
}
