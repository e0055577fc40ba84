/*
 * Tests the airship offer from its timer to the paid reward. A scene is armed while it waits to
 * send a ship; sending one disarms it, and it is armed again when the ship leaves untapped or its
 * popup closes. Start sets the airship settings and a fixed idle income, and Play moves game time
 * on. Creator, Ship and Popup look up the current objects at each use, so they follow whatever the
 * game has on screen. The video's outcome is chosen by the test.
 */
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoView;

namespace Game.Tests.Store.Offers;

/// <summary>The airship from its schedules through its flight and popup to the cash its video pays.</summary>
[LongRunning]
public sealed class AirshipOfferTests
{
    // Scene one from the start every 100 s, a 20-s crossing, a low multiple of 10 and a high one of 100.
    private static OfferGame Start(Action<RavoAirshipAdDisplayConfig>? airship = null, VideoOutcome outcome = VideoOutcome.Finished, string? dataDir = null, bool keep = false)
    {
        // The caller's changes to the settings run after level is set to 0, so they win.
        // Everything happens inside the settings callback, before the test gets the game.
        var g = new OfferGame(outcome, p =>
        {
            p.airship!.scene_one!.level = 0;
            airship?.Invoke(p.airship);
        }, dataDir, keep);
        // A known income makes rewards easy to work out: 100 at a multiple of 100 pays 10000.
        g.Game.M.CashData.IdleCash = 100;
        return g;
    }

    private static RavoAirshipAdCreator Creator => RavoAirshipAdCreator.Placed!;

