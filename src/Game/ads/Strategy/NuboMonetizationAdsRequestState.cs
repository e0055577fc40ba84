using NuboUnityAdsPlatform;

namespace NuboMonetizationAds;

/// <summary>
/// Where each placement id of each format stands with its requests: failures calm an id down, too many disable it, a
/// show that fails to start black-lists it. Limits come from the network's section of the format, with defaults.
/// </summary>
public sealed class NuboMonetizationAdsRequestState
{
    public const int mDefaultFailRetryInterval = 90;
    public const int mDefaultMaxContinousFailTimes = 5;
    public const int mDefaultMaxTotalFailTimes = 15;
    public const int mDefaultMaxConcurrentPlacementNumber = 1;

    private readonly Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationSDKModels?> mSDKsConfig = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, Dictionary<string, NuboMonetizationAdsRequestItem>> mStates = new();
    private readonly Func<double> _realTime;

    /// <param name="realTime">seconds of real time (the engine's unscaled clock in the game)</param>
    public NuboMonetizationAdsRequestState(Func<double>? realTime = null) => _realTime = realTime ?? (() => Time.RealTimeSinceStartup);

    public static string StateKey(NuboMonetizationAdsPlatform platform, string? placementId) => platform + "_" + placementId;

    /// <summary>Takes a format's network sections; the records of its ids stay.</summary>
    public void Config(NuboMonetizationAdsFormat format, NuboMonetizationAdsInitializationSDKModels? sdks)
    {
        if (!mStates.ContainsKey(format)) mStates[format] = new Dictionary<string, NuboMonetizationAdsRequestItem>();
        mSDKsConfig[format] = sdks;
    }

    /// <summary>The id's state; a calm-down that has lasted its retry interval ends here.</summary>
    public PlacementIDState State(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId)
    {
        var item = Find(format, platform, placementId);
        if (item == null) return PlacementIDState.Idle;
        if (item.requestState == PlacementIDState.CalmDown && _realTime() - item.lastFailTime >= getFailedRetryInterval(format, platform))
            item.requestState = PlacementIDState.Idle;
        return item.requestState;
    }

    /// <summary>The record of an id, or null while nothing was reported for it.</summary>
    public NuboMonetizationAdsRequestItem? Find(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        mStates.TryGetValue(format, out var items) ? items.GetValueOrDefault(StateKey(platform, placementId)) : null;

    /// <summary>When the earliest calm-down of the format ends (real-time seconds); null when no id is calming down.</summary>
    public double? EarliestCalmDownEnd(NuboMonetizationAdsFormat format)
    {
        if (!mStates.TryGetValue(format, out var items)) return null;
        double? earliest = null;
        foreach (var item in items.Values)
        {
            // Asking the state first ends a calm-down that is over, so a past end never comes back.
            if (State(format, item.platform, item.placementId) != PlacementIDState.CalmDown) continue;
            var end = item.lastFailTime + getFailedRetryInterval(format, item.platform);
            if (earliest == null || end < earliest) earliest = end;
        }
        return earliest;
    }

    public void OnBeginRequest(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        Item(format, platform, placementId).requestState = PlacementIDState.Requesting;

    public void OnFinishRequest(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, bool success, string? message)
    {
        if (string.IsNullOrEmpty(placementId)) return;
        var item = Item(format, platform, placementId);
        if (success)
        {
            item.requestState = PlacementIDState.Idle;
            item.lastFailTime = 0;
            item.continuousFailedTimes = 0;
            return;
        }
        item.continuousFailedTimes++;
        item.totalFailTimes++;
        item.lastFailTime = _realTime();
        item.requestState = item.continuousFailedTimes < getMaxContinoursFailTimes(format, platform) && item.totalFailTimes < getMaxTotalFailTimes(format, platform)
            ? PlacementIDState.CalmDown
            : PlacementIDState.Disable;
    }

    /// <summary>A show of the id failed to start: it is not requested again.</summary>
    public void OnPlayFailed(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        Item(format, platform, placementId).requestState = PlacementIDState.BlackList;

    public int GetCountsWithPlatformAndState(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, PlacementIDState state) =>
        mStates.TryGetValue(format, out var items) ? items.Values.Count(i => i.platform == platform && i.requestState == state) : 0;

    public int getMaxConcurrentPlacementNumber(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        NuboAdTurkBuilder.Instance.GetAdTurk(platform)?.GetMaxConcurrentNumber(format) ?? mDefaultMaxConcurrentPlacementNumber;

    public int getMaxRequestConcurrentPlacementNumber(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        NuboAdTurkBuilder.Instance.GetAdTurk(platform)?.GetMaxRequestConcurrentNumber(format) ?? NuboAdTurk.NoRequestLimit;

    public int getFailedRetryInterval(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        Positive(Section(format, platform)?.id_failure_retry_interval, mDefaultFailRetryInterval);

    public int getMaxContinoursFailTimes(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        Positive(Section(format, platform)?.id_max_continous_failure_count, mDefaultMaxContinousFailTimes);

    public int getMaxTotalFailTimes(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        Positive(Section(format, platform)?.id_max_failure_count, mDefaultMaxTotalFailTimes);

    /// <summary>Returns every id of the format that is not requesting to Idle.</summary>
    public void ResetState(NuboMonetizationAdsFormat format)
    {
        if (!mStates.TryGetValue(format, out var items)) return;
        foreach (var item in items.Values.Where(i => i.requestState != PlacementIDState.Requesting)) item.requestState = PlacementIDState.Idle;
    }

    private NuboMonetizationAdsInitializationSDK? Section(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        mSDKsConfig.GetValueOrDefault(format)?.GetSDKConfig(platform);

    private static int Positive(int? value, int fallback) => value > 0 ? value.Value : fallback;

    private NuboMonetizationAdsRequestItem Item(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId)
    {
        if (!mStates.TryGetValue(format, out var items)) mStates[format] = items = new Dictionary<string, NuboMonetizationAdsRequestItem>();
        var key = StateKey(platform, placementId);
        if (!items.TryGetValue(key, out var item)) items[key] = item = new NuboMonetizationAdsRequestItem();
        item.adsFormat = format;
        item.platform = platform;
        item.placementId = placementId ?? "";
        return item;
    }
}
