namespace RavoGameData;

/// <summary>One floor-barrier region.</summary>
public sealed class RavoRegionData
{
    /// <summary>Region number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Price of opening the barrier.</summary>
    [SaveField("Cost")] public double Cost;

    /// <summary>Build seconds.</summary>
    [SaveField("BuildTime")] public int BuildTime;

    /// <summary>Seconds one video removes.</summary>
    [SaveField("ReducePerVideo")] public int ReducePerVideo;

    /// <summary>Videos per hour.</summary>
    [SaveField("MaxVideoNumPerHour")] public int MaxVideoNumPerHour;
}
