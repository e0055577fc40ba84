using NuboUnityAdsHelper;
using NuboUnityAdsPlatform;

namespace NuboMonetizationAds;

/// <summary>
/// The mediation's bookkeeping: the model of each format, the request state and strategy, the ready-ad cache, and the
/// adapters it asks to load.
/// </summary>
public sealed class NuboMonetizationAdsWorkDispatcher
{
    private readonly Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel?> _mMonetizationAdsConfig = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, bool> mISFirstRequest = new();
    private readonly NuboMonetizationAdsRequestState mRequestState;
    private readonly NuboMonetizationAdsCache _mMonetizationCache;
    private readonly NuboMonetizationAdsRequestAbstractStrategy mRequestStrategy;
    private readonly Dictionary<NuboMonetizationAdsFormat, double> _calmDownPassDue = new();
    private readonly Func<double> _realTime;

    public NuboMonetizationAdsWorkDispatcher(NuboMonetizationAdsRequestAbstractStrategy strategy, Func<double>? realTime = null)
    {
        mRequestStrategy = strategy ?? throw new ArgumentNullException(nameof(strategy));
        foreach (var format in Enum.GetValues<NuboMonetizationAdsFormat>()) _mMonetizationAdsConfig[format] = null;
        _realTime = realTime ?? (() => Time.RealTimeSinceStartup);
        _mMonetizationCache = new NuboMonetizationAdsCache(realTime);
        mRequestState = new NuboMonetizationAdsRequestState(realTime);
    }

    public NuboMonetizationAdsRequestState RequestState => mRequestState;

    public NuboMonetizationAdsCache MonetizationCache => _mMonetizationCache;

    public NuboMonetizationAdsRequestAbstractStrategy RequestStrategy => mRequestStrategy;

    /// <summary>Runs a call after seconds of real time; the game hands it to the scheduler, a test keeps it to run by hand.</summary>
    internal Action<double, Action> RunLater { get; set; } = DefaultRunLater;

    /// <summary>The model in force for a format; null before it was configured.</summary>
    public NuboMonetizationAdsInitializationModel? Config(NuboMonetizationAdsFormat format) => _mMonetizationAdsConfig.GetValueOrDefault(format);

    /// <summary>Takes a format's model (or none) and configures the cache, the request state, the strategy and the adapters with it.</summary>
    public void OnInitializationConfig(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel? model, INuboMonetizationAdsManager receiver)
    {
        _mMonetizationAdsConfig[format] = model;
        if (model == null) return;
        _mMonetizationCache.Config(format, model.placementModels, model.management_config.cap_reset_interval);
        mRequestState.Config(format, model.SDKs);
        mRequestStrategy.ConfigComponents(_mMonetizationAdsConfig, mRequestState, _mMonetizationCache);
        NuboAdTurkBuilder.Instance.PrepareTurks(format, model, receiver);
    }

