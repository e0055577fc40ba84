using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// A simulated Audience Network ad object, one per placement id, for rewarded video, interstitials or banners: it is
/// registered with a scene object, loaded, checked for validity, shown and disposed, and raises its events on the
/// simulated SDK thread. A rewarded video played to its end raises complete before its close.
/// </summary>
public sealed class SimulatedFacebookAd
{
    private readonly SimulatedAdSlot _slot;

    public SimulatedFacebookAd(NuboMonetizationAdsFormat format, string placementId) =>
        _slot = new SimulatedAdSlot(SimulatedAdNetworks.Instance, NuboMonetizationAdsPlatform.fb_an, format, placementId);

    public string PlacementId => _slot.PlacementId;

    public GameObject? RegisteredWith { get; private set; }

    public bool IsDisposed { get; private set; }

    public event Action? AdDidLoad;

    public event Action<string>? AdDidFailWithError;

    public event Action? AdWillLogImpression;

    public event Action? AdDidFail;

    public event Action? AdDidClick;

    public event Action? AdWillClose;

    public event Action? AdComplete;

    public event Action? AdDidClose;

    public event Action? AdActivityDestroyed;

    public void Register(GameObject host) => RegisteredWith = host;

    public void LoadAd()
    {
        if (IsDisposed) return;
        _slot.Load(ok =>
        {
            if (ok) AdDidLoad?.Invoke();
            else AdDidFailWithError?.Invoke("No fill");
        });
    }

    public bool IsValid() => !IsDisposed && _slot.IsLoaded;

    /// <summary>Shows the ad; a banner only stands where it is asked to.</summary>
    public bool Show()
    {
        if (IsDisposed) return false;
        if (_slot.Format == NuboMonetizationAdsFormat.banner) return _slot.IsLoaded;
        return _slot.Show(() => AdWillLogImpression?.Invoke(), completed =>
        {
            if (completed && _slot.Format == NuboMonetizationAdsFormat.video) AdComplete?.Invoke();
            AdWillClose?.Invoke();
            AdDidClose?.Invoke();
        }, _ => AdDidFail?.Invoke());
    }

    /// <summary>The viewer taps the ad.</summary>
    public void Click() => SimulatedAdNetworks.Instance.SdkThread.Post(0, () => AdDidClick?.Invoke());

    /// <summary>The system takes the ad's screen away.</summary>
    public void DestroyActivity() => SimulatedAdNetworks.Instance.SdkThread.Post(0, () => AdActivityDestroyed?.Invoke());

    /// <summary>The loaded ad expires without a word: it is no longer valid.</summary>
    public void Expire() => _slot.Expire();

    public void Dispose()
    {
        IsDisposed = true;
        _slot.Cancel();
    }
}
