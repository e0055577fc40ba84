/*
 * Builds the sample widget gallery on a headless host, steps it until it has drawn, then taps
 * fixed screen points and reads the results back through object paths. Moving or renaming widgets
 * in the gallery therefore breaks these checks.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Samples;

namespace Engine.Tests.UI;

public class WidgetGalleryTests
{
    [Fact]
    public void GalleryBuildsDrawsAndReactsToTaps()
    {
        var host = new HeadlessHost();
        var canvas = WidgetGallery.Build();
        host.Step(3);
        Assert.True(host.Renderer.Quads.Count > 25, "quads: " + host.Renderer.Quads.Count + " texts: " + host.Renderer.Texts.Count);
        Assert.Contains(host.Renderer.Texts, t => t.Text.Contains("gold"));
        // Zero means that each clip opened while drawing was closed again.
        Assert.Equal(0, host.Renderer.ClipDepth);
        host.Tap(new Vector2(300, 1330));
        var label = canvas.Transform.Find("Button/Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Tapped 1", label.Value);
        var content = canvas.Transform.Find("ScrollView/Content")!.GameObject.RectTransform;
        // Padding of 20 at both ends, 20 rows of 100 and 19 gaps of 12 add up to 2268.
        Assert.Equal(20 + 20 * 100 + 19 * 12 + 20, content.Height, 1);
        var firstRow = canvas.Transform.Find("ScrollView/Content/Item0")!.GameObject.RectTransform;
        Assert.Equal(960f, firstRow.Width, 1);
        host.Tap(new Vector2(800, 1180)); // the third toggle
        var group = canvas.Transform.Find("ToggleGroup")!.GameObject.GetComponent<ToggleGroup>()!;
        Assert.Equal("Toggle3", group.FirstActiveToggle()!.Name);
    }
}
