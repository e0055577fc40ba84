/*
 * Checks how game actions advance reward tasks. The controller's operations feed
 * RavoRewardTaskController, which keeps running counts and copies the progress of the task at
 * CurrentTaskIndex into CompletedNum, raising OnRewardTaskStateUpdate. The starting table has
 * three tasks: customer checkouts, levels of floor 2 and hiring an elevator manager. Tests pick
 * one by setting the index directly, which refreshes nothing by itself.
 */
using RavoController;
using RavoGameData;

namespace Game.Tests.State.UserData;

public sealed class RewardTaskTests : IDisposable
{
    private readonly StateWorld _w = new();
    /// <summary>
    /// Counts task updates; the constructor subscribes before a test acts, so none is missed.
    /// </summary>
    private int _updates;

    public RewardTaskTests() => _w.C.OnRewardTaskStateUpdate += () => _updates++;

    public void Dispose() => _w.Dispose();

    private RavoModel.RavoRewardTaskDataModel R => _w.M.RewardTaskDataModel;

    [Fact]
    public void CheckoutsAreCountedAndTheCurrentTaskFollows()
    {
        _w.C.CustomerCheckout();
        _w.C.CustomerCheckout();
        Assert.Equal(2, R.CompletedNum);
        Assert.Equal(2, _updates);
    }

    /// <summary>
    /// Checkouts are counted even while the floor task is current, but raise no update, and neither
    /// does an elevator upgrade. Once the checkout task is current, a refresh brings in all 4 at
    /// once.
    /// </summary>
    [Fact]
    public void CountsKeepGoingUnderAnotherTaskAndAnOtherEventRaisesNothing()
    {
        R.CurrentTaskIndex = 1;
        for (var i = 0; i < 4; i++) _w.C.CustomerCheckout();
        _w.C.ElevatorUpgrade(1);
        Assert.Equal(0, _updates);
        Assert.Equal(4, RavoRewardTaskController.Instance.GetData(RewardTaskType.CustomerCheckout));
        R.CurrentTaskIndex = 0;
        RavoRewardTaskController.Instance.RefreshCurrentTask(RewardTaskType.CustomerCheckout);
        Assert.Equal(4, R.CompletedNum);
    }

    /// <summary>
    /// The task asks for floor 2. Upgrading floor 1 refreshes it, but the missing floor reads as 0
    /// instead of failing. Once floor 2 exists, 1 + 2 gives level 3.
    /// </summary>
    [Fact]
    public void AFloorTaskOnAFloorThatDoesNotExistProgressesAsZero()
    {
        R.CurrentTaskIndex = 1;
        _w.UnlockFloor();
        _w.C.WorkerUpgrade(1, 3);
        Assert.Equal(0, R.CompletedNum);
        Assert.Equal(1, _updates);
        _w.UnlockFloor();
        _w.C.WorkerUpgrade(2, 2);
        Assert.Equal(3, R.CompletedNum);
    }

    /// <summary>
    /// The handler moves the manager from bench to post while HireManager is still running. The
    /// count must cover both places: missing the post would give 0, and counting twice would give
    /// 2.
    /// </summary>
    [Fact]
    public void HiringForAnEmptyStationCountsOnceAssigned()
    {
        R.CurrentTaskIndex = 2;
        _w.C.OnHireManager += pos => _w.C.ChangeElevatorManager(true, _w.M.ManagerDataModel.HiredElevatorManagerData[pos]);
        _w.C.HireManager(ManagerType.Elevator, true);
        Assert.Equal(1, R.CompletedNum);
    }

    /// <summary>
    /// Index 3 lies one past the last task, so a checkout must not look up a row.
    /// </summary>
    [Fact]
    public void NothingIsRefreshedOnceEveryTaskIsDone()
    {
        R.CurrentTaskIndex = 3;
        _w.C.CustomerCheckout();
        Assert.Equal(0, _updates);
    }

    [Theory]
    // barrier count, wait time -> buy barrier, unlock barrier (floor 6)
    [InlineData(1, -2, 0, 0)]
    [InlineData(1, -1, 1, 0)]
    [InlineData(1, 30, 1, 0)]
    [InlineData(2, -2, 1, 1)]
    public void BarrierTasksReadTheBlocks(int count, int wait, double buy, double unlock)
    {
        // Replaces the table so that index 0 is the purchase and index 1 the unlocking of the same
        // barrier. With a count of 1, a wait time of -2 means not bought, while -1 and 30 both
        // count as bought but not unlocked. A count of 2 is past this barrier, so both tasks read
        // 1 even at -2.
        _w.T.RewardTaskDataList.Clear();
        _w.T.RewardTaskDataList.Add(new RavoRewardTaskData { TaskType = RewardTaskType.BuyBarrier, Layer = 6 });
        _w.T.RewardTaskDataList.Add(new RavoRewardTaskData { TaskType = RewardTaskType.UnlockBarrier, Layer = 6 });
        _w.M.WorkerDataModle.UnlockBarrierCount = count;
        _w.M.WorkerDataModle.UnlockWaitTime = wait;
        RavoRewardTaskController.Instance.RefreshCurrentTask(RewardTaskType.BuyBarrier);
        Assert.Equal(buy, R.CompletedNum);
        R.CurrentTaskIndex = 1;
        RavoRewardTaskController.Instance.RefreshCurrentTask(RewardTaskType.UnlockBarrier);
        Assert.Equal(unlock, R.CompletedNum);
    }

    /// <summary>
    /// The second X2 prop extends the running one and is not counted as another use, so the prop
    /// count stays at 1.
    /// </summary>
    [Fact]
    public void AdBoostVideosAndPropsAndSkillsAreCounted()
    {
        _w.C.AddADBoostTime(10, 100);
        _w.C.AddUsingPropRemainTime(TypeOfProp.X2Prop, 10);
        _w.C.AddUsingPropRemainTime(TypeOfProp.X2Prop, 10);
        new RavoManagerData { SkillActiveTime = 5 }.StartSkillEffect(RavoGameDataController.Instance);
        var c = RavoRewardTaskController.Instance;
        Assert.Equal((1d, 1d, 1d), (c.GetData(RewardTaskType.WatchAds), c.GetData(RewardTaskType.UsePropTool), c.GetData(RewardTaskType.ActivateManagerSkill)));
    }
}
