/*
 * Posts through WithRawUserId; the body's card_timestamp says which card is meant.
 */
namespace NuboClient;

/// <summary>A card's code.</summary>
public sealed class WalletCardCodeAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public WalletCardCodeAPIOperation() : base("POST", WithRawUserId("/wallet/get_code/"))
    {
    }
}
