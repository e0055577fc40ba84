/*
 * Tests the two helpers that hold the art of the current continent and the current market. Both
 * are reached through Instance, so a test first builds an AssetWorld with bundle folders, then
 * calls Init with a market number and inspects the open bundle, the sprite and skeleton lists and
 * the logged problems. The area helper turns the market number into a continent and keeps its
 * bundle while that stays the same; the city helper reloads on each Init. The last two theories
 * read art ahead through BundleArt and check when the area helper takes it over.
 */
using Engine;
using Engine.Resources;
using GameUtil;
using RavoController;
using RavoGameData;

namespace Game.Tests.Framework.Resources;

public sealed class BundleLoaderTests
{
    /// <summary>Continent bundles in the layout with an atlas folder inside, loose pictures and a skeleton; market bundles with one manifest of their own.</summary>
    private static AssetWorld World()
    {
        // Two continents and six markets are enough to cross a continent border, since market 5
        // belongs to continent 0 and market 6 to continent 1. Continent 2 is left out, which the
        // failure test relies on.
        var w = new AssetWorld();
        for (var area = 0; area < 2; area++)
        {
            var b = "bundles/area" + area;
            w.Atlas(b + "/AtlasGameView" + area, "rv_box", "rv_unlock_cash_icon");
            w.Png(b + "/rv_floor_bg.png", 1080, 300);
            w.Skeleton(b + "/manager" + area + "_SkeletonData");
        }
        // The market number in rv_shelf_desk makes one sprite unique to each market, so a lookup
        // shows which market is loaded.
        for (var market = 1; market <= 6; market++) w.Atlas("bundles/city" + market, "rv_market_counter", "rv_shelf_desk" + market);
        return w;
    }

    [Fact]
    public void ContinentBundleFillsTheAtlasTheSpritesAndTheSkeletons()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(1);

