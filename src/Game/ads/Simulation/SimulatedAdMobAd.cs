using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// What the simulated AdMob ad objects share: a load that fills or not after the inventory's delay, and the events,
/// which are raised on the simulation's SDK thread as the network's are raised on its own.
/// </summary>
public abstract class SimulatedAdMobAd
{
    private readonly object _gate = new();
    private long _generation;
    private volatile bool _loaded;

    protected SimulatedAdMobAd(SimulatedAdNetworks networks, NuboMonetizationAdsFormat format)
    {
        Networks = networks ?? throw new ArgumentNullException(nameof(networks));
        Format = format;
    }

    protected SimulatedAdNetworks Networks { get; }

    public NuboMonetizationAdsFormat Format { get; }

    /// <summary>The ad unit of the load in flight or of the loaded ad.</summary>
    public string? AdUnitId { get; protected set; }

    /// <summary>The last request a load was made with.</summary>
    public SimulatedAdMobRequest? LastRequest { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int LoadCount { get; private set; }

    /// <summary>True once destroyed: it loads and shows nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication;

    /// <summary>Whether a loaded ad is held.</summary>
    public bool IsLoaded() => _loaded;

    /// <summary>The held ad expires without a word, as a network's ads do after a while.</summary>
    public void Expire() => _loaded = false;

    protected void Load(SimulatedAdMobRequest request, string adUnitId)
    {
        if (IsDestroyed) return;
        LastRequest = request;
        LoadCount++;
        AdUnitId = adUnitId;
        _loaded = false;
        var (fills, delay) = Networks.DecideLoad(NuboMonetizationAdsPlatform.admob, Format, adUnitId);
        long generation;
        lock (_gate) generation = ++_generation;
        Networks.SdkThread.Post(delay, () =>
        {
            lock (_gate)
            {
                // A newer load or a destroy replaced this one.
                if (generation != _generation || IsDestroyed) return;
            }
            if (fills)
            {
                _loaded = true;
                OnAdLoaded?.Invoke();
            }
            else OnAdFailedToLoad?.Invoke("No fill.");
        });
    }

    /// <summary>Takes the held ad for a show: false (and nothing shown) when none is held.</summary>
    protected bool TakeForShow()
    {
        if (IsDestroyed || !_loaded) return false;
        _loaded = false;
        return true;
    }

    /// <summary>Raises an event on the SDK thread.</summary>
    protected void Raise(Action? raise)
    {
        if (raise != null) Networks.SdkThread.Post(0, raise);
    }

    protected void RaiseOpening() => Raise(() => OnAdOpening?.Invoke());

    protected void RaiseClosed() => Raise(() => OnAdClosed?.Invoke());

    protected void RaiseLeavingApplication() => Raise(() => OnAdLeavingApplication?.Invoke());

    public virtual void Destroy()
    {
        lock (_gate)
        {
            IsDestroyed = true;
            _generation++;
        }
        _loaded = false;
    }
}
