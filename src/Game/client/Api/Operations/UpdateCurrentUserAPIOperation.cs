/*
 * Shares POST and /user/ with the sign-in; the body's action, "update_user", tells them apart.
 */
namespace NuboClient;

/// <summary>The user-record updates.</summary>
public sealed class UpdateCurrentUserAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public UpdateCurrentUserAPIOperation() : base("POST", WithUserId("/user/"))
    {
    }
}
