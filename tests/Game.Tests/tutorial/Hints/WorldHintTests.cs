using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Tutorial.Hints;

/// <summary>The hints of the market itself reach the screen as bubbles on the element they are about.</summary>
public sealed class WorldHintTests
{
    private static GameBoot Played()
    {
        var g = new GameBoot();
        g.AsTutorialDone();
        g.RunToMarket();
        GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0).UnlockBtnWithCashListener();
        g.Run(3);
        return g;
    }

    private static RavoUnforceGuideView? Bubble(RectTransform? on) => on == null ? null : RavoHintBubbles.BubbleOf(on);

    private static string? Talk(RavoUnforceGuideView? b) =>
        b != null && b.GameObject.ActiveInHierarchy && b.m_TalkTra!.GameObject.ActiveInHierarchy ? b.m_TxtTips!.Value : null;

    [Fact]
    public void ATapThatDoesNothingIsAnsweredByAWordForTwoSeconds()
    {
        using var g = Played();
        var elevator = GameObject.FindObjectOfType<RavoElevatorView>()!;
        var market = GameObject.FindObjectOfType<RavoCustomerView>()!;
        var cab = elevator.m_Elevator!.GameObject.RectTransform;
        var desk = market.m_ImgCashierDesk!.RectTransform;
        // Nothing is waiting for the elevator and nobody for the desk yet.
        elevator.WorkingBtnListener();
        market.WorkingBtnListener();
        Assert.Equal(g.Data.GetLocalizationText("Unforce_Guide_Tip_8"), Talk(Bubble(cab)));
        Assert.Equal(g.Data.GetLocalizationText("Unforce_Guide_Tip_5"), Talk(Bubble(desk)));
        // The desk stands at the screen's right edge; its words stay on the screen.
        g.Step();
        var talk = Bubble(desk)!.m_TalkTra!.WorldRect;
        var screen = ((RectTransform)Bubble(desk)!.Transform.Parent!).WorldRect;
        Assert.True(talk.XMax <= screen.XMax && talk.XMin >= screen.XMin, "the desk's words run off the screen: " + talk + " in " + screen);
        g.Run(2.5);
        Assert.False(Bubble(cab)!.GameObject.ActiveSelf);
        Assert.False(Bubble(desk)!.GameObject.ActiveSelf);
        // A busy worker says so.
        var floor = GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0);
        floor.WorkingBtnListener();
        floor.WorkingBtnListener();
        Assert.Equal(g.Data.GetLocalizationText("Unforce_Guide_Tip_7"), Talk(Bubble(floor.m_TalkAnchor)));
        // Over the workers' heads, clear of the floor's name, its level button and its manager.
        g.Step();
        var words = Bubble(floor.m_TalkAnchor)!.m_TalkTra!.WorldRect;
        var upgrade = floor.GetComponentInChildren<WorkerUpgradeButton>()!.m_BtnUpgrade!.GameObject.RectTransform.WorldRect;
        var manager = floor.GetComponentInChildren<WorkerManagerButton>()!.m_BtnUpgrade!.GameObject.RectTransform.WorldRect;
        foreach (var header in new[] { floor.m_ImgNameBg!.RectTransform.WorldRect, floor.m_ImgFloorSign!.RectTransform.WorldRect, upgrade, manager })
            Assert.False(ScreenRects.Overlap(words, header), "the busy worker's words cover the floor's header: " + words + " over " + header);
    }

    [Fact]
    public void AfterEightIdleSecondsTheFloorAsksToBeTapped()
    {
        using var g = Played();
        var floor = GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0);
        var worker = floor.mWorkersList[0].GameObject.RectTransform;
        Assert.Null(Talk(Bubble(worker)));
        g.Run(9);
        var bubble = Bubble(worker);
        Assert.NotNull(bubble);
        Assert.True(bubble!.GameObject.ActiveInHierarchy);
        // It stands on the worker it talks about.
        var r = worker.WorldRect;
        Assert.Equal(r.Center.X, bubble.Transform.Position.X, 1);
        Assert.Equal(r.YMax, bubble.Transform.Position.Y, 1);
        Assert.StartsWith(g.Data.GetLocalizationText("Unforce_Guide_Tip_2"), bubble.m_TxtTips!.Value, StringComparison.Ordinal);
        Assert.EndsWith(floor.m_TxtName!.Value + "!", bubble.m_TxtTips.Value, StringComparison.Ordinal);
        // The next touch puts it away.
        g.Host.Tap(new System.Numerics.Vector2(5, 5));
        g.Step();
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    // A hint points at the market: while the store or the map covers it, the idle timer waits, and once the view is
    // closed (the tap that closes it counts as a touch) it asks again 8 s later.
    [Theory]
    [InlineData("store")]
    [InlineData("map")]
    public void NoIdleHintComesWhileAViewCoversTheMarket(string view)
    {
        using var g = Played();
        var floor = GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0);
        var worker = floor.mWorkersList[0].GameObject.RectTransform;
        var bar = GameObject.FindObjectOfType<RavoMainBottomView>()!;
        if (view == "store") bar.OnStoreClick();
        else bar.OnMapClick();
        g.Run(1);
        Assert.True(RavoWindowManager.HasPopupView(), view + " did not open");
        for (var i = 0; i < 80; i++)
        {
            g.Run(0.25);
            Assert.False(Bubble(worker)?.GameObject.ActiveInHierarchy ?? false, "a hint showed under the " + view + " after " + (i + 1) / 4f + " s");
        }
        RavoWindowManager.CloseView(view == "store" ? RavoViewPrefabName.RAVO_STOREVIEW : RavoViewPrefabName.RAVO_MAPVIEW);
        g.Host.Tap(new System.Numerics.Vector2(5, 5));
        g.Run(1);
        Assert.False(RavoWindowManager.HasPopupView(), view + " did not close");
        g.Run(8.5);
        Assert.True(Bubble(worker)?.GameObject.ActiveInHierarchy ?? false, "no hint once the " + view + " closed");
    }

    [Fact]
    public void AQuestPointsAtWhereItIsDone()
    {
        using var g = Played();
        var market = GameObject.FindObjectOfType<RavoCustomerView>()!;
        g.C.MoveToCurrentTaskShowArrow(0, RewardTaskType.CustomerCheckout);
        g.Run(0.5);
        var bubble = Bubble(market.m_ImgCashierDesk!.RectTransform);
        Assert.NotNull(bubble);
        Assert.True(bubble!.m_TFDownArrow!.GameObject.ActiveInHierarchy);
        Assert.False(bubble.m_TalkTra!.GameObject.ActiveSelf);
        var button = GameObject.FindObjectsOfType<WorkerUpgradeButton>().First(b => b.CurrentLayer == 1);
        g.C.MoveToCurrentTaskShowArrow(1, RewardTaskType.BusinessUpgrade);
        g.Run(0.5);
        Assert.True(Bubble(button.m_BtnUpgrade!.GameObject.RectTransform)!.m_TFDownArrow!.GameObject.ActiveInHierarchy);
    }

    // A word said at a tap just before a forced step waits out its two seconds of game time, which stand still during the
    // step: hidden while the step is on screen, it shows again when the step ends, in the market, under the panel the
    // step's tap opened, so it covers no button there.
    [Fact]
    public void AWordSaidJustBeforeAStepWaitsThroughItAndThenLiesUnderThePanelTheStepOpens()
    {
        using var g = new GameBoot();
        g.AsTutorialDone();
        g.A.GuideOnceDataModel.SetGuidState(RavoConstKey.RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF, GuideState.NotStart);
        g.RunToMarket();
        g.Run(1);
        var market = GameObject.FindObjectOfType<RavoCustomerView>()!;
        // Nobody waits at the desk yet: a tap on it says so.
        market.WorkingBtnListener();
        var bubble = Bubble(market.m_ImgCashierDesk!.RectTransform)!;
        Assert.Equal(g.Data.GetLocalizationText("Unforce_Guide_Tip_5"), Talk(bubble));
        g.Run(0.5);
        // The market pile is full: the step points at the checkout's level button.
        RavoGuideTriggers.Report(GuideMoment.PileOverfull);
        g.Run(1);
        var guide = RavoMainGuideView.Live!;
        Assert.NotNull(guide.ShownStep);
        Assert.True(bubble.GameObject.ActiveInHierarchy, "the word's two seconds are not over, they stand still with the game");
        Assert.Equal(0f, bubble.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        g.Host.Tap(guide.ShownStep!.TargetClickRTF!.WorldRect.Center);
        g.Run(0.3);
        Assert.Null(guide.ShownStep);
        var panel = GameObject.FindObjectOfType<RavoCustomerUpgradeView>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.NotNull(Talk(bubble));
        var talk = bubble.m_TalkTra!.WorldRect;
        foreach (var (name, rect) in ScreenRects.Fields(panel.GameObject))
            Assert.False(ScreenRects.Overlap(talk, rect) && DrawnOver(bubble.Transform, panel.Transform), "the word \"" + Talk(bubble) + "\" covers the panel's " + name);
        // Its time runs out as before.
        g.Run(2);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    // Whether the first is drawn after the second: windows by their order, then the scene tree's order within one.
    private static bool DrawnOver(Transform a, Transform b)
    {
        int Order(Transform t) => t.Root.GameObject.GetComponent<Engine.UI.Canvas>()!.SortingOrder;
        if (Order(a) != Order(b)) return Order(a) > Order(b);
        static List<int> Path(Transform t)
        {
            var path = new List<int>();
            for (var x = t; x.Parent != null; x = x.Parent) path.Insert(0, x.GetSiblingIndex());
            return path;
        }
        var (pa, pb) = (Path(a), Path(b));
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }
}
