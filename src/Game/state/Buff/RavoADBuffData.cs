namespace RavoGameData;

/// <summary>An ad-boost buff (the controller computes the ad factor directly; kept for its shape).</summary>
public sealed class RavoADBuffData : RavoBuffBaseData
{
    /// <summary>A running ad boost of factor 2.</summary>
    public RavoADBuffData() : base(BuffType.AdBoost, BuffStatus.Active) => Factor = 2;

    /// <inheritdoc />
    public override float GetFactor() => Factor;
}
