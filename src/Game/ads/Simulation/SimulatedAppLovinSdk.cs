using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace NuboAdsSimulation;

/// <summary>
/// The simulated AppLovin network: it is set up by a sequence of text switches, loads and shows by zone, and sends its
/// events as text messages to the scene object named as its listener (the SDK host object), from its own thread.
/// A rewarded video played to its end sends "REWARDAPPROVED" before "VIDEOSTOPPED" and "HIDDENREWARDED"; one closed
/// early sends "USERCLOSEDEARLY" first.
/// </summary>
public sealed class SimulatedAppLovinSdk : NuboUnityAdsHelper.Singleton<SimulatedAppLovinSdk>
{
    private readonly Dictionary<string, SimulatedAdSlot> _videos = new();
    private readonly Dictionary<string, SimulatedAdSlot> _interstitials = new();
    private UnityAdSDKInitializtionCoordinator? _listener;

    public string? SdkKey { get; private set; }

    public bool IsInitialized { get; private set; }

    public string VerboseLogging { get; private set; } = "false";

    public string UserConsent { get; private set; } = "false";

    public string TestAds { get; private set; } = "false";

    /// <summary>The name of the scene object the events go to.</summary>
    public string? ListenerName { get; private set; }

    public void SetVerboseLogging(string enabled) => VerboseLogging = enabled;

    public void SetHasUserConsent(string consent) => UserConsent = consent;

    public void SetSdkKey(string key) => SdkKey = key;

    public void InitializeSdk() => IsInitialized = true;

    public void SetTestAdsEnabled(string enabled) => TestAds = enabled;

    /// <summary>Names the scene object the events are sent to; it is looked up here, on the main thread.</summary>
    public void SetUnityAdListener(string gameObjectName)
    {
        ListenerName = gameObjectName;
        _listener = GameObject.Find(gameObjectName)?.GetComponent<UnityAdSDKInitializtionCoordinator>();
    }

    public void LoadRewardedInterstitial(string zone) =>
        Slot(_videos, NuboMonetizationAdsFormat.video, zone).Load(ok => Send(ok ? "LOADEDREWARDED" : "LOADREWARDEDFAILED no fill"));

    public bool IsIncentInterstitialReady(string zone) => IsLoaded(_videos, zone);

    public void ShowRewardedInterstitial(string zone) =>
        Show(_videos, zone, "DISPLAYEDREWARDED", "HIDDENREWARDED", completed => Send(completed ? "REWARDAPPROVED" : "USERCLOSEDEARLY"));

    public void PreloadInterstitial(string zone) =>
        Slot(_interstitials, NuboMonetizationAdsFormat.interstitials, zone).Load(ok => Send(ok ? "LOADEDINTER" : "LOADINTERFAILED no fill"));

    public bool HasPreloadedInterstitial(string zone) => IsLoaded(_interstitials, zone);

    public void ShowInterstitial(string zone) => Show(_interstitials, zone, "DISPLAYEDINTER", "HIDDENINTER", null);

    /// <summary>The loaded ad of a zone expires without a word.</summary>
    public void Expire(string zone)
    {
        if (_videos.TryGetValue(zone ?? "", out var video)) video.Expire();
        if (_interstitials.TryGetValue(zone ?? "", out var inter)) inter.Expire();
    }

    /// <summary>The viewer taps the ad on screen.</summary>
    public void Click() => SimulatedAdNetworks.Instance.SdkThread.Post(0, () => Send("CLICKED"));

    private SimulatedAdSlot Slot(Dictionary<string, SimulatedAdSlot> slots, NuboMonetizationAdsFormat format, string zone)
    {
        zone ??= "";
        if (!slots.TryGetValue(zone, out var slot))
            slots[zone] = slot = new SimulatedAdSlot(SimulatedAdNetworks.Instance, NuboMonetizationAdsPlatform.applovin, format, zone);
        return slot;
    }

    private static bool IsLoaded(Dictionary<string, SimulatedAdSlot> slots, string zone) => slots.TryGetValue(zone ?? "", out var s) && s.IsLoaded;

    // Both formats play as a video: the began and stopped markers are the same, between the format's displayed and hidden.
    private void Show(Dictionary<string, SimulatedAdSlot> slots, string zone, string displayed, string hidden, Action<bool>? ended)
    {
        if (!slots.TryGetValue(zone ?? "", out var slot)) return;
        slot.Show(() =>
        {
            Send(displayed);
            Send("VIDEOBEGAN");
        }, completed =>
        {
            ended?.Invoke(completed);
            Send("VIDEOSTOPPED");
            Send(hidden);
        }, _ => Send(hidden));
    }

    // A message for a listener that was never named goes nowhere, as the network's does.
    private void Send(string text) => _listener?.onAppLovinEventReceived(text);
}
