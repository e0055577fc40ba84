namespace RavoGameData;

/// <summary>A prestige buff of one market and level (never created; the controller reads base records instead).</summary>
public sealed class RavoPrestigeBuffData : RavoBuffBaseData
{
    /// <summary>Market number.</summary>
    [SaveField("Index")] public int Index;

    /// <summary>Prestige level.</summary>
    [SaveField("PrestigeLevel")] public int PrestigeLevel;

    /// <summary>An empty prestige buff (for loaders).</summary>
    public RavoPrestigeBuffData() : base(BuffType.Prestige, BuffStatus.Passiv)
    {
    }

    /// <summary>The buff of a market's prestige level, with that level's factor.</summary>
    public RavoPrestigeBuffData(int index, int prestigeLevel) : this()
    {
        Index = index;
        PrestigeLevel = prestigeLevel;
        Factor = RavoStateTables.GetRavoFactorData(index, prestigeLevel)?.Factor ?? 0;
    }

    /// <inheritdoc />
    public override float GetFactor() => Factor;
}
