namespace RavoGameData;

/// <summary>Base of every multiplier buff.</summary>
public abstract class RavoBuffBaseData
{
    /// <summary>Kind of buff.</summary>
    [SaveField("Type")] public BuffType Type;

    /// <summary>Passive, running or over.</summary>
    [SaveField("Status")] public BuffStatus Status;

    /// <summary>The stored factor.</summary>
    [SaveField("Factor")] public float Factor;

    /// <summary>Seconds the buff lasts.</summary>
    [SaveField("ActiveTime")] public int ActiveTime;

    /// <summary>A buff of a kind, starting in a status.</summary>
    protected RavoBuffBaseData(BuffType type, BuffStatus status)
    {
        Type = type;
        Status = status;
    }

    /// <summary>The multiplier this buff gives.</summary>
    public abstract float GetFactor();
}
