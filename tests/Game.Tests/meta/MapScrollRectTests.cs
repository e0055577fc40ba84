using System.Numerics;
using Engine;
using Engine.UI;
using RavoView;

namespace Game.Tests.Meta;

/// <summary>The unused map scroll view on a full-screen viewport with a 4000x3000 map: one finger pans, two zoom.</summary>
public sealed class MapScrollRectTests
{
    private static readonly Vector2 ScreenCentre = new(540, 960);

    private sealed class FingerScrollRect : MapScrollRect
    {
        public List<Vector2> Fingers { get; } = new();

        protected override void ReadTouches(List<Vector2> touches) => touches.AddRange(Fingers);
    }

    private sealed class Map
    {
        public Map()
        {
            (Host, Scroll, Content) = MapViewport.Build<FingerScrollRect>();
            Scroll.Inertia = false;
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public FingerScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public List<Vector2> Fingers => Scroll.Fingers;
        public float Zoom => Content.LocalScale.X;
        // Where the map lies on screen, whatever its pivot.
        public Vector2 Position => new(Content.WorldRect.XMin, Content.WorldRect.YMin);

        public Vector2 MapPoint(Vector2 screen) => Content.InverseTransformPoint2(screen) - Content.Rect.Min;

        public Vector2 ScreenPoint(Vector2 mapPoint) => Content.TransformPoint2(mapPoint + Content.Rect.Min);

        // Two fingers about the centre, the given spread apart, for one frame.
        public void Spread(float spread)
        {
            Fingers.Clear();
            Fingers.Add(ScreenCentre - new Vector2(spread / 2, 0));
            Fingers.Add(ScreenCentre + new Vector2(spread / 2, 0));
            Host.Step();
        }
    }

    [Theory]
    // Spreads in turn: the zoom grows by the change over the map's width (4000), within 1 to 3.
    [InlineData(new[] { 200f, 2200f }, 1.5f)]
    [InlineData(new[] { 200f, 4200f, 8200f, 12200f }, 3f)]
    [InlineData(new[] { 200f, 2200f, 200f, 100f }, 1f)]
    [InlineData(new[] { 200f, 200f }, 1f)]
    public void TwoFingersZoomByTheChangeOfTheirSpreadAgainstTheMapsWidth(float[] spreads, float zoom)
    {
        var map = new Map();
        foreach (var s in spreads) map.Spread(s);
        Assert.Equal(zoom, map.Zoom, 3);
        var covered = map.Content.WorldRect;
        Assert.True(covered.XMin <= 0.01f && covered.XMax >= 1079.99f && covered.YMin <= 0.01f && covered.YMax >= 1919.99f, covered.ToString());
    }

    [Fact]
    public void TheMapZoomsAboutThePointBetweenTheFingers()
    {
        var map = new Map();
        var between = ScreenCentre + new Vector2(200, 300);
        var under = map.MapPoint(between);
        map.Fingers.AddRange(new[] { between - new Vector2(100, 0), between + new Vector2(100, 0) });
        map.Host.Step();
        map.Fingers[0] = between - new Vector2(1100, 0);
        map.Fingers[1] = between + new Vector2(1100, 0);
        map.Host.Step();
        Assert.Equal(1.5f, map.Zoom, 3);
        var after = map.ScreenPoint(under);
        Assert.Equal(between.X, after.X, 1);
        Assert.Equal(between.Y, after.Y, 1);
    }

    [Fact]
    public void OneFingerPansTwoHoldThePanAndTheFingerLeftPansOnFromWhereItIs()
    {
        var map = new Map();
        map.Fingers.Add(ScreenCentre);
        map.Host.PointerDown(ScreenCentre);
        map.Host.Step();
        // The drag begins with the first move.
        map.Fingers[0] = ScreenCentre + new Vector2(-100, 0);
        map.Host.PointerMove(map.Fingers[0]);
        map.Host.Step();
        var begun = map.Position;
        map.Fingers[0] = ScreenCentre + new Vector2(-200, 0);
        map.Host.PointerMove(map.Fingers[0]);
        map.Host.Step();
        Assert.Equal(begun.X - 100, map.Position.X, 2);

        // A second finger lands beside it, at the same spread as it moves: no zoom, and the drag moves nothing.
        map.Fingers.Add(map.Fingers[0] + new Vector2(300, 0));
        map.Host.Step();
        var held = map.Position;
        for (var i = 1; i <= 2; i++)
        {
            map.Fingers[0] = ScreenCentre + new Vector2(-200 - 100 * i, 0);
            map.Fingers[1] = map.Fingers[0] + new Vector2(300, 0);
            map.Host.PointerMove(map.Fingers[0]);
            map.Host.Step();
        }
        Assert.Equal(held, map.Position);
        Assert.Equal(1f, map.Zoom, 3);

        // The second finger lifts: the first pans on from where it stands, without a jump.
        map.Fingers.RemoveAt(1);
        map.Host.Step();
        Assert.Equal(held, map.Position);
        map.Fingers[0] += new Vector2(-150, 0);
        map.Host.PointerMove(map.Fingers[0]);
        map.Host.Step();
        Assert.Equal(held.X - 150, map.Position.X, 2);
        map.Host.PointerUp(map.Fingers[0]);
        map.Fingers.Clear();
        map.Host.Step();
    }
}
