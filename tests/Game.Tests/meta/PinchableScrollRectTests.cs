using System.Numerics;
using Engine;
using Engine.UI;
using RavoController;
using RavoView;

namespace Game.Tests.Meta;

/// <summary>The map's scroll view on a full-screen viewport with a 4000x3000 map: start place, wheel zoom, drag, pinch.</summary>
public sealed class PinchableScrollRectTests
{
    private static readonly Vector2 ScreenCentre = new(540, 960);

    /// <summary>A scroll view whose fingers the test sets; the mouse still drives the drags.</summary>
    private sealed class TwoFingerScrollRect : PinchableScrollRect
    {
        public List<Vector2> Fingers { get; } = new();

        protected override void ReadTouches(List<Vector2> touches) => touches.AddRange(Fingers);
    }

    private sealed class Map
    {
        public Map(int market, bool fingers = false)
        {
            (Host, Scroll, Content) = fingers ? MapViewport.Build<TwoFingerScrollRect>() : MapViewport.Build<PinchableScrollRect>();
            // Read on the first frame, where the map starts.
            RavoUserDataController.Instance.GetUserCommonData().CurrentIndex = market;
            Scroll.OnScaleChanged += Scales.Add;
        }

        public HeadlessHost Host { get; }
        public PinchableScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public List<Vector3> Scales { get; } = new();

        public Vector2 Position => new(Content.LocalPosition.X, Content.LocalPosition.Y);

        /// <summary>A place on the map picture (from its lower-left corner, unscaled), whatever the pivot.</summary>
        public Vector2 MapPoint(Vector2 screen) => Content.InverseTransformPoint2(screen) - Content.Rect.Min;

        public Vector2 ScreenPoint(Vector2 mapPoint) => Content.TransformPoint2(mapPoint + Content.Rect.Min);

        /// <summary>Press, move in steps, and (unless held) release.</summary>
        public void Drag(Vector2 from, Vector2 to, bool release = true)
        {
            Host.PointerDown(from);
            Host.Step();
            for (var i = 1; i <= 4; i++)
            {
                Host.PointerMove(Vector2.Lerp(from, to, i / 4f));
                Host.Step();
            }
            if (!release) return;
            Host.PointerUp(to);
            Host.Step();
        }

        /// <summary>The map's edges are at or outside the viewport's edges.</summary>
        public void AssertCoversTheView()
        {
            var map = Content.WorldRect;
            Assert.True(map.XMin <= 0.01f && map.XMax >= 1079.99f && map.YMin <= 0.01f && map.YMax >= 1919.99f, map.ToString());
        }
    }

    [Theory]
    [InlineData(1, 0, -420)]
    [InlineData(2, -180, -420)]
    [InlineData(4, 200, -420)]
    [InlineData(5, -50, -420)]
    [InlineData(6, -1000, -420)]
    [InlineData(10, -1000, -420)]
    [InlineData(11, -2000, -420)]
    [InlineData(15, -2000, -420)]
    [InlineData(16, -3000, -420)]
    [InlineData(20, -3000, -420)]
    public void EveryMarketHasAStartPositionOneContinentPerMapWidth(int market, float x, float y) =>
        Assert.Equal(new Vector2(x, y), PinchableScrollRect.CityCenter(market));

    [Fact]
    public void EveryMarket1To20OpensAtItsStartPositionKeptOnTheMapAtTheStartZoom()
    {
        for (var market = 1; market <= 20; market++)
        {
            var map = new Map(market);
            map.Host.Step();
            var start = PinchableScrollRect.CityCenter(market);
            // 4000 x 1.47 wide in a 1080 view: the pivot may sit at most 2400 from the centre.
            var expected = new Vector2(Math.Clamp(start.X, -2400f, 2400f), start.Y);
            Assert.Equal(expected.X, map.Position.X, 2);
            Assert.Equal(expected.Y, map.Position.Y, 2);
            Assert.Equal(new Vector3(1.47f), map.Content.LocalScale);
            Assert.Equal(new[] { new Vector3(1.47f) }, map.Scales);
            map.AssertCoversTheView();
        }
    }

