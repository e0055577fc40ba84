/*
 * Checks that ReplaySequence and ReplayTweener, which are reused, behave like sequences and tweens
 * made anew each time. Two tests drive a fresh and a reused animation with the same ticks and
 * compare their values frame by frame. The other two cover when a reused sequence may start again:
 * only in a later pass after it was stopped, and not at all once its target is destroyed. A
 * sequence is filled again after each successful Replay, since its earlier steps are gone by then.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ReplaySequenceTests
{
    private static readonly Func<float, float, float, float> Lerp = static (a, b, t) => a + (b - a) * t;

    // Runs a plain sequence and a replayed one side by side for a few cycles of the same timeline; every frame's
    // values and the frame of every callback must be the same.
    [Theory]
    [InlineData(0.5f, TimeBase.Fixed)]
    [InlineData(0.37f, TimeBase.Fixed)]
    [InlineData(1.2345f, TimeBase.Scaled)]
    [InlineData(0f, TimeBase.Fixed)]
    [InlineData(-1f, TimeBase.Scaled)]
    [InlineData(float.NaN, TimeBase.Fixed)]
    public void PlaysEachCycleExactlyAsAFreshSequence(float duration, TimeBase timeBase)
    {
        var host = new HeadlessHost();
        float plain = 0f, replayed = 0f;
        var plainDone = new List<int>();
        var replayDone = new List<int>();
        var seq = new ReplaySequence();
        var move = new ReplayTweener<float>(() => replayed, v => replayed = v, Lerp).SetEase(Ease.Linear);
        // Made once and appended again in each cycle. It reads the frame count when it runs, so
        // the list records when the callback fired.
        Action replayCallback = () => replayDone.Add(host.Runtime.Clock.FrameCount);
        for (var cycle = 0; cycle < 3; cycle++)
        {
            var end = 10f * (cycle + 1);
            // Each cycle runs 0.11 s longer than the last and to a higher end value, so anything
            // left over from the cycle before would show.
            var d = duration + cycle * 0.11f;
            var p = Tween.NewSequence();
            p.Append(Tween.To(() => plain, v => plain = v, end, d).SetEase(Ease.Linear));
            p.AppendCallback(() => plainDone.Add(host.Runtime.Clock.FrameCount));
            p.SetTimeBase(timeBase);
            Assert.True(seq.Replay());
            Assert.True(move.Retarget(end, d));
            seq.Append(move).AppendCallback(replayCallback).SetTimeBase(timeBase);
            // With scaled time, 18 frames of 0.031 s and 102 of 1/60 s add up to about 2.26 s,
            // more than the longest duration, 1.2345 + 0.22 = 1.4545 s. The sequence has therefore
            // ended before the next Replay.
            for (var f = 0; f < 120; f++)
            {
                host.Runtime.Tick(f % 7 == 0 ? 0.031f : 1f / 60f);
                // Compared without a tolerance, so both sides have to reach the same float on the
                // same frame.
                Assert.Equal(plain, replayed);
            }
            Assert.Equal(cycle + 1, plainDone.Count);
            Assert.Equal(plainDone, replayDone);
            Assert.False(seq.IsRunning);
        }
    }

    [Fact]
    public void StoppingFromItsOwnCallbackEndsThePassAndItReplaysOnlyInALaterPass()
    {
        var host = new HeadlessHost();
        var seq = new ReplaySequence();
        var log = new List<string>();
        // Starts as true, so the false expected below proves that the callback ran and that Replay
        // was refused inside it.
        var replayedInside = true;
        seq.Replay();
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() =>
        {
            log.Add("first");
            seq.Stop();
            replayedInside = seq.Replay();
        });
        seq.AppendCallback(() => log.Add("second"));
        host.Step(10);
        Assert.Equal(new[] { "first" }, log);
        Assert.False(replayedInside);
        Assert.False(seq.IsBusy);
        // The pass is over, so Replay is accepted now. The log then gains only "again", which
        // shows that the old steps were cleared and not run a second time.
        Assert.True(seq.Replay());
        seq.AppendCallback(() => log.Add("again"));
        host.Step(1);
        Assert.Equal(new[] { "first", "again" }, log);
    }

    [Fact]
    public void DiesWithItsTargetAndCannotBeReplayedThen()
    {
        var host = new HeadlessHost();
        var go = new GameObject("target");
        var seq = new ReplaySequence();
        var ran = false;
        seq.Replay();
        seq.AppendInterval(0.5f).AppendCallback(() => ran = true).SetTarget(go);
        host.Step(2);
        // The target goes away before the interval is over, so the callback must never run. Unlike
        // a stopped sequence, this one refuses Replay for good.
        GameObject.Destroy(go);
        host.Step(60);
        Assert.False(ran);
        Assert.False(seq.IsActive);
        Assert.False(seq.Replay());
    }

    [Fact]
    public void AReplayTweenOnItsOwnMovesAsAFreshTweenEachTime()
    {
        var host = new HeadlessHost();
        var a = new GameObject("plain").Transform;
        var b = new GameObject("replayed").Transform;
        var move = new ReplayTweener<float>(() => b.LocalPosition.X, v => b.LocalPosition = b.LocalPosition with { X = v }, Lerp)
            .SetEase(Ease.Linear).SetTarget(b);
        Tween? plain = null;
        var targets = new[] { (195f, 0.5f), (66f, 0.31f), (120f, 0f), (-40f, 0.77f) };
        foreach (var (x, d) in targets)
        {
            plain?.Kill();
            move.Stop();
            host.Step(1); // a stopped tween plays again from a later pass
            plain = a.TweenLocalMoveX(x, d).SetEase(Ease.Linear);
            Assert.True(move.Replay(x, d));
            // Runs 20 frames more than half the duration's frame count: 35 frames, about 0.58 s,
            // for the 0.5 s move. The last move gets 43 frames, about 0.72 s of its 0.77 s, and is
            // still under way when the loop ends.
            for (var f = 0; f < 20 + (int)(d * 30); f++)
            {
                host.Runtime.Tick(1f / 60f);
                Assert.Equal(a.LocalPosition.X, b.LocalPosition.X);
            }
        }
        // Lets the last move finish, so its exact end value can be checked.
        host.Step(60);
        Assert.Equal(-40f, b.LocalPosition.X);
        Assert.False(move.IsRunning);
        Assert.Equal(Vector3.One, b.LocalScale);
    }
}
