/*
 * Boots a whole game, hangs a RavoResearchEntrance on an empty node under the main view and drives
 * it with button presses, cash changes and zoom changes. OnNode builds the entrance for the tests
 * that need no map; the scroll view test builds its own node, because the scroll view has to be
 * assigned before Init. TreeOpen and HintShown look at the windows and objects that exist at that
 * moment, so they mean something only after enough frames have run. The purchase test boots twice
 * on one directory to show that the unlock comes back from the save.
 */
using System.Numerics;
using Engine;
using GameUtil;
using RavoConstKey;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Research;

/// <summary>The research entrance as a component on an empty map node: it sells the feature for the first continent's cash, then opens the tree.</summary>
public sealed class ResearchEntranceTests
{
    /// <summary>
    /// Needs a booted game whose main view is already open, since that view's transform becomes the
    /// parent. Init is called by hand, and two frames then pass before a caller looks at the
    /// labels.
    /// </summary>
    private static RavoResearchEntrance OnNode(GameBoot g)
    {
        var parent = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW)!.Transform;
        var node = new GameObject("ResearchEntrance", parent, rect: true);
        node.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var entrance = node.AddComponent<RavoResearchEntrance>();
        entrance.Init();
        g.Step(2);
        return entrance;
    }

    private static bool TreeOpen => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SKILLTREEVIEW) != null;

    /// <summary>
    /// Searches all objects, not just the entrance's children, and counts only a guide that is
    /// active together with its parents.
    /// </summary>
    private static bool HintShown => GameObject.FindObjectsOfType<RavoUnforceGuideView>().Any(v => v.GameObject.ActiveInHierarchy);

    [Fact]
    public void TheFirstContinentsCashBuysResearchOnceAndTheUnlockIsKept()
    {
        var dir = NewDir();
        using (var g = Boot(dir))
        {
            // One below the price on the first continent, and far more than the price on the
            // second: the red cost text and the refusal below show that the second continent's
            // cash does not count.
            g.A.CashList[0] = RavoResearchEntrance.UNLOCK_COST - 1;
            g.A.CashList[1] = 1e20;
            var entrance = OnNode(g);
            Assert.Equal(NumberUnit.MinifyFormat(2.88e13), entrance.m_TxtCost!.Value);
            Assert.Equal(ColorUtil.HexToColor("#FF6F6F"), entrance.m_TxtCost.Color);
            Assert.True(entrance.m_TFCashBg!.GameObject.ActiveSelf);
            Assert.Equal("rv_skilltree_icon_lock", entrance.m_EntranceImg!.Sprite!.Name);
            Assert.False(HintShown);

            Press(g, entrance.m_BtnEntrance);
            Assert.Equal("Not enough cash!", Tip());
            Assert.False(TreeOpen);
            Assert.False(g.A.SkillPointModel.IsUnlock);
            Assert.Equal(RavoResearchEntrance.UNLOCK_COST - 1, g.A.CashList[0]);
            g.Run(4);

            // The hint comes as soon as the first continent can pay.
            g.C.ChangeCash(true, 1, 0);
            // The first continent now holds exactly the price, so this also checks that an equal
            // amount is enough; paying leaves 0.
            g.Step(2);
            Assert.Equal(ColorUtil.HexToColor("#FFFFFF"), entrance.m_TxtCost.Color);
            Assert.True(HintShown);

            Press(g, entrance.m_BtnEntrance);
            Assert.True(TreeOpen);
            Assert.True(g.A.SkillPointModel.IsUnlock);
            Assert.Equal(0, g.A.CashList[0]);
            Assert.Equal(1e20, g.A.CashList[1]);
            Assert.Equal("rv_skilltree_icon_unlock", entrance.m_EntranceImg.Sprite!.Name);
            Assert.False(entrance.m_TFCashBg.GameObject.ActiveSelf);
        }

        // The first game is disposed at the end of its block before this one reads the same
        // directory. Its first continent still has 0 cash, so the tree can open only because the
        // unlock was saved.
        using (var again = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Assert.True(again.A.SkillPointModel.IsUnlock);
            var entrance = OnNode(again);
            Assert.True(entrance.IsUnlock);
            Press(again, entrance.m_BtnEntrance);
            Assert.True(TreeOpen);
            Assert.Equal(0, again.A.CashList[0]);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The expected sizes follow min(0.642 / zoom + 0.708, 1.15). Zoom 2 gives 0.321 + 0.708 =
    /// 1.029 and zoom 4 gives 0.1605 + 0.708 = 0.8685, while zoom 1 would give 1.35 and is held at
    /// 1.15.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.15f)]
    [InlineData(1f, 1.15f)]
    [InlineData(2f, 1.029f)]
    [InlineData(4f, 0.8685f)]
    public void TheLabelsKeepAReadableSizeAtEveryZoom(float zoom, float expected)
    {
        using var g = Boot(NewDir());
        var entrance = OnNode(g);
        entrance.OnScaleChanged(new Vector3(zoom, zoom, 1));
        Assert.Equal(expected, entrance.m_TFTitleBg!.LocalScale.X, 4);
        Assert.Equal(expected, entrance.m_TFCashBg!.LocalScale.Y, 4);
    }

    [Fact]
    public void TheEntranceFollowsTheZoomOfTheMapsScrollViewUntilItGoes()
    {
        using var g = Boot(NewDir());
        var parent = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW)!.Transform;
        var map = new GameObject("Map", parent, rect: true);
        map.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 800));
        var content = new GameObject("Content", map.Transform, rect: true).RectTransform;
        content.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000, 2000));
        content.LocalScale = new Vector3(3, 3, 3);
        var scroll = map.AddComponent<PinchableScrollRect>();
        scroll.Content = content;
        scroll.Viewport = map.RectTransform;
        var node = new GameObject("ResearchEntrance", content, rect: true);
        var entrance = node.AddComponent<RavoResearchEntrance>();
        // Must be set before Init: the labels are checked straight after it, before any frame, and
        // must already fit the content's scale of 3, which gives 0.214 + 0.708 = 0.922.
        entrance.m_SRMain = scroll;
        entrance.Init();
        Assert.Equal(0.642f / 3 + 0.708f, entrance.m_TFTitleBg!.LocalScale.X, 4);

        // The scroll view settles the content on its own zoom and tells the entrance.
        g.Step(2);
        Assert.Equal(content.LocalScale.X, scroll.CurrentZoom, 3);
        Assert.Equal(Math.Min(0.642f / scroll.CurrentZoom + 0.708f, 1.15f), entrance.m_TFTitleBg.LocalScale.X, 4);
        // Nothing is asserted after this. The later scale change would reveal an entrance that
        // still listens to the scroll view only by an exception.
        GameObject.Destroy(node);
        g.Step(2);
        content.LocalScale = new Vector3(2, 2, 2);
        g.Step(2);
    }
}
