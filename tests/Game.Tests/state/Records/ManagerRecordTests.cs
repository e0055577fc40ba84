/*
 * Covers how manager records count skill time down, load their floor map and clear themselves on
 * prestige. One signed number, SkillEffectTime, holds the whole state: above zero it is skill time
 * left, below zero cooldown left, and zero means ready. The first test works on a bare
 * RavoManagerData, while the others go through RavoManagerDataModel, which needs a GameWorld for
 * its save file.
 */
using RavoConstKey;
using RavoGameData;
using RavoModel;

namespace Game.Tests.State.Records;

public sealed class ManagerRecordTests
{
    /// <summary>
    /// Time beyond the skill eats into the cooldown: with 30 left and 100 away, 70 of the 300 are
    /// used, leaving -230. The result never passes zero from below, so -20 after 25 gives 0. A
    /// negative time away changes nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 300, 10, 20, true)] // active, part of it spent away
    [InlineData(30, 300, 30, 0, true)] // away exactly the rest of the skill: its routine starts the cooldown at the next step
    [InlineData(30, 300, 100, -230, true)] // skill ran out and 70 s of cooldown passed; the routine hands over next step
    [InlineData(30, 300, 330, 0, false)] // skill and cooldown both over: ready
    [InlineData(-20, 300, 15, -5, false)]
    [InlineData(-20, 300, 25, 0, false)]
    [InlineData(-20, 300, 20, 0, false)]
    [InlineData(15, 300, 0, 15, true)]
    [InlineData(15, 300, -9, 15, true)]
    [InlineData(0, 300, 50, 0, false)]
    public void AwayTimeAdvancesTheSkillCountdown(int countdown, int cooldown, int away, int expected, bool on)
    {
        var m = new RavoManagerData { SkillCooldown = cooldown, SkillEffectTime = countdown, isSkillOn = countdown > 0 };
        m.ChangeEffectTime(away);
        Assert.Equal((expected, on), (m.SkillEffectTime, m.isSkillOn));
    }

    [Fact]
    public void EveryManagerOfTheMarketIsAdvancedOnce()
    {
        using var w = new GameWorld();
        var r = new RavoManagerDataModel(1);
        var all = new List<RavoManagerData>();
        RavoManagerData Make(int t)
        {
            var m = new RavoManagerData { SkillEffectTime = t, SkillCooldown = 500 };
            all.Add(m);
            return m;
        }

        r.HiredCustomerManagerData.Add(Make(200));
        r.HiredElevatorManagerData.Add(Make(-300));
        r.HiredWorkerManagerData.Add(Make(150));
        r.AssignCustomerManagerData = Make(120);
        r.AssignElevatorManagerData = Make(0);
        r.AssignWorkerManagerDataList[3] = Make(-150);

        r.ChangeAllManagerSkillEffectTime(100);

        // Exact values catch a manager that is skipped as well as one advanced twice: 200 must
        // become 100, not 200 or 0.
        Assert.Equal(new[] { 100, -200, 50, 20, 0, -50 }, all.Select(m => m.SkillEffectTime));
        // Of the worker slots only floor 3 is filled; the empty ones do not count.
        Assert.Equal(6, r.AllManagers().Count());
    }

    [Fact]
    public void StoredFloorMapIsUsedAsStored()
    {
        using var w = new GameWorld();
        // Ten floors instead of the default 30 show that a stored map is not filled up.
        var map = Enumerable.Range(0, 10).ToDictionary(i => i, _ => (RavoManagerData?)null);
        w.File.Save(RavoMainData.MarketKey(1, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGER), map);
        Assert.Equal(Enumerable.Range(0, 10), new RavoManagerDataModel(1).AssignWorkerManagerDataList.Keys);
    }

    [Fact]
    public void PrestigeLeavesNoManagerAndResetsTheHireCounts()
    {
        using var w = new GameWorld();
        var r = new RavoManagerDataModel(2)
        {
            AssignCustomerManagerData = new RavoManagerData { Id = 5 },
            HiredWorkerManagerNum = 4,
            HiredCustomerManagerNum = 1,
        };
        r.AssignWorkerManagerDataList[0] = new RavoManagerData { Id = 6 };
        r.AssignWorkerManagerDataList[1] = new RavoManagerData { Id = 7 };
        r.Save();
        r.Prestige();
        Assert.Empty(r.AllManagers());
        Assert.Equal((0, 0, 0), (r.HiredWorkerManagerNum, r.HiredCustomerManagerNum, r.HiredElevatorManagerNum));
        // The emptied map still has its 30 floor slots.
        Assert.Equal(30, r.AssignWorkerManagerDataList.Count);
    }
}
