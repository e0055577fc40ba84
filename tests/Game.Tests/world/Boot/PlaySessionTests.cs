/*
 * Plays short sessions on a booted market as a player would, through button handlers, taps at
 * screen points and a quit, and checks the floors bought, the views opened, the error log and the
 * play time saved.
 */
using Engine;
using GameUtil;
using RavoView;

namespace Game.Tests.World.Boot;

public class PlaySessionTests
{
    [Fact]
    public void ANewPlayerBuysTheFirstFloorAndTapsTheLineWithoutAnyError()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var group = RavoGameView.Instance.m_WorkerGroup!;
        var panel = group.GetChild(0).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)!;
        g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(0), -1);
        panel.m_UnlockWithCashBtn!.OnClick.Invoke();
        g.Run(3);
        var floor = group.GetChild(0).GameObject.GetComponent<RavoWorkerView>()!;
        Assert.True(floor.IsUnlocked);
        // Twenty taps three seconds apart give a minute of floor work before the elevator runs for
        // thirty seconds; an error logged at any point of it fails the last check.
        for (var i = 0; i < 20; i++)
        {
            floor.WorkingBtnListener();
            g.Run(3);
        }
        var elevator = GameObject.FindObjectOfType<RavoElevatorView>()!;
        elevator.WorkingBtnListener();
        g.Run(30);
        RavoGameView.Instance.AnimToScrollPosition(0f);
        g.Run(1);
        Assert.Equal(0f, RavoGameView.Instance.m_GameScrollRect!.VerticalNormalizedPosition, 3);
        Assert.DoesNotContain(g.Logs.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TappingTheUnlockButtonOnScreenBuysTheFloor()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var group = RavoGameView.Instance.m_WorkerGroup!;
        var panel = group.GetChild(0).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)!;
        g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(0), -1);
        var button = (RectTransform)panel.m_UnlockWithCashBtn!.Transform;
        var point = RavoWorldScene.ScreenPointOf(button);
        // The tap goes in at a screen point and not through OnClick, so something lying over the
        // button would make the test fail.
        g.Host.Tap(point);
        g.Run(3);
        Assert.Single(g.M.WorkerDataModle.WorkerDataList);
    }

    [Fact]
    public void TappingATabOnScreenReachesItsHandler()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var bar = RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        bar.OnUnlockManager();
        g.Host.Tap(RavoWorldScene.ScreenPointOf((RectTransform)bar.m_ManagersTog!.Transform));
        g.Step();
        Assert.NotNull(RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MARKETOVERVIEW));
        Assert.False(bar.m_ManagersTog.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSecondsPlayedReachTheSaveFileAtTheQuitButNotTheTimeMinimised(bool minimisedFirst)
    {
        using var g = new GameBoot();
        // Only frames, as the desktop runs them: nothing here asks for the loading screen by name.
        g.Run(300);
        // Taken before the pause: if the 3600 s away were counted, the stored value would exceed
        // it by about that much.
        var played = g.Now - RavoController.RavoZuBehaviorTrackHelper.start_time;
        Assert.InRange(played, 250, 300);
        if (minimisedFirst)
        {
            g.Host.Pause();
            g.Away(3600);
        }

        g.Host.Quit();

        // A fresh SaveFile reads from disk what the quit wrote, and the default of -1 cannot pass
        // for a play time if the key is missing.
        var stored = new Engine.Storage.SaveFile(g.File.Path).Load(RavoConstKey.RavoUserCommanDataKey.RAVO_USERDATA_KEY_ALL_GAME_TIME, -1L);
        Assert.Equal(played, stored);
    }
}
