using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// What the simulated AdMob ad objects share: a load that fills or not after the inventory's delay, and the events,
/// which are raised on the simulation's SDK thread as the network's are raised on its own.
/// </summary>
public abstract class SimulatedAdMobAd
{
    private volatile SimulatedAdSlot? _slot;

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
    public bool IsLoaded() => !IsDestroyed && _slot?.IsLoaded == true;

    /// <summary>The held ad expires without a word, as a network's ads do after a while.</summary>
    public void Expire() => _slot?.Expire();

    protected void Load(SimulatedAdMobRequest request, string adUnitId)
    {
        if (IsDestroyed) return;
        LastRequest = request;
        LoadCount++;
        AdUnitId = adUnitId;
        // A newer load replaces the one in flight.
        _slot?.Cancel();
        var slot = new SimulatedAdSlot(Networks, NuboMonetizationAdsPlatform.admob, Format, adUnitId);
        _slot = slot;
        slot.Load(ok =>
        {
            if (IsDestroyed || !ReferenceEquals(slot, _slot)) return;
            if (ok) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke("No fill.");
        });
    }

    /// <summary>
    /// Shows the held ad full-window: opening (and whatever started adds) when it is up, ended (played to the end or not)
    /// and then closed when the viewer is done. The network has no failed-start event: a show that cannot start closes.
    /// </summary>
    protected void Present(Action? started, Action<bool>? ended)
    {
        var slot = _slot;
        if (IsDestroyed || slot == null) return;
        slot.Show(() =>
        {
            OnAdOpening?.Invoke();
            started?.Invoke();
        }, completed =>
        {
            ended?.Invoke(completed);
            OnAdClosed?.Invoke();
        }, _ => OnAdClosed?.Invoke());
    }

    /// <summary>Raises an event on the SDK thread.</summary>
    protected void Raise(Action raise) => Networks.SdkThread.Post(0, raise);

    protected void RaiseLeavingApplication() => Raise(() => OnAdLeavingApplication?.Invoke());

    public virtual void Destroy()
    {
        IsDestroyed = true;
        _slot?.Cancel();
    }
}
