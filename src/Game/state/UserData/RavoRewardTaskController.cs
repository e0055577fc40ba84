/*
 * Tracks progress of the current reward task by listening to events of the user-data controller.
 * Checkouts, skill uses, props and watched ads have no lasting record to read back, so their
 * handlers first add to a counter per task type and then refresh; the other handlers only refresh,
 * because the progress can be read from the market's own data. RefreshCurrentTask ignores events
 * that don't match the current task's type, overwrites CompletedNum and asks the user-data
 * controller to announce the state. Init must run before any event is counted.
 */
namespace RavoController;

/// <summary>Counts the market's task events and computes the current reward task's progress.</summary>
public sealed class RavoRewardTaskController : Singleton<RavoRewardTaskController>
{
    private bool _subscribed;

    /// <summary>
    /// Looked up anew on each access instead of cached, so counts go to the record of whichever
    /// market GetUserData returns at that moment.
    /// </summary>
    private static RavoRewardTaskDataModel Record => RavoUserDataController.Instance.GetUserData().RewardTaskDataModel;

    /// <summary>Subscribes the counters to the user-data controller, once per run.</summary>
    public void Init()
    {
        // A second subscription would run each handler twice per event and count a single checkout
        // as 2.
        if (_subscribed) return;
        _subscribed = true;
        var c = RavoUserDataController.Instance;
        c.OnCustomerCheckout += OnCustomerCheckout;
        c.OnWorkerUpgrade += OnWorkerUpgrade;
        c.OnManagerHired += OnManagerHired;
        c.OnManagerSkillUsed += OnManagerSkillUsed;
        c.OnWorkerUnlocked += OnWorkerUnlocked;
        c.OnAddNewUsingProp += OnAddNewUsingProp;
        c.OnElevatorUpgrade += OnElevatorUpgrade;
        c.OnCustomerUpgrade += OnCustomerUpgrade;
        c.OnWatchVideoAds += OnWatchVideoAds;
        c.OnBarrierUnlocked += OnBarrierUnlocked;
        c.OnWorkerBarrierUnlocked += OnWorkerBarrierUnlocked;
    }

    /// <summary>Adds to the current market's counter of a task type.</summary>
    public void AddData(RewardTaskType dataType, double value)
    {
        var r = Record;
        // A missing key leaves n at 0, so the first event stores just its own value.
        r.TasksData.TryGetValue(dataType, out var n);
        r.TasksData[dataType] = n + value;
    }

    /// <summary>The current market's counter of a task type (0 when never counted).</summary>
    public double GetData(RewardTaskType dataType) => Record is { } r && r.TasksData.TryGetValue(dataType, out var n) ? n : 0;

