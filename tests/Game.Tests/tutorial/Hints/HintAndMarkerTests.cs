/*
 * Checks the tutorial's unforced hints and its element markers by driving a simulated game through
 * GuideWorld. The hint tests open the hint overlay through one helper, then move game time and
 * send touches to see when the idle timer asks for a hint and when a bubble goes away. The marker
 * tests build an icon or popup marker over an element, complete it, and read both guide-state
 * stores. Most effects are checked only after time has run or a frame has been stepped. Every test
 * owns its GuideWorld and disposes it at the end.
 */
using System.Numerics;
using Engine;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;

namespace Game.Tests.Tutorial.Hints;

public sealed class HintAndMarkerTests
{
    /// <summary>
    /// The returned number is a copy taken after one frame, so requests made later do not change
    /// it. Tests that follow the timer count inside their own answer callback instead.
    /// </summary>
    private static int OpenHintOverlay(GuideWorld w, Func<bool>? answer = null)
    {
        var asked = 0;
        // The idle timer calls this hook. False means no hint was shown and the timer keeps
        // asking; true silences it until the next touch. Without an answer callback the hook
        // reports false.
        w.Hub.NeedShowCustomerGuide = () =>
        {
            asked++;
            return answer?.Invoke() ?? false;
        };
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, GuideState.Complete);
        w.Hub.ShowUnforceGuide();
        w.Step();
        return asked;
    }

    [Fact]
    public void IdleTimerAsksForAHint8SAfterTheLastReleaseAndNeverWhileATouchIsHeld()
    {
        using var w = new GuideWorld();
        var asked = 0;
        OpenHintOverlay(w, () =>
        {
            asked++;
            return false;
        });
        // A 20 s hold is longer than two 8 s waits, so a timer that ignored the held touch would
        // already have asked.
        w.Host.PointerDown(new Vector2(10, 10));
        w.Run(20);
        Assert.Equal(0, asked);
        w.Host.PointerUp(new Vector2(10, 10));
        // The two runs bracket the limit: 7.9 s after the release is too early, and 7.9 + 0.2 =
        // 8.1 s is just past it.
        w.Run(7.9);
        Assert.Equal(0, asked);
        w.Run(0.2);
        Assert.Equal(1, asked);
        // A false answer lets the timer ask again 8 s later.
        w.Run(8.1);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void IdleTimerKeepsQuietWhileAForcedStepIsOnScreenAndAfterAShownHintUntilATouch()
    {
        using var w = new GuideWorld();
        var asked = 0;
        OpenHintOverlay(w, () =>
        {
            asked++;
            return true;
        });
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null); // a step list that does not move the view still stops the hints
        w.Run(20);
        Assert.Equal(0, asked);
        w.Hub.GuideStepOver(null);
        w.Run(8.1);
        Assert.Equal(1, asked);
        // After a true answer, 30 s would have room for three more waits of 8 s, yet the count
        // stays at 1 until the tap below.
        w.Run(30);
        Assert.Equal(1, asked);
        w.Host.Tap(new Vector2(10, 10));
        w.Run(8.2);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void ATalkOnlyBubbleStaysIts2SAndAnArrowGoesAtTheFirstTouch()
    {
        using var w = new GuideWorld();
        OpenHintOverlay(w);
        var bubble = RavoGuideTemplates.BuildUnforceBubble(WindowManager.GetWindow(40).Transform, Vector2.Zero);
        bubble.GameObject.SetActive(true);
        bubble.ShowTalkOnly("busy", 0);
        // Dismissing the unforced guide leaves a talk bubble alone; only its own 2 s end it, hence
        // the check at 2.1 s.
        w.Hub.DismissUnforceGuide(false);
        Assert.True(bubble.GameObject.ActiveSelf);
        w.Run(2.1);
        Assert.False(bubble.GameObject.ActiveSelf);
        // The expired talk left the object inactive, so it is switched on again before the arrow
        // is tried.
        bubble.GameObject.SetActive(true);
        bubble.ShowArrowOnly();
        Assert.True(bubble.m_TFDownArrow!.GameObject.ActiveSelf);
        w.Host.Tap(new Vector2(10, 10));
        w.Step(2);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnIconMarkerCompletesOnlyTheCurrentMarketStoreAndRemovesItself()
    {
        using var w = new GuideWorld();
        var parent = GameObject.CreateUI("Container", WindowManager.GetWindow(40).Transform).RectTransform;
        var icon = Engine.Resources.Templates.Instantiate(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_GUIDEVIEW_GUIDEICON, null)!.GetComponent<RavoGuideIcon>()!;
        // The icon was instantiated without a parent; Init is what attaches it to the container.
        icon.Init(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, parent, false, new Vector3(46, -47.5f, 0), 0);
        Assert.Same(parent, icon.Transform.Parent);
        Assert.NotNull(icon.Pulse);
        icon.SetComplete();
        w.Step();
        Assert.False(icon.GameObject.IsAlive);
        // The same key is read from two separate stores: the current market's has changed, the
        // other still says NotStart.
        Assert.Equal(GuideState.Complete, w.State.M.GuideDataModel.GetGuidState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        Assert.Equal(GuideState.NotStart, w.State0(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
    }

    [Fact]
    public void ThePopupMarkerWritesBothStoresAndPassesTouchesToTheMarkedElement()
    {
        using var w = new GuideWorld();
        var target = GameObject.CreateUI("Target", WindowManager.GetWindow(40).Transform);
        target.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 200), new Vector2(200, 120));
        var button = target.AddComponent<Engine.UI.Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_GUIDEVIEW)!.GetComponent<RavoGuideView>()!;
        view.Init("SOME_KEY", target.RectTransform, true, Vector3.Zero, 0);
        // The tap is sent to the screen point instead of invoking OnClick, so the click counts
        // only if the open popup lets the touch through to the button.
        w.Host.Tap(target.RectTransform.WorldRect.Center);
        w.Step();
        Assert.Equal(1, clicks);
        view.SetComplete();
        w.Step();
        Assert.Equal(GuideState.Complete, w.State0("SOME_KEY"));
        Assert.Equal(GuideState.Complete, w.State.M.GuideDataModel.GetGuidState("SOME_KEY"));
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GUIDEVIEW));
    }

    [Fact]
    public void ShowGuideViewOpensTheMarkerOverAnElementOnceAndGivesNoneWithoutKeyOrElement()
    {
        using var w = new GuideWorld();
        var target = GameObject.CreateUI("Target", WindowManager.GetWindow(40).Transform);
        target.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 200), new Vector2(200, 120));
        // An empty key or a null element returns null, and the check after both calls shows that
        // no view was left open.
        Assert.Null(RavoMessageBoxManager.ShowGuideView("", target.RectTransform, true, Vector3.Zero));
        Assert.Null(RavoMessageBoxManager.ShowGuideView("SOME_KEY", null, true, Vector3.Zero));
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GUIDEVIEW));
        var marker = Assert.IsType<RavoGuideView>(RavoMessageBoxManager.ShowGuideView("SOME_KEY", target.RectTransform, true, new Vector3(0, 40, 0)));
        Assert.Equal("SOME_KEY", marker.GuideItemKey);
        // The content sits at the target's position plus the offset, here 0 across and 40 up,
        // compared to one decimal place.
        Assert.Equal(target.RectTransform.Position.X, marker.m_TransContent!.Position.X, 1);
        Assert.Equal(target.RectTransform.Position.Y + 40, marker.m_TransContent.Position.Y, 1);
        // The open marker is taken again, not opened twice.
        Assert.Same(marker, RavoMessageBoxManager.ShowGuideView("OTHER_KEY", target.RectTransform, false, Vector3.Zero));
        // The reused marker takes over the key of the latest call.
        Assert.Equal("OTHER_KEY", marker.GuideItemKey);
    }
}
