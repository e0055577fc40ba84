/*
 * Checks that canvases under an opaque picture filling the window are left out of drawing, and
 * that they return as soon as the picture stops hiding them. Scene builds three canvases, and
 * CanvasSystem.Draw is called straight on a CoverRenderer, which records quads by name, tells
 * which quads cover the window and decides when covered canvases are drawn anyway. Frame empties
 * the record, so it has to be called between draws to keep frames apart.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasCoverTests
{
    private static readonly Texture CoverTexture = new("cover.png", 16, 16);

    [Fact]
    public void CanvasesUnderAnOpaqueCoverAreLeftOutUntilTheCoverGoes()
    {
        var (host, cover) = Scene();
        var system = CanvasSystem.For(host.Runtime);
        var renderer = new CoverRenderer();
        system.Draw(renderer);
        Assert.Equal(new[] { "below", "cover", "above" }, renderer.Frame()); // the cover is first seen drawn
        system.Draw(renderer);
        Assert.Equal(new[] { "cover", "above" }, renderer.Frame());
        system.Draw(renderer);
        Assert.Equal(new[] { "cover", "above" }, renderer.Frame());
        renderer.DrawCovered = true; // the renderer wants what lies under it now and then
        system.Draw(renderer);
        Assert.Equal(new[] { "below", "cover", "above" }, renderer.Frame());
        // Asked on draws two, three and four, with the number of frames already left out; the
        // first draw asks nothing, as no cover was known yet.
        Assert.Equal(new[] { 0, 1, 2 }, renderer.AskedLeftOut);
        renderer.DrawCovered = false;
        system.Draw(renderer);
        Assert.Equal(new[] { "cover", "above" }, renderer.Frame());
        cover.GameObject.SetActive(false); // the loading screen goes: the very next frame is drawn whole
        system.Draw(renderer);
        Assert.Equal(new[] { "below", "above" }, renderer.Frame());
        // A cover that comes back must be seen drawn once more before anything is left out, so
        // this frame is whole.
        cover.GameObject.SetActive(true);
        system.Draw(renderer);
        Assert.Equal(new[] { "below", "cover", "above" }, renderer.Frame());
    }

    [Theory]
    [InlineData("faded")]
    [InlineData("masked")]
    [InlineData("clear")]
    [InlineData("small")]
    [InlineData("lowest")]
    public void WhatDoesNotHideTheWholeWindowLeavesNothingOut(string how)
    {
        var (host, cover) = Scene();
        var system = CanvasSystem.For(host.Runtime);
        var renderer = new CoverRenderer();
        system.Draw(renderer);
        switch (how)
        {
            case "faded":
                cover.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Alpha = 0.99f;
                break;
            case "masked":
                // The mask is as large as the cover, yet sitting under a mask is enough to
                // disqualify it.
                cover.Transform.Parent!.GameObject.AddComponent<RectMask>();
                break;
            case "clear":
                cover.Color = new Color(1, 1, 1, 0.5f);
                break;
            case "small":
                // 20 short of the window's height of 1920, so CoversWindow refuses it.
                cover.RectTransform.SizeDelta = new Vector2(1080, 1900);
                break;
            case "lowest":
                // Order -1 puts the cover beneath canvas 0, where it cannot hide that canvas.
                cover.GetComponentInParent<Canvas>()!.SortingOrder = -1;
                break;
        }
        // Throws away the quads of the first draw, whose "below" would otherwise satisfy the
        // check.
        renderer.Frame();
        system.Draw(renderer);
        Assert.Contains("below", renderer.Frame());
        // A second draw is needed because a cover takes effect only on the frame after it is first
        // seen.
        system.Draw(renderer);
        Assert.Contains("below", renderer.Frame());
    }

    // A canvas with a picture below, one holding the cover (under a holder rect), and one above.
    private static (HeadlessHost Host, Image Cover) Scene()
    {
        var host = new HeadlessHost();
        Ui.Image(Ui.Canvas(0).Transform, "below", new Vector2(540, 960), new Vector2(200, 200));
        var holder = Ui.Rect(Ui.Canvas(5).Transform, "holder", new Vector2(540, 960), new Vector2(1080, 1920));
        var cover = Ui.Image(holder, "cover", new Vector2(540, 960), new Vector2(1080, 1920));
        // CoversWindow accepts this texture only, so without the sprite the cover would not count
        // as opaque.
        cover.Sprite = new Sprite("cover", CoverTexture, new Rect(0, 0, 16, 16));
        Ui.Image(Ui.Canvas(9).Transform, "above", new Vector2(540, 960), new Vector2(100, 100));
        host.Step();
        return (host, cover);
    }

    // Knows one texture as opaque to its edges; names each quad by its size.
    private sealed class CoverRenderer : IRenderer
    {
        private readonly List<string> _quads = new();

        public bool DrawCovered { get; set; }

        public List<int> AskedLeftOut { get; } = new();

        public string[] Frame()
        {
            var frame = _quads.ToArray();
            _quads.Clear();
            return frame;
        }

        public void BeginFrame(int screenWidth, int screenHeight, Color clear)
        {
        }

        /// <summary>
        /// The widths come from Scene: 200 and 100 for the small pictures, while the cover's 1080
        /// falls to the default.
        /// </summary>
        public void DrawQuad(in Quad quad) => _quads.Add((quad.TR.X - quad.BL.X) switch
        {
            200 => "below",
            100 => "above",
            _ => "cover",
        });

        public void DrawText(in TextRun run)
        {
        }

        public void PushClip(Rect screenRect)
        {
        }

        public void PopClip()
        {
        }

        public void EndFrame()
        {
        }

        /// <summary>
        /// Min and Max sort the corners, so a mirrored quad is measured by the same bounds.
        /// </summary>
        public bool CoversWindow(in Quad quad) =>
            quad.Texture == CoverTexture && quad.Color.A >= 1f &&
            Vector2.Min(quad.BL, quad.TR) is { X: <= 0f, Y: <= 0f } && Vector2.Max(quad.BL, quad.TR) is { X: >= 1080f, Y: >= 1920f };

        public bool DrawsCovered(int framesLeftOut)
        {
            AskedLeftOut.Add(framesLeftOut);
            return DrawCovered;
        }
    }
}
