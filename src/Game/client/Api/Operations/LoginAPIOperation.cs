namespace NuboClient;

/// <summary>The sign-in and the user-type change.</summary>
public sealed class LoginAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public LoginAPIOperation() : base("POST", WithUserId("/user/"))
    {
    }
}
