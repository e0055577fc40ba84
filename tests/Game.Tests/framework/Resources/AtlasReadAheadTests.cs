using Engine.Resources;
using GameUtil;

namespace Game.Tests.Framework.Resources;

public sealed class AtlasReadAheadTests
{
    private const string Path = SpriteLoadHelper.AtlasPathPrefix + "UIBase";

    // An interface atlas read ahead in a store of another thread is the one the game registers and its store holds, once,
    // and only while its manifest holds the text it was read from; otherwise the game reads the atlas as it is now.
    [Theory]
    [InlineData("same")]
    [InlineData("changed")]
    [InlineData("gone")]
    public void TheGameTakesAnAtlasReadAheadOnlyFromTheSameManifest(string manifest)
    {
        using var w = new AssetWorld();
        w.Atlas(Path, "rv_btn_close");
        var ahead = AtlasReadAhead.Read(new ResourceStore(w.Root, work => work()), Path)!;
        if (manifest == "changed") w.Atlas(Path, "rv_btn_close", "rv_icon_cash0");
        if (manifest == "gone") System.IO.File.Delete(System.IO.Path.Combine(w.Root, Path, SpriteAtlas.ManifestName));

        var sprite = SpriteLoadHelper.LoadSprite("UIBase", "rv_btn_close");

        Assert.Equal(manifest == "same", ReferenceEquals(ahead.GetSprite("rv_btn_close"), sprite));
        Assert.Equal(manifest != "gone", sprite != null);
        Assert.Equal(manifest == "changed", SpriteLoadHelper.LoadSprite("UIBase", "rv_icon_cash0") != null);
        if (sprite != null) Assert.Same(sprite, w.Store.Load<SpriteAtlas>(Path)!.GetSprite("rv_btn_close"));
        // Taken once: read again later, the atlas is the store's own.
        w.Store.UnloadUnused();
        Assert.NotSame(ahead, AtlasReadAhead.Load(w.Store, Path));
    }
}
