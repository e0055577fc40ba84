namespace NuboClient;

/// <summary>Reply of a card redeem.</summary>
public sealed class NuboRedeemCardOutput
{
    public List<NuboRedeemCardItem?>? card_list;

    public NuboWallet? wallet;

    public NuboUser? user;
}
