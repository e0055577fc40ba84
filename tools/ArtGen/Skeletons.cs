using System.Globalization;
using System.Text;

namespace ArtGen;

/// <summary>
/// The figures' skeleton data (".skeleton.json" beside each continent bundle's sprites): slots that place the
/// body-part sprites, and the animations the game plays with their lengths and loop flags. The motion itself comes
/// from the engine's pose table, matched by animation name.
/// </summary>
internal static class Skeletons
{
    private sealed record Anim(string Name, float Duration, bool Loop = true);

    private sealed record Slot(string Name, string? Attachment, string Part, float X, float Y, float Rotation = 0, float Scale = 1);

    private sealed record Figure(string Name, Slot[] Slots, Anim[] Anims);

    // Workers: idle between loads, packing, packing hard while their manager's skill runs, and the boost in between.
    private static readonly Anim[] WorkerAnims =
        { new("idle", 1.2f), new("working", 0.8f), new("workingHard", 0.5f), new("zengyi", 1.0f, false) };

    // Customers: every clip a customer can be given, the two "not played" ones too.
    private static readonly Anim[] CustomerAnims =
    {
        new("walk", 0.8f), new("walk_angry", 0.6f), new("walk_car", 0.9f), new("walk_mancar", 0.9f),
        new("car_standby", 1.2f), new("mancar_standby", 1.2f),
    };

    private static readonly Anim[] OperatorAnims = { new("ride", 1.2f), new("load", 0.6f) };

    private static readonly Anim[] ManagerAnims = { new("idle", 1.6f), new("gesture", 1.0f), new("zengyi", 1.0f, false) };

    private static readonly Anim[] GuideAnims = { new("happy_standby", 1.6f) };

    private static readonly Anim[] VipAnims = { new("daiji", 1.5f), new("saqian", 0.8f, false) };

    // "box" lasts 0.67815006 s: the goods' throw rate is built on that length, so at its rate the throw takes the move time.
    private static readonly Anim[] GoodsAnims = { new("goods", 0.5f), new("box", 0.67815006f, false) };

    /// <summary>Every figure of a continent, keyed by the data name the game asks for.</summary>
    public static IReadOnlyList<(string Name, string Json)> For(int area)
    {
        _ = area; // the parts carry the continent's colours; the layout is the same everywhere
        var figures = new List<Figure>
        {
            new("worker_SkeletonData", Person("rv_worker_head", "rv_worker_body", "rv_worker_arm", "rv_worker_leg"), WorkerAnims),
            new("Elevator_worker（2x）_SkeletonData", Person("rv_operator_head", "rv_operator_body", "rv_operator_arm", "rv_operator_leg"), OperatorAnims),
            new("guide_SkeletonData", Person("rv_guide_head", "rv_guide_body", "rv_guide_arm", "rv_guide_leg"), GuideAnims),
            // The VIP wears the top manager's suit.
            new("vip_SkeletonData", Person("rv_manager_head", "rv_manager_body3", "rv_manager_arm3", "rv_manager_leg"), VipAnims),
            new("goods_SkeletonData", new[]
            {
                new Slot("rv_woker_goods_00", "rv_woker_goods_00", "goods", 0, 48),
                // Empty until the goods are boxed and thrown.
                new Slot("rv_woker_goods_box_00", null, "box", 0, 50),
            }, GoodsAnims),
        };
        // Avatars 0 to 3 have their own looks; avatar 4 wears the plain customer parts.
        for (int i = 0; i <= 4; i++)
        {
            string k = i < 4 ? i.ToString(CultureInfo.InvariantCulture) : "";
            figures.Add(new("customer" + i + "_SkeletonData",
                Person("rv_customer_head" + k, "rv_customer_body" + k, "rv_customer_arm" + k, "rv_customer_leg", cart: true), CustomerAnims));
        }
        // "manager" + (3 - level): 3 is Junior, 0 is Super; suits by level colour.
        for (int n = 0; n <= 3; n++)
        {
            int level = 3 - n;
            figures.Add(new("manager" + n + "_SkeletonData",
                Person("rv_manager_head", "rv_manager_body" + level, "rv_manager_arm" + level, "rv_manager_leg"), ManagerAnims));
        }
        return figures.Select(f => (f.Name, ToJson(f))).ToList();
    }

    /// <summary>Writes the skeleton files of every continent bundle (after the sprites, whose run clears the folders).</summary>
    public static int Write(string root)
    {
        int count = 0;
        for (int a = 0; a < 4; a++)
        {
            var folder = Path.Combine(root, Catalog.Area(a));
            Directory.CreateDirectory(folder);
            foreach (var (name, json) in For(a))
            {
                File.WriteAllText(Path.Combine(folder, name + ".skeleton.json"), json, new UTF8Encoding(false));
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// A figure facing the viewer, origin at its feet, about 260 units tall: shadow, legs from the hips, body, head
    /// on the neck, arms from the shoulders in front of the body; a customer also has a cart at its right.
    /// </summary>
    private static Slot[] Person(string head, string body, string arm, string leg, bool cart = false)
    {
        var s = new List<Slot>
        {
            new("shadow", "rv_customer_shadow", "shadow", 0, 4),
            new("legL", leg, "legL", -17, 80),
            new("legR", leg, "legR", 17, 80),
        };
        if (cart)
        {
            // Goods peek out of the basket, drawn behind the cart's front.
            s.Add(new("cartLoad1", "rv_woker_goods_03", "cartLoad", 130, 92, -8, 0.55f));
            s.Add(new("cartLoad2", "rv_woker_goods_01", "cartLoad", 162, 96, 10, 0.55f));
            s.Add(new("cart", "rv_customer_cart", "cart", 92, 0));
        }
        s.Add(new("body", body, "body", 0, 128));
        s.Add(new("head", head, "head", 0, 178));
        s.Add(new("armL", arm, "armL", -44, 172, -6));
        s.Add(new("armR", arm, "armR", 44, 172, 6));
        return s.ToArray();
    }

    private static string ToJson(Figure f)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"scale\": 1,\n  \"animations\": [\n");
        for (int i = 0; i < f.Anims.Length; i++)
        {
            var a = f.Anims[i];
            sb.Append(CultureInfo.InvariantCulture, $"    {{ \"name\": \"{a.Name}\", \"duration\": {F(a.Duration)}, \"loop\": {(a.Loop ? "true" : "false")} }}");
            sb.Append(i < f.Anims.Length - 1 ? ",\n" : "\n");
        }
        sb.Append("  ],\n  \"slots\": [\n");
        for (int i = 0; i < f.Slots.Length; i++)
        {
            var s = f.Slots[i];
            string att = s.Attachment == null ? "null" : "\"" + s.Attachment + "\"";
            sb.Append(CultureInfo.InvariantCulture,
                $"    {{ \"name\": \"{s.Name}\", \"attachment\": {att}, \"part\": \"{s.Part}\", \"x\": {F(s.X)}, \"y\": {F(s.Y)}, \"rotation\": {F(s.Rotation)}, \"scale\": {F(s.Scale)} }}");
            sb.Append(i < f.Slots.Length - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    // Shortest text that reads back as the same float.
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
