/*
 * Checks what the UI hands to the renderer: text runs, image quads and clips, and what is left out
 * because it is invisible or out of sight. Most tests build a canvas, let host.Step draw it, and
 * read host.Renderer.Texts and host.Renderer.Quads; the clip test calls CanvasSystem.Draw on a
 * ClipRecorder to see the order of calls. Positions given to the Ui helpers are centres, measured
 * from the parent's bottom left corner with y upwards. Texture v runs the other way, so a quad's
 * bottom edge has the larger v.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawTests
{
    [Fact]
    public void RichTextSplitsIntoColouredBoldAndSizedRuns()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(1000, 400)).GameObject.AddComponent<Text>();
        text.FontSize = 30;
        text.Color = new Color(1, 1, 1, 0.5f);
        text.OutlineWidth = 2;
        text.OutlineColor = Color.Black;
        // The single spaces between tagged parts form the blank runs. The i tag is not a known
        // one, so it is kept as text, together with the space before it.
        text.Value = "Cost <color=#fbe023> 50 </color> <b>now</b><br><size=20>small</size> <color=#ff000080>red</color> <i>x</i>";
        host.Step();
        var runs = host.Renderer.Texts;
        // Blank runs draw nothing and are left out; unknown tags stay as text.
        Assert.Equal(new[] { "Cost ", " 50 ", "now", "small", "red", " <i>x</i>" }, runs.Select(r => r.Text).ToArray());
        Color.TryParseHtml("#fbe023", out var gold);
        // A tag replaces the colour, but the text's own alpha still multiplies in: 1 * 0.5 here,
        // and 128/255 * 0.5, about 0.25, for the red run.
        Assert.Equal(gold with { A = 0.5f }, runs[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[0].Color);
        Assert.True(runs[2].Bold);
        Assert.False(runs[1].Bold);
        Assert.Equal(20f, runs[3].FontSize);
        // The size falls back to 30 once the size tag closes.
        Assert.Equal(30f, runs[4].FontSize);
        Assert.Equal(1f, runs[4].Color.R);
        Assert.Equal(0f, runs[4].Color.G);
        Assert.Equal(128 / 255f * 0.5f, runs[4].Color.A, 3);
        Assert.All(runs, r => Assert.Equal(2f, r.OutlineWidth));
        Assert.True(runs[3].LocalTopLeft.Y < runs[0].LocalTopLeft.Y); // second line below the first
        Assert.True(runs[1].LocalTopLeft.X > runs[0].LocalTopLeft.X);
    }

    /// <summary>
    /// The outer group has alpha 0, which hides what is under it. A group that ignores its parents
    /// is free of that alpha, so its image shows, but an inactive holder in between still hides it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)] // the ignoring group sits on an inactive object
    public void GroupThatIgnoresItsParentsShowsBelowAnInvisibleOne(bool ignore, bool hideHolder, int quads)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var faded = Ui.Rect(canvas.Transform, "faded", new Vector2(540, 960), new Vector2(400, 400));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var holder = Ui.Rect(faded, "holder", new Vector2(200, 200), new Vector2(300, 300));
        var own = Ui.Rect(holder, "own", new Vector2(150, 150), new Vector2(200, 200));
        own.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = ignore;
        Ui.Image(own, "img", new Vector2(100, 100), new Vector2(50, 50));
        holder.GameObject.SetActive(!hideHolder);
        host.Step();
        Assert.Equal(quads, host.Renderer.Quads.Count);
    }

    [Fact]
    public void InlineSpritesDrawAsQuadsInTheLine()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(1000, 200)).GameObject.AddComponent<Text>();
        text.FontSize = 30;
        // Index 1 picks gem and the name picks coin; index 7 is outside the array and yields
        // neither a quad nor text.
        text.InlineSprites = new[] { new Sprite("coin", null, new Rect(0, 0, 32, 32)), new Sprite("gem", null, new Rect(0, 0, 32, 32)) };
        text.Value = "Get <sprite=1> and <sprite name=\"coin\"><sprite=7> now";
        host.Step();
        Assert.Equal(2, host.Renderer.Quads.Count);
        Assert.Equal(new[] { "Get ", " and ", " now" }, host.Renderer.Texts.Select(r => r.Text).ToArray());
        var metrics = host.Runtime.Services.Get<IFontMetrics>()!;
        // A square sprite is drawn as wide as the line is high, whatever its size in pixels.
        Assert.Equal(metrics.LineHeight(30), host.Renderer.Quads[0].TR.X - host.Renderer.Quads[0].BL.X, 3);
    }

    [Fact]
    public void TextWrapsAtWordsInsideItsWidth()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var metrics = host.Runtime.Services.Get<IFontMetrics>()!;
        // Measuring with the host's own font metrics, plus 1 to spare, makes two words just fit
        // and the third wrap, without fixing a width that depends on the font.
        var w = metrics.MeasureWidth("aaaa bbbb", 20, false);
        var text = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(w + 1, 400)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperLeft;
        text.Value = "aaaa bbbb cccc";
        host.Step();
        // TrimEnd drops the space that a line may keep at its break.
        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, host.Renderer.Texts.Select(r => r.Text.TrimEnd()).ToArray());
        Assert.Equal(host.Renderer.Texts[0].LocalTopLeft.X, host.Renderer.Texts[1].LocalTopLeft.X);
        Assert.Equal(metrics.LineHeight(20) * 2, text.PreferredHeight, 3);
    }

    [Fact]
    public void SlicedImagesDrawNineQuadsAndRadialFillsDrawTriangles()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var tex = new Texture("builtin:test", 64, 64);
        var sprite = new Sprite("panel", tex, new Rect(0, 0, 64, 64), new Vector4(16, 16, 16, 16));
        var sliced = Ui.Image(canvas.Transform, "sliced", new Vector2(300, 300), new Vector2(200, 100));
        sliced.Sprite = sprite;
        sliced.Type = ImageType.Sliced;
        host.Step();
        var quads = host.Renderer.Quads;
        Assert.Equal(9, quads.Count);
        // The image spans x 200 to 400 and y 250 to 350. The bottom left corner comes first and
        // keeps the border's size of 16; in the texture 16 of 64 is 0.25, hence u from 0 to 0.25
        // and v from 1 to 0.75.
        Assert.Equal(new Vector2(200, 250), quads[0].BL);
        Assert.Equal(new Vector2(216, 266), quads[0].TR);
        Assert.Equal(new Vector2(0, 1), quads[0].UvBL);
        Assert.Equal(new Vector2(0.25f, 0.75f), quads[0].UvTR);

        // Hidden so that only the radial image's quads are counted below.
        sliced.GameObject.SetActive(false);
        var radial = Ui.Image(canvas.Transform, "radial", new Vector2(500, 500), new Vector2(100, 100));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2; // top
        radial.FillAmount = 0.25f;
        host.Step();
        quads = host.Renderer.Quads;
        Assert.Equal(2, quads.Count); // the quarter from the top, clockwise, meets two edges
        // A triangle travels as a quad with two corners in one place, TR and BR, and with BL at
        // the image's centre.
        Assert.All(quads, q => Assert.Equal(q.TR, q.BR));
        Assert.All(quads, q => Assert.Equal(new Vector2(500, 500), q.BL));
        // The first triangle starts at the middle of the top edge and the second ends at the
        // middle of the right edge; between them the fill passes the corner at (550, 550).
        Assert.Equal(new Vector2(500, 550), quads[0].TL);
        Assert.Equal(new Vector2(550, 500), quads[1].TR);
        radial.FillAmount = 1f;
        host.Step();
        Assert.Equal(5, host.Renderer.Quads.Count); // the top edge is met twice, once on each side of the start
    }

    /// <summary>
    /// The bar covers x 400 to 500 and y 450 to 550 and is a quarter full, so 25 units remain.
    /// Origin 0 fills from the left or the bottom, 1 from the right or the top. The texture is cut
    /// by the same share and so is not squeezed: filling from the bottom keeps v from 1 to 0.75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 400f, 450f, 425f, 550f, 0f, 1f, 0.25f, 0f)]
    [InlineData(FillMethod.Horizontal, 1, 475f, 450f, 500f, 550f, 0.75f, 1f, 1f, 0f)]
    [InlineData(FillMethod.Vertical, 0, 400f, 450f, 500f, 475f, 0f, 1f, 1f, 0.75f)]
    [InlineData(FillMethod.Vertical, 1, 400f, 525f, 500f, 550f, 0f, 0.25f, 1f, 0f)]
    public void LinearFillsCutTheQuadAndItsUvs(FillMethod method, int origin, float x0, float y0, float x1, float y1, float u0, float vBottom, float u1, float vTop)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var image = Ui.Image(canvas.Transform, "bar", new Vector2(450, 500), new Vector2(100, 100));
        image.Sprite = new Sprite("bar", new Texture("builtin:test", 100, 100), new Rect(0, 0, 100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        host.Step();
        var q = Assert.Single(host.Renderer.Quads);
        Assert.Equal(new Vector2(x0, y0), q.BL);
        Assert.Equal(new Vector2(x1, y1), q.TR);
        Assert.Equal(new Vector2(u0, vBottom), q.UvBL);
        Assert.Equal(new Vector2(u1, vTop), q.UvTR);
    }

    [Fact]
    public void NativeSizeAndPreservedAspect()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var image = Ui.Image(canvas.Transform, "icon", new Vector2(500, 500), new Vector2(100, 100));
        image.Sprite = new Sprite("icon", null, new Rect(0, 0, 80, 40));
        image.SetNativeSize();
        Assert.Equal(new Vector2(80, 40), image.RectTransform.Size);
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        host.Step();
        // 80 x 40 is twice as wide as high, so inside 100 x 100 it becomes 100 x 50, centred: y
        // from 475 to 525.
        var q = Assert.Single(host.Renderer.Quads);
        Assert.Equal(new Vector2(450, 475), q.BL);
        Assert.Equal(new Vector2(550, 525), q.TR);
    }

    [Fact]
    public void MasksClipTheirChildrenWithPushAndPop()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var mask = Ui.Rect(canvas.Transform, "mask", new Vector2(540, 960), new Vector2(200, 200));
        mask.GameObject.AddComponent<RectMask>();
        var inside = Ui.Image(mask, "inside", new Vector2(100, 100), new Vector2(50, 50));
        var outside = Ui.Image(mask, "outside", new Vector2(1000, 1000), new Vector2(50, 50));
        var recorder = new ClipRecorder();
        CanvasSystem.For(host.Runtime).Draw(recorder);
        // The mask, 200 across and centred on (540, 960), starts at (440, 860). The outside image
        // lies at (1440, 1860) on screen and is culled, not merely clipped: otherwise the log
        // would hold a second quad.
        Assert.Equal(new[] { "push 440,860,200,200", "quad", "pop" }, recorder.Log);
        Assert.NotNull(inside);
        Assert.NotNull(outside);
    }

    // Centre and size of a label (1080x1920 screen, mask 400x400 at the centre when masked), and whether it is handed to the renderer.
    [Theory]
    [InlineData(540f, 960f, 300f, false, false, true)] // on screen
    [InlineData(540f, 2400f, 300f, false, false, false)] // above the screen
    [InlineData(-1400f, 960f, 300f, false, false, false)] // left of the screen, line and all
    [InlineData(-200f, 960f, 300f, false, false, true)] // its rectangle is off screen, but its unwrapped line spills onto it
    [InlineData(540f, 1960f, 300f, false, false, true)] // the rectangle is just above the screen; the outline and the glyphs reach in
    [InlineData(540f, 960f, 300f, true, false, true)] // inside the mask
    [InlineData(540f, 1400f, 300f, true, false, false)] // on screen, but outside the mask
    [InlineData(540f, 960f, 300f, false, true, true)] // rotated a quarter turn, still on screen
    public void TextOutsideTheScreenOrItsMaskIsNotDrawn(float x, float y, float width, bool masked, bool rotated, bool drawn)
    {
        var host = new HeadlessHost();
        var parent = MaskedOrNot(masked, new Vector2(540, 960));
        // The cases give screen positions, but children are placed from the mask's bottom left
        // corner: 540 - 200 = 340 and 960 - 200 = 760.
        if (masked) (x, y) = (x - 340, y - 760);
        var rt = Ui.Rect(parent, "label", new Vector2(x, y), new Vector2(width, 60));
        if (rotated) rt.LocalRotationZ = 90f;
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 40;
        text.WordWrap = false;
        text.OutlineWidth = 3;
        text.Value = "a label long enough to spill far out of its rectangle";
        // Has the label's rectangle but is not rotated with it. At x = -200 it spans -350 to -50
        // and is left out, while the label's text is drawn.
        var image = Ui.Image(parent, "image", new Vector2(x, y), new Vector2(width, 60));
        host.Step();
        Assert.Equal(drawn ? 1 : 0, host.Renderer.Texts.Count);
        // Images are culled by their own rectangle, which never spills.
        var imageSeen = image.RectTransform.WorldRect.Overlaps(masked ? new Rect(340, 760, 400, 400) : new Rect(0, 0, 1080, 1920));
        Assert.Equal(imageSeen ? 1 : 0, host.Renderer.Quads.Count);
    }

    // A new canvas, or a 400 x 400 mask on it around a point (its children are placed from its bottom left corner).
    private static Transform MaskedOrNot(bool masked, Vector2 maskCentre)
    {
        var canvas = Ui.Canvas().Transform;
        if (!masked) return canvas;
        var mask = Ui.Rect(canvas, "mask", maskCentre, new Vector2(400, 400));
        mask.GameObject.AddComponent<RectMask>();
        return mask;
    }

    [Theory]
    [InlineData(540f, 960f, 0f, true, false, 2)] // on screen: both children drawn
    [InlineData(540f, 2300f, 0f, true, false, 0)] // above the screen: the subtree is skipped, its on-screen child too
    [InlineData(540f, 2300f, 400f, true, false, 1)] // above the screen, but its margin reaches in: walked, and its children culled one by one
    [InlineData(540f, 2300f, 0f, false, false, 1)] // the area switched off: children are culled one by one
    [InlineData(540f, 960f, 0f, true, true, 0)] // on screen, but outside the mask around it
    public void ACullAreaOutOfSightSkipsItsWholeSubtree(float x, float y, float margin, bool enabled, bool masked, int quads)
    {
        var host = new HeadlessHost();
        var parent = MaskedOrNot(masked, new Vector2(540, 200));
        // This mask spans x 340 to 740 and y 0 to 400, so only x needs shifting.
        if (masked) x -= 340;
        var floor = Ui.Rect(parent, "floor", new Vector2(x, y), new Vector2(1000, 400));
        var area = floor.GameObject.AddComponent<CullArea>();
        // At y = 2300 the area spans 2100 to 2500; a margin of 400 brings its lower edge to 1700,
        // below the screen's top at 1920.
        area.Margin = margin;
        area.Enabled = enabled;
        Ui.Image(floor, "inside", new Vector2(500, 200), new Vector2(200, 200));
        // A child that breaks the area's promise: it lies 1000 below the area's middle, on screen while the area is not.
        Ui.Image(floor, "outside", new Vector2(500, -800), new Vector2(200, 200));
        host.Step();
        // In the masked case the outside child covers y -140 to 60 and so overlaps the mask. Its
        // own culling would let it through, and the 0 can only come from skipping the subtree.
        Assert.Equal(quads, host.Renderer.Quads.Count);
    }

    /// <summary>
    /// Logs draw and clip calls in one list, because their order matters: a push must come before
    /// the quads it clips, and its pop after them.
    /// </summary>
    private sealed class ClipRecorder : IRenderer
    {
        public readonly List<string> Log = new();

        public void BeginFrame(int screenWidth, int screenHeight, Color clear)
        {
        }

        public void DrawQuad(in Quad quad) => Log.Add("quad");

        public void DrawText(in TextRun run) => Log.Add("text");

        /// <summary>
        /// Invariant formatting keeps the logged numbers the same under any culture.
        /// </summary>
        public void PushClip(Rect r) => Log.Add(FormattableString.Invariant($"push {r.X},{r.Y},{r.Width},{r.Height}"));

        public void PopClip() => Log.Add("pop");

        public void EndFrame()
        {
        }
    }
}
