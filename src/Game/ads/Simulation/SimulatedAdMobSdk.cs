namespace NuboAdsSimulation;

/// <summary>The simulated AdMob network of a run: started once with an app id; its shared video object and its ad objects.</summary>
public sealed class SimulatedAdMobSdk : NuboUnityAdsHelper.Singleton<SimulatedAdMobSdk>
{
    private SimulatedAdMobRewardBasedVideoAd? _video;

    /// <summary>The app id it was started with; null before.</summary>
    public string? AppId { get; private set; }

    /// <summary>How many times it was started.</summary>
    public int InitializeCount { get; private set; }

    private static SimulatedAdNetworks Networks => SimulatedAdNetworks.Instance;

    public void Initialize(string appId)
    {
        AppId = appId;
        InitializeCount++;
    }

    /// <summary>The one rewarded-video object, made on first use.</summary>
    public SimulatedAdMobRewardBasedVideoAd RewardBasedVideoAd => _video ??= new SimulatedAdMobRewardBasedVideoAd(Networks);

    public SimulatedAdMobInterstitialAd CreateInterstitial(string adUnitId) => new(Networks, adUnitId);

    public SimulatedAdMobBannerView CreateBanner(string adUnitId, string size, string position) => new(Networks, adUnitId, size, position);
}
