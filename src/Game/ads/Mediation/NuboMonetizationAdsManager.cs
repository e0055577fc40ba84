using NuboUnityAdsHelper;
using NuboUnityAdsPlatform;
using NuboUnityNetwork;

namespace NuboMonetizationAds;

/// <summary>
/// The one object the mediation is reached through: it takes each format's model (keeping a saved copy), decides once
/// per install whether ad-internal events are sent, and turns the adapters' reports into request state and ready ads.
/// </summary>
public sealed class NuboMonetizationAdsManager : NuboUnityAdsHelper.Singleton<NuboMonetizationAdsManager>, INuboMonetizationAdsManager
{
    public const string Version = "2.6.4";
    public const string local_saved_config_key = "nubo_monetization_ads_local_saved_config_key";
    public const string AdInternalEventPercentageKey = "nubo_ad_internal_event_percentage";
    public const string AdInternalEventStateKey = "nubo_ad_internal_event_state_key";

    private const string GlobalKey = nameof(NuboMonetizationAdsPlacementKey.global);

    private readonly NuboMonetizationAdsWorkDispatcher mWorkDispatcher;
    private readonly NuboMonetizationAdsRequestAbstractStrategy mCurrentRequestStrategy;
    private bool mIsFirstConfigMonetizationAds = true;
    private bool _hasConfigAdInternalEventPercentage;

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

    /// <summary>Draws the whole number 0 to 99 that decides this install's ad-internal events; a test gives a seeded one.</summary>
    internal Func<int> DrawPercent { get; set; } = () => Random.Shared.Next(100);

    /// <summary>
    /// Takes a format's model and configures the mediation with it; without one, the saved copy of the format's last
    /// model is used, and without that the format stays unconfigured.
    /// </summary>
    public void ConfigMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationModel? model)
    {
        NuboMonetizationAdsTracking.ConfigSDKVersion(Version);
        var used = CheckUseLocalInitializationData(format, model);
        mWorkDispatcher.OnInitializationConfig(format, used, this);
        if (used != null)
            NuboAdDebug.LogManager(format, "configured: " + string.Join(", ", used.placementModels.Select(p => p.placementKey + " " + p.placementIdModels.Count.ToString(CultureInfo.InvariantCulture) + " ids")));
        if (!mIsFirstConfigMonetizationAds) return;
        mIsFirstConfigMonetizationAds = false;
        NuboMonetizationAdsTracking.TrackAdSDKLaunchEvent();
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
        NuboMonetizationAdsTracking.SetAdInternalEventEnable(state > 0);
    }

    /// <summary>The stored state of a draw r (0 to 99) for a percentage: 1 on, -1 off.</summary>
    public static int InternalEventState(int percentage, int r) => r < percentage ? 1 : -1;

    public void monetizationAdsDidRequest(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId)
    {
        DebugEventLogManager.Instance.DidRequest(adsFormat, platform, placementId);
        mWorkDispatcher.OnRequestBegin(adsFormat, platform, placementId);
    }

    public void monetizationAdsLoaded(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId)
    {
        DebugEventLogManager.Instance.DidResponse(adsFormat, platform, placementId, null);
        mWorkDispatcher.OnRequestFinished(adsFormat, NuboMonetizationAdsPlacementKey.global, platform, placementId, true, null);
        mUpdateMonetizationAdsStatus(adsFormat);
    }

    public void monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error)
    {
        DebugEventLogManager.Instance.DidResponse(adsFormat, platform, placementId, error);
        mWorkDispatcher.OnRequestFinished(adsFormat, NuboMonetizationAdsPlacementKey.global, platform, placementId, false, error);
    }

    public void monetizationAdsWillStart(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, string? error)
    {
        DebugEventLogManager.Instance.DidShow(adsFormat, platform, placementId, error);
        mUpdateMonetizationAdsStatus(adsFormat);
        mWorkDispatcher.OnMonetizationAdsWillStart(adsFormat, platform, placementId, error);
    }

    public void monetizationAdsDidImpression(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward) =>
        DebugEventLogManager.Instance.DidImpression(adsFormat, platform, placementId);

    public void monetizationAdsClosedWithReward(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId, bool receivedReward)
    {
        DebugEventLogManager.Instance.DidClose(adsFormat, platform, placementId, receivedReward);
        mWorkDispatcher.RequestMonetizationAds(adsFormat, new NuboMonetizationAdsPlacementIdModel(platform, placementId, 0));
    }

    public void monetizationAdsDidClick(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsPlatform platform, string placementId) =>
        DebugEventLogManager.Instance.DidClick(adsFormat, platform, placementId);

    private void mUpdateMonetizationAdsStatus(NuboMonetizationAdsFormat format) =>
        monetizationAdsStatus[format] = mWorkDispatcher.MonetizationCache.HasCacheAtPlacementKey(format, GlobalKey)
            ? NuboMonetizationAdsStatus.Ready
            : NuboMonetizationAdsStatus.Loading;
}
