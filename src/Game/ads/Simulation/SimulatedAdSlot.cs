using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// One (network, format, placement id) of a simulated network's own surface: a load that fills or not after the
/// inventory's delay, with its result raised on the SDK thread, and the ad it holds until shown or expired.
/// </summary>
public sealed class SimulatedAdSlot
{
    private readonly object _gate = new();
    private readonly SimulatedAdNetworks _networks;
    private long _generation;
    private volatile bool _loaded;

    public SimulatedAdSlot(SimulatedAdNetworks networks, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsFormat format, string placementId)
    {
        _networks = networks ?? throw new ArgumentNullException(nameof(networks));
        Platform = platform;
        Format = format;
        PlacementId = placementId ?? "";
    }

    public NuboMonetizationAdsPlatform Platform { get; }

    public NuboMonetizationAdsFormat Format { get; }

    public string PlacementId { get; }

    public bool IsLoaded => _loaded;

    /// <summary>Loads; on the SDK thread the result comes as loaded (true) or not (false).</summary>
    public void Load(Action<bool> done)
    {
        _loaded = false;
        var (fills, delay) = _networks.DecideLoad(Platform, Format, PlacementId);
        long generation;
        lock (_gate) generation = ++_generation;
        _networks.SdkThread.Post(delay, () =>
        {
            lock (_gate)
            {
                if (generation != _generation) return;
            }
            _loaded = fills;
            done(fills);
        });
    }

    /// <summary>Forgets a load in flight and the held ad.</summary>
    public void Cancel()
    {
        lock (_gate) _generation++;
        _loaded = false;
    }

    /// <summary>The held ad expires without a word.</summary>
    public void Expire() => _loaded = false;

    /// <summary>
    /// Shows the held ad full-window. The outcome (the script's, else played) decides: a failed start is reported through
    /// failed at once and nothing is shown; otherwise started is raised, and when the viewer is done ended (played to
    /// the end) is raised unless the network is to lose its close. False when nothing was held.
    /// </summary>
    public bool Show(Action started, Action<bool> ended, Action<string> failed)
    {
        if (!_loaded) return false;
        _loaded = false;
        var outcome = _networks.DecideShow(Platform);
        if (outcome is SimulatedAdOutcome.FailToShow or SimulatedAdOutcome.Expired)
        {
            Raise(() => failed(outcome == SimulatedAdOutcome.Expired ? "expired" : "show failed"));
            return true;
        }
        if (!_networks.Present(Platform, Format, PlacementId, completed =>
            {
                if (outcome != SimulatedAdOutcome.NeverClose) Raise(() => ended(completed));
            }))
        {
            Raise(() => failed("another ad is on screen"));
            return true;
        }
        Raise(started);
        return true;
    }

    private void Raise(Action action) => _networks.SdkThread.Post(0, action);
}
