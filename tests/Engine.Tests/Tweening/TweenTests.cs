/*
 * Checks single tweens: how they end, which clock they follow, when they read their start value,
 * how they are found and killed by target, and what easings, paths and shakes yield. Tests that
 * need time build a HeadlessHost, start tweens on local variables or components, and advance them
 * with host.Step; the easing functions are also evaluated directly. The second class checks that
 * an exception in one tween is logged and leaves the others running.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Killing at 0.3 s of a 1 s tween either leaves x where it was or, with complete set, jumps it
    /// to the end value and fires OnComplete; OnKill fires both ways. The steps after the kill show
    /// that nothing writes x any more.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, true, true)]
    [InlineData(true, 10f, false, true)]
    public void KillWithOrWithoutCompletion(bool complete, float expectedEnd, bool expectKillOnly, bool killFires)
    {
        var host = new HeadlessHost();
        float x = 0;
        var completed = false;
        var killed = false;
        var t = Tween.To(() => x, v => x = v, expectedEnd, 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Step(3, 0.1f);
        var mid = x;
        t.Kill(complete);
        Assert.Equal(killFires, killed);
        Assert.Equal(!expectKillOnly, completed);
        Assert.Equal(complete ? expectedEnd : mid, x, 3);
        host.Step(5, 0.1f);
        Assert.Equal(complete ? expectedEnd : mid, x, 3);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void UnscaledTweensRunAtTimeScaleZeroWhileScaledAndFixedOnesWait()
    {
        var host = new HeadlessHost();
        float scaled = 0, unscaled = 0, fixedStep = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        Tween.To(() => fixedStep, v => fixedStep = v, 1f, 1f).SetEase(Ease.Linear).SetTimeBase(TimeBase.Fixed);
        // With the scale at 0 only the unscaled tween advances, by 30/60 = 0.5 s. Once the scale
        // is 1 again the other two start from 0, with no catching up, and reach 0.5 while the
        // unscaled one finishes.
        host.Runtime.Clock.TimeScale = 0;
        host.Step(30, 1f / 60f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0f, fixedStep);
        Assert.Equal(0.5f, unscaled, 3);
        host.Runtime.Clock.TimeScale = 1;
        host.Step(30, 1f / 60f);
        Assert.Equal(0.5f, scaled, 3);
        Assert.Equal(0.5f, fixedStep, 2);
        Assert.Equal(1f, unscaled, 3);
    }

    /// <summary>
    /// Unlike Kill, destroying the target ends the tween without OnComplete or OnKill. The runner's
    /// count must reach 0 too, so even a tween that is paused, or whose clock stands still, has to
    /// be removed.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)] // paused when its target goes
    [InlineData(false, true)] // on the fixed step, with time stopped
    public void TweenDiesSilentlyWithItsTarget(bool paused, bool fixedAtTimeScaleZero)
    {
        var host = new HeadlessHost();
        var go = GameObject.CreateUI("icon");
        var called = false;
        var t = go.Transform.TweenScale(2f, 1f).OnComplete(() => called = true).OnKill(() => called = true);
        if (fixedAtTimeScaleZero) t.SetTimeBase(TimeBase.Fixed);
        host.Step(2);
        if (paused) t.Pause();
        if (fixedAtTimeScaleZero) host.Runtime.Clock.TimeScale = 0f;
        GameObject.Destroy(go);
        host.Step(60);
        Assert.False(t.IsActive);
        Assert.False(called);
        Assert.Equal(0, TweenRunner.For(host.Runtime).Count);
    }

    [Fact]
    public void StartValuesAreReadAfterTheDelay()
    {
        var host = new HeadlessHost();
        var go = GameObject.CreateUI("panel");
        var rt = go.RectTransform;
        rt.TweenAnchorPosY(100, 0.2f).SetDelay(0.3f).SetEase(Ease.Linear);
        host.Step(2, 0.1f);
        rt.AnchoredPosition = new Vector2(0, 50); // moved by someone else during the delay
        host.Step(2, 0.1f); // 0.1 s into the tween
        // Halfway from 50 to 100. A start value read at creation, 0, would give 50 here.
        Assert.Equal(75f, rt.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void RelativeFromAndShortestRotation()
    {
        var host = new HeadlessHost();
        var go = new GameObject("thing");
        go.Transform.LocalPosition = new Vector3(10, 0, 0);
        go.Transform.TweenLocalMoveX(5, 0.1f).SetRelative();
        go.Transform.LocalRotationZ = 350;
        // From 350 to 10 the short way is 20 degrees forwards, so the angle passes 360 and ends at
        // 370 without wrapping.
        go.Transform.TweenLocalRotateZ(10, 0.1f, shortest: true).SetEase(Ease.Linear);
        var ui = GameObject.CreateUI("figure");
        ui.RectTransform.AnchoredPosition = new Vector2(165, 41);
        // From moves the object to the given value at once and makes the position it had, 165, the
        // end; the -350 passed as the target is not where it finishes.
        ui.RectTransform.TweenAnchorPos(new Vector2(-350, 41), 0.1f).From(new Vector2(-350, 41));
        Assert.Equal(-350f, ui.RectTransform.AnchoredPosition.X);
        host.Step(1, 0.05f);
        Assert.Equal(360f, go.Transform.LocalRotationZ, 2);
        host.Step(1, 0.05f);
        Assert.Equal(15f, go.Transform.LocalPosition.X, 3);
        Assert.Equal(370f, go.Transform.LocalRotationZ, 2);
        Assert.Equal(165f, ui.RectTransform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void KillTweensOfAndIsTweening()
    {
        var host = new HeadlessHost();
        var go = GameObject.CreateUI("label");
        var image = go.AddComponent<Image>();
        var fade = image.TweenFade(0f, 1f);
        var scale = go.Transform.TweenScale(1.15f, 1f);
        host.Step();
        Assert.True(Tween.IsTweening(image));
        Assert.True(Tween.IsTweening(go));
        // Killing by component takes only the fade, and the result counts the tweens killed;
        // completing it puts alpha at 0. The scale tween on the same object's transform goes on.
        Assert.Equal(1, Tween.KillTweensOf(image, complete: true));
        Assert.Equal(0f, image.Color.A);
        Assert.False(fade.IsActive);
        Assert.True(scale.IsActive);
        scale.Pause();
        // A paused tween does not count as tweening, although Play can still resume it.
        Assert.False(Tween.IsTweening(go));
        scale.Play();
        Assert.Equal(1, Tween.KillTweensOf(go));
        Assert.False(Tween.IsTweening(go));
    }

    /// <summary>
    /// The values follow from the curves' formulas, for example OutQuart at 0.5: 1 - 0.5^4 =
    /// 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0f)]
    [InlineData(Ease.OutElastic, 1f, 1f)]
    public void EasingsHitKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void CustomCurveAndPath()
    {
        var host = new HeadlessHost();
        var go = new GameObject("coin");
        var curve = new EaseCurve(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));
        Assert.Equal(0.3f, curve.Evaluate(0.3f), 4);
        // The object's own position, the origin, is the path's first point, which gives two legs
        // of 10. At 0.75 s the linear curve is 15 along: the whole first leg and half of the
        // second.
        go.Transform.TweenPath(new[] { new Vector3(10, 0, 0), new Vector3(10, 10, 0) }, 1f).SetEase(curve).SetUnscaled();
        host.Step(3, 0.25f);
        Assert.Equal(new Vector3(10, 5, 0), go.Transform.Position);
    }

    [Fact]
    public void EndlessShakeStaysAroundItsStartAndCompletesAtIt()
    {
        var host = new HeadlessHost();
        var go = new GameObject("bubble");
        var t = go.Transform.TweenShakeScale(1f, 0.3f, 8, 90).SetLoops(-1);
        var max = 0f;
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            max = Math.Max(max, Math.Abs(go.Transform.LocalScale.X - 1f));
        }
        // The lower bound proves that the scale moves at all, the upper one that it stays within
        // the strength of 0.3, give or take rounding.
        Assert.InRange(max, 0.01f, 0.3001f);
        t.Kill(complete: true);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }
}

public class TweenCallbackFailureTests
{
    [Fact]
    public void ThrowingCallbackIsLoggedAndOthersGoOn()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, msg) =>
        {
            if (level == LogLevel.Error) errors.Add(msg);
        };
        Log.AddSink(sink);
        float x = 0, y = 0;
        // A throwing callback does not stop its own tween: x still reaches 1. A throwing setter
        // does end its tween, so that error is expected once, while the callback's may be logged
        // repeatedly.
        Tween.To(() => x, v => x = v, 1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween.To(() => y, v => y = v, 1f, 0.1f);
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        host.Step(10);
        Assert.False(broken.IsActive);
        Assert.Single(errors, e => e.Contains("setter"));
        Assert.Equal(1f, x);
        Assert.Equal(1f, y);
        Log.RemoveSink(sink);
        Assert.Contains(errors, e => e.Contains("boom"));
    }
}
