using NuboUnityAdsHelper;
using NuboUnityAdsPlatform;
using NuboUnityNetwork;
using ZuEventSystem;

namespace NuboMonetizationAds;

/// <summary>
/// The one object the mediation is reached through: it takes each format's model (keeping a saved copy), decides once
/// per install whether ad-internal events are sent, and turns the adapters' reports into request state and ready ads.
/// What it learns goes to the event tracker: its version, the switch, the ad-internal records and the monetization
/// impressions and clicks.
/// </summary>
public sealed class NuboMonetizationAdsManager : NuboUnityAdsHelper.Singleton<NuboMonetizationAdsManager>, INuboMonetizationAdsManager
{
    public const string Version = "2.6.4";
    public const string local_saved_config_key = "nubo_monetization_ads_local_saved_config_key";
    public const string AdInternalEventPercentageKey = "nubo_ad_internal_event_percentage";
    public const string AdInternalEventStateKey = "nubo_ad_internal_event_state_key";

    private const string GlobalKey = nameof(NuboMonetizationAdsPlacementKey.global);
    private const NuboMonetizationAdsPlacementKey Global = NuboMonetizationAdsPlacementKey.global;

    /// <summary>Scaled seconds after the last start that reached a network from which a new show may pass the guard.</summary>
    public const double PlayingGuardSeconds = 5.0;

    public const string TryPlayOk = "ok";
    public const string TryPlayNothingFound = "did not find a playable ad";
    public const string TryPlayAlreadyPlaying = "there's already a ad playing";
    public const string GetNothing = "get nothing";

    private readonly NuboMonetizationAdsWorkDispatcher mWorkDispatcher;
    private readonly NuboMonetizationAdsRequestAbstractStrategy mCurrentRequestStrategy;
    private bool mIsFirstConfigMonetizationAds = true;
    private bool _hasConfigAdInternalEventPercentage;
    private readonly Dictionary<NuboMonetizationAdsFormat, bool> mIsPlaying = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, double> mLastBeginPlayingTime = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, string?> mPlace = new();
    private readonly Dictionary<NuboMonetizationAdsPlatform, int> mPlatformsFillCount = new();
    private int mTotalFillCount;

    public NuboMonetizationAdsManager()
    {
        foreach (var format in Enum.GetValues<NuboMonetizationAdsFormat>()) monetizationAdsStatus[format] = NuboMonetizationAdsStatus.NotInitialize;
        if (Runtime.HasCurrent) NuboUnityAdsMainThreadDispatcher.Instance.Active();
        mCurrentRequestStrategy = new NuboMonetizationAdsRequestStrategyByConfigOrder();
        mWorkDispatcher = new NuboMonetizationAdsWorkDispatcher(mCurrentRequestStrategy);
    }

    /// <summary>The readiness of each format.</summary>
    public Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsStatus> monetizationAdsStatus { get; } = new();

    /// <summary>The bookkeeping behind the manager.</summary>
    public NuboMonetizationAdsWorkDispatcher WorkDispatcher => mWorkDispatcher;

    /// <summary>Seconds of scaled game time, the clock of the playing guard (it stops while the time scale is 0); a test gives its own.</summary>
    internal Func<double> GameTime { get; set; } = () => Time.ElapsedTime;

    public event MonetizationAds_DidUpdateStatus? MonetizationAdsDidUpdateStatus;

    public event MonetizationAds_WillStartPlaying? MonetizationAdsWillStartPlaying;

    public event MonetizationAds_DidImpression? MonetizationAdsDidImpression;

    public event MonetizationAds_DidClick? MonetizationAdsDidClick;

    public event MonetizationAds_DidFinished? MonetizationAdsDidFinished;

    /// <summary>Whether a show of the format is under way (set by a show that passed the guard).</summary>
    public bool IsPlaying(NuboMonetizationAdsFormat format) => mIsPlaying.GetValueOrDefault(format);

    /// <summary>Loads since launch, all formats.</summary>
    public int TotalFillCount => mTotalFillCount;

    /// <summary>Draws the whole number 0 to 99 that decides this install's ad-internal events; a test gives a seeded one.</summary>
    internal Func<int> DrawPercent { get; set; } = () => Random.Shared.Next(100);

