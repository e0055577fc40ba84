namespace NuboClient;

/// <summary>The redeem-card and wallet data of the wallet replies; nothing is saved.</summary>
public sealed class NuboCardsDataCache : Singleton<NuboCardsDataCache>
{
    public List<NuboCardCurrencyConfig?>? available_currency_list;

    public List<NuboCardTypeConfig?>? available_card_type_list;

    public List<NuboRedeemCardItem?>? redeemCards;

    public NuboWallet? wallet;

    /// <summary>Unix seconds of the last card load.</summary>
    public int dataTimestamp;

    /// <summary>Takes the currencies and card kinds (an absent list as an empty one), then applies the currency.</summary>
    public void LoadConfig(List<NuboCardCurrencyConfig?>? currencyList, List<NuboCardTypeConfig?>? cardTypeList)
    {
        available_currency_list = currencyList ?? new();
        available_card_type_list = cardTypeList ?? new();
        ApplyCurrency();
    }

    /// <summary>Takes the cards and the wallet as they are, stamps the load, then applies the currency.</summary>
    public void LoadCardsInfo(List<NuboRedeemCardItem?>? cardList, NuboWallet? newWallet)
    {
        redeemCards = cardList;
        wallet = newWallet;
        var seconds = (Runtime.Current.WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        dataTimestamp = (int)Math.Round(seconds, MidpointRounding.AwayFromZero);
        ApplyCurrency();
    }

    /// <summary>Puts a card in the place of the wallet's first card with the same card_timestamp; none matching changes nothing.</summary>
    public void UpdateWalletCardCode(NuboWalletCardItem? walletCard)
    {
        var list = wallet?.redeemed_card_list;
        if (walletCard == null || list == null) return;
        var i = list.FindIndex(c => c != null && c.card_timestamp == walletCard.card_timestamp);
        if (i >= 0) list[i] = walletCard;
    }

    private void ApplyCurrency()
    {
        if (available_card_type_list is not { Count: > 0 } || available_currency_list is not { Count: > 0 } || redeemCards == null) return;
        var first = available_currency_list[0];
        if (first == null) return;
        foreach (var card in redeemCards)
            if (card != null) card.currency = first.currency;
    }
}
