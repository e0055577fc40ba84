namespace NuboClient;

/// <summary>The upload of the user data.</summary>
public sealed class LoadUserDataAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public LoadUserDataAPIOperation() : base("POST", WithUserId("/kvr/user/upload_user_data/"))
    {
    }
}
