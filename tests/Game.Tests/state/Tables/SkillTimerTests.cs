/*
 * Tests the countdown that runs a manager's skill, all of it held in SkillEffectTime: positive
 * seconds are active time left, negative ones cooldown left, and zero means ready.
 * StartSkillEffect sets the active time and runs a routine on a host behaviour, which the tests
 * advance with _w.Run. ChangeEffectTime takes off time spent away, and InitSkillEffect then lets
 * the routine carry on from the result. The world must exist before a skill starts, since the
 * routine's host belongs to it.
 */
using Engine;
using RavoController;
using RavoGameData;

namespace Game.Tests.State.Tables;

public sealed class SkillTimerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the research test replaces the world; Dispose then releases whichever
    /// one is current.
    /// </summary>
    private StateWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static RavoManagerData Manager(int active = 30, int cooldown = 60) =>
        new() { MType = ManagerType.Worker, SkillActiveTime = active, SkillCooldown = cooldown, SkillEffectId = 8, SkillValueX = 2 };

    /// <summary>
    /// Read afresh on each use, so a test that has replaced the world gets the current controller.
    /// </summary>
    private static Behaviour Host => RavoGameDataController.Instance;

    [Fact]
    public void ActivePhaseThenFullCooldownThenReady()
    {
        var used = 0;
        _w.C.OnManagerSkillUsed += () => used++;
        var m = Manager();
        var changes = 0;
        m.OnSkillEffectChange += () => changes++;
        m.StartSkillEffect(Host);
        Assert.Equal(30, m.SkillEffectTime);
        Assert.True(m.isSkillOn);
        Assert.Equal(1, used);
        _w.Run(30);
        // The end of the active phase leads straight into the full cooldown, with no stop at zero
        // in between.
        Assert.Equal(-60, m.SkillEffectTime);
        Assert.False(m.isSkillOn);
        _w.Run(60);
        Assert.Equal(0, m.SkillEffectTime);
        Assert.False(m.IsSkillRoutineRunning);
        // The three changes are skill on, cooldown begun and ready again. The skill counts as used
        // only at its start.
        Assert.Equal(3, changes);
        Assert.Equal(1, used);
    }

    [Fact]
    public void SkillTimersStandStillAtTimeScaleZero()
    {
        var m = Manager();
        m.StartSkillEffect(Host);
        Time.TimeScale = 0;
        _w.Run(20);
        // Twenty seconds pass with the scale at zero and nothing is taken off; the same holds
        // below during the cooldown.
        Assert.Equal(30, m.SkillEffectTime);
        Time.TimeScale = 1;
        _w.Run(5);
        Assert.Equal(25, m.SkillEffectTime);
        _w.Run(25);
        Assert.Equal(-60, m.SkillEffectTime);
        Time.TimeScale = 0;
        _w.Run(30);
        Assert.Equal(-60, m.SkillEffectTime);
        Time.TimeScale = 1;
        _w.Run(10);
        Assert.Equal(-50, m.SkillEffectTime);
    }

    [Fact]
    public void ResearchStretchesTheActiveTimeRoundingHalfToEven()
    {
        _w.Dispose();
        // The extra skill must be in the tables when the world is built, so the first world is
        // disposed and a new one made. Level 1 of the skill stretches the time by 1.5 for workers.
        _w = new StateWorld(StateTables.Default().WithSkill(9, SkillType.ManagerEffectTime, (1f, 0), (1.5f, (int)ManagerType.Worker)));
        RavoBuffDataController.Instance.ChangeSkillLevel(9, 1);
        var m = Manager(active: 45);
        m.StartSkillEffect(Host);
        // 45 * 1.5 = 67.5, which rounds to its even neighbour 68. The elevator manager below does
        // not match the skill's type and keeps 45.
        Assert.Equal(68, m.SkillEffectTime);
        var elevator = Manager(active: 45);
        elevator.MType = ManagerType.Elevator;
        elevator.StartSkillEffect(Host);
        Assert.Equal(45, elevator.SkillEffectTime);
    }

    [Theory]
    // countdown before, seconds away -> countdown after, skill on once its routine has taken over
    [InlineData(20, 5, 15, true)]
    [InlineData(20, 20, 0, false)]
    [InlineData(20, 50, -30, false)]
    [InlineData(20, 79, -1, false)]
    [InlineData(20, 80, 0, false)]
    [InlineData(20, 500, 0, false)]
    [InlineData(-20, 15, -5, false)]
    [InlineData(-20, 20, 0, false)]
    [InlineData(-20, 25, 0, false)]
    [InlineData(0, 100, 0, false)]
    [InlineData(20, 0, 20, true)]
    [InlineData(20, -5, 20, true)]
    public void TimeAwayIsTakenOffTheCountdown(int before, int away, int after, bool on)
    {
        var m = Manager();
        m.SkillEffectTime = before;
        m.isSkillOn = before > 0;
        // Time beyond the active phase runs into the 60 s cooldown: 20 active and 50 away leave 30
        // of it, so -30, and 80 away uses up both. Zero or negative time away changes nothing.
        m.ChangeEffectTime(away);
        Assert.Equal(after, m.SkillEffectTime);
        // A skill that ran out while away is off once its routine hands over.
        m.InitSkillEffect(Host);
        Assert.Equal(on, m.isSkillOn);
        // Away for exactly the active time reads 0 although the cooldown is still owed, and the
        // routine starts it in full on taking over.
        if (before > 0 && after == 0 && away == before) Assert.Equal(-60, m.SkillEffectTime);
    }

    [Fact]
    public void AwayForExactlyTheRemainingActiveTimeStartsAFullCooldownAtTheNextStep()
    {
        var m = Manager();
        m.StartSkillEffect(Host);
        // Here the routine is already running when the time is taken off, so the cooldown waits
        // for its next step.
        m.ChangeEffectTime(30);
        Assert.Equal(0, m.SkillEffectTime);
        _w.Run(1);
        Assert.Equal(-60, m.SkillEffectTime);
    }

    [Fact]
    public void StartingARunningSkillOnlyRepeatsTheCountdown()
    {
        var m = Manager();
        var seen = new List<int>();
        m.StartSkillEffect(Host);
        // Subscribing after the first start means that only the second one is heard. It reports
        // the current 30 without starting a second routine.
        m.OnSkillCoroutineAction += seen.Add;
        m.StartSkillEffect(Host);
        Assert.Equal(new[] { 30 }, seen);
        Assert.Equal(30, m.SkillEffectTime);
    }

    [Fact]
    public void TakingAnActiveManagerOffItsFloorStartsItsFullCooldown()
    {
        _w.UnlockFloor();
        var m = _w.HireAndAssign(ManagerType.Worker);
        m.StartSkillEffect(Host);
        _w.Run(5);
        _w.C.ChangeWorkerManager(false, m, 1);
        // The 25 active seconds left are given up, not kept for later, and the manager returns to
        // the hired list.
        Assert.Equal(-60, m.SkillEffectTime);
        Assert.False(m.isSkillOn);
        Assert.Contains(m, _w.M.ManagerDataModel.HiredWorkerManagerData);
    }

    [Fact]
    public void ASoldManagerStopsWhereItIs()
    {
        var m = Manager();
        m.StartSkillEffect(Host);
        _w.Run(3);
        m.StopAllCoroutine();
        _w.Run(3);
        // Stopping freezes the countdown at 30 - 3 = 27 and switches the skill off, without
        // starting a cooldown.
        Assert.Equal(27, m.SkillEffectTime);
        Assert.False(m.isSkillOn);
    }
}
