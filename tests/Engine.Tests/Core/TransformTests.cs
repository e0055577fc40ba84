/*
 * Checks transform arithmetic in both directions: local values composed into world positions, and
 * world positions turned back into local ones. The UI tests add anchors, pivots and stretching,
 * where a child's rectangle depends on its parent's size. Each test builds a small hierarchy and
 * compares it with figures worked out by hand.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void WorldPositionComposesParentScaleRotationAndTranslation()
    {
        // The host is not used again, but creating it makes its runtime current, and the objects
        // below are created in the current runtime.
        _ = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotationZ = 90;
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Scale, then rotate, then translate: (10, 0) doubles to (20, 0), turns by 90 degrees to
        // (0, 20) and moves by (100, 50) to (100, 70).
        var p = child.Transform.Position;
        Assert.Equal(100, p.X, 3);
        Assert.Equal(70, p.Y, 3);

        // Setting the world position must undo the parent's transform: the local position becomes
        // (-25, 50), which composes back to the origin.
        child.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(0, child.Transform.Position.X, 3);
        Assert.Equal(0, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void SetParentKeepsTheWorldPositionWhenAsked()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(300, 400, 0);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(10, 10, 0);
        // Keeping the world position rewrites the local one to (10 - 300, 10 - 400), which is
        // (-290, -390).
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(10, 10, 0), b.Transform.Position);
        // Without keeping it, the local value is left as it is and becomes the world position, so
        // this also reveals the value stored above.
        b.Transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(new Vector3(-290, -390, 0), b.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 500f, 1000f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]               // bottom-left corner
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 20f, 1970f)]        // top-left with offset
    public void RectTransformPlacesItsPivotRelativeToTheAnchors(
        float ax, float ay, float px, float py, float x, float y, float expectX, float expectY)
    {
        _ = new HeadlessHost();
        var parent = GameObject.CreateUI("parent");
        // A pivot at the lower left puts the parent's rectangle at 0 to 1000 by 0 to 2000, so
        // anchor fractions turn directly into world coordinates.
        parent.RectTransform.Pivot = Vector2.Zero;
        parent.RectTransform.SizeDelta = new Vector2(1000, 2000);
        var child = GameObject.CreateUI("child", parent.Transform);
        // Equal minimum and maximum anchors form a single point. In the third row (0, 1) is (0,
        // 2000), and the offset (20, -30) gives (20, 1970).
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(ax, ay);
        child.RectTransform.Pivot = new Vector2(px, py);
        child.RectTransform.AnchoredPosition = new Vector2(x, y);
        var world = child.Transform.Position;
        Assert.Equal(expectX, world.X, 3);
        Assert.Equal(expectY, world.Y, 3);
    }

    [Fact]
    public void StretchedChildFollowsItsParentsSize()
    {
        _ = new HeadlessHost();
        var parent = GameObject.CreateUI("parent");
        parent.RectTransform.SizeDelta = new Vector2(400, 200);
        var child = GameObject.CreateUI("child", parent.Transform);
        // Insets run left, bottom, right, top: the width is 400 - 10 - 30 = 360 and the height 200
        // - 20 - 40 = 140.
        child.RectTransform.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(360, 140), child.RectTransform.Size);
        parent.RectTransform.SizeDelta = new Vector2(800, 200);
        // The insets stay fixed while the parent grows, so the width becomes 800 - 40 = 760
        // without touching the child.
        Assert.Equal(new Vector2(760, 140), child.RectTransform.Size);
        var corners = new Vector3[4];
        child.RectTransform.GetWorldCorners(corners);
        Assert.Equal(-390, corners[0].X, 3); // parent's left edge at -400, inset 10
        // Corner 0 is the lower left: the parent's bottom edge is at -100, and the inset of 20
        // lifts it to -80.
        Assert.Equal(-80, corners[0].Y, 3);
    }

    [Theory]
    [InlineData(0f, 450f, 450f, 200f, 100f)]
    [InlineData(90f, 500f, 400f, 100f, 200f)]
    [InlineData(45f, 443.93f, 393.93f, 212.13f, 212.13f)]
    public void WorldRectBoundsTheRotatedCorners(float degrees, float x, float y, float w, float h)
    {
        _ = new HeadlessHost();
        var go = GameObject.CreateUI("r");
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // The pivot is the centre, so turning the object later leaves this point in place.
        go.Transform.Position = new Vector3(550, 500, 0);
        go.Transform.LocalRotationZ = degrees;
        // The rectangle is the upright box around the turned corners. At 45 degrees both sides are
        // (200 + 100) × 0.7071 = 212.13, so X is 550 - 106.07 = 443.93. At 90 degrees width and
        // height swap.
        var r = go.RectTransform.WorldRect;
        Assert.Equal(x, r.X, 1);
        Assert.Equal(y, r.Y, 1);
        Assert.Equal(w, r.Width, 1);
        Assert.Equal(h, r.Height, 1);
    }
}
