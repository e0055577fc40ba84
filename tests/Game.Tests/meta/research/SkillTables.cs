/*
 * Parses the shipped node and level tables once and joins them by skill id into Node records,
 * which the other research tests use as expected values independent of the game's own loading.
 */
using System.Text.Json;

namespace Game.Tests.Meta.Research;

/// <summary>The shipped research tables read straight from their files, apart from the game's loader.</summary>
internal static class SkillTables
{
    public sealed record Level(float X, int Y, int Cost);

    public sealed record Node(int Id, int Parent, int Direction, int Effect, IReadOnlyList<Level> Levels)
    {
        /// <summary>
        /// A root stores its category as a negative parent, -1 for category 0 and -2 for category
        /// 1. Any other node takes it from the hundreds of its id, so 102 is in category 0 and 205
        /// in category 1.
        /// </summary>
        public int Category => Parent < 0 ? -Parent - 1 : Id / 100 - 1;
    }

    public static readonly IReadOnlyList<Node> Nodes = Load();

    /// <summary>
    /// Throws when the id is missing or occurs twice.
    /// </summary>
    public static Node Get(int id) => Nodes.Single(n => n.Id == id);

    private static List<Node> Load()
    {
        using var nodes = JsonDocument.Parse(ShippedAssets.Read("Tables/RavoSkillNodeConfig.json")!);
        using var skills = JsonDocument.Parse(ShippedAssets.Read("Tables/RavoSkillDataConfig.json")!);
        var config = skills.RootElement.GetProperty("SkillDataConfig");
        var keys = config.GetProperty("keys").EnumerateArray().Select(k => k.GetInt32()).ToList();
        var values = config.GetProperty("values").EnumerateArray().ToList();
        var levels = new Dictionary<int, List<Level>>();
        // Keys and values are parallel arrays: the key at index i owns the rows at index i.
        for (var i = 0; i < keys.Count; i++)
            levels[keys[i]] = values[i].GetProperty("dataList").EnumerateArray()
                .Select(r => new Level(r.GetProperty("ParamX").GetSingle(), r.GetProperty("ParamY").GetInt32(), r.GetProperty("UpgradePointsCost").GetInt32())).ToList();
        // ToList at the end reads everything before the two documents are disposed on return; a
        // lazy query would touch them too late.
        return nodes.RootElement.GetProperty("SkillNodeDataConfig").EnumerateArray().Select(n =>
        {
            var id = n.GetProperty("SkillId").GetInt32();
            // A node without level rows gets an empty list, not null.
            return new Node(id, n.GetProperty("ParentId").GetInt32(), n.GetProperty("GrowDirection").GetInt32(), n.GetProperty("EffectId").GetInt32(),
                levels.GetValueOrDefault(id) ?? new List<Level>());
        }).ToList();
    }
}
