namespace RavoView;

/// <summary>The figures of the production line, assembled from the continent's body-part pictures: workers, customers, the elevator operator and the goods.</summary>
public static class RavoFigures
{
    /// <summary>Height from the figure's origin down to its feet: the origin sits at hand height, where boxes are held.</summary>
    public const float FeetDepth = 220f;

    /// <summary>Animation names the worker figures carry.</summary>
    public static readonly string[] WorkerAnimations = ["idle", "working", "workingHard", "zengyi"];

    /// <summary>Animation names the customer figures carry.</summary>
    public static readonly string[] CustomerAnimations = ["walk", "walk_angry", "walk_car", "walk_mancar", "car_standby", "mancar_standby"];

    /// <summary>A worker figure of a floor theme (0-5); the themes share the parts and differ in their floor art.</summary>
    public static SkeletonData Worker(int theme) => Person("Worker" + theme + "_SkeletonData", "rv_worker", "", WorkerAnimations, 1f, false);

    /// <summary>A customer avatar (0-4); 4 wears the plain outfit.</summary>
    public static SkeletonData Customer(int avatar) =>
        Person("CustomerAvatar" + avatar + "_SkeletonData", "rv_customer", avatar is >= 0 and < 4 ? avatar.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
            CustomerAnimations, 0.95f, true);

    /// <summary>The elevator operator.</summary>
    public static SkeletonData Operator() => Person("Elevator_worker（2x）_SkeletonData", "rv_operator", "", ["idle", "work"], 0.7f, false);

    /// <summary>The goods of a floor: the goods picture and, once thrown, its box on top.</summary>
    public static SkeletonData Goods() => new("Goods_SkeletonData",
        [new AnimationData("goods", 1f), new AnimationData("box", 0.67815006f, false)],
        [
            new SlotData("rv_woker_goods_00", "rv_woker_goods_00", "body", 0, 0, 0, 0.8f),
            new SlotData("rv_woker_goods_box_00", null, "body", 0, 0, 0, 0.8f),
        ]);

    private static SkeletonData Person(string name, string who, string outfit, string[] animations, float scale, bool customer)
    {
        var anims = new List<AnimationData>();
        foreach (var a in animations)
            anims.Add(new AnimationData(a, a.Contains("walk") ? 0.8f : a == "zengyi" ? 0.9f : a.Contains("work") ? 0.6f : 1.6f));
        var feet = -FeetDepth;
        var slots = new List<SlotData>();
        if (customer) slots.Add(new SlotData("shadow", "rv_customer_shadow", "", 0, feet + 4));
        slots.Add(new SlotData("legL", who + "_leg", "legL", -16, feet + 82));
        slots.Add(new SlotData("legR", who + "_leg", "legR", 16, feet + 82));
        slots.Add(new SlotData("armL", who + "_arm" + outfit, "armL", -44, feet + 172));
        slots.Add(new SlotData("body", who + "_body" + outfit, "body", 0, feet + 130));
        slots.Add(new SlotData("armR", who + "_arm" + outfit, "armR", 44, feet + 172));
        slots.Add(new SlotData("head", who + "_head" + outfit, "head", 0, feet + 180));
        if (customer) slots.Add(new SlotData("cart", null, "", 70, feet + 6));
        return new SkeletonData(name, anims, slots, null, scale);
    }
}
