/*
 * Checks that a guide which cannot show its step, or loses what it points at, gives the game back
 * instead of freezing it. The tests spoil one condition (a hidden, destroyed or disabled element,
 * a missing popup, a closed overlay), raise the guide through w.Hub and step some frames so the
 * overlay can react. AssertRunning holds the shared picture of a released game, and Lines counts
 * the log entries for one guide key. The stored state is checked apart, since the guide can be
 * over while its key is still unfinished.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Guides;

/// <summary>A guide whose target or screen is not there ends cleanly: the world runs, its key waits unfinished, one log line.</summary>
public sealed class SafetyNetTests
{
    /// <summary>
    /// Needs an open overlay, because it reads w.View. Both masks must be inactive as well as the
    /// step gone, since a mask left on could still cover the game or catch touches.
    /// </summary>
    private static void AssertRunning(GuideWorld w)
    {
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(w.View!.ShownStep);
        Assert.False(w.View.m_Mask!.GameObject.ActiveSelf);
        Assert.False(w.View.m_ClickMask!.GameObject.ActiveSelf);
    }

    // Lines a player's log shows (debug lines are for developers).
    private static int Lines(GuideWorld w, string key) =>
        w.State.Logs.Logged.Count(l => l.Level >= LogLevel.Info && l.Text.Contains("guide " + key + " does not run now", StringComparison.Ordinal));

    [Fact]
    public void AStepWhoseElementIsNotOnScreenDoesNotStartAndComesAgainOnceItIs()
    {
        using var w = new GuideWorld();
        var button = w.StandIns["m_TFElevatorUpgrade"];
        button.GameObject.SetActive(false); // the elevator's level button is not shown yet
        w.OpenOverlay();
        w.Hub.TooManyGoodsGuide();
        w.Step();
        AssertRunning(w);
        // The stored state says Guiding although nothing is guiding. That unfinished key, with its
        // entry in AbandonedGuides, is what marks the guide as still owed.
        Assert.Equal(GuideState.Guiding, w.State0(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS));
        Assert.Equal(1, Lines(w, O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS));
        Assert.Contains(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, w.Hub.AbandonedGuides);

        // The button shows; the next closed view offers the guide again, and now it shows.
        button.GameObject.SetActive(true);
        // Showing the button alone does not restart the guide. Closing a view does, so a popup is
        // opened only to be closed.
        w.OpenPopup();
        w.ClosePopup();
        w.Step(2);
        Assert.NotNull(w.View!.ShownStep);
        Assert.Equal(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS, w.View.CurrentGuideKey);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)] // hidden
    [InlineData(true)] // destroyed
    public void ATargetThatGoesAwayDuringItsStepEndsTheGuide(bool destroy)
    {
        // The element is there when the step starts and goes away later, so this covers the watch
        // kept during a step, not the check before it.
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null);
        w.Next();
        w.Next();
        w.Run(0.4);
        Assert.NotNull(w.View!.ShownStep);
        var unlock = w.StandIns["m_TFUnlockCashBtn"].GameObject;
        // A destroyed object and a merely inactive one have to be noticed alike, and both rows
        // share the asserts below.
        if (destroy) GameObject.Destroy(unlock);
        else unlock.SetActive(false);
        w.Step(2);
        AssertRunning(w);
        // This key stays at NotStart even though two steps were passed, so the guide is not lost
        // to the player.
        Assert.Equal(GuideState.NotStart, w.State0(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));
        Assert.Equal(1, Lines(w, K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));
    }

    [Fact]
    public void AStepWhoseButtonTakesNoTapDoesNotStart()
    {
        using var w = new GuideWorld();
        // The button stays visible but refuses taps. A step waiting for a tap on it could never be
        // finished, so being on screen is not enough to start.
        w.StandIns["m_TFRewardView"].GameObject.GetComponent<Engine.UI.Button>()!.Interactable = false;
        w.Set(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, GuideState.Complete);
        w.OpenOverlay();
        w.Hub.FirstRewardTaskCollectGuide();
        w.Step();
        AssertRunning(w);
        Assert.Equal(GuideState.Guiding, w.State0(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT));
    }

    [Fact]
    public void AGuideIntoAScreenTheGameDoesNotHaveNeverTakesTheScreen()
    {
        using var w = new GuideWorld(stage: false);
        // This run has no ad-boost popup; the registry outlives tests, so an earlier one may have added it.
        Engine.Resources.Templates.Unregister(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_BOOSTVIEW);
        w.OpenOverlay();
        w.Hub.RaiseThirdWorkLayerFinishWork();
        w.Step();
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(w.View!.ShownStep);
        // The refused guide leaves no step list behind in the view.
        Assert.False(w.View.HasCurrentGuideData());
        Assert.Equal(1, Lines(w, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE));
        // Offered again and refused again: the log says so once.
        w.OpenPopup();
        w.ClosePopup();
        w.Step(2);
        Assert.Null(w.View.ShownStep);
        // Lines counts over the whole log of this world, so 1 here means the second refusal added
        // nothing.
        Assert.Equal(1, Lines(w, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE));
    }

    [Fact]
    public void TheOverlayGoingAwayDuringAStepLeavesTheWorldRunningAndSaysSo()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null);
        // Proves the step really froze the clock, without which the return to 1 below would show
        // nothing.
        Assert.Equal(0f, Time.TimeScale);
        WindowManager.CloseView(RavoViewPrefabName.RAVO_MAIN_GUIDEVIEW);
        w.Step();
        Assert.False(w.Hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        // Exactly one matching line is allowed, so a repeated message fails just as a missing one
        // does.
        Assert.Single(w.State.Logs.Lines, l => l.Contains("guide overlay went away", StringComparison.Ordinal));
    }
}
