namespace RavoController;

/// <summary>The signed-in server user.</summary>
public sealed class RavoUserInfoController : Singleton<RavoUserInfoController>
{
    /// <summary>True once the launch reported a sign-in.</summary>
    public bool IsLoggedIn;

    /// <summary>The server's user type of the signed-in player ("m", "m2", ...; empty without a server).</summary>
    public string ut = "";
}
