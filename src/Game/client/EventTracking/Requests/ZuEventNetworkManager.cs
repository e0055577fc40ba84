using NuboUnityNetwork;

namespace ZuEventSystem;

/// <summary>
/// The event service's HTTP front: a transport of its own with the event limits, so the game server's requests and the
/// event uploads never share connections or time-outs. Tags are numbered, so two uploads never collide.
/// </summary>
public sealed class ZuEventNetworkManager : Singleton<ZuEventNetworkManager>, IDisposable
{
    private readonly NetworkManager _transport = new()
    {
        Limits = NetworkLimits.Default with
        {
            MaxConnectionPerServer = ZuEventNetworkConst.MaxConnectionPerServer,
            RequestTimeout = ZuEventNetworkConst.RequestTimeout,
            ConnectionTimeout = ZuEventNetworkConst.ConnectionTimeout,
        },
    };

    public ZuEventNetworkManager() => _transport.ConfigHTTPHeader(new Dictionary<string, string> { ["Content-Type"] = "application/json" });

    /// <summary>The event transport's limits; tests shorten them.</summary>
    public NetworkLimits Limits
    {
        get => _transport.Limits;
        set => _transport.Limits = value;
    }

    /// <summary>The clock the upload time-outs count on; tests give one they move by hand.</summary>
    public TimeProvider Clock
    {
        get => _transport.Clock;
        set => _transport.Clock = value;
    }

    /// <summary>How many uploads are sent and not yet completed.</summary>
    public int RequestsInFlight => _transport.RequestsInFlight;

    public string Post(string url, string body, OnSuccess? onSuccess, OnFail? onFail) => _transport.Post(url, body, onSuccess, onFail);

    public string Get(string url, OnSuccess? onSuccess, OnFail? onFail) => _transport.Get(url, onSuccess, onFail);

    public void AbortRequest(string tag) => _transport.AbortRequest(tag);

    public void AbortAll() => _transport.AbortAll();

    /// <summary>Replaces the headers of later requests; an absent table is ignored.</summary>
    public void ConfigHTTPHeader(IDictionary<string, string>? headers) => _transport.ConfigHTTPHeader(headers);

    /// <summary>Aborts the uploads in flight and closes the transport's connections (with the game's root).</summary>
    public void Dispose() => _transport.Dispose();

    /// <summary>Runs now the answers that have come back and wait for the next frame (main thread).</summary>
    internal void DeliverArrived() => _transport.DeliverArrived();

    /// <summary>How many uploads sent have not yet handed their outcome to the main-thread queue.</summary>
    internal int Unposted => _transport.Unposted;

    /// <summary>Completes once every upload sent, but the given number, has handed its outcome to the main-thread queue.</summary>
    internal Task WhenPosted(int stillOut = 0) => _transport.WhenPosted(stillOut);
}
