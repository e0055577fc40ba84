using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;

namespace Game.Tests.Fixtures;

/// <summary>A game world on small tables built in code, with the player state loaded through the real start-up chain.</summary>
internal sealed class StateWorld : GameWorld
{
    // Quarter-second frames add up exactly, so one-second waits end on whole seconds.
    public const float QuarterSecond = 0.25f;

    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public StateTables Tables { get; }

    public StateWorld(StateTables? tables = null, DateTime? now = null, Action? beforeLoad = null)
        : base(now ?? Start, (tables ??= StateTables.Default()).Text, QuarterSecond)
    {
        Tables = tables;
        RavoDice.Instance.Managers = new Random(7);
        beforeLoad?.Invoke();
        Boot();
    }

    private void Boot()
    {
        var ready = false;
        Data.Init(() => ready = true);
        for (var i = 0; i < 40 && !ready; i++) Step();
        Assert.True(ready, "start-up chain did not call back");
    }

    /// <summary>Quits (stamp and save), stays away, then starts a new run of the game on the same save file.</summary>
    public void Restart(double awaySeconds)
    {
        C.Offline();
        RavoBuffDataController.Instance.Save();
        NewRun(Host.WallClock.UtcNow.AddSeconds(awaySeconds));
        Boot();
    }

    /// <summary>The game dies without a quit (killed, crashed); a new run starts later on what storage holds.</summary>
    public void Kill(double awaySeconds)
    {
        NewRun(Host.WallClock.UtcNow.AddSeconds(awaySeconds));
        Boot();
    }

    /// <summary>Unlocks the next floor the way the floor lock panel does: pay, append the level-1 row, announce.</summary>
    public void UnlockFloor()
    {
        var n = M.WorkerDataModle.WorkerDataList.Count;
        var row = T.WorkerDataList[n][0];
        C.ChangeCash(false, row.UpgradeCost, -1);
        M.WorkerDataModle.WorkerDataList.Add(row);
        C.WorkerUnlocked(n + 1);
    }

    /// <summary>Hires a manager of a station and puts it on the station (floor 1-based for workers).</summary>
    public RavoManagerData HireAndAssign(ManagerType type, int floor = 1)
    {
        var pos = C.HireManager(type, true);
        var mm = M.ManagerDataModel;
        var list = type switch
        {
            ManagerType.Worker => mm.HiredWorkerManagerData,
            ManagerType.Elevator => mm.HiredElevatorManagerData,
            _ => mm.HiredCustomerManagerData,
        };
        var manager = list[pos];
        switch (type)
        {
            case ManagerType.Worker: C.ChangeWorkerManager(true, manager, floor); break;
            case ManagerType.Elevator: C.ChangeElevatorManager(true, manager); break;
            default: C.ChangeCustomerManager(true, manager); break;
        }

        return manager;
    }
}
