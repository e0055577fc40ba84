namespace NuboClient;

/// <summary>The game server's record of the player.</summary>
public sealed class NuboUser
{
    /// <summary>Server user id; absent before the first sign-in.</summary>
    public string? user_id;

    /// <summary>Name; the local record takes the device's saved user name.</summary>
    public string? name;

    /// <summary>Display name chosen by the player.</summary>
    public string? user_name;

    /// <summary>Server-side coin balance.</summary>
    public int coins;

    public string? country_code;

    public string? email;

    public string? device_token;

    /// <summary>User type; "m" and "m2" are treated specially.</summary>
    public string? ut;

    /// <summary>1 for a player registered by this sign-in.</summary>
    public int first_signup_user;

    /// <summary>"group_" and 1 to 4.</summary>
    public string? custom_group;

    public int vip_user;

    public int timezone;

    /// <summary>A copy to change and send, so the record in force stays as it is until the server answers.</summary>
    public NuboUser Copy() => (NuboUser)MemberwiseClone();
}
