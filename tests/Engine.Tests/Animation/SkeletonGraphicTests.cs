/*
 * Checks SkeletonGraphic by changing a figure, stepping a headless host and reading the quads its
 * renderer holds, the track times and the slot poses. The constructor builds one figure under a
 * canvas from a shared static sheet, atlas and skeleton data. xUnit makes a new instance of the
 * class for each test, so a skin, colour or animation set in one test does not reach the next.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class SkeletonGraphicTests
{
    private static readonly Texture Sheet = new("sheet.png", 128, 128);

    private static readonly SpriteAtlas Atlas = new("GameView0",
    [
        new Sprite("rv_body", Sheet, new Rect(0, 0, 40, 60)),
        new Sprite("rv_arm", Sheet, new Rect(40, 0, 10, 30)),
        new Sprite("rv_woker_goods_03", Sheet, new Rect(60, 0, 20, 20)),
    ]);

    /// <summary>
    /// Three slots, but the last has no attachment, so the setup pose draws two quads until
    /// something is attached. The third argument of a slot, such as "armR", is the part name that
    /// PoseOf is asked for.
    /// </summary>
    private static readonly SkeletonData Data = new("goods",
        [new AnimationData("idle", 1f), new AnimationData("walk", 0.6f), new AnimationData("box", 0.5f, loop: false)],
        [
            new SlotData("body", "rv_body", "body"),
            new SlotData("arm", "rv_arm", "armR", x: 20, y: 30),
            new SlotData("rv_woker_goods_00", null, "item", y: 70),
        ],
        [new SkinData("winter", new Dictionary<string, string?> { ["body"] = "rv_arm" })]);

    private readonly HeadlessHost _host = new();
    private readonly SkeletonGraphic _figure;

    public SkeletonGraphicTests()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // Created inactive because Awake waits for the first activation: data, atlas and starting
        // animation must be set before SetActive(true) brings the figure to life.
        var go = GameObject.CreateUI("Figure", canvas.Transform, active: false);
        _figure = go.AddComponent<SkeletonGraphic>();
        _figure.SkeletonData = Data;
        _figure.Atlas = Atlas;
        _figure.StartingAnimation = "idle";
        go.SetActive(true);
    }

    [Fact]
    public void StartsItsAnimationAndDrawsEachAttachedSlot()
    {
        Assert.Equal("idle", _figure.AnimationState!.CurrentAnimationName(0));
        _host.Step();
        Assert.Equal(2, _host.Renderer.Quads.Count);
        Assert.All(_host.Renderer.Quads, q => Assert.Same(Sheet, q.Texture));
    }

    [Fact]
    public void AttachmentSwapAndSkinChangeWhatIsDrawn()
    {
        Assert.True(_figure.Skeleton!.SetAttachment("rv_woker_goods_00", "rv_woker_goods_03"));
        Assert.False(_figure.Skeleton.SetAttachment("no_slot", "rv_arm"));
        _host.Step();
        Assert.Equal(3, _host.Renderer.Quads.Count);
        // Quads follow slot order, so index 2 is the newly filled goods slot. Its width of 20 is
        // that of rv_woker_goods_03; the body is 40 wide and the arm 10.
        var goods = _host.Renderer.Quads[2];
        Assert.Equal(20f, goods.TR.X - goods.TL.X, 3);

        _figure.Skeleton.SetAttachment("arm", null);
        // The skin names only the body. The arm was cleared just above, so its return shows that
        // SetSkin also undoes attachments changed by hand.
        Assert.True(_figure.Skeleton.SetSkin("winter"));
        Assert.Equal("rv_arm", _figure.Skeleton.FindSlot("body")!.AttachmentName);
        Assert.Equal("rv_arm", _figure.Skeleton.FindSlot("arm")!.AttachmentName); // back to setup under the skin
        Assert.False(_figure.Skeleton.SetSkin("summer"));
    }

    [Fact]
    public void ColourAlphaReachesTheQuadsAndZeroAlphaDrawsNothing()
    {
        _figure.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        _host.Step();
        Assert.All(_host.Renderer.Quads, q => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), q.Color));
        // A fully transparent figure submits no quads at all, rather than quads with alpha 0.
        _figure.Color = Color.White.WithAlpha(0f);
        _host.Step();
        Assert.Empty(_host.Renderer.Quads);
    }

    [Fact]
    public void TracksFollowScaledTimeUnlessFrozenOrUnscaled()
    {
        var entry = _figure.AnimationState!.GetCurrent(0)!;
        // Thirty steps give 0.5 s, so one step is 1/60 s.
        _host.Step(30);
        Assert.Equal(0.5f, entry.TrackTime, 2);

        _host.Runtime.Clock.TimeScale = 0f;
        _host.Step(30);
        Assert.Equal(0.5f, entry.TrackTime, 2);
        _figure.UnscaledTime = true;
        _host.Step(30);
        Assert.Equal(1.0f, entry.TrackTime, 2);

        // UnscaledTime is still on here, so Freeze wins over it.
        _figure.Freeze = true;
        _host.Step(30);
        Assert.Equal(1.0f, entry.TrackTime, 2);
    }

    [Fact]
    public void PosesMoveSlotsByAnimationKeywordAndRestWhenEmpty()
    {
        _figure.AnimationState!.SetAnimation(0, "walk", loop: true);
        // Five steps are about 0.083 s into the 0.6 s walk, a moment when the arm is turned.
        _host.Step(5);
        var walking = _figure.PoseOf("armR");
        Assert.NotEqual(0f, walking.Rotation);

        // With a mix time of 0 the rest pose is back at once, without a step.
        _figure.AnimationState.SetEmptyAnimation(0, 0f);
        Assert.Equal(SlotPose.Rest, _figure.PoseOf("armR"));

        // The keyword "walk" also matches the longer name "walk_mancar", and a phase of 0.25 puts
        // the swing at its full 10 at time 0. No rule matches "idle", which gives the rest pose.
        var table = PoseTable.Parse("""{ "rules": [ { "keywords": ["walk"], "motions": [ { "part": "armR", "rotation": 10, "phase": 0.25 } ] } ] }""");
        Assert.Equal(10f, table.Evaluate("walk_mancar", "armR", 0f).Rotation, 3);
        Assert.Equal(SlotPose.Rest, table.Evaluate("idle", "armR", 0f));
    }

    [Fact]
    public void ReplacingTheDataAndReinitialisingStartsAfresh()
    {
        var manager = new SkeletonData("manager1_SkeletonData", [new AnimationData("daiji", 2f)], [new SlotData("body", "rv_body")]);
        _figure.SkeletonData = manager;
        _figure.StartingAnimation = "";
        // Rebuilds skeleton and state from the new data, so the running "idle" track must be gone
        // and "daiji", found only in the new data, must be playable.
        _figure.Initialize(true);
        Assert.Same(manager, _figure.Skeleton!.Data);
        Assert.Null(_figure.AnimationState!.GetCurrent(0));
        Assert.NotNull(_figure.AnimationState.SetAnimation(0, "daiji", true));
    }
}
