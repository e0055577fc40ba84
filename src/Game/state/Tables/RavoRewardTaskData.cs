namespace RavoGameData;

/// <summary>One reward task.</summary>
public sealed class RavoRewardTaskData
{
    /// <summary>Task number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>What the task counts.</summary>
    [SaveField("TaskType")] public RewardTaskType TaskType;

    /// <summary>Target to reach.</summary>
    [SaveField("TargetNum")] public double TargetNum;

    /// <summary>Text key of the title.</summary>
    [SaveField("Title")] public string Title = "";

    /// <summary>Floor number from 1, for floor tasks.</summary>
    [SaveField("Layer")] public int Layer;

    /// <summary>Reward amount.</summary>
    [SaveField("Reward")] public double Reward;

    /// <summary>Currency of the reward.</summary>
    [SaveField("RType")] public RewardType RType;
}
