/*
 * Checks how time away turns into money and ages boosts, props and skills. The constructor builds
 * a market that earns on its own; the tests then move the clock with Restart, Kill, Away and Run
 * and read what RavoOfflineTimeController credited. Each market keeps its own start stamp, and its
 * credit waits in HasIdleCash, apart from the player's cash. A stamp has to stay usable when the
 * clock is set ahead or back, so several tests add a second start that must count normally again.
 */
using GameUtil;
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Economy;

public sealed class OfflineTests : IDisposable
{
    private readonly StateWorld _w = new();

    public OfflineTests()
    {
        // With floor, elevator and checkout all managed the market has an idle income. At an
        // income of 0 the sums below would be 0 whatever time was counted.
        _w.UnlockFloor();
        _w.HireAndAssign(ManagerType.Worker);
        _w.HireAndAssign(ManagerType.Elevator);
        _w.HireAndAssign(ManagerType.Customer);
    }

    public void Dispose() => _w.Dispose();

    private double Idle => _w.A.GetCurrentBaseData().IdleCash;

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    [InlineData(3600, 3600)]
    [InlineData(-3600, 0)]
    public void TimeAwayIsCreditedFromTenSecondsAndAClockSetBackCreditsNothing(int away, int credited)
    {
        var idle = Idle;
        var cash = _w.A.GetCurrentCash();
        // A running boost does not raise the parked sum: 3600 s away credit 3600 x idle, while the
        // boost drops from 5000 to 1400. An absence of 9 s is under the limit and takes nothing
        // off the boost either.
        _w.A.GetCurrentBaseData().BoostTime = 5000;
        _w.Restart(away);
        var b = _w.A.GetCurrentBaseData();
        Assert.Equal(credited * idle, b.HasIdleCash, 9);
        Assert.Equal(credited, b.OfflineTime);
        Assert.Equal(cash, _w.A.GetCurrentCash());
        Assert.Equal(5000 - credited, b.BoostTime);
        Assert.Equal(credited, RavoOfflineTimeController.Instance.OfflineTime);
    }