    /// <summary>Recomputes the current task's progress when it is of this type, then announces it.</summary>
    public void RefreshCurrentTask(RewardTaskType dataType)
    {
        var r = Record;
        var m = RavoUserDataController.Instance.GetUserData();
        var rows = RavoStateTables.Tables.RewardTaskDataList;
        var i = r.CurrentTaskIndex;
        // An index outside the table means there is no task to measure, so nothing is changed or
        // announced.
        if (i < 0 || i >= rows.Count) return;
        var row = rows[i];
        if (row.TaskType != dataType) return;
        var l = row.Layer;
        var floors = m.WorkerDataModle.WorkerDataList;
        var managers = m.ManagerDataModel;
        var w = m.WorkerDataModle;
        switch (dataType)
        {
            case RewardTaskType.CustomerCheckout:
            case RewardTaskType.ActivateManagerSkill:
            case RewardTaskType.UsePropTool:
            case RewardTaskType.WatchAds:
                // The counter is copied, not added, so refreshing repeatedly gives the same
                // progress.
                r.CompletedNum = GetData(dataType);
                break;
            case RewardTaskType.BusinessUpgrade:
                // A floor not built yet has made no progress.
                r.CompletedNum = l >= 1 && l <= floors.Count ? floors[l - 1].WorkerLevel : 0;
                break;
            case RewardTaskType.HireBusinessManager:
                // Posts are keyed from 0, so layer 3 is key 2. Taking a manager off leaves the key
                // with a null value, hence the null test.
                r.CompletedNum = managers.AssignWorkerManagerDataList.TryGetValue(l - 1, out var fm) && fm != null ? 1 : 0;
                break;
            case RewardTaskType.HireElevatorManager:
                r.CompletedNum = managers.AssignElevatorManagerData != null ? 1 : 0;
                break;
            case RewardTaskType.HireCustomerManager:
                r.CompletedNum = managers.AssignCustomerManagerData != null ? 1 : 0;
                break;
            case RewardTaskType.UnlockBusiness:
                // Compares the number of floors owned: layer 4 is done once the list holds 4.
                r.CompletedNum = floors.Count >= l ? 1 : 0;
                break;
            case RewardTaskType.ElevatorUpgrade:
                r.CompletedNum = m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 0;
                break;
            case RewardTaskType.CustomerUpgrade:
                r.CompletedNum = m.CustomerDataModel.CustomerData?.CustomerLevel ?? 0;
                break;
            case RewardTaskType.BuyBarrier:
                // Done when either the barrier count reaches the layer or the wait time is -1 or
                // higher. With layer 6 and count 1, 1 * 5 - 4 = 1 falls short, so the wait time
                // decides.
                r.CompletedNum = w.UnlockBarrierCount * 5 - 4 < l && w.UnlockWaitTime < -1 ? 0 : 1;
                break;
            case RewardTaskType.UnlockBarrier:
                // Here the count alone decides: count 2 gives 6, which completes layer 6 but not
                // layer 7.
                r.CompletedNum = w.UnlockBarrierCount * 5 - 4 >= l ? 1 : 0;
                break;
        }

        RavoUserDataController.Instance.RewardTaskStateUpdate();
    }

    private void OnCustomerCheckout()
    {
        // Counted before the refresh, which reads this counter, and counted even when another task
        // type is current.
        AddData(RewardTaskType.CustomerCheckout, 1);
        RefreshCurrentTask(RewardTaskType.CustomerCheckout);
    }

    /// <summary>
    /// The arguments are unused because the refresh reads the level of the task's own floor,
    /// whichever floor was upgraded.
    /// </summary>
    private void OnWorkerUpgrade(int layer, int oldLevel, int newLevel) => RefreshCurrentTask(RewardTaskType.BusinessUpgrade);

    private void OnManagerHired(ManagerType type)
    {
        switch (type)
        {
            case ManagerType.Worker: RefreshCurrentTask(RewardTaskType.HireBusinessManager); break;
            case ManagerType.Elevator: RefreshCurrentTask(RewardTaskType.HireElevatorManager); break;
            case ManagerType.Customer: RefreshCurrentTask(RewardTaskType.HireCustomerManager); break;
        }
    }

    private void OnManagerSkillUsed()
    {
        AddData(RewardTaskType.ActivateManagerSkill, 1);
        RefreshCurrentTask(RewardTaskType.ActivateManagerSkill);
    }

    private void OnWorkerUnlocked(int layer) => RefreshCurrentTask(RewardTaskType.UnlockBusiness);

    private void OnAddNewUsingProp()
    {
        AddData(RewardTaskType.UsePropTool, 1);
        RefreshCurrentTask(RewardTaskType.UsePropTool);
    }

    private void OnElevatorUpgrade() => RefreshCurrentTask(RewardTaskType.ElevatorUpgrade);

    private void OnCustomerUpgrade() => RefreshCurrentTask(RewardTaskType.CustomerUpgrade);

    private void OnWatchVideoAds()
    {
        AddData(RewardTaskType.WatchAds, 1);
        RefreshCurrentTask(RewardTaskType.WatchAds);
    }

    private void OnBarrierUnlocked() => RefreshCurrentTask(RewardTaskType.BuyBarrier);

    private void OnWorkerBarrierUnlocked() => RefreshCurrentTask(RewardTaskType.UnlockBarrier);
}
