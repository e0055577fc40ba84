/*
 * Checks the skill texts and icons, and the check that rejects unusable skills, against tables
 * small enough to read here. The first two tests put a StateWorld on default tables with added
 * skills, so the helper and the buff controller look the skills up there. The last one fills a
 * RavoGameDataHelper by hand and passes it straight to RavoSkillTableCheck, comparing the returned
 * ids and the captured log.
 */
using Engine;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Meta.Research;

/// <summary>Value texts, icons and the table check of the research skills, on small tables.</summary>
public sealed class SkillTextTests
{
    /// <summary>
    /// The text is the distance of the factor from 1, so 0.9 gives 10% and 1.25 gives 25%. Some
    /// icon names are built from type and target, such as 1_4 or 12_2, while the cost-cutting
    /// manager effects 3 and 10 share one icon with the hire cost. The last four types show no
    /// percentage at all.
    /// </summary>
    [Theory]
    [InlineData(SkillType.ManagerEffect, 10, 0.9f, "10%", "rv_skilltree_item_icon_less_cost")]
    [InlineData(SkillType.ManagerEffect, 3, 0.8f, "20%", "rv_skilltree_item_icon_less_cost")]
    [InlineData(SkillType.ManagerEffect, 8, 1.2f, "20%", "rv_skilltree_item_icon_10_8")]
    [InlineData(SkillType.AllMarketIncome, 0, 1.5f, "50%", "rv_skilltree_item_icon_2")]
    [InlineData(SkillType.PrestigeCost, 0, 0.8f, "20%", "rv_skilltree_item_icon_5")]
    [InlineData(SkillType.OneMarketIncome, 4, 1.25f, "25%", "rv_skilltree_item_icon_1_4")]
    [InlineData(SkillType.ManagerEffectCooldown, 2, 0.95f, "5%", "rv_skilltree_item_icon_12_2")]
    [InlineData(SkillType.ManagerHireCost, 0, 0.75f, "25%", "rv_skilltree_item_icon_less_cost")]
    [InlineData(SkillType.OneLandIncome, 1, 1.4f, "40%", "rv_skilltree_item_icon_")]
    [InlineData(SkillType.BarrierUnlockCost, 0, 0.5f, "", "rv_skilltree_item_icon_3")]
    [InlineData(SkillType.BarrierUnlockSpeed, 0, 1.5f, "", "rv_skilltree_item_icon_4")]
    [InlineData(SkillType.MainlandMineIncome, 0, 1.5f, "", "rv_skilltree_item_icon_")]
    [InlineData(SkillType.SuperManagerPromotingCost, 0, 0.5f, "", "rv_skilltree_item_icon_")]
    public void ASkillShowsItsChangeInPercentAndItsIcon(SkillType type, int param, float factor, string value, string icon)
    {
        using var w = new StateWorld(StateTables.Default().WithSkill(7, type, (1f, param), (factor, param)));
        // The first overload is told type and target, the second finds them through skill 7; both
        // must give the same text.
        Assert.Equal(value, RavoSkillTreeHelper.GetSkillFactoryStr(factor, type, param));
        Assert.Equal(value, RavoSkillTreeHelper.GetSkillFactoryStr(factor, 7));
        Assert.Equal(icon, RavoSkillTreeHelper.SkillIconSpriteName(7));
    }

    [Fact]
    public void TheSkillsThatDoNothingHaveNoText()
    {
        var idle = new[] { 3, 4, 15, 16, 17, 19, 20, 21, 22 }.Select(t => (SkillType)t).ToList();
        var tables = StateTables.Default();
        // Ids 10 to 18, one for each idle type, with factor 2 at level 1, so that any effect would
        // move a factor visibly away from 1.
        for (var i = 0; i < idle.Count; i++) tables.WithSkill(10 + i, idle[i], (1f, 0), (2f, 0));
        using var w = new StateWorld(tables);
        for (var i = 0; i < idle.Count; i++)
        {
            Assert.Equal("", RavoSkillTreeHelper.GetSkillEffectDescription(10 + i, 1));
            Assert.Equal("", RavoSkillTreeHelper.GetSkillFactoryStr(2f, 10 + i));
            // All nine stay bought together for the loop below, which asks for every remaining
            // type with targets 0 to 20.
            RavoBuffDataController.Instance.ChangeSkillLevel(10 + i, 1);
        }
        // Bought, they change none of the factors the game asks for.
        foreach (var type in Enum.GetValues<SkillType>().Except(idle))
            for (var target = 0; target <= 20; target++) Assert.Equal(1f, RavoBuffDataController.Instance.GetSkillFactor(type, target));
    }

    [Fact]
    public void TheTableCheckKeepsSkillsWithUnusableLevelsLockedAndSaysWhy()
    {
        var t = new RavoGameDataHelper();
        // The only known market is 1, which is what makes the skill for market 7 below unusable.
        t.IdentifierDataList = new List<RavoIdentifierData> { new() { Index = 1, AreaIndex = 0 } };
        RavoSkillLevelData L(int level, float x = 1.1f, int y = 0, int cost = 1) => new() { Level = level, ParamX = x, ParamY = y, UpgradePointsCost = cost };
        // Without rows the skill gets no entry in the level table at all, not an empty one.
        void Node(int id, SkillType type, int parent = -1, params RavoSkillLevelData[] rows)
        {
            t.SkillNodeDataList.Add(new RavoSkillNodeData { SkillId = id, ParentId = parent, EffectId = (int)type });
            if (rows.Length > 0) t.SkillLevelDataList[id] = rows.ToList();
        }
        // The sound node: level 0 is free with factor 1, and the levels follow without a gap. It
        // is also the parent of most others, so those fail for their own reason.
        Node(1, SkillType.AllMarketIncome, -1, L(0, 1, cost: 0), L(1), L(2));
        // No levels at all; node 3 has only level 0, and node 4 jumps from level 0 to 2.
        Node(2, SkillType.AllMarketIncome, 1);
        Node(3, SkillType.AllMarketIncome, 1, L(0, 1, cost: 0));
        Node(4, SkillType.AllMarketIncome, 1, L(0, 1, cost: 0), L(2));
        // Nodes 5 and 6 name targets that are refused, market 7 and target 3 for the skill time.
        // Node 7 is built the same way with manager effect 8 and passes.
        Node(5, SkillType.OneMarketIncome, 1, L(0, 1, 7, 0), L(1, 1.2f, 7));
        Node(6, SkillType.ManagerEffectTime, 1, L(0, 1, 3, 0), L(1, 1.2f, 3));
        Node(7, SkillType.ManagerEffect, 1, L(0, 1, 8, 0), L(1, 1.2f, 8));
        // Its levels are fine but parent 99 does not exist; node 9 is refused for its effect type
        // 18.
        Node(8, SkillType.AllMarketIncome, 99, L(0, 1, cost: 0), L(1));
        Node(9, (SkillType)18, 1, L(0, 1, cost: 0), L(1));
        // Levels without a node give a message of their own and are not in the returned ids.
        t.SkillLevelDataList[50] = new List<RavoSkillLevelData> { L(0) };
        using var logs = new LogCapture();
        var broken = RavoSkillTableCheck.Check(t);
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 8, 9 }, broken.OrderBy(i => i));
        // One error for each of the seven rejected skills; the stray levels of skill 50 are
        // counted separately.
        Assert.Equal(7, logs.Logged.Count(l => l.Level == LogLevel.Error && l.Text.Contains("stays locked", StringComparison.Ordinal)));
        Assert.Equal(1, logs.Count("levels of skill 50 belong to no node"));
    }
}
