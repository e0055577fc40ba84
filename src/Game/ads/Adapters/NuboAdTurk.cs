using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>
/// Base of the ad-network adapters: it turns the mediation's questions and orders into the network's calls, gates them
/// on the format being configured and the network being initialised, and keeps the loads asked for before that.
/// </summary>
public abstract class NuboAdTurk
{
    public const int NoRequestLimit = int.MaxValue;

    protected readonly Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationSDK> _monetizationAdsInitializationSdks = new();
    protected readonly Dictionary<NuboMonetizationAdsFormat, List<string>> _allPlacementIds = new();
    protected readonly Dictionary<NuboMonetizationAdsFormat, bool> _hasConfigPlatform = new();
    protected readonly Dictionary<NuboMonetizationAdsFormat, List<string>> _adNeedLoadBeforeInit = new();
    protected bool _isPlatformInitialized;
    // Taken on the main thread, read on the network's: volatile, so the network's thread sees it once it is taken.
    private volatile NuboUnityAdsMainThreadDispatcher? _mainThread;

    /// <summary>Receives every callback of this adapter; set by the builder.</summary>
    public INuboMonetizationAdsManager? MonetizationAdsDelegate { get; set; }

    /// <summary>The network this adapter wraps.</summary>
    public abstract NuboMonetizationAdsPlatform Platform { get; }

    /// <summary>How many requests of a format may run at once; a format without an entry has no limit.</summary>
    public virtual Dictionary<NuboMonetizationAdsFormat, int> MaxRequestConcurrentNumber => new();

    /// <summary>The limit of a network that takes one video and one interstitial request at a time.</summary>
    protected static Dictionary<NuboMonetizationAdsFormat, int> OneRequestAtATime() => new()
    {
        [NuboMonetizationAdsFormat.video] = 1,
        [NuboMonetizationAdsFormat.interstitials] = 1,
    };

    /// <summary>True once the network reported a successful initialisation.</summary>
    public bool IsPlatformInitialized => _isPlatformInitialized;

    public virtual void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => NotIntegrated("Video");

    public virtual bool CanExplicitLoadVideo(string placement) => false;

    public virtual void LoadVideo(string placement)
    {
    }

    public virtual bool CanPlayVideo(string placement) => false;

    public virtual void PlayVideo(string placement)
    {
    }

    public virtual void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => NotIntegrated("Interstitial");

    public virtual bool CanExplicitLoadInterstitial(string placement) => false;

    public virtual void LoadInterstitial(string placement)
    {
    }

    public virtual bool CanShowInterstitial(string placement) => false;

    public virtual void ShowInterstitial(string placement)
    {
    }

