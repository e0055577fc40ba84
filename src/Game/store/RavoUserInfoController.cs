namespace RavoController;

/// <summary>The signed-in server user.</summary>
public sealed class RavoUserInfoController : Singleton<RavoUserInfoController>
{
    /// <summary>True once the launch reported a sign-in.</summary>
    public bool IsLoggedIn { get; set; }
}
