/*
 * Checks how the tutorial overlay filters touches, draws its cut-out, moves its character and
 * starts or ends a guide. A test that plays a guide first stores guide states and registers
 * targets where it needs them, then calls OpenOverlay, raises the guide through w.Hub and drives
 * it with Next, Tap, Step or Run. Results are read from w.View, from w.Hub.IsGuiding and from the
 * static Time.TimeScale, which goes back to 1 when a guide ends. The touch filter and the cut-out
 * rounding are tested on bare UI objects, with no guide running.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;

namespace Game.Tests.Tutorial.Guides;

public sealed class OverlayTests
{
    /// <summary>
    /// Anchors to the middle of the parent's top edge, so an offset of (0, -960) on a 1920 high
    /// canvas puts the centre of the rect at mid-screen.
    /// </summary>
    private static RectTransform Rect(Transform parent, Vector2 anchoredFromTop, Vector2 size)
    {
        var rt = GameObject.CreateUI("R", parent).RectTransform;
        rt.Place(new Vector2(0.5f, 1f), anchoredFromTop, size);
        return rt;
    }

    // Points in screen units (y up, 1080x1920); the target sits at (540, 960) with size 200x100.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(639, 1009, false)]
    [InlineData(641, 960, true)]
    [InlineData(540, 1011, true)]
    [InlineData(10, 10, true)]
    public void TouchFilterLetsTouchesThroughOnlyInsideTheTarget(float x, float y, bool caught)
    {
        using var w = new GuideWorld();
        var canvas = WindowManager.GetWindow(99);
        var target = Rect(canvas.Transform, new Vector2(0, -960), new Vector2(200, 100));
        var filter = GameObject.CreateUI("Filter", canvas.Transform).AddComponent<GuidanceEventPenetrate>();
        // With no target set the filter catches every point, even (540, 960), which it lets
        // through once the target is there.
        Assert.True(filter.IsRaycastLocationValid(new Vector2(x, y)));
        filter.SetTarget(target);
        // The target spans x 440 to 640 and y 910 to 1010, so (639, 1009) passes while x 641 and y
        // 1011 are each caught by one unit.
        Assert.Equal(caught, filter.IsRaycastLocationValid(new Vector2(x, y)));
    }

    [Fact]
    public void OnlyTheStepsOwnElementTakesATapThroughTheArmedCutOut()
    {
        using var w = new GuideWorld();
        w.Set(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, GuideState.Complete);
        var world = WindowManager.GetWindow(40);
        var img = GameObject.CreateUI("WorkButton", world.Transform).AddComponent<Image>();
        // Centred at (240, 860) on screen, so it covers x 90 to 390 and y 710 to 1010.
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-300, -100), new Vector2(300, 300));
        var btn = img.GameObject.AddComponent<Button>();
        var taps = 0;
        btn.OnClick.AddListener(() => taps++);
        // A level button drawn over the floor, inside its cut-out: it must not open its panel under the guide.
        var levelImg = GameObject.CreateUI("LevelButton", world.Transform).AddComponent<Image>();
        // Covers x 110 to 210 and y 890 to 990, wholly within the work button. A filter that only
        // compared positions with the cut-out would let a tap here reach this button.
        levelImg.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-380, -20), new Vector2(100, 100));
        var level = levelImg.GameObject.AddComponent<Button>();
        var levelTaps = 0;
        level.OnClick.AddListener(() => levelTaps++);
        // Registers a lookup rather than a rect. It has to be in place before the guide is raised,
        // because the step finds its element by this name.
        RavoGuideTriggers.AddTarget("m_TFDoWork", () => img.RectTransform);
        w.OpenOverlay();
        w.Hub.FirstWorkLayerUnlocked(null);
        var view = w.View!;
        w.Next(); // to the step whose click target is the floor's tap button
        var click = view.Placeholder("m_TFDoWork")!;
        // The placeholder is the overlay's own rect laid over the real button, so the two must
        // agree before tap positions mean anything.
        Assert.Equal(img.RectTransform.WorldRect, click.WorldRect);
        var inside = img.RectTransform.WorldRect.Center;
        // Same height as the button but far right of its edge at x 390, so only the horizontal
        // position puts this tap outside.
        var outside = new Vector2(900, inside.Y);
        w.Host.Tap(inside);
        w.Step();
        Assert.Equal(0, taps); // still arming
        // Lets the arming time pass. Without this wait the next two taps would be ignored for
        // being early and would prove nothing about where they land.
        w.Run(0.35);
        w.Host.Tap(outside);
        w.Step();
        w.Host.Tap(levelImg.RectTransform.WorldRect.Center);
        w.Step();
        Assert.Equal(0, taps);
        Assert.Equal(0, levelTaps);
        // The arrow still showing means the two refused taps did not end the step.
        Assert.True(view.m_TFDownArrow!.GameObject.ActiveSelf);
        w.Host.Tap(inside);
        w.Step();
        Assert.Equal(1, taps);
        Assert.Equal(0, levelTaps);
        // Nothing in the game answered the tap, so the tap itself moved the list on: past the last step the guide ends.
        Assert.Null(view.ShownStep);
        // The guide's end must also give back the clock, or the game would stay frozen with no
        // step left to release it.
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(-10.7f, 10.7f, -10f, 10f)]
    [InlineData(10.7f, -10.7f, 10f, -10f)]
    public void CutOutIsTheTargetCentreTruncatedTowardZero(float x, float yFromCentre, float ex, float ey)
    {
        // Truncation and flooring differ only below zero: -10.7 must give -10, where flooring
        // would give -11. The two rows swap the signs so that both axes meet a negative value.
        using var w = new GuideWorld();
        var canvas = WindowManager.GetWindow(99);
        var img = GameObject.CreateUI("Dim", canvas.Transform).AddComponent<Image>();
        img.RectTransform.Stretch();
        var mask = img.GameObject.AddComponent<RoundRectGuidanceController>();
        mask.Init(7);
        var m = mask.CutoutMaterial!;
        // Without a target the opening is the full 1080 by 1920 canvas and the radius stays 0,
        // although Init was given 7.
        Assert.Equal(1080f, m.GetFloat("_SliderX"));
        Assert.Equal(1920f, m.GetFloat("_SliderY"));
        Assert.Equal(0f, m.GetFloat("_SliderR"));
        mask.Target = Rect(canvas.Transform, new Vector2(x, -960 + yFromCentre), new Vector2(200.9f, 100.5f));
        // Init runs again to take up the new target. The asserts below read the material fetched
        // earlier, so it must be updated in place and not replaced.
        mask.Init(7);
        Assert.Equal(new Vector4(ex, ey, 0, 0), m.GetVector("_Center"));
        // The size loses its fraction too: 200.9 becomes 200 and 100.5 becomes 100.
        Assert.Equal(200f, m.GetFloat("_SliderX"));
        Assert.Equal(100f, m.GetFloat("_SliderY"));
        Assert.Equal(7f, m.GetFloat("_SliderR"));
        Assert.Equal(Engine.Rendering.Material.CutoutDim, m.Effect);
    }

    [Fact]
    public void TheCutOutFollowsTheLiveWorldElementItCovers()
    {
        using var w = new GuideWorld();
        var world = WindowManager.GetWindow(40);
        var desk = GameObject.CreateUI("CashCounter", world.Transform).RectTransform;
        desk.Place(new Vector2(0.5f, 0.5f), new Vector2(120, 700), new Vector2(300, 90));
        RavoGuideTriggers.AddTarget("m_TFCash", () => desk);
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, GuideState.NotStart);
        w.OpenOverlay();
        w.Hub.FirstCustomerAfterCheckout();
        // Fetched once and read again after the move, so the mask has to keep writing to this same
        // material.
        var mask = w.View!.m_Mask!.CutoutMaterial!;
        Assert.Equal(new Vector4(120, 700, 0, 0), mask.GetVector("_Center"));
        // The element moves (the floors scroll): the cut-out moves with it on the next frame.
        desk.AnchoredPosition = new Vector2(120, 256);
        // One frame is enough, with no new guide call: the mask follows its target by itself.
        w.Step();
        Assert.Equal(new Vector4(120, 256, 0, 0), mask.GetVector("_Center"));
        Assert.Equal(300f, mask.GetFloat("_SliderX"));
    }

    [Fact]
    public void ClosingTheOverlayWithAStepOnScreenUnfreezesTheGame()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null);
        Assert.True(w.Hub.IsGuiding);
        Assert.Equal(0f, Time.TimeScale);
        // Closes the view directly instead of finishing the guide, so the release of the clock
        // must come from the closing itself.
        WindowManager.CloseView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW);
        w.Step();
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnAppearRightAfterALeaveKeepsTheCharacterOnScreen()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        var guider = w.View!.m_GuiderView!;
        var step = new RavoGuideModule { Tip = "hello" };
        guider.Refreash(step);
        w.Run(0.5);
        guider.StepOver();
        // Far shorter than the entrance wait above, so the next Refreash arrives while the
        // character is still leaving.
        w.Run(0.05);
        guider.Refreash(step);
        // Runs long enough for a leftover end of the leave to fire. If the new appear did not
        // cancel it, the character would be hidden or off its rest position by now.
        w.Run(1);
        Assert.True(guider.GameObject.ActiveSelf);
        Assert.True(guider.mIsShow);
        Assert.Equal(RavoGuiderView.RestPosition, guider.m_TFManager!.AnchoredPosition);
        // A step without the character after one with it: it leaves and stays away.
        guider.Refreash(new RavoGuideModule { IsShowGuider = false });
        w.Run(0.5);
        Assert.False(guider.GameObject.ActiveSelf);
    }

    [Fact]
    public void AStepWithAClickTargetWaitsForItsElementAndShowsNoNext()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null);
        // Two calls move from step 0 to step 2, the one with the click target.
        w.Next();
        w.Next();
        Assert.True(w.Hub.IsGuiding);
        w.Run(0.4);
        // Step 2 waits for the unlock button: no Next, touches pass only through the button.
        Assert.False(w.View!.m_BtnNext!.GameObject.ActiveSelf);
        // The filter is bound to the overlay's placeholder, not to the game's button.
        Assert.Same(w.View.Placeholder("m_TFUnlockCashBtn"), w.View.m_ClickMask!.TargetRect);
        // Reporting the key as done is what stores Complete and ends the guide. The step list
        // stays loaded in the view afterwards, as the last assert shows.
        w.Hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER);
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(GuideState.Complete, w.State0(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));
        Assert.True(w.View.HasCurrentGuideData());
    }

    [Fact]
    public void NextPastTheLastStepEndsTheGuideAndStoresNothing()
    {
        using var w = new GuideWorld();
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, GuideState.NotStart);
        w.OpenOverlay();
        w.Hub.FirstCustomerAfterCheckout();
        // Read after the guide has started, so the comparison is with the state a running guide
        // has, whatever starting it may have written.
        var before = w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT);
        // A single Next already passes the end of this guide's list. Unlike GuideStepOver, it
        // leaves the stored state alone.
        w.Next();
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(before, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT));
    }
}