    public virtual void InitBanner(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => NotIntegrated("Banner");

    public virtual bool CanExplicitLoadBanner(string placement) => false;

    public virtual void LoadBanner(string placement)
    {
    }

    public virtual bool CanShowBanner(string placement) => false;

    public virtual void ShowBanner(string placement)
    {
    }

    /// <summary>Takes a format's section and this network's ids; the format's Init runs only the first time.</summary>
    public void InitMonetizationAds(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsInitializationSDK? monetizationAdsConfig, List<string>? placementIds)
    {
        if (monetizationAdsConfig == null || placementIds == null) return;
        _monetizationAdsInitializationSdks[adsFormat] = monetizationAdsConfig;
        if (!_allPlacementIds.TryGetValue(adsFormat, out var all)) _allPlacementIds[adsFormat] = all = new List<string>();
        all.AddRange(placementIds);
        if (!_adNeedLoadBeforeInit.ContainsKey(adsFormat)) _adNeedLoadBeforeInit[adsFormat] = new List<string>();
        if (HasConfigPlatform(adsFormat)) return;
        _hasConfigPlatform[adsFormat] = true;
        switch (adsFormat)
        {
            case NuboMonetizationAdsFormat.video:
                InitVideo(monetizationAdsConfig, placementIds);
                break;
            case NuboMonetizationAdsFormat.interstitials:
                InitInterstitial(monetizationAdsConfig, placementIds);
                break;
            case NuboMonetizationAdsFormat.banner:
                InitBanner(monetizationAdsConfig, placementIds);
                break;
        }
    }

    /// <summary>Whether the mediation may ask this network to load the id now.</summary>
    public bool CanExplicitLoadMonetizationAds(NuboMonetizationAdsFormat adsFormat, string? placementId)
    {
        if (!HasConfigPlatform(adsFormat) || string.IsNullOrEmpty(placementId)) return false;
        if (!_isPlatformInitialized)
        {
            var queued = _adNeedLoadBeforeInit.GetValueOrDefault(adsFormat);
            if (queued != null && (queued.Contains(placementId) || queued.Count >= GetMaxConcurrentNumber(adsFormat))) return false;
        }
        return Ask(adsFormat, placementId, CanExplicitLoadVideo, CanExplicitLoadInterstitial, CanExplicitLoadBanner);
    }

    /// <summary>Loads the id, or keeps it for the network's initialisation.</summary>
    public void LoadMonetizationAds(NuboMonetizationAdsFormat adsFormat, string placementId)
    {
        if (!HasConfigPlatform(adsFormat)) return;
        if (!_isPlatformInitialized)
        {
            if (!_adNeedLoadBeforeInit.TryGetValue(adsFormat, out var queue)) _adNeedLoadBeforeInit[adsFormat] = queue = new List<string>();
            queue.Add(placementId);
            return;
        }
        Route(adsFormat, placementId, LoadVideo, LoadInterstitial, LoadBanner);
    }

    /// <summary>Whether the network can show the id now.</summary>
    public bool CanShowMonetizationAds(NuboMonetizationAdsFormat adsFormat, string? placementId)
    {
        if (!HasConfigPlatform(adsFormat) || string.IsNullOrEmpty(placementId) || !_isPlatformInitialized) return false;
        return Ask(adsFormat, placementId, CanPlayVideo, CanShowInterstitial, CanShowBanner);
    }

    /// <summary>Shows the id; callers ask <see cref="CanShowMonetizationAds"/> first, and the network answers a refusal through will-start.</summary>
    public void ShowMonetizationAds(NuboMonetizationAdsFormat adsFormat, string placementId)
    {
        if (!HasConfigPlatform(adsFormat)) return;
        Route(adsFormat, placementId, PlayVideo, ShowInterstitial, ShowBanner);
    }

    public bool HasConfigPlatform(NuboMonetizationAdsFormat adsFormat) => _hasConfigPlatform.GetValueOrDefault(adsFormat);

    public bool HasConfigInPlacementIdList(NuboMonetizationAdsFormat adsFormat, string? placementId) =>
        placementId != null && _allPlacementIds.TryGetValue(adsFormat, out var ids) && ids.Contains(placementId);

    /// <summary>How many ids of this network may be loading or loaded at once for the format.</summary>
    public int GetMaxConcurrentNumber(NuboMonetizationAdsFormat adsFormat)
    {
        // The network serves one rewarded video at a time, whatever the configuration says.
        if (adsFormat == NuboMonetizationAdsFormat.video && Platform == NuboMonetizationAdsPlatform.admob) return 1;
        var section = _monetizationAdsInitializationSdks.GetValueOrDefault(adsFormat);
        return section == null || section.max_concurrent_placement_number < 2 ? 1 : section.max_concurrent_placement_number;
    }

    public int GetMaxRequestConcurrentNumber(NuboMonetizationAdsFormat adsFormat) =>
        MaxRequestConcurrentNumber.TryGetValue(adsFormat, out var limit) ? limit : NoRequestLimit;

    /// <summary>Called by the adapter when its network is initialised: on success the loads kept until now go out in order.</summary>
    public void OnPlatformInitialized(bool success, string? error)
    {
        if (!success) return;
        _isPlatformInitialized = true;
        var queued = _adNeedLoadBeforeInit.ToList();
        _adNeedLoadBeforeInit.Clear();
        foreach (var (format, ids) in queued)
        {
            foreach (var id in ids) LoadMonetizationAds(format, id);
        }
    }

    /// <summary>Takes the main-thread hand-off, on the main thread, so the network's thread can post its events to it.</summary>
    protected void TakeMainThread()
    {
        if (Runtime.HasCurrent) _mainThread = NuboUnityAdsMainThreadDispatcher.Instance;
    }

    /// <summary>Runs the action on the main thread, in posting order; from any thread.</summary>
    protected void PostToMainThread(Action action)
    {
        if (_mainThread is { } mainThread) mainThread.Enqueue(action);
        else Log.Warn(Platform + ": an event arrived before the network was started and is dropped");
    }

    /// <summary>Hands a report about an id to the main thread, where the mediation hears it.</summary>
    protected void PostReport(string? id, Action<INuboMonetizationAdsManager, string> report) => PostToMainThread(() =>
    {
        if (MonetizationAdsDelegate != null) report(MonetizationAdsDelegate, id ?? "");
    });

    // Native has no operations of its own: it loads and shows nothing.
    private static void Route(NuboMonetizationAdsFormat format, string id, Action<string> video, Action<string> interstitial, Action<string> banner)
    {
        var operation = format switch
        {
            NuboMonetizationAdsFormat.video => video,
            NuboMonetizationAdsFormat.interstitials => interstitial,
            NuboMonetizationAdsFormat.banner => banner,
            _ => null,
        };
        operation?.Invoke(id);
    }

    private static bool Ask(NuboMonetizationAdsFormat format, string id, Func<string, bool> video, Func<string, bool> interstitial, Func<string, bool> banner) =>
        format switch
        {
            NuboMonetizationAdsFormat.video => video(id),
            NuboMonetizationAdsFormat.interstitials => interstitial(id),
            NuboMonetizationAdsFormat.banner => banner(id),
            _ => false,
        };

    private void NotIntegrated(string what) =>
        Log.Error(Platform + " " + what + " is not integrated!!! If you intend it, just ignore this error log");
}
