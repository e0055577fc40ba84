namespace RavoModel;

/// <summary>A store item of kind Boost (declared shape).</summary>
public class RavoStoreBoostItem : RavoBaseStoreItem
{
    /// <summary>Item field active_time_seconds.</summary>
    public int active_time_seconds;

    /// <summary>Item field income_increase_factor.</summary>
    public int income_increase_factor;

    /// <summary>Item field diamonds_cost.</summary>
    public int diamonds_cost;

    /// <summary>An item of kind Boost.</summary>
    public RavoStoreBoostItem() => ItemType = StoreItemType.Boost;
}