    [Theory]
    [InlineData("autosave")]
    [InlineData("diamonds")]
    public void AKillAfterASavePointCreditsOnlyTheTimeSinceThatSave(string savePoint)
    {
        // This first absence leaves 3600 s on the total, so the end must read 3600 + 3600 = 7200.
        // Time played before the save point must stay out: with the 20 s of the diamonds case it
        // would be 7220.
        _w.Restart(3600);
        var idle = Idle;
        Assert.Equal(3600, _w.A.GetCurrentBaseData().OfflineTime);
        if (savePoint == "autosave") _w.Run(RavoGameDataController.AutoSaveSeconds);
        else
        {
            _w.Run(20);
            _w.C.ChangeSuperCash(true, 5);
        }

        _w.Kill(3600);
        var b = _w.A.GetCurrentBaseData();
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, 3600, 3601);
        Assert.InRange(b.OfflineTime, 7200, 7201);
        Assert.InRange(b.HasIdleCash, 7200 * idle - 1e-6, 7201 * idle + 1e-6);
    }

    [Fact]
    public void AStartWithTheClockDaysAheadCreditsThemAndOnceTheClockIsRightAgainTimeAwayCountsAgain()
    {
        var day = TimeUtils.DayInSeconds;
        _w.Restart(3 * day);
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, 3 * day, 3 * day + 3);
        // Counted from the start of the test, the quit after this run stamps three days and 10 s,
        // while the next start stands at 70 s. The difference is negative and counts as 0.
        _w.Run(10);
        // The clock is right again a minute later: the stamp that session left lies in the future and credits nothing.
        _w.Restart(-3 * day + 60);
        Assert.Equal(0, RavoOfflineTimeController.Instance.CurentIndexOfflineTime);
        Assert.Equal(0, RavoOfflineTimeController.Instance.OfflineTime);
        _w.Run(10);
        // That session's quit stamped the wall clock: the next time away is credited as it passed.
        _w.Restart(600);
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, 600, 603);
        Assert.InRange(RavoOfflineTimeController.Instance.OfflineTime, 600, 603);
    }

    [Fact]
    public void AMarketLeftWhileTheClockWasAheadEarnsAgainOnceTheClockIsRight()
    {
        _w.C.AddNewAreaMarket(6);
        var away = _w.A.BaseDataList[6];
        away.IdleCash = 3;
        away.OfflineStartTime = _w.Now + 3 * TimeUtils.DayInSeconds;
        _w.Restart(60);
        // The start that credits nothing must also bring the stamp back to its own clock. Left
        // three days ahead, it would give 0 again 600 s later instead of 3 x 600 = 1800.
        Assert.Equal(0, _w.A.BaseDataList[6].HasIdleCash);
        _w.Restart(600);
        Assert.InRange(_w.A.BaseDataList[6].HasIdleCash, 3 * 600, 3 * 603);
    }

    [Fact]
    public void AClockSetBackDuringASessionStampsByTheRealTimePlayed()
    {
        _w.Run(10);
        // The clock jumps back a day within the running session. A stamp read from that clock
        // would lie a day too early, and the return would credit a day and 100 s instead of 100 s.
        _w.Away(-TimeUtils.DayInSeconds);
        _w.Run(20);
        // Back on the right clock 100 s after the quit: the quit stamped where the session really ended.
        _w.Restart(TimeUtils.DayInSeconds + 100);
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, 100, 103);
    }

    [Fact]
    public void AClockSetBackBetweenSessionsAndThenRestoredCreditsTheTimeTheClockWasBehind()
    {
        _w.Restart(-TimeUtils.DayInSeconds);
        Assert.Equal(0, _w.A.GetCurrentBaseData().OfflineTime);
        _w.Run(10);
        // The session set back stamped its own clock, so the start with the clock restored counts from there.
        _w.Restart(TimeUtils.DayInSeconds + 20);
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, TimeUtils.DayInSeconds + 20, TimeUtils.DayInSeconds + 23);
    }

    [Fact]
    public void AStampBeyondAnyDateIsSetToNowOnceAndTheNextTimeAwayCounts()
    {
        _w.C.AddNewAreaMarket(6);
        _w.A.OfflineStartTime = long.MaxValue;
        _w.A.GetCurrentBaseData().OfflineStartTime = long.MaxValue;
        _w.A.BaseDataList[6].OfflineStartTime = long.MaxValue;
        Assert.True(_w.C.Save());

        // Killed rather than restarted, so the load meets the long.MaxValue stamps just saved. All
        // three are replaced by the current time, but the log gets a single entry for them.
        _w.Kill(60);
        Assert.InRange(_w.A.OfflineStartTime, _w.Now - 3, _w.Now);
        Assert.All(_w.A.BaseDataList.Values, b => Assert.InRange(b.OfflineStartTime, _w.Now - 3, _w.Now));
        Assert.Equal(0, RavoOfflineTimeController.Instance.OfflineTime);
        Assert.Equal(1, _w.Logs.Count("beyond any date"));
        _w.Restart(600);
        Assert.InRange(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, 600, 603);
    }

    [Fact]
    public void HugeSavedValuesSaturateInsteadOfWrappingOrBeingCreditedAsNothing()
    {
        // Adding 3600 to this total would pass long.MaxValue and wrap to a negative number, so it
        // must stop at the maximum. In market 6, 3600 x double.MaxValue / 1000 would be infinity
        // and is held at double.MaxValue, also while the session runs on.
        _w.A.GetCurrentBaseData().OfflineTime = long.MaxValue - 100;
        _w.C.AddNewAreaMarket(6);
        var rich = _w.A.BaseDataList[6];
        rich.IdleCash = double.MaxValue / 1000;
        rich.OfflineStartTime = _w.Now;
        _w.Restart(3600);
        Assert.Equal(long.MaxValue, _w.A.GetCurrentBaseData().OfflineTime);
        Assert.Equal(double.MaxValue, _w.A.BaseDataList[6].HasIdleCash);
        Assert.Equal(double.MaxValue, RavoOfflineTimeController.Instance.CalculateBaseIncome(6, long.MaxValue));
        _w.Run(3);
        Assert.Equal(double.MaxValue, _w.A.BaseDataList[6].HasIdleCash);
    }

    [Fact]
    public void APropAddsItsExtraOnlyForTheSecondsItStillHad()
    {
        _w.A.UserPropModel.UsingProps[TypeOfProp.X4Prop] = 100;
        // Only the extra is returned, without the plain income: a fourfold prop adds 3 x Idle, for
        // the 100 s it had left of the 3600.
        var extra = RavoOfflineTimeController.Instance.CalculateToolsIncome(1, 3600);
        Assert.Equal(Idle * 3 * 100, extra, 9);
    }

    [Fact]
    public void TheAdBoostMultipliesThePropsExtraForTheSecondsItStillHad()
    {
        _w.A.UserPropModel.UsingProps[TypeOfProp.X2Prop] = 300;
        _w.A.GetCurrentBaseData().BoostTime = 60;
        // The boost doubles the prop's extra for the first 60 s and the other 240 s count once:
        // 120 + 240 = 360 x Idle. The 3300 s after the prop ran out add nothing.
        var extra = RavoOfflineTimeController.Instance.CalculateToolsIncome(1, 3600);
        Assert.Equal(Idle * 1 * 2 * 60 + Idle * 1 * 240, extra, 9);
    }

    [Fact]
    public void ResumeCreditsEveryMarketOnceAndAgesPropsSkillsAndBoosts()
    {
        _w.C.AddNewAreaMarket(6);
        var bg = _w.A.BaseDataList[6];
        bg.IdleCash = 3;
        bg.OfflineStartTime = _w.Now;
        bg.StartRunIdleCash(RavoGameDataController.Instance);
        _w.A.UserPropModel.UsingProps[TypeOfProp.X2Prop] = 1000;
        RavoPropsSystemController.Instance.Init();
        _w.A.GetCurrentBaseData().BoostTime = 100;
        var skill = _w.M.ManagerDataModel.AssignWorkerManagerDataList[0]!;
        skill.StartSkillEffect(RavoGameDataController.Instance);
        var idle = Idle;

        _w.Host.Pause();
        // Offline stamps the time before the clock moves, so the 600 s lie between that stamp and
        // ProcessResume. The boost of 100 s must then end at 0, not at -500.
        _w.C.Offline();
        _w.Away(600);
        _w.Host.Resume();
        RavoOfflineTimeController.Instance.ProcessResume();
        var cur = _w.A.GetCurrentBaseData();
        Assert.Equal(600 * idle, cur.HasIdleCash, 9);
        Assert.Equal(600 * 3, bg.HasIdleCash, 9);
        Assert.Equal(0, cur.BoostTime);
        // 30 s active and 60 s cooldown both passed while away.
        Assert.Equal(0, skill.SkillEffectTime);
        Assert.False(skill.isSkillOn);

        // The same span is never counted twice, however often the resume is reported.
        RavoOfflineTimeController.Instance.ProcessResume();
        Assert.Equal(600 * idle, cur.HasIdleCash, 9);
        Assert.Equal(600 * 3, bg.HasIdleCash, 9);

        // The prop's countdown reported 1000 at the start; its next report, a second later, is past the time away.
        _w.Run(1);
        Assert.Equal(1000 - 1 - 600, _w.A.UserPropModel.UsingProps[TypeOfProp.X2Prop]);
    }

    [Fact]
    public void ABackgroundMarketEarnsWhileRunningAndAfterClosingButNotTwice()
    {
        _w.C.Save();
        // From here market 1 is in the background. It earns 100 s within the session and 100 s
        // closed, 200 in all, and the later restart after no time must add nothing.
        _w.C.ChangeMarketIndex(2);
        RavoGameDataController.Instance.ReinitUserData();
        var idle = _w.A.BaseDataList[1].IdleCash;
        _w.Run(100);
        _w.Restart(100);
        var b = _w.A.BaseDataList[1];
        Assert.Equal(200 * idle, b.HasIdleCash, 6);
        _w.Restart(0);
        Assert.Equal(200 * idle, _w.A.BaseDataList[1].HasIdleCash, 6);
    }

    [Fact]
    public void PopupComesOnlyWhenDueAndNeverDuringAForcedStep()
    {
        var closed = 0;
        var offline = RavoOfflineTimeController.Instance;
        // The callback lets the queue behind the popup go on. With nothing due it is called at
        // once and no view opens.
        offline.ShowOfflineReward(() => closed++);
        Assert.Equal(1, closed);
        Assert.Null(RavoOfflineRewardView.Current);

        // During a forced step the popup waits for the next launch, and the queue behind it goes on.
        _w.Restart(100);
        RavoGuideEventController.Instance.IsGuiding = true;
        offline = RavoOfflineTimeController.Instance;
        var cash = _w.A.GetCurrentCash();
        offline.ShowOfflineReward(() => closed++);
        Assert.Equal(2, closed);
        Assert.Null(RavoOfflineRewardView.Current);
        Assert.Equal(cash, _w.A.GetCurrentCash());
        Assert.True(_w.A.GetCurrentBaseData().HasIdleCash > 0);

        // Once due and out of the forced step it opens (the view templates are registered for the whole test run, so
        // register them here rather than depend on which tests ran first); nothing is paid and the queue waits until
        // the player collects.
        RavoView.StoreTemplates.Register();
        RavoGuideEventController.Instance.IsGuiding = false;
        // Read before the popup opens, so the last check can show that opening it takes nothing
        // from the sum.
        var amount = offline.BaseIncome + offline.ToolsIncome;
        Assert.True(amount > 0);
        offline.ShowOfflineReward(() => closed++);
        Assert.NotNull(RavoOfflineRewardView.Current);
        Assert.Equal(2, closed);
        Assert.Equal(cash, _w.A.GetCurrentCash());
        Assert.Equal(amount, offline.BaseIncome + offline.ToolsIncome);
    }
}
