/*
 * Plays the research tree in a booted game by tapping its nodes and buttons, then checks levels,
 * points, diamonds and what the view shows. OpenTree comes first in each test and skips the
 * entrance's purchase. Levels are either bought through the view, which takes points, or set
 * through the buff controller, which takes none; tests that use the second way handle the points
 * themselves. Expected costs come from SkillTables, and the small helpers at the top turn ids and
 * star images into values that are easy to compare.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Research;

/// <summary>The research tree played through taps: node states, lines and stars, buying levels, the missing-points and reset popups.</summary>
public sealed class SkillTreeTests
{
    private static readonly Color LockedLine = ColorUtil.HexToColor("#1D4069");

    /// <summary>
    /// Sets the unlock flag directly, so no cash is needed, and lets a few frames pass so that the
    /// nodes can be read and tapped.
    /// </summary>
    private static RavoSkillTreeView OpenTree(GameBoot g)
    {
        g.A.SkillPointModel.IsUnlock = true;
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SKILLTREEVIEW);
        g.Step(4);
        return Open<RavoSkillTreeView>(RavoViewPrefabName.RAVO_SKILLTREEVIEW)!;
    }

    /// <summary>
    /// The hundreds of the id give the category: 101 is looked up in tree 0 and 201 in tree 1.
    /// Throws unless exactly one node matches.
    /// </summary>
    private static RavoSkillItem Node(RavoSkillTreeView view, int id) => view.Nodes(id / 100 - 1).Single(n => n.SkillId == id);

    private static int Points(GameBoot g, int category) => g.A.SkillPointModel.SkillPointCount[category];

    /// <summary>
    /// Reads the stored level, not the label on the node, so it also works while no tree is open.
    /// </summary>
    private static int Level(int id) => RavoBuffDataController.Instance.GetBuffCommonData().GetSkillLevel(id);

    /// <summary>
    /// For each star: whether its filled image is on, how far it is filled, and whether the empty
    /// star behind it shows. A star stands for two levels, so level 1 is a half star with the empty
    /// one still visible, and level 2 a full star that hides it. An unlit star keeps a fill of 1.
    /// </summary>
    private static (bool Full, float Fill, bool Empty)[] Stars(RavoSkillItem n) =>
        n.m_ImgStars.Select((s, i) => (s.GameObject.ActiveSelf, s.FillAmount, n.m_ImgStarsBg[i].GameObject.ActiveSelf)).ToArray();

    // A point of the tree's area that no node and not the panel covers.
    private static System.Numerics.Vector2 Empty(RavoSkillTreeView view)
    {
        // Scans the viewport in steps of a twentieth and returns the first point outside all taken
        // rectangles. Only the nodes of tree 0 are considered, so that tree has to be the one on
        // screen.
        var area = view.m_ScrollRect!.Viewport!.WorldRect;
        var taken = view.Nodes(0).Select(n => n.GameObject.RectTransform.WorldRect).Append(view.m_ObjUpgradeContent!.RectTransform.WorldRect).ToList();
        for (var fy = 0.05f; fy < 1f; fy += 0.05f)
            for (var fx = 0.05f; fx < 1f; fx += 0.05f)
            {
                var p = new System.Numerics.Vector2(area.X + area.Width * fx, area.Y + area.Height * fy);
                if (taken.All(r => !r.Contains(p))) return p;
            }
        throw new InvalidOperationException("the tree covers its whole area");
    }

    [Fact]
    public void ARootIsBoughtWithExactlyItsPointsAndTheMissingPointIsSoldOnceForDiamonds()
    {
        var dir = NewDir();
        using (var g = Boot(dir))
        {
            var view = OpenTree(g);
            Assert.Equal(SkillTables.Nodes.Count(n => n.Category == 0), view.Nodes(0).Count());
            var root = Node(view, 101);
            var child = Node(view, 102);
            Assert.Equal(SkillState.CanUnlock, root.CurrentSkillState);
            Assert.Equal(SkillState.Lock, child.CurrentSkillState);
            Assert.Equal(LockedLine, child.m_ImgLine!.Color);
            // A root has no parent to be joined to, so it has no line.
            Assert.Null(root.m_ImgLine);

            Assert.False(root.m_TFTipArrow!.GameObject.ActiveSelf);
            var cost1 = SkillTables.Get(101).Levels[1].Cost;
            // Gives category 0 exactly the price of the first level, so the purchase below must
            // bring the points to 0.
            g.C.ChangeSkillPoint(true, 0, cost1);
            // Affordable now: the root's arrow bounces; the locked child shows none.
            Assert.True(root.m_TFTipArrow.GameObject.ActiveSelf);
            Assert.False(child.m_TFTipArrow!.GameObject.ActiveSelf);
            Press(g, root.m_BtnSkill);
            Assert.Same(root, view.SelectedSkill);
            Assert.True(view.m_ObjUpgradeContent!.ActiveSelf);
            Assert.Equal("Unlock", view.m_TxtButtonDes!.Value);
            Assert.Equal(cost1.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_TxtCost!.Value);
            Assert.Equal(RavoSkillTreeHelper.GetSkillEffectDescription(101, 1), view.m_TxtSkillInfo!.Value);

            // Exactly the price: bought, the points reach 0, and the first level opens the celebration.
            Press(g, view.m_BtnSkillUpgrade);
            Assert.Equal(1, Level(101));
            Assert.Equal(0, Points(g, 0));
            Assert.Equal(cost1, g.A.SkillPointModel.UsedSkillPointCount[0]);
            var unlocked = Open<RavoSkillUnlockedView>(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW);
            Assert.NotNull(unlocked);
            Assert.Equal(RavoSkillTreeHelper.GetSkillEffectDescription(101, 1), unlocked!.m_TxtDes!.Value);
            Press(g, unlocked.m_BackBtn);
            g.Run(1);
            Assert.Null(Open<RavoSkillUnlockedView>(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW));
            Assert.Equal(SkillState.CanUnlock, child.CurrentSkillState);
            Assert.Equal(RavoSkillTreeHelper.CategoryColor(0), child.m_ImgLine!.Color);
            // Level 1 of 101 shows as half of the first star.
            Assert.Equal(new[] { (true, 0.5f, true), (false, 1f, true), (false, 1f, true) }, Stars(root));
            Assert.Equal("Lv.1", root.m_TxtLv!.Value);
            Assert.Equal("Upgrade", view.m_TxtButtonDes.Value);
            // The 40% is the shipped factor of level 2 written out, so a change to that table row
            // has to be repeated here.
            Assert.Equal(RavoSkillTreeHelper.GetSkillEffectDescription(101, 1) + "\nNext level: 40%", view.m_TxtSkillInfo.Value);

            // One point short: the popup sells exactly that point at the store's price of one point.
            var cost2 = SkillTables.Get(101).Levels[2].Cost;
            // The points stand at 0 after the first purchase, so this leaves the player exactly
            // one short.
            g.C.ChangeSkillPoint(true, 0, cost2 - 1);
            // The price of one point and nothing more, so the sale must bring the diamonds to 0.
            g.A.SuperCash = 25;
            Press(g, view.m_BtnSkillUpgrade);
            Assert.Equal(1, Level(101));
            var missing = Open<RavoSkillPointMissingView>(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW)!;
            Assert.Equal("Skill points still missing: 1.", missing.m_TxtDes!.Value);
            Assert.Equal("25", missing.m_TxtCost!.Value);
            // Two taps with no frame between them, as from a quick double tap. The second must
            // have no effect: the points end at cost2, not cost2 + 1.
            g.Host.Tap(missing.m_BtnConfirm!.GameObject.RectTransform.WorldRect.Center);
            g.Host.Tap(missing.m_BtnConfirm.GameObject.RectTransform.WorldRect.Center);
            g.Run(3);
            Assert.Equal(0, g.A.SuperCash);
            Assert.Equal(cost2, Points(g, 0));
            Assert.Null(Open<RavoSkillPointMissingView>(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW));
            Assert.Equal(cost2.ToString(System.Globalization.CultureInfo.InvariantCulture), view.TitleItems[0].m_TxtSkillPoint!.Value);

            // An upgrade is no unlock: no celebration.
            Press(g, view.m_BtnSkillUpgrade);
            Assert.Equal(2, Level(101));
            Assert.Null(Open<RavoSkillUnlockedView>(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW));
            // Level 2 completes the first star, so the empty star behind it is hidden.
            Assert.Equal(new[] { (true, 1f, false), (false, 1f, true), (false, 1f, true) }, Stars(root));
        }

        // The levels and the points were saved with the purchase.
        using (var again = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.Equal(2, Level(101));
            Assert.Equal(0, Points(again, 0));
            // The spent points must be the sum of both levels' costs; the point bought with
            // diamonds counts like any other.
            Assert.Equal(SkillTables.Get(101).Levels[1].Cost + SkillTables.Get(101).Levels[2].Cost, again.A.SkillPointModel.UsedSkillPointCount[0]);
            var view = OpenTree(again);
            Assert.Equal("Lv.2", Node(view, 101).m_TxtLv!.Value);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void LockedAndBrokenNodesRefuseAndATopLevelNodeOffersNothing()
    {
        using var g = Boot(NewDir());
        var view = OpenTree(g);
        // Plenty of points, so a refusal below can only come from the node's state. They must
        // still be 50 at the end, since setting levels directly costs nothing.
        g.C.ChangeSkillPoint(true, 0, 50);
        var locked = Node(view, 105);
        Press(g, locked.m_BtnSkill);
        Assert.Equal(SkillState.Lock, locked.CurrentSkillState);
        Assert.False(view.m_BtnSkillUpgrade!.GameObject.ActiveSelf);
        Assert.Equal(RavoSkillTreeHelper.GetSkillEffectDescription(105, 1), view.m_TxtSkillInfo!.Value);
        // The button is hidden, so the handler is called directly: the view itself has to refuse a
        // locked node.
        view.OnUpgradeClick();
        g.Step(2);
        Assert.Equal(0, Level(105));
        Assert.Equal(50, Points(g, 0));
        Assert.Null(Open<RavoSkillUnlockedView>(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW));

        // A skill the table check rejected stays locked though its parent is bought, and its level cannot be set.
        RavoBuffDataController.Instance.ChangeSkillLevel(101, 1);
        RavoBuffDataController.Instance.ChangeSkillLevel(102, 1);
        Assert.Equal(SkillState.CanUnlock, locked.CurrentSkillState);
        // The node could be unlocked a moment ago, and adding its id alone must lock it again at
        // the next read of its state, without reopening the tree.
        g.T.InvalidSkillIds.Add(105);
        try
        {
            Assert.Equal(SkillState.Lock, locked.CurrentSkillState);
            RavoBuffDataController.Instance.ChangeSkillLevel(105, 1);
            Assert.Equal(0, Level(105));
        }
        finally
        {
            // Removed in finally, so a failed assertion cannot leave the id in the game's tables.
            g.T.InvalidSkillIds.Remove(105);
        }

        // At its top level a node shows its text and no button; its stars are 2 full and a half.
        var top = SkillTables.Get(101).Levels.Count - 1;
        RavoBuffDataController.Instance.ChangeSkillLevel(101, top);
        var root = Node(view, 101);
        Press(g, root.m_BtnSkill);
        Assert.Equal(SkillState.Max, root.CurrentSkillState);
        Assert.False(view.m_BtnSkillUpgrade.GameObject.ActiveSelf);
        Assert.Equal(RavoSkillTreeHelper.GetSkillEffectDescription(101, top), view.m_TxtSkillInfo.Value);
        // Two levels to a star, so level 5 fills two stars and half of the third.
        Assert.Equal(new[] { (true, 1f, false), (true, 1f, false), (true, 0.5f, true) }, Stars(root));
        // Called directly again, because the button is hidden at the top level too; neither level
        // nor points may move.
        view.OnUpgradeClick();
        Assert.Equal(top, Level(101));
        Assert.Equal(50, Points(g, 0));

        // The area behind the nodes closes the panel.
        g.Host.Tap(Empty(view));
        g.Run(1);
        Assert.Null(view.SelectedSkill);
        Assert.False(view.m_ObjUpgradeContent!.ActiveSelf);
    }

    [Fact]
    public void AResetCosts400DiamondsOnceAndGivesEverySpentPointBack()
    {
        using var g = Boot(NewDir());
        var view = OpenTree(g);
        // Categories 0 and 1 get 10 and 3 points, the amounts the reset has to restore.
        g.C.ChangeSkillPoint(true, 0, 10);
        g.C.ChangeSkillPoint(true, 1, 3);
        var b = RavoBuffDataController.Instance;
        b.ChangeSkillLevel(101, 2);
        // Setting a level takes no points, so the 3 for skill 101 are taken here and the 1 for
        // skill 201 below. That leaves 7 and 2 and gives the reset something to refund in both
        // categories.
        g.C.ChangeSkillPoint(false, 0, 3);
        b.ChangeSkillLevel(201, 1);
        g.C.ChangeSkillPoint(false, 1, 1);

        // Too few diamonds: the no-diamonds popup, nothing spent or reset.
        g.A.SuperCash = 399;
        Press(g, view.m_BtnReset);
        var reset = Open<RavoSkillPointResetView>(RavoViewPrefabName.RAVO_SKILLPOINTRESETVIEW)!;
        Assert.Equal("400", reset.m_TxtCost!.Value);
        Press(g, reset.m_BtnConfirm);
        g.Run(1);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_NODIAMONDVIEW));
        Assert.Equal(399, g.A.SuperCash);
        Assert.Equal(2, Level(101));
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_NODIAMONDVIEW);
        g.Run(1);

        // Twice the price, so a second charge would be affordable and would show as 0 instead of
        // 400.
        g.A.SuperCash = 800;
        Press(g, view.m_BtnReset);
        reset = Open<RavoSkillPointResetView>(RavoViewPrefabName.RAVO_SKILLPOINTRESETVIEW)!;
        var finished = 0;
        reset.OnResetFinished += () => finished++;
        // Both taps land before the next frame; the counter and the remaining diamonds show that
        // only one reset ran.
        g.Host.Tap(reset.m_BtnConfirm!.GameObject.RectTransform.WorldRect.Center);
        g.Host.Tap(reset.m_BtnConfirm.GameObject.RectTransform.WorldRect.Center);
        g.Run(3);
        Assert.Equal(1, finished);
        Assert.Equal(400, g.A.SuperCash);
        Assert.Equal((0, 0), (Level(101), Level(201)));
        // The unspent 7 and 2 plus the refunded 3 and 1, each in its own category.
        Assert.Equal((10, 3), (Points(g, 0), Points(g, 1)));
        Assert.Equal((0, 0), (g.A.SkillPointModel.UsedSkillPointCount[0], g.A.SkillPointModel.UsedSkillPointCount[1]));
        Assert.Equal("10", view.TitleItems[0].m_TxtSkillPoint!.Value);
        // A node that is not bought is drawn at half opacity, so twice its alpha is 1.
        Assert.Equal(1f, Node(view, 101).m_CanvasGroup!.Alpha * 2);
        Assert.False(Node(view, 101).m_ObjLv!.ActiveSelf);
    }

    [Fact]
    public void WithoutAStoreItemOfOnePointTheMissingPointsPopupClosesAsSoonAsItOpens()
    {
        using var g = Boot(NewDir());
        var view = OpenTree(g);
        var items = RavoPurchaseManager.Instance.GetShopConfig()!.GetCategory(NuboClient.StoreCategoryType.SkillPoint)!.items!;
        // Removes the one-point item of category 0 from the list the shop configuration hands out.
        // The popup then finds no price for a single point and must close without selling
        // anything.
        items.RemoveAll(i => i != null && i.area_index == 0 && i.count == 1);
        Press(g, Node(view, 101).m_BtnSkill);
        // Category 0 has no points here, so pressing the button leads to the missing-points popup
        // instead of a purchase.
        Press(g, view.m_BtnSkillUpgrade);
        g.Run(1);
        Assert.Null(Open<RavoSkillPointMissingView>(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW));
        Assert.Equal(0, Level(101));
        RavoPurchaseManager.Instance.GetShopConfig();
    }
}
