using Engine;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;

namespace Game.Tests.State2;

/// <summary>A headless game with its tables and user data loaded through the real start-up chain.</summary>
internal sealed class StateWorld : IDisposable
{
    // Quarter-second frames add up exactly, so one-second waits end on whole seconds.
    public const float Dt = 0.25f;

    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder;

    public HeadlessHost Host { get; private set; }
    public StateTables Tables { get; }

    public StateWorld(StateTables? tables = null, DateTime? now = null, Action? beforeLoad = null)
    {
        SingletonRegistry.ResetAll();
        _folder = Path.Combine(Path.GetTempPath(), "ravo-state2-tests", Guid.NewGuid().ToString("N"));
        EasyDataHelper.SavePath = Path.Combine(_folder, "save.dat");
        RavoUserDataController.Dice = new Random(7);
        Tables = tables ?? StateTables.Default();
        RavoTableStore.TextLoader = Tables.Text;
        Host = new HeadlessHost(now ?? Start);
        beforeLoad?.Invoke();
        Boot();
    }

    private void Boot()
    {
        // As at the game's start-up, the tutorial exists before anything reports to it.
        _ = RavoGuideEventController.Instance;
        var ready = false;
        RavoGameDataController.Instance.Init(() => ready = true);
        Host.RunFor(1, Dt);
        Assert.True(ready, "start-up chain did not call back");
    }

    public RavoUserDataController C => RavoUserDataController.Instance;
    public RavoUserCommonDataModel A => C.GetUserCommonData()!;
    public RavoUserDataModel M => C.GetUserData()!;
    public RavoGameDataHelper T => RavoGameDataController.CurrentTables!;
    public long Now => TimeUtils.GetCurrentUTSeconds();

    /// <summary>Runs whole seconds of frames (the wall clock follows).</summary>
    public void Run(double seconds) => Host.RunFor(seconds, Dt);

    /// <summary>Moves the wall clock without running frames (the game is paused or closed).</summary>
    public void Away(double seconds) => Host.WallClock.Advance(seconds);

    /// <summary>Quits (stamp and save), stays away, then starts a new run of the game on the same save file.</summary>
    public void Restart(double awaySeconds)
    {
        C.Offline();
        RavoBuffDataController.Instance.Save();
        var clock = Host.WallClock.UtcNow.AddSeconds(awaySeconds);
        // A new process: every singleton starts over and the save file is read back from storage.
        SingletonRegistry.ResetAll();
        RavoTableStore.TextLoader = Tables.Text;
        Host = new HeadlessHost(clock);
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

    public void Dispose()
    {
        RavoTableStore.ResetTextLoader();
        SingletonRegistry.ResetAll();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
