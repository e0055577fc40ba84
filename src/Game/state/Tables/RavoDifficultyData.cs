namespace RavoGameData;

/// <summary>Price difficulty of one market.</summary>
public sealed class RavoDifficultyData
{
    /// <summary>Market number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Upgrade price multiplier.</summary>
    [SaveField("Difficulty")] public double Difficulty;

    /// <summary>Time difficulty.</summary>
    [SaveField("TimeDiff")] public int TimeDiff;
}
