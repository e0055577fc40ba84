/*
 * Plays the merge board of floor 0 in a booted game through simulated pointer input and compares
 * what the tiles show with the stored levels, the income factor and the cash. Each test opens the
 * board with OpenBoard, acts through Drag or Press, and reads the result back as one line of
 * numbers from Shown. The levels have to be in place before the view is shown, and frames have to
 * pass between pointer events for the board to react.
 */
using System.Numerics;
using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The merge board played with the pointer: buying, dragging tiles together, onto empty slots and into the trash.</summary>
public sealed class MergeViewTests
{
    /// <summary>
    /// Writes start over the first entries of the floor's level array. Entry 0 is not a tile: it
    /// holds the highest level, slot 1 is the active slot, and the grid begins at slot 2. So 3, 0,
    /// 3, 1 means best level 3, nothing active, a 3 in slot 2 and a 1 in slot 3.
    /// </summary>
    private static (GameBoot Game, RavoMergeView View) OpenBoard(double cash, params int[] start)
    {
        var g = Boot(NewDir());
        MetaTemplates.Register();
        g.A.CashList[g.A.AreaIndex] = cash;
        var levels = RavoMergeBoard.EnsureFloor(0);
        start.CopyTo(levels, 0);
        var view = RavoMergeView.Show(0)!;
        g.Step(4);
        return (g, view);
    }

    /// <summary>
    /// Empty slots have a tile object too, so this also gives the place to drop onto.
    /// </summary>
    private static Vector2 At(RavoMergeView view, int slot) => view.Tile(slot)!.GameObject.RectTransform.WorldRect.Center;

    /// <summary>
    /// Moves in quarters with a frame after each, so the board sees a press, a drag and a drop as
    /// separate events.
    /// </summary>
    private static void Drag(GameBoot g, Vector2 from, Vector2 to)
    {
        g.Host.PointerDown(from);
        g.Step();
        for (var i = 1; i <= 4; i++)
        {
            g.Host.PointerMove(Vector2.Lerp(from, to, i / 4f));
            g.Step();
        }
        g.Host.PointerUp(to);
        g.Step(4);
    }

    /// <summary>
    /// Gives 13 numbers, the active slot first and then the 12 grid slots; a level below zero
    /// counts as empty and reads 0.
    /// </summary>
    private static string Shown(RavoMergeView view) =>
        string.Join(" ", Enumerable.Range(1, 1 + RavoMergeBoard.GridSlots).Select(s => Math.Max(0, view.Tile(s)!.Level)));

    [Fact]
    public void TwoBoughtTilesDraggedTogetherAnnounceTheNewLevelThenItGoesIntoTheActiveSlot()
    {
        var (g, view) = OpenBoard(1000);
        using var _ = g;
        // Rows are indexed by level minus one, so index 0 is level 1.
        var row1 = g.T.MergeDataDict[1][0];
        var row2 = g.T.MergeDataDict[1][1];
        Assert.Equal(NumberUnit.MinifyFormat(row1.BaseCost), view.m_PriceText!.Value);
        Assert.Equal("0", view.m_ProfitText!.Value);

        Press(g, view.m_BuyBtn);
        Press(g, view.m_BuyBtn);
        Assert.Equal("0 1 1 0 0 0 0 0 0 0 0 0 0", Shown(view));
        // The second tile costs the first one's price times the coefficient.
        Assert.Equal(1000 - row1.BaseCost - row1.BaseCost * row1.Coefficient, g.A.GetCurrentCash(), 6);

        Drag(g, At(view, 2), At(view, 3));
        var popup = Open<RavoMergeItemUnlockedView>(RavoViewPrefabName.RAVO_MERGE_ITEM_UNLOCKED_VIEW);
        Assert.NotNull(popup);
        Assert.Equal(RavoGoodsManager.Instance.GetGoodsName(0) + " 2", popup!.m_TitleText!.Value);
        Assert.Equal("Floor income +" + NumberUnit.MinifyFormat((row2.ProfitCoefficient - 1) * 100) + "%", popup.m_TipText!.Value);
        Assert.Equal("0 0 2 0 0 0 0 0 0 0 0 0 0", Shown(view)); // still where it was merged
        // The better factor already counts while the active slot is still empty.
        Assert.Equal(row2.ProfitCoefficient, RavoBuffDataController.Instance.GetMergeFactor(0), 6);

        Press(g, popup.m_BackBtn);
        g.Run(2);
        Assert.Null(Open<RavoMergeItemUnlockedView>(RavoViewPrefabName.RAVO_MERGE_ITEM_UNLOCKED_VIEW));
        Assert.Equal("2 0 0 0 0 0 0 0 0 0 0 0 0", Shown(view));
        Assert.Equal("+ " + NumberUnit.MinifyFormat((row2.ProfitCoefficient - 1) * 100) + "%", view.m_ProfitText.Value);
        Assert.Equal(new[] { 2, 2, 0, 0 }, view.Board!.Levels.Take(4));
    }

