/*
 * Shares POST and /user/ with the user update; the action "update_coins_count" tells them apart.
 */
namespace NuboClient;

/// <summary>The coins change list.</summary>
public sealed class UpdateUserCoinsAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public UpdateUserCoinsAPIOperation() : base("POST", WithUserId("/user/"))
    {
    }
}
