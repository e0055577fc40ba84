/*
 * Plain mutable data for one monetization event; text members start empty rather than null, the
 * flag false and the price 0, so whatever an event does not set keeps that default.
 */
namespace ZuEventSystem;

/// <summary>A monetization record: session launches, ad impressions and clicks, purchases.</summary>
public sealed class ZuMonetizationEventModel : ZuEventModel
{
    public string ad_platform = "";

    public string placement_key = "";

    public string placement_id = "";

    public string place = "";

    public bool received_reward;

    public double price;

    public string currency_code = "";

    public string product_id = "";

    public string product_name = "";

    public string service = "";

    public string receipt = "";

    public string order_number = "";
}
