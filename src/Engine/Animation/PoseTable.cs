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

    // Declared before the table, which is built from them. The parts that lift when a figure bobs; the legs stay on the ground and the shadow under the feet.
    private static readonly string[] Upper = ["head", "body", "armL", "armR"];
    private static readonly string[] Whole = ["head", "body", "armL", "armR", "legL", "legR"];
    private static readonly string[] Cart = ["cart", "cartLoad"];

    /// <summary>
    /// The built-in table, one rule per kind of motion the figures' animation names ask for: workers packing
    /// ("work", harder and faster in "hard", a cheering hop in the boost "zengyi"), customers walking ("walk"),
    /// stomping ("angry") and pushing or holding a cart ("walk_mancar", "walk_car", "mancar_standby", "car_standby"),
    /// the operator riding and loading the cab ("ride", "load"), managers gesturing ("gesture"), the guide talking
    /// ("happy"), the VIP idling and throwing money ("daiji", "saqian"), goods being packed and thrown ("goods",
    /// "box"), and a breathing idle for everything else.
    /// </summary>
    public static PoseTable Default { get; } = new(
    [
        // One joyful hop with both arms thrown up; plays once between working and working hard.
        Rule(["zengyi"], [.. Each(Whole, oy: 22, cycles: 0.5f), M("armL", rot: -150, cycles: 0.5f), M("armR", rot: 150, cycles: 0.5f),
            M("head", rot: 6, cycles: 2), Hide("cart"), Hide("cartLoad")]),
        // Throwing money: the right arm flings up and flicks twice, the body bounces with it.
        Rule(["saqian"], [.. Each(Upper, oy: 5, cycles: 2), M("armR", rot: 120, cycles: 0.5f), M("armR", rot: 25, cycles: 2),
            C("armL", rot: -20), M("body", rot: 3, cycles: 2), M("head", rot: 5)]),
        // The VIP waiting: hands on the hips, a pleased sway.
        Rule(["daiji"], [.. Each(Upper, ox: 3), C("armL", rot: 25), C("armR", rot: -25), M("armL", rot: 4, cycles: 2), M("armR", rot: 4, cycles: 2),
            M("body", rot: 2), M("head", rot: 4, phase: 0.25f)]),
        // The guide talking: nods, a waving explaining hand, a lively bounce.
        Rule(["happy"], [.. Each(Upper, oy: 3, cycles: 2), M("head", rot: 5, cycles: 3), M("head", oy: 2, cycles: 3),
            C("armR", rot: 70), M("armR", rot: 25, cycles: 2), M("armL", rot: -6), M("body", scale: 0.02f, cycles: 2)]),
        // Pushing a full cart: walking legs, both hands forward on the handle, the cart and its goods rattling along.
        Rule(["walk_mancar"], [.. Walk(legs: 8), .. Push(), .. Each(Cart, oy: 1.5f, cycles: 4)]),
        Rule(["walk_car"], [.. Walk(legs: 8), .. Push(), .. Each(Cart, oy: 1.5f, cycles: 4), Hide("cartLoad")]),
        // Standing in line holding the cart.
        Rule(["mancar_standby"], [.. Breathe(), .. Push()]),
        Rule(["car_standby"], [.. Breathe(), .. Push(), Hide("cartLoad")]),
        // Walking out empty-handed: quicker stomping steps, stiff arms held out, the head shaking.
        Rule(["angry"], [.. Steps(12), .. Each(Upper, oy: 6, cycles: 2),
            C("armL", rot: -18), C("armR", rot: 18), M("armL", rot: 8, cycles: 2), M("armR", rot: 8, cycles: 2, phase: 0.5f),
            M("body", rot: 3, cycles: 2), M("head", rot: 12, cycles: 4), Hide("cart"), Hide("cartLoad")]),
        // A plain walk: two steps a pass, bob and sway, arms swinging against the legs.
        Rule(["walk"], [.. Walk(legs: 8), M("armL", rot: 14, phase: 0.5f), M("armR", rot: 14), Hide("cart"), Hide("cartLoad")]),
        // Packing fast: both hands over the goods at the left, twice the strokes, the whole body in it.
        Rule(["hard"], [C("armR", rot: -55), M("armR", rot: 30, cycles: 2), C("armL", rot: -30), M("armL", rot: 25, cycles: 2, phase: 0.5f),
            C("body", rot: 4), M("body", oy: 4, cycles: 4), M("head", oy: 4, cycles: 4), C("head", rot: 8), M("head", rot: 5, cycles: 2),
            M("armL", oy: 4, cycles: 4), M("armR", oy: 4, cycles: 4)]),
        // Packing at the table: the hands work over the goods at the figure's left, the head watches them.
        Rule(["work"], [C("armR", rot: -45), M("armR", rot: 22), C("armL", rot: -25), M("armL", rot: 18, phase: 0.5f),
            C("body", rot: 3), M("body", oy: 3, cycles: 2), M("head", oy: 3, cycles: 2), C("head", rot: 6), M("head", rot: 3),
            M("armL", oy: 3, cycles: 2), M("armR", oy: 3, cycles: 2)]),
        // The operator loading or unloading the cab: arms lift in turn, the body bends with each lift.
        Rule(["load"], [M("armL", rot: -40, cycles: 2), M("armR", rot: 40, cycles: 2, phase: 0.5f), .. Each(Upper, oy: 4, cycles: 2, phase: 0.25f),
            M("body", rot: 3, cycles: 2), M("head", rot: 4, cycles: 2)]),
        // The operator riding: a hand on the lever, the cab's hum in the body.
        Rule(["ride"], [C("armR", rot: 95), M("armR", rot: 4), .. Each(Upper, oy: 1.5f, cycles: 4), M("head", rot: 3, phase: 0.25f), M("armL", rot: 3)]),
        // A manager at work: pointing and waving the way, nodding.
        Rule(["gesture"], [C("armR", rot: 60), M("armR", rot: 35, cycles: 2), C("armL", rot: -15), M("armL", rot: 8),
            .. Each(Upper, oy: 3, cycles: 2), M("head", rot: 6, cycles: 2), M("body", rot: 2)]),
        // Goods on the table while they are packed: a squeezing bounce.
        Rule(["goods"], [M("goods", scale: 0.08f, cycles: 2), M("goods", oy: 4, cycles: 2), M("goods", rot: 4)]),
        // The packed box thrown onto the conveyor: one arc up and down with a tumble; the goods are inside by now.
        Rule(["box"], [M("box", oy: 70, cycles: 0.5f), M("box", rot: 25, cycles: 0.5f), Hide("goods")]),
        // Everything else (idle and unknown names): breathing, the head and arms just alive.
        Rule(["*"], [.. Breathe(), M("armL", rot: -3), M("armR", rot: 3), Hide("cart"), Hide("cartLoad")]),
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

    private static PoseRule Rule(string[] keywords, PartMotion[] motions) => new(keywords, motions);

    private static PartMotion[] Each(string[] parts, float ox = 0, float oy = 0, float rot = 0, float cycles = 1, float phase = 0) =>
        parts.Select(p => M(p, ox, oy, rot, 0, cycles, phase)).ToArray();

    // Two steps a pass: legs swinging against each other, the upper body bobbing twice and swaying once.
    private static PartMotion[] Walk(float legs) =>
    [
        .. Steps(legs), .. Each(Upper, oy: 5, cycles: 2), .. Each(Upper, ox: 3),
        M("body", rot: 3), M("head", rot: 3, phase: 0.25f),
    ];

    // Seen from the front a stepping leg lifts and kicks outwards; held out a little, the feet never cross.
    private static PartMotion[] Steps(float swing) =>
    [
        C("legL", rot: -swing * 0.75f), M("legL", rot: -swing), M("legL", oy: 4),
        C("legR", rot: swing * 0.75f), M("legR", rot: swing, phase: 0.5f), M("legR", oy: 4, phase: 0.5f),
    ];

    // Hands forward on the cart's handle at the figure's right, leaning into it.
    private static PartMotion[] Push() => [C("armR", rot: 48), C("armL", rot: 40), M("armR", rot: 4, cycles: 2), M("armL", rot: 4, cycles: 2), C("body", rot: -3)];

    private static PartMotion[] Breathe() => [.. Each(Upper, oy: 2), M("body", scale: 0.015f), M("head", rot: 2.5f, phase: 0.25f)];

    // A held offset: no cycles, and a phase of a quarter puts the swing at its full amplitude throughout.
    private static PartMotion C(string part, float ox = 0, float oy = 0, float rot = 0) => M(part, ox, oy, rot, 0, cycles: 0, phase: 0.25f);

    // A part shrunk to nothing while the rule applies, e.g. the cart of a customer who walks in without one.
    private static PartMotion Hide(string part) => M(part, scale: -1f, cycles: 0, phase: 0.25f);


    private static PartMotion M(string part, float ox = 0, float oy = 0, float rot = 0, float scale = 0, float cycles = 1, float phase = 0) =>
        new() { Part = part, OffsetX = ox, OffsetY = oy, Rotation = rot, Scale = scale, Cycles = cycles, Phase = phase };
}
