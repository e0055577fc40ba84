using NuboMonetizationAds;

namespace NuboAdsSimulation;

/// <summary>A simulated AdMob interstitial: one object per ad unit, shown full-window like a video without reward.</summary>
public sealed class SimulatedAdMobInterstitialAd : SimulatedAdMobAd
{
    public SimulatedAdMobInterstitialAd(SimulatedAdNetworks networks, string adUnitId) : base(networks, NuboMonetizationAdsFormat.interstitials) => AdUnitId = adUnitId;

    public void LoadAd(SimulatedAdMobRequest request) => Load(request, AdUnitId ?? "");

    public void Show() => Present(null, null);
}