        // Without an identity table, the cases in these tests fit (market - 1) / 5 in whole
        // numbers: 1 and 5 give 0, 6 gives 1, 11 gives 2.
        Assert.Equal(0, area.mIndex);
        Assert.Equal("bundles/area0", area.mAssetBundel!.Path);
        Assert.Equal(new[] { "GameView0" }, area.mGameImageSpriteDataList.Keys);
        // Callers pass the atlas name without a number; the helper adds its current index, so
        // "GameView" finds the key "GameView0".
        Assert.Equal("rv_box", area.LoadSprite(RavoAreaResLoadHelper.Atl_GameView, "rv_box")!.Name);
        // Two names come from the atlas and one from the loose picture. Sorting the keys keeps the
        // check free of load order.
        Assert.Equal(new[] { "rv_box", "rv_floor_bg", "rv_unlock_cash_icon" }, area.mBigImageSpriteList.Keys.Order());
        // The atlas copy of a sprite wins over a loose picture: it carries the pivot.
        Assert.Same(area.LoadSprite("GameView", "rv_box"), area.GetBigImageSprite("rv_box"));
        Assert.Equal(1080, area.GetBigImageSprite("rv_floor_bg")!.Size.X);
        Assert.Equal("manager0_SkeletonData", area.GetSkeletonDataAsset("manager0_SkeletonData")!.Name);
        Assert.Equal(0, w.Problems);
    }

    /// <summary>
    /// Markets 1 and 5 share continent 0, so the second Init must keep the same bundle and sprite
    /// objects. Views already holding those sprites stay valid.
    /// </summary>
    [Fact]
    public void SecondMarketOfTheSameContinentReloadsNothing()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(1);
        var bundle = area.mAssetBundel;
        var sprite = area.GetBigImageSprite("rv_box");

        area.Init(5);

        Assert.Same(bundle, area.mAssetBundel);
        Assert.True(bundle!.IsLoaded);
        Assert.Same(sprite, area.GetBigImageSprite("rv_box"));
    }

    [Fact]
    public void AnotherContinentUnloadsTheOldBundleFirst()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(5);
        var old = area.mAssetBundel!;

        area.Init(6);

        // The old bundle object is kept in a local because the helper now points to the new one.
        Assert.False(old.IsLoaded);
        Assert.Equal(1, area.mIndex);
        Assert.Equal("bundles/area1", area.mAssetBundel!.Path);
        Assert.Equal(new[] { "GameView1" }, area.mGameImageSpriteDataList.Keys);
        Assert.NotNull(area.GetSkeletonDataAsset("manager1_SkeletonData"));
        // The lists are replaced, not added to, so a skeleton of the old continent is no longer
        // found.
        Assert.Null(area.GetSkeletonDataAsset("manager0_SkeletonData"));
        // The old continent can be opened again: nothing holds it open.
        area.Init(1);
        Assert.Equal(0, area.mIndex);
        Assert.True(area.mAssetBundel!.IsLoaded);
    }

    /// <summary>
    /// Market 3 would fall into continent 0 by its number alone. The table row says 1, so the
    /// result shows that the table takes precedence.
    /// </summary>
    [Fact]
    public void ContinentComesFromTheIdentityTableWhenItIsLoaded()
    {
        using var w = World();
        var tables = new RavoGameDataHelper();
        tables.IdentifierDataList = new List<RavoIdentifierData> { new() { Index = 3, AreaIndex = 1 } };
        RavoGameDataController.Instance.SetGameData(tables);

        RavoAreaResLoadHelper.Instance.Init(3);

        Assert.Equal(1, RavoAreaResLoadHelper.Instance.mIndex);
    }

    [Fact]
    public void AContinentThatFailsToOpenIsNotRecordedAndIsTriedAgain()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(1);

        area.Init(11);

        // The failed Init has already let go of continent 0, so nothing is loaded and the index is
        // -1. Had it recorded 2, the later Init(11) would count as the same continent and skip the
        // load.
        Assert.Equal(-1, area.mIndex);
        Assert.Null(area.mAssetBundel);
        Assert.Empty(area.mBigImageSpriteList);
        Assert.Equal(1, w.Count("bundle not found: bundles/area2"));
        Assert.Null(area.LoadSprite("GameView", "rv_box"));

        // The bundle folder comes into being only now, so the same call that failed above
        // succeeds.
        w.Atlas("bundles/area2/AtlasGameView2", "rv_box");
        area.Init(11);
        Assert.Equal(2, area.mIndex);
        Assert.NotNull(area.LoadSprite("GameView", "rv_box"));
    }

    [Fact]
    public void AnAtlasKeyNotLoadedLogsOnceAndGivesNull()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(1);

        // The log is kept to one line per atlas key, not per sprite: both lookups miss on "City0"
        // and write a single line.
        Assert.Null(area.LoadSprite("City", "rv_box"));
        Assert.Null(area.LoadSprite("City", "rv_other"));
        Assert.Null(RavoCityResLoadHelper.Instance.LoadSprite("City", "rv_box"));

        Assert.Equal(1, w.Count("atlas not loaded: City0"));
        // The market helper has had no Init in this test, so its index is still -1 and the key
        // becomes "City-1".
        Assert.Equal(1, w.Count("atlas not loaded: City-1"));
        Assert.Equal(2, w.Problems);
    }

    [Fact]
    public void UnknownSpritesAndSkeletonsGiveNullAndOneLineEach()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        area.Init(1);

        // The second round repeats the same three misses. Three problems in total, not six, prove
        // that a repeated miss stays silent.
        for (var i = 0; i < 2; i++)
        {
            Assert.Null(area.LoadSprite("GameView", "rv_none"));
            Assert.Null(area.GetBigImageSprite("rv_none"));
            Assert.Null(area.GetSkeletonDataAsset("nobody"));
        }

        Assert.Equal(3, w.Problems);
    }

    /// <summary>
    /// Unlike the area helper, the city helper does not skip an Init with the number it already
    /// holds: the old bundle is closed and a new object takes its place.
    /// </summary>
    [Fact]
    public void TheSameMarketIsLoadedAfreshAndAnotherReplacesIt()
    {
        using var w = World();
        var city = RavoCityResLoadHelper.Instance;
        city.Init(3);
        var first = city.mAssetBundel!;

        city.Init(3);

        Assert.False(first.IsLoaded);
        Assert.NotSame(first, city.mAssetBundel);
        Assert.True(city.mAssetBundel!.IsLoaded);
        Assert.Equal(3, city.mIndex);
        Assert.NotNull(city.LoadSprite(RavoCityResLoadHelper.Atl_City, "rv_shelf_desk3"));

        var second = city.mAssetBundel;
        city.Init(4);
        Assert.False(second.IsLoaded);
        Assert.Equal(new[] { "City4" }, city.mGameImageSpriteDataList.Keys);
        Assert.NotNull(city.GetBigImageSprite("rv_shelf_desk4"));
        Assert.Null(city.LoadSprite("City", "rv_shelf_desk3"));
        // The single problem is the deliberate lookup of the old market's sprite on the line
        // before; the three Init calls logged nothing.
        Assert.Equal(1, w.Problems);
        Assert.Equal(1, w.Count("rv_shelf_desk3"));
    }

    [Fact]
    public void SwitchingMarketAcrossContinentsReplacesBothBundlesInOrder()
    {
        using var w = World();
        var area = RavoAreaResLoadHelper.Instance;
        var city = RavoCityResLoadHelper.Instance;
        // Start-up, then a market change, as the data controller drives them: continent first, then market.
        area.Init(5);
        city.Init(5);
        var oldArea = area.mAssetBundel!;
        var oldCity = city.mAssetBundel!;

        area.Init(6);
        city.Init(6);

        // Both old bundles must be closed, and the zero problems at the end show that the change
        // caused no failed lookup on the way.
        Assert.False(oldArea.IsLoaded);
        Assert.False(oldCity.IsLoaded);
        Assert.Equal((1, 6), (area.mIndex, city.mIndex));
        Assert.NotNull(area.LoadSprite("GameView", "rv_unlock_cash_icon"));
        Assert.NotNull(city.LoadSprite("City", "rv_shelf_desk6"));
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void BundleTemplatesAreBuiltByName()
    {
        using var w = World();
        w.Template("bundles/area0/Worker1", "Worker1");
        var area = RavoAreaResLoadHelper.Instance;
        // Before the first Init no bundle is open, and the lookup gives null instead of throwing.
        Assert.Null(area.GetGameObject("Worker1"));
        area.Init(1);

        var template = area.GetGameObject("Worker1")!;

        Assert.Equal("Worker1", template.Instantiate(null)!.Name);
        Assert.Null(area.GetGameObject("Worker9"));
    }

    /// <summary>
    /// Here atlas.json lies in the bundle folder itself, not in an atlas folder inside it. The
    /// helpers must still offer it under the usual names, so callers need not know which layout a
    /// bundle has.
    /// </summary>
    [Fact]
    public void ABundleWithItsOwnManifestServesAsItsAtlas()
    {
        using var w = new AssetWorld();
        w.Atlas("bundles/area0", "rv_worker_head", "rv_worker_body");
        w.Atlas("bundles/city1", "rv_market_counter");
        var area = RavoAreaResLoadHelper.Instance;
        var city = RavoCityResLoadHelper.Instance;

        area.Init(1);
        city.Init(1);

        var head = area.LoadSprite("GameView", "rv_worker_head")!;
        Assert.Equal(0f, head.Pivot.Y);
        Assert.Same(head, area.GetBigImageSprite("rv_worker_head"));
        // The big-image list holds just the two atlas sprites, so no picture was entered again
        // under another name.
        Assert.Equal(2, area.mBigImageSpriteList.Count);
        Assert.NotNull(city.LoadSprite("City", "rv_market_counter"));
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void LoosePicturesBesideTheBundlesOwnManifestStayItsSprites()
    {
        using var w = new AssetWorld();
        w.Atlas("bundles/area0", "rv_worker_head");
        w.Png("bundles/area0/rv_floor_bg.png", 1080, 300);
        var area = RavoAreaResLoadHelper.Instance;

        area.Init(1);

        // The loose picture joins the list beside the atlas sprite, although the manifest does not
        // name it.
        Assert.Equal(new[] { "rv_floor_bg", "rv_worker_head" }, area.mBigImageSpriteList.Keys.Order());
        Assert.Equal(1080, area.GetBigImageSprite("rv_floor_bg")!.Size.X);
        Assert.Same(area.LoadSprite("GameView", "rv_worker_head"), area.GetBigImageSprite("rv_worker_head"));
        Assert.Equal(0, w.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameTakesTheAtlasReadAheadOnceAndOnlyFromTheSameManifest(bool manifestChanged)
    {
        using var w = new AssetWorld();
        w.Atlas("bundles/area0", "rv_worker_head");
        w.Atlas("bundles/area1", "rv_worker_head");
        // A separate BundleArt stands for the early read. It uses its own store over the same
        // folder, with a callback that runs the work at once, so everything is read before the
        // next line.
        var ahead = new BundleArt("area", "continent bundle", skeletons: true);
        ahead.ReadAhead(0, "area0", "GameView0", new ResourceStore(w.Root, work => work()));
        // Rewriting the manifest after the early read makes that read stale, so Init has to load
        // from disk.
        if (manifestChanged) w.Atlas("bundles/area0", "rv_worker_head", "rv_worker_body");
        var area = RavoAreaResLoadHelper.Instance;

        area.Init(1);

        var head = area.GetBigImageSprite("rv_worker_head");
        Assert.Equal(!manifestChanged, ReferenceEquals(ahead.Sprites["rv_worker_head"], head));
        // The second sprite exists only in the rewritten manifest, so a count of 2 proves that the
        // new text was read.
        Assert.Equal(manifestChanged ? 2 : 1, area.mBigImageSpriteList.Count);
        Assert.Same(head, area.LoadSprite("GameView", "rv_worker_head"));
        // The views that look the continent's sprites up in the store find the same ones.
        Assert.Same(head, w.Store.Load<SpriteAtlas>("bundles/area0")!.GetSprite("rv_worker_head"));
        // Taken once: the continent opened again later is read afresh.
        area.Init(6);
        area.Init(1);
        // Moving to continent 1 and back must give a new sprite object. The early read is used up
        // by the first Init, so a closed bundle's art is not handed out again.
        Assert.NotSame(head, area.GetBigImageSprite("rv_worker_head"));
        Assert.Equal(0, w.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameTakesTheSkeletonsReadAheadOnceAndOnlyFromTheSameFile(bool fileChanged)
    {
        using var w = new AssetWorld();
        w.Atlas("bundles/area0", "rv_worker_head");
        w.Atlas("bundles/area1", "rv_worker_head");
        w.Skeleton("bundles/area0/manager0_SkeletonData");
        w.Skeleton("bundles/area0/customer0_SkeletonData");
        var ahead = new BundleArt("area", "continent bundle", skeletons: true);
        ahead.ReadAhead(0, "area0", "GameView0", new ResourceStore(w.Root, work => work()));
        // Only the manager's file changes. The customer skeleton must still be the one read ahead,
        // which shows that each skeleton is checked against its own file.
        if (fileChanged) w.Text("bundles/area0/manager0_SkeletonData.skeleton.json", """{ "animations": [ { "name": "walk", "duration": 2 } ] }""");
        var area = RavoAreaResLoadHelper.Instance;

        area.Init(1);

        var manager = area.GetSkeletonDataAsset("manager0_SkeletonData")!;
        Assert.Equal(!fileChanged, ReferenceEquals(ahead.Skeletons["manager0_SkeletonData"], manager));
        // The fixture's skeleton starts with "idle" and the rewritten one with "walk", so the name
        // tells which text was parsed.
        Assert.Equal(fileChanged ? "walk" : "idle", manager.Animations[0].Name);
        Assert.Same(ahead.Skeletons["customer0_SkeletonData"], area.GetSkeletonDataAsset("customer0_SkeletonData"));
        // The manager was written first but the customer is expected first; the keys are compared
        // as they come, without sorting.
        Assert.Equal(new[] { "customer0_SkeletonData", "manager0_SkeletonData" }, area.mPeopleSpineAssetList.Keys);
        // Taken once: the continent opened again later is read afresh.
        area.Init(6);
        area.Init(1);
        Assert.NotSame(manager, area.GetSkeletonDataAsset("manager0_SkeletonData"));
        Assert.Equal(0, w.Problems);
    }
}
