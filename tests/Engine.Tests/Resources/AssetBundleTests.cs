/*
 * Opens a folder of temporary files as an AssetBundle and checks its names, typed loading, single
 * opening and refusals. The constructor writes the files and registers one template under the
 * bundle's path; xUnit builds a new instance for each test, so each gets its own folder, log and
 * store. Templates are shared static state, cleared both before and after.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class AssetBundleTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly LogCapture _log = new();
    private readonly ResourceStore _store;

    public AssetBundleTests()
    {
        _ = new HeadlessHost();
        Templates.Clear();
        // Work handed to the store runs at once on the calling thread, so no test has to wait for
        // a load.
        _store = new ResourceStore(_assets.Root, work => work());
        _assets.Png("bundles/area0/rv_worker_conveyor.png", 512, 64);
        _assets.Png("bundles/area0/rv_floor_bg.png", 1080, 300);
        _assets.Text("bundles/area0/manager3_SkeletonData.skeleton.json", """{ "animations": [ { "name": "idle", "duration": 1 } ] }""");
        _assets.Png("bundles/area0/AtlasGameView0/rv_box.png", 20, 20);
        _assets.Text("bundles/area0/AtlasGameView0/atlas.json", """{ "sprites": [ { "name": "rv_box" } ] }""");
        Templates.Register("bundles/area0/Goods", parent => GameObject.CreateUI("Goods", parent));
    }

    public void Dispose()
    {
        Templates.Clear();
        _log.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void OpensAFolderAndAnswersByNameAndType()
    {
        var bundle = AssetBundle.LoadFromFile("bundles/area0", _store)!;

        // Names drop their folder and extensions, and the registered template is listed beside the
        // files. The atlas folder is one asset: its inner rv_box is neither listed here nor among
        // the sprites below.
        Assert.Equal(["AtlasGameView0", "Goods", "manager3_SkeletonData", "rv_floor_bg", "rv_worker_conveyor"], bundle.GetAllAssetNames());
        Assert.True(bundle.Contains("Goods"));
        Assert.False(bundle.Contains("City0"));
        Assert.Equal(512, bundle.LoadAsset<Sprite>("rv_worker_conveyor")!.PixelRect.Width);
        Assert.Equal(1, bundle.LoadAsset<SpriteAtlas>("AtlasGameView0")!.SpriteCount);
        Assert.NotNull(bundle.LoadAsset<Template>("Goods"));
        Assert.Equal(["rv_floor_bg", "rv_worker_conveyor"], bundle.LoadAllAssets<Sprite>().Select(s => s.Name));
        Assert.Equal(["manager3_SkeletonData"], bundle.LoadAllAssets<SkeletonData>().Select(d => d.Name));
        Assert.Null(bundle.LoadAsset<Sprite>("rv_missing"));
        // A missing asset gives null and one log line instead of an exception.
        Assert.Equal(1, _log.Count("asset not found in bundle bundles/area0: rv_missing"));
    }

    [Fact]
    public void SecondOpenWithoutUnloadIsRefusedAndUnloadReleases()
    {
        var first = AssetBundle.LoadFromFile("bundles/area0", _store)!;
        // The refusal is null, not the bundle already open, so callers must keep the first one.
        Assert.Null(AssetBundle.LoadFromFile("bundles/area0", _store));
        Assert.Equal(1, _log.Count("bundle already open: bundles/area0"));

        first.Unload(true);
        Assert.False(first.IsLoaded);
        // An unloaded bundle answers null even for a name it had.
        Assert.Null(first.LoadAsset<Sprite>("rv_floor_bg"));

        var again = AssetBundle.LoadFromFile("bundles/area0", _store);
        Assert.NotNull(again);
        Assert.NotNull(again!.LoadAsset<Sprite>("rv_floor_bg"));
    }

    [Theory]
    [InlineData("bundles/area9")]
    [InlineData("../bundles/area0")]
    public void MissingOrEscapingBundleIsNull(string path)
    {
        Assert.Null(AssetBundle.LoadFromFile(path, _store));
        // Either message will do, but there must be exactly one.
        Assert.Equal(1, _log.Lines.Count(l => l.Contains("bundle not found") || l.Contains("resource path refused")));
    }
}
