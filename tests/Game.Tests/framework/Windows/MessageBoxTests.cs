/*
 * Checks the message boxes opened through RavoMessageBoxManager and the quit confirmation opened
 * through RavoWindowManager: tips, the confirm popup, the loading overlay and the rising cash
 * label. Each test opens a view, finds it through RavoWindowManager or the returned reference,
 * then runs the host for a while so that its animations and timeouts play out. Several tests set
 * the time scale to 0 first, which shows that the view runs on unscaled time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using L = GameUtil.RavoWindowOrderInLayerDataHelper;

namespace Game.Tests.Framework.Windows;

public class MessageBoxTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    /// <summary>
    /// Inactive children are included because a finished tip is hidden, not destroyed, and the same
    /// label is used again for the next one.
    /// </summary>
    private static List<RavoLabelTipsView> Tips() =>
        RavoWindowManager.GetWindow(L.WOIL_GAME_UI_TOP).GetComponentsInChildren<RavoLabelTipsView>(true);

    [Fact]
    public void ATipShowsStaysAndHidesOnUnscaledTime()
    {
        Time.TimeScale = 0f;
        RavoMessageBoxManager.ShowLabelTips("Not enough cash", null, 3f);
        var tip = Assert.Single(Tips());
        Assert.Equal("Not enough cash", tip.Tips);
        // The tip is asked to stay for 3 s: it is still up at 2.5 s and hidden by 4.0 s, even
        // though scaled time stands still.
        _host.RunFor(2.5);
        Assert.True(tip.GameObject.ActiveSelf);
        _host.RunFor(1.5);
        Assert.False(tip.GameObject.ActiveSelf);
    }

    // A long tip (the one about a damaged save, say) wraps inside the screen; its box grows to its lines.
    [Fact]
    public void ALongTipWrapsInsideTheScreen()
    {
        RavoMessageBoxManager.ShowLabelTips("Your save file was damaged, so the game loaded the newest good copy. The damaged file was kept next to it.", null, 3f);
        var tip = Assert.Single(Tips());
        var box = ((RectTransform)tip.Transform).WorldRect;
        var screen = RavoWindowManager.GetWindow(L.WOIL_GAME_UI_TOP).RectTransform.WorldRect;
        Assert.True(box.XMin >= screen.XMin && box.XMax <= screen.XMax, "the tip runs past the screen: " + box);
        var text = tip.m_TxtTips!;
        Assert.True(text.WordWrap);
        // Half a unit of slack allows for rounding in the text measurement.
        Assert.True(text.PreferredHeight <= text.RectTransform.Height + 0.5f, "the text is taller than its box");
        // 110 is the height of a one-line box, as the short tip below shows.
        Assert.True(box.Height > 110f);
        // A short one stays one line in a small box.
        RavoMessageBoxManager.ShowLabelTips("Coming soon", null, 3f);
        // This is the same label as before, so its box must shrink back after the long text.
        Assert.Equal(110f, ((RectTransform)tip.Transform).SizeDelta.Y);
    }

    [Fact]
    public void TheSameTipIsNotRestartedAndADifferentOneReusesTheLabel()
    {
        RavoMessageBoxManager.ShowLabelTips("One", null, 3f);
        _host.RunFor(2.0);
        RavoMessageBoxManager.ShowLabelTips("One", null, 3f);
        // 3.6 s have passed since the first call. Had the second call restarted the tip, it would
        // have stayed until at least 5.0 s.
        _host.RunFor(1.6);
        var tip = Assert.Single(Tips());
        Assert.False(tip.GameObject.ActiveSelf);

        // Once the tip is hidden, the same text shows it again.
        RavoMessageBoxManager.ShowLabelTips("One", null, 3f);
        _host.RunFor(2.0);
        RavoMessageBoxManager.ShowLabelTips("Two", null, 3f);
        Assert.Same(tip, Assert.Single(Tips()));
        Assert.Equal("Two", tip.Tips);
        // This is 4.0 s after "One" and 2.0 s after "Two", so the label is still up only because a
        // different text restarts its time.
        _host.RunFor(2.0);
        Assert.True(tip.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "confirm")]
    [InlineData(false, "cancel")]
    public void AConfirmButtonClosesThePopupThenRunsItsCallback(bool confirm, string expected)
    {
        var order = new List<string>();
        // Declared before the popup is made because the callbacks read it through Closing; they
        // run only on a click, when it has been assigned.
        RavoCommonConfirmView? view = null;
        // When the caller's callback runs, the popup's close has already begun: its panel is animating away.
        string Closing() => view!.GameObject.GetComponentsInChildren<UIDOTween>().Any(t => t.IsExecuteCloseAction && t.IsRunning) ? " after close" : " before close";
        view = RavoMessageBoxManager.ShowConfirmView("Title", "Body", "Yes", "No", () => order.Add("confirm" + Closing()), () => order.Add("cancel" + Closing()))!;
        _host.RunFor(0.5);
        (confirm ? view.m_BtnConfirm : view.m_BtnCancel)!.OnClick.Invoke();
        // The list holds a single entry, so the other button's callback did not run.
        Assert.Equal(new[] { expected + " after close" }, order);
        _host.RunFor(0.5);
        // After the closing animation the popup is both unregistered and destroyed.
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW));
        Assert.False(view.IsAlive);
    }

    [Fact]
    public void TheConfirmTemplateWiresCloseBeforeTheCallerAndTheBackButtonRunsNeither()
    {
        var runs = new List<string>();
        var view = RavoMessageBoxManager.ShowConfirmView("T", "C", "Yes", "No", () => runs.Add("confirm"), () => runs.Add("cancel"))!;
        // The back button closes the popup without choosing, so neither callback may run.
        view.m_BackBtn!.OnClick.Invoke();
        _host.RunFor(0.5);
        Assert.Empty(runs);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW));

        // The callback notes whether the manager still finds the popup. It does, since the popup
        // stays registered until its closing animation ends. The cancel callback may be null.
        view = RavoMessageBoxManager.ShowConfirmView("T", "C", "Yes", "No", () => runs.Add("confirm, open: " + (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW) != null)), null)!;
        Assert.Equal("Yes", view.m_TxtConfirm!.Value);
        view.m_BtnConfirm!.OnClick.Invoke();
        // A second tap while it animates away runs nothing more.
        view.m_BtnConfirm.OnPointerClick(new PointerEventData());
        _host.RunFor(0.5);
        Assert.Equal(new[] { "confirm, open: True" }, runs);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW));
    }

    [Fact]
    public void TheLoadingOverlayOpensOnceAndCyclesItsDotsOnRealTime()
    {
        RavoMessageBoxManager.ShowLoadingView();
        var view = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW)!;
        // A second open while the overlay is up must keep the existing view.
        RavoMessageBoxManager.ShowLoadingView();
        Assert.Same(view, RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
        Time.TimeScale = 0f;
        var text = view.GetComponent<RavoGameLoadingView>()!.m_TxtTip!;
        var seen = new List<string> { text.Value };
        for (var i = 0; i < 3; i++)
        {
            // Each half second of real time moves one step on: one dot, two, three, then back to
            // one.
            _host.RunFor(0.5);
            seen.Add(text.Value);
        }
        // Cutting the one dot off the first text leaves the bare word, so the test doesn't depend
        // on its wording.
        var word = seen[0][..^1];
        Assert.Equal(new[] { word + ".", word + "..", word + "...", word + "." }, seen);
        RavoMessageBoxManager.CloseLoadingView();
        // Closing again with nothing open must do no harm.
        RavoMessageBoxManager.CloseLoadingView();
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW));
    }

    [Fact]
    public void ARisingCashLabelFadesFromAThirdAndIsGoneAtTheEnd()
    {
        var parent = RavoWindowManager.GetWindow(L.WOIL_GAME_UI_TOP);
        var finished = 0;
        var item = RavoMessageBoxManager.ShowGetCashItem(parent, parent.Transform.Position, 1500, 100, 1.5f, 1f, () => finished++)!;
        // Amounts in the thousands are shortened, so 1500 reads "1.5K".
        Assert.Equal("1.5K", item.m_TxtCash!.Value);
        // The checks fall at 0.45, 0.75 and 1.55 s: still opaque, part faded, then finished and
        // destroyed, with the callback run once.
        _host.RunFor(0.45);
        Assert.Equal(1f, item.m_CanvasGroup!.Alpha, 3);
        _host.RunFor(0.3);
        Assert.True(item.m_CanvasGroup.Alpha < 1f);
        _host.RunFor(0.8);
        Assert.Equal(1, finished);
        Assert.False(item.IsAlive);
    }

    [Fact]
    public void TheQuitConfirmationIsOnScreenOnceAfterTwoOpens()
    {
        RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_COMFIREXITVIEW);
        RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_COMFIREXITVIEW);
        _host.Step();
        // Counts the components in the window itself, as GetView alone could not reveal a second
        // copy.
        Assert.Single(RavoWindowManager.GetWindow(L.WOIL_LOADING).GetComponentsInChildren<RavoComfirExitGameView>());
        RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMFIREXITVIEW)!.GetComponent<RavoComfirExitGameView>()!.ExitView();
        _host.RunFor(0.5);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMFIREXITVIEW));
    }
}
