namespace RavoModel;

/// <summary>The market's place in the reward-task chain and its event counters.</summary>
public sealed class RavoRewardTaskDataModel : RavoMainData
{
    /// <summary>Index of the current task.</summary>
    public int CurrentTaskIndex;

    /// <summary>Task index of the earlier task scheme; only read for the one-time migration.</summary>
    public int OldCurrentTaskIndex;

    /// <summary>State of the current task.</summary>
    public RewardTaskState CurrentTaskState = RewardTaskState.Doing;

    /// <summary>Progress toward the current task's target.</summary>
    public double CompletedNum;

    /// <summary>Amount counted so far for each task type.</summary>
    public Dictionary<RewardTaskType, double> TasksData = new();

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoRewardTaskDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoRewardTaskDataModel(int index) : base(index)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        CurrentTaskIndex = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_NEW), 0);
        OldCurrentTaskIndex = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK), 0);
        if (OldCurrentTaskIndex > 0)
        {
            // Players of the earlier task scheme restart the new chain at its second task; clearing the legacy key makes this happen once.
            CurrentTaskIndex = 1;
            OldCurrentTaskIndex = 0;
            File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK), 0);
        }

        CurrentTaskState = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_STATE), RewardTaskState.Doing);
        CompletedNum = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_TASK_COMPLETENUM), 0d);
        TasksData = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_TASKSDATA), () => new Dictionary<RewardTaskType, double>());
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_NEW), CurrentTaskIndex);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK), OldCurrentTaskIndex);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_STATE), CurrentTaskState);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_TASK_COMPLETENUM), CompletedNum);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_TASKSDATA), TasksData);
    }

    /// <summary>Restarts the chain; the legacy key stays.</summary>
    public override void Prestige()
    {
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_NEW, RavoUserDataKey.RAVO_USERDATA_KEY_CURRENTTASK_STATE,
            RavoUserDataKey.RAVO_USERDATA_KEY_TASK_COMPLETENUM, RavoUserDataKey.RAVO_USERDATA_KEY_TASKSDATA);
        Load();
    }
}
