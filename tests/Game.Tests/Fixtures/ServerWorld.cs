using GameUtil;
using NuboClient;
using NuboUnityNetwork;

namespace Game.Tests.Fixtures;

/// <summary>
/// A fresh game root whose server client can be pointed at a loopback server through its settings, with short
/// time-outs on a clock of the test's, and stepped until every request has come back through the main-thread queue.
/// </summary>
internal sealed class ServerWorld : GameWorld
{
    public const string Salt = "k9z";

    // The held requests already timed out, so one the server has not yet let go of is not counted again.
    private readonly HashSet<object> _timedOut = new(ReferenceEqualityComparer.Instance);

    public ServerWorld(string? dataDir = null, bool keepDataDir = false, DateTime? now = null) : base(now: now, dataDir: dataDir, keepDataDir: keepDataDir)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        // The development server is the one a debug build talks to; tests compiled in Release talk to it as well.
        Game.GameRoot.Current.Seams.ServerDebugBuild = true;
        NetworkManager.Instance.Limits = NetworkLimits.Default with { RequestTimeout = TimeSpan.FromMilliseconds(400), ConnectionTimeout = TimeSpan.FromMilliseconds(400) };
        ZuEventSystem.ZuEventNetworkManager.Instance.Limits = ZuEventSystem.ZuEventNetworkManager.Instance.Limits with
        {
            RequestTimeout = TimeSpan.FromMilliseconds(400),
            ConnectionTimeout = TimeSpan.FromMilliseconds(400),
        };
        NetworkManager.Instance.Clock = TransportClock;
        ZuEventSystem.ZuEventNetworkManager.Instance.Clock = TransportClock;
    }

    /// <summary>The clock of both transports' request time-outs: it moves only when a request is held back on purpose (see <see cref="Held"/>).</summary>
    public ManualTimeProvider TransportClock { get; } = new();

    /// <summary>
    /// The requests the test's server holds back on purpose (a hang, a reply that waits for the client to give up), each
    /// as an object of its own. Once every request still out is one of them, <see cref="Settle"/> runs the transports'
    /// clock past their time-out, as the real one would run while the server holds them.
    /// </summary>
    public Func<IEnumerable<object>> Held { get; set; } = () => [];

    /// <summary>The thread the test (and so the frame loop) runs on.</summary>
    public int MainThreadId { get; }

    /// <summary>Writes the development address and the salt into settings.json and configures the client as the set-up does.</summary>
    public ServerWorld Point(string? baseAddress, string salt = Salt)
    {
        GameSettings.Store.SetString(NuboAPIBaseHelper.DevelopmentKey, baseAddress ?? "");
        GameSettings.Store.SetString(NuboAPIBaseHelper.SaltKey, salt);
        GameSettings.Store.Save();
        NuboClient.Client.SetClientName("test_RavoMarket");
        return this;
    }

    /// <summary>Reads the packaged assets (the set-up asset, the packaged configuration) and has the client's view templates, as the game does.</summary>
    public ServerWorld WithShippedAssets()
    {
        Host.Runtime.Services.Set(new Engine.Resources.ResourceStore(ShippedAssets.Root));
        ClientTemplates.Register();
        return this;
    }

    /// <summary>Steps frames until no request is in flight and the queue is empty, waiting (never sleeping) for each outcome.</summary>
    public void Settle(int maxFrames = 40)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            AwaitOutcomes();
            Step();
            if (NetworkManager.Instance.RequestsInFlight == 0 && ZuEventSystem.ZuEventNetworkManager.Instance.RequestsInFlight == 0
                && Host.Runtime.MainThread.Count == 0) return;
        }
        Assert.Fail("requests still in flight after " + maxFrames + " frames");
    }

    /// <summary>
    /// Waits (never sleeping) until every request has handed its outcome to the queue: by itself, or, once the server holds
    /// back all that are still out, by timing out on the transports' clock.
    /// </summary>
    public void AwaitOutcomes()
    {
        var events = ZuEventSystem.ZuEventNetworkManager.Instance;
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (true)
        {
            var stillOut = NetworkManager.Instance.Unposted + events.Unposted;
            if (stillOut == 0) return;
            var held = Held().Where(h => !_timedOut.Contains(h)).ToList();
            if (held.Count >= stillOut)
            {
                _timedOut.UnionWith(held);
                var longest = new[] { NetworkManager.Instance.Limits.RequestTimeout, events.Limits.RequestTimeout }.Max();
                TransportClock.Advance(longest + TimeSpan.FromMilliseconds(1));
            }
            Assert.True(DateTime.UtcNow < end, "a request never completed");
            // Wakes as soon as one more outcome is handed over, or shortly to look at what the server holds again.
            if (NetworkManager.Instance.Unposted > 0) NetworkManager.Instance.WaitUntilPosted(TimeSpan.FromMilliseconds(10), NetworkManager.Instance.Unposted - 1);
            else events.WaitUntilPosted(TimeSpan.FromMilliseconds(10), events.Unposted - 1);
        }
    }

    /// <summary>The outcomes of one request: each callback records itself and the thread it ran on.</summary>
    public sealed class Outcomes<T>
    {
        private readonly ServerWorld _w;

        public Outcomes(ServerWorld w) => _w = w;

        public List<T> Successes { get; } = new();

        public List<NetworkError> Failures { get; } = new();

        public bool OffMainThread { get; private set; }

        public int Count => Successes.Count + Failures.Count;

        public RequestSuccess<T> Success => o =>
        {
            OffMainThread |= Environment.CurrentManagedThreadId != _w.MainThreadId;
            Successes.Add(o);
        };

        public RequestFail Fail => e =>
        {
            OffMainThread |= Environment.CurrentManagedThreadId != _w.MainThreadId;
            Failures.Add(e);
        };

        /// <summary>The one failure, after asserting that exactly one callback ran, on the main thread.</summary>
        public NetworkError OnlyFailure()
        {
            Assert.False(OffMainThread);
            Assert.Empty(Successes);
            return Assert.Single(Failures);
        }

        /// <summary>The one success, after asserting that exactly one callback ran, on the main thread.</summary>
        public T OnlySuccess()
        {
            Assert.False(OffMainThread);
            Assert.Empty(Failures);
            return Assert.Single(Successes);
        }
    }
}
