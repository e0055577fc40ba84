/*
 * Checks how a canvas picks its scale for a screen size and which graphic lies topmost at a screen
 * point. The tests create a HeadlessHost first, build a scene through the Ui helpers, and then
 * query CanvasSystem for the host's runtime or tap through the host. The helpers take no host, so
 * the host has to exist before the scene is built. Several tests change a property between two
 * queries at the same point, so the difference in the answer comes from that property alone.
 * HoleFilter at the end is a hit filter used by just one of them.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScalerAndHitTests
{
    /// <summary>
    /// The expected factors follow from a 1080x1920 reference. Match 0 takes the width ratio and
    /// match 1 the height ratio, so 1080x2400 gives 1 or 1.25. A match of 0.5 blends geometrically:
    /// 2160x1920 has ratios 2 and 1, giving the square root of 2 and not the average 1.5. Expand
    /// takes the smaller ratio, so 1080x1440 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScaleMode.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(540, 960, ScaleMode.MatchWidthOrHeight, 0f, 0.5f)]
    [InlineData(1080, 2400, ScaleMode.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(1080, 2400, ScaleMode.MatchWidthOrHeight, 1f, 1.25f)]
    [InlineData(2160, 1920, ScaleMode.MatchWidthOrHeight, 0.5f, 1.4142135f)]
    [InlineData(1440, 1920, ScaleMode.Expand, 0f, 1f)]
    [InlineData(1080, 1440, ScaleMode.Expand, 0f, 0.75f)]
    public void ScaleFactorForScreenSizes(int w, int h, ScaleMode mode, float match, float expected)
    {
        var host = new HeadlessHost();
        var scaler = Ui.Canvas().GameObject.AddComponent<CanvasScaler>();
        scaler.Mode = mode;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScaleFactor(w, h), 4);
        host.Step();
    }

    [Fact]
    public void HitOrderFollowsSortingOrderThenHierarchy()
    {
        var host = new HeadlessHost();
        var low = Ui.Canvas(10, "low");
        var high = Ui.Canvas(20, "high");
        var p = new Vector2(500, 500);
        var a = Ui.Image(low.Transform, "a", p, new Vector2(100, 100));
        var b = Ui.Image(low.Transform, "b", p, new Vector2(100, 100)); // later sibling lies on top
        var c = Ui.Image(high.Transform, "c", p, new Vector2(100, 100));
        var all = CanvasSystem.For(host.Runtime).HitAll(p);
        // The list runs front to back: c comes from the canvas with order 20, then b before a
        // because both share order 10 and b was added later.
        Assert.Equal(new Graphic[] { c, b, a }, all);
        // Dropping from 20 to 0 puts this canvas below the one at 10. No step runs before the next
        // query, so the hit test has to see the new order at once.
        high.SortingOrder = 0;
        Assert.Same(b, CanvasSystem.For(host.Runtime).Hit(p));
    }

    [Fact]
    public void CanvasGroupsMasksRaycastTargetsAndFiltersDecideWhatIsHit()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var p = new Vector2(300, 300);
        var bottom = Ui.Image(canvas.Transform, "bottom", p, new Vector2(200, 200));
        var groupRect = Ui.Rect(canvas.Transform, "group", new Vector2(540, 960), new Vector2(1080, 1920));
        var group = groupRect.GameObject.AddComponent<CanvasGroup>();
        var inGroup = Ui.Image(groupRect, "inGroup", p, new Vector2(200, 200));
        var hits = CanvasSystem.For(host.Runtime);
        Assert.Same(inGroup, hits.Hit(p));

        group.BlocksRaycasts = false;
        Assert.Same(bottom, hits.Hit(p));
        // Each switch is put back before the next is tried, so every following assertion tests one
        // reason for being skipped.
        group.BlocksRaycasts = true;

        inGroup.RaycastTarget = false;
        Assert.Same(bottom, hits.Hit(p));
        inGroup.RaycastTarget = true;

        inGroup.GameObject.SetActive(false);
        Assert.Same(bottom, hits.Hit(p));
        inGroup.GameObject.SetActive(true);

        // A mask that does not cover the point hides the children there.
        var maskRect = Ui.Rect(canvas.Transform, "mask", new Vector2(800, 800), new Vector2(100, 100));
        maskRect.GameObject.AddComponent<RectMask>();
        // At 2000 units square this image reaches the point (300, 300) by its own rectangle. Only
        // the mask, which spans 750 to 850 on both axes, keeps it from being hit there.
        var masked = Ui.Image(maskRect, "masked", Vector2.Zero, new Vector2(2000, 2000));
        masked.RectTransform.AnchorMin = masked.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        Assert.Same(inGroup, hits.Hit(p));
        Assert.Same(masked, hits.Hit(new Vector2(800, 800)));

        // The tutorial cut-out: a full-screen catcher that lets touches through inside a rectangle.
        var catcher = Ui.Image(canvas.Transform, "catcher", new Vector2(540, 960), new Vector2(1080, 1920));
        var filter = catcher.GameObject.AddComponent<HoleFilter>();
        // The hole spans 250 to 350 on both axes. The point (300, 300) falls inside, so the
        // catcher is passed over and inGroup below it answers; (100, 100) falls outside, so the
        // catcher takes it.
        filter.Hole = new Rect(250, 250, 100, 100);
        Assert.Same(inGroup, hits.Hit(p));
        Assert.Same(catcher, hits.Hit(new Vector2(100, 100)));
        host.Step();
    }

    [Fact]
    public void BlockingGroupOnAnUpperCanvasCatchesTouches()
    {
        var host = new HeadlessHost();
        var clicks = 0;
        var under = Ui.Canvas(0);
        Ui.Button(under.Transform, "button", new Vector2(540, 960), new Vector2(300, 100), () => clicks++);
        var over = Ui.Canvas(50, "popup");
        var shade = Ui.Image(over.Transform, "shade", new Vector2(540, 960), new Vector2(1080, 1920));
        shade.Color = Color.Clear; // invisible but still catching
        host.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        // The group sits on the canvas object itself and still governs the shade beneath it, so
        // the second tap at the same point reaches the button.
        over.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        host.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NestedCanvasWithOverrideSortingSortsOnItsOwnOrder()
    {
        var host = new HeadlessHost();
        var low = Ui.Canvas(0, "low");
        var high = Ui.Canvas(10, "high");
        var p = new Vector2(500, 500);
        var cover = Ui.Image(high.Transform, "cover", p, new Vector2(100, 100));
        cover.Color = Color.Red;
        var nested = Ui.Rect(low.Transform, "nested", new Vector2(540, 960), new Vector2(1080, 1920));
        var nestedCanvas = nested.GameObject.AddComponent<Canvas>();
        var inNested = Ui.Image(nested, "inNested", p, new Vector2(100, 100));
        var hits = CanvasSystem.For(host.Runtime);
        // Without OverrideSorting the nested canvas keeps to its parent's order 0, so the cover on
        // order 10 wins. Setting the flag together with order 20 lifts it above.
        Assert.Same(cover, hits.Hit(p));
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 20;
        Assert.Same(inNested, hits.Hit(p));
        host.Step();
        Assert.Equal(2, host.Renderer.Quads.Count);
        Assert.Equal(Color.White, host.Renderer.Quads[^1].Color); // the nested canvas draws last, on top
    }

    [Fact]
    public void CanvasUnderAPlainHolderStillCoversTheScreen()
    {
        var host = new HeadlessHost();
        var holder = new GameObject("UIRoot");
        // The offset makes the test meaningful: a canvas that inherited its parent's position
        // would start at (7, 9) instead of (0, 0).
        holder.Transform.Position = new Vector3(7, 9, 0);
        var go = GameObject.CreateUI("Window", holder.Transform);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;
        var rect = go.RectTransform.WorldRect;
        // Rect equality is exact, so each component is rounded to two decimals first to absorb
        // floating-point noise from the scaling.
        Assert.Equal(new Rect(0, 0, 1080, 1920), new Rect(MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2)));
        host.Step();
    }

    private sealed class HoleFilter : Behaviour, IHitFilter
    {
        public Rect Hole;

        /// <summary>
        /// Returning false inside the hole makes the hit test go on to whatever lies below.
        /// </summary>
        public bool IsHitValid(Vector2 screenPoint) => !Hole.Contains(screenPoint);
    }
}
