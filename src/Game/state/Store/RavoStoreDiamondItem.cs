namespace RavoModel;

/// <summary>A store item of kind Diamond (declared shape).</summary>
public class RavoStoreDiamondItem : RavoBaseStoreItem
{
    /// <summary>Item field count.</summary>
    public int count;

    /// <summary>Item field sku.</summary>
    public string sku = "";

    /// <summary>Item field sale_tag.</summary>
    public string sale_tag = "";

    /// <summary>An item of kind Diamond.</summary>
    public RavoStoreDiamondItem() => ItemType = StoreItemType.Diamond;
}
