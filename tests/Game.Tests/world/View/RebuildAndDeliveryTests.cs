/*
 * Covers what happens when the market is rebuilt, by a change of market or by prestige, and how
 * daily deliveries pay diamonds. A rebuild destroys the old view at once and makes the new one
 * after two seconds of game time, so these tests run the game before they look at the result.
 * Delivery tests put records straight into the saved model with AddDelivery and pass ShowDelivery
 * the time it should take as now. Two tests start a second game on the first one's data folder to
 * check what was saved.
 */
using Engine;
using GameUtil;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests.World.View;

public class RebuildAndDeliveryTests
{
    [Fact]
    public void AMarketChangeWaitsTwoSecondsOfGameTimeThenRebuildsTheNewMarketAndOffersItsOfflineEarnings()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        g.C.AddNewAreaMarket(2);
        var oldView = RavoGameWindowController.Instance.m_GameViewObj!;
        var ran = new List<string>();
        // Stands for work queued before the switch; the rebuild must keep it and put its own entry
        // after it.
        RavoActionQueue.Enqueue(() => ran.Add("left over"));
        RavoGameWindowController.Instance.ChangeToOtherMap(2);
        Assert.False(oldView.IsAlive);
        Assert.Null(RavoGameWindowController.Instance.m_GameViewObj);
        Assert.True(RavoLoadingView.Instance.m_ContainerObj!.ActiveSelf);
        Assert.Null(RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MAINVIEW));
        // With the time scale at 0, five seconds of running must not bring the new market, which
        // proves that the wait counts game time. The 2.25 run afterwards is just over the two
        // seconds.
        Time.TimeScale = 0f;
        g.Run(5);
        Assert.Equal(1, g.A.CurrentIndex);
        Time.TimeScale = 1f;
        g.Run(2.25);
        Assert.Equal(2, g.A.CurrentIndex);
        Assert.NotNull(RavoGameWindowController.Instance.m_GameViewObj);
        Assert.NotNull(RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MAINVIEW));
        // The entry left from before runs first; the offline entry waits behind it.
        Assert.Equal(new[] { "left over" }, ran);
        Assert.Equal(1, RavoActionQueue.Count);
        g.Run(3);
        Assert.False(RavoLoadingView.Instance.m_ContainerObj.ActiveSelf);
    }

    [Fact]
    public void AMarketChangeIsWrittenWithFreshStampsSoAKillRightAfterItCreditsOnlyTheTimeAway()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-switch-" + Guid.NewGuid().ToString("N"));
        DateTime killedAt;
        long awayBefore;
        // The first game must be disposed before the second opens the same folder, and keepDataDir
        // leaves the save there for it.
        using (var g = new GameBoot(dataDir: dir, keepDataDir: true).AsTutorialDone())
        {
            g.RunToMarket();
            g.C.AddNewAreaMarket(2);
            // A stamp one day old on the market to be entered. If the switch saved it unchanged,
            // the next start would credit about 87000 seconds instead of about 600.
            g.A.BaseDataList[2].OfflineStartTime = g.Now - 86400;
            RavoGameWindowController.Instance.ChangeToOtherMap(2);
            g.Run(2.25);
            Assert.Equal(2, g.A.CurrentIndex);
            // Read after the switch, so time credited by the switch itself is left out of the
            // difference.
            awayBefore = g.A.BaseDataList[2].OfflineTime;
            killedAt = g.Host.WallClock.UtcNow;
        }

        using var again = new GameBoot(killedAt.AddSeconds(600), dir);
        again.RunToMarket();
        Assert.Equal(2, again.A.CurrentIndex);
        // Ten minutes away, and the few seconds of start-up before the time away is measured; not the day before the switch.
        Assert.InRange(again.A.BaseDataList[2].OfflineTime - awayBefore, 600, 606);
    }

    [Fact]
    public void PrestigeOfTheMarketOnScreenDoesNotSwitchAndQueuesNoOfflineEntry()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var before = g.A.BaseDataList[1].PrestigeLevel;
        var changed = 0;
        g.C.OnAddNewAreaMarket += () => changed++;
        var oldView = RavoGameWindowController.Instance.m_GameViewObj!;
        RavoGameWindowController.Instance.DoPrestige(1);
        // The rebuild two seconds on; its floor views are made a few a frame from the frame after the new game view wakes.
        g.Run(2.75);
        Assert.Equal(1, g.A.CurrentIndex);
        // Prestige of the current market must not raise the new-market event, add another market
        // to the data or queue an offline entry, though the view is rebuilt as in a switch.
        Assert.Equal(0, changed);
        Assert.False(oldView.IsAlive, "the market on screen is rebuilt at its new level");
        Assert.Equal(new[] { 1 }, g.A.BaseDataList.Keys.Where(k => k != 0).OrderBy(k => k));
        Assert.Equal(before + 1, g.A.BaseDataList[1].PrestigeLevel);
        Assert.Equal(0, RavoActionQueue.Count);
        Assert.NotNull(RavoGameWindowController.Instance.m_GameViewObj);
        Assert.Equal(6, RavoGameView.Instance.FloorViewCount);
    }

    /// <summary>
    /// Writes the record directly into the model under its key, with no purchase and nothing noted
    /// as paid. Times are in seconds, and a second record with the same key replaces the first.
    /// </summary>
    private static void AddDelivery(GameBoot g, string key, long start, long end, int each) =>
        g.A.StoreIapModel.StoreDeliveries[key] = new RavoStoreDelivery
        {
            DeliveryStartTime = start, DeliveryEndTime = end, RewardEachDay = each, DeliveryName = key,
        };

    [Fact]
    public void RunningDeliveriesPayOneAfterTheOtherEndedOnesGoAndFutureOnesWait()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var now = GameUtil.TimeUtils.GetCurrentUTSeconds();
        // Whole-number division cuts the time down to the start of its day: 200000 / 86400 * 86400
        // gives 172800.
        var today = now / 86400 * 86400;
        // Records of an older save: the days before today count as paid, today is due while the pack has days left.
        AddDelivery(g, "a", today - 86400, today + 86400, 30);
        AddDelivery(g, "b", today, today + 86400, 20);
        AddDelivery(g, "ended", today - 5 * 86400, today - 86400, 99);
        AddDelivery(g, "future", today + 86400, today + 3 * 86400, 99);
        var finished = 0;
        RavoDeliveryManager.Instance.ShowDelivery(now, () => finished++);
        // Long enough for the first delivery only: 30 is paid, the 20 of the second is not, and
        // the callback still waits.
        g.Run(0.25);
        Assert.Equal(30, g.A.SuperCash);
        Assert.Equal(0, finished);
        g.Run(10);
        Assert.Equal(50, g.A.SuperCash);
        // The callback comes once for the whole run, not once for each delivery.
        Assert.Equal(1, finished);
        // Only the ended record is removed. The paid ones have days left and stay, as does the one
        // that has not begun.
        Assert.Equal(new[] { "a", "b", "future" }, g.A.StoreIapModel.StoreDeliveries.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void ADayPaysOnceWhoeverAsksAndTheNextDayPaysAgain()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var now = GameUtil.TimeUtils.GetCurrentUTSeconds();
        AddDelivery(g, "pack", now - 3600, now + 10 * 86400, 40);
        Assert.True(RavoDeliveryManager.Instance.CheckToShowDelivery(now));
        RavoDeliveryManager.Instance.ShowDelivery(now, null);
        g.Run(10);
        Assert.False(RavoDeliveryManager.Instance.CheckToShowDelivery(now));
        // A minute later on the same day pays nothing, even though ShowDelivery is called without
        // asking CheckToShowDelivery first. A full day later the second 40 is paid, making 80.
        RavoDeliveryManager.Instance.ShowDelivery(now + 60, null);
        g.Run(10);
        Assert.Equal(40, g.A.SuperCash);
        RavoDeliveryManager.Instance.ShowDelivery(now + 86400, null);
        g.Run(10);
        Assert.Equal(80, g.A.SuperCash);
    }

    [Fact]
    public void ADeliveryDueButNotShownBeforeQuittingIsOfferedAtTheNextLaunchTheSameDay()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-w2-" + Guid.NewGuid().ToString("N"));
        try
        {
            long now;
            using (var g = new GameBoot(dataDir: dir, keepDataDir: true))
            {
                g.RunToMarket();
                now = GameUtil.TimeUtils.GetCurrentUTSeconds();
                AddDelivery(g, "pack", now - 3600, now + 10 * 86400, 40);
                // Saved without showing the delivery, so the record reaches the next game still
                // unpaid.
                g.C.Save();
            }
            using (var g = new GameBoot(dataDir: dir, now: GameBoot.Start.AddMinutes(5)))
            {
                g.RunToMarket();
                // The test does not call ShowDelivery here; the 40 has to come from the game's own
                // start.
                g.Run(10);
                Assert.Equal(40, g.A.SuperCash);
            }
        }
        finally
        {
            // Runs even when an assertion fails. Directory.Delete throws on a missing folder,
            // hence the check.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
