/*
 * Carries card lists and a wallet in the types NuboCardsDataCache loads.
 */
namespace NuboClient;

/// <summary>Reply of the wallet refresh.</summary>
public sealed class NuboRefreshWalletCardsOutput
{
    /// <summary>
    /// Order matters: once loaded, the cache copies the first entry's currency onto the cards.
    /// </summary>
    public List<NuboCardCurrencyConfig?>? available_currency_list;

    public List<NuboCardTypeConfig?>? available_card_type_list;

    public List<NuboRedeemCardItem?>? card_list;

    public NuboWallet? wallet;
}
