using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated ironSource network in its demand-only mode, addressed by instance id: rewarded videos are never asked
/// for, they load by themselves once the network starts and announce their availability; interstitials load on request.
/// Every event comes on the simulated SDK thread; a rewarded video played to its end raises rewarded before closed.
/// </summary>
public sealed class SimulatedIronSourceSdk : NuboUnityAdsHelper.Singleton<SimulatedIronSourceSdk>
{
    public const string RewardedVideoUnit = "REWARDED_VIDEO";
    public const string InterstitialUnit = "INTERSTITIAL";

    private readonly Dictionary<string, SimulatedAdSlot> _videos = new();
    private readonly Dictionary<string, SimulatedAdSlot> _interstitials = new();
    private readonly HashSet<string> _units = new();

    public string? AppKey { get; private set; }

    public bool Consent { get; private set; }

    public bool IsPaused { get; private set; }

    public event Action<string, bool>? onRewardedVideoAvailabilityChangedDemandOnlyEvent;

    public event Action<string>? onRewardedVideoAdOpenedDemandOnlyEvent;

    public event Action<string>? onRewardedVideoAdClosedDemandOnlyEvent;

    public event Action<string>? onRewardedVideoAdRewardedDemandOnlyEvent;

    public event Action<string, string>? onRewardedVideoAdShowFailedDemandOnlyEvent;

    public event Action<string>? onRewardedVideoAdClickedDemandOnlyEvent;

    public event Action<string>? onInterstitialAdReadyDemandOnlyEvent;

    public event Action<string, string>? onInterstitialAdLoadFailedDemandOnlyEvent;

    public event Action<string>? onInterstitialAdOpenedDemandOnlyEvent;

    public event Action<string>? onInterstitialAdClosedDemandOnlyEvent;

    public event Action<string, string>? onInterstitialAdShowFailedDemandOnlyEvent;

    public event Action<string>? onInterstitialAdClickedDemandOnlyEvent;

    /// <summary>Starts the network for an ad unit; the rewarded-video instances given start loading by themselves.</summary>
    public void initISDemandOnly(string appKey, string adUnit, IEnumerable<string>? videoInstances = null)
    {
        AppKey = appKey;
        _units.Add(adUnit);
        if (adUnit != RewardedVideoUnit) return;
        foreach (var id in videoInstances ?? []) LoadVideo(id);
    }

    public void setConsent(bool consent) => Consent = consent;

    public void validateIntegration()
    {
    }

    public void onApplicationPause(bool paused) => IsPaused = paused;

    public bool isISDemandOnlyRewardedVideoAvailable(string instanceId) => _videos.TryGetValue(instanceId ?? "", out var s) && s.IsLoaded;

    public void showISDemandOnlyRewardedVideo(string instanceId)
    {
        if (!_videos.TryGetValue(instanceId ?? "", out var slot)) return;
        var id = instanceId!;
        slot.Show(() => onRewardedVideoAdOpenedDemandOnlyEvent?.Invoke(id), completed =>
        {
            if (completed) onRewardedVideoAdRewardedDemandOnlyEvent?.Invoke(id);
            onRewardedVideoAdClosedDemandOnlyEvent?.Invoke(id);
            onRewardedVideoAvailabilityChangedDemandOnlyEvent?.Invoke(id, false);
            // A demand-only video loads its next ad by itself.
            LoadVideo(id);
        }, error => onRewardedVideoAdShowFailedDemandOnlyEvent?.Invoke(id, error));
    }

    public bool isISDemandOnlyInterstitialReady(string instanceId) => _interstitials.TryGetValue(instanceId ?? "", out var s) && s.IsLoaded;

    public void loadISDemandOnlyInterstitial(string instanceId)
    {
        var id = instanceId ?? "";
        Slot(_interstitials, NuboMonetizationAdsFormat.interstitials, id).Load(ok =>
        {
            if (ok) onInterstitialAdReadyDemandOnlyEvent?.Invoke(id);
            else onInterstitialAdLoadFailedDemandOnlyEvent?.Invoke(id, "No Fill");
        });
    }

    public void showISDemandOnlyInterstitial(string instanceId)
    {
        if (!_interstitials.TryGetValue(instanceId ?? "", out var slot)) return;
        var id = instanceId!;
        slot.Show(() => onInterstitialAdOpenedDemandOnlyEvent?.Invoke(id), _ => onInterstitialAdClosedDemandOnlyEvent?.Invoke(id),
            error => onInterstitialAdShowFailedDemandOnlyEvent?.Invoke(id, error));
    }

    /// <summary>The ad of an instance expires without a word.</summary>
    public void Expire(string instanceId)
    {
        if (_videos.TryGetValue(instanceId ?? "", out var video)) video.Expire();
        if (_interstitials.TryGetValue(instanceId ?? "", out var inter)) inter.Expire();
    }

    /// <summary>The viewer taps the ad on screen (a video when one is up, else an interstitial).</summary>
    public void Click(string instanceId, bool video) => SimulatedAdNetworks.Instance.SdkThread.Post(0, () =>
    {
        if (video) onRewardedVideoAdClickedDemandOnlyEvent?.Invoke(instanceId);
        else onInterstitialAdClickedDemandOnlyEvent?.Invoke(instanceId);
    });

    private void LoadVideo(string id) =>
        Slot(_videos, NuboMonetizationAdsFormat.video, id).Load(ok =>
        {
            if (ok) onRewardedVideoAvailabilityChangedDemandOnlyEvent?.Invoke(id, true);
        });

    private static SimulatedAdSlot Slot(Dictionary<string, SimulatedAdSlot> slots, NuboMonetizationAdsFormat format, string id)
    {
        if (!slots.TryGetValue(id, out var slot)) slots[id] = slot = new SimulatedAdSlot(SimulatedAdNetworks.Instance, NuboMonetizationAdsPlatform.ironsource, format, id);
        return slot;
    }
}
