using GameUtil;
using NuboClient;
using NuboUnityNetwork;

namespace Game.Tests.Fixtures;

/// <summary>
/// A fresh game root whose server client can be pointed at a loopback server through its settings, with short
/// time-outs, and stepped until every request has come back through the main-thread queue.
/// </summary>
internal sealed class ServerWorld : GameWorld
{
    public const string Salt = "k9z";

    public ServerWorld(string? dataDir = null, bool keepDataDir = false, DateTime? now = null) : base(now: now, dataDir: dataDir, keepDataDir: keepDataDir)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        // The development server is the one a debug build talks to; tests compiled in Release talk to it as well.
        NuboAPIBaseHelper.IsDebugBuild = true;
        NetworkManager.Instance.Limits = NetworkLimits.Default with { RequestTimeout = TimeSpan.FromMilliseconds(400), ConnectionTimeout = TimeSpan.FromMilliseconds(400) };
        ZuEventSystem.ZuEventNetworkManager.Instance.Limits = ZuEventSystem.ZuEventNetworkManager.Instance.Limits with
        {
            RequestTimeout = TimeSpan.FromMilliseconds(400),
            ConnectionTimeout = TimeSpan.FromMilliseconds(400),
        };
    }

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
            Assert.True(NetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)), "a request never completed");
            Assert.True(ZuEventSystem.ZuEventNetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)), "an upload never completed");
            Step();
            if (NetworkManager.Instance.RequestsInFlight == 0 && ZuEventSystem.ZuEventNetworkManager.Instance.RequestsInFlight == 0
                && Host.Runtime.MainThread.Count == 0) return;
        }
        Assert.Fail("requests still in flight after " + maxFrames + " frames");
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
