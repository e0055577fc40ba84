namespace RavoGameData;

/// <summary>One upgrade level of one worker floor; the first row's cost unlocks the floor.</summary>
public sealed class RavoWorkerData
{
    /// <summary>The level.</summary>
    [SaveField("WorkerLevel")] public int WorkerLevel;

    /// <summary>Throughput cached by the table.</summary>
    [SaveField("TotalCreater")] public double TotalCreater;

    /// <summary>Workers on the floor.</summary>
    [SaveField("WorkerNum")] public int WorkerNum;

    /// <summary>Conveyor and carrier speed rate.</summary>
    [SaveField("TrackMovementSpeedRate")] public float TrackMovementSpeedRate;

    /// <summary>Production speed.</summary>
    [SaveField("CreateSpeed")] public double CreateSpeed;

    /// <summary>Amount one worker carries.</summary>
    [SaveField("ItemCapacity")] public double ItemCapacity;

    /// <summary>Price of this level.</summary>
    [SaveField("UpgradeCost")] public double UpgradeCost;

    /// <summary>Milestone level that pays premium currency.</summary>
    [SaveField("BoostCash")] public bool BoostCash;
}
