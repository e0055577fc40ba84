/*
 * Describes one entry of NuboIAPConfig.iap_list; the validity rule checks only that the list
 * exists.
 */
namespace NuboClient;

/// <summary>One store product.</summary>
public sealed class NuboIAPInfo
{
    public string? product_id;

    /// <summary>
    /// Stays "Consumable" when the text leaves the key out.
    /// </summary>
    public string? product_type = "Consumable";

    public string? sku;

    public double price;

    public string? place;

    public int reward_count;

    public bool have_bonus;

    public string? tag;

    public bool only_one_purchase;

    public string? iap_type;
}
