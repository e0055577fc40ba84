namespace RavoModel;

/// <summary>A store item of kind Diamonds (declared shape).</summary>
public class RavoStoreDiamondsItem : RavoBaseStoreItem
{
    /// <summary>Item field count.</summary>
    public int count;

    /// <summary>An item of kind Diamonds.</summary>
    public RavoStoreDiamondsItem() => ItemType = StoreItemType.Diamonds;
}
