using System.Text.Json;
using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// A figure's animation data: named animations, slots in draw order and skins. Read from a ".skeleton.json" file:
/// { "scale": 1, "animations": [ { "name", "duration", "loop" } ], "slots": [ { "name", "attachment", "part",
/// "x", "y", "rotation", "scale" } ], "skins": [ { "name", "attachments": { slot: region } } ] }.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, AnimationData> _animations = new(StringComparer.Ordinal);

    /// <summary>Data made in code; the first of two animations of one name is kept.</summary>
    public SkeletonData(string name, IEnumerable<AnimationData> animations, IEnumerable<SlotData> slots,
        IEnumerable<SkinData>? skins = null, float scale = 1f)
    {
        Name = name;
        var list = new List<AnimationData>();
        foreach (var a in animations)
            if (_animations.TryAdd(a.Name, a))
                list.Add(a);
        Animations = list;
        Slots = slots.ToList();
        Skins = (skins ?? []).ToList();
        Scale = float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }

    /// <summary>The data's name ("manager3_SkeletonData").</summary>
    public string Name { get; }

    /// <summary>Skeleton units to canvas units.</summary>
    public float Scale { get; }

    /// <summary>The animations in file order.</summary>
    public IReadOnlyList<AnimationData> Animations { get; }

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The skins in file order.</summary>
    public IReadOnlyList<SkinData> Skins { get; }

    /// <summary>The animation of a name, or null.</summary>
    public AnimationData? FindAnimation(string? name) => name != null && _animations.TryGetValue(name, out var a) ? a : null;

    /// <summary>The slot of a name, or null.</summary>
    public SlotData? FindSlot(string? name)
    {
        for (var i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == name)
                return Slots[i];
        return null;
    }

    /// <summary>The skin of a name, or null.</summary>
    public SkinData? FindSkin(string? name)
    {
        for (var i = 0; i < Skins.Count; i++)
            if (Skins[i].Name == name)
                return Skins[i];
        return null;
    }

    /// <summary>Reads skeleton data from JSON text; throws <see cref="JsonException"/> on malformed text.</summary>
    public static SkeletonData Parse(string json, string name)
    {
        using var doc = Json.Parse(json);
        var root = doc.RootElement;
        var animations = new List<AnimationData>();
        if (root.TryGetProperty("animations", out var anims) && anims.ValueKind == JsonValueKind.Array)
            foreach (var a in anims.EnumerateArray())
            {
                var n = Json.String(a, "name");
                if (!string.IsNullOrEmpty(n)) animations.Add(new AnimationData(n, Json.Float(a, "duration", 1f), Json.Bool(a, "loop", true)));
            }
        var slots = new List<SlotData>();
        if (root.TryGetProperty("slots", out var slotList) && slotList.ValueKind == JsonValueKind.Array)
            foreach (var s in slotList.EnumerateArray())
            {
                var n = Json.String(s, "name");
                if (string.IsNullOrEmpty(n)) continue;
                slots.Add(new SlotData(n, Json.String(s, "attachment"), Json.String(s, "part") ?? "",
                    Json.Float(s, "x", 0f), Json.Float(s, "y", 0f), Json.Float(s, "rotation", 0f), Json.Float(s, "scale", 1f)));
            }
        var skins = new List<SkinData>();
        if (root.TryGetProperty("skins", out var skinList) && skinList.ValueKind == JsonValueKind.Array)
            foreach (var s in skinList.EnumerateArray())
            {
                var n = s.ValueKind == JsonValueKind.String ? s.GetString() : Json.String(s, "name");
                if (string.IsNullOrEmpty(n)) continue;
                var map = new Dictionary<string, string?>(StringComparer.Ordinal);
                if (s.ValueKind == JsonValueKind.Object && s.TryGetProperty("attachments", out var att) && att.ValueKind == JsonValueKind.Object)
                    foreach (var p in att.EnumerateObject())
                        map[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                skins.Add(new SkinData(n, map));
            }
        return new SkeletonData(name, animations, slots, skins, Json.Float(root, "scale", 1f));
    }
}
