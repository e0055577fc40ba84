using System.Numerics;
using System.Text.Json;
using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// The procedural poses that stand in for skeletal animation: the first rule whose keyword is in the animation's
/// name drives the slots. Data, not code, so the art can be tuned from a JSON table:
/// { "rules": [ { "keywords": ["walk"], "motions": [ { "part": "*", "offsetY": 6, "cycles": 2 } ] } ] }.
/// </summary>
public sealed class PoseTable
{
    /// <summary>A table of rules, tried in order.</summary>
    public PoseTable(IEnumerable<PoseRule> rules) => Rules = rules.ToArray();

    /// <summary>Rules in match order.</summary>
    public IReadOnlyList<PoseRule> Rules { get; }

    /// <summary>The built-in table: idle bob, walking bob and sway, working arm swing, a boost hop and a few more.</summary>
    public static PoseTable Default { get; } = new(
    [
        Rule(["zengyi"], M("*", oy: 10, cycles: 2), M("*", scale: 0.06f, cycles: 2), M("armL", rot: 30, cycles: 2), M("armR", rot: 30, cycles: 2, phase: 0.5f)),
        Rule(["saqian"], M("armR", rot: 45, cycles: 2), M("armL", rot: 45, cycles: 2, phase: 0.5f), M("*", oy: 4, cycles: 2)),
        Rule(["walk"], M("*", oy: 5, cycles: 2), M("body", rot: 2), M("legL", rot: 20), M("legR", rot: 20, phase: 0.5f),
            M("armL", rot: 15, phase: 0.5f), M("armR", rot: 15)),
        Rule(["hard"], M("armR", rot: 40, cycles: 2), M("armL", rot: 30, cycles: 2, phase: 0.5f), M("body", oy: 4, cycles: 4), M("head", rot: 5, cycles: 2)),
        Rule(["work", "box", "goods"], M("armR", rot: 35), M("armL", rot: 25, phase: 0.5f), M("body", oy: 3, cycles: 2), M("head", rot: 4)),
        Rule(["angry"], M("head", rot: 8, cycles: 3), M("*", oy: 3, cycles: 2)),
        Rule(["*"], M("*", oy: 3), M("head", rot: 2, phase: 0.25f)),
    ]);

    /// <summary>The rule for an animation name, or null when none matches.</summary>
    public PoseRule? Match(string? animationName) =>
        animationName == null ? null : Rules.FirstOrDefault(r => r.Matches(animationName));

    /// <summary>The pose of a slot part at fraction <paramref name="u"/> (0 to 1) of an animation pass.</summary>
    public SlotPose Evaluate(string? animationName, string part, float u)
    {
        var rule = Match(animationName);
        if (rule == null) return SlotPose.Rest;
        var offset = Vector2.Zero;
        float rotation = 0f, scale = 1f;
        foreach (var m in rule.Motions)
        {
            if (m.Part != "*" && !string.Equals(m.Part, part, StringComparison.OrdinalIgnoreCase)) continue;
            var w = MathF.Sin(2f * MathF.PI * (m.Cycles * u + m.Phase));
            offset += new Vector2(m.OffsetX * w, m.OffsetY * w);
            rotation += m.Rotation * w;
            scale *= 1f + m.Scale * w;
        }
        return new SlotPose(offset, rotation, scale);
    }

    /// <summary>Reads a table from JSON; throws <see cref="JsonException"/> on malformed text.</summary>
    public static PoseTable Parse(string json)
    {
        using var doc = Json.Parse(json);
        var rules = new List<PoseRule>();
        if (!doc.RootElement.TryGetProperty("rules", out var list) || list.ValueKind != JsonValueKind.Array) return new PoseTable(rules);
        foreach (var r in list.EnumerateArray())
        {
            var keywords = new List<string>();
            if (r.TryGetProperty("keywords", out var ks) && ks.ValueKind == JsonValueKind.Array)
                foreach (var k in ks.EnumerateArray())
                    if (k.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(k.GetString()))
                        keywords.Add(k.GetString()!);
            var motions = new List<PartMotion>();
            if (r.TryGetProperty("motions", out var ms) && ms.ValueKind == JsonValueKind.Array)
                foreach (var m in ms.EnumerateArray())
                    motions.Add(new PartMotion
                    {
                        Part = Json.String(m, "part") ?? "*",
                        OffsetX = Json.Float(m, "offsetX", 0f),
                        OffsetY = Json.Float(m, "offsetY", 0f),
                        Rotation = Json.Float(m, "rotation", 0f),
                        Scale = Json.Float(m, "scale", 0f),
                        Cycles = Json.Float(m, "cycles", 1f),
                        Phase = Json.Float(m, "phase", 0f),
                    });
            if (keywords.Count > 0) rules.Add(new PoseRule(keywords, motions));
        }
        return new PoseTable(rules);
    }

    private static PoseRule Rule(string[] keywords, params PartMotion[] motions) => new(keywords, motions);

    private static PartMotion M(string part, float ox = 0, float oy = 0, float rot = 0, float scale = 0, float cycles = 1, float phase = 0) =>
        new() { Part = part, OffsetX = ox, OffsetY = oy, Rotation = rot, Scale = scale, Cycles = cycles, Phase = phase };
}
