/*
 * Checks atlases, which are folders holding an atlas.json that lists named sprites. An entry
 * either cuts a region out of a sheet or stands for a picture file of its own. Each test writes
 * the pictures and the list into a temporary folder, loads the folder path through the store and
 * asks the atlas for sprites by name. Bad entries and unknown names must cost only themselves: the
 * atlas still loads, and the log tells of the refused file or missing name.
 */
using System.Numerics;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class SpriteAtlasTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly LogCapture _log = new();
    private readonly ResourceStore _store;

    public SpriteAtlasTests()
    {
        _ = new HeadlessHost();
        _store = new ResourceStore(_assets.Root, work => work());
    }

    public void Dispose()
    {
        _log.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void ReadsSheetRegionsAndSingleFileSprites()
    {
        _assets.Png("Prefabs/Atlas/AtlasUIBase/sheet.png", 256, 128);
        _assets.Png("Prefabs/Atlas/AtlasUIBase/rv_icon_cash1.png", 48, 40);
        _assets.Text("Prefabs/Atlas/AtlasUIBase/atlas.json", """
            { "sprites": [
                { "name": "rv_btn_green", "file": "sheet.png", "x": 10, "y": 20, "w": 100, "h": 50, "border": [12, 8, 12, 8], "pivot": [0.5, 0] },
                { "name": "rv_panel", "file": "sheet.png", "x": 120, "y": 0, "w": 60, "h": 60 },
                { "name": "rv_icon_cash1" },
                { "name": "rv_panel", "file": "sheet.png", "x": 0, "y": 0, "w": 1, "h": 1 }
            ] }
            """);

        // The path is that of the folder, and its last part becomes the atlas name.
        var atlas = _store.Load<SpriteAtlas>("Prefabs/Atlas/AtlasUIBase")!;
        Assert.Equal("AtlasUIBase", atlas.Name);
        // Four entries give three sprites, since rv_panel is listed twice. The order is that of
        // first appearance.
        Assert.Equal(3, atlas.SpriteCount);
        Assert.Equal(["rv_btn_green", "rv_panel", "rv_icon_cash1"], atlas.GetSprites().Select(s => s.Name));

        var button = atlas.GetSprite("rv_btn_green")!;
        Assert.Equal(new Rect(10, 20, 100, 50), button.PixelRect);
        Assert.Equal(new Vector4(12, 8, 12, 8), button.Border);
        Assert.Equal(new Vector2(0.5f, 0f), button.Pivot);
        Assert.Same(button.Texture, atlas.GetSprite("rv_panel")!.Texture); // one texture per sheet
        Assert.Equal(new Rect(120, 0, 60, 60), atlas.GetSprite("rv_panel")!.PixelRect); // the first of two names wins

        // This entry gives only a name, so the file is the name with .png and the region is the
        // whole 48 by 40 picture.
        var single = atlas.GetSprite("rv_icon_cash1")!;
        Assert.Equal(new Rect(0, 0, 48, 40), single.PixelRect);
        Assert.Equal((48, 40), (single.Texture!.Width, single.Texture.Height));
    }

    [Fact]
    public void UnknownSpriteIsNullAndLoggedOncePerName()
    {
        _assets.Png("A/one.png", 4, 4);
        _assets.Text("A/atlas.json", """{ "sprites": [ { "name": "one" } ] }""");
        var atlas = _store.Load<SpriteAtlas>("A")!;
        Assert.Null(atlas.GetSprite("two"));
        // The repeated lookup gives null again without a second log line.
        Assert.Null(atlas.GetSprite("two"));
        Assert.Equal(1, _log.Count("sprite not found in atlas A: two"));
        Assert.False(atlas.Contains("two"));
    }

    [Fact]
    public void SpriteWhoseFileIsMissingOrEscapesIsSkipped()
    {
        _assets.Png("B/ok.png", 4, 4);
        // The entry gone has no picture on disk, and evil points out of the folder. Both are
        // dropped and only ok remains.
        _assets.Text("B/atlas.json", """{ "sprites": [ { "name": "ok" }, { "name": "gone" }, { "name": "evil", "file": "../x.png" } ] }""");
        var atlas = _store.Load<SpriteAtlas>("B")!;
        Assert.Equal(1, atlas.SpriteCount);
        // Two entries were skipped, but just one line speaks of a refused file.
        Assert.Equal(1, _log.Count("names a refused file"));
    }
}
