namespace RavoModel;

/// <summary>A store item of kind DoubleCash (declared shape).</summary>
public class RavoStoreDoubleCashItem : RavoBaseStoreItem
{
    /// <summary>Item field income_increase_factor.</summary>
    public float income_increase_factor;

    /// <summary>An item of kind DoubleCash.</summary>
    public RavoStoreDoubleCashItem() => ItemType = StoreItemType.DoubleCash;
}
