namespace RavoGameData;

/// <summary>
/// Checks the research tables once they are loaded: every skill of the node table needs its level rows 0 to its top
/// level, in order, with a parameter its type understands. A skill that fails is logged and kept locked.
/// </summary>
public static class RavoSkillTableCheck
{
    /// <summary>The skills of the node table that cannot be bought; each problem is logged.</summary>
    public static HashSet<int> Check(RavoGameDataHelper t)
    {
        var broken = new HashSet<int>();
        var seen = new HashSet<int>();
        foreach (var node in t.SkillNodeDataList)
        {
            var problem = Problem(t, node, seen);
            if (problem == null) continue;
            broken.Add(node.SkillId);
            Log.Error("research tables: skill " + node.SkillId.ToString(CultureInfo.InvariantCulture) + " " + problem + "; it stays locked");
        }

        foreach (var id in t.SkillLevelDataList.Keys)
            if (!seen.Contains(id)) Log.Warn("research tables: levels of skill " + id.ToString(CultureInfo.InvariantCulture) + " belong to no node");
        return broken;
    }

    private static string? Problem(RavoGameDataHelper t, RavoSkillNodeData node, HashSet<int> seen)
    {
        if (!seen.Add(node.SkillId)) return "is listed twice in the node table";
        if (!Enum.IsDefined((SkillType)node.EffectId)) return "has the unknown effect " + node.EffectId.ToString(CultureInfo.InvariantCulture);
        if (node.ParentId > 0 && t.SkillNodeDataList.All(n => n.SkillId != node.ParentId))
            return "has the parent " + node.ParentId.ToString(CultureInfo.InvariantCulture) + ", which is not in the node table";
        if (!t.SkillLevelDataList.TryGetValue(node.SkillId, out var rows) || rows == null || rows.Count < 2) return "has no level rows to buy";
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = " at row " + i.ToString(CultureInfo.InvariantCulture);
            if (row == null || row.Level != i) return "has its levels out of order" + at;
            if (row.UpgradePointsCost < 0) return "has a negative point price" + at;
            if (!float.IsFinite(row.ParamX) || row.ParamX <= 0) return "has an unusable factor" + at;
            if (!TargetKnown(t, (SkillType)node.EffectId, row.ParamY)) return "names the unknown target " + row.ParamY.ToString(CultureInfo.InvariantCulture) + at;
        }

        return null;
    }

    private static bool TargetKnown(RavoGameDataHelper t, SkillType type, int y) => type switch
    {
        SkillType.OneMarketIncome => t.IdentifierDataList.Any(m => m.Index == y),
        SkillType.OneLandIncome => t.IdentifierDataList.Any(m => m.AreaIndex == y),
        SkillType.ManagerEffect => Enum.IsDefined((ManagerEffectName)y),
        SkillType.ManagerEffectTime or SkillType.ManagerEffectCooldown => SkillManagerKinds.IsKnown(y),
        _ => true,
    };
}
