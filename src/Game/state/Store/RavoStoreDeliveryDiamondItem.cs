namespace RavoModel;

/// <summary>A store item of kind DeliveryDiamond (declared shape).</summary>
public class RavoStoreDeliveryDiamondItem : RavoBaseStoreItem
{
    /// <summary>Item field diamonds_per_day.</summary>
    public int diamonds_per_day;

    /// <summary>Item field days.</summary>
    public int days;

    /// <summary>An item of kind DeliveryDiamond.</summary>
    public RavoStoreDeliveryDiamondItem() => ItemType = StoreItemType.DeliveryDiamond;
}
