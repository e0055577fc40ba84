/*
 * Checks the factors and boost lengths that the buff controller derives from skills, subscription,
 * ad boosts and merged items. Each test starts from a StateWorld with default tables; tests that
 * need a skill replace it with a world whose tables contain that skill, then raise its level
 * through ChangeSkillLevel. The expected values are the base lengths or a factor of one,
 * multiplied by the bonus under test.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Buff;

public sealed class BuffTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests dispose this world and put in another with their own
    /// tables. Dispose then releases whichever is current.
    /// </summary>
    private StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up on each use, so it is not tied to the world that a test has replaced.
    /// </summary>
    private static RavoBuffDataController B => RavoBuffDataController.Instance;

    [Fact]
    public void WithoutResearchEveryFactorIsOneAndBoostsHaveTheirBaseLengths()
    {
        foreach (var t in Enum.GetValues<SkillType>()) Assert.Equal(1f, B.GetSkillFactor(t, 1));
        Assert.Equal(2f, B.GetADShowFactor());
        // 14400 seconds are four hours for one video, and the maximum of 115200 is eight times
        // that.
        Assert.Equal(14400, B.GetADBoostOnceTime());
        Assert.Equal(115200, B.GetADBoostMaxTime());
        Assert.Equal(1f, B.GetAllIdleCashFactor());
    }

    [Fact]
    public void SubscriptionLengthensBoostVideosAndRaisesIdleIncome()
    {
        _w.A.SubscribeModel.IsSubscription = true;
        // 14400 * 1.5 = 21600.
        Assert.Equal(21600, B.GetADBoostOnceTime());
        Assert.Equal(1.5f, B.GetSubscribeIdleCashFactor());
        Assert.Equal(1.5f, B.GetSubscribeIncomeFactor());
        Assert.Equal(1.5f, B.GetAllIdleCashFactor());
    }

    [Theory]
    // boost-length factor, maximum factor -> once, max (half to even)
    [InlineData(1.25f, 1f, 18000, 115200)]
    [InlineData(1f, 1.5f, 14400, 172800)]
    [InlineData(0.0001f, 0.0000434f, 1, 5)]
    public void BoostLengthsRoundToTheNearestSecond(float once, float max, int expectedOnce, int expectedMax)
    {
        _w.Dispose();
        // The pairs belong to levels 0 and 1 and start with the factor, so level 0 keeps a factor
        // of one and level 1 brings the tested value.
        _w = new StateWorld(StateTables.Default().WithSkill(1, SkillType.AdBoostLastTime, (1f, 0), (once, 0)).WithSkill(2, SkillType.MaxAdBoostTime, (1f, 0), (max, 0)));
        B.ChangeSkillLevel(1, 1);
        B.ChangeSkillLevel(2, 1);
        // 0.0001 * 14400 = 1.44 gives 1, and 0.0000434 * 115200 = 4.99968 gives 5, where cutting
        // off the fraction would give 4.
        Assert.Equal((int)MathF.Round(once * 14400f, MidpointRounding.ToEven), B.GetADBoostOnceTime());
        Assert.Equal(expectedOnce, B.GetADBoostOnceTime());
        Assert.Equal(expectedMax, B.GetADBoostMaxTime());
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(5, 1.5f)]
    [InlineData(6, 1f)]
    [InlineData(10, 1f)]
    public void OneLandIncomeCountsOnlyItsContinent(int market, float expected)
    {
        _w.Dispose();
        _w = new StateWorld(StateTables.Default().WithSkill(3, SkillType.OneLandIncome, (1f, 0), (1.5f, 0)));
        // The skill covers markets 1 to 5; from market 6 on the factor must fall back to one.
        B.ChangeSkillLevel(3, 1);
        Assert.Equal(expected, B.GetSkillIncomeFactor(market));
    }

    [Fact]
    public void AdFactorIsPerMarket()
    {
        _w.C.AddNewAreaMarket(6);
        // Only market 6 gets boost time, so market 1 must keep a factor of one.
        _w.A.BaseDataList[6].BoostTime = 50;
        Assert.Equal(1f, B.GetADFactor(1));
        Assert.Equal(2f, B.GetADFactor(6));
    }

    [Fact]
    public void SettingASkillToItsLevelRaisesNothingAndAnIncomeSkillRefreshesTheIncome()
    {
        _w.Dispose();
        _w = new StateWorld(StateTables.Default().WithSkill(4, SkillType.AllMarketIncome, (1f, 0), (2f, 0)));
        var log = new List<string>();
        B.OnSkillChanged += (id, type, level) => log.Add("skill " + id + " " + type + " " + level);
        _w.C.OnIdleCashChanged += () => log.Add("idle");
        // The skill is at level 0 already, so no event may be raised.
        B.ChangeSkillLevel(4, 0);
        Assert.Empty(log);
        B.ChangeSkillLevel(4, 1);
        // The order matters: listeners hear of the skill first and of the new income second.
        Assert.Equal(new[] { "skill 4 AllMarketIncome 1", "idle" }, log);
        // The table ends at level 1, so level 2 adds no event.
        B.ChangeSkillLevel(4, 2);
        Assert.Equal(2, log.Count);
        B.ResetSkillBuffData();
        Assert.Equal(1f, B.GetSkillFactor(SkillType.AllMarketIncome));
    }

    [Fact]
    public void MergeFactorOfAFloorWithoutItemIsOne()
    {
        Assert.Equal(1, B.GetMergeFactor(0));
        // A null entry stands for a floor without an item. Together with index 0 on the empty list
        // and index 5 past its end, it must give one instead of failing.
        _w.M.WorkerDataModle.MergeDataList.Add(null);
        _w.M.WorkerDataModle.MergeDataList.Add(new RavoMergeData { ProfitCoefficient = 3 });
        Assert.Equal(1, B.GetMergeFactor(0));
        Assert.Equal(3, B.GetMergeFactor(1));
        Assert.Equal(1, B.GetMergeFactor(5));
    }

    [Fact]
    public void WatchedBoostVideosAreCountedPerMarket()
    {
        var r = B.GetBuffCommonData()!;
        Assert.Equal(0, r.GetCurMaketAdsTimes());
        // The entry for key 0 is already there although no video has been watched.
        Assert.True(r.WatchBoostAdsTimes.ContainsKey(0));
        r.AddCurMaketAdsTimes(2);
        Assert.Equal(2, r.GetCurMaketAdsTimes());
        r.ResetCurMaketAdsTimes();
        Assert.Equal(0, r.GetCurMaketAdsTimes());
    }
}
