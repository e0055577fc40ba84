using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureCoverageTests
{
    // A 20x30 frame: opaque bands of 4 rows at top and bottom, translucent rows next to them, clear between.
    private static byte[] Frame(int w = 20, int h = 30)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                px[(y * w + x) * 4 + 3] = y < 4 || y >= h - 4 ? (byte)255 : y == 4 || y == h - 5 ? (byte)120 : (byte)0;
        return px;
    }

    [Fact]
    public void FindsTheOpaqueBandsAndTheClearMiddle()
    {
        var c = TextureCoverage.FromRgba(Frame(), 20, 30);
        Assert.False(c.FullyOpaque);
        Assert.Equal(new[] { (5, 25) }, c.ClearRows);
        Assert.Empty(c.ClearColumns);
        Assert.True(c.IsOpaque(0, 0, 20, 4));
        Assert.True(c.IsOpaque(3, 26, 17, 30));
        Assert.False(c.IsOpaque(0, 0, 20, 5));
        Assert.False(c.IsOpaque(0, 0, 21, 4)); // outside the texture
    }

    [Fact]
    public void AnOpaqueTextureIsOpaqueEverywhereAndShortClearRunsAreIgnored()
    {
        var px = new byte[8 * 8 * 4];
        Array.Fill(px, (byte)255);
        var c = TextureCoverage.FromRgba(px, 8, 8);
        Assert.True(c.FullyOpaque);
        Assert.True(c.IsOpaque(0, 0, 8, 8));
        for (var y = 0; y < 8; y++) px[(y * 8 + 3) * 4 + 3] = 0; // one clear column
        c = TextureCoverage.FromRgba(px, 8, 8);
        Assert.False(c.FullyOpaque);
        Assert.Empty(c.ClearColumns);
        Assert.True(c.IsOpaque(4, 0, 8, 8)); // the longer run of each row
        Assert.False(c.IsOpaque(0, 0, 3, 8)); // the shorter one is not recognised, which is safe
    }
}
