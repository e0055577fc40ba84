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
        var full = RichText.Layout(RichText.Parse(value, 30, bold, rich, null), metrics, width, 30, 1.25f);
        var mine = text.LayoutLines(metrics, width);
        Assert.Equal(full.Count, mine.Count);
        for (var i = 0; i < full.Count; i++)
        {
            Assert.Equal(full[i].Width, mine[i].Width);
            Assert.Equal(full[i].Height, mine[i].Height);
            Assert.Equal(full[i].Runs, mine[i].Runs);
        }
        text.Value = value + "9";
        Assert.Equal(value + "9", Assert.Single(text.LayoutLines(metrics, width)[0].Runs).Text);
    }
}
