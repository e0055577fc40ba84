namespace RavoModel;

/// <summary>A store item of kind DoubleIdleCash (declared shape).</summary>
public class RavoStoreDoubleIdleCashItem : RavoBaseStoreItem
{
    /// <summary>Item field idle_increase_factor.</summary>
    public float idle_increase_factor;

    /// <summary>An item of kind DoubleIdleCash.</summary>
    public RavoStoreDoubleIdleCashItem() => ItemType = StoreItemType.DoubleIdleCash;
}
