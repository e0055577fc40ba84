/*
 * Checks how many floor rows the market makes, where its scrolling stops, and how a floor is
 * bought with cash or diamonds. The row counts and scroll targets come from static calculations
 * called directly; the other tests start a game with GameBoot, call RunToMarket, and work on the
 * lock panel that Panel finds for a floor. A cash purchase needs the balance first, then the
 * panel's listener, then g.Run so that it finishes before the next floor is bought. A diamond
 * purchase goes through a question window, which UnlockQuestion looks up, and only its confirm
 * button pays.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using RavoGameData;
using RavoView;

namespace Game.Tests.World.View;

[LongRunning]
public class FloorUnlockTests
{
    /// <summary>
    /// The rows fit five floors a block plus one, with a limit of 30: three blocks give 16, five
    /// give 26, and six would give 31 but stop at 30. The second figure decides; floors 0 and 4 in
    /// block one give the same count.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6)]
    [InlineData(4, 1, 6)]
    [InlineData(5, 2, 11)]
    [InlineData(9, 2, 11)]
    [InlineData(10, 3, 16)]
    [InlineData(19, 4, 21)]
    [InlineData(24, 5, 26)]
    [InlineData(25, 6, 30)]
    [InlineData(30, 7, 30)]
    public void FloorViewsCoverTheBlocksReachedPlusTheNextBlocksFirstFloor(int bought, int blocks, int views) =>
        Assert.Equal(views, RavoGameBottomView.FloorViewEnd(bought, blocks));

    /// <summary>
    /// A scroll position of 1 is the top and 0 the bottom. With three floors bought, the next lies
    /// 3 * 444 + 88 = 1420 down, so the target is 1 - 1420 / 2308 = 0.384749.
    /// </summary>
    [Theory]
    // Rows of 444: six views scroll over 2308, eleven over 4528; the floor to buy sits its row and 88 from the top.
    [InlineData(0, 6, 0.961872f)]
    [InlineData(3, 6, 0.384749f)]
    [InlineData(5, 11, 0.490283f)]
    public void TheGoDownArrowScrollsToTheNextFloorToBuy(int unlocked, int views, float expected) =>
        Assert.Equal(expected, RavoGameView.GoDownTarget(unlocked, views), 5);

    /// <summary>
    /// Layers 0 and -1 go to the very top. Layer 2 ends 1198 down out of 2308, further than the 976
    /// the go-down arrow would use for the same index, so the two calculations can't replace each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1f)]
    [InlineData(-1, 6, 1f)]
    [InlineData(2, 6, 0.480936f)]
    public void AnUpgradePanelScrollsToItsStation(int layer, int views, float expected) =>
        Assert.Equal(expected, RavoGameView.UpgradeViewTarget(layer, views), 5);

    // The wheel and a drag stop at the same end of the market, wherever the pointer rests over it; there the next floor's
    // unlock button and the last floor stand clear of the bottom bar.
    [Fact]
    public void TheWheelAndADragReachTheSameEndWithTheLastFloorsButtonsClearOfTheBar()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        for (var f = 0; f < 8; f++)
        {
            // Exactly the price is added before each purchase, and the run after it lets the floor
            // finish unlocking, so that the next panel can be bought.
            g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(f), -1);
            Panel(f).UnlockBtnWithCashListener();
            g.Run(3);
        }
        var scroll = RavoGameView.Instance.m_GameScrollRect!;
        var ends = new List<float>();
        // Three pointer positions across the market, each starting again from the top, show that
        // what lies under the pointer does not change where the wheel ends.
        foreach (var x in new[] { 300f, 540f, 800f })
        {
            scroll.VerticalNormalizedPosition = 1;
            g.Step(2);
            for (var i = 0; i < 300; i++)
            {
                g.Host.Scroll(new System.Numerics.Vector2(x, 1000), -1);
                g.Step();
            }
            ends.Add(scroll.Content!.AnchoredPosition.Y);
        }
        scroll.VerticalNormalizedPosition = 1;
        g.Step(2);
        // Each drag moves the finger 1200 points and is followed by a second for the market to
        // settle, so the drags add up until the end stops them.
        for (var drag = 0; drag < 8; drag++)
        {
            // Screen points count up from the bottom: the finger goes up and the market follows it.
            g.Host.PointerDown(new System.Numerics.Vector2(540, 300));
            for (var y = 300f; y <= 1500f; y += 60f)
            {
                g.Host.PointerMove(new System.Numerics.Vector2(540, y));
                g.Step();
            }
            g.Host.PointerUp(new System.Numerics.Vector2(540, 1500));
            g.Run(1);
        }
        var dragEnd = scroll.Content!.AnchoredPosition.Y;
        // The wheel is compared with the drag, and the next check ties the drag to the bottom, so
        // both are known to reach the real end and not merely the same place.
        Assert.All(ends, e => Assert.Equal(dragEnd, e, 1));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.RectTransform.WorldRect;
        // Eight purchases filled rows 0 to 7, so row 8 is the next to buy. World Y grows upwards,
        // so clear of the bar means a lower edge at or above the bar's upper edge.
        var next = Panel(8).m_UnlockWithCashBtn!.GameObject.RectTransform.WorldRect;
        Assert.True(next.YMin >= bar.YMax, "the next floor's unlock button reaches under the bottom bar");
        var group = RavoGameView.Instance.m_WorkerGroup!;
        var last = group.GetChild(group.ChildCount - 1).GameObject.RectTransform.WorldRect;
        Assert.True(last.YMin >= bar.YMax, "the last floor reaches under the bottom bar");
    }

    /// <summary>
    /// Rows are found by child index, which is the floor index from 0, so this relies on the worker
    /// group holding only floor rows in order. The argument true includes panels that are inactive.
    /// </summary>
    private static RavoWorkerLockView Panel(int floor) =>
        RavoGameView.Instance.m_WorkerGroup!.GetChild(floor).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)!;

    /// <summary>
    /// With no floor bought, row 0 is next and shows its buttons; row 1 has a panel too, but its
    /// buttons stay hidden until its turn comes.
    /// </summary>
    [Fact]
    public void ANewGameShowsSixFloorViewsWithOnlyTheFirstOfferedForCash()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        Assert.Equal(6, RavoGameView.Instance.FloorViewCount);
        var first = Panel(0);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(first.m_UnlockBtnsObj!.ActiveSelf);
        Assert.False(first.m_UnlocWithSuperCashkBtn!.GameObject.ActiveSelf);
        Assert.False(Panel(1).m_UnlockBtnsObj!.ActiveSelf);
    }

    [Fact]
    public void BuyingAFloorWithCashPaysOnceAppendsTheRowAndIgnoresFurtherTaps()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var panel = Panel(0);
        var price = RavoWorkerLockView.FloorPrice(0);
        var unlocked = new List<int>();
        g.C.OnWorkerUnlocked += unlocked.Add;
        // Brings the balance to exactly price + 100, whatever the game started with, so the final
        // sum can be worked out.
        g.C.ChangeCash(true, price + 100 - g.A.GetCurrentCash(), -1);
        Assert.True(panel.m_UnlockWithCashBtn!.Interactable);
        panel.m_UnlockWithCashBtn.OnClick.Invoke();
        panel.m_UnlockWithCashBtn.OnClick.Invoke();
        g.Run(0.5);
        // Calls the listener past the button, so a disabled button alone would not be enough to
        // stop a repeat purchase.
        panel.UnlockBtnWithCashListener();
        g.C.ChangeCash(true, 1000, -1);
        Assert.False(panel.m_UnlockWithCashBtn.Interactable);
        g.Run(3);
        Assert.Single(g.M.WorkerDataModle.WorkerDataList);
        // The event comes once and carries 1 for the floor at index 0, so its figure counts from
        // 1.
        Assert.Equal(new[] { 1 }, unlocked);
        // price + 100, less one price, plus the 1000 added during the unlock, leaves 1100. A
        // second charge would show here.
        Assert.Equal(1100, g.A.GetCurrentCash(), 6);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCashButtonIsActiveExactlyWhenTheCashCoversThePrice()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var panel = Panel(0);
        var price = RavoWorkerLockView.FloorPrice(0);
        // One short of the price: the button is off, and the listener refuses as well when called
        // directly. Adding 1 makes the balance equal to the price, which is enough.
        g.C.ChangeCash(true, price - 1 - g.A.GetCurrentCash(), -1);
        Assert.False(panel.m_UnlockWithCashBtn!.Interactable);
        panel.UnlockBtnWithCashListener();
        Assert.Empty(g.M.WorkerDataModle.WorkerDataList);
        g.C.ChangeCash(true, 1, -1);
        Assert.True(panel.m_UnlockWithCashBtn.Interactable);
    }

    [Fact]
    public void ALaterFloorIsBoughtWithDiamondsAfterTheConfirmationOnlyOnce()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        g.A.GuideOnceDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Complete);
        // Two floors are bought with cash first, which makes the one at index 2 the next on offer.
        for (var f = 0; f < 2; f++)
        {
            g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(f), -1);
            Panel(f).UnlockBtnWithCashListener();
            g.Run(3);
        }
        var panel = Panel(2);
        Assert.Equal(2, g.M.WorkerDataModle.WorkerDataList.Count);
        Assert.True(panel.m_UnlockBtnsObj!.ActiveSelf);
        Assert.False(panel.m_UnlocWithSuperCashkBtn!.GameObject.ActiveSelf);
        // The diamond price follows the income: with none it cannot be told and the button stays away.
        g.M.CashData.IdleCash = 1;
        panel.RefreshSuperCashNum();
        Assert.True(panel.m_UnlocWithSuperCashkBtn!.GameObject.ActiveSelf);
        var price = panel.mUnlockSuperCashNum;
        Assert.InRange(price, 10, 9999);
        // The 5 on top of the price is what must remain at the end, so a second charge or a wrong
        // amount is noticed.
        g.C.ChangeSuperCash(true, price + 5);
        // The player scrolls down to the floor, as the go-down arrow does, and taps its own diamond button.
        var game = RavoGameView.Instance;
        game.m_GameScrollRect!.VerticalNormalizedPosition = RavoGameView.GoDownTarget(2, game.FloorViewCount);
        g.Step(2);
        g.Host.Tap(panel.m_UnlocWithSuperCashkBtn.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
        Assert.Null(GameObject.FindObjectOfType<RavoCommonConfirmView>());
        var confirm = UnlockQuestion()!;
        Assert.NotNull(confirm);
        Assert.Equal("<color=#fbe023> " + NumberUnit.MinifyFormat(price) + " </color> Unlock this business?", confirm.m_CostText!.Value);
        // Opening the question buys nothing; the floor count changes only after the confirm
        // button.
        Assert.Equal(2, g.M.WorkerDataModle.WorkerDataList.Count);
        g.Host.Tap(confirm.m_ConfirmBtn!.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
        // Asks again while the confirmed purchase is still running; it must open no new question
        // and take no more diamonds.
        panel.UnlockBtnWithSuperCashListener();
        g.Run(3);
        Assert.Null(UnlockQuestion());
        Assert.Equal(3, g.M.WorkerDataModle.WorkerDataList.Count);
        Assert.Equal(5, g.A.SuperCash);
    }

    /// <summary>
    /// Gives null when the window is not open, so the tests use it both to reach the question and
    /// to prove that it has closed.
    /// </summary>
    private static RavoUnlockConfirmView? UnlockQuestion() =>
        RavoWindowManager.GetView(RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW)?.GetComponent<RavoUnlockConfirmView>();

    // The diamonds are charged only on confirm, and only when the balance still covers the price then.
    [Fact]
    public void DiamondsSpentWhileTheQuestionIsOpenChargeNothingOnConfirm()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var panel = Panel(0);
        // The price is set by hand, so the test does not depend on income. 60 covers it when the
        // question opens, but after 20 are spent the 40 left do not.
        panel.mUnlockSuperCashNum = 50;
        g.C.ChangeSuperCash(true, 60);
        panel.UnlockBtnWithSuperCashListener();
        Assert.Equal(60, g.A.SuperCash);
        var confirm = UnlockQuestion()!;
        g.C.ChangeSuperCash(false, 20);
        confirm.m_ConfirmBtn!.OnClick.Invoke();
        g.Run(3);
        Assert.Equal(40, g.A.SuperCash);
        Assert.Empty(g.M.WorkerDataModle.WorkerDataList);
        Assert.Null(UnlockQuestion());
        // The failed confirm closes the question and opens the no-diamonds window in its place.
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_NODIAMONDVIEW));
    }

    [Fact]
    public void NotEnoughDiamondsChargesNothing()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var panel = Panel(0);
        panel.mUnlockSuperCashNum = 50;
        // With a balance of 0 against a price of 50 the refusal comes before the question, so no
        // window is left to confirm.
        panel.UnlockBtnWithSuperCashListener();
        Assert.Empty(g.M.WorkerDataModle.WorkerDataList);
        Assert.Equal(0, g.A.SuperCash);
        Assert.Null(UnlockQuestion());
    }

    [Fact]
    public void BuyingTheFifthFloorAddsTheNextBlocksViewsAtOnceAndTheSixthAddsNone()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        g.A.GuideOnceDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash, GuideState.Complete);
        for (var f = 0; f < 6; f++)
        {
            g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(f), -1);
            Panel(f).UnlockBtnWithCashListener();
            // Checked before any time runs: the fifth purchase (f = 4) must raise the count from 6
            // to 11 within the call itself. The sixth stays inside the second block and adds
            // nothing.
            Assert.Equal(f < 4 ? 6 : 11, RavoGameView.Instance.FloorViewCount);
            g.Run(3);
        }
        Assert.Equal(6, g.M.WorkerDataModle.WorkerDataList.Count);
        Assert.Equal(2, g.M.WorkerDataModle.UnlockBarrierCount);
        Assert.Equal(11, RavoGameView.Instance.FloorViewCount);
        Assert.Equal(6, RavoGameView.Instance.curUnlockFloor);
    }
}
