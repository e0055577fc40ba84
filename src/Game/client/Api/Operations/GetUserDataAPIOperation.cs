namespace NuboClient;

/// <summary>The download of the user data.</summary>
public sealed class GetUserDataAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public GetUserDataAPIOperation() : base("GET", WithUserId("/kvr/user/user_data/"))
    {
    }
}
