/*
 * Checks how SpriteLoadHelper registers, finds and reports atlases, using made-up ones in place of
 * the real art. WithAllAtlases fills an AssetWorld, Init then registers the preloaded names in the
 * static SpriteDatas, and LoadSprite looks sprites up there. The world has to be filled before
 * Init, because an atlas that is absent at that moment is reported and left out. The world also
 * counts logged lines, which lets the tests pin how often a failure is reported. The last test
 * builds a SpriteData directly, without the helper.
 */
using Engine;
using GameUtil;
using RavoController;

namespace Game.Tests.Framework.Resources;

public sealed class SpriteLoadHelperTests
{
    private static AssetWorld WithAllAtlases()
    {
        var w = new AssetWorld();
        foreach (var name in SpriteLoadHelper.PreloadedAtlases) w.Atlas("Prefabs/Atlas/Atlas" + name, "rv_" + name.ToLowerInvariant());
        // UIBase is itself a preloaded name, so the loop has already given it one sprite; this
        // call supplies the names that the tests look up.
        w.Atlas("Prefabs/Atlas/AtlasUIBase", "rv_icon_cash0", "rv_icon_cash1", "rv_btn_close");
        return w;
    }

    [Fact]
    public void InitRegistersTheSeventeenAtlasesInOrder()
    {
        using var w = WithAllAtlases();
        SpriteLoadHelper.Init();

        Assert.Equal(17, SpriteLoadHelper.PreloadedAtlases.Count);
        // The keys are compared as a sequence, so a change in registration order fails here even
        // when the same names are present.
        Assert.Equal(SpriteLoadHelper.PreloadedAtlases, SpriteLoadHelper.SpriteDatas.Keys);
        Assert.All(SpriteLoadHelper.SpriteDatas.Values, d => Assert.NotEmpty(d.Index));
        Assert.Equal("rv_btn_close", SpriteLoadHelper.LoadSprite("UIBase", "rv_btn_close")!.Name);
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void ASecondInitKeepsTheRegisteredAtlasesAndSaysSo()
    {
        using var w = WithAllAtlases();
        SpriteLoadHelper.Init();
        var first = SpriteLoadHelper.SpriteDatas["MainView"];
        SpriteLoadHelper.Init();

        Assert.Same(first, SpriteLoadHelper.SpriteDatas["MainView"]);
        Assert.Equal(1, w.Count("atlas already registered: MainView"));
    }

    [Fact]
    public void AnAtlasNotPreloadedIsLoadedOnFirstUse()
    {
        using var w = WithAllAtlases();
        w.Atlas("Prefabs/Atlas/AtlasAreaMap2", "rv_map_area2_bg");
        SpriteLoadHelper.Init();

        // Proves that Init did not register the atlas, so the lookup below has to take the
        // load-on-demand path. The base name plus 2 gives "AreaMap2".
        Assert.False(SpriteLoadHelper.SpriteDatas.ContainsKey("AreaMap2"));
        Assert.NotNull(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_AreaMapBase + 2, "rv_map_area2_bg"));
        Assert.True(SpriteLoadHelper.SpriteDatas.ContainsKey("AreaMap2"));
    }

    [Fact]
    public void AMissingSpriteGivesNullAndOneLine()
    {
        using var w = WithAllAtlases();
        SpriteLoadHelper.Init();

        Assert.Null(SpriteLoadHelper.LoadSprite("UIBase", "rv_nothing"));
        Assert.Null(SpriteLoadHelper.LoadSprite("UIBase", "rv_nothing"));
        // The same missing name is asked for twice but reported once, so a lookup repeated by a
        // view does not flood the log.
        Assert.Equal(1, w.Problems);
        Assert.Equal(1, w.Count("rv_nothing"));
    }

    [Fact]
    public void AMissingAtlasGivesNullAndOneLine()
    {
        using var w = WithAllAtlases();
        SpriteLoadHelper.Init();

        Assert.Null(SpriteLoadHelper.LoadSprite("NoSuchView", "rv_x"));
        Assert.Null(SpriteLoadHelper.LoadSprite("NoSuchView", "rv_y"));
        // Two different sprites are asked for, yet the complaint is about the atlas path, so one
        // missing atlas costs one line and not one per sprite.
        Assert.Equal(1, w.Problems);
        Assert.Equal(1, w.Count("Prefabs/Atlas/AtlasNoSuchView"));
    }

    [Fact]
    public void AnAtlasMissingAtStartUpIsLeftOutAndTheRestLoad()
    {
        using var w = new AssetWorld();
        w.Atlas("Prefabs/Atlas/AtlasUIBase", "rv_icon_cash0");
        SpriteLoadHelper.Init();

        Assert.Equal(new[] { "UIBase" }, SpriteLoadHelper.SpriteDatas.Keys);
        // One of the 17 atlases exists, which leaves 17 - 1 = 16 complaints.
        Assert.Equal(16, w.Problems);
    }

    [Theory]
    [InlineData(0, "rv_icon_cash0")]
    [InlineData(1, "rv_icon_cash1")]
    public void CashIconFollowsTheAccountsContinent(int area, string expected)
    {
        using var w = WithAllAtlases();
        SpriteLoadHelper.Init();
        RavoUserDataController.Instance.Init();
        RavoUserDataController.Instance.GetUserCommonData()!.AreaIndex = area;

        var icon = SpriteLoadHelper.GetCashIconSprite()!;

        Assert.Equal(expected, icon.Name);
        Assert.Same(SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, expected), icon);
    }

    [Fact]
    public void SpriteDataIndexesOnceAndKeepsTheFirstOfTwoNames()
    {
        using var w = new AssetWorld();
        var a = new Engine.Rendering.Sprite("a", null, new Rect(0, 0, 1, 1));
        var b = new Engine.Rendering.Sprite("b", null, new Rect(0, 0, 1, 1));
        // Shares its name with the first sprite but is another object, so the Same check below can
        // tell which of the two was kept.
        var a2 = new Engine.Rendering.Sprite("a", null, new Rect(0, 0, 2, 2));
        var data = new SpriteData("Test", new[] { a, b, a2 });

        data.Init();
        // The repeated call must not index again: the duplicate-name line is still counted once at
        // the end.
        data.Init();

        Assert.Equal(2, data.Index.Count);
        Assert.Same(a, data.GetSprite("a"));
        Assert.Same(b, data.GetSprite("b"));
        Assert.Equal(1, w.Count("atlas Test has two sprites named a"));
    }
}
