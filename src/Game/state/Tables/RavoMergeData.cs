namespace RavoGameData;

/// <summary>One merge item level of one floor.</summary>
public sealed class RavoMergeData
{
    /// <summary>Floor number.</summary>
    [SaveField("Layer")] public int Layer;

    /// <summary>Item level.</summary>
    [SaveField("Level")] public int Level;

    /// <summary>Base price.</summary>
    [SaveField("BaseCost")] public double BaseCost;

    /// <summary>Price growth.</summary>
    [SaveField("Coefficient")] public double Coefficient;

    /// <summary>Income factor of the item.</summary>
    [SaveField("ProfitCoefficient")] public double ProfitCoefficient;
}
