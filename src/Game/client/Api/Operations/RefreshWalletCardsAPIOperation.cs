/*
 * Uses POST although it refreshes, with WithRawUserId as in the other wallet operations.
 */
namespace NuboClient;

/// <summary>The wallet refresh.</summary>
public sealed class RefreshWalletCardsAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public RefreshWalletCardsAPIOperation() : base("POST", WithRawUserId("/wallet/refresh_status/"))
    {
    }
}