    /// <summary>
    /// Takes a format's model and configures the mediation with it; without one, the saved copy of the format's last
    /// model is used, and without that the format stays unconfigured.
    /// </summary>
    public void ConfigMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel? model)
    {
        Tracker.OnlyMonetizationAdsInternalCall_ConfigSDKVersion(Version);
        var used = CheckUseLocalInitializationData(format, model);
        mWorkDispatcher.OnInitializationConfig(format, used, this);
        if (used != null)
            NuboAdDebug.LogManager(format, "configured: " + string.Join(", ", used.placementModels.Select(p => p.placementKey + " " + p.placementIdModels.Count.ToString(CultureInfo.InvariantCulture) + " ids")));
        if (!mIsFirstConfigMonetizationAds) return;
        mIsFirstConfigMonetizationAds = false;
        Tracker.OnlyMonetizationAdsInternalCall_TrackAdSDKLaunchEvent();
    }

    /// <summary>Whether the format has a ready ad; with logEvent the answer is also reported to the tracker.</summary>
    public bool IsMonetizationAdsReady(NuboMonetizationAdsFormat format, string? place, bool logEvent)
    {
        var ready = monetizationAdsStatus.GetValueOrDefault(format) == NuboMonetizationAdsStatus.Ready;
        if (logEvent) Tracker.OnlyMonetizationAdsInternalCall_TrackAdSDKAdStatus(ready, Convert(format), place, GetTopPriorityReadyPlacementId(format, Global));
        return ready;
    }

    /// <summary>The ad a show would pick first, left in the cache; null when none.</summary>
    public NuboMonetizationAdsAdCacheItem? GetTopPriorityReadyAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey) =>
        mWorkDispatcher.GetTopPriorityReadyMonetizationAds(format, placementKey);

    /// <summary>The placement id of <see cref="GetTopPriorityReadyAds"/>, or "get nothing".</summary>
    public string GetTopPriorityReadyPlacementId(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey) =>
        GetTopPriorityReadyAds(format, placementKey)?.placementId ?? GetNothing;

    /// <summary>
    /// Shows an ad of the format for a place. Returns the ad handed to its network, or null when the show was refused
    /// (another show under way, or nothing playable): then neither a start nor a close report follows, and the caller
    /// hears it here at once. A start that fails is reported through <see cref="MonetizationAdsWillStartPlaying"/>.
    /// </summary>
    public NuboMonetizationAdsAdCacheItem? ShowMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, string? place)
    {
        if (GameTime() - mLastBeginPlayingTime.GetValueOrDefault(format) >= PlayingGuardSeconds) mIsPlaying[format] = false;
        if (mIsPlaying.GetValueOrDefault(format))
        {
            DebugEventLogManager.Instance.LogDebugInfo(format, "unknown", "unknown", AdLogStage.PlayFailed, "there is a ad playing");
            Tracker.OnlyMonetizationAdsInternalCall_TrackTryPlay(Convert(format), place, TryPlayAlreadyPlaying);
            return null;
        }
        mPlace[format] = place;
        mIsPlaying[format] = true;
        var turk = mWorkDispatcher.ShowMonetizationAds(format, placementKey, out var item);
        // What the show took out of the cache or dropped changes the readiness.
        mUpdateMonetizationAdsStatus(format);
        if (turk == null || item == null)
        {
            // Nothing reached a network, so no close will ever clear the flag.
            mIsPlaying[format] = false;
            Tracker.OnlyMonetizationAdsInternalCall_TrackTryPlay(Convert(format), place, TryPlayNothingFound);
            return null;
        }
        mLastBeginPlayingTime[format] = GameTime();
        Tracker.OnlyMonetizationAdsInternalCall_TrackTryPlay(Convert(format), place, TryPlayOk);
        return item;
    }

    /// <summary>One request pass of a format.</summary>
    public void StartRequest(NuboMonetizationAdsFormat format) => mWorkDispatcher.RequestMonetizationAds(format, null);

    /// <summary>The model in force for a format; null before it was configured.</summary>
    public NuboMonetizationAdsInitializationModel? GetMonetizationInitializationConfig(NuboMonetizationAdsFormat format) => mWorkDispatcher.Config(format);

    /// <summary>The model to use: the given one (saved as it arrived) or the saved copy, with its entries numbered.</summary>
    public NuboMonetizationAdsInitializationModel? CheckUseLocalInitializationData(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel? model)
    {
        if (model != null)
        {
            mEnableAdInternalEventByPercentage(model.internalEventPercentage);
            mSaveCurrentConfig(format, model);
        }
        else
        {
            model = mLoadLocalSavedConfig(format);
            if (model == null) return null;
            mEnableAdInternalEventByPercentage(model.internalEventPercentage);
        }
        model.FillMissingParts();
        model.NumberPlacements();
        return model;
    }

    /// <summary>The settings key of a format's saved model.</summary>
    public static string SavedConfigKey(NuboMonetizationAdsFormat format) => format + "_" + local_saved_config_key;

    /// <summary>The saved model of a format; null when there is none or it does not read as a model.</summary>
    public NuboMonetizationAdsInitializationModel? mLoadLocalSavedConfig(NuboMonetizationAdsFormat format)
    {
        var model = NuboJson.TryRead<NuboMonetizationAdsInitializationModel>(GameSettings.GetString(SavedConfigKey(format)), "saved " + format + " mediation config unreadable: ");
        model?.FillMissingParts();
        return model;
    }

    public void mSaveCurrentConfig(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel? model)
    {
        if (model != null) NuboJson.SaveTo(SavedConfigKey(format), model, "saving the " + format + " mediation config: ");
    }

    /// <summary>
    /// Decides once per run whether ad-internal events are sent: an install keeps its draw until the percentage
    /// changes, and a new percentage p switches it on when a draw of 0 to 99 falls below p, so 0 % is never on and 100 % always.
    /// </summary>
    public void mEnableAdInternalEventByPercentage(int percentage)
    {
        if (_hasConfigAdInternalEventPercentage) return;
        _hasConfigAdInternalEventPercentage = true;
        var store = GameSettings.Store;
        var state = store.GetInt(AdInternalEventStateKey);
        if (store.GetInt(AdInternalEventPercentageKey) != percentage)
        {
            store.SetInt(AdInternalEventPercentageKey, percentage);
            state = InternalEventState(percentage, DrawPercent());
            store.SetInt(AdInternalEventStateKey, state);
        }
        Tracker.OnlyMonetizationAdsInternalCall_SetAdInternalEventEnable(state > 0);
    }

    /// <summary>The stored state of a draw r (0 to 99) for a percentage: 1 on, -1 off.</summary>
    public static int InternalEventState(int percentage, int r) => r < percentage ? 1 : -1;

    public void monetizationAdsDidRequest(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId)
    {
        DebugEventLogManager.Instance.DidRequest(adsFormat, platform, placementId);
        InternalEvent(ZuEventAdSDKInternalEventEnum.request, adsFormat, platform, placementId, null, true);
        mWorkDispatcher.OnRequestBegin(adsFormat, platform, placementId);
    }

    public void monetizationAdsLoaded(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId)
    {
        DebugEventLogManager.Instance.DidResponse(adsFormat, platform, placementId, null);
        mTotalFillCount++;
        var platformCount = mPlatformsFillCount.GetValueOrDefault(platform) + 1;
        mPlatformsFillCount[platform] = platformCount;
        Tracker.OnlyMonetizationAdsInternalCall_TrackAdSDKInternalFillEvent(Convert(adsFormat), NuboMonetizationAdsConstConvertHelper.ConvertPlatform(platform), GlobalKey,
            placementId, Order(adsFormat, placementId), mTotalFillCount, platformCount);
        mWorkDispatcher.OnRequestFinished(adsFormat, Global, platform, placementId, true, null);
        mUpdateMonetizationAdsStatus(adsFormat);
    }

    public void monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error)
    {
        DebugEventLogManager.Instance.DidResponse(adsFormat, platform, placementId, error);
        InternalEvent(ZuEventAdSDKInternalEventEnum.fill_failed, adsFormat, platform, placementId, error, true);
        // A network that takes back an ad it had delivered reports it as a failure: the ad is no longer there to show.
        var dropped = mWorkDispatcher.MonetizationCache.TakeMonetizationAds(adsFormat, platform, placementId, GlobalKey) != null;
        mWorkDispatcher.OnRequestFinished(adsFormat, Global, platform, placementId, false, error);
        if (dropped) mUpdateMonetizationAdsStatus(adsFormat);
    }

    public void monetizationAdsWillStart(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error)
    {
        DebugEventLogManager.Instance.DidShow(adsFormat, platform, placementId, error);
        InternalEvent(ZuEventAdSDKInternalEventEnum.will_play, adsFormat, platform, placementId, error, true);
        MonetizationAdsWillStartPlaying?.Invoke(adsFormat, platform, Global, placementId, error);
        mUpdateMonetizationAdsStatus(adsFormat);
        if (!error.IsNullOrEmpty()) mIsPlaying[adsFormat] = false;
        mWorkDispatcher.OnMonetizationAdsWillStart(adsFormat, platform, placementId, error);
    }

    public void monetizationAdsDidImpression(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward)
    {
        DebugEventLogManager.Instance.DidImpression(adsFormat, platform, placementId);
        InternalEvent(ZuEventAdSDKInternalEventEnum.impression, adsFormat, platform, placementId, null, receivedReward);
        TrackMonetizationEvent(adsFormat, false, platform, placementId, receivedReward);
        MonetizationAdsDidImpression?.Invoke(adsFormat, platform, Global, placementId);
    }

    public void monetizationAdsClosedWithReward(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward)
    {
        DebugEventLogManager.Instance.DidClose(adsFormat, platform, placementId, receivedReward);
        InternalEvent(ZuEventAdSDKInternalEventEnum.close, adsFormat, platform, placementId, receivedReward ? "has reward" : "no reward", true);
        MonetizationAdsDidFinished?.Invoke(adsFormat, platform, Global, placementId, receivedReward);
        mIsPlaying[adsFormat] = false;
        mWorkDispatcher.OnMonetizationAdsClose(adsFormat, platform, placementId, receivedReward);
    }

    public void monetizationAdsDidClick(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId)
    {
        DebugEventLogManager.Instance.DidClick(adsFormat, platform, placementId);
        InternalEvent(ZuEventAdSDKInternalEventEnum.click, adsFormat, platform, placementId, null, true);
        TrackMonetizationEvent(adsFormat, true, platform, placementId, true);
        MonetizationAdsDidClick?.Invoke(adsFormat, platform, Global, placementId);
    }

    private static ZuEventTracker Tracker => ZuEventTracker.Instance;

    private static ZuAdFormatNameEnum Convert(NuboMonetizationAdsFormat format) => NuboMonetizationAdsConstConvertHelper.ConvertAdFormat(format);

    private void InternalEvent(ZuEventAdSDKInternalEventEnum e, NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string placementId, string? message, bool reward) =>
        Tracker.OnlyMonetizationAdsInternalCall_TrackAdSDKInternalEvent(e, Convert(format), NuboMonetizationAdsConstConvertHelper.ConvertPlatform(platform), GlobalKey,
            placementId, Order(format, placementId), message, reward);

    private int Order(NuboMonetizationAdsFormat format, string placementId) => mCurrentRequestStrategy.GetPlacementIdOrder(format, Global, placementId);

    // Only the two formats the game plays have monetization events.
    private void TrackMonetizationEvent(NuboMonetizationAdsFormat format, bool click, NuboMonetizationAdsPlatform platform, string placementId, bool reward)
    {
        ZuMonetizationEventEnum? e = format switch
        {
            NuboMonetizationAdsFormat.video => click ? ZuMonetizationEventEnum.video_click : ZuMonetizationEventEnum.video_imp,
            NuboMonetizationAdsFormat.interstitials => click ? ZuMonetizationEventEnum.interstitial_click : ZuMonetizationEventEnum.interstitial_imp,
            _ => null,
        };
        if (e != null)
            Tracker.OnlyMonetizationAdsInternalCall_TrackAdEvent(e.Value, NuboMonetizationAdsConstConvertHelper.ConvertPlatform(platform), GlobalKey, placementId, mPlace.GetValueOrDefault(format), reward);
    }

    private void mUpdateMonetizationAdsStatus(NuboMonetizationAdsFormat format)
    {
        var status = mWorkDispatcher.MonetizationCache.HasCacheAtPlacementKey(format, GlobalKey) ? NuboMonetizationAdsStatus.Ready : NuboMonetizationAdsStatus.Loading;
        monetizationAdsStatus[format] = status;
        MonetizationAdsDidUpdateStatus?.Invoke(format, Global, status);
    }
}
