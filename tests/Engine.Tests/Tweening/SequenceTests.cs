/*
 * Exercises tween sequences, and the looping of single tweens, on simulated time: where steps are
 * placed, in what order callbacks fire, and what loops, easing, nesting and early completion do to
 * the values. Each test creates a HeadlessHost before building its tweens, moves them with
 * host.Step(count, seconds), and reads results between steps. Some animate local variables through
 * getter and setter lambdas, others real transforms. Most expected values follow from elapsed time
 * over duration.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private const float Dt = 0.1f;

    /// <summary>
    /// The prepended 0.1 s pause shifts everything already placed, even steps given an absolute
    /// time: the first callback moves to 0.3 s, a runs from 0.3 to 0.7 s, b from 0.3 to 0.5 s, the
    /// second callback lands on 0.6 s and the inserted tween on 1.1 to 1.3 s, which is also the
    /// total.
    /// </summary>
    [Fact]
    public void InsertsIntervalsAndCallbacksHappenAtTheirTimes()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        float a = 0, b = 0;
        var seq = Tween.NewSequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("cb@0.2:" + a))
            .Append(Tween.To(() => a, v => a = v, 10f, 0.4f).SetEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.2f).SetEase(Ease.Linear))
            .Insert(1.0f, Tween.To(() => b, v => b = v, 5f, 0.2f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => log.Add("cb@0.5:" + a))
            .PrependInterval(0.1f)
            .OnComplete(() => log.Add("done"));
        Assert.Equal(1.3f, seq.Duration, 4);

        host.Step(3, Dt); // 0.3 s: the prepended pause and the first interval are over
        Assert.Equal(new[] { "cb@0.2:0" }, log);
        Assert.Equal(0f, a, 3);
        host.Step(2, Dt); // 0.5 s: 0.2 s into the 0.4 s tween
        Assert.Equal(5f, a, 3);
        Assert.Equal(1f, b, 3);
        host.Step(1, Dt); // 0.6 s: callback at 0.5 + 0.1
        // By 0.6 s a has had 0.3 s of its 0.4 s, so the callback reads 10 * 0.75 = 7.5: the tween
        // is updated before the callback due at that moment runs.
        Assert.Equal("cb@0.5:7.5", log[1]);
        host.Step(6, Dt); // 1.2 s: inserted tween half done, starting from b's value then (1)
        Assert.Equal(3f, b, 3);
        Assert.Equal(2, log.Count);
        host.Step(2, Dt);
        Assert.Equal(5f, b, 3);
        Assert.Equal("done", log[^1]);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// A loop lasts 0.2 s and is sampled every 0.1 s, so the second and fourth steps land on loop
    /// boundaries. There Restart already shows the next loop's start (0, not 1), Yoyo shows a
    /// turning point, and Incremental carries on from the end value, reaching 2 after two loops.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0f, 0.5f, 0f, 0.5f, 0f }, 3)]
    [InlineData(LoopType.Yoyo, new[] { 0f, 0.5f, 1f, 0.5f, 0f }, 3)]
    [InlineData(LoopType.Incremental, new[] { 0f, 0.5f, 1f, 1.5f, 2f }, 3)]
    public void LoopsReportEachStep(LoopType type, float[] expected, int loops)
    {
        var host = new HeadlessHost();
        float x = 0;
        var steps = 0;
        var completes = 0;
        var t = Tween.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        var seen = new List<float> { x };
        for (var i = 0; i < 4; i++)
        {
            host.Step(1, 0.1f);
            seen.Add(x);
        }
        Assert.Equal(expected, seen.Select(v => MathF.Round(v, 3)).ToArray());
        Assert.Equal(2, steps);
        host.Step(2, 0.1f);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void SequenceRestartLoopRewindsChildrenAndRunsStartCallbacksEachLoop()
    {
        var host = new HeadlessHost();
        var go = GameObject.CreateUI("line");
        var rt = go.RectTransform;
        var starts = 0;
        var steps = 0;
        var seq = Tween.NewSequence()
            .InsertCallback(0, () => starts++)
            .Append(rt.TweenAnchorPosX(100, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .SetLoops(-1)
            .OnStepComplete(() => steps++);
        host.Step(2, 0.1f);
        Assert.Equal(100f, rt.AnchoredPosition.X, 3);
        host.Step(3, 0.1f); // 0.5 s: one loop of 0.4 s done, 0.1 s into the next
        Assert.Equal(1, steps);
        Assert.Equal(2, starts);
        Assert.Equal(50f, rt.AnchoredPosition.X, 3);
        Assert.True(seq.IsPlaying);
        // A tween made from the RectTransform is found through that component and through its
        // GameObject alike.
        Assert.True(Tween.IsTweening(rt));
        Assert.True(Tween.IsTweening(go));
    }

    [Fact]
    public void SequenceEaseShapesItsWholeTimeline()
    {
        var host = new HeadlessHost();
        float y = 0;
        // OutQuad bends the sequence's clock, not the linear child: at half time 1 - 0.5 * 0.5 =
        // 0.75 of the timeline has played, so y is 75.
        Tween.NewSequence().Append(Tween.To(() => y, v => y = v, 100f, 1f).SetEase(Ease.Linear)).SetEase(Ease.OutQuad);
        host.Step(5, 0.1f);
        Assert.Equal(75f, y, 2);
    }

    /// <summary>
    /// A tween of length 0 still sets its end value and completes before the next step runs, all
    /// within one update. The delayed call needs 0.05 s, so it is still waiting at 0.02 s and has
    /// fired by 0.06 s.
    /// </summary>
    [Fact]
    public void ZeroLengthStepsFinishAtOnceInOrder()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        float x = 0;
        Tween.NewSequence()
            .Append(Tween.To(() => x, v => x = v, 5f, 0f).OnComplete(() => log.Add("move:" + x)))
            .AppendCallback(() => log.Add("next"))
            .SetTimeBase(TimeBase.Fixed);
        var call = Tween.DelayedCall(0.05f, () => log.Add("delayed"));
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "move:5", "next" }, log);
        host.Step(2, 0.02f);
        Assert.Equal(new[] { "move:5", "next", "delayed" }, log);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void NestedSequencesYoyoAndCompleteJumpToTheEnd()
    {
        var host = new HeadlessHost();
        var go = new GameObject("button");
        var t = go.Transform;
        var inner = Tween.NewSequence()
            .Append(t.TweenScale(2f, 0.1f).SetEase(Ease.Linear))
            .Append(t.TweenScale(1f, 0.1f).SetEase(Ease.Linear));
        var hits = 0;
        // The pause and inner make one pass of 0.3 s, so the yoyo pair takes 0.6 s, or six steps.
        var outer = Tween.NewSequence().AppendInterval(0.1f).Append(inner).InsertCallback(0.05f, () => hits++)
            .SetLoops(2, LoopType.Yoyo);
        Assert.Equal(0.3f, outer.Duration, 4);
        host.Step(2, 0.1f); // 0.2 s: inner 0.1 s in, at its peak
        Assert.Equal(2f, t.LocalScale.X, 3);
        host.Step(2, 0.1f); // 0.4 s: the second loop runs backwards, back at the timeline's 0.2 s: the peak
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.Equal(1, hits);
        host.Step(1, 0.1f); // timeline 0.1 s: the inner sequence's start
        Assert.Equal(1f, t.LocalScale.X, 3);
        host.Step(1, 0.1f); // backwards past the callback at 0.05 s, to the end
        Assert.Equal(2, hits);
        Assert.False(outer.IsActive);
        Assert.Equal(1f, t.LocalScale.X, 3);

        var completed = 0;
        var again = Tween.NewSequence()
            .Append(t.TweenScale(3f, 1f))
            .AppendCallback(() => hits += 100)
            .OnComplete(() => completed++);
        host.Step(1, 0.1f);
        // Called 0.1 s into a 1 s tween: the end value is set and OnComplete runs. Had the
        // appended callback run as well, hits would be 102.
        again.Complete();
        Assert.Equal(3f, t.LocalScale.X, 3);
        Assert.Equal(1, completed);
        Assert.Equal(2, hits); // inner callbacks are skipped unless asked for
        Assert.False(again.IsActive);
    }

    [Fact]
    public void PressFeedbackShrinksThenBouncesThroughAnAbsoluteScale()
    {
        var host = new HeadlessHost();
        var go = new GameObject("button");
        var t = go.Transform;
        t.LocalScale = new Vector3(2, 2, 1);
        var start = t.LocalScale;
        var down = t.TweenScale(start * 0.94f, 0.1f);
        host.Step(10, 0.02f);
        Assert.Equal(1.88f, t.LocalScale.X, 3);
        down.Kill();
        // Holds the smallest X scale seen, despite its name. 0 means none yet, and the first
        // update then compares with 9, which is above the scales used here.
        var peak = 0f;
        // A plain number is an absolute scale: the target is 1.08, not 2 * 1.08, so the object
        // shrinks from 1.88 before it returns to 2.
        Tween.NewSequence()
            .Append(t.TweenScale(1.08f, 0.1f).SetEase(Ease.OutQuart))
            .Append(t.TweenScale(start, 0.1f).SetEase(Ease.OutQuart))
            .OnUpdate(() => peak = Math.Min(peak == 0 ? 9 : peak, t.LocalScale.X));
        host.Step(15, 0.02f);
        Assert.Equal(1.08f, peak, 3);
        Assert.Equal(2f, t.LocalScale.X, 3);
    }
}
