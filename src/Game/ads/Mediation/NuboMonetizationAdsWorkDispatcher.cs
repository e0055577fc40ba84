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

    public NuboMonetizationAdsWorkDispatcher(NuboMonetizationAdsRequestAbstractStrategy strategy, Func<double>? realTime = null)
    {
        mRequestStrategy = strategy ?? throw new ArgumentNullException(nameof(strategy));
        foreach (var format in Enum.GetValues<NuboMonetizationAdsFormat>()) _mMonetizationAdsConfig[format] = null;
        _mMonetizationCache = new NuboMonetizationAdsCache(realTime);
        mRequestState = new NuboMonetizationAdsRequestState(realTime);
    }

    public NuboMonetizationAdsRequestState RequestState => mRequestState;

    public NuboMonetizationAdsCache MonetizationCache => _mMonetizationCache;

    public NuboMonetizationAdsRequestAbstractStrategy RequestStrategy => mRequestStrategy;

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

    /// <summary>One request pass: every candidate the strategy picks is handed to its network, back to back.</summary>
    public void RequestMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementIdModel? preferred)
    {
        if (mISFirstRequest.GetValueOrDefault(format, true))
        {
            mISFirstRequest[format] = false;
            NuboMonetizationAdsTracking.TrackAdSDKMediationEvent(NuboMonetizationAdsCache.MediationRequest, format);
        }
        if (!mVerifyConfig(format)) return;
        foreach (var entry in mRequestStrategy.OrderedRequestCandidates(format, NuboMonetizationAdsPlacementKey.global, preferred))
            mGetTurk(entry.platform)?.LoadMonetizationAds(format, entry.placementId);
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
