using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// What stands where the ad networks' SDKs would: one simulation per run of the game with its inventory, a script of
/// outcomes, a seeded random generator, a clock and its own SDK thread. Each network's surface (the AdMob one first)
/// draws on it; showing a video opens the clearly labelled full-window overlay.
/// </summary>
public sealed class SimulatedAdNetworks : NuboUnityAdsHelper.Singleton<SimulatedAdNetworks>, IDisposable
{
    public const int DefaultSeed = 20251;

    private readonly object _gate = new();
    private Random _random = new(DefaultSeed);
    private Func<double> _clock;

    public SimulatedAdNetworks()
    {
        var clock = Runtime.HasCurrent ? Runtime.Current.Clock : null;
        _clock = () => clock?.RealTimeSinceStartup ?? 0;
        SdkThread = new SimulatedAdSdkThread(() => _clock());
        if (Runtime.HasCurrent) SimulatedVideoAdPlayer.InstallEscapeGuard(Runtime.Current);
    }

    public SimulatedAdInventory Inventory { get; } = new();

    public SimulatedAdScript Script { get; } = new();

    /// <summary>Where the networks raise their events.</summary>
    public SimulatedAdSdkThread SdkThread { get; }

    /// <summary>Stops the SDK thread's background work (with the game's root).</summary>
    public void Dispose() => SdkThread.Dispose();

    /// <summary>Replaces the clock the load delays count on (seconds; the engine's real time by default).</summary>
    public void UseClock(Func<double> clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>Starts the random draws again from a seed.</summary>
    public void Seed(int seed)
    {
        lock (_gate) _random = new Random(seed);
    }

    /// <summary>Runs the SDK work that is due, on the calling thread (tests); the game's own thread does it by itself.</summary>
    public int Pump() => SdkThread.Pump();

    /// <summary>Whether a load of the id fills (the script's next load outcome, else a draw against the fill rate) and after how long.</summary>
    public (bool Fills, double Delay) DecideLoad(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string? placementId)
    {
        var entry = Inventory.Get(platform, format, placementId);
        var scripted = Script.NextLoad(platform);
        bool fills;
        if (scripted != null) fills = scripted == SimulatedAdOutcome.Fill;
        else
        {
            lock (_gate) fills = _random.NextDouble() < entry.FillRate;
        }
        return (fills, entry.LoadDelaySeconds);
    }

    /// <summary>What a show does: the script's next show outcome, else the video plays.</summary>
    public SimulatedAdOutcome DecideShow(NuboMonetizationAdsPlatform platform) => Script.NextShow(platform) ?? SimulatedAdOutcome.Play;

    /// <summary>How long a video of the id runs, in seconds.</summary>
    public double VideoSeconds(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string? placementId) =>
        Inventory.Get(platform, format, placementId).VideoSeconds;

    /// <summary>
    /// Opens the full-window ad for a show; when it ends (played through: true, closed before: false) the callback runs on
    /// the main thread. False when another ad is on screen.
    /// </summary>
    public bool Present(NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string placementId, Action<bool> ended) =>
        SimulatedVideoAdPlayer.Open(platform, format, placementId, VideoSeconds(platform, format, placementId), ended) != null;
}
