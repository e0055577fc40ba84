/*
 * Checks the resource store, which finds typed assets by a path without extension, shares loaded
 * objects, refuses paths leading out of its root and gives null with a log line for what it cannot
 * load. Each test writes small files into a temporary folder, loads them through the store and
 * counts the captured log lines. Asynchronous loads pass through two stages: the work delegate
 * reads the file, then a host step completes the request on the main thread. The fixture's store
 * runs that work inline, while one test holds it back to run it on a thread of its own.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        // Work run inline is finished before LoadAsync returns, so a single Step is enough to
        // complete a request.
        _store = new ResourceStore(_assets.Root, work => work());
        _host.Runtime.Services.Set(_store);
    }

    public void Dispose()
    {
        _log.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void LoadsKindsByPathWithoutExtension()
    {
        // The text starts with a byte order mark, which Text must drop and Bytes must keep.
        _assets.Text("Text/MinGanCi.txt", "\uFEFFbad\nworse");
        _assets.Png("Sprites/rv_icon.png", 64, 32);
        _assets.Wav("Sounds/RavoClick.wav", 0.5f);
        _assets.Text("Materials/Glow.mat.json", """{ "effect": "FlowLight", "floats": { "_FlowSpeed": 2 }, "vectors": { "_Center": [1, 2, 0, 0] } }""");

        var text = _store.Load<TextAsset>("Text/MinGanCi");
        Assert.Equal("bad\nworse", text!.Text);
        // The mark takes 3 bytes in UTF-8, and the eight letters with the line feed take 9.
        Assert.Equal(3 + 9, text.Bytes.Length);

        var texture = _store.Load<Texture>("Sprites/rv_icon")!;
        Assert.Equal((64, 32), (texture.Width, texture.Height));
        // The same path serves two kinds: the requested type decides whether the picture comes
        // back as a texture or as a sprite covering all of it.
        var sprite = _store.Load<Sprite>("Sprites/rv_icon")!;
        Assert.Equal(("rv_icon", new Rect(0, 0, 64, 32)), (sprite.Name, sprite.PixelRect));

        var clip = _store.Load<AudioClip>("Sounds/RavoClick")!;
        Assert.Equal("RavoClick", clip.Name);
        // Half a second at 8000 Hz is 4000 samples; the length is compared to three decimals.
        Assert.Equal(0.5f, clip.Length, 3);

        var material = _store.Load<Material>("Materials/Glow")!;
        Assert.Equal(Material.FlowLight, material.Effect);
        Assert.Equal(2f, material.GetFloat("_FlowSpeed"));
        Assert.Equal(new System.Numerics.Vector4(1, 2, 0, 0), material.GetVector("_Center"));
    }

    [Fact]
    public void RepeatedLoadsShareOneObjectUntilUnused()
    {
        _assets.Text("Configs/a.json", "{}");
        var first = _store.Load<TextAsset>("Configs/a");
        Assert.Same(first, _store.Load<TextAsset>("Configs/a"));
        // The local variable does not count as a use: the store lets the object go although the
        // test still holds it, and the next load makes a new one.
        _store.UnloadUnused();
        var again = _store.Load<TextAsset>("Configs/a");
        Assert.NotNull(again);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void AnAdoptedAssetIsTheOneLoadsGiveUnlessOneIsHeldAlready()
    {
        _assets.Text("Configs/a.json", "{}");
        _assets.Text("Configs/b.json", "{}");
        // A second store over the same folder gives an object that the fixture's store does not
        // hold yet.
        var readElsewhere = new ResourceStore(_assets.Root, work => work()).Load<TextAsset>("Configs/a")!;
        var held = _store.Load<TextAsset>("Configs/b")!;

        Assert.Same(readElsewhere, _store.Adopt("Configs/a", readElsewhere));
        Assert.Same(readElsewhere, _store.Load<TextAsset>("Configs/a"));
        // Adopt returns the object to go on using. Here the path is already held, so the empty
        // newcomer is passed over and callers must take the returned one.
        Assert.Same(held, _store.Adopt("Configs/b", new TextAsset("b", [])));
        Assert.Same(held, _store.Load<TextAsset>("Configs/b"));
    }

    [Fact]
    public void MissingAssetGivesNullAndLogsOnce()
    {
        Assert.Null(_store.Load<TextAsset>("CSVTable/Nothing"));
        // The second miss gives null again but adds no log line, as the count of 1 below shows.
        Assert.Null(_store.Load<TextAsset>("CSVTable/Nothing"));
        Assert.Null(_store.Load<Sprite>("Sprites/none"));
        Assert.Equal(1, _log.Count("resource not found: CSVTable/Nothing"));
        Assert.Equal(1, _log.Count("resource not found: Sprites/none"));
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside")]
    [InlineData("Text/../../outside")]
    [InlineData("C:/Windows/win")]
    [InlineData("Text\\file")]
    [InlineData("Text//file")]
    [InlineData("./file")]
    [InlineData("")]
    public void PathsThatCouldEscapeAreRefused(string path)
    {
        // A file right outside the root proves nothing is read even where one exists.
        File.WriteAllText(Path.Combine(_assets.Base, "outside.txt"), "secret");
        // Both ../outside and Text/../../outside lead from the root to the file just written, so a
        // null here comes from the refusal and not from a missing file.
        Assert.Null(_store.Load<TextAsset>(path));
        Assert.Equal(1, _log.Count("resource path refused: " + path));
        var request = _store.LoadAsync<TextAsset>(path);
        // A refused request still completes, with a null asset, so whoever waits for it is not
        // left hanging.
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
    }

    [Fact]
    public void AsyncLoadCompletesOnTheMainThreadWhileTimeIsStopped()
    {
        _assets.Text("Configs/remote.json", """{"v":1}""");
        var pending = new List<Action>();
        // The list keeps the read job instead of running it, which lets the test choose the thread
        // and the moment.
        var store = new ResourceStore(_assets.Root, pending.Add);
        // With time stopped, a completion that waited for scaled time to pass would not come.
        _host.Runtime.Clock.TimeScale = 0f;
        var mainThread = Environment.CurrentManagedThreadId;
        int? completedOn = null;

        var request = store.LoadAsync<TextAsset>("Configs/remote");
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        // Single also checks that the load queued exactly one job. Join then makes sure the read
        // is over before the request is looked at.
        var worker = new Thread(() => pending.Single()());
        worker.Start();
        worker.Join();
        Assert.False(request.IsDone); // finished reading, but hands over only at the next frame's drain

        _host.Step();
        Assert.True(request.IsDone);
        Assert.Equal("""{"v":1}""", request.GetAsset<TextAsset>()!.Text);
        // The read ran on the worker, yet the handler ran on the thread that called Step.
        Assert.Equal(mainThread, completedOn);
        // The finished asynchronous load shares its object with later synchronous loads of the
        // same path.
        Assert.Same(request.Asset, store.Load<TextAsset>("Configs/remote"));

        var late = -1;
        request.Completed += _ => late = 1; // subscribed after completion: runs at once
        Assert.Equal(1, late);
    }

    [Fact]
    public void AsyncLoadOfMissingAssetCompletesWithNull()
    {
        var request = _store.LoadAsync<AudioClip>("Sounds/none");
        var completed = 0;
        request.Completed += _ => completed++;
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        // Handlers run on failure too, and once, so a caller learns of the miss by looking at the
        // asset.
        Assert.Equal(1, completed);
        Assert.Equal(1, _log.Count("resource not found: Sounds/none"));
    }

    [Fact]
    public void SkeletonDataLoadsFromItsJsonFile()
    {
        _assets.Text("Spine/manager3_SkeletonData.skeleton.json", """
            { "scale": 0.5,
              "animations": [ { "name": "idle", "duration": 1.5 }, { "name": "zengyi", "duration": 0.8, "loop": false } ],
              "slots": [ { "name": "body", "attachment": "rv_body", "part": "body", "x": 0, "y": 40 } ],
              "skins": [ { "name": "gold", "attachments": { "body": "rv_body_gold" } } ] }
            """);
        // The path leaves off the whole .skeleton.json ending, not just .json.
        var data = _store.Load<SkeletonData>("Spine/manager3_SkeletonData")!;
        Assert.Equal(0.5f, data.Scale);
        Assert.Equal(1.5f, data.FindAnimation("idle")!.Duration);
        Assert.False(data.FindAnimation("zengyi")!.Loop);
        Assert.Equal(("rv_body", 40f), (data.FindSlot("body")!.Attachment, data.FindSlot("body")!.Y));
        Assert.Equal("rv_body_gold", data.FindSkin("gold")!.Attachments["body"]);
    }

    [Fact]
    public void MalformedFileIsLoggedAndGivesNull()
    {
        _assets.Text("Spine/broken.skeleton.json", "{ not json");
        // The parse error does not reach the caller, and its log line differs from that of a
        // missing file.
        Assert.Null(_store.Load<SkeletonData>("Spine/broken"));
        Assert.Equal(1, _log.Count("resource unreadable: Spine/broken"));
    }
}
