/*
 * Checks the merge board through short texts: Parse turns a start board into the level array, Make
 * plays one move on the board, and Show turns the result back into text to compare. In that array
 * entry 0 is the highest level, entry 1 the active tile and the entries from 2 on the grid, and
 * the moves use these same indexes. The table of cases runs on price rows made for the test, which
 * must replace the game's own before the board is opened. The other tests cover how boards are
 * created or widened, and what a restart keeps.
 */
using System.Globalization;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The merge board's rules on a real save: buying, merging, moving, deleting, and the floor factor they set.</summary>
[LongRunning]
public sealed class MergeBoardTests
{
    /// <summary>
    /// A board as "highest|active|grid…" (missing grid slots empty), the moves made in turn ("buy", "merge:2>3",
    /// "swap:2>3", "del:2"), the balance before, the board after, the change of balance, the floor's income factor
    /// after, and what the last move answered.
    /// </summary>
    public sealed record Case(string Name, int Floor, string Start, string Moves, double Cash, string End, double CashChange, double Factor, string Result)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Prices grow by half with each purchase, so three level-1 tiles cost 100 + 150 + 225 = 475. A
    /// refund is half the base cost: 75 gives 37.5, rounded to 38, and level 5 gives 25. A buy
    /// answers with the slot filled, or -1 for a full board and -2 for too little cash.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("buying puts a tile in the first free slot", 0, "1|0|", "buy", 1000, "1|0|1", -100, 1, "2"),
        new("the third tile of a level costs the base cost times the growth squared", 0, "1|0|", "buy buy buy", 1000, "1|0|1 1 1", -475, 1, "4"),
        new("a full board sells nothing", 0, "1|1|1 1 1 1 1 1 1 1 1 1 1 1", "buy", 1000, "1|1|1 1 1 1 1 1 1 1 1 1 1 1", 0, 1.1, "-1"),
        new("too little cash buys nothing", 0, "1|0|", "buy", 99, "1|0|", 0, 1, "-2"),
        new("the highest level picks the level sold", 0, "5|0|", "buy", 1000, "5|0|3", -75, 1, "2"),
        new("a new highest level moves into the active slot", 0, "1|0|1 1", "merge:2>3", 0, "2|2|", 0, 1.2, "2"),
        new("a merge below the highest stays where it was dropped", 0, "3|3|2 2", "merge:2>3", 0, "3|3|0 3", 0, 1.3, "3"),
        new("a merge on the active tile raises the factor", 0, "2|2|2", "merge:2>1", 0, "3|3|", 0, 1.3, "3"),
        new("two level-29 tiles make 30", 0, "29|0|29 29", "merge:2>3", 0, "30|30|", 0, 4, "30"),
        new("two level-30 tiles do not merge", 0, "30|30|30 30", "merge:2>3", 0, "30|30|30 30", 0, 4, "0"),
        new("tiles of different levels do not merge", 0, "3|0|1 2", "merge:2>3", 0, "3|0|1 2", 0, 1, "0"),
        new("a drop on another level changes places", 0, "3|0|1 2", "swap:2>3", 0, "3|0|2 1", 0, 1, "True"),
        new("a drop on an empty slot moves the tile there", 0, "1|0|1", "swap:2>5", 0, "1|0|0 0 0 1", 0, 1, "True"),
        new("a tile moved into the active slot sets the factor", 0, "2|0|2", "swap:2>1", 0, "2|2|", 0, 1.2, "True"),
        new("the active tile moved out clears the factor", 0, "2|2|", "swap:1>2", 0, "2|0|2", 0, 1, "True"),
        new("with fewer than four tiles nothing is deleted", 0, "2|2|1 1", "del:3", 0, "2|2|1 1", 0, 1.2, "TooFew:-1"),
        new("deleting a level-3 tile refunds 38", 0, "5|5|3 1 1", "del:2", 0, "5|5|0 1 1", 38, 1.5, "Allowed:38"),
        new("deleting the only highest tile lowers the highest and the level sold", 0, "5|5|3 2 1", "del:1 buy", 1000, "3|0|3 2 1 1", 25 - 100, 1, "5"),
        new("deleting one of two highest tiles keeps the highest", 0, "5|5|5 1 1", "del:2", 0, "5|5|0 1 1", 25, 1.5, "Confirm:25"),
        new("a floor without rows sells and merges nothing", 1, "1|0|1 1", "buy merge:2>3", 1000, "1|0|1 1", 0, 1, "0"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBoardFollowsItsRules(Case c)
    {
        using var g = Boot(NewDir());
        UseTestRows(g);
        var levels = RavoMergeBoard.EnsureFloor(c.Floor);
        // EnsureFloor returns the save's own array, so copying into it sets up the board in place.
        Parse(c.Start).CopyTo(levels, 0);
        // The copy goes past the controller, so it is told the active level separately; the income
        // factor depends on that level.
        g.C.ChangMergeActiveLevel(c.Floor, levels[1]);
        g.A.CashList[g.A.AreaIndex] = c.Cash;
        var board = RavoMergeBoard.Open(c.Floor);

        var result = "";
        foreach (var move in c.Moves.Split(' '))
            result = Make(board, move);

        Assert.Equal(c.End, Show(board.Levels));
        Assert.Equal(c.Cash + c.CashChange, g.A.GetCurrentCash(), 6);
        Assert.Equal(c.Factor, RavoBuffDataController.Instance.GetMergeFactor(c.Floor), 6);
        Assert.Equal(c.Result, result);
    }

    [Fact]
    public void FloorsGetTheirBoardsMadeAndAnOldNarrowBoardIsWidened()
    {
        using var g = Boot(NewDir());
        // A board three entries long, with a single level-4 tile and its highest level still 0.
        var w = g.M.WorkerDataModle;
        w.MergeLevelList.Clear();
        w.MergeLevelList.Add(new[] { 0, 0, 4 });

        // Asking for floor 3 first must also create the floors before it, since the lists are
        // indexed by floor.
        var fourth = RavoMergeBoard.EnsureFloor(3);
        var first = RavoMergeBoard.EnsureFloor(0);

        Assert.Equal(4, w.MergeLevelList.Count);
        Assert.Equal(RavoMergeBoard.Entries, fourth.Length);
        Assert.Equal(RavoMergeBoard.Entries, first.Length);
        // The widened array has to be the one stored in the list; moves made on a detached copy
        // would never reach the save.
        Assert.Same(first, w.MergeLevelList[0]);
        Assert.Equal("4|0|4", Show(first)); // the highest follows the tiles
        Assert.Equal("1|0|", Show(fourth)); // entry 0 starts at 1, so the first buy row is row 0
        Assert.Equal(4, w.MergeBuyDataList.Count);
        Assert.Equal(4, w.MergeBuyPriceList.Count);
        Assert.Equal(4, w.MergeDataList.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => RavoMergeBoard.EnsureFloor(-1));
    }

    [Fact]
    public void BoughtTilesTheirPriceAndTheFactorAreKeptAcrossARestart()
    {
        var dir = NewDir();
        using (var g = Boot(dir))
        {
            g.A.CashList[g.A.AreaIndex] = 1000;
            var board = RavoMergeBoard.Open(0);
            var first = board.BuyPrice;
            // The price is read again for each purchase, because the first one raises it.
            board.Buy(board.BuyPrice);
            board.Buy(board.BuyPrice);
            // The purchases fill slots 2 and 3. Moving slot 2 to the active slot leaves a gap,
            // hence "1|1|0 1" after the restart.
            board.Exchange(2, 1);
            Assert.Equal(first * 1.15 * 1.15, g.C.GetBuyMergeItemCost(0, 1), 6);
            // Left without a quit.
        }

        using (var again = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            var board = RavoMergeBoard.Open(0);
            Assert.Equal("1|1|0 1", Show(board.Levels));
            var row = again.T.MergeDataDict[1][0];
            Assert.Equal(row.BaseCost * row.Coefficient * row.Coefficient, board.BuyPrice, 6);
            Assert.Equal(row.ProfitCoefficient, RavoBuffDataController.Instance.GetMergeFactor(0), 6);
            // The two purchases cost the base price and the base price times the growth, so the
            // save must hold the payments as well as the tiles.
            Assert.Equal(1000 - row.BaseCost - row.BaseCost * row.Coefficient, again.A.GetCurrentCash(), 4);
        }
        Directory.Delete(dir, true);
    }

    // Floor 1 of the test: 30 levels, level 1 for 100, level 3 for 75, the others 10 per level; prices grow by half;
    // the factor is 1 + level / 10. Floor 2 has no rows.
    private static void UseTestRows(GameBoot g)
    {
        var rows = Enumerable.Range(1, 30).Select(l => new RavoMergeData
        {
            Layer = 1,
            Level = l,
            BaseCost = l == 1 ? 100 : l == 3 ? 75 : 10 * l,
            Coefficient = 1.5,
            ProfitCoefficient = 1 + l / 10.0,
        }).ToList();
        // Rows are keyed from 1 while floors count from 0: key 1 serves floor 0, and removing key
        // 2 leaves floor 1 without rows.
        g.T.MergeDataDict[1] = rows;
        g.T.MergeDataDict.Remove(2);
    }

    private static string Make(RavoMergeBoard board, string move)
    {
        var (verb, args) = move.Contains(':') ? (move[..move.IndexOf(':')], move[(move.IndexOf(':') + 1)..]) : (move, "");
        // "2>3" becomes the slots 2 and 3. A move without arguments, such as "buy", gives an empty
        // array because the empty piece is filtered out.
        var slots = args.Split('>').Where(s => s.Length > 0).Select(int.Parse).ToArray();
        switch (verb)
        {
            case "buy":
                return board.Buy(board.BuyPrice).ToString(CultureInfo.InvariantCulture);
            case "merge":
                return board.Merge(slots[0], slots[1]).Level.ToString(CultureInfo.InvariantCulture);
            case "swap":
                return board.Exchange(slots[0], slots[1]).ToString();
            case "del":
                // The check has to come before the deletion, which changes the board it judges.
                // Both answers are joined, as in "Allowed:38".
                var check = board.CheckDelete(slots[0]);
                return check + ":" + board.Delete(slots[0]).ToString(CultureInfo.InvariantCulture);
            default:
                // A misspelt move in a case fails loudly instead of being skipped.
                throw new ArgumentException(move);
        }
    }

    private static int[] Parse(string board)
    {
        var parts = board.Split('|');
        var levels = new int[RavoMergeBoard.Entries];
        levels[0] = int.Parse(parts[0], CultureInfo.InvariantCulture);
        levels[1] = int.Parse(parts[1], CultureInfo.InvariantCulture);
        var grid = parts[2].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The first grid number goes to entry 2. Slots not written stay 0, which means empty.
        for (var k = 0; k < grid.Length; k++) levels[2 + k] = int.Parse(grid[k], CultureInfo.InvariantCulture);
        return levels;
    }

    private static string Show(int[] levels)
    {
        // Empty slots at the end are dropped, those between tiles stay as 0. With tiles only in
        // entry 3, last stops at 3 and two slots are shown, as in "0 3"; on an empty grid it stops
        // at 1 and nothing is shown.
        var last = levels.Length - 1;
        while (last >= 2 && levels[last] == 0) last--;
        return levels[0] + "|" + levels[1] + "|" + string.Join(" ", levels.Skip(2).Take(last - 1));
    }
}
