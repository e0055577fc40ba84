namespace NuboClient;

/// <summary>Body of a card-code request.</summary>
public sealed class NuboWalletCardCodeInput : NuboUnityNetwork.NuboAPIInput
{
    public int card_timestamp;
}
