namespace RavoController;

/// <summary>
/// The expedition reward table as checked at load: per rarity the block that can give rewards, or null. A block is
/// broken when it is missing or one of its three candidate lists is missing or empty after its unusable candidates
/// (a boost of no prop kind, a diamond range that is not two ordered values, a negative time) are dropped.
/// </summary>
public sealed class RavoExplorRewardConfigCheck
{
    private readonly RavoExplorTotalRewardConfigModel?[] _blocks = new RavoExplorTotalRewardConfigModel?[4];

    /// <summary>The usable block of a rarity, or null.</summary>
    public RavoExplorTotalRewardConfigModel? Block(TypeOfExplorLevel level) =>
        (int)level is >= 0 and < 4 ? _blocks[(int)level] : null;

    /// <summary>Checks a loaded table (null: missing), logging each fault.</summary>
    public void Check(RavoExplorTotalRewardConfig? config)
    {
        Array.Clear(_blocks);
        if (config == null)
        {
            Log.Error("expedition reward table missing: no expedition is offered");
            return;
        }
        _blocks[0] = Usable(TypeOfExplorLevel.Common, config.CommonExplorRewardConfig);
        _blocks[1] = Usable(TypeOfExplorLevel.Rare, config.RareExplorRewardConfig);
        _blocks[2] = Usable(TypeOfExplorLevel.Epic, config.EpicExplorRewardConfig);
        _blocks[3] = Usable(TypeOfExplorLevel.Legendary, config.LegendaryExplorRewardConfig);
    }

    private static RavoExplorTotalRewardConfigModel? Usable(TypeOfExplorLevel level, RavoExplorTotalRewardConfigModel? block)
    {
        if (block == null)
        {
            Log.Error("expedition reward table: no block for " + level + "; no such expedition is offered");
            return null;
        }
        var usable = new RavoExplorTotalRewardConfigModel
        {
            ClearExplorRewardItems = Candidates(level, "Clear", block.ClearExplorRewardItems),
            VagueExplorRewardItems = Candidates(level, "Vague", block.VagueExplorRewardItems),
            UnknownExplorRewardItems = Candidates(level, "Unknown", block.UnknownExplorRewardItems),
        };
        if (usable.ClearExplorRewardItems.Count > 0 && usable.VagueExplorRewardItems.Count > 0 && usable.UnknownExplorRewardItems.Count > 0) return usable;
        Log.Error("expedition reward table: " + level + " has an empty candidate list; no such expedition is offered");
        return null;
    }

    private static List<RavoExplorRewardConfigItem> Candidates(TypeOfExplorLevel level, string list, IReadOnlyList<RavoExplorRewardConfigItem?>? items)
    {
        var kept = new List<RavoExplorRewardConfigItem>();
        if (items == null) return kept;
        for (var i = 0; i < items.Count; i++)
        {
            var fault = Fault(items[i]);
            if (fault == null) kept.Add(items[i]!);
            else Log.Error("expedition reward table: " + level + " " + list + " row " + i.ToString(CultureInfo.InvariantCulture) + " dropped: " + fault);
        }
        return kept;
    }

    /// <summary>What makes a candidate unusable, or null.</summary>
    public static string? Fault(RavoExplorRewardConfigItem? c)
    {
        if (c == null) return "empty row";
        if (c.RewardTime < 0) return "negative time";
        switch (c.RewardType)
        {
            case TypeOfExplorReward.Diamonds:
                if (c.DiamondsLimit is not { Length: 2 } d || !float.IsFinite(d[0]) || !float.IsFinite(d[1]) || d[0] < 0 || d[0] > d[1])
                    return "diamond range is not two ordered values";
                return null;
            case TypeOfExplorReward.Boost:
                return c.BoostFactor != 0 && Enum.IsDefined((TypeOfProp)c.BoostFactor) && c.RewardTime > 0 ? null : "boost of no prop kind or no time";
            case TypeOfExplorReward.InstantCash:
                return c.RewardTime > 0 ? null : "instant cash of no time";
            default:
                return "unknown kind";
        }
    }
}
