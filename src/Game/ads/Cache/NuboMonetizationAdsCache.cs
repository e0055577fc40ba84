using NuboUnityAdsHelper;
using ZuEventSystem;

namespace NuboMonetizationAds;

/// <summary>
/// The ready ads of each format and the shows each configured placement id has left in its format's cap period. Caps
/// are kept per exact key (format, placement key, id), and each format has its own period and its own clock.
/// </summary>
public sealed class NuboMonetizationAdsCache
{
    public const int DefaultCapResetInterval = 1800;

    // A show of an id nobody configured starts from this many.
    private const int UnconfiguredCap = 999;

    private readonly Dictionary<NuboMonetizationAdsFormat, Dictionary<string, NuboMonetizationAdsAdCacheItem>> mCachedAds = new();
    private readonly Dictionary<string, int> caps = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, int> mCapResetInterval = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, double> mLastResetCapTime = new();
    private readonly Dictionary<NuboMonetizationAdsFormat, List<NuboMonetizationAdsPlacementModel>> mPlacementModels = new();
    private readonly Func<double> _realTime;

    /// <param name="realTime">seconds of real time (the engine's unscaled clock in the game)</param>
    public NuboMonetizationAdsCache(Func<double>? realTime = null)
    {
        _realTime = realTime ?? (() => Time.RealTimeSinceStartup);
        foreach (var format in Enum.GetValues<NuboMonetizationAdsFormat>())
        {
            mCachedAds[format] = new Dictionary<string, NuboMonetizationAdsAdCacheItem>();
            mPlacementModels[format] = new List<NuboMonetizationAdsPlacementModel>();
        }
    }

    /// <summary>The seconds between the cap resets of a format.</summary>
    public int CapResetInterval(NuboMonetizationAdsFormat format) => mCapResetInterval.GetValueOrDefault(format, DefaultCapResetInterval);

    /// <summary>The shows left under a cap key; null when the key was never set.</summary>
    public int? RemainingShows(string capKey) => caps.TryGetValue(capKey, out var left) ? left : null;

    /// <summary>Takes a format's placement models and cap period (≤ 0 keeps the one it has) and resets the format's caps.</summary>
    public void Config(NuboMonetizationAdsFormat format, List<NuboMonetizationAdsPlacementModel>? placementModels, int capResetInterval)
    {
        if (capResetInterval > 0) mCapResetInterval[format] = capResetInterval;
        mPlacementModels[format] = placementModels ?? new List<NuboMonetizationAdsPlacementModel>();
        ResetCaps(format);
    }

    public static string CacheKey(NuboMonetizationAdsPlatform platform, string? placementId) =>
        string.IsNullOrEmpty(placementId) ? platform + "__missed_placement" : platform + "_" + placementId;

    public static string CapKey(NuboMonetizationAdsFormat format, string? placementKey, string? placementId) =>
        format + "_" + placementKey + "_" + placementId;

    /// <summary>Keeps a loaded ad; a second load of the same id is kept once.</summary>
    public void CacheReadyMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, string? placementKey)
    {
        if (string.IsNullOrEmpty(placementId))
            NuboAdDebug.LogStrategyError(format, "about to cache " + platform + " ad, but the placement id is empty");
        var key = CacheKey(platform, placementId);
        var table = mCachedAds[format];
        if (table.ContainsKey(key)) return;
        if (table.Count == 0)
            ZuEventTracker.Instance.OnlyMonetizationAdsInternalCall_TrackAdSDKMediationEvent(ZuEventAdSDKInternalEventEnum.mediation_fill,
                NuboMonetizationAdsConstConvertHelper.ConvertAdFormat(format));
        table[key] = new NuboMonetizationAdsAdCacheItem { adFormat = format, platform = platform, placementId = placementId ?? "" };
    }

    /// <summary>Takes the ad of that id out; null when it is not cached.</summary>
    public NuboMonetizationAdsAdCacheItem? TakeMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, string? placementKey) =>
        Take(format, CacheKey(platform, placementId));

    /// <summary>Takes the first cached ad of the format out; null when none is cached.</summary>
    public NuboMonetizationAdsAdCacheItem? TakeAnyMonetizationAds(NuboMonetizationAdsFormat format, string? placementKey)
    {
        var table = mCachedAds[format];
        return table.Count == 0 ? null : Take(format, table.Keys.First());
    }

    public NuboMonetizationAdsAdCacheItem? GetMonetizationAds(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId, string? placementKey) =>
        mCachedAds[format].GetValueOrDefault(CacheKey(platform, placementId));

    public NuboMonetizationAdsAdCacheItem? GetAnyMonetizationAds(NuboMonetizationAdsFormat format, string? placementKey) =>
        mCachedAds[format].Values.FirstOrDefault();

    public bool HasCache(NuboMonetizationAdsFormat format) => mCachedAds[format].Count > 0;

    public bool HasCacheAtPlacementId(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform, string? placementId) =>
        mCachedAds[format].ContainsKey(CacheKey(platform, placementId));

    /// <summary>Whether some configured entry of a placement model with that key is cached.</summary>
    public bool HasCacheAtPlacementKey(NuboMonetizationAdsFormat format, string? placementKey) =>
        mPlacementModels[format]
            .Where(m => string.Equals(m.placementKey, placementKey, StringComparison.Ordinal))
            .SelectMany(m => m.placementIdModels)
            .Any(e => HasCacheAtPlacementId(format, e.platform, e.placementId));

    public int GetCachedCountInPlatform(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlatform platform) =>
        mCachedAds[format].Values.Count(i => i.platform == platform);

    /// <summary>
    /// Whether the id has no shows left under this placement key in the format's current period; an id without a cap
    /// of its own is not capped. A full period since the format's last reset resets its caps first.
    /// </summary>
    public bool IsCapReached(NuboMonetizationAdsFormat format, string? placementKey, string? placementId)
    {
        if (_realTime() - mLastResetCapTime.GetValueOrDefault(format) >= CapResetInterval(format)) ResetCaps(format);
        return caps.TryGetValue(CapKey(format, placementKey, placementId), out var left) && left <= 0;
    }

    /// <summary>Counts one show of the id under the placement key.</summary>
    public void OnShowMonetizationAds(NuboMonetizationAdsFormat format, string? placementId, string? placementKey)
    {
        var key = CapKey(format, placementKey, placementId);
        caps[key] = caps.GetValueOrDefault(key, UnconfiguredCap) - 1;
    }

    public void ClearCache(NuboMonetizationAdsFormat format) => mCachedAds[format].Clear();

    public void ClearCap() => caps.Clear();

    private NuboMonetizationAdsAdCacheItem? Take(NuboMonetizationAdsFormat format, string key)
    {
        if (!mCachedAds[format].Remove(key, out var item)) return null;
        TrackMediationRequest(format);
        return item;
    }

    /// <summary>The tracker's "mediation_request" of a format: an ad taken out, or the format's first request pass.</summary>
    public static void TrackMediationRequest(NuboMonetizationAdsFormat format) =>
        ZuEventTracker.Instance.OnlyMonetizationAdsInternalCall_TrackAdSDKMediationEvent(ZuEventAdSDKInternalEventEnum.mediation_request,
            NuboMonetizationAdsConstConvertHelper.ConvertAdFormat(format));

    private void ResetCaps(NuboMonetizationAdsFormat format)
    {
        mLastResetCapTime[format] = _realTime();
        foreach (var model in mPlacementModels[format])
        {
            foreach (var entry in model.placementIdModels) caps[CapKey(format, model.placementKey, entry.placementId)] = entry.cap;
        }
    }
}
