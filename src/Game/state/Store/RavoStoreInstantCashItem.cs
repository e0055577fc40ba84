namespace RavoModel;

/// <summary>A store item of kind InstantCash (declared shape).</summary>
public class RavoStoreInstantCashItem : RavoBaseStoreItem
{
    /// <summary>Item field instant_cash_time.</summary>
    public int instant_cash_time;

    /// <summary>Item field diamonds_cost.</summary>
    public int diamonds_cost;

    /// <summary>An item of kind InstantCash.</summary>
    public RavoStoreInstantCashItem() => ItemType = StoreItemType.InstantCash;
}