    private static RavoAirshipAdsView? Popup => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_AIRSHIP_ADS_VIEW)?.GetComponent<RavoAirshipAdsView>();

    /// <summary>
    /// Null when no ship is flying. SingleOrDefault throws if there are two, so each use also
    /// checks that at most one is in the air.
    /// </summary>
    private static RavoAirshipEntrance? Ship => OfferGame.All<RavoAirshipEntrance>().SingleOrDefault();

    /// <summary>
    /// Waits for a ship and taps it. The tap must remove the ship, open the popup and leave the
    /// scene unarmed, so no other ship sets out while the player decides.
    /// </summary>
    private static RavoAirshipAdsView OpenPopup(OfferGame g)
    {
        WaitForShip(g);
        g.Tap(Ship!.m_EnterBtn);
        g.Game.Step(2);
        Assert.Null(Ship);
        var popup = Popup;
        Assert.NotNull(popup);
        Assert.False(Creator.IsArmed(TypeOfAirship.SceneOne));
        return popup!;
    }

    [Fact]
    public void NoAirshipComesBeforeMarket1HasItsFloorsAndTheUnlockThatReachesThemArmsTheScene()
    {
        var floors = 0;
        using var g = Start(a =>
        {
            floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList.Count;
            // One floor more than the player owns, so a single unlock is enough to reach the
            // level. The count is read here because the level must be set with the settings.
            a.scene_one!.level = floors + 1;
        });
        Assert.True(Creator.mFinishInit);
        // More than two intervals of 100 s, so a timer that had been running would have sent a
        // ship by now.
        g.Play(250);
        Assert.Null(Ship);
        Assert.False(Creator.IsArmed(TypeOfAirship.SceneOne));

        // Floors count from 0, so the index equal to the number owned is the next floor to unlock.
        var lockView = OfferGame.All<RavoWorkerLockView>().Single(v => v.CurFloorIndex == floors);
        lockView.UnlockSuccess();
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
        Assert.False(Creator.IsArmed(TypeOfAirship.SceneTwo));
    }

    [Fact]
    public void AnAirshipCrossesFromRightToLeftAndUntappedReArmsItsScene()
    {
        using var g = Start();
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
        var waited = WaitForShip(g);
        // The timer is already running when the count starts, so the first wait may come out a few
        // seconds under the 100.
        Assert.InRange(waited, 90, 100.25);
        var ship = Ship!;
        Assert.InRange(ship.Transform.LocalPosition.X, 600, RavoAirshipAdCreator.EdgeX);
        Assert.InRange(ship.Transform.LocalPosition.Y, -350, 350 + 100);
        Assert.False(Creator.IsArmed(TypeOfAirship.SceneOne));
        Assert.Equal(1, g.Game.Logs.Count("EventLogger: ad_airship, key:action, value:show"));
        // Half of the 20-second crossing, so the ship should be close to the middle.
        g.Play(10);
        Assert.InRange(ship.Transform.LocalPosition.X, -50, 50);

        // 10 + 10.5 s is just past the 20-second crossing, so the ship has left and its scene has
        // been waiting for about half a second.
        g.Play(10.5);
        Assert.Null(Ship);
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
        // The new wait is a whole interval counted from the ship's departure, less that half
        // second.
        Assert.InRange(WaitForShip(g), 99, 100.25);
    }

    // Seconds of game time until an airship flies (at most 101).
    private static double WaitForShip(OfferGame g)
    {
        // Plays one frame at a time, so the result is exact to a frame. The limit of 101 lies just
        // above the interval of 100, and past it the check below fails instead of looping on.
        var waited = 0.0;
        while (Ship == null && waited < 101)
        {
            g.Play(g.Game.Dt);
            waited += g.Game.Dt;
        }
        Assert.NotNull(Ship);
        return waited;
    }

    [Theory]
    [InlineData(VideoOutcome.Finished)]
    [InlineData(VideoOutcome.ClosedEarly)]
    [InlineData(VideoOutcome.NoFill)]
    public void ThePopupPaysTheIncomeTimesTheHighMultipleOnceForAWatchedVideoAndClosingReArms(VideoOutcome outcome)
    {
        using var g = Start(outcome: outcome);
        var popup = OpenPopup(g);
        // The first popup uses the high multiple: income 100 × 100 = 10000, shown as "10K".
        Assert.Equal(100 * 100, popup.mRewardNum);
        Assert.Equal("10K", popup.m_RewardText!.Value);
        var cash = g.Game.A.GetCurrentCash();

        g.Watch(popup.m_WatchAdBtn, outcome);
        if (outcome == VideoOutcome.Finished)
        {
            // A second tap on the closing popup pays nothing more.
            popup.m_WatchAdBtn!.OnClick.Invoke();
            g.Play(3);
            Assert.Null(Popup);
            Assert.Equal(cash + 10_000, g.Game.A.GetCurrentCash());
            // Collecting sets the loop count back to 0, so the next popup starts again at the high
            // multiple.
            Assert.Equal(0, Creator.mCurLoopTimes);
            Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
            Assert.Equal(1, g.Game.Logs.Count("EventLogger: ad_airship, key:action, value:watch"));
            return;
        }
        // A video closed early or not available pays nothing and keeps the same popup open, and
        // the scene stays unarmed until the player closes it.
        Assert.Same(popup, Popup);
        Assert.Equal(cash, g.Game.A.GetCurrentCash());
        Assert.False(Creator.IsArmed(TypeOfAirship.SceneOne));
        g.Tap(popup.m_BackBtn);
        g.Game.Step(4);
        Assert.Null(Popup);
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
        Assert.Equal(cash, g.Game.A.GetCurrentCash());
        // Closing without collecting keeps the count at 1, which moves the next popup on to the
        // following multiple.
        Assert.Equal(1, Creator.mCurLoopTimes);
    }

    [Fact]
    public void PopupsClosedWithoutCollectingAlternateHighLowHighHighAndACollectStartsAgainHigh()
    {
        using var g = Start();
        var c = Creator;
        // With an income of 1 the reward equals the multiple, so the list below can be compared
        // directly.
        g.Game.M.CashData.IdleCash = 1;
        var multiples = new List<double>();
        for (var i = 0; i < 6; i++)
        {
            c.AddShowTimes();
            multiples.Add(c.GetReward());
        }
        // The multiples repeat every three popups as high, low, high, so the third and fourth are
        // both 100 and the fifth is 10 again.
        Assert.Equal(new double[] { 100, 10, 100, 100, 10, 100 }, multiples);
        c.ClearShowTimes();
        c.AddShowTimes();
        Assert.Equal(100, c.GetReward());
    }

    [Fact]
    public void SceneTwoSendsOnlyWhileSomeNextUpgradeIsOutOfReach()
    {
        using var g = Start(a =>
        {
            // Level 99 keeps scene one out of the test, so any ship seen comes from scene two.
            a.scene_one!.level = 99;
            a.scene_two!.level = 0;
        });
        // Enough cash to afford any upgrade, which is the state in which scene two must not send.
        g.C.ChangeCash(true, 1e300, -1);
        Assert.False(RavoAirshipAdCreator.CanNotAffordSomeUpgrade());
        g.Play(101);
        Assert.Null(Ship);
        // The scene remains armed although its time came without a ship, so it can still send once
        // the condition holds.
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneTwo));

        // Takes away the whole balance, which puts upgrades out of reach again.
        g.C.ChangeCash(false, g.Game.A.GetCurrentCash(), -1);
        Assert.True(RavoAirshipAdCreator.CanNotAffordSomeUpgrade());
        g.Play(100);
        Assert.NotNull(Ship);
    }

    [Fact]
    public void AMarketWithoutIdleIncomeGetsNoAirshipAndTheSceneKeepsWaiting()
    {
        using var g = Start();
        g.Game.M.CashData.IdleCash = 0;
        // Long enough for the 100-second timer to run out twice; without income neither time may
        // send a ship or disarm the scene.
        g.Play(205);
        Assert.Null(Ship);
        Assert.True(Creator.IsArmed(TypeOfAirship.SceneOne));
        g.Game.M.CashData.IdleCash = 100;
        g.Play(100);
        Assert.NotNull(Ship);
    }

    [Fact]
    public void SettingsWithoutAFlightTimeOrWithEmptyRangesSendNothingAndNeverFail()
    {
        // Without a flight time the creator doesn't finish its set-up, so no ship comes even after
        // 250 s. This game is disposed before the next starts, because Creator is reached through
        // a static property.
        using (var g = Start(a => a.move_x_time = 0))
        {
            Assert.False(Creator.mFinishInit);
            g.Play(250);
            Assert.Null(Ship);
        }
        // With both ends at 7 there is no range to draw from, and the multiple must simply be 7;
        // the income of 1 makes the reward show it.
        using var h = Start(a => (a.high_reward_min, a.high_reward_max) = (7, 7));
        h.Game.M.CashData.IdleCash = 1;
        Creator.AddShowTimes();
        Assert.Equal(7, Creator.GetReward());
    }

    [Fact]
    public void ACollectedRewardIsSavedAtOnceSoAKillRightAfterKeepsIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-airship-" + Guid.NewGuid().ToString("N"));
        double paidTo;
        // The block disposes the game without a quit, so the file holds only what was saved up to
        // the reward. The directory is kept for the launch below.
        using (var g = Start(dataDir: dir, keep: true))
        {
            var popup = OpenPopup(g);
            g.Watch(popup.m_WatchAdBtn, VideoOutcome.Finished);
            paidTo = g.Game.A.GetCurrentCash();
            Assert.True(paidTo >= 10_000);
        }
        using var again = new GameBoot(GameBoot.Start.AddSeconds(200), dir);
        again.AsTutorialDone();
        // At least the paid balance, not exactly it, since the second launch is 200 s later and
        // may have added earnings.
        Assert.True(again.A.GetCurrentCash() >= paidTo, again.A.GetCurrentCash() + " < " + paidTo);
    }
}
