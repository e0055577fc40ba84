/*
 * Checks how AnimationState plays, queues, replaces and recycles animations on its tracks. Each
 * test sets animations on a fresh state, moves time on with Run in steps of 0.1 s, then compares
 * the current entry and the recorded completions with times worked out from the three animation
 * lengths in Data.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationStateTests
{
    /// <summary>
    /// Shared by the tests, whose expected times rest on these lengths: idle 1 s, working 0.5 s,
    /// zengyi 0.8 s and not looping.
    /// </summary>
    private static readonly SkeletonData Data = new("worker",
        [new AnimationData("idle", 1f), new AnimationData("working", 0.5f), new AnimationData("zengyi", 0.8f, loop: false)],
        [new SlotData("body", "rv_body", "body")]);

    private readonly AnimationState _state = new(Data);
    private readonly List<string> _completes = new();

    /// <summary>
    /// xUnit makes a new instance per test, so the list starts empty; it records completions of all
    /// tracks in the order raised.
    /// </summary>
    public AnimationStateTests() => _state.Complete += e => _completes.Add(e.AnimationName);

    private void Run(float seconds, float step = 0.1f)
    {
        // The small tolerance keeps rounding in the summed t from adding a step: Run(2.5f) makes
        // 25 updates. A time between steps rounds up, so 0.25 would run 0.3.
        for (var t = 0f; t < seconds - 1e-4f; t += step) _state.Update(step);
    }

    [Fact]
    public void LoopRaisesCompleteAtEachLoopEnd()
    {
        var entry = _state.SetAnimation(0, "idle", loop: true)!;
        var own = 0;
        entry.Complete += _ => own++;
        Run(2.5f);
        Assert.Equal(["idle", "idle"], _completes);
        Assert.Equal(2, own);
        // Loop ends fall at 1 s and 2 s, hence two completions, and the animation time wraps to
        // 2.5 - 2 = 0.5.
        Assert.Equal(0.5f, entry.AnimationTime, 3);
        Assert.Equal("idle", _state.CurrentAnimationName(0));
    }

    [Fact]
    public void NonLoopingAnimationCompletesOnceAndHoldsItsEnd()
    {
        _state.SetAnimation(0, "zengyi", loop: false);
        Run(2f);
        Assert.Equal(["zengyi"], _completes);
        Assert.True(_state.GetCurrent(0)!.IsComplete);
        Assert.Equal(0.8f, _state.GetCurrent(0)!.AnimationTime, 3);
    }

    /// <summary>
    /// At 0.7 s the one-shot of 0.8 s still plays; at 0.9 s the queued entry has taken over.
    /// </summary>
    [Fact]
    public void QueuedAfterAOneShotTakesOverAtItsEnd()
    {
        _state.SetAnimation(0, "zengyi", loop: false);
        var next = _state.AddAnimation(0, "working", loop: true, delay: 0f)!;
        Run(0.7f);
        Assert.Equal("zengyi", _state.CurrentAnimationName(0));
        Run(0.2f);
        Assert.Same(next, _state.GetCurrent(0));
        Assert.Equal(0.1f, next.TrackTime, 3); // the time past the end carries over
        Assert.Equal(["zengyi"], _completes);
    }

    /// <summary>
    /// Queued at 1.3 s, inside the second loop, so the change is due at 2.0 s: still idle at 1.9 s,
    /// working at 2.1 s.
    /// </summary>
    [Fact]
    public void QueuedAfterALoopWaitsForTheEndOfTheCurrentLoop()
    {
        _state.SetAnimation(0, "idle", loop: true);
        Run(1.3f);
        _state.AddAnimation(0, "working", loop: true, delay: 0f);
        Run(0.6f);
        Assert.Equal("idle", _state.CurrentAnimationName(0));
        Run(0.2f);
        Assert.Equal("working", _state.CurrentAnimationName(0));
    }

    /// <summary>
    /// On the empty track the entry is current at once but its time stays 0 for the 0.3 s delay. On
    /// track 1 the 0.4 s count from the start of idle, so working cuts in before the 1 s loop ends.
    /// </summary>
    [Fact]
    public void DelayOnAnEmptyTrackHoldsTheStartAndAPositiveDelayCountsFromThePreviousStart()
    {
        var boost = _state.AddAnimation(0, "zengyi", loop: false, delay: 0.3f)!;
        Assert.Equal("zengyi", _state.CurrentAnimationName(0));
        Run(0.3f);
        Assert.Equal(0f, boost.TrackTime, 3);
        Run(0.2f);
        Assert.Equal(0.2f, boost.TrackTime, 3);

        _state.SetAnimation(1, "idle", loop: true);
        _state.AddAnimation(1, "working", loop: true, delay: 0.4f);
        Run(0.3f);
        Assert.Equal("idle", _state.CurrentAnimationName(1));
        Run(0.2f);
        Assert.Equal("working", _state.CurrentAnimationName(1));
    }

    [Fact]
    public void TimeScalesMultiply()
    {
        _state.TimeScale = 2f;
        var entry = _state.SetAnimation(0, "idle", loop: true)!;
        entry.TimeScale = 0.25f;
        Run(1f);
        // 1 s * 2 * 0.25 = 0.5 s.
        Assert.Equal(0.5f, entry.TrackTime, 3);
    }

    /// <summary>
    /// The handler replaces the entry while Update is still running, at 0.8 s, and the replacement
    /// must survive that update.
    /// </summary>
    [Fact]
    public void CompleteHandlerMaySetTheNextAnimation()
    {
        var entry = _state.SetAnimation(0, "zengyi", loop: false)!;
        entry.Complete += _ => _state.SetAnimation(0, "idle", loop: true);
        Run(1f);
        Assert.Equal("idle", _state.CurrentAnimationName(0));
    }

    /// <summary>
    /// Setting the empty animation drops both the playing loop and the queued entry, and neither
    /// they nor the empty entry report a completion.
    /// </summary>
    [Fact]
    public void EmptyAnimationAndClearing()
    {
        _state.SetAnimation(0, "idle", loop: true);
        _state.AddAnimation(0, "working", loop: true, delay: 0f);
        var empty = _state.SetEmptyAnimation(0, 0f);
        Assert.True(empty.IsEmpty);
        Run(3f);
        Assert.Same(empty, _state.GetCurrent(0)); // the queue went with the replaced entry
        Assert.Empty(_completes);

        _state.SetAnimation(2, "idle", loop: true);
        _state.ClearTrack(2);
        Assert.Null(_state.GetCurrent(2));
        _state.ClearTracks();
        Assert.Null(_state.GetCurrent(0));
    }

    /// <summary>
    /// An unknown name gives null instead of throwing, and leaves the track empty.
    /// </summary>
    [Fact]
    public void UnknownAnimationGivesNull()
    {
        Assert.Null(_state.SetAnimation(0, "dance", loop: true));
        Assert.Null(_state.AddAnimation(0, "dance", loop: true, delay: 0f));
        Assert.Null(_state.GetCurrent(0));
    }

    [Fact]
    public void AReplacedEntryComesBackOnlyAfterTheNextUpdateAndWithoutItsOldHandlers()
    {
        var first = _state.SetAnimation(0, "idle", loop: true)!;
        var heard = 0;
        first.Complete += _ => heard++;
        first.TimeScale = 3f;
        var second = _state.SetAnimation(0, "working", loop: true)!;
        Assert.NotSame(first, second); // dropped in this update: not handed out again yet
        Assert.NotSame(first, _state.SetAnimation(0, "idle", loop: true));
        // This update releases the dropped entries for reuse. The test accepts either of two, so
        // it does not fix the order in which they are handed out.
        _state.Update(0.1f);
        var reused = _state.SetAnimation(0, "zengyi", loop: false)!;
        Assert.True(ReferenceEquals(reused, first) || ReferenceEquals(reused, second));
        Assert.Equal("zengyi", reused.AnimationName);
        Assert.Equal(1f, reused.TimeScale);
        Assert.Equal(0f, reused.TrackTime);
        Assert.Null(reused.Next);
        Run(1f);
        // The handler added to the first entry must be gone, even if that same object now plays
        // zengyi to its end.
        Assert.Equal(0, heard);
        Assert.Equal(["zengyi"], _completes);
    }

    [Fact]
    public void ACompletedEntryReplacedInItsOwnHandlerStillReportsOnceAndIsNotReusedTwice()
    {
        var entry = _state.SetAnimation(0, "zengyi", loop: false)!;
        var made = new List<TrackEntry>();
        entry.Complete += _ => made.Add(_state.SetAnimation(0, "idle", loop: true)!);
        Run(1f);
        Assert.Equal(["zengyi"], _completes);
        // Taking two more entries would show an object released twice, as both tracks would then
        // get the same one.
        var a = _state.SetAnimation(1, "idle", loop: true)!;
        var b = _state.SetAnimation(2, "idle", loop: true)!;
        Assert.NotSame(a, b);
        Assert.DoesNotContain(made[0], new[] { a, b }); // still current on track 0
    }
}
