using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Hub;

/// <summary>
/// Feature guides on roads the first session does not take: a market rebuilt after a prestige, and floors bought with a
/// debug build's cheat cash. Each guide shows where its trigger lets it, once nothing covers the screen.
/// </summary>
public sealed class GuidePathTests
{
    private static RavoGuideEventController Hub => RavoGuideEventController.Instance;

    // A player who has done the first guides: those still ahead start NotStart (so the overlay is open).
    private static GameBoot Player(int floors, params string[] ahead)
    {
        var game = new GameBoot();
        game.AsTutorialDone();
        foreach (var key in ahead.Concat(new[] { O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, O.RAVO_GUIDE_ONCE_KEY_FIRST_UNLOCK_NEW_MARKET }))
            game.A.GuideOnceDataModel.SetGuidState(key, GuideState.NotStart);
        var list = game.M.WorkerDataModle.WorkerDataList;
        while (list.Count < floors) list.Add(game.T.WorkerDataList[list.Count][0]);
        game.RunToMarket();
        return game;
    }

    // Closes what is open (the prestige's popup, a tip), as a player does before going on.
    private static void CloseAll(GameBoot game)
    {
        foreach (var layer in new[] { 20, 35, 50, 59, 60 }) RavoWindowManager.ClearViewInWindow(layer);
        game.Run(1);
    }

    // Buys the next floor with its lock's cash button and taps its worker once, as a player does (the floor may lie
    // below the screen: its buttons are pressed directly).
    private static void BuyFloor(GameBoot game)
    {
        var floors = game.M.WorkerDataModle.WorkerDataList;
        var index = floors.Count;
        game.C.ChangeCash(true, game.T.WorkerDataList[index][0].UpgradeCost, -1);
        game.Run(0.5);
        var lockView = GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.GameObject.ActiveInHierarchy);
        lockView.m_UnlockWithCashBtn!.OnClick.Invoke();
        game.Run(1);
        Assert.Equal(index + 1, floors.Count);
        game.Run(1.5);
        var floor = GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == index);
        floor.m_WorkingBtn!.OnClick.Invoke();
    }

    private static bool Shows(string key) => RavoMainGuideView.Live is { ShownStep: not null } v && v.CurrentGuideKey == key;

    private static void RunUntil(GameBoot game, Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds && !done(); t += 0.25) game.Run(0.25);
        Assert.True(done(), "nothing came within " + seconds + " s");
    }

    [Fact]
    public void SixFloorsReachedAgainAfterAPrestigeAtFiveBringTheExpeditionGuide()
    {
        using var game = Player(5, O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, O.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR);
        game.C.ChangeCash(true, game.Data.GetRavoFactorData(1, 1)!.UnlockCost, -1);
        RavoGameWindowController.Instance.DoPrestige(1);
        game.Run(3);
        game.RunToMarket();
        Assert.Equal(1, game.A.BaseDataList[1].PrestigeLevel);
        Assert.Empty(game.M.WorkerDataModle.WorkerDataList);
        Assert.True(Hub.HasForceGuide());
        CloseAll(game);

        for (var i = 0; i < 5; i++)
        {
            BuyFloor(game);
            game.Run(2);
            CloseAll(game);
        }
        Assert.Equal(GuideState.NotStart, Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR));
        BuyFloor(game);
        RunUntil(game, () => Shows(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR), 10);
        Assert.Equal(GuideState.Guiding, Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR));
    }

    [Fact]
    public void ASixthFloorBoughtBeforeTheFourthHasWorkedWaitsWithTheExpeditionGuideUntilTheMapTabIsThere()
    {
        using var game = Player(5, O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, O.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR);
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        Assert.False(bar.m_MapTog!.GameObject.ActiveSelf);
        CloseAll(game);
        BuyFloor(game);
        // The guide would point at a tab that is not there, and hold every other touch: the game would stand still.
        var shown = false;
        for (var t = 0; t < 40; t++)
        {
            game.Run(0.25);
            shown |= RavoMainGuideView.Live?.ShownStep != null;
        }
        Assert.False(shown);
        Assert.Equal(GuideState.NotStart, Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR));

        // The fourth floor's first shift brings the map tab with its guide; the expedition guide comes at the next start.
        GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 3).m_WorkingBtn!.OnClick.Invoke();
        RunUntil(game, () => Shows(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR), 30);
        Assert.True(bar.m_MapTog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheThirdFloorBoughtWithCheatCashBringsTheBoostGuideAndItsTab()
    {
        using var game = Player(2, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE, O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR);
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        Assert.False(bar.m_BoostTog!.GameObject.ActiveSelf);
        game.C.ChangeCash(true, RavoDebugView.CheatCash, -1);
        game.Run(1);
        BuyFloor(game);
        // The player upgrades the first floor meanwhile: the guide, and the tab it brings, wait for the panel to close.
        RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW)!.GetComponent<RavoWorkerUpgradeView>()!.Init(1);
        game.Run(20);
        Assert.Equal(GuideState.Guiding, Hub.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE));
        Assert.False(Shows(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE));
        Assert.False(bar.m_BoostTog.GameObject.ActiveSelf);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW);
        RunUntil(game, () => Shows(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_THREE), 5);
        Assert.True(bar.m_BoostTog.GameObject.ActiveSelf);
        Assert.False(bar.m_MapTog!.GameObject.ActiveSelf);
    }
}
