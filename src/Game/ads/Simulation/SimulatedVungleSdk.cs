using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated Vungle network: started with an app id, it confirms its start a moment later; loads and plays by
/// placement, and raises initialised, ad-playable, ad-started and ad-finished on its own thread. Its pause and resume
/// are recorded and never pause the simulated ad on screen.
/// </summary>
public sealed class SimulatedVungleSdk : NuboUnityAdsHelper.Singleton<SimulatedVungleSdk>
{
    private readonly Dictionary<string, SimulatedAdSlot> _slots = new();

    public string? AppId { get; private set; }

    public string? ConsentVersion { get; private set; }

    public bool IsPaused { get; private set; }

    public event Action? onInitializeEvent;

    public event Action<string, bool>? onAdPlayableEvent;

    public event Action<string>? onAdStartedEvent;

    public event Action<string, SimulatedVungleAdFinishedEventArgs>? onAdFinishedEvent;

    public void UpdateConsentStatus(bool accepted, string version) => ConsentVersion = accepted ? version : null;

    public void init(string appId)
    {
        AppId = appId;
        SimulatedAdNetworks.Instance.SdkThread.Post(0.5, () => onInitializeEvent?.Invoke());
    }

    /// <summary>The formats are told apart by the adapter through its id lists; the network knows placements only.</summary>
    public void loadAd(string placementId) =>
        Slot(placementId).Load(ok => onAdPlayableEvent?.Invoke(placementId, ok));

    public bool isAdvertAvailable(string placementId) => _slots.TryGetValue(placementId ?? "", out var s) && s.IsLoaded;

    public void playAd(Dictionary<string, object> options, string placementId)
    {
        if (!_slots.TryGetValue(placementId ?? "", out var slot)) return;
        slot.Show(() => onAdStartedEvent?.Invoke(placementId!),
            completed => onAdFinishedEvent?.Invoke(placementId!, new SimulatedVungleAdFinishedEventArgs(completed, false)),
            _ => onAdPlayableEvent?.Invoke(placementId!, false));
    }

    /// <summary>The loaded ad of a placement expires without a word.</summary>
    public void Expire(string placementId)
    {
        if (_slots.TryGetValue(placementId ?? "", out var slot)) slot.Expire();
    }

    /// <summary>A finish event the network sends long after its ad left the screen.</summary>
    public void FinishLate(string placementId, bool completed) =>
        SimulatedAdNetworks.Instance.SdkThread.Post(0, () => onAdFinishedEvent?.Invoke(placementId, new SimulatedVungleAdFinishedEventArgs(completed, false)));

    public void onPause() => IsPaused = true;

    public void onResume() => IsPaused = false;

    private SimulatedAdSlot Slot(string placementId)
    {
        placementId ??= "";
        if (!_slots.TryGetValue(placementId, out var slot))
            _slots[placementId] = slot = new SimulatedAdSlot(SimulatedAdNetworks.Instance, NuboMonetizationAdsPlatform.vungle, NuboMonetizationAdsFormat.video, placementId);
        return slot;
    }
}
