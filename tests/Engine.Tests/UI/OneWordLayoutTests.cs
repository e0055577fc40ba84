/*
 * Compares the ways a label can obtain its lines: from a string, from a character span, from the
 * full rich text layout, and from a layout made while the label is hidden. Each test sets a text
 * up, asks it for its lines directly and, in most cases, also steps the host to see what the
 * renderer received. Lines asked for directly depend on the metrics and width passed in, so calls
 * being compared use the same ones.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class OneWordLayoutTests
{
    [Theory]
    [InlineData("3.82K", true, false, 10f)]
    [InlineData("295", false, true, 400f)]
    [InlineData("a<b", false, false, 400f)] // no tags read: one word
    [InlineData("abc\t", true, false, 400f)]
    public void AOneWordTextIsLaidOutAsTheFullLayoutLaysIt(string value, bool rich, bool bold, float width)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(width, 100)).GameObject.AddComponent<Text>();
        text.FontSize = 30;
        text.LineSpacing = 1.25f;
        text.RichText = rich;
        text.Bold = bold;
        text.Value = value;
        host.Step();
        var metrics = new ApproximateFontMetrics();
        // The reference result: the value is parsed and laid out with the size, style, width and
        // line spacing given to the label. At width 10 the single word cannot be broken, so both
        // routes must agree on a line wider than its limit.
        var full = RichText.Layout(RichText.Parse(value, 30, bold, rich, null), metrics, width, 30, 1.25f);
        var mine = text.LayoutLines(metrics, width);
        Assert.Equal(full.Count, mine.Count);
        for (var i = 0; i < full.Count; i++)
        {
            Assert.Equal(full[i].Width, mine[i].Width);
            Assert.Equal(full[i].Height, mine[i].Height);
            // Whole runs are compared here, not just their characters, so styling and position
            // differences held in a run would show too.
            Assert.Equal(full[i].Runs, mine[i].Runs);
        }
        // A changed value must replace the lines made before: "295" becomes "2959", still as one
        // run.
        text.Value = value + "9";
        Assert.Equal(value + "9", Assert.Single(text.LayoutLines(metrics, width)[0].Runs).Text);
    }

    [Theory]
    [InlineData("3.82K", true, 10f)]
    [InlineData("1.5aa", false, 400f)]
    [InlineData("two words", false, 60f)] // wraps: laid out by the full layout
    [InlineData("<b>12</b>K", true, 400f)]
    public void TextSetFromCharactersIsLaidOutAndDrawnAsTheSameValue(string value, bool rich, float width)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        Text Label(float x)
        {
            var t = Ui.Rect(canvas.Transform, "t", new Vector2(x, 480), new Vector2(width, 100)).GameObject.AddComponent<Text>();
            t.FontSize = 30;
            t.RichText = rich;
            t.OutlineWidth = 2;
            return t;
        }
        var byValue = Label(200);
        // Both labels share a position, which lets their drawn runs be compared one to one further
        // down.
        var byChars = Label(200);
        byValue.Value = value;
        // The values must fit in 64 characters, since copying a longer string into the span
        // throws.
        Span<char> buffer = stackalloc char[64];
        value.CopyTo(buffer);
        // Only the filled part of the buffer is passed; the remaining characters are not part of
        // the value.
        byChars.SetChars(buffer[..value.Length]);
        buffer.Fill('x'); // the label keeps its own copy
        host.Step();

        Assert.Equal(value, byChars.Value);
        var metrics = new ApproximateFontMetrics();
        var expected = byValue.LayoutLines(metrics, width);
        var actual = byChars.LayoutLines(metrics, width);
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Width, actual[i].Width);
            // Characters are compared as strings, so it does not matter whether a run is backed by
            // a string or by the label's character storage.
            Assert.Equal(expected[i].Runs.Select(r => r.Chars.ToString()), actual[i].Runs.Select(r => r.Chars.ToString()));
        }
        var runs = host.Renderer.Texts;
        Assert.NotEmpty(runs);
        Assert.Equal(0, runs.Count % 2);
        // The first half of the renderer's runs is matched with the second half, which relies on
        // one label's runs all coming before the other's. An odd count would make this pairing
        // meaningless, hence the check above.
        var half = runs.Count / 2;
        for (var i = 0; i < half; i++)
        {
            Assert.Equal(runs[i].Text, runs[half + i].Text);
            Assert.Equal(runs[i].LocalTopLeft, runs[half + i].LocalTopLeft);
        }
    }

    [Fact]
    public void ALabelLaidOutAheadWhileHiddenDrawsLaterAmountsInTheLinesMadeThen()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var rect = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(400, 100));
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 30;
        text.Value = "0";
        rect.GameObject.SetActive(false);
        host.Step();
        // The step ran while the object was inactive, so the lines are requested explicitly here.
        text.LayOutAhead();
        var metrics = CanvasSystem.For(host.Runtime).Metrics;
        // Keep the arguments equal to those of the last call in the test: the canvas system's
        // metrics and an unbounded width. The "0" is checked at once because this same list is
        // expected to carry "125" later, so it is no snapshot.
        var ahead = text.LayoutLines(metrics, float.PositiveInfinity);
        Assert.Equal("0", Assert.Single(ahead[0].Runs).Text);

        rect.GameObject.SetActive(true);
        text.Value = "125";
        host.Step();
        Assert.Equal("125", Assert.Single(host.Renderer.Texts).Text);
        // Reference equality is the point: the new amount must be written into the existing list
        // instead of a new one.
        Assert.Same(ahead, text.LayoutLines(metrics, float.PositiveInfinity));
    }

    [Fact]
    public void ALabelSwitchesBetweenCharactersAndStringsAndLaysOutOnlyWhatChanged()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var text = Ui.Rect(canvas.Transform, "t", new Vector2(540, 960), new Vector2(400, 100)).GameObject.AddComponent<Text>();
        text.FontSize = 30;
        var metrics = new ApproximateFontMetrics();
        text.SetChars("12");
        var first = Assert.Single(text.LayoutLines(metrics, 400)[0].Runs);
        text.SetChars("12");
        Assert.Equal(first, Assert.Single(text.LayoutLines(metrics, 400)[0].Runs)); // the same characters: not laid out again
        text.SetChars("1234");
        Assert.Equal("1234", Assert.Single(text.LayoutLines(metrics, 400)[0].Runs).Chars.ToString());
        // Four characters at size 30, each 0.55 of the size wide, give 4 * 16.5 = 66.
        Assert.Equal(4 * 30 * 0.55f, text.PreferredWidth, 3);
        // A string set after characters must win in both the value and the lines, with nothing
        // left of "1234".
        text.Value = "5";
        Assert.Equal("5", text.Value);
        Assert.Equal("5", Assert.Single(text.LayoutLines(metrics, 400)[0].Runs).Text);
        // Empty characters read back as an empty string, and the label then sends no text to the
        // renderer.
        text.SetChars("");
        Assert.Equal("", text.Value);
        host.Step();
        Assert.Empty(host.Renderer.Texts);
    }
}
