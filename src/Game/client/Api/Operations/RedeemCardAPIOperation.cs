/*
 * Posts to the claim path built by WithRawUserId, where coin operations use WithUserId.
 */
namespace NuboClient;

/// <summary>A card redeem.</summary>
public sealed class RedeemCardAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public RedeemCardAPIOperation() : base("POST", WithRawUserId("/wallet/claim_card/"))
    {
    }
}
