/*
 * Checks where layout groups, the grid and the content size fitter put and size rectangles under a
 * headless host. The group and grid tests share one panel builder, add a layout component, step
 * the host and read each child back as four numbers measured from the panel's top-left corner. The
 * fitter tests read the fitted object's own size instead, and repeat the check after children or
 * text change. Apart from one forced rebuild, sizes are read only after a host step.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A 400x300 panel with three children of 100x50 (the middle one 60 wide when sizes are not controlled).</summary>
    private static (RectTransform Panel, List<RectTransform> Kids) Panel(HeadlessHost host)
    {
        var canvas = Ui.Canvas();
        var panel = Ui.Rect(canvas.Transform, "panel", new Vector2(540, 960), new Vector2(400, 300));
        var kids = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            // The middle child's rectangle is 60 wide while its layout element prefers 100, so the
            // expected width shows which of the two a group used: 60 when sizes are kept, 100 or
            // more when the group controls them.
            var k = Ui.Rect(panel, "k" + i, Vector2.Zero, new Vector2(i == 1 ? 60 : 100, 50));
            var le = k.GameObject.AddComponent<LayoutElement>();
            le.PreferredWidth = 100;
            le.PreferredHeight = 50;
            kids.Add(k);
        }
        return (panel, kids);
    }

    /// <summary>Child rectangles relative to the panel's top-left corner, y downwards: (x, y, w, h).</summary>
    private static float[] Boxes(RectTransform panel, List<RectTransform> kids)
    {
        // Subtracting this corner makes the result independent of where the panel sits on the
        // canvas, and flipping y turns the upward world axis into distances from the top edge.
        var tl = new Vector2(panel.WorldRect.XMin, panel.WorldRect.YMax);
        return kids.SelectMany(k =>
        {
            var r = k.WorldRect;
            // Four numbers per child, in the order of the list: child i starts at index i * 4,
            // which the grid test relies on. Rounding to two decimals lets whole arrays be
            // compared for equality.
            return new[] { r.XMin - tl.X, tl.Y - r.YMax, r.Width, r.Height };
        }).Select(v => MathF.Round(v, 2)).ToArray();
    }

    [Theory]
    // vertical, upper left, sizes kept, no expansion: stacked with padding and spacing
    [InlineData(true, TextAnchor.UpperLeft, false, false, new float[] { 10, 5, 100, 50, 10, 65, 60, 50, 10, 125, 100, 50 })]
    // vertical, centred: the block of 170 sits in the middle of the 290 left by the padding
    [InlineData(true, TextAnchor.MiddleCenter, false, false, new float[] { 150, 65, 100, 50, 170, 125, 60, 50, 150, 185, 100, 50 })]
    // vertical, controlling and expanding: children fill the width and share the height
    [InlineData(true, TextAnchor.UpperLeft, true, true, new float[] { 10, 5, 380, 90, 10, 105, 380, 90, 10, 205, 380, 90 })]
    // horizontal, controlling width without expansion: preferred widths, upper right
    [InlineData(false, TextAnchor.UpperRight, true, false, new float[] { 70, 5, 100, 50, 180, 5, 100, 50, 290, 5, 100, 50 })]
    public void HorizontalAndVerticalGroupsPlaceTheirChildren(bool vertical, TextAnchor align, bool control, bool expand, float[] expected)
    {
        var host = new HeadlessHost();
        var (panel, kids) = Panel(host);
        HorizontalOrVerticalLayoutGroup g = vertical
            ? panel.GameObject.AddComponent<VerticalLayoutGroup>()
            : panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The insets are 10 at the sides and 5 at top and bottom, leaving 380 by 290 for children.
        // With expansion the three share 290 - 2 * 10 = 270, so 90 each. In the upper right row, 3
        // * 100 + 20 = 320 ends at 390 and therefore starts at 70.
        g.Padding = new Padding(10, 10, 5, 5);
        g.Spacing = 10;
        g.ChildAlignment = align;
        g.ChildControlWidth = control;
        g.ChildControlHeight = control;
        g.ChildForceExpandWidth = expand;
        g.ChildForceExpandHeight = expand;
        host.Step();
        Assert.Equal(expected, Boxes(panel, kids));
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, new float[] { 0, 0, 55, 0, 0, 60 })]
    [InlineData(GridConstraint.FixedRowCount, 1, new float[] { 0, 0, 55, 0, 110, 0 })]
    [InlineData(GridConstraint.Flexible, 0, new float[] { 0, 0, 55, 0, 110, 0 })]
    public void GridPlacesCellsRowByRow(GridConstraint constraint, int count, float[] expectedXY)
    {
        var host = new HeadlessHost();
        var (panel, kids) = Panel(host);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 50);
        grid.Spacing = new Vector2(5, 10);
        grid.Constraint = constraint;
        // The flexible case passes 0 and leaves the count untouched. Its cells advance by 50 + 5,
        // so all three fit across the 400 wide panel; with two fixed columns the third drops to y
        // = 50 + 10 = 60.
        if (count > 0) grid.ConstraintCount = count;
        host.Step();
        var boxes = Boxes(panel, kids);
        // Picks x and y out of each group of four; the width at offset 2 is checked separately and
        // must be the cell's 50, even for the child made 60 wide.
        var xy = Enumerable.Range(0, 3).SelectMany(i => new[] { boxes[i * 4], boxes[i * 4 + 1] }).ToArray();
        Assert.Equal(expectedXY, xy);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(50f, boxes[i * 4 + 2]));
    }

    [Fact]
    public void ContentSizeFitterWrapsAVerticalListAndFollowsChanges()
    {
        var host = new HeadlessHost();
        var (panel, kids) = Panel(host);
        var g = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        g.Padding = new Padding(0, 0, 5, 5);
        g.Spacing = 10;
        g.ChildForceExpandHeight = false;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        host.Step();
        Assert.Equal(5 + 50 * 3 + 20 + 5, panel.Height, 2);
        // An inactive child must give up both its height and one spacing: 5 + 150 + 20 + 5 = 180
        // shrinks to 5 + 100 + 10 + 5 = 120.
        kids[2].GameObject.SetActive(false);
        host.Step();
        Assert.Equal(5 + 50 * 2 + 10 + 5, panel.Height, 2);
        Ui.Rect(panel, "late", Vector2.Zero, new Vector2(10, 40));
        // No host step follows, so the forced rebuild alone has to update the height. The late
        // child has no layout element, and its rectangle's 40 counts: 5 + 100 + 40 + 20 + 5 = 170.
        LayoutRebuilder.ForceRebuild(panel);
        Assert.Equal(5 + 50 * 2 + 40 + 20 + 5, panel.Height, 2);
    }

    [Fact]
    public void TextPreferredSizeDrivesAFitter()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var rt = Ui.Rect(canvas.Transform, "label", new Vector2(540, 960), new Vector2(10, 10));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "hello world";
        var fitter = rt.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        host.Step();
        // Expected sizes are computed from the runtime's own font metrics, so the test holds for
        // whichever metrics the host registers. The label starts only 10 wide, yet its fitted
        // width must be that of the whole unwrapped line.
        var metrics = host.Runtime.Services.Get<Engine.Rendering.IFontMetrics>()!;
        Assert.Equal(metrics.MeasureWidth("hello", 20, false) + metrics.MeasureWidth(" ", 20, false) + metrics.MeasureWidth("world", 20, false), rt.Width, 2);
        Assert.Equal(metrics.LineHeight(20), rt.Height, 2);
        text.Value = "hello<br>world";
        host.Step();
        Assert.Equal(metrics.LineHeight(20) * 2, rt.Height, 2);
    }
}
