namespace RavoModel;

/// <summary>The market's idle income per second.</summary>
public sealed class RavoCashDataModel : RavoMainData
{
    /// <summary>Boosted idle income per second of the market.</summary>
    public double IdleCash;

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoCashDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoCashDataModel(int index) : base(index)
    {
    }

    /// <inheritdoc />
    public override void Load() => IdleCash = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_IDLECASH), 0d);

    /// <inheritdoc />
    public override void Save() => File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_IDLECASH), IdleCash);

    /// <inheritdoc />
    public override void Prestige()
    {
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_IDLECASH);
        Load();
    }
}
