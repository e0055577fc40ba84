namespace NuboClient;

/// <summary>Body of a card redeem.</summary>
public sealed class NuboRedeemCardInput : NuboUnityNetwork.NuboAPIInput
{
    public string? currency;

    public string? worth;

    public string? card_type;
}
