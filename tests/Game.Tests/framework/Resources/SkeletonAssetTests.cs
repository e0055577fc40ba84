using System.Text.Json;
using Engine.Animation;
using Engine.Resources;

namespace Game.Tests.Framework.Resources;

/// <summary>The figures' skeleton files in every continent bundle: they parse, draw only sprites of that bundle, and hold the animations the game plays.</summary>
public sealed class SkeletonAssetTests
{
    // Data name, then the animations the game or its templates play on it, with the loop flag each is played with.
    public static TheoryData<string, string[]> Figures()
    {
        var data = new TheoryData<string, string[]>
        {
            { "worker_SkeletonData", ["idle", "working", "workingHard", "zengyi!"] },
            { "Elevator_worker（2x）_SkeletonData", ["ride", "load"] },
            { "guide_SkeletonData", ["happy_standby"] },
            { "vip_SkeletonData", ["daiji", "saqian!"] },
            { "goods_SkeletonData", ["goods", "box!"] },
        };
        for (var i = 0; i <= 4; i++)
            data.Add("customer" + i + "_SkeletonData", ["walk", "walk_angry", "walk_car", "walk_mancar", "car_standby", "mancar_standby"]);
        for (var n = 0; n <= 3; n++)
            data.Add("manager" + n + "_SkeletonData", ["idle", "gesture", "zengyi!"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void EveryBundleHoldsTheFigureWithItsAnimations(string name, string[] animations)
    {
        for (var area = 0; area < 4; area++)
        {
            var data = LoadAll(area).SingleOrDefault(d => d.Name == name);
            Assert.True(data != null, name + " missing in area " + area);
            foreach (var a in animations)
            {
                // A trailing "!" marks an animation played once.
                var once = a.EndsWith('!');
                var found = data!.FindAnimation(once ? a[..^1] : a);
                Assert.True(found != null, name + " lacks " + a);
                Assert.True(found!.Duration > 0f, name + "/" + a + " has no length");
                Assert.Equal(!once, found.Loop);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySlotShowsASpriteOfItsOwnBundle(int area)
    {
        var folder = Path.Combine(ShippedAssets.Root, "bundles", "area" + area);
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "atlas.json")));
        var sprites = manifest.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()).ToHashSet();
        var all = LoadAll(area);
        Assert.Equal(Directory.GetFiles(folder, "*.skeleton.json").Length, all.Length);
        foreach (var data in all)
        {
            Assert.NotEmpty(data.Slots);
            foreach (var slot in data.Slots)
                if (slot.Attachment != null)
                    Assert.True(sprites.Contains(slot.Attachment), data.Name + "/" + slot.Name + " shows " + slot.Attachment + ", not in area" + area);
        }
    }

    [Fact]
    public void GoodsHaveTheSlotsTheCodeFillsAndABoxThatLastsItsThrowLength()
    {
        var goods = LoadAll(0).Single(d => d.Name == "goods_SkeletonData");
        Assert.NotNull(goods.FindSlot("rv_woker_goods_00"));
        var box = goods.FindSlot("rv_woker_goods_box_00");
        Assert.NotNull(box);
        Assert.Null(box!.Attachment); // empty until the goods are boxed and thrown
        Assert.Equal(0.67815006f, goods.FindAnimation("box")!.Duration);
    }

    // Read as the continent loader reads them: every skeleton asset of the bundle.
    private static SkeletonData[] LoadAll(int area)
    {
        var store = new ResourceStore(ShippedAssets.Root);
        var bundle = AssetBundle.LoadFromFile("bundles/area" + area, store);
        Assert.NotNull(bundle);
        try
        {
            return bundle!.LoadAllAssets<SkeletonData>();
        }
        finally
        {
            bundle!.Unload(true);
        }
    }
}
