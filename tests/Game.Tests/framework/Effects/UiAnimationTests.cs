/*
 * Drives the button, flash, twinkle, highlight and touch ripple animations on a headless host with
 * hand-advanced time. The static helpers build small canvases and leave the new object inactive
 * until its components and fields are set. Tests call the animation methods directly, except for
 * the ripple, which gets pointer input through the host. Besides positions and scales they compare
 * the tween fields, which tell whether a tween was reused, rebuilt or never made.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Effects;

public class UiAnimationTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    private static Canvas NewCanvas()
    {
        var root = GameObject.CreateUI("Canvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        return canvas;
    }

    private static ButtonAnimation PressableButton(float scale, bool interactable)
    {
        var go = new GameObject("Button", NewCanvas().Transform, rect: true, active: false);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<Image>();
        go.AddComponent<Button>().Interactable = interactable;
        var anim = go.AddComponent<ButtonAnimation>();
        // Activated last, so the animation wakes with the scale and the Button already in place.
        go.SetActive(true);
        return anim;
    }

    [Fact]
    public void APressShrinksAndTheReleaseBouncesInProportionToTheButtonsScale()
    {
        var anim = PressableButton(2f, true);
        anim.OnPointerDown(new PointerEventData());
        _host.RunFor(0.2);
        // The press goes to 0.94 of the button's own scale: 2 × 0.94 = 1.88.
        Assert.Equal(1.88f, anim.Transform.LocalScale.X, 3);
        anim.OnPointerUp(new PointerEventData());
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            // Steps of 5 ms sample the bounce finely enough to catch its top, 2 × 1.08 = 2.16,
            // within 0.15 s.
            _host.Step(1, 0.005f);
            peak = Math.Max(peak, anim.Transform.LocalScale.X);
        }
        Assert.Equal(2.16f, peak, 2);
        _host.RunFor(0.2);
        Assert.Equal(2f, anim.Transform.LocalScale.X, 3);
        Assert.False(anim.isOnButton);
    }

    [Fact]
    public void SlidingOffBouncesOnceAndTheReleaseThenDoesNothing()
    {
        var anim = PressableButton(1f, true);
        anim.OnPointerDown(new PointerEventData());
        anim.OnPointerExit(new PointerEventData());
        Assert.NotNull(anim.mExitTween);
        anim.OnPointerUp(new PointerEventData());
        // The exit already ended the press, so the release has nothing to bounce and makes no
        // tween.
        Assert.Null(anim.mUpTween);
    }

    [Fact]
    public void ADisabledButtonShowsNoPressFeedback()
    {
        var anim = PressableButton(1f, false);
        anim.OnPointerDown(new PointerEventData());
        anim.OnPointerUp(new PointerEventData());
        _host.RunFor(0.2);
        Assert.Equal(1f, anim.Transform.LocalScale.X);
        // No tween exists at all, so the unchanged scale is not just a press and release
        // cancelling out.
        Assert.Null(anim.mDownTween);
        Assert.Null(anim.mUpTween);
    }

    private static RavoFlashAnimation Flash()
    {
        var go = new GameObject("Flash", NewCanvas().Transform, rect: true, active: false);
        var line = new GameObject("Line", go.Transform, rect: true);
        var flash = go.AddComponent<RavoFlashAnimation>();
        flash.line = line.Transform;
        flash.line1 = line.AddComponent<Image>();
        flash.EndPosX = 300f;
        go.SetActive(true);
        return flash;
    }

    [Fact]
    public void PlayTwiceKeepsOneTweenPauseResumesAndStopRebuilds()
    {
        var flash = Flash();
        flash.Play();
        var tween = flash.mTween;
        _host.RunFor(0.2);
        flash.Play();
        // Play on a running flash keeps its tween; a second tween would compete for the same line.
        Assert.Same(tween, flash.mTween);
        flash.Pause();
        Assert.False(flash.GameObject.ActiveSelf);
        var x = flash.line!.LocalPosition.X;
        _host.RunFor(0.2);
        // Pause hides the object and also holds the line where it is.
        Assert.Equal(x, flash.line.LocalPosition.X);
        flash.Play();
        Assert.Same(tween, flash.mTween);
        _host.RunFor(0.1);
        // The resumed tween goes on from the held position instead of starting over.
        Assert.True(flash.line.LocalPosition.X > x);
        flash.Stop();
        Assert.Null(flash.mTween);
        flash.Play();
        Assert.NotSame(tween, flash.mTween);
        // Stop dropped the tween, so this Play starts a new one from x = 0.
        Assert.Equal(0f, flash.line.LocalPosition.X);
    }

    [Fact]
    public void ATwinkleRestsASecondAfterTwoLoopsAndGoesOnByItself()
    {
        var go = new GameObject("Twinkle", NewCanvas().Transform, rect: true, active: false);
        var twinkle = go.AddComponent<RavoTwinkleAnimation>();
        twinkle.m_ImgTwinkle = go.AddComponent<Image>();
        go.SetActive(true);
        Time.TimeScale = 0f;
        twinkle.Play();
        // By 1.7 s of real time the two loops are over and the rest of one second has begun.
        _host.RunFor(1.7);
        Assert.True(twinkle.IsResting);
        Assert.False(go.ActiveSelf);
        var tween = twinkle.mTween;
        // Play during the rest does not cut it short.
        twinkle.Play();
        Assert.False(go.ActiveSelf);
        // At 2.7 s in total the rest has run out, and the same tween goes on without another Play.
        _host.RunFor(1.0);
        Assert.False(twinkle.IsResting);
        Assert.True(go.ActiveSelf);
        Assert.Same(tween, twinkle.mTween);
        Assert.True(tween!.IsPlaying);
    }

    [Fact]
    public void AHighlightFitsItsTargetBlinksTwiceAndGoes()
    {
        var canvas = NewCanvas();
        var target = GameObject.CreateUI("Target", canvas.Transform).RectTransform;
        target.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 20), new Vector2(200, 100));
        var go = GameObject.CreateUI("Highlight", canvas.Transform);
        go.AddComponent<Image>();
        var hl = go.AddComponent<ButtonHighlightAnim>();
        Time.TimeScale = 0f;
        hl.StartAnim(target);
        // Width is 200 × 1.175 = 235 and height is 135, so both sides grow by the same 35, which
        // is 0.35 of the height.
        Assert.Equal(new Vector2(200 * (0.35f / 2f + 1f), 135f), go.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(10, 20), go.RectTransform.AnchoredPosition);
        // The highlight still exists at 2.7 s and has removed itself by 2.9 s, with the time scale
        // at 0.
        _host.RunFor(2.7);
        Assert.True(go.IsAlive);
        _host.RunFor(0.2);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void OneRipplePerFirstTouch()
    {
        RavoWindowManager.Init();
        var view = RavoWindowManager.ShowLoadingView(RavoConstKey.RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW)!;
        var wave = view.GetComponent<ScreenClickWave>()!.m_TFWave!;
        _host.Step();
        _host.PointerDown(new Vector2(300, 500));
        _host.Step();
        var first = wave.LocalPosition;
        Assert.NotEqual(Vector3.Zero, first);
        _host.RunFor(0.1);
        _host.PointerMove(new Vector2(700, 900));
        _host.Step();
        // Moving a held finger leaves the ripple where the touch began.
        Assert.Equal(first, wave.LocalPosition);
        _host.PointerUp(new Vector2(700, 900));
        _host.Step();
        // Only a new touch after the release places it again.
        _host.Tap(new Vector2(800, 1000));
        _host.Step();
        Assert.NotEqual(first, wave.LocalPosition);
    }
}
