/*
 * Exercises opening, replacing, closing and clearing views through RavoWindowManager and
 * WindowManager, which act on the same windows and views. Tests open a view by its ViewFixture
 * path, close or replace it, and step the host so that close tweens and pending destruction can
 * finish. They then check the registered view, the object's life and the callbacks that ran. Many
 * of them turn on timing: a view without a tween closes inside the call, while a tweened one stays
 * registered until its tween ends.
 */
using Engine;
using GameUtil;
using RavoController;
using L = GameUtil.RavoWindowOrderInLayerDataHelper;

namespace Game.Tests.Framework.Windows;

public class WindowManagerTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    [Fact]
    public void ShowingAnOpenPathReplacesItWithoutItsCloseTween()
    {
        var first = RavoWindowManager.ShowPopupView(ViewFixture.Tweened);
        var guideRuns = 0;
        // Closing a view runs a parked guide step, so guideRuns staying 0 shows that replacing a
        // view does not count as closing it.
        RavoGuideEventController.Instance.ShowGuide(() => guideRuns++, false);
        var second = RavoWindowManager.ShowPopupView(ViewFixture.Tweened);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(second, RavoWindowManager.GetView(ViewFixture.Tweened));
        // Destruction is deferred: right after the second show the first view is only marked, and
        // it is gone after the next step. Counting the window's children before that step would
        // not be conclusive.
        Assert.True(first!.IsDestroyPending);
        _host.Step();
        Assert.False(first.IsAlive);
        Assert.Equal(1, RavoWindowManager.GetWindow(L.WOIL_POPUP).Transform.ChildCount);
        Assert.Equal(0, guideRuns);
    }

    [Fact]
    public void ClosingWithoutTweensGoesUnregisterDetachActionThenGuide()
    {
        var view = RavoWindowManager.ShowPopupView(ViewFixture.Plain)!;
        // Both callbacks record what they can see at the moment they run, so the list checks the
        // order of the calls and also the state at each one. No step follows the close, so the
        // whole chain has to complete inside CloseView.
        var order = new List<string>();
        // The tutorial hub runs a parked step when told; it must no longer see the closed view.
        RavoGuideEventController.Instance.ShowGuide(() => order.Add("guide, popup open: " + RavoWindowManager.HasPopupView()), false);
        RavoWindowManager.CloseView(ViewFixture.Plain, () =>
        {
            order.Add("action, registered: " + (RavoWindowManager.GetView(ViewFixture.Plain) != null) + ", parent: " + (view.Transform.Parent != null));
        });
        Assert.Equal(new[] { "action, registered: False, parent: False", "guide, popup open: False" }, order);
    }

    [Fact]
    public void ClosingWithATweenClosesWhenItEndsEvenWhileTimeIsStopped()
    {
        var view = RavoWindowManager.ShowPopupView(ViewFixture.Tweened)!;
        var closed = 0;
        Time.TimeScale = 0f;
        RavoWindowManager.CloseView(ViewFixture.Tweened, () => closed++);
        // The two waits bracket the close tween: at 0.3 seconds the view is still registered under
        // its path, and by 0.7 it is closed and destroyed. Stopped time must not hold it up.
        _host.RunFor(0.3);
        Assert.Equal(0, closed);
        Assert.Same(view, RavoWindowManager.GetView(ViewFixture.Tweened));
        _host.RunFor(0.4);
        Assert.Equal(1, closed);
        Assert.Null(RavoWindowManager.GetView(ViewFixture.Tweened));
        Assert.False(view.IsAlive);
    }

    [Fact]
    public void ALateCompletionNeverClosesANewerInstance()
    {
        RavoWindowManager.ShowPopupView(ViewFixture.Tweened);
        var actions = 0;
        RavoWindowManager.CloseView(ViewFixture.Tweened, () => actions++);
        // The newer view takes over the path while the older one is still playing its close tween.
        // The second that follows outlasts that tween, so a completion that looked up the view by
        // path alone would close the wrong instance and raise actions.
        var newer = RavoWindowManager.ShowPopupView(ViewFixture.Tweened)!;
        _host.RunFor(1.0);
        Assert.Equal(0, actions);
        Assert.Same(newer, RavoWindowManager.GetView(ViewFixture.Tweened));
        Assert.True(newer.IsAlive);
    }

    [Fact]
    public void AClearedCloseFlagLeavesTheViewOpen()
    {
        var view = RavoWindowManager.ShowPopupView(ViewFixture.Held)!;
        var actions = 0;
        // Here the close request neither runs its action nor unregisters the view, even after a
        // second, so a caller cannot count on the action being called.
        RavoWindowManager.CloseView(ViewFixture.Held, () => actions++);
        _host.RunFor(1.0);
        Assert.Equal(0, actions);
        Assert.Same(view, RavoWindowManager.GetView(ViewFixture.Held));
    }

    [Fact]
    public void ClearingALayerClosesQuickAndTweenedViewsAlike()
    {
        var plain = RavoWindowManager.ShowGamePopupView(ViewFixture.Plain)!;
        var tweened = RavoWindowManager.ShowGamePopupView(ViewFixture.Tweened)!;
        // This object is a bare child of the window and was never opened as a view, so clearing
        // has to cover more than the registered views.
        var stray = new GameObject("Tip", RavoWindowManager.GetWindow(L.WOIL_GAME_POPUP).Transform, rect: true);
        RavoWindowManager.ClearAllWindow();
        // One step is enough for the plain view and the stray object, but the tweened view is
        // still playing its close tween and goes only during the next 0.6 seconds.
        _host.Step();
        Assert.False(plain.IsAlive);
        Assert.False(stray.IsAlive);
        Assert.True(tweened.IsAlive);
        _host.RunFor(0.6);
        Assert.False(tweened.IsAlive);
        Assert.False(RavoWindowManager.HasPopupView());
    }

    [Theory]
    [InlineData(L.WOIL_GAME_UI_BOTTOM, false)]
    [InlineData(L.WOIL_GAME_UI_TOP, false)]
    [InlineData(L.WOIL_GUIDE_TOP, false)]
    [InlineData(L.WOIL_LOADING, false)]
    [InlineData(L.WOIL_GAME_POPUP, true)]
    [InlineData(L.WOIL_GAME_UPGRADE, true)]
    [InlineData(L.WOIL_GUIDE_BASE, true)]
    [InlineData(L.WOIL_MAP, true)]
    [InlineData(L.WOIL_POPUP, true)]
    public void HasPopupViewCountsOnlyThePopupLayers(int layer, bool popup)
    {
        RavoWindowManager.Init();
        // Checked before anything is shown, so that a true result below can only come from the
        // view placed in the layer under test.
        Assert.False(RavoWindowManager.HasPopupView());
        WindowManager.ShowView(ViewFixture.Plain, layer);
        Assert.Equal(popup, RavoWindowManager.HasPopupView());
    }

    [Fact]
    public void AskingAboutALayerWithoutAWindowCreatesItEmpty()
    {
        // FindWindow only looks and returns null for a missing layer, whereas HasViewInWindow
        // creates the window as a side effect while still answering false.
        Assert.Null(WindowManager.FindWindow(33));
        Assert.False(RavoWindowManager.HasViewInWindow(33));
        Assert.NotNull(WindowManager.FindWindow(33));
    }

    [Theory]
    [InlineData(20, "Window(20)")]
    [InlineData(99, "Window(99)")]
    [InlineData(-1, "Window(Pop)")]
    [InlineData(10, "Window(Normal)")]
    public void WindowsAreNamedAfterTheirLayer(int layer, string name)
    {
        var w = WindowManager.GetWindow(layer);
        Assert.Equal(name, w.Name);
        // Layer -1 is the special case: its canvas sorts at int.MaxValue, above the other layers.
        // The rest use their own number, so 20 gives order 20.
        Assert.Equal(layer == -1 ? int.MaxValue : layer, w.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
    }

    [Fact]
    public void AnUnknownPathLogsAndLeavesTheOpenViewInPlace()
    {
        var open = RavoWindowManager.ShowPopupView(ViewFixture.Plain);
        // With the template gone the second show cannot build its view. The open one must survive,
        // so the old view may be removed only once the new one is available.
        Templates_Unregister();
        IReadOnlyList<string> lines;
        using (var log = new LogCapture())
        {
            Assert.Null(RavoWindowManager.ShowPopupView(ViewFixture.Plain));
            lines = log.Lines;
        }
        Assert.Same(open, RavoWindowManager.GetView(ViewFixture.Plain));
        Assert.Contains(lines, l => l.Contains("Prefabs/View/" + ViewFixture.Plain, StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingNothingDoesNothing()
    {
        RavoWindowManager.ShowPopupView(ViewFixture.Plain);
        // One counter serves both the guide step and the close action, so a call to either fails
        // the test. The Plain view is left open to show that an unknown path or a null object
        // touches nothing else.
        var told = 0;
        RavoGuideEventController.Instance.ShowGuide(() => told++, false);
        RavoWindowManager.CloseView("Test/NotOpen", () => told++);
        RavoWindowManager.CloseView((GameObject?)null);
        Assert.Equal(0, told);
    }

    [Fact]
    public void TheModalWindowBlocksTheOthersUntilItsLastViewCloses()
    {
        RavoWindowManager.Init();
        // The group belongs to the ordinary popup window, not the modal one. While it does not
        // block raycasts, pointer input passes that window by; closing the only modal view has to
        // turn it back on.
        var group = RavoWindowManager.GetWindow(L.WOIL_POPUP).GetComponent<Engine.UI.CanvasGroup>()!;
        WindowManager.ShowPopUpView(ViewFixture.Plain);
        Assert.False(group.BlocksRaycasts);
        WindowManager.CloseView(ViewFixture.Plain);
        Assert.True(group.BlocksRaycasts);
    }

    /// <summary>
    /// The key must be the full template path, view root included, because views are opened by the
    /// shorter path without it.
    /// </summary>
    private static void Templates_Unregister() => Engine.Resources.Templates.Unregister(WindowManager.ViewRoot + ViewFixture.Plain);
}
