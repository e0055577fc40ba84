/*
 * Stores a count independently of its list, and both list and entries may be null.
 */
namespace NuboClient;

/// <summary>The redeemed cards.</summary>
public sealed class NuboWallet
{
    public int redeemed_card_count;

    public List<NuboWalletCardItem?>? redeemed_card_list;
}
