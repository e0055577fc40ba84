namespace RavoModel;

/// <summary>A store item (declared shape; nothing creates it).</summary>
public class RavoBaseStoreItem
{
    /// <summary>Item kind.</summary>
    public StoreItemType ItemType;

    /// <summary>Item id.</summary>
    public string item = "";
}
