namespace RavoGameData;

/// <summary>What a card buff acts on and how much.</summary>
public sealed class RavoCardBaseData
{
    /// <summary>Station the card acts on.</summary>
    [SaveField("Type")] public EffectType Type;

    /// <summary>Rarity.</summary>
    [SaveField("MRarityLevel")] public RarityLevel MRarityLevel;

    /// <summary>Speed factor.</summary>
    [SaveField("Factor")] public float Factor;

    /// <summary>Income factor.</summary>
    [SaveField("IncomeFactor")] public float IncomeFactor;
}
