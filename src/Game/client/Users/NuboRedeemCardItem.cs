namespace NuboClient;

/// <summary>A card that can be redeemed.</summary>
public sealed class NuboRedeemCardItem
{
    public string? currency;

    public string? worth;

    public double price;

    public string? card_type;
}
