/*
 * Drives the expedition manager through its whole cycle: offers are drawn, one is started, its end
 * may be cut by videos, and the finished trip is collected, which grants rewards and queues
 * popups. The tests of the draws and the reward table build a manager of their own in a bare
 * world, while the others boot a full game and use the shared instance and its data. Times are
 * stored as end times in seconds on the game clock, which lets the tests restart later, earlier or
 * on another day and compare them. Several tests leave a game without quitting and open the same
 * folder again, so they pass only if the manager saved at the moment of the change.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Expedition;

/// <summary>The expedition rules on the set clock and the real save file: draws, the run across restarts, the collect, the grants.</summary>
[LongRunning]
public sealed class ExplorManagerTests
{
    /// <summary>
    /// A property rather than a field, so each use asks for the current instance and nothing from
    /// an earlier boot is held across a restart.
    /// </summary>
    private static RavoExplorManager X => RavoExplorManager.Instance;

    /// <summary>
    /// Read anew on each use for the same reason; after a restart it gives the loaded records.
    /// </summary>
    private static RavoExplorDataModel D => RavoExplorManager.Data;

    /// <summary>A player past the tutorial; <paramref name="firstExpeditionDone"/> false keeps the first-expedition guide open.</summary>
    internal static GameBoot ExplorBoot(string dir, DateTime now, bool firstExpeditionDone = true, Action<GameBoot>? setUp = null) =>
        Boot(dir, now, g =>
        {
            // Has to happen before the game runs to the market, since the guided offer is expected
            // as soon as the boot returns.
            if (!firstExpeditionDone) g.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR, GuideState.NotStart);
            // A fixed seed makes the drawn offers the same on every run.
            RavoDice.Instance.Expeditions = new Random(11);
            setUp?.Invoke(g);
        });

    /// <summary>
    /// Props are counted by kind and then by duration, so a boost of 300 s and one of 2700 s are
    /// separate stacks; a missing kind or duration counts as 0.
    /// </summary>
    internal static int Owned(GameBoot g, TypeOfProp kind, int seconds) =>
        g.A.UserPropModel.AllNoUsedProps.TryGetValue(kind, out var t) && t.TryGetValue(seconds, out var n) ? n : 0;

    /// <summary>Claims reward popups as they come until none comes within a second; gives how many were claimed.</summary>
    internal static int ClaimAll(GameBoot g, int max = 20)
    {
        // Ends after two looks in a row without a popup, a second apart, since the next popup of a
        // chain may take a moment to open. The loop step runs after continue as well, so time
        // passes in both cases, and max keeps an endless chain from hanging the test.
        var claimed = 0;
        for (var idle = 0; idle < 2 && claimed < max; g.Run(1))
        {
            var popup = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW);
            if (popup == null)
            {
                idle++;
                continue;
            }
            idle = 0;
            claimed++;
            Press(g, popup.m_ClaimBtn);
        }
        return claimed;
    }

    private static List<RavoExplorRewardModel> TwoDiamonds() => new()
    {
        new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 1 },
        new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 2 },
    };

    /// <summary>
    /// Each threshold belongs to the higher rarity: 0.5999 is still Common and 0.6 is Rare. The
    /// bands are 60, 25, 10 and 5 percent wide, and 1.0 itself still gives Legendary.
    /// </summary>
    [Theory]
    [InlineData(0.0, TypeOfExplorLevel.Common)]
    [InlineData(0.5999, TypeOfExplorLevel.Common)]
    [InlineData(0.6, TypeOfExplorLevel.Rare)]
    [InlineData(0.8499, TypeOfExplorLevel.Rare)]
    [InlineData(0.85, TypeOfExplorLevel.Epic)]
    [InlineData(0.95, TypeOfExplorLevel.Legendary)]
    [InlineData(1.0, TypeOfExplorLevel.Legendary)]
    public void ADrawPicksTheRarityByItsThresholds(double r, TypeOfExplorLevel level) => Assert.Equal(level, RavoExplorManager.LevelOf(r));

    /// <summary>
    /// The upper bound is excluded, so Common lasts from 18000 to 25199 s, five hours to just under
    /// seven. A level outside the enum gives -1, marked here by a negative low bound, but in a
    /// development build it draws from 200 to 299 like the others.
    /// </summary>
    [Theory]
    [InlineData(TypeOfExplorLevel.Common, 18000, 25200)]
    [InlineData(TypeOfExplorLevel.Rare, 28800, 50400)]
    [InlineData(TypeOfExplorLevel.Epic, 54000, 82800)]
    [InlineData(TypeOfExplorLevel.Legendary, 86400, 172800)]
    [InlineData((TypeOfExplorLevel)7, -1, 0)]
    public void DurationsStayInTheirRangeAndADevelopmentBuildDraws200To299(TypeOfExplorLevel level, int low, int highExcluded)
    {
        using var host = new GameWorld();
        RavoDice.Instance.Expeditions = new Random(3);
        var m = new RavoExplorManager { DevelopmentDurations = false };
        var drawn = Enumerable.Range(0, 2000).Select(_ => m.GetExplorTime(level)).ToList();
        if (low < 0) Assert.All(drawn, t => Assert.Equal(-1, t));
        else Assert.All(drawn, t => Assert.InRange(t, low, highExcluded - 1));
        m.DevelopmentDurations = true;
        // With 2000 draws over 100 values, both ends of the range are reached.
        var dev = Enumerable.Range(0, 2000).Select(_ => m.GetExplorTime(level)).ToList();
        Assert.Equal(200, dev.Min());
        Assert.Equal(299, dev.Max());
    }

    /// <summary>
    /// Draws enough offers that even the rows of the rarest level turn up, then looks for each row
    /// of the table among them.
    /// </summary>
    [Fact]
    public void EveryRowOfTheShippedRewardTableIsReachedWithItsOwnDisplayKind()
    {
        using var w = new GameWorld();
        var config = RavoTableStore.Load<RavoExplorTotalRewardConfig>(RavoExplorTotalRewardConfig.AssetName)!;
        RavoDice.Instance.Expeditions = new Random(5);
        var m = new RavoExplorManager { DevelopmentDurations = false };
        m.LoadRewardConfig(config);
        Assert.Equal(0, w.Logs.Problems);
        var offers = Enumerable.Range(0, 400).SelectMany(_ => m.RandomNewExplorRewardItems()).ToList();
        // An offer's rewards follow the slots of its rarity in order, so the display kinds are
        // compared as a sequence and not as a set.
        Assert.All(offers, o => Assert.Equal(RavoExplorManager.Slots(o.ExplorLevel), o.Rewards!.Select(r => r.DisplayType)));
        // Ordered like the enum, because the loop below uses the same number as index and as
        // rarity.
        var blocks = new[] { config.CommonExplorRewardConfig, config.RareExplorRewardConfig, config.EpicExplorRewardConfig, config.LegendaryExplorRewardConfig };
        for (var level = 0; level < 4; level++)
        {
            var mine = offers.Where(o => (int)o.ExplorLevel == level).SelectMany(o => o.Rewards!).ToList();
            foreach (var (display, rows) in new[]
                     {
                         (TypeOfExplorDisplay.Clear, blocks[level].ClearExplorRewardItems), (TypeOfExplorDisplay.Vague, blocks[level].VagueExplorRewardItems),
                         (TypeOfExplorDisplay.Unknown, blocks[level].UnknownExplorRewardItems),
                     })
            {
                if (display == TypeOfExplorDisplay.Unknown && level == 0) continue;
                // A row counts as reached when one drawn reward matches its kind, factor and time
                // and has a diamond count within the row's limits, both ends included.
                foreach (var row in rows)
                    Assert.Contains(mine, r => r.DisplayType == display && r.RewardType == row.RewardType && r.BoostFactor == row.BoostFactor
                                               && r.RewardTime == row.RewardTime && r.DiamondsCount >= (int)row.DiamondsLimit[0] && r.DiamondsCount <= (int)row.DiamondsLimit[1]);
            }
        }
        // A Common offer has no unknown slot: those candidates come only through the watch box's draw of a Common list.
        Assert.Equal(new[] { TypeOfExplorDisplay.Clear, TypeOfExplorDisplay.Vague, TypeOfExplorDisplay.Unknown }, m.GetRandomReward(TypeOfExplorLevel.Rare).Select(r => r.DisplayType));
        // An unknown rarity gives an empty list, not an exception.
        Assert.Empty(m.GetRandomReward((TypeOfExplorLevel)9));
    }

    /// <summary>
    /// Breaks the table in four ways: an empty list, a missing block, a boost factor of 3 and
    /// diamond limits that run from 9 down to 2. Each gives one log line. A rarity without a usable
    /// list is withdrawn altogether, while a single bad row is dropped and the rest of its rarity
    /// stays on offer.
    /// </summary>
    [Fact]
    public void ABrokenTableIsLoggedAtLoadAndItsRarityIsNeverOffered()
    {
        using var w = new GameWorld();
        var config = RavoTableStore.Load<RavoExplorTotalRewardConfig>(RavoExplorTotalRewardConfig.AssetName)!;
        config.RareExplorRewardConfig.VagueExplorRewardItems.Clear();
        config.EpicExplorRewardConfig = null!;
        config.CommonExplorRewardConfig.ClearExplorRewardItems.Add(new RavoExplorRewardConfigItem { RewardType = TypeOfExplorReward.Boost, BoostFactor = 3, RewardTime = 60 });
        config.CommonExplorRewardConfig.VagueExplorRewardItems.Add(new RavoExplorRewardConfigItem { RewardType = TypeOfExplorReward.Diamonds, DiamondsLimit = new[] { 9f, 2f } });
        RavoDice.Instance.Expeditions = new Random(5);
        var m = new RavoExplorManager { DevelopmentDurations = false };
        m.LoadRewardConfig(config);
        Assert.Equal(4, w.Logs.Count("expedition reward table"));
        Assert.False(m.IsLevelOffered(TypeOfExplorLevel.Rare));
        Assert.False(m.IsLevelOffered(TypeOfExplorLevel.Epic));
        Assert.True(m.IsLevelOffered(TypeOfExplorLevel.Common));
        // The rarities left must still come up, so the draw has to pass over Rare and Epic without
        // falling back on them.
        var offers = Enumerable.Range(0, 300).SelectMany(_ => m.RandomNewExplorRewardItems()).ToList();
        Assert.DoesNotContain(offers, o => o.ExplorLevel is TypeOfExplorLevel.Rare or TypeOfExplorLevel.Epic);
        Assert.Contains(offers, o => o.ExplorLevel == TypeOfExplorLevel.Legendary);
        Assert.DoesNotContain(offers.SelectMany(o => o.Rewards!), r => r.BoostFactor == 3);
        Assert.Empty(m.GetRandomReward(TypeOfExplorLevel.Rare));

        // Loading null replaces the earlier table, so nothing can be offered afterwards.
        m.LoadRewardConfig(null);
        Assert.Empty(m.RandomNewExplorRewardItems());
    }

    /// <summary>
    /// Follows one trip of 300 s through four starts of the game on the same folder. The end time
    /// is stored, so the trip goes on while the game is closed, and the reward must be paid exactly
    /// once.
    /// </summary>
    [Fact]
    public void TheFirstExpeditionRunsAcrossRestartsAndAClockSetBackAndPaysOnce()
    {
        var dir = NewDir();
        var t0 = GameBoot.Start;
        int diamonds;
        using (var g = ExplorBoot(dir, t0, firstExpeditionDone: false))
        {
            var offer = Assert.Single(D.TodayExplorItems);
            Assert.Equal(300, offer.ExplorTime);
            diamonds = g.A.SuperCash;
            Assert.True(X.StartExplor(offer));
            // The offer left the list when it was started, and a trip is already running, so a
            // second start is refused.
            Assert.False(X.StartExplor(offer));
            Assert.Empty(D.TodayExplorItems);
            Assert.Equal(g.Now + 300, D.ExploringTime);
            Assert.InRange(X.ExplorRemainTime, 299, 300);
            // Collecting before the end gives null and leaves the trip as it is.
            Assert.Null(X.CollectExplor(null));
        }

        // 100 s later the game runs again: 200 s are left, and the guided offer is back beside the running one.
        using (var g = ExplorBoot(dir, t0.AddSeconds(100), firstExpeditionDone: false))
        {
            Assert.Single(D.TodayExplorItems);
            Assert.InRange(X.ExplorRemainTime, 190, 200);
            Assert.False(X.IsExplorFinished);
        }

        // The clock went back a day: the trip never grows past its own length.
        using (var g = ExplorBoot(dir, t0.AddDays(-1), firstExpeditionDone: false))
        {
            // Start-up took a few seconds of the trip.
            Assert.InRange(X.ExplorRemainTime, 290, 300);
            // The stored end itself was moved, not just the remaining time shown; left alone it
            // would lie a day and some minutes ahead.
            Assert.InRange(D.ExploringTime - g.Now, 290, 300);
            // Two seconds more than the longest remaining time allowed above.
            g.Run(302);
            Assert.True(X.IsExplorFinished);
            var chain = X.CollectExplor(null)!;
            // One popup for the 10 diamonds and one for the 300 s boost checked below.
            Assert.Equal(2, chain.Count);
            Assert.Null(X.CollectExplor(null));
            Assert.Equal(diamonds + 10, g.A.SuperCash);
            Assert.Equal(1, Owned(g, TypeOfProp.X10Prop, 300));
            Assert.Equal(GuideState.Complete, g.A.GuideOnceDataModel.GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR));
            // Collecting completes the guide, so the single guided offer gives way to the usual
            // three.
            Assert.Equal(3, D.TodayExplorItems.Count);
            // An end time of 0 means that no trip is running.
            Assert.Equal(0, D.ExploringTime);
            // Left with both popups unclaimed: the grant was saved with the collect.
        }

        // The clock is ten minutes past the previous start, so time has moved on since the
        // collect. The guide state comes from the save this time, as the default argument leaves
        // it alone.
        using (var g = ExplorBoot(dir, t0.AddDays(-1).AddMinutes(10)))
        {
            Assert.Equal(diamonds + 10, g.A.SuperCash);
            Assert.Equal(1, Owned(g, TypeOfProp.X10Prop, 300));
            Assert.Equal(0, D.ExploringTime);
            Assert.Null(X.CollectExplor(null));
            Assert.Equal(3, D.TodayExplorItems.Count);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Uses four rewards, one of an unknown kind, to show the order of a collect: the grants come
    /// first, then the callback, then the popups one at a time.
    /// </summary>
    [Fact]
    public void ACollectGrantsEveryRewardBeforeItsPopupsWhichThenShowOneByOne()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var rewards = new List<RavoExplorRewardModel>
            {
                new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 25 },
                new() { RewardType = (TypeOfExplorReward)9 },
                new() { RewardType = TypeOfExplorReward.InstantCash, RewardTime = 1800 },
                new() { RewardType = TypeOfExplorReward.Boost, BoostFactor = 4, RewardTime = 2700 },
            };
            var offer = new RavoExplorItemModel { ExplorLevel = TypeOfExplorLevel.Rare, ExplorTime = 1000, Rewards = rewards };
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer };
            Assert.True(X.StartExplor(offer));
            var diamonds = g.A.SuperCash;
            // Stays -1 if the callback is not run and becomes -2 if a popup is already open, so
            // only a call between the grants and the first popup gives the diamond count.
            var before = -1;
            g.Run(1002);
            var chain = X.CollectExplor(() => before = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW) == null ? g.A.SuperCash : -2)!;
            Assert.Equal(diamonds + 25, before);
            Assert.Equal(1, Owned(g, TypeOfProp.InstantCash, 1800));
            Assert.Equal(1, Owned(g, TypeOfProp.X4Prop, 2700));
            // The reward of unknown kind 9 is logged and gets no popup, which leaves three of
            // four.
            Assert.Equal(3, chain.Count);
            g.Step(2);
            var seen = new List<string>();
            for (var i = 0; i < 3; i++)
            {
                var popup = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!;
                // The index points at the popup now on screen and goes back to 0 once the chain
                // has finished.
                Assert.Equal(i, chain.Index);
                seen.Add(popup.m_DescriptionText!.Value);
                Press(g, popup.m_ClaimBtn);
                g.Run(1);
            }
            Assert.True(chain.Finished);
            Assert.Equal(0, chain.Index);
            Assert.Null(Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
            Assert.Equal(3, seen.Distinct().Count());
            Assert.Equal(1, g.Logs.Count("expedition reward of unknown kind 9 skipped"));
            // Claiming a popup pays nothing further; the diamonds were added once, by the collect.
            Assert.Equal(diamonds + 25, g.A.SuperCash);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The second chain starts while the first one's popup is open. Two diamond rewards and the
    /// three slots of a Rare draw make five popups, and an empty list is finished at once and adds
    /// none.
    /// </summary>
    [Fact]
    public void OverlappingPopupChainsEachShowAllOfTheirs()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var a = X.GetExplorRewards(TwoDiamonds(), null);
            g.Step(2);
            var b = X.GetExplorRewards(X.GetRandomReward(TypeOfExplorLevel.Rare), null);
            var empty = X.GetExplorRewards(new List<RavoExplorRewardModel>(), null);
            Assert.True(empty.Finished);
            Assert.Equal(5, ClaimAll(g));
            Assert.True(a.Finished);
            Assert.True(b.Finished);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Another caller opens the same kind of popup over the chain's first one, which is destroyed
    /// unclaimed.
    /// </summary>
    [Fact]
    public void APopupReplacedByAnotherOpenerDoesNotStopTheChain()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var chain = X.GetExplorRewards(TwoDiamonds(), null);
            g.Step(2);
            var first = Open<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!;
            RavoRewardViewController.ShowExplorDiamondRewardView(99, null, null);
            g.Step(2);
            Assert.False(first.IsAlive);
            // The two claimed are the foreign popup of 99 diamonds and the chain's second; the
            // chain treats its lost popup as done and goes on.
            Assert.Equal(2, ClaimAll(g));
            Assert.True(chain.Finished);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// A video takes 1800 s off the trip, and the report names the offer it was watched for. It
    /// counts only if that offer is the one running and has time left, so a report that arrives
    /// late changes nothing.
    /// </summary>
    [Fact]
    public void ALateVideoReportNeverShortensACollectedOrANewExpedition()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var first = new RavoExplorItemModel { ExplorTime = 4000, Rewards = new() { new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = 5 } } };
            var second = new RavoExplorItemModel { ExplorTime = 5000, Rewards = new() };
            D.TodayExplorItems = new List<RavoExplorItemModel> { first, second };
            X.StartExplor(first);
            Assert.True(X.CutExplorTime(first));
            Assert.InRange(X.ExplorRemainTime, 2199, 2200);
            // The remaining time goes from 4000 to 2200, then 400, and the third cut stops at 0
            // and does not go below it.
            Assert.True(X.CutExplorTime(first));
            Assert.True(X.CutExplorTime(first));
            Assert.Equal(0, X.ExplorRemainTime);
            Assert.False(X.CutExplorTime(first));
            // The trip counts as finished only once the countdown has ticked, not at the moment
            // the time reaches 0.
            g.Run(2);
            Assert.True(X.IsExplorFinished);
            Assert.NotNull(X.CollectExplor(null));
            Assert.False(X.CutExplorTime(first));
            X.StartExplor(second);
            var end = D.ExploringTime;
            // The first offer was collected, so its report must not touch the trip of the second.
            Assert.False(X.CutExplorTime(first));
            Assert.Equal(end, D.ExploringTime);
            Assert.True(X.CutExplorTime(second));
            Assert.Equal(end - 1800, D.ExploringTime);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Both cuts are made just before the game is left without a quit, so equal values after the
    /// restart show that each cut was saved by itself. End times are compared, not remaining times,
    /// so the ten seconds between the starts do not matter.
    /// </summary>
    [Fact]
    public void AVideoCutOfTheTripOrOfTheRerollWaitIsKeptByAKillRightAfterIt()
    {
        var dir = NewDir();
        long end, reroll;
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var offer = new RavoExplorItemModel { ExplorTime = 4000, Rewards = new() };
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer };
            Assert.True(X.StartExplor(offer));
            X.ConfirmReroll();
            Assert.True(X.CutExplorTime(offer));
            // The current end of the wait is passed as proof of which wait the video was watched
            // for.
            Assert.True(X.CutRerollWait(D.RefreshExplorTime));
            end = D.ExploringTime;
            reroll = D.RefreshExplorTime;
        }

        using (var g = ExplorBoot(dir, GameBoot.Start.AddSeconds(10)))
        {
            Assert.Equal(end, D.ExploringTime);
            Assert.Equal(reroll, D.RefreshExplorTime);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Covers a cut, a repeated report and a clock set back, with a wait chosen so that one cut
    /// leaves a single second.
    /// </summary>
    [Fact]
    public void TheRerollWaitDropsByAVideoCountsOnceAndAClockSetBackNeverLengthensIt()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            D.RefreshExplorTime = g.Now + 14401;
            var asked = D.RefreshExplorTime;
            Assert.True(X.CutRerollWait(asked));
            // A video takes 14400 s, four hours, off the wait, and 14401 less that is 1.
            Assert.Equal(1, RavoExplorManager.RerollWait());
            // The first cut moved the end, so a report that still names the old end is refused.
            Assert.False(X.CutRerollWait(asked));
            Assert.True(X.CutRerollWait(D.RefreshExplorTime));
            // The second cut exceeds the second that was left, and the end is stored as 0, meaning
            // no wait.
            Assert.Equal(0, D.RefreshExplorTime);

            X.ConfirmReroll();
            Assert.Equal(3, D.TodayExplorItems.Count);
            Assert.Equal(RavoExplorManager.RefreshExplorFixedTime, RavoExplorManager.RerollWait());
            g.Away(-5 * 86400);
            // Five days back would put the end five days further off; the wait is held to its full
            // length instead.
            Assert.Equal(RavoExplorManager.RefreshExplorFixedTime, RavoExplorManager.RerollWait());
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Starting one of three offers leaves two, and these must survive a restart on the same day.
    /// On the next day three offers are there again, but the trip under way is not dropped with the
    /// old list.
    /// </summary>
    [Fact]
    public void OffersChangeOnlyAtTheFirstLaunchOfANewDayAndAFinishedTripIsKept()
    {
        var dir = NewDir();
        var t0 = GameBoot.Start;
        List<RavoExplorItemModel> today;
        using (var g = ExplorBoot(dir, t0))
        {
            X.ConfirmReroll();
            D.RefreshExplorTime = 0;
            X.StartExplor(D.TodayExplorItems[0]);
            today = D.TodayExplorItems;
            Assert.Equal(2, today.Count);
        }
        // Loading makes new objects, so the offers are compared by their durations.
        using (var g = ExplorBoot(dir, t0.AddHours(3)))
            Assert.Equal(today.Select(o => o.ExplorTime), D.TodayExplorItems.Select(o => o.ExplorTime));
        using (var g = ExplorBoot(dir, t0.AddDays(1)))
        {
            Assert.Equal(3, D.TodayExplorItems.Count);
            // The end time is kept until the trip is collected, even though it has passed.
            Assert.NotEqual(0, D.ExploringTime);
            Assert.True(X.IsExplorFinished);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The trip of 600 s ends during 5000 s in the background.
    /// </summary>
    [Fact]
    public void ResumingAfterTheEndPassedInTheBackgroundReports0AndFinishesASecondLater()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            var offer = new RavoExplorItemModel { ExplorTime = 600, Rewards = new() };
            D.TodayExplorItems = new List<RavoExplorItemModel> { offer };
            X.StartExplor(offer);
            var ticks = new List<long>();
            var finished = 0;
            // The countdown exists only once a trip has been started, so the handlers are added
            // after StartExplor.
            X.ExplorCountDown!.OnCountDown += ticks.Add;
            X.ExplorCountDown.OnCountDownFinish += () => finished++;
            g.Host.Pause();
            g.Away(5000);
            g.Host.Resume();
            Assert.Equal(0, ticks.Last());
            // Resuming reports 0 but does not yet raise the finish event; that comes with the next
            // tick, hence the run of 1.1 s.
            Assert.Equal(0, finished);
            g.Run(1.1);
            Assert.Equal(1, finished);
            Assert.True(X.IsExplorFinished);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Expeditions open with more than five worker floors or once the guide for entering them is
    /// complete. The save file is compared byte by byte to show that asking has no side effect.
    /// </summary>
    [Fact]
    public void TheAvailabilityCheckWritesNothingAndReadsMarket1WhereItIs()
    {
        var dir = NewDir();
        using (var g = ExplorBoot(dir, GameBoot.Start))
        {
            g.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.NotStart);
            // Saves first, so the bytes read below are of a file that holds the changed guide
            // state.
            g.C.Save();
            var path = EasyDataHelper.SavePath;
            var bytes = File.ReadAllBytes(path);
            var floors = g.M.WorkerDataModle.WorkerDataList;
            Assert.Equal(floors.Count > 5, X.CanShowExplorFunction());
            while (floors.Count <= 5) floors.Add(new RavoWorkerData());
            Assert.True(X.CanShowExplorFunction());
            Assert.Equal(bytes, File.ReadAllBytes(path));
            // Two floors are too few while the guide is still open.
            floors.RemoveRange(2, floors.Count - 2);
            Assert.False(X.CanShowExplorFunction());
            g.A.GuideOnceDataModel.SetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_ENTER_EXPLOR, GuideState.Complete);
            // The completed guide is enough by itself, although only two floors are left.
            Assert.True(X.CanShowExplorFunction());
            Assert.Equal(bytes, File.ReadAllBytes(path));
        }
        Directory.Delete(dir, true);
    }
}
