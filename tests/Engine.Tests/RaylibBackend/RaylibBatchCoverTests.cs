using System.Numerics;
using Engine.RaylibBackend;
using Engine.Rendering;

namespace Engine.Tests.RaylibBackend;

public class RaylibBatchCoverTests
{
    // A 1080x1920 design screen in a 540x960 window; an 8x8 picture, opaque but for its top left texel unless whole.
    [Theory]
    [InlineData("plain", 1080f, 1f, 0f, 1f, true)]
    [InlineData("plain", 1080f, 0.99f, 0f, 1f, false)] // not quite opaque
    [InlineData("plain", 1079f, 1f, 0f, 1f, false)] // half a pixel short
    [InlineData("whole", 1080f, 1f, 0f, 1f, true)]
    [InlineData("corner", 1080f, 1f, 0f, 1f, false)]
    [InlineData("corner", 1080f, 1f, 1f / 8, 7f / 8, false)] // the first pixel's sample reaches the clear texel
    [InlineData("corner", 1080f, 1f, 1.5f / 8, 6.5f / 8, true)] // every sample within the opaque texels
    public void AQuadCoversTheWindowOnlyWhereItPaintsEveryPixelOpaque(string picture, float width, float alpha, float uvMin, float uvMax, bool covers)
    {
        var batch = new RaylibBatch(new RaylibFonts(null));
        batch.Fit(540, 960, 1080, 1920);
        var quad = Quad.FromRect(new Rect(0, 0, width, 1920), Matrix3x2.Identity, new Vector2(uvMin), new Vector2(uvMax), new Color(1, 1, 1, alpha), Picture(picture));
        Assert.Equal(covers, batch.CoversWindow(quad));
    }

    private static Texture? Picture(string kind)
    {
        if (kind == "plain") return null;
        var rgba = new byte[8 * 8 * 4];
        Array.Fill(rgba, (byte)255);
        if (kind == "corner") rgba[3] = 0;
        return new Texture(kind + ".png", 8, 8)
        {
            BackendHandle = new RaylibTexturePlace(1, Vector2.Zero, Vector2.One, TextureCoverage.FromRgba(rgba, 8, 8), null),
        };
    }
}
