/*
 * Collects the store's lists and one purchase bonus; a list can be null and so can each entry
 * inside it.
 */
namespace NuboClient;

/// <summary>The store's price lists.</summary>
public sealed class NuboUIParamsConfig
{
    public List<NuboStoreIapUIParams?>? store_diamond_list;

    public List<NuboStoreCashInfo?>? store_cash_list;

    public List<NuboStoreIncomeInfo?>? store_income_list;

    public List<NuboStoreOffer?>? store_offer_list;

    public List<NuboStoreDelivery?>? store_delivery_list;

    public NuboStoreBonus? store_purchase_bonus;
}
