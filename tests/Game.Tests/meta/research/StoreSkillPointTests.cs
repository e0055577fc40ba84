/*
 * Drives the store's skill-point cards in a booted game and checks balances, labels and button
 * states after the presses. The first case opens the store popup, scrolls to the skill points and
 * buys through the cards; its steps build on one another, so the point count and cash index left
 * by one purchase are the start of the next. The second case comes in from the skill tree and
 * checks where the store ends up scrolled. Frames are stepped after opening and scrolling, before
 * positions and prices are read.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Research;

/// <summary>The store's skill-point cards: one area's points for that area's cash at a price that climbs the cost table, or for diamonds.</summary>
public sealed class StoreSkillPointTests
{
    /// <summary>
    /// Rows are zero-based and from is the first one summed: Cost(g, 1, 10) adds rows 1 to 10, the
    /// price of ten points once one has been bought for cash.
    /// </summary>
    private static double Cost(GameBoot g, int from, int count) => g.T.SkillPointCostList.Skip(from).Take(count).Sum(r => r.Cost);

    [Fact]
    public void CardsSellPointsForTheAreasCashAndForDiamonds()
    {
        using var g = Boot(NewDir());
        var store = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW)!.GetComponent<RavoStoreView>()!;
        g.Step(4);
        store.MoveToSkillPoint();
        g.Step(2);
        var cards = store.SkillRows().ToList();
        Assert.Equal(new[] { (0, 1), (0, 10), (1, 1), (1, 10), (2, 1), (2, 10), (3, 1), (3, 10) },
            cards.Select(c => (c.mCurrentStoreItem!.area_index, c.mCurrentStoreItem.count)));
        Assert.Equal(4 * 698 - 14, store.m_SkillPointContent!.SizeDelta.Y);
        Assert.True(store.m_SkillPointTitleObj!.ActiveSelf);
        var (one, ten) = (cards[0], cards[1]);
        Assert.Equal("America skill points", one.m_TitleText!.Value);
        Assert.Equal(Cost(g, 0, 1), one.GetCashPrice());
        Assert.Equal(Cost(g, 0, 10), ten.GetCashPrice());
        Assert.Equal(NumberUnit.MinifyFormat(Cost(g, 0, 10)), ten.m_CashText!.Value);
        Assert.True(ten.m_X10PointIconObj!.ActiveSelf);
        Assert.False(one.m_X10PointIconObj!.ActiveSelf);
        // Two cards stand per area, so index 4 is the single-point card of area 2, which a new
        // game has not reached.
        Assert.False(cards[4].m_AreaCashContent!.ActiveSelf);

        // Short of cash: a tip, nothing changes.
        g.A.CashList[0] = Cost(g, 0, 1) - 1;
        Press(g, one.m_CashBtn);
        Assert.Equal("Not enough cash!", Tip());
        Assert.Equal(0, g.A.SkillPointModel.SkillPointCount[0]);

        // Exactly the price: the point, and every card of the area prices from the next row.
        g.C.ChangeCash(true, 1, 0);
        Press(g, one.m_CashBtn);
        g.Run(3);
        Assert.Equal(0, g.A.CashList[0]);
        Assert.Equal(1, g.A.SkillPointModel.SkillPointCount[0]);
        // The index names the next cost row to pay and grows by the points bought for cash, here
        // from 0 to 1.
        Assert.Equal(1, g.A.SkillPointModel.CashSkillPointIndexDic[0]);
        Assert.Equal("1", one.m_AreaSkillPointText!.Value);
        Assert.Equal(Cost(g, 1, 1), one.mCashPrice);
        Assert.Equal(Cost(g, 1, 10), ten.mCashPrice);
        // Card 2 belongs to area 1, whose own index is still 0, so its price has not moved.
        Assert.Equal(Cost(g, 0, 1), cards[2].mCashPrice);

        // An area not reached yet sells nothing for cash.
        store.m_StoreScroll!.VerticalNormalizedPosition = 0;
        g.Step(2);
        Press(g, cards[4].m_CashBtn);
        Assert.Equal("Unlock this continent first.", Tip());

        // Diamonds: after the confirmation, the points; the cash price stays where it was.
        g.A.SuperCash = 200;
        store.MoveToSkillPoint();
        g.Step(2);
        Press(g, ten.m_DiamondBtn);
        var confirm = Open<RavoConfirmPurchaseView>(RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW)!;
        Assert.Equal("10 skill points", confirm.m_DescriptionText!.Value);
        Press(g, confirm.m_PurchaseBtn);
        g.Run(3);
        Assert.Equal(0, g.A.SuperCash);
        // The one point bought for cash plus the ten for diamonds; only the first of these moved
        // the cash index.
        Assert.Equal(11, g.A.SkillPointModel.SkillPointCount[0]);
        Assert.Equal(1, g.A.SkillPointModel.CashSkillPointIndexDic[0]);

        // Past the end of the cost table the cash price is gone for good.
        g.A.SkillPointModel.CashSkillPointIndexDic[0] = g.T.SkillPointCostList.Count - 5;
        // Five rows remain, enough for the single card and too few for ten, so only the ten-point
        // card loses its price.
        g.C.PurchaseCashSkillPoint();
        Assert.Equal(-1, ten.mCashPrice);
        Assert.Equal("Max", ten.m_CashText.Value);
        Assert.False(ten.m_CashBtn!.Interactable);
        Assert.True(one.m_CashBtn!.Interactable);
    }

    [Fact]
    public void ACounterOfTheTreeOpensTheStoreAtTheSkillPoints()
    {
        using var g = Boot(NewDir());
        g.A.SkillPointModel.IsUnlock = true;
        var tree = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLTREEVIEW)!.GetComponent<RavoSkillTreeView>()!;
        g.Step(4);
        g.C.ChangeSkillPoint(true, 2, 7);
        Assert.Equal(new[] { "0", "0", "7", "0" }, tree.TitleItems.Select(t => t.m_TxtSkillPoint!.Value));
        Press(g, tree.TitleItems[2].m_Btn);
        var store = Open<RavoStoreView>(RavoViewPrefabName.RAVO_STOREVIEW);
        Assert.NotNull(store);
        // The title's centre must lie inside the viewport in world space, which shows that the
        // store was scrolled and not merely opened.
        var viewport = store!.m_StoreScroll!.Viewport!.WorldRect;
        Assert.True(viewport.Contains(store.m_SkillPointTitleObj!.RectTransform.WorldRect.Center), "the skill points are not in view");
    }
}
