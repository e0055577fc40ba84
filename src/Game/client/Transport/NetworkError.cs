namespace NuboUnityNetwork;

/// <summary>The failure of a game-server request: its kind, the HTTP status (0 when no response came) and a message.</summary>
public readonly record struct NetworkError(ErrorState state, int code, string message)
{
    /// <summary>What every request gets while no game server is set: the game plays offline.</summary>
    public static readonly NetworkError Offline = new(ErrorState.Error, 0, "Offline: no game server is set");

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Req State:{0}, Code:{1}, msg:{2}", state, code, message);
}