    [Fact]
    public void ATileDroppedOnAnEmptySlotMovesThereAndOneDroppedNowhereStays()
    {
        var (g, view) = OpenBoard(0, 3, 0, 3, 1);
        using var _ = g;
        Drag(g, At(view, 2), At(view, 7));
        Assert.Equal("0 0 1 0 0 0 3 0 0 0 0 0 0", Shown(view));
        Drag(g, At(view, 3), At(view, 3) + new Vector2(900, 0)); // off the board
        Assert.Equal("0 0 1 0 0 0 3 0 0 0 0 0 0", Shown(view));
        Drag(g, At(view, 7), At(view, 1));
        Assert.Equal("3 0 1 0 0 0 0 0 0 0 0 0 0", Shown(view));
        // The factor comes from level 3, the best tile, not from the level 1 tile left in the
        // grid.
        Assert.Equal(g.T.MergeDataDict[1][2].ProfitCoefficient, RavoBuffDataController.Instance.GetMergeFactor(0), 6);
        Assert.Equal(new[] { 3, 3, 0, 1 }, view.Board!.Levels.Take(4));
    }

    [Fact]
    public void TheTrashRefusesTheLastTilesDeletesALesserOneAndAsksBeforeTheBest()
    {
        var (g, view) = OpenBoard(1000, 3, 3, 1, 1);
        using var _ = g;
        var rows = g.T.MergeDataDict[1];
        var trash = view.m_TrashTra!.WorldRect.Center;
        Drag(g, At(view, 2), trash);
        // Three tiles are on the board here, so the sale is refused; with the two bought below
        // there are five and it goes through.
        Assert.Equal("Only 3 items left.", Tip());
        Assert.Equal("3 1 1 0 0 0 0 0 0 0 0 0 0", Shown(view));

        Press(g, view.m_BuyBtn);
        Press(g, view.m_BuyBtn);
        Assert.Equal("3 1 1 1 1 0 0 0 0 0 0 0 0", Shown(view)); // below level 4 the level-1 tile is sold
        var cash = g.A.GetCurrentCash();
        Drag(g, At(view, 2), trash);
        Assert.Equal("3 0 1 1 1 0 0 0 0 0 0 0 0", Shown(view));
        Assert.Equal(cash + Math.Ceiling(rows[0].BaseCost / 2), g.A.GetCurrentCash(), 6);

        Drag(g, At(view, 1), trash);
        var confirm = Open<RavoCommonConfirmView>(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW);
        Assert.NotNull(confirm);
        Assert.Equal("3 0 1 1 1 0 0 0 0 0 0 0 0", Shown(view)); // nothing until it is confirmed
        Press(g, confirm!.m_BtnConfirm);
        g.Run(1);
        Assert.Equal("0 0 1 1 1 0 0 0 0 0 0 0 0", Shown(view));
        // With the best tile sold, the highest level falls back to 1 and the factor with it.
        Assert.Equal(1, view.Board!.Highest);
        Assert.Equal(1, RavoBuffDataController.Instance.GetMergeFactor(0));
        Assert.Equal(cash + Math.Ceiling(rows[0].BaseCost / 2) + Math.Ceiling(rows[2].BaseCost / 2), g.A.GetCurrentCash(), 6);
    }
}
