/*
 * Covers three further loading layers: the bundle calls of AssetUtils, the AssetManager cache
 * keyed by path, and two atlas pools. Each test builds the same small world of two bundles and one
 * atlas. Asynchronous loads finish only when the world's host is stepped, so tests check the
 * result before and after Step. The static atlas pool is emptied again by the test that fills it.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using GameUtil;

namespace Game.Tests.Framework.Resources;

public sealed class DormantLoaderTests
{
    private static AssetWorld World()
    {
        var w = new AssetWorld();
        w.Png("bundles/shop/rv_shop.png");
        w.Png("bundles/extra/rv_extra.png");
        w.Atlas("Atlas/Common", "rv_a");
        return w;
    }

    [Fact]
    public void BundleLayerOpensByLowerCasedNameAndIndexesTheAssets()
    {
        using var w = World();
        var utils = AssetUtils.Instance;
        Assert.Equal("AssetUtils", utils.GameObject.Name);

        Assert.True(utils.StartLoadAssetBundle(new[] { "Shop", "Extra" }));
        // Opening an open bundle again counts as success and logs nothing.
        Assert.True(utils.StartLoadAssetBundle(new[] { "Shop" }));
        Assert.Equal(0, w.Count("already open"));
        Assert.NotNull(utils.GetAsset<Sprite>("rv_extra"));
        Assert.NotNull(utils.GetAsset<Sprite>("rv_shop", "Shop"));

        utils.UnloadAssetBundle("Shop");
        // Unloading also removes the bundle's assets from the lookup by name alone.
        Assert.Null(utils.GetAsset<Sprite>("rv_shop"));
        // One missing bundle makes the whole call false, but the names after it are still tried:
        // Shop is open again on the next line.
        Assert.False(utils.StartLoadAssetBundle(new[] { "Missing", "Shop" }));
        Assert.NotNull(utils.GetAsset<Sprite>("rv_shop"));
    }

    [Fact]
    public void BundleLayerAsyncReportsOnceEveryBundleWasTried()
    {
        using var w = World();
        bool? result = null;
        AssetUtils.Instance.StartLoadAssetBundleAsync(new[] { "shop", "nothing" }, ok => result = ok);
        // The callback must not run inside the call. It runs once the host has been stepped, and
        // reports false because one of the two bundles does not exist.
        Assert.Null(result);
        w.Host.Step(3);
        Assert.False(result);

        bool? legacy = null;
        AssetUtils.Instance.LoadAssetBundleAsync("shop", ok => legacy = ok);
        // This call needs no step: its callback has already run with false, although the shop
        // bundle exists.
        Assert.False(legacy);
        Assert.False(AssetUtils.Instance.LoadAssetBundle("shop"));
    }

    [Fact]
    public void AssetManagerCachesBundlesByPath()
    {
        using var w = World();
        var manager = AssetManager.Instance;
        var shop = manager.LoadBundleSync("bundles/shop")!;

        Assert.Same(shop, manager.LoadBundleSync("bundles/shop"));
        Assert.True(manager.IsBundleLoaded("bundles/shop"));
        Assert.Null(manager.LoadBundleSync("bundles/none"));
        Assert.Equal(1, w.Count("[AssetManager] bundle was not found"));

        AssetBundle? late = null;
        manager.LoadBundleAsync("bundles/extra", b => late = b);
        Assert.Null(late);
        w.Host.Step(2);
        // The bundle handed to the callback is the cached one, so later callers share it and an
        // unload closes it for all of them.
        Assert.Same(late, manager.GetAssetBundle("bundles/extra"));

        manager.UnloadBundle("bundles/shop");
        Assert.False(shop.IsLoaded);
        Assert.False(manager.IsBundleLoaded("bundles/shop"));
        manager.UnloadAll();
        Assert.False(late!.IsLoaded);
        Assert.Null(manager.GetAssetBundle("bundles/extra"));
    }

    [Fact]
    public void PooledAtlasLoadersKeepEachAtlasOnce()
    {
        using var w = World();
        var sprite = NuboAtlasSpriteLoader.LoadSprite("Common", "rv_a");
        Assert.NotNull(sprite);
        // Preloading an atlas already in the pool returns the pooled object and does not load a
        // second one.
        Assert.Same(NuboAtlasSpriteLoader.m_AtlasPool["Common"], NuboAtlasSpriteLoader.PreloadAtlas("Common"));
        NuboAtlasSpriteLoader.UnloadAtlas("Common");
        Assert.Empty(NuboAtlasSpriteLoader.m_AtlasPool);

        var loader = UGUIAtlasSpriteLoader.Instance;
        Assert.NotNull(loader.PreloadAtlas("Common"));
        Assert.Null(loader.LoadSprite("Nothing", "rv_a"));
        // The failed lookup of "Nothing" must leave no entry behind, so only Common is counted.
        Assert.Single(loader.atlasPool);
        loader.ClearCache();
        Assert.Empty(loader.atlasPool);
    }
}
