namespace NuboUnityNetwork;

/// <summary>Base of every request body: adds the client's name and version and the time of writing to the input's own members.</summary>
public abstract class NuboAPIInput
{
    /// <summary>The configured client name.</summary>
    public string? client_name => NuboAPIBaseHelper.nubo_client_name;

    /// <summary>The application's version.</summary>
    public string client_version => Game.GameInfo.Version;

    /// <summary>Milliseconds since 1970-01-01 UTC when the body is written, to the nearest millisecond (halves to even).</summary>
    public long timestamp => (long)Math.Round((Runtime.Current.WallClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);
}
