namespace NuboClient;

/// <summary>One store item; the store fills ItemType from the name in item.</summary>
public sealed class NuboStoreItem
{
    public StoreItemType ItemType;

    public string? item;

    public int area_index;

    public int active_time_seconds;

    public int income_increase_factor;

    public int diamonds_cost;

    public int diamonds_per_day;

    public int days;

    public int count;

    public string? sku;

    public string? sale_tag;

    public int idle_increase_factor;

    public int instant_cash_time;

    public int instant_cash_icon;
}
