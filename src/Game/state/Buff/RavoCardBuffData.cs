namespace RavoGameData;

/// <summary>A card buff; nothing in the game grants cards, but their list is kept in the buff record.</summary>
public sealed class RavoCardBuffData : RavoBuffBaseData
{
    /// <summary>The card's effect.</summary>
    [SaveField("CardBaseData")] public RavoCardBaseData CardBaseData = new();

    /// <summary>A passive card buff.</summary>
    public RavoCardBuffData() : base(BuffType.Card, BuffStatus.Passiv)
    {
    }

    /// <inheritdoc />
    public override float GetFactor() => CardBaseData.Factor;

    /// <summary>The card's income factor.</summary>
    public float GetIncomeFactor() => CardBaseData.IncomeFactor;
}