    [Theory]
    [InlineData(new[] { 1f }, 1.617f, 2)]
    [InlineData(new[] { -1f }, 1.323f, 2)]
    [InlineData(new[] { 10f }, 2.2f, 2)] // doubled: stops at the top
    [InlineData(new[] { -5f }, 1f, 2)] // halved: stops at the bottom
    [InlineData(new[] { 10f, 1f }, 2.2f, 2)] // at the top: no change, no event
    [InlineData(new[] { 10f, -1f }, 1.98f, 3)] // from the top it zooms down again at once
    [InlineData(new[] { 3f, 3f, 3f }, 2.2f, 3)]
    public void TheWheelZoomsWithinItsRange(float[] notches, float zoom, int scaleEvents)
    {
        var map = new Map(1);
        map.Host.Step();
        foreach (var n in notches)
        {
            map.Host.Scroll(ScreenCentre + new Vector2(120, 200), n);
            map.Host.Step();
        }
        Assert.Equal(zoom, map.Scroll.CurrentZoom, 3);
        Assert.Equal(zoom, map.Content.LocalScale.X, 3);
        Assert.Equal(scaleEvents, map.Scales.Count);
        map.AssertCoversTheView();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheWheelScalesAboutTheMouseAndDoesNotPan(float notches)
    {
        var map = new Map(1);
        map.Host.Step();
        var mouse = new Vector2(760, 1300);
        var underMouse = map.MapPoint(mouse);
        var unrelated = map.MapPoint(new Vector2(100, 100));
        map.Host.Scroll(mouse, notches);
        map.Host.Step(3);

        var after = map.ScreenPoint(underMouse);
        Assert.Equal(mouse.X, after.X, 2);
        Assert.Equal(mouse.Y, after.Y, 2);
        // Any other map point moved only by the change of scale about the mouse.
        var ratio = map.Scroll.CurrentZoom / 1.47f;
        var expected = mouse + (new Vector2(100, 100) - mouse) * ratio;
        var moved = map.ScreenPoint(unrelated);
        Assert.Equal(expected.X, moved.X, 1);
        Assert.Equal(expected.Y, moved.Y, 1);
    }

    [Fact]
    public void DraggingPansTheMapAndKeepsItOverTheView()
    {
        var map = new Map(1);
        map.Host.Step();
        var before = map.Position;
        map.Drag(ScreenCentre, ScreenCentre + new Vector2(-400, 200), release: false);
        // The drag begins with the first move, a quarter of the way.
        Assert.Equal(before.X - 300, map.Position.X, 2);
        Assert.Equal(before.Y + 150, map.Position.Y, 2);
        Assert.Equal(1.47f, map.Scroll.CurrentZoom, 3);

        map.Host.PointerUp(ScreenCentre + new Vector2(-400, 200));
        map.Host.Step();
        map.Host.RunFor(3);
        Assert.Equal(Vector2.Zero, map.Scroll.Velocity);
        Assert.True(map.Position.X < before.X - 300, "a throw carries on the way it was dragged");

        // Far past the left edge: the map stops with its right edge at the view's.
        for (var i = 0; i < 6; i++) map.Drag(ScreenCentre + new Vector2(400, 0), ScreenCentre + new Vector2(-400, 0));
        map.Host.RunFor(3);
        map.AssertCoversTheView();
        Assert.Equal(1080f, map.Content.WorldRect.XMax, 1);
    }

    [Fact]
    public void APinchZoomsWithinRangeAndBlocksPanningUntilEveryFingerIsUp()
    {
        var map = new Map(1, fingers: true);
        var fingers = ((TwoFingerScrollRect)map.Scroll).Fingers;
        map.Host.Step();

        fingers.AddRange(new[] { ScreenCentre - new Vector2(100, 0), ScreenCentre + new Vector2(100, 0) });
        map.Host.Step();
        fingers[0] = ScreenCentre - new Vector2(300, 0);
        fingers[1] = ScreenCentre + new Vector2(300, 0);
        map.Host.Step();
        Assert.Equal(2.2f, map.Scroll.CurrentZoom, 3); // three times the spread, stopped at the top

        fingers.RemoveAt(1);
        var held = map.Position;
        map.Drag(ScreenCentre, ScreenCentre + new Vector2(200, 0));
        Assert.Equal(held, map.Position);

        fingers.Clear();
        map.Host.Step();
        map.Drag(ScreenCentre, ScreenCentre + new Vector2(200, 0), release: false);
        Assert.Equal(held.X + 150, map.Position.X, 2);

        // A new pinch at the top zooms from there.
        fingers.AddRange(new[] { ScreenCentre - new Vector2(200, 0), ScreenCentre + new Vector2(200, 0) });
        map.Host.Step();
        fingers[0] = ScreenCentre - new Vector2(100, 0);
        fingers[1] = ScreenCentre + new Vector2(100, 0);
        map.Host.Step();
        Assert.Equal(1.1f, map.Scroll.CurrentZoom, 3);
    }
}
