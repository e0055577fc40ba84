using NuboMonetizationAds;

namespace NuboUnityAdsPlatform;

/// <summary>Makes one adapter per network, hands them out by platform and gives each the sections and ids of a configured format.</summary>
public sealed class NuboAdTurkBuilder : NuboUnityAdsHelper.Singleton<NuboAdTurkBuilder>
{
    private readonly Dictionary<NuboMonetizationAdsPlatform, NuboAdTurk> mTurks = new();

    public NuboAdTurkBuilder() => mBuildTurks();

    /// <summary>The adapters in the order a format's configuration reaches them.</summary>
    public IReadOnlyCollection<NuboAdTurk> Turks => mTurks.Values;

    /// <summary>The adapter of a platform; null for a platform without one (fyber, count).</summary>
    public NuboAdTurk? GetAdTurk(NuboMonetizationAdsPlatform turkPlatform) => mTurks.GetValueOrDefault(turkPlatform);

    /// <summary>Configures every adapter whose network has a section in the model, with that network's ids of every placement model.</summary>
    public void PrepareTurks(NuboMonetizationAdsFormat adsFormat, NuboMonetizationAdsInitializationModel? model, INuboMonetizationAdsManager videoDegate)
    {
        if (model?.placementModels == null || model.SDKs == null) return;
        foreach (var turk in mTurks.Values)
        {
            var section = model.SDKs.GetSDKConfig(turk.Platform);
            if (section == null) continue;
            var ids = mExtractVideoPlacementId(model, turk.Platform);
            turk.MonetizationAdsDelegate = videoDegate;
            turk.InitMonetizationAds(adsFormat, section, ids);
        }
    }

    /// <summary>Puts an adapter in place of the one its platform has; the simulated networks and tests use it.</summary>
    internal void SetAdTurk(NuboAdTurk turk) => mTurks[turk.Platform] = turk;

    private void mBuildTurks()
    {
        NuboAdTurk[] roster =
        [
            new NuboAdVungleTurk(), new NuboAdIronSourceTurk(), new NuboAdAdmobTurk(), new NuboAdFacebookTurk(), new NuboAdApplovinTurk(),
            new NuboAdChartBoostTurk(), new NuboAdUnityTurk(), new NuboAdBytedanceUnionTurk(), new NuboAdTapjoyTurk(), new NuboAdAdColonyTurk(),
            new NuboAdSenTurk(), new NuboAdMintegralTurk(),
        ];
        foreach (var turk in roster) mTurks[turk.Platform] = turk;
    }

    internal static List<string> mExtractVideoPlacementId(NuboMonetizationAdsInitializationModel model, NuboMonetizationAdsPlatform platform)
    {
        var ids = new List<string>();
        foreach (var placement in model.placementModels)
        {
            if (placement?.placementIdModels != null) ids.AddRange(mFindVideoPlacementIds(placement.placementIdModels, platform));
        }
        return ids;
    }

    private static IEnumerable<string> mFindVideoPlacementIds(List<NuboMonetizationAdsPlacementIdModel> idModels, NuboMonetizationAdsPlatform platform) =>
        idModels.Where(e => e != null && e.platform == platform).Select(e => e.placementId ?? "");
}
