/*
 * Checks how OverdrawCuller cuts a quad's box into the pieces left showing by the occluders above
 * it. Visible writes the pieces into the caller's buffer and returns their number: 0 when the box
 * is hidden, -1 when they do not fit. Occluders stay until Clear, while holes are passed with one
 * call and hold for that call alone.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class OverdrawCullerTests
{
    // Pixel centres of a small grid: the truth the pieces must match.
    private static bool Inside(ScreenBox b, float x, float y) => x >= b.X0 && x < b.X1 && y >= b.Y0 && y < b.Y1;

    private static void AssertShowsExactly(ScreenBox box, ScreenBox[] occluders, ScreenBox[] holes, ReadOnlySpan<ScreenBox> pieces)
    {
        // Samples lie at .25 and .75 of each pixel, so box edges on whole or half pixels, such as
        // 9.5, never fall on a sample.
        for (var y = box.Y0 + 0.25f; y < box.Y1; y += 0.5f)
            for (var x = box.X0 + 0.25f; x < box.X1; x += 0.5f)
            {
                var hidden = occluders.Any(o => Inside(o, x, y)) || holes.Any(h => Inside(h, x, y));
                var inPieces = 0;
                foreach (var p in pieces)
                    if (Inside(p, x, y))
                        inPieces++;
                // A visible point must be in exactly one piece: none would leave a gap, two would
                // draw it twice.
                Assert.True(hidden ? inPieces == 0 : inPieces == 1, $"point {x},{y}: hidden {hidden}, in {inPieces} pieces");
            }
    }

    /// <summary>
    /// The number is the pieces expected from a 20 x 10 box. A hole in the middle leaves 4, one on
    /// each side; a crossing column and band leave the 4 corners. The stacked strips hide the box
    /// only together, as none covers it alone.
    /// </summary>
    public static TheoryData<string, ScreenBox[], int> Cases => new()
    {
        { "nothing above", Array.Empty<ScreenBox>(), 1 },
        { "one covers it", new[] { new ScreenBox(-5, -5, 50, 50) }, 0 },
        { "stacked strips cover it", new[] { new ScreenBox(0, 0, 20, 4), new ScreenBox(0, 4, 20, 9.5f), new ScreenBox(0, 9.5f, 20, 10) }, 0 },
        { "the lower part covered", new[] { new ScreenBox(0, 6, 20, 10) }, 1 },
        { "a hole in the middle", new[] { new ScreenBox(5, 3, 15, 7) }, 4 },
        { "a column and a band", new[] { new ScreenBox(2, -1, 4, 11), new ScreenBox(-1, 2, 21, 3) }, 4 },
        { "outside", new[] { new ScreenBox(30, 30, 40, 40) }, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatShowsIsExactlyWhatNoOccluderHides(string what, ScreenBox[] occluders, int expected)
    {
        var culler = new OverdrawCuller();
        foreach (var o in occluders) culler.AddOccluder(o);
        var box = new ScreenBox(0, 0, 20, 10);
        var pieces = new ScreenBox[8];
        var n = culler.Visible(box, ReadOnlySpan<ScreenBox>.Empty, pieces);
        Assert.True(expected == n, what + ": " + n + " pieces");
        AssertShowsExactly(box, occluders, Array.Empty<ScreenBox>(), pieces.AsSpan(0, n));
        Assert.Equal(n == 0, culler.Hides(box));
    }

    [Fact]
    public void HolesAreLeftOutLikeOccludersButOnlyForThatQuad()
    {
        var culler = new OverdrawCuller();
        var box = new ScreenBox(0, 0, 100, 30);
        var holes = new[] { new ScreenBox(0, 5, 100, 25) }; // a frame's clear middle
        var pieces = new ScreenBox[8];
        var n = culler.Visible(box, holes, pieces);
        Assert.Equal(2, n);
        AssertShowsExactly(box, Array.Empty<ScreenBox>(), holes, pieces.AsSpan(0, n));
        // The same box without holes is whole again, so the earlier holes were not kept.
        Assert.Equal(1, culler.Visible(box, ReadOnlySpan<ScreenBox>.Empty, pieces));
    }

    [Fact]
    public void TooFinelyCutIsDrawnWholeAndClearForgetsTheOccluders()
    {
        var culler = new OverdrawCuller();
        // Ten small occluders in a row leave a strip above, one below and 11 gaps between, 13
        // pieces for a buffer of 8.
        for (var i = 0; i < 10; i++) culler.AddOccluder(new ScreenBox(i * 10 + 2, 2, i * 10 + 4, 4));
        var box = new ScreenBox(0, 0, 100, 10);
        Assert.Equal(-1, culler.Visible(box, ReadOnlySpan<ScreenBox>.Empty, new ScreenBox[8]));
        // A result of -1 means draw it whole, not that it is hidden.
        Assert.False(culler.Hides(box));
        culler.Clear();
        Assert.Equal(0, culler.OccluderCount);
        Assert.Equal(1, culler.Visible(box, ReadOnlySpan<ScreenBox>.Empty, new ScreenBox[8]));
    }
}
