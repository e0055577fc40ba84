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
    public RavoCustomerDataModel(int index)
    {
        InitCurrentIndex(index);
        Load();
    }

    /// <inheritdoc />
    public override void Load()
    {
        var table = RavoGameDataController.CurrentTables?.CustomerDataList;
        var first = table?.FirstOrDefault();
        var stored = File.Load<RavoCustomerData?>(Key(RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERDATA), null);
        if (stored == null && first == null)
            Log.Once(LogLevel.Error, "checkout-no-row", "checkout table has no rows; the checkout starts at an empty level 1");
        CustomerData = stored ?? first ?? new RavoCustomerData { CustomerLevel = 1 };
        if (stored != null && table is { Count: > 0 } && (stored.CustomerLevel < 1 || stored.CustomerLevel > table.Count))
        {
            // A damaged or hand-edited level would index past the table later; the nearest real level stands in.
            Log.Once(LogLevel.Warning, "checkout-clamp:" + mDataIndex, "market " + mDataIndex + ": saved checkout level " + stored.CustomerLevel + " clamped to the table");
            CustomerData = table[Math.Clamp(stored.CustomerLevel, 1, table.Count) - 1];
        }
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
