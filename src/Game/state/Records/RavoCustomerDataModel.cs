namespace RavoModel;

/// <summary>The market's checkout: its current level row.</summary>
public sealed class RavoCustomerDataModel : RavoMainData
{
    /// <summary>The checkout's current level row, used as stored.</summary>
    public RavoCustomerData CustomerData = new();

    /// <summary>Kept in the file; nothing reads it.</summary>
    public List<double> CustomerStoreCashList = new();

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoCustomerDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoCustomerDataModel(int index) : base(index)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        CustomerData = LoadLevelRow(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERDATA, RavoGameDataController.CurrentTables.CustomerDataList, r => r.CustomerLevel,
            () => new RavoCustomerData { CustomerLevel = 1 }, "checkout");
        CustomerStoreCashList = LoadOr(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERSOTRECASH), () => new List<double>());
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERDATA), CustomerData);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERSOTRECASH), CustomerStoreCashList);
    }

    /// <inheritdoc />
    public override void Prestige()
    {
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERDATA, RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERSOTRECASH);
        Load();
    }
}
