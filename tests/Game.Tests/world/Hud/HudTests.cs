using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.World.Hud;

[Collection("Singletons")]
public class HudTests
{
    private static T InMain<T>() where T : class =>
        RavoMessageBoxManager.GetInChildren<T>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;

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
        hub.showManagerOverviewButton!();
        Assert.All(tabs, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Null(hub.showManagerOverviewButton);
    }

    [Fact]
    public void ReturningPlayersSeeTheirTabsAndAMissingPopupOnlyShowsATip()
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
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        RavoWindowManager.ShowGameUiBottomView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW);
        g.Step();
        var bar = Bar();
        Assert.True(bar.m_StoreTog!.GameObject.ActiveSelf);
        Assert.True(bar.m_MapTog!.GameObject.ActiveSelf);
        bar.OnMapClick();
        var tip = GameObject.FindObjectOfType<RavoLabelTipsView>();
        Assert.NotNull(tip);
        Assert.Equal("Coming soon", tip!.Tips);
        Assert.All(bar.m_TabBtnsDict.Keys, t => Assert.True(t.Interactable));
    }

    [Fact]
    public void TheManagersTabOpensTheOverviewAndItsCloseFreesTheTabs()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var bar = Bar();
        bar.OnUnlockManager();
        bar.OnManagerClick();
        var overview = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MARKETOVERVIEW)?.GetComponent<RavoMarketOverviewView>();
        Assert.NotNull(overview);
        Assert.False(bar.m_ManagersTog!.Interactable);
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
        Assert.Equal("10", cash.TxtCurrentCash!.Value);
        Assert.False(super.m_GOBG!.ActiveSelf);
        Assert.False(idle.m_GOBG!.ActiveSelf);

        g.C.ChangeCash(true, 1999.9, -1);
        Assert.Equal("2K", cash.TxtCurrentCash.Value);
        g.C.ChangeSuperCash(true, 25);
        Assert.True(super.m_GOBG.ActiveSelf);
        Assert.Equal("25", super.TxtCurrentCash!.Value);
        g.C.ChangeSuperCash(false, 25);
        Assert.True(super.m_GOBG.ActiveSelf);
        Assert.Equal("0", super.TxtCurrentCash.Value);

        g.M.CashData.IdleCash = 12.5;
        idle.OnIdleCashChanged();
        Assert.True(idle.m_GOBG.ActiveSelf);
        Assert.Equal("12.5/s", idle.m_TxtCurrentCash!.Value);
    }

    [Fact]
    public void EscapeOpensTheQuitConfirmationOnTop()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        g.Host.PressKey(KeyCode.Escape);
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
        Assert.NotEmpty(tasks);
        quest.GameObject.SetActive(true);
        g.Step();
        var record = g.M.RewardTaskDataModel;
        record.CurrentTaskState = RewardTaskState.Complete;
        quest.InitData();
        quest.RefreshUI();
        Assert.True(quest.m_GOComplete!.ActiveSelf);
        var before = g.A.GetCurrentCash();
        quest.m_BtnNowTask!.OnClick.Invoke();
        quest.m_BtnNowTask.OnClick.Invoke();
        Assert.Equal(before + tasks[0].Reward, g.A.GetCurrentCash(), 6);
        Assert.Equal(1, record.CurrentTaskIndex);
        Assert.Equal(RewardTaskState.Doing, record.CurrentTaskState);
        Assert.True(quest.m_GODoing!.ActiveSelf);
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
        RavoOfflineTimeController.Instance.OnRegionTimeChange += () => returns++;
        RavoAdsShowController.Instance.IsVideoShow = true;
        g.Host.Pause();
        Assert.False(main.hasPause);
        g.Host.Resume();
        g.Host.Focus(true);
        RavoAdsShowController.Instance.IsVideoShow = false;
        Assert.Equal(0, returns);

        g.Host.Pause();
        Assert.True(main.hasPause);
        g.Host.Resume();
        g.Host.Focus(true);
        Assert.Equal(1, returns);

        g.Host.Pause();
        g.Host.Focus(true);
        g.Host.Resume();
        Assert.Equal(2, returns);
    }
}
