/*
 * Checks what the player reads and presses around the market: the bottom tabs, the cash counters,
 * the popups between the two bars, the task widget and the handling of time away. Each test boots
 * a game and runs it to the market, then calls view methods or raises events directly and looks at
 * the live view objects. Views read much of their state when they open or refresh, so a test that
 * writes to the model must reopen the view, call its refresh or raise the matching event before it
 * checks. Time moves only through Step and Run, and the animation checks count steps exactly.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.World.Hud;

public class HudTests
{
    /// <summary>
    /// Finds a widget inside the open main view. The result belongs to that instance of the view,
    /// so it has to be fetched again after the view is closed and reopened.
    /// </summary>
    private static T InMain<T>() where T : class =>
        RavoMessageBoxManager.GetInChildren<T>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;

    /// <summary>
    /// Looks the bar up anew on each call, which matters in the tests that close and reopen it: a
    /// reference kept from before would point at the closed bar.
    /// </summary>
    private static RavoMainBottomView Bar() =>
        RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;

    [Fact]
    public void ANewPlayerSeesNoTabAndEachTabComesWithItsTutorialStep()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var bar = Bar();
        var tabs = new[] { bar.m_StoreTog!, bar.m_PropsTog!, bar.m_BoostTog!, bar.m_ManagersTog!, bar.m_MapTog! };
        Assert.All(tabs, t => Assert.False(t.GameObject.ActiveSelf));
        var hub = RavoGuideEventController.Instance;
        hub.RaiseSecondWorkLayerFinishWork();
        Assert.True(bar.m_StoreTog!.GameObject.ActiveSelf);
        hub.RaiseBuyFirstIncomeTool();
        hub.RaiseThirdWorkLayerFinishWork();
        hub.RaiseFourthWorkLayerFinishWork();
        // This one is a plain delegate, invoked directly. It is cleared once it has shown the
        // managers tab, which the last check confirms; a second call through it would fail on
        // null.
        hub.showManagerOverviewButton!();
        Assert.All(tabs, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Null(hub.showManagerOverviewButton);
    }

    [Fact]
    public void ReturningPlayersSeeTheirTabsAndTheMapTabHandsBackTheTabsWhenTheMapCloses()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var once = g.A.GuideOnceDataModel;
        foreach (var key in new[]
                 {
                     RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash, RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO,
                     RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE,
                     RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR,
                 })
            once.SetGuidState(key, GuideState.Complete);
        // The open bar was set up before the keys were complete. Opening it again makes it work
        // out its tabs from the recorded guide states.
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        RavoWindowManager.ShowGameUiBottomView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        g.Step();
        var bar = Bar();
        Assert.True(bar.m_StoreTog!.GameObject.ActiveSelf);
        Assert.True(bar.m_MapTog!.GameObject.ActiveSelf);
        bar.OnMapClick();
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        // The tab is locked while its map is open, and closing the map has to unlock the whole
        // row.
        Assert.False(bar.m_MapTog.Interactable);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW);
        g.Run(1);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW));
        Assert.All(bar.m_TabBtnsDict.Keys, t => Assert.True(t.Interactable));
    }

    // The store guide came up but could not be played (its screen is not there yet): after a restart its key still
    // waits, and what it revealed stays revealed.
    [Fact]
    public void WhatAGuideRevealedStaysAfterARestartWhileTheGuideWaits()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        // Guiding means begun but not complete, so the reveal must not depend on the guide having
        // been finished.
        g.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, GuideState.Guiding);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        // The diamond counter lives in the main view and the store tab in the bottom bar, so both
        // are rebuilt to stand for a restart.
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAINVIEW);
        RavoWindowManager.ShowGameUiView(RavoViewPrefabName.RAVO_MAINVIEW);
        RavoWindowManager.ShowGameUiBottomView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        g.Step();
        Assert.True(Bar().m_StoreTog!.GameObject.ActiveSelf);
        Assert.True(InMain<RavoMainSuperCashView>().m_GOBG!.ActiveSelf);
    }

    [Fact]
    public void TheManagersTabOpensTheOverviewAndItsCloseFreesTheTabs()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var bar = Bar();
        // A new player has no managers tab yet, so it is revealed before it is clicked.
        bar.OnUnlockManager();
        bar.OnManagerClick();
        var overview = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MARKETOVERVIEW)?.GetComponent<RavoMarketOverviewView>();
        Assert.NotNull(overview);
        Assert.False(bar.m_ManagersTog!.Interactable);
        // Invokes the callback that the bar left on the overview, without closing the view itself;
        // the callback alone must free the tab.
        overview!.AfterCloseMarketView!();
        Assert.True(bar.m_ManagersTog.Interactable);
    }

    [Fact]
    public void ASelectedTabIsNotInteractableUntilItsPopupCloses()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var bar = Bar();
        bar.ChangeTabStatus(bar.m_StoreTog!);
        Assert.False(bar.m_StoreTog!.Interactable);
        // Selecting a tab locks just that one; the map tab stays usable.
        Assert.True(bar.m_MapTog!.Interactable);
        Assert.True(bar.m_RectTransBigBg!.GameObject.ActiveSelf);
        bar.OnClickBackBtn(bar.m_StoreTog);
        Assert.True(bar.m_StoreTog.Interactable);
        Assert.False(bar.m_RectTransBigBg.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCountersFollowTheirEvents()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var cash = InMain<RavoMainCashView>();
        var super = InMain<RavoMainSuperCashView>();
        var idle = InMain<RavoMainIdleCashView>();
        // A new game starts with 10 cash, while the diamond and idle counters stay hidden until
        // they have something to show.
        Assert.Equal("10", cash.TxtCurrentCash!.Value);
        Assert.False(super.m_GOBG!.ActiveSelf);
        Assert.False(idle.m_GOBG!.ActiveSelf);

        // 10 + 1999.9 gives 2009.9, which the counter shortens to "2K".
        g.C.ChangeCash(true, 1999.9, -1);
        Assert.Equal("2K", cash.TxtCurrentCash.Value);
        g.C.ChangeSuperCash(true, 25);
        Assert.True(super.m_GOBG.ActiveSelf);
        Assert.Equal("25", super.TxtCurrentCash!.Value);
        g.C.ChangeSuperCash(false, 25);
        // Once revealed, the diamond counter stays even when the balance is back at zero.
        Assert.True(super.m_GOBG.ActiveSelf);
        Assert.Equal("0", super.TxtCurrentCash.Value);

        // A huge amount shrinks its letters to stay inside the bar.
        g.C.ChangeCash(true, 8e307, -1);
        Assert.True(cash.TxtCurrentCash.PreferredWidth <= cash.TxtCurrentCash.RectTransform.Width, cash.TxtCurrentCash.Value + " runs out of its bar");
        Assert.True(cash.TxtCurrentCash.FontSize < RavoMainCashView.FullFontSize);
        // Takes practically the whole amount away again. The text is then short, and the font must
        // return to its full size instead of staying shrunk.
        g.C.ChangeCash(false, g.A.GetCurrentCash() - 5, -1);
        Assert.Equal(RavoMainCashView.FullFontSize, cash.TxtCurrentCash.FontSize);

        g.M.CashData.IdleCash = 12.5;
        // Writing IdleCash to the model raises no event here, so the handler is called by hand.
        idle.OnIdleCashChanged();
        Assert.True(idle.m_GOBG.ActiveSelf);
        Assert.Equal("12.5/s", idle.m_TxtCurrentCash!.Value);
    }

    // The idle income a player reads is what the market earns each second away from the game: a tenth of its slowest
    // station's throughput without the managers' skills, by the three stations' formulas. (While playing, the managed
    // stations earn far more: that is the active rate of the manager overview, not this figure.)
    [Fact]
    public void TheIdleIncomeShownIsATenthOfTheSlowestStationsThroughput()
    {
        using var g = new GameBoot();
        g.AsTutorialDone();
        g.RunToMarket();
        // The station on floor 0 starts locked; without it there would be no worker data for the
        // calculation below.
        GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0).UnlockBtnWithCashListener();
        g.Run(3);
        // Enough cash to hire the three managers.
        g.C.ChangeCash(true, 1e6, -1);
        foreach (var type in new[] { ManagerType.Worker, ManagerType.Elevator, ManagerType.Customer })
        {
            var mm = g.M.ManagerDataModel;
            // HireManager returns the position in the list of hired managers for that type, which
            // is why it serves as an index below.
            var pos = g.C.HireManager(type, true);
            switch (type)
            {
                case ManagerType.Worker: g.C.ChangeWorkerManager(true, mm.HiredWorkerManagerData[pos], 1); break;
                case ManagerType.Elevator: g.C.ChangeElevatorManager(true, mm.HiredElevatorManagerData[pos]); break;
                default: g.C.ChangeCustomerManager(true, mm.HiredCustomerManagerData[pos]); break;
            }
        }
        var f = g.M.WorkerDataModle.WorkerDataList[0];
        var e = g.M.ElevatorDataModel.ElevatorData;
        var c = g.M.CustomerDataModel.CustomerData;
        double cap = f.GetItemCapacity(), load = e.GetLoadMax(null), buy = c.GetBuyPerCustomer(null);
        // Goods per round divided by the time of a round: the making time plus the walking time,
        // with the walk shortened by the speed rate. Passing null to the getters leaves the
        // manager out, so skills do not raise the figure.
        var floor = cap * f.WorkerNum / (cap / f.GetCreateSpeed(null) + 20 / f.GetTrackMovementSpeedRate(null));
        // The load is handled twice in a round, in and out, hence the factor 2 on the loading
        // time; the travel time is added to it.
        var elevator = load / (2 * load / e.GetLoadingSpeed(null) + (2 * 1 + 2) / e.GetMovementSpeedRate(null));
        // As an example with one customer who buys 10, a shopping speed of 10 and a walking rate
        // of 1: 10 * 1 / (20 / 10 + 20 / 1) = 10 / 22, about 0.45 a second.
        var checkout = buy * c.CustomersNum / (2 * buy / c.GetShoppingSpeed(null) + 20 / c.GetCustomerWalkingSpeedRate(null));
        var idle = Math.Min(floor, Math.Min(elevator, checkout)) / 10;
        Assert.Equal(NumberUnit.MinifyFormat(idle) + "/s", InMain<RavoMainIdleCashView>().m_TxtCurrentCash!.Value);
        // The text is rounded for reading, so the stored figure is compared as well, to nine
        // decimals.
        Assert.Equal(idle, g.A.GetCurrentBaseData().IdleCash, 9);
    }

    // The bottom bar is drawn over the game's popups: their buttons stand above it, whole.
    [Theory]
    [InlineData(RavoViewPrefabName.RAVO_MANAGERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_MARKETOVERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW)]
    public void APopupsButtonsStandAboveTheBottomBar(string path)
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = RavoWindowManager.ShowGamePopupView(path, true)!;
        g.Step();
        // The last arm stands for the worker upgrade view. A new path in the data above needs an
        // arm of its own, or it ends there and finds no such component.
        var button = path switch
        {
            RavoViewPrefabName.RAVO_MANAGERVIEW => view.GetComponent<RavoManagerView>()!.m_BtnHire!,
            RavoViewPrefabName.RAVO_MARKETOVERVIEW => view.GetComponent<RavoMarketOverviewView>()!.m_BtnActiveAll!,
            _ => view.GetComponent<RavoWorkerUpgradeView>()!.m_BtnUpgrade!,
        };
        var bar = Bar().GameObject.RectTransform.WorldRect;
        // Y grows upwards, so the button's lower edge has to be at or above the bar's upper edge;
        // touching is allowed.
        Assert.True(button.GameObject.RectTransform.WorldRect.YMin >= bar.YMax, path + ": its button reaches under the bottom bar");
    }

    // The main view's top bar and the bottom bar are both drawn over the game's popups: each popup stands whole between
    // them, so neither bar covers its title, its fields or its buttons.
    [Theory]
    [InlineData(RavoViewPrefabName.RAVO_MANAGERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_MARKETOVERVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_PROPSVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_BOOSTVIEW)]
    [InlineData(RavoViewPrefabName.RAVO_BOOSTOVERVIEW)]
    public void AGamePopupStandsWholeBetweenTheTopBarAndTheBottomBar(string path)
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = RavoWindowManager.ShowGamePopupView(path, true)!;
        g.Run(1);
        // The check relies on the popup having a direct child named "Panel" and the main view one
        // named "TopContent". Renaming either in a layout makes this test fail on null, not on a
        // position.
        var panel = ((RectTransform)view.Transform.Find("Panel")!).WorldRect;
        var top = ((RectTransform)RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW)!.Transform.Find("TopContent")!).WorldRect;
        var bottom = Bar().GameObject.RectTransform.WorldRect;
        Assert.True(panel.YMin >= bottom.YMax, path + ": the bottom bar covers the panel's foot");
        Assert.True(panel.YMax <= top.YMin, path + ": the top bar covers the panel's head");
    }

    // Opening a manager panel from the market clears the game's popups: a tab whose popup went that way is let go as if
    // the popup had closed, instead of staying selected with nothing open.
    [Fact]
    public void ATabIsLetGoWhenItsPopupGoesWithoutClosing()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var bar = Bar();
        bar.OnPropsClick();
        g.Step();
        Assert.True(bar.m_RectTransBigBg!.GameObject.ActiveSelf);
        Assert.False(bar.m_PropsTog!.Interactable);
        // The props popup is swept away by another one opening, so the bar gets no ordinary close
        // to react to; the steps that follow give it the chance to notice.
        RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERVIEW, true);
        g.Step(2);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPSVIEW));
        Assert.False(bar.m_RectTransBigBg.GameObject.ActiveSelf, "the props tab is still highlighted");
        Assert.True(bar.m_PropsTog.Interactable);
    }

    [Fact]
    public void EscapeOpensTheQuitConfirmationOnTop()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        g.Host.PressKey(KeyCode.Escape);
        // The key press is only recorded by the host; the game handles it on its next step.
        g.Step();
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMFIREXITVIEW));
    }

    [Fact]
    public void ACompletedTaskIsCollectedOncePaysItsRewardAndMovesOn()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var quest = RavoGameView.Instance.m_QuestView!;
        var tasks = RavoGameDataController.CurrentTables.RewardTaskDataList;
        // The expected reward is read from the first task, so the table must hold one.
        Assert.NotEmpty(tasks);
        quest.GameObject.SetActive(true);
        g.Step();
        var record = g.M.RewardTaskDataModel;
        // The state is set straight in the record, so the widget must load and draw it again
        // before its button counts as complete.
        record.CurrentTaskState = RewardTaskState.Complete;
        quest.InitData();
        quest.RefreshUI();
        Assert.True(quest.m_GOComplete!.ActiveSelf);
        var before = g.A.GetCurrentCash();
        quest.m_BtnNowTask!.OnClick.Invoke();
        // A second click with no step in between, as from a fast double tap, must find the task
        // already moved on and pay nothing more.
        quest.m_BtnNowTask.OnClick.Invoke();
        Assert.Equal(before + tasks[0].Reward, g.A.GetCurrentCash(), 6);
        Assert.Equal(1, record.CurrentTaskIndex);
        Assert.Equal(RewardTaskState.Doing, record.CurrentTaskState);
        Assert.True(quest.m_GODoing!.ActiveSelf);
    }

    [Fact]
    public void ACompletedTasksLightSweepsDownFadingInThenBackMirroredUntilTheTaskRunsAgain()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var quest = RavoGameView.Instance.m_QuestView!;
        quest.GameObject.SetActive(true);
        g.Step();
        g.M.RewardTaskDataModel.CurrentTaskState = RewardTaskState.Complete;
        quest.InitData();
        quest.RefreshUI();
        var line = quest.m_RTFLine!;
        var light = line.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.True(line.GameObject.ActiveSelf);
        // The light starts at 32 and travels 115 down in 1.5 seconds. One step is 0.25 seconds, so
        // six steps make a pass.
        Assert.Equal(32f, line.LocalPosition.Y, 3);
        Assert.Equal(0f, light.Color.A, 3);
        g.Step(3); // 0.75 s: half way down, the fade eased out
        // Half way is 32 - 57.5 = -25.5. The fade runs ahead of the movement: 1 - (1 - 0.5)² =
        // 0.75.
        Assert.Equal(32f - 115f / 2, line.LocalPosition.Y, 2);
        Assert.Equal(0.75f, light.Color.A, 2);
        Assert.Equal(1f, line.Parent!.LocalScale.Y);
        g.Step(2); // near the bottom, nearly lit
        // After five of six steps the light stands at about -63.8 and its alpha is 1 - (1/6)²,
        // about 0.97.
        Assert.Equal(32f - 115f * 5 / 6, line.LocalPosition.Y, 2);
        Assert.Equal(1f - 1f / 36, light.Color.A, 2);
        g.Step(); // 1.5 s: the next pass has begun, mirrored, and played its first step
        // The mirroring is done on the parent. The light's own position falls from 32 again just
        // as in the first pass, and the flipped parent makes that look like a way back up.
        Assert.Equal(-1f, line.Parent.LocalScale.Y);
        Assert.Equal(32f - 115f / 6, line.LocalPosition.Y, 2);
        g.Step(6);
        Assert.Equal(1f, line.Parent.LocalScale.Y);
        // The running sweep has to end and hide its light once the task is no longer complete.
        g.M.RewardTaskDataModel.CurrentTaskState = RewardTaskState.Doing;
        quest.RefreshUI();
        g.Run(2);
        Assert.False(line.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBarFillsWithProgressAndAFullBarCompletesTheTask()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var quest = RavoGameView.Instance.m_QuestView!;
        quest.GameObject.SetActive(true);
        g.Step();
        var target = quest.mRewardTaskData!.TargetNum;
        quest.UpdateProcess(target / 2, target);
        g.Run(0.5);
        Assert.Equal(RavoQuestWidgetView.FullBarWidth / 2, quest.m_RTFProgress!.SizeDelta.X, 1);
        Assert.Equal(RewardTaskState.Doing, g.M.RewardTaskDataModel.CurrentTaskState);
        // Progress beyond the target counts as a full bar. The widget itself sets the state to
        // complete here, with no click and no reload.
        quest.UpdateProcess(target * 3, target);
        g.Run(0.5);
        Assert.Equal(RewardTaskState.Complete, g.M.RewardTaskDataModel.CurrentTaskState);
        Assert.True(quest.m_GOComplete!.ActiveSelf);
    }

    [Fact]
    public void LeavingForAVideoIsNotTimeAwayButLeavingOtherwiseIs()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var main = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW)!.GetComponent<RavoMainView>()!;
        var returns = 0;
        // Counts how often a return is treated as time away.
        RavoOfflineTimeController.Instance.OnRegionTimeChange += () => returns++;
        RavoAdsShowController.Instance.IsVideoShow = true;
        g.Host.Pause();
        Assert.False(main.hasPause);
        g.Host.Resume();
        g.Host.Focus(true);
        // The flag is cleared only after both resume and focus, so neither of the two may count
        // the video as an absence.
        RavoAdsShowController.Instance.IsVideoShow = false;
        Assert.Equal(0, returns);

        g.Host.Pause();
        Assert.True(main.hasPause);
        g.Host.Resume();
        g.Host.Focus(true);
        Assert.Equal(1, returns);

        g.Host.Pause();
        // Focus may arrive before resume or after it. In either order one absence counts once, so
        // the count goes from 1 to 2.
        g.Host.Focus(true);
        g.Host.Resume();
        Assert.Equal(2, returns);
    }
}