    /// <summary>
    /// One request pass: every candidate the strategy picks is handed to its network, back to back. While an id calms
    /// down after failures, a pass is kept for the moment the earliest calm-down ends, so requesting never stops for good.
    /// </summary>
    public void RequestMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementIdModel? preferred)
    {
        if (mISFirstRequest.GetValueOrDefault(format, true))
        {
            mISFirstRequest[format] = false;
            NuboMonetizationAdsCache.TrackMediationRequest(format);
        }
        if (!mVerifyConfig(format)) return;
        foreach (var entry in mRequestStrategy.OrderedRequestCandidates(format, NuboMonetizationAdsPlacementKey.global, preferred))
            mGetTurk(entry.platform)?.LoadMonetizationAds(format, entry.placementId);
        ScheduleCalmDownPass(format);
    }

    private void ScheduleCalmDownPass(NuboMonetizationAdsFormat format)
    {
        var end = mRequestState.EarliestCalmDownEnd(format);
        if (end == null) return;
        if (_calmDownPassDue.TryGetValue(format, out var due) && due <= end.Value) return;
        _calmDownPassDue[format] = end.Value;
        var dueAt = end.Value;
        RunLater(Math.Max(0, dueAt - _realTime()), () =>
        {
            // A pass kept for a later moment that was overtaken by an earlier one does not run twice.
            if (!_calmDownPassDue.TryGetValue(format, out var current) || current != dueAt) return;
            _calmDownPassDue.Remove(format);
            RequestMonetizationAds(format, null);
        });
    }

    private static void DefaultRunLater(double seconds, Action call)
    {
        if (Runtime.HasCurrent) NuboUnityAdsMainThreadDispatcher.Instance.Schedule(Delay.RealSeconds(seconds), call);
    }

    /// <summary>The ad a show would take first, left in the cache: the first listed id of the key that is cached, else any cached ad.</summary>
    public NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey) =>
        InConfigOrder(format, placementKey, _mMonetizationCache.GetMonetizationAds, _mMonetizationCache.GetAnyMonetizationAds);

    /// <summary>
    /// Takes cached ads in configured order until a network accepts one, counts the show against its cap and has the
    /// network show it. Returns that network (and the ad), or null when no cached ad was playable.
    /// </summary>
    public NuboAdTurk? ShowMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, out NuboMonetizationAdsAdCacheItem? shown)
    {
        shown = null;
        var key = placementKey.ToString();
        var dropped = false;
        while (mVerifyConfig(format))
        {
            var item = mTakeCachedItemOutWithRespectingConfigOrder(format, placementKey);
            if (item == null) break;
            var turk = mGetTurk(item.platform);
            if (turk == null || !turk.CanShowMonetizationAds(format, item.placementId))
            {
                dropped = true;
                continue;
            }
            _mMonetizationCache.OnShowMonetizationAds(format, item.placementId, key);
            shown = item;
            turk.ShowMonetizationAds(format, item.placementId);
            return turk;
        }
        // An ad its network no longer had (one that expired) is gone: its id may be loaded again.
        if (dropped) RequestMonetizationAds(format, null);
        return null;
    }

    /// <summary>Takes the first listed id of the key that is cached out of the cache, else any cached ad of the format.</summary>
    public NuboMonetizationAdsAdCacheItem? mTakeCachedItemOutWithRespectingConfigOrder(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey) =>
        InConfigOrder(format, placementKey, _mMonetizationCache.TakeMonetizationAds, _mMonetizationCache.TakeAnyMonetizationAds);

    // The key's list in order, the first entry the lookup finds; none listed found, whatever the fallback finds.
    private NuboMonetizationAdsAdCacheItem? InConfigOrder(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey,
        Func<NuboMonetizationAdsFormat, NuboMonetizationAdsPlatform, string?, string?, NuboMonetizationAdsAdCacheItem?> listed,
        Func<NuboMonetizationAdsFormat, string?, NuboMonetizationAdsAdCacheItem?> any)
    {
        var model = Config(format)?.GetPlacementModel(placementKey);
        if (model == null) return null;
        var key = placementKey.ToString();
        foreach (var entry in model.placementIdModels)
        {
            var item = listed(format, entry.platform, entry.placementId, key);
            if (item != null) return item;
        }
        return any(format, key);
    }

    /// <summary>A closed ad starts a new pass, its own entry preferred.</summary>
    public void OnMonetizationAdsClose(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward)
    {
        if (mVerifyConfig(format)) RequestMonetizationAds(format, new NuboMonetizationAdsPlacementIdModel(platform, placementId, 0));
    }

    public void OnRequestBegin(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementId)
    {
        if (mVerifyConfig(format)) mRequestState.OnBeginRequest(format, platform, placementId);
    }

    /// <summary>Records a finished load: a loaded ad is cached, and a failure, or a load whose id has used its cap, starts a new pass.</summary>
    public void OnRequestFinished(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsPlatform platform,
        string placementId, bool success, string? message)
    {
        if (!mVerifyConfig(format)) return;
        mRequestState.OnFinishRequest(format, platform, placementId, success, message);
        if (!success)
        {
            RequestMonetizationAds(format, null);
            return;
        }
        var key = placementKey.ToString();
        _mMonetizationCache.CacheReadyMonetizationAds(format, platform, placementId, key);
        if (placementId.IsValid() && _mMonetizationCache.IsCapReached(format, key, placementId)) RequestMonetizationAds(format, null);
    }

    /// <summary>A show that failed to start black-lists its id and starts a new pass.</summary>
    public void OnMonetizationAdsWillStart(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementId, string? error)
    {
        if (!mVerifyConfig(format) || error.IsNullOrEmpty()) return;
        mRequestState.OnPlayFailed(format, platform, placementId);
        RequestMonetizationAds(format, null);
    }

    /// <summary>True when the format has a model; otherwise says so.</summary>
    public bool mVerifyConfig(NuboMonetizationAdsFormat format)
    {
        if (_mMonetizationAdsConfig.GetValueOrDefault(format) != null) return true;
        NuboAdDebug.LogStrategyError(format, "No " + format + " Config");
        return false;
    }

    public static NuboAdTurk? mGetTurk(NuboMonetizationAdsPlatform platform) => NuboAdTurkBuilder.Instance.GetAdTurk(platform);
}
