/*
 * Drives DamageGrid through whole frames and checks which window tiles it reports as dirty. A
 * frame is Begin with the window size, Add for each quad in drawing order, then Finish, which
 * compares the tiles with those of the frame before; the queries and Mark come after that. Changed
 * tiles are those whose quads differ, while dirty tiles are those to be drawn, which can be more
 * when no picture was kept or tiles were marked.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DamageGridTests
{
    private const int T = DamageGrid.TileSize;

    // A 4 x 3 tile window.
    private static DamageGrid Frame(DamageGrid grid, bool kept, params (ScreenBox Box, ulong Key)[] quads)
    {
        // The order of the calls matters: Begin sets the size, Add builds on the quads before it,
        // and Finish settles what the queries answer. With kept false there is no earlier picture
        // to draw over, so all tiles become dirty.
        grid.Begin(4 * T, 3 * T);
        foreach (var (box, key) in quads) grid.Add(box, key);
        grid.Finish(kept);
        return grid;
    }

    /// <summary>
    /// Inset by 4 pixels on each side, because an edge lying on a tile's border counts as reaching
    /// the next tile and would make Touches answer for a neighbour too.
    /// </summary>
    private static ScreenBox Tile(int c, int r) => new(c * T + 4, r * T + 4, c * T + T - 4, r * T + T - 4);

    /// <summary>
    /// Draws the grid as text, one character a tile and a slash between rows: "#.../..#./...."
    /// means column 0 of row 0 and column 2 of row 1 are dirty.
    /// </summary>
    private static string Dirty(DamageGrid grid)
    {
        var rows = new List<string>();
        for (var r = 0; r < grid.Rows; r++)
        {
            var row = "";
            for (var c = 0; c < grid.Columns; c++) row += grid.Touches(Tile(c, r)) ? '#' : '.';
            rows.Add(row);
        }
        return string.Join("/", rows);
    }

    private static readonly ScreenBox Background = new(0, 0, 4 * T, 3 * T);
    private static readonly ScreenBox InTile00 = new(4, 4, 20, 20);
    private static readonly ScreenBox InTile21 = new(2 * T + 4, T + 4, 2 * T + 20, T + 20);

    /// <summary>
    /// Each case holds a name, the quads before, the quads after and the expected map. When quad 2
    /// moves from InTile00 to InTile21, both tiles are dirty, as the old place must be painted
    /// over. Order counts within a tile, so swapping two quads that share no tile leaves the map
    /// clean.
    /// </summary>
    public static TheoryData<string, (ScreenBox, ulong)[], (ScreenBox, ulong)[], string> Cases => new()
    {
        { "the same quads", new[] { (Background, 1UL), (InTile00, 2UL) }, new[] { (Background, 1UL), (InTile00, 2UL) }, "..../..../...." },
        { "a quad moves: where it was and where it is", new[] { (Background, 1UL), (InTile00, 2UL) }, new[] { (Background, 1UL), (InTile21, 2UL) }, "#.../..#./...." },
        { "a quad changes colour", new[] { (Background, 1UL), (InTile21, 2UL) }, new[] { (Background, 1UL), (InTile21, 3UL) }, "..../..#./...." },
        { "a quad goes", new[] { (Background, 1UL), (InTile21, 2UL) }, new[] { (Background, 1UL) }, "..../..#./...." },
        { "two overlapping quads swap order", new[] { (Background, 1UL), (InTile00, 2UL), (InTile00, 3UL) }, new[] { (Background, 1UL), (InTile00, 3UL), (InTile00, 2UL) }, "#.../..../...." },
        { "two apart swap order: nothing shows it", new[] { (InTile00, 2UL), (InTile21, 3UL) }, new[] { (InTile21, 3UL), (InTile00, 2UL) }, "..../..../...." },
        { "an edge on a tile's border reaches the next tile", new[] { (Background, 1UL) }, new[] { (Background, 1UL), (new ScreenBox(4, 4, T, 20), 2UL) }, "##../..../...." },
        { "outside the window counts for nothing", new[] { (Background, 1UL) }, new[] { (Background, 1UL), (new ScreenBox(-50, -50, -10, -10), 2UL), (new ScreenBox(10 * T, 0, 11 * T, T), 2UL) }, "..../..../...." },
        { "the background changes: everything", new[] { (Background, 1UL) }, new[] { (Background, 5UL) }, "####/####/####" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATileIsDirtyExactlyWhereItsQuadsOrTheirOrderChanged(string what, (ScreenBox, ulong)[] before, (ScreenBox, ulong)[] after, string dirty)
    {
        var grid = new DamageGrid();
        // The first frame has nothing to compare with; it only sets what the second is measured
        // against.
        Frame(grid, false, before);
        Frame(grid, true, after);
        Assert.True(dirty == Dirty(grid), $"{what}: {Dirty(grid)}");
        // Holds here because the picture was kept and nothing was marked, so dirty and changed
        // tiles are the same ones.
        Assert.Equal(dirty.Count(c => c == '#'), grid.ChangedTiles);
    }

    [Fact]
    public void WithoutAKeptPictureEveryTileIsDrawnButOnlyRealChangesCount()
    {
        var grid = new DamageGrid();
        Assert.Equal(1, Frame(grid, false, (Background, 1UL)).ChangedShare); // nothing seen before
        Frame(grid, false, (Background, 1UL), (InTile00, 2UL));
        Assert.Equal("####/####/####", Dirty(grid));
        // The added quad lies in one tile, so one tile changed, though all 4 x 3 = 12 are drawn
        // for want of a kept picture.
        Assert.Equal(1, grid.ChangedTiles);
        Assert.Equal(12, grid.DirtyTiles);

        // After Forget the same quads count as new in all 12 tiles, even with kept true.
        grid.Forget();
        Assert.Equal(12, Frame(grid, true, (Background, 1UL), (InTile00, 2UL)).ChangedTiles);

        // A new window size starts over as well.
        grid.Begin(4 * T, 4 * T);
        grid.Add(Background, 1UL);
        grid.Finish(true);
        Assert.Equal(16, grid.ChangedTiles);
    }

    [Fact]
    public void MarkedTilesJoinTheDirtyOnesAndCoversSaysWhenAQuadMayBeDrawnWhole()
    {
        var grid = Frame(new DamageGrid(), false, (Background, 1UL));
        // Leaves just tile 0 of the top row dirty, so the label below starts half on a dirty tile
        // and half on a clean one.
        Frame(grid, true, (Background, 1UL), (InTile00, 2UL));
        var label = new ScreenBox(10, 10, T + 20, 20); // tiles 0 and 1 of the top row
        Assert.True(grid.Touches(label));
        Assert.False(grid.Covers(label));
        // Mark returns true when it makes a clean tile dirty, here tile 1; the second call finds
        // nothing to add and returns false.
        Assert.True(grid.Mark(label));
        Assert.False(grid.Mark(label));
        Assert.True(grid.Covers(label));
        Assert.Equal(2, grid.DirtyTiles);
        // Two dirty neighbours come back as one box, not two.
        Assert.Equal(new[] { new ScreenBox(0, 0, 2 * T, T) }, grid.Rects().ToArray());
    }

    [Fact]
    public void TheBoxesHoldEveryDirtyTileOnceAndNoCleanOne()
    {
        var random = new Random(7);
        for (var round = 0; round < 50; round++)
        {
            var grid = new DamageGrid();
            // Two equal empty frames: the second finds no change, so the grid starts clean and the
            // marks below are its only dirty tiles.
            for (var frame = 0; frame < 2; frame++)
            {
                grid.Begin(9 * T + 5, 7 * T + 3); // the last column and row are cut short by the window
                grid.Finish(true);
            }
            Assert.Equal(0, grid.DirtyTiles);
            Assert.True(grid.DirtyBounds().IsEmpty);
            var dirty = new bool[9 + 1, 7 + 1];
            // At least one tile is marked, so the first and last entries of columns and rows below
            // exist; the same tile may be drawn twice.
            var count = random.Next(1, 21);
            for (var i = 0; i < count; i++)
            {
                int c = random.Next(10), r = random.Next(8);
                grid.Mark(new ScreenBox(c * T + 2, r * T + 2, c * T + 3, r * T + 3));
                dirty[c, r] = true;
            }
            var rects = grid.Rects().ToArray();
            for (var c = 0; c < 10; c++)
                for (var r = 0; r < 8; r++)
                {
                    // 1.5 pixels in is still inside the cut tiles, which are 5 pixels wide in the
                    // last column and 3 high in the last row.
                    float x = c * T + 1.5f, y = r * T + 1.5f;
                    var holding = rects.Count(b => x >= b.X0 && x < b.X1 && y >= b.Y0 && y < b.Y1);
                    // A count of one, not merely some, also catches boxes that overlap.
                    Assert.Equal(dirty[c, r] ? 1 : 0, holding);
                }
            Assert.All(rects, b => Assert.True(b.X1 <= 9 * T + 5 && b.Y1 <= 7 * T + 3));
            // The bounds: from the first dirty column and row to the end of the last, cut to the window.
            var columns = Enumerable.Range(0, 10).Where(c => Enumerable.Range(0, 8).Any(r => dirty[c, r])).ToArray();
            var rows = Enumerable.Range(0, 8).Where(r => Enumerable.Range(0, 10).Any(c => dirty[c, r])).ToArray();
            var bounds = new ScreenBox(columns[0] * T, rows[0] * T, Math.Min(9 * T + 5, (columns[^1] + 1) * T), Math.Min(7 * T + 3, (rows[^1] + 1) * T));
            Assert.Equal(bounds, grid.DirtyBounds());
        }
    }
}
