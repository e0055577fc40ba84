namespace NuboClient;

/// <summary>The game-server client; there is no server on this machine, so every request reports a failure.</summary>
public static class Client
{
    /// <summary>Whether a game server can be reached (never, here).</summary>
    public static bool IsReachable { get; set; }

    /// <summary>Requests time synchronisation with the server.</summary>
    public static void SyncTime(Action? success, Action? failure)
    {
        if (IsReachable) success?.Invoke();
        else failure?.Invoke();
    }

    /// <summary>Requests the server copy of the user data; with checkOnly set nothing is applied.</summary>
    public static void GetUserData(bool checkOnly, Action? success, Action? failure)
    {
        if (IsReachable) success?.Invoke();
        else failure?.Invoke();
    }
}
