namespace RavoGameData;

/// <summary>A tool buff of one prop kind (never created; the props rate lives on the account record).</summary>
public sealed class RavoToolBuffData : RavoBuffBaseData
{
    /// <summary>The prop kind.</summary>
    [SaveField("ToolsType")] public TypeOfProp ToolsType;

    /// <summary>A running tool buff.</summary>
    public RavoToolBuffData() : base(BuffType.Tools, BuffStatus.Active)
    {
    }

    /// <inheritdoc />
    public override float GetFactor() => (int)ToolsType;
}
