namespace NuboClient;

/// <summary>Reply of the sign-in and the user-type change.</summary>
public sealed class LoginAPOutput : NuboUnityNetwork.NuboAPIOutput
{
    public NuboUser? user;

    public NuboRemoteConfig? remote_config;

    /// <summary>The server's time.</summary>
    public long utc_time;
}
