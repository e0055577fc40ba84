namespace NuboClient;

/// <summary>A card in the wallet; card_timestamp identifies it.</summary>
public class NuboWalletCardItem
{
    public string? currency;

    public string? worth;

    public string? card_type;

    public int card_timestamp;

    public int cool_down_remain_time;

    public string? status;

    public string? claim_code;

    /// <summary>A new card with the seven members of another (a card-code reply is one).</summary>
    public static NuboWalletCardItem CopyOf(NuboWalletCardItem card) => new()
    {
        currency = card.currency,
        worth = card.worth,
        card_type = card.card_type,
        card_timestamp = card.card_timestamp,
        cool_down_remain_time = card.cool_down_remain_time,
        status = card.status,
        claim_code = card.claim_code,
    };
}
