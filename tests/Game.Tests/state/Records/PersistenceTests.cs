/*
 * Plays through restarts to check that research levels, boost videos, running skills, boosts and
 * idle cash come back from the save. Restart takes the seconds spent away, and running countdowns
 * lose that time. Records must be fetched again afterwards, since the assertions are about the
 * reloaded state.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Records;

public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no world is shared. Skill 3 has
    /// factors 1, 1.5 and 2.25 for levels 0, 1 and 2.
    /// </summary>
    private readonly StateWorld _w = new(StateTables.Default().WithSkill(3, SkillType.OneMarketIncome, (1f, 1), (1.5f, 1), (2.25f, 1)));

    public void Dispose() => _w.Dispose();

    [Fact]
    public void ResearchLevelsAndBoostVideosSurviveARestart()
    {
        RavoBuffDataController.Instance.ChangeSkillLevel(3, 2);
        RavoBuffDataController.Instance.GetBuffCommonData()!.AddCurMaketAdsTimes(4);
        _w.Restart(0);
        var buff = RavoBuffDataController.Instance;
        Assert.Equal(2.25f, buff.GetSkillFactor(SkillType.OneMarketIncome, 1));
        Assert.Equal(1f, buff.GetSkillFactor(SkillType.OneMarketIncome, 2));
        Assert.Equal(2, buff.GetBuffCommonData()!.GetSkillLevel(3));
        Assert.Equal(4, buff.GetBuffCommonData()!.GetCurMaketAdsTimes());
        Assert.True(buff.GetBuffCommonData()!.FirstGetWatchBoostAdsReward);
    }

    [Fact]
    public void AnActiveSkillResumesAfterARestartWithTheTimeAwayTakenOff()
    {
        _w.UnlockFloor();
        var m = _w.HireAndAssign(ManagerType.Worker);
        m.StartSkillEffect(RavoGameDataController.Instance);
        _w.Run(5);
        _w.Restart(15);
        var back = _w.M.ManagerDataModel.AssignWorkerManagerDataList[0]!;
        Assert.Equal(m.Id, back.Id);
        // Five seconds played and 15 away leave 10 of the 30 the skill started with.
        Assert.Equal(10, back.SkillEffectTime);
        Assert.True(back.isSkillOn);
        Assert.True(back.IsSkillRoutineRunning);
        _w.Run(10);
        // When the last 10 seconds are used up, the countdown flips to the full cooldown of 60.
        Assert.Equal(-60, back.SkillEffectTime);
    }

    [Fact]
    public void ABoostAndTheBackgroundPilesSurviveARestart()
    {
        _w.C.AddNewAreaMarket(6);
        var b6 = _w.A.BaseDataList[6];
        b6.HasIdleCash = 12.5;
        b6.HasBoostIdleCash = 2.5;
        _w.C.AddADBoostTime(1000, 5000);
        _w.Restart(100);
        var cur = _w.A.GetCurrentBaseData();
        Assert.Equal(900, cur.BoostTime);
        Assert.True(cur.IsBoostRunning);
        // The two piles add up, 12.5 + 2.5, and the 100 seconds away leave them unchanged.
        Assert.Equal(15, _w.A.BaseDataList[6].StoreIdleCash);
    }
}
