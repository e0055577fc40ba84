/*
 * Checks how AssetUtils builds asset paths, finds templates and typed assets below their root
 * folders, and places copies in the scene. Apart from the path theory, each test first creates an
 * AssetWorld, fills it with the assets it needs, and then calls the static AssetUtils methods,
 * which find those assets. The world also collects log lines, so a test can tell a silent miss
 * from a reported one. It is disposed at the end of the test.
 */
using Engine;
using Engine.Resources;
using GameUtil;

namespace Game.Tests.Framework.Resources;

public sealed class AssetUtilsTests
{
    /// <summary>
    /// The arguments come as name, path, root but are joined as root, path, name. Outer slashes are
    /// trimmed and null or empty parts leave no slash behind: "/Prefabs/View/", "/Sub" and "/Name"
    /// give "Prefabs/View/Sub/Name".
    /// </summary>
    [Theory]
    [InlineData("/Name", "/Sub", "/Prefabs/View/", "Prefabs/View/Sub/Name")]
    [InlineData("StoreView/RavoStoreView", null, "Prefabs/View/", "Prefabs/View/StoreView/RavoStoreView")]
    [InlineData("Name", "Sub/", "Root", "Root/Sub/Name")]
    [InlineData("Name", null, null, "Name")]
    [InlineData(null, "Sub", "Root/", "Root/Sub")]
    [InlineData("Name", "/Sub", null, "Sub/Name")]
    [InlineData("", "", "Root", "Root")]
    public void FullPathJoinsWithSingleSlashes(string? name, string? path, string? root, string expected) =>
        Assert.Equal(expected, AssetUtils.GetFullPath(name, path, root));

    [Fact]
    public void TemplatesAreFoundBelowTheirRootsAndMissingOnesGiveNull()
    {
        using var w = new AssetWorld();
        w.Template("Prefabs/View/StoreView/RavoStoreView", "Store");
        w.Template("Prefabs/Game/Customer/Customer1", "Customer");
        w.Template("Prefabs/ParticleSystem/Burst", "Burst");

        // With true the view root is put in front of the given path; with false the path is taken
        // as it stands, so the same short path finds nothing on the next line.
        Assert.Equal("Prefabs/View/StoreView/RavoStoreView", AssetUtils.GetPrefabView("StoreView/RavoStoreView", true)!.Path);
        Assert.Null(AssetUtils.GetPrefabView("StoreView/RavoStoreView", false));
        Assert.NotNull(AssetUtils.GetPrefabView("Prefabs/View/StoreView/RavoStoreView", false));
        Assert.NotNull(AssetUtils.GetView("RavoStoreView", "StoreView", true));
        Assert.NotNull(AssetUtils.GetGame("Customer1", "Customer"));
        Assert.NotNull(AssetUtils.GetParticle("Burst"));
        Assert.Null(AssetUtils.GetGame("Nobody", "Customer"));
        // Two lookups above missed, so this also proves that views and game templates miss without
        // a log line.
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void OnlyAMissingParticleIsLogged()
    {
        using var w = new AssetWorld();
        Assert.Null(AssetUtils.GetParticle("Sparkle"));
        Assert.Null(AssetUtils.GetPrefabView("NoView/NoView"));
        // Two lookups failed but one error is expected, and the next line ties it to the particle.
        Assert.Equal(1, w.Logged.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(1, w.Count("Sparkle : 此粒子效果不存在"));
    }

    [Fact]
    public void TypedLoadsReadTheirRoots()
    {
        using var w = new AssetWorld();
        w.Png("Sprites/ViewBG/rv_bg.png", 20, 10);
        w.Wav("Sounds/RavoButtonSound.wav", 0.1f);
        w.Text("Configs/app.json", "{}");

        // The width of 20 shows that the picture written above was loaded from the ViewBG folder
        // below the sprite root.
        Assert.Equal(20, AssetUtils.GetSprite("rv_bg", "ViewBG")!.Size.X);
        Assert.Equal("RavoButtonSound", AssetUtils.GetSound("RavoButtonSound")!.Name);
        Assert.NotNull(AssetUtils.Get<TextAsset>("app", null, AssetUtils.DEFAULT_CONFIG_PATH));
        Assert.Null(AssetUtils.GetMaterial("NoMaterial"));
    }

    /// <summary>
    /// Three children already hold places 0 to 2, so a new copy lands at 3. An index of 0 or -1
    /// leaves it there; 1 moves it between the first and second child.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(1, 1)]
    public void CopyOfATemplateGoesUnderTheParentAtItsIndex(int siblingIndex, int expectedIndex)
    {
        using var w = new AssetWorld();
        w.Template("Prefabs/View/Tip/Tip", "Tip");
        var parent = GameObject.CreateUI("Parent");
        for (var i = 0; i < 3; i++) GameObject.CreateUI("Child" + i, parent.Transform);

        var copy = AssetUtils.AddViewByPrefab(AssetUtils.GetPrefabView("Tip/Tip"), parent, siblingIndex)!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(expectedIndex, copy.Transform.GetSiblingIndex());
        // A null template gives null, so the result of a failed lookup can be passed straight in.
        Assert.Null(AssetUtils.AddViewByPrefab(null, parent, 0));
    }
}
