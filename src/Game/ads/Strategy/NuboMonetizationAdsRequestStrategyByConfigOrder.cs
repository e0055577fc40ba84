using NuboUnityAdsPlatform;
using ZuEventSystem;

namespace NuboMonetizationAds;

/// <summary>
/// Requests down the configured waterfall: the ids that may be requested, each network limited to its share of
/// concurrent loads, grouped by network in order of first appearance.
/// </summary>
public sealed class NuboMonetizationAdsRequestStrategyByConfigOrder : NuboMonetizationAdsRequestAbstractStrategy
{
    private const int ScanIdTail = 5;

    /// <summary>The entries to load now; the preferred entry is accepted and not consulted.</summary>
    public override List<NuboMonetizationAdsPlacementIdModel> OrderedRequestCandidates(NuboMonetizationAdsFormat format,
        NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsPlacementIdModel? preferred)
    {
        var result = new List<NuboMonetizationAdsPlacementIdModel>();
        var list = Model(format)?.GetPlacementModel(placementKey)?.placementIdModels;
        if (list == null || list.Count == 0 || mRequestState == null || _mMonetizationCache == null) return result;
        var requestable = list.Where(e => CanRequest(format, placementKey, e)).ToList();
        foreach (var platform in requestable.Select(e => e.platform).Distinct())
        {
            var cached = _mMonetizationCache.GetCachedCountInPlatform(format, platform);
            var requesting = mRequestState.GetCountsWithPlatformAndState(format, platform, PlacementIDState.Requesting);
            var maxRequest = mRequestState.getMaxRequestConcurrentPlacementNumber(format, platform);
            var maxConcurrent = mRequestState.getMaxConcurrentPlacementNumber(format, platform);
            // Widened so that the unlimited request count minus a negative number cannot wrap round.
            var allowed = Math.Min((long)maxRequest - requesting, (long)maxConcurrent - cached - requesting);
            if (allowed >= 1) result.AddRange(requestable.Where(e => e.platform == platform).Take((int)Math.Min(allowed, int.MaxValue)));
        }
        ZuEventTracker.Instance.OnlyMonetizationAdsInternalCall_TrackScan(NuboMonetizationAdsConstConvertHelper.ConvertAdFormat(format), ScanText(result));
        return result;
    }

    public override bool CanRequest(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, NuboMonetizationAdsPlacementIdModel entry)
    {
        if (entry == null || mRequestState == null || _mMonetizationCache == null) return false;
        if (mRequestState.State(format, entry.platform, entry.placementId) != PlacementIDState.Idle) return false;
        if (_mMonetizationCache.HasCacheAtPlacementId(format, entry.platform, entry.placementId)) return false;
        if (_mMonetizationCache.IsCapReached(format, placementKey.ToString(), entry.placementId)) return false;
        var turk = NuboAdTurkBuilder.Instance.GetAdTurk(entry.platform);
        return turk != null && turk.CanExplicitLoadMonetizationAds(format, entry.placementId);
    }

    public override int GetPlacementIdOrder(NuboMonetizationAdsFormat format, NuboMonetizationAdsPlacementKey placementKey, string? placementId) =>
        Model(format)?.GetPlacementModel(placementKey)?.GetPlacementIdModelByPlacementId(placementId)?.placementOrder ?? 0;

    /// <summary>The tracker's text of a pass: "[platform-~" + the id's last five characters + "],", one piece per entry.</summary>
    public static string ScanText(IEnumerable<NuboMonetizationAdsPlacementIdModel> entries) =>
        string.Concat(entries.Select(e =>
        {
            var id = e.placementId ?? "";
            return "[" + e.platform + "-~" + (id.Length > ScanIdTail ? id[^ScanIdTail..] : id) + "],";
        }));

    private NuboMonetizationAdsInitializationModel? Model(NuboMonetizationAdsFormat format) => _mMonetizationAdsConfig?.GetValueOrDefault(format);
}
