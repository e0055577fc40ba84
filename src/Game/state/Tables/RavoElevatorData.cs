namespace RavoGameData;

/// <summary>One elevator upgrade level.</summary>
public sealed class RavoElevatorData
{
    /// <summary>The level.</summary>
    [SaveField("ElevatorLevel")] public int ElevatorLevel;

    /// <summary>Cached throughput.</summary>
    [SaveField("TotalTrans")] public double TotalTrans;

    /// <summary>Load capacity.</summary>
    [SaveField("LoadMax")] public double LoadMax;

    /// <summary>Movement speed rate.</summary>
    [SaveField("MovementSpeedRate")] public double MovementSpeedRate;

    /// <summary>Loading speed.</summary>
    [SaveField("LoadingSpeed")] public double LoadingSpeed;

    /// <summary>Price of this level.</summary>
    [SaveField("UpgradeCost")] public double UpgradeCost;

    /// <summary>Milestone level that pays premium currency.</summary>
    [SaveField("BoostCash")] public bool BoostCash;
}
