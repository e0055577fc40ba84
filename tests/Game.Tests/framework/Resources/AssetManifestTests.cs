/*
 * Checks the asset folder straight from disk, with plain JSON and byte reads instead of the game's
 * loaders. AssetsRoot is found once, when the class is first used, and the tests join their folder
 * names to it. ManifestFolders supplies the folders for the manifest check, which compares each
 * entry with the picture header read by PngSize. Two further theories pin certain sprite names and
 * the format of the sound clips. The tests only read, so they can run in any order.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Game.Tests.Framework.Resources;

/// <summary>The committed art and sound: every manifest parses, every listed file exists with the stated size.</summary>
public class AssetManifestTests
{
    private static readonly string AssetsRoot = FindAssets();

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file. At the drive root
    /// Parent is null, which ends the loop and fails the assert. As this runs in a static field
    /// initializer, that failure stops every test of the class.
    /// </summary>
    private static string FindAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RavoMarket.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "assets");
    }

    /// <summary>
    /// Gives 41 cases: 17 atlases, 4 areas counted from 0 and 20 cities counted from 1. The list is
    /// kept by hand, so a new folder goes unchecked until it is added here.
    /// </summary>
    public static IEnumerable<object[]> ManifestFolders()
    {
        string[] atlases =
        {
            "MainView", "UserCareerView", "PrestigeView", "PropsView", "StoreView", "ManagerView", "UpgradeView", "StoreViewAsset",
            "MapView", "AreaMap0", "UIBase", "ExplorView", "RewardAdsView", "SkillTreeView", "AreaMap1", "MarketUnlocked", "MergeView",
        };
        foreach (var a in atlases) yield return new object[] { "Prefabs/Atlas/Atlas" + a };
        for (int a = 0; a < 4; a++) yield return new object[] { "bundles/area" + a };
        for (int m = 1; m <= 20; m++) yield return new object[] { "bundles/city" + m };
    }

    /// <summary>
    /// Groups by the whole lower-cased path, so folders that differ only in case are caught through
    /// their files, while equal file names in different folders are no clash.
    /// </summary>
    [Fact]
    public void NoTwoAssetFilesDifferOnlyInCase()
    {
        // A checkout on a case-insensitive file system would keep only one of such a pair.
        var clashes = Directory.EnumerateFiles(AssetsRoot, "*", SearchOption.AllDirectories)
            .GroupBy(f => f.ToLowerInvariant())
            .Where(g => g.Count() > 1)
            .Select(g => g.Key)
            .ToList();
        Assert.Empty(clashes);
    }

    [Theory]
    [MemberData(nameof(ManifestFolders))]
    public void ManifestParsesAndEveryFileExistsWithItsSize(string folder)
    {
        var dir = Path.Combine(AssetsRoot, folder);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "atlas.json")));
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray().ToList();
        Assert.NotEmpty(sprites);
        var names = new HashSet<string>();
        foreach (var s in sprites)
        {
            var name = s.GetProperty("name").GetString()!;
            // Add returns false for a name already seen, so a repeated sprite name fails here
            // before its file is looked at.
            Assert.True(names.Add(name), "duplicate sprite " + name);
            var file = Path.Combine(dir, s.GetProperty("file").GetString()!);
            Assert.True(File.Exists(file), "missing " + file);
            // The picture itself is the reference: the manifest's w and h must match the size in
            // the PNG header.
            var (w, h) = PngSize(file);
            Assert.Equal(w, s.GetProperty("w").GetInt32());
            Assert.Equal(h, s.GetProperty("h").GetInt32());
            // The order is left, bottom, right, top, so entries 0 and 2 are measured against the
            // width and 1 and 3 against the height. In a picture 20 wide, 10 and 10 pass but 10
            // and 11 fail.
            var border = s.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            Assert.Equal(4, border.Length);
            // Left + right and bottom + top must leave a stretchable centre.
            Assert.True(border[0] + border[2] <= w && border[1] + border[3] <= h, "border too wide in " + name);
            Assert.Equal(2, s.GetProperty("pivot").GetArrayLength());
        }
    }

    /// <summary>
    /// The first string of a row is the folder; the rest are gathered into names by the params
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Atlas/AtlasUIBase", "rv_icon_cash0", "rv_icon_cash3", "rv_customer_angry", "rv_top_icon_diamond")]
    [InlineData("Prefabs/Atlas/AtlasManagerView", "rv_manager_avator_0", "rv_manager_effect_16_disable", "rv_manager_skill_tab_8", "rv_manager_assign_bg")]
    [InlineData("Prefabs/Atlas/AtlasAreaMap1", "rv_map_area1_city6_market", "rv_map_area1_city10_market", "rv_map_area1_bg", "rv_map_area1_city8_market")]
    [InlineData("bundles/area2", "rv_woker_goods_00", "rv_woker_goods_54", "rv_woker_warehouse_goods_box_11", "rv_worker_bg_05")]
    [InlineData("bundles/city20", "rv_market_counter4", "rv_elevator_load_4", "rv_market_door_left", "rv_game_top_cloud3")]
    public void NamedSpritesArePresent(string folder, params string[] names)
    {
        var text = File.ReadAllText(Path.Combine(AssetsRoot, folder, "atlas.json"));
        using var doc = JsonDocument.Parse(text);
        var have = doc.RootElement.GetProperty("sprites").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToHashSet();
        foreach (var n in names) Assert.Contains(n, have);
    }

    [Theory]
    [InlineData("RavoBGMusic")]
    [InlineData("RavoToolSound")]
    [InlineData("RavoButtonSound")]
    [InlineData("RavoCheckoutSound")]
    [InlineData("RavoBusComing")]
    [InlineData("RavoUpgradeProcess")]
    [InlineData("RavoUpgradeClick")]
    [InlineData("RavoVipClick")]
    [InlineData("RavoWinResource")]
    [InlineData("RavoPopupOpen")]
    [InlineData("RavoPopupClose")]
    [InlineData("RavoMergeSound1")]
    [InlineData("RavoMergeSound5")]
    public void SoundClipIsSixteenBitMonoWav(string clip)
    {
        // The fixed offsets below hold only when the format chunk directly follows the WAVE tag:
        // channels at 22, sample rate at 24, bits per sample at 34. A clip with another chunk in
        // front would be read at the wrong places.
        var bytes = File.ReadAllBytes(Path.Combine(AssetsRoot, "Sounds", clip + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // At 88200 bytes a second, 1000 bytes last about 11 ms, so this rejects a clip that is
        // little more than a header.
        Assert.True(bytes.Length > 1000);
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature and a 4-byte chunk length, which puts the IHDR tag at
    /// 12, the width at 16 and the height at 20, both big-endian. Reading 24 bytes is therefore
    /// enough, and ReadExactly throws on a shorter file.
    /// </summary>
    private static (int W, int H) PngSize(string path)
    {
        var head = new byte[24];
        using (var fs = File.OpenRead(path)) fs.ReadExactly(head);
        Assert.Equal(0x89, head[0]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
