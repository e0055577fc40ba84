using RavoGameData;

namespace BalanceTool;

/// <summary>
/// The research a simulated player buys in one market's run: the feature itself (first continent only, for its fixed
/// price), skill points of the market's continent for that continent's cash at the cost table's climbing price, and
/// the levels of the income skills of the continent's tree that reach the market.
/// </summary>
internal sealed class ResearchPlan
{
    /// <summary>Price of the feature in the first continent's cash.</summary>
    public const double UnlockCost = 28800000000000.0;

    private readonly List<RavoSkillNodeData> _nodes;
    private readonly Dictionary<int, List<RavoSkillLevelData>> _levels;
    private readonly List<RavoSkillPointCost> _pointCost;

    public ResearchPlan()
    {
        _nodes = RavoTableStore.Load<RavoSkillNodeDataConfig>("RavoSkillNodeConfig")?.SkillNodeDataConfig ?? new();
        _levels = RavoTableStore.Load<RavoSkillDataConfig>("RavoSkillDataConfig")?.SkillDataConfig.ToDictionary().ToDictionary(p => p.Key, p => p.Value.dataList) ?? new();
        _pointCost = RavoTableStore.Load<RavoSkillPointDataConfig>("RavoSkillPointCostConfig")?.SkillPointDataConfig ?? new();
    }

    /// <summary>What the run has bought.</summary>
    public sealed class Progress
    {
        public bool Unlocked;
        public int PointsBought;
        public Dictionary<int, int> Levels = new();

        public Progress Clone() => new() { Unlocked = Unlocked, PointsBought = PointsBought, Levels = new Dictionary<int, int>(Levels) };
    }

    /// <summary>A purchase: the skill and the level it reaches, the skills bought first at level 1 to reach it, and the cash it all costs.</summary>
    public readonly record struct Step(int Skill, int Level, IReadOnlyList<int> Prerequisites, double Cost);

    /// <summary>The product of the income skills' factors that reach the market.</summary>
    public double IncomeFactor(Progress p, int market)
    {
        var f = 1.0;
        foreach (var (id, level) in p.Levels)
            if (level > 0 && Reaches(Node(id), market)) f *= _levels[id][level].ParamX;
        return f;
    }

    /// <summary>The next level of every income skill of the market's continent, with the cash its points cost now.</summary>
    public IEnumerable<Step> Steps(Progress p, int market)
    {
        var area = (market - 1) / 5;
        foreach (var node in _nodes.Where(n => Category(n) == area && Reaches(n, market)))
        {
            if (!_levels.TryGetValue(node.SkillId, out var rows)) continue;
            var level = p.Levels.GetValueOrDefault(node.SkillId);
            if (level + 1 >= rows.Count) continue;
            var first = new List<int>();
            var points = rows[level + 1].UpgradePointsCost;
            for (var parent = node.ParentId; parent > 0; parent = Node(parent).ParentId)
            {
                if (p.Levels.GetValueOrDefault(parent) > 0) break;
                first.Add(parent);
                points += _levels[parent][1].UpgradePointsCost;
            }

            first.Reverse();
            var cash = PointsCost(p.PointsBought, points);
            if (double.IsInfinity(cash)) continue;
            // The first continent pays for the feature once; later continents found it bought.
            if (!p.Unlocked && area == 0) cash += UnlockCost;
            yield return new Step(node.SkillId, level + 1, first, cash);
        }
    }

    /// <summary>Buys a step.</summary>
    public void Apply(Progress p, Step step)
    {
        p.Unlocked = true;
        foreach (var id in step.Prerequisites)
        {
            p.PointsBought += _levels[id][1].UpgradePointsCost;
            p.Levels[id] = 1;
        }

        p.PointsBought += _levels[step.Skill][step.Level].UpgradePointsCost;
        p.Levels[step.Skill] = step.Level;
    }

    private double PointsCost(int bought, int points)
    {
        if (bought + points > _pointCost.Count) return double.PositiveInfinity;
        return _pointCost.Skip(bought).Take(points).Sum(r => r.Cost);
    }

    private RavoSkillNodeData Node(int id) => _nodes.First(n => n.SkillId == id);

    private int Category(RavoSkillNodeData n) => n.ParentId < 0 ? -n.ParentId - 1 : Category(Node(n.ParentId));

    // The income skills: one market, its continent, every market. A skill that only leads to one is bought on the way.
    private bool Reaches(RavoSkillNodeData n, int market)
    {
        var y = _levels.TryGetValue(n.SkillId, out var rows) && rows.Count > 0 ? rows[0].ParamY : 0;
        return (SkillType)n.EffectId switch
        {
            SkillType.OneMarketIncome => y == market,
            SkillType.OneLandIncome => y == (market - 1) / 5,
            SkillType.AllMarketIncome => true,
            _ => false,
        };
    }
}
