/*
 * Boots a game at a chosen UTC instant on a temporary save directory, collects through the
 * calendar's button, then boots again on the same directory with the clock moved to see what was
 * kept. Boot, OpenCalendar and Press carry the full-game tests; the three tests at the end use the
 * lighter StateWorld and call the manager directly. The manager is a shared static instance, so
 * each test closes one game before it boots the next. The saved day counter is zero-based: 6
 * stands for the calendar's day 7.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

/// <summary>The daily login reward played through its calendar and popups, on the set clock and the real save file.</summary>
public sealed class DailyRewardTests
{
    // 12:00 local (UTC+2) on the day of the first launch.
    private static readonly DateTime Noon = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Set on the wall clock because claims open by local time: 10:00 UTC reads as 12:00, and 06:00
    /// UTC is the opening hour of 08:00.
    /// </summary>
    private static readonly TimeSpan Local = TimeSpan.FromHours(2);

    private static RavoDailyRewardManager Daily => RavoDailyRewardManager.Instance;

    /// <summary>
    /// The callback runs after the tutorial state is set and before the market starts, so a day
    /// counter written there is in place before a view can read it. The directory is kept on
    /// dispose, so a later boot can load the save and the test has to delete it.
    /// </summary>
    private static GameBoot Boot(DateTime utc, string dir, Action<GameBoot>? beforeView = null)
    {
        var game = new GameBoot(utc, dir, keepDataDir: true);
        game.Host.WallClock.LocalOffset = Local;
        game.AsTutorialDone();
        beforeView?.Invoke(game);
        game.RunToMarket();
        return game;
    }

    private static string NewDir() => Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Gives null when no view is open at the path, so a caller can assert on absence or pass the
    /// result on to Press, which fails on a null button.
    /// </summary>
    private static T? Open<T>(string path) where T : Component => RavoWindowManager.GetView(path)?.GetComponent<T>();

    /// <summary>
    /// Taps the centre of the button's rectangle through the host's input instead of calling its
    /// handler, so a button that is not interactable can be pressed too and is expected to do
    /// nothing.
    /// </summary>
    private static void Press(GameBoot game, Button? button)
    {
        Assert.NotNull(button);
        game.Host.Tap(button!.GameObject.RectTransform.WorldRect.Center);
        game.Step(4);
    }

    private static RavoDailyRewardView OpenCalendar(GameBoot game)
    {
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW);
        game.Step(4);
        return Open<RavoDailyRewardView>(RavoViewPrefabName.RAVO_DAILY_REWARD_VIEW)!;
    }

    /// <summary>
    /// Props are stored by kind and then by duration in seconds; if either key is missing the count
    /// is 0.
    /// </summary>
    private static int OwnedCount(GameBoot game, TypeOfProp kind, int seconds) =>
        game.A.UserPropModel.AllNoUsedProps.TryGetValue(kind, out var t) && t.TryGetValue(seconds, out var n) ? n : 0;

    // Day 7 pays a prop and diamonds, day 3 a prop alone (no diamond change saves it on the way).
    [Theory]
    [InlineData(6, 0, 45, 3600)]
    [InlineData(6, 1, 45, 3600)]
    [InlineData(6, 2, 45, 3600)]
    [InlineData(2, 0, 0, 600)]
    [InlineData(2, 1, 0, 600)]
    public void ADayIsPaidOnceWhateverStepTheGameIsLeftAt(int day, int claimsBeforeLeaving, int paidDiamonds, int propSeconds)
    {
        var dir = NewDir();
        int diamonds;
        using (var game = Boot(Noon, dir, g => g.A.DailyRewardModel.CurrentDailyRewardDays = day))
        {
            // Read after the market has started, so the later differences hold only what the
            // collection paid.
            diamonds = game.A.SuperCash;
            var calendar = OpenCalendar(game);
            Assert.True(calendar.m_CollectBtn!.Interactable);
            Press(game, calendar.m_CollectBtn);
            // Everything is paid and saved before the first popup is claimed.
            Assert.Equal(diamonds + paidDiamonds, game.A.SuperCash);
            Assert.Equal(1, OwnedCount(game, TypeOfProp.X2Prop, propSeconds));
            for (var i = 0; i < claimsBeforeLeaving; i++)
            {
                // Looked up again on each turn, because the next reward comes up in a popup of its
                // own once the one before is claimed.
                var popup = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW);
                Press(game, popup?.m_ClaimBtn);
                game.Run(3);
            }
            // Left without a quit: no save point after the collection.
        }

        // Five minutes later on the same save, so the amounts below can only come from what was
        // written at the collection, however many popups were claimed.
        using (var again = Boot(Noon.AddMinutes(5), dir))
        {
            Assert.Equal(diamonds + paidDiamonds, again.A.SuperCash);
            Assert.Equal(1, OwnedCount(again, TypeOfProp.X2Prop, propSeconds));
            // The counter moves on at the collection and not at the popups: with day 6 it reads 7
            // even when no popup was claimed.
            Assert.Equal(day + 1, again.A.DailyRewardModel.CurrentDailyRewardDays);
            Assert.False(Daily.CheckDailyReward());
            var calendar = OpenCalendar(again);
            Assert.False(calendar.m_CollectBtn!.Interactable);
            Press(again, calendar.m_CollectBtn);
            Assert.Equal(diamonds + paidDiamonds, again.A.SuperCash);
        }

        // The next morning from 08:00 local the next day opens, and pays once.
        using (var tomorrow = Boot(Noon.AddHours(20), dir))
        {
            // 10:00 UTC plus 20 hours is 06:00 UTC, exactly 08:00 local, so the opening moment
            // itself already counts as open.
            Assert.True(Daily.CheckDailyReward());
            // Only diamonds are summed, since props do not change the balance; a day without
            // diamonds gives 0 and the check below still holds.
            var next = Daily.RewardsOf(day + 1).Where(r => r.Type == TypeOfDailyRewardItem.Diamond).Sum(r => r.Count);
            Press(tomorrow, OpenCalendar(tomorrow).m_CollectBtn);
            Assert.Equal(diamonds + paidDiamonds + next, tomorrow.A.SuperCash);
            Assert.Equal(day + 2, tomorrow.A.DailyRewardModel.CurrentDailyRewardDays);
            Assert.False(Daily.CheckDailyReward());
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Counter 13 is day 14, which pays a one-hour boost and 70 diamonds. Both are granted at the
    /// collection, but their popups must come in turn.
    /// </summary>
    [Fact]
    public void TwoRewardsShowOneAfterTheOtherEachCountingUpFromBeforeItsOwnGrant()
    {
        var dir = NewDir();
        using var game = Boot(Noon, dir, g => g.A.DailyRewardModel.CurrentDailyRewardDays = 13);
        var diamonds = game.A.SuperCash;
        Press(game, OpenCalendar(game).m_CollectBtn);

        var first = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!;
        Assert.Equal("Daily Reward", first.m_TitleText!.Value);
        Assert.Equal("Get 4x income boost \nfor 1h", first.m_DescriptionText!.Value);
        Press(game, first.m_ClaimBtn);
        game.Step(2);

        var second = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!;
        Assert.NotSame(first, second);
        Assert.Equal("Get 70 Diamonds", second.m_DescriptionText!.Value);
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainSuperCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW))!;
        // The 70 diamonds are already paid here, yet the counter on the main view must show the
        // old balance until the popup is claimed.
        Assert.Equal(NumberUnit.FloorMinifyFormat(diamonds), counter.TxtCurrentCash!.Value);
        Press(game, second.m_ClaimBtn);
        game.Run(4);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
        Assert.Equal(NumberUnit.MinifyFormat(diamonds + 70), counter.TxtCurrentCash!.Value);
        Assert.Equal(0, RavoActionQueue.Count);
        // The game has to be closed before its directory is deleted. The using declaration
        // disposes it again at the end of the method, so Dispose must stand a second call.
        game.Dispose();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void AClockSetBackADayPaysNothingAndKeepsTheNextClaim()
    {
        var dir = NewDir();
        int diamonds;
        long next;
        using (var game = Boot(Noon, dir))
        {
            Press(game, OpenCalendar(game).m_CollectBtn);
            diamonds = game.A.SuperCash;
            // Collected at 12:00 local on 10 March, so the next claim is 08:00 on 11 March; the
            // boot below is at 12:00 on 9 March, before both.
            next = game.A.DailyRewardModel.NextDailyRewardLocalTime;
        }
        using (var back = Boot(Noon.AddDays(-1), dir))
        {
            Assert.False(Daily.CheckDailyReward());
            Press(back, OpenCalendar(back).m_CollectBtn);
            Assert.Equal(diamonds, back.A.SuperCash);
            // A refused claim must not rewrite the saved state: the counter stays at 1 and the
            // opening time is not recalculated from the earlier clock.
            Assert.Equal((1, next), (back.A.DailyRewardModel.CurrentDailyRewardDays, back.A.DailyRewardModel.NextDailyRewardLocalTime));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void TheCalendarMarksCollectedDaysAndHighlightsTheOpenOne()
    {
        var dir = NewDir();
        using var game = Boot(Noon, dir, g => g.A.DailyRewardModel.CurrentDailyRewardDays = 3);
        var calendar = OpenCalendar(game);
        game.Step(2);
        Assert.Equal(30, calendar.Items.Count);
        // Counter 3 means three days received, the fourth open and 30 - 3 - 1 = 26 locked.
        Assert.Equal(Enumerable.Repeat(StateOfDailyRewardItem.Received, 3)
            .Append(StateOfDailyRewardItem.Receivable).Concat(Enumerable.Repeat(StateOfDailyRewardItem.Lock, 26)), calendar.Items.Select(i => i.m_State));
        Assert.Equal("Today", calendar.Items[3].m_DaysText!.Value);
        // Labels count from one, so index 4 reads Day 5, while the open day at index 3 reads Today
        // in place of its number.
        Assert.Equal("Day 5", calendar.Items[4].m_DaysText!.Value);
        Assert.True(calendar.Items[0].m_DoneObj!.ActiveSelf);
        // Each two-reward day is followed by a spacer: 30 days and 4 spacers.
        Assert.Equal(34, calendar.m_RewardItemContentTra!.ChildCount);
        Assert.Equal(4, calendar.m_RewardItemContentTra.Children.Count(c => c.GameObject.Name == "EmptyItem"));
        Assert.True(calendar.Items[6].m_BigItemObj!.ActiveSelf);
        game.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(7, 59, 0)]
    [InlineData(8, 0, 1)]
    [InlineData(23, 30, 1)]
    public void TheNextClaimOpensAtEightLocal(int hour, int minute, int daysLater)
    {
        // The row gives local time and the world takes UTC, hence the two hours off: 07:59 local
        // is 05:59 UTC.
        using var w = new StateWorld(now: new DateTime(2026, 3, 10, hour, minute, 0, DateTimeKind.Utc).AddHours(-2));
        w.Host.WallClock.LocalOffset = Local;
        Daily.SetNextDailyRewardTime();
        // The stored value is local wall time counted in seconds from the epoch, with no offset
        // taken out. At 07:59 the claim opens the same day; at 08:00 sharp it is already the next
        // day's.
        var expected = new DateTime(2026, 3, 10 + daysLater, 8, 0, 0) - DateTime.UnixEpoch;
        Assert.Equal((long)expected.TotalSeconds, w.A.DailyRewardModel.NextDailyRewardLocalTime);
    }

    [Theory]
    [InlineData(30, 3, true)]
    [InlineData(3, 3, true)]
    [InlineData(1, 3, true)]
    public void AFinishedOrTooLongCycleStartsAgainAtTheFirstDayOfTheTable(int saved, int tableDays, bool open)
    {
        using var w = new StateWorld();
        Daily.DailyRewardConfig = new RavoDailyRewardConfig();
        // Cutting the table to three days leaves 0 to 2 as valid counters, so a saved 3 is a
        // finished cycle and 30 is far past the end.
        Daily.DailyRewardConfig.DailyRewardInfos = Daily.DailyRewardConfig.DailyRewardInfos.Take(tableDays).ToList();
        w.A.DailyRewardModel.CurrentDailyRewardDays = saved;
        Assert.Equal(open, Daily.CheckDailyReward());
        // The check itself writes the restart into the save: 30 and 3 become 0, while 1 stays as
        // it was.
        Assert.Equal(saved >= tableDays ? 0 : saved, w.A.DailyRewardModel.CurrentDailyRewardDays);
    }

    [Fact]
    public void WithoutItsTableNoClaimOpens()
    {
        using var w = new StateWorld();
        Assert.Equal(0, Daily.DayCount);
        Assert.False(Daily.CheckDailyReward());
        var diamonds = w.A.SuperCash;
        // Called directly, without the calendar's button in between, so the manager itself has to
        // cope with a table of no days.
        Daily.GetDailyReward();
        Assert.Equal(diamonds, w.A.SuperCash);
    }
}
