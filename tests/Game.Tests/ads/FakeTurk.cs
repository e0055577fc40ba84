using NuboMonetizationAds;
using NuboUnityAdsPlatform;

namespace Game.Tests.Ads;

/// <summary>An adapter that accepts every load and show of video and interstitials and records what it was asked.</summary>
internal sealed class FakeTurk : NuboAdTurk
{
    private readonly NuboMonetizationAdsPlatform _platform;

    public FakeTurk(NuboMonetizationAdsPlatform platform, bool initialized = true)
    {
        _platform = platform;
        if (initialized) OnPlatformInitialized(true, null);
    }

    public override NuboMonetizationAdsPlatform Platform => _platform;

    public List<string> Loads { get; } = new();

    /// <summary>The video ids that have an ad to show.</summary>
    public HashSet<string> Loaded { get; } = new();

    /// <summary>The video ids it was asked to play, in order.</summary>
    public List<string> Plays { get; } = new();

    /// <summary>The network delivers a video for the id.</summary>
    public void Fill(string placement)
    {
        Loaded.Add(placement);
        MonetizationAdsDelegate?.monetizationAdsLoaded(NuboMonetizationAdsFormat.video, Platform, placement);
    }

    public override bool CanPlayVideo(string placement) => Loaded.Contains(placement);

    public override void PlayVideo(string placement)
    {
        Plays.Add(placement);
        Loaded.Remove(placement);
    }

    /// <summary>The network reports a start (no error) or a failed start of a video.</summary>
    public void Start(string placement, string? error = null) =>
        MonetizationAdsDelegate?.monetizationAdsWillStart(NuboMonetizationAdsFormat.video, Platform, placement, error);

    /// <summary>The network reports the impression and the close of a video.</summary>
    public void Close(string placement, bool reward)
    {
        MonetizationAdsDelegate?.monetizationAdsDidImpression(NuboMonetizationAdsFormat.video, Platform, placement, reward);
        MonetizationAdsDelegate?.monetizationAdsClosedWithReward(NuboMonetizationAdsFormat.video, Platform, placement, reward);
    }

    public int VideoInits { get; private set; }

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => VideoInits++;

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
    }

    public override bool CanExplicitLoadVideo(string placement) => true;

    public override void LoadVideo(string placement) => Load(NuboMonetizationAdsFormat.video, placement);

    public override bool CanExplicitLoadInterstitial(string placement) => true;

    public override void LoadInterstitial(string placement) => Load(NuboMonetizationAdsFormat.interstitials, placement);

    // As a network would: the request is reported when it goes out.
    private void Load(NuboMonetizationAdsFormat format, string placement)
    {
        Loads.Add(placement);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(format, Platform, placement);
    }

    /// <summary>Puts fake adapters in place of the builder's for the platforms given.</summary>
    public static Dictionary<NuboMonetizationAdsPlatform, FakeTurk> Install(params NuboMonetizationAdsPlatform[] platforms)
    {
        var turks = platforms.ToDictionary(p => p, p => new FakeTurk(p));
        foreach (var turk in turks.Values) NuboAdTurkBuilder.Instance.SetAdTurk(turk);
        return turks;
    }

    /// <summary>A model with one "global" waterfall of (platform, id, cap) entries and a section for each network in it.</summary>
    public static NuboMonetizationAdsInitializationModel Model(params (NuboMonetizationAdsPlatform Platform, string Id, int Cap)[] entries)
    {
        var model = new NuboMonetizationAdsInitializationModel
        {
            placementModels = [new NuboMonetizationAdsPlacementModel("global", entries.Select(e => new NuboMonetizationAdsPlacementIdModel(e.Platform, e.Id, e.Cap)).ToList())],
        };
        foreach (var platform in entries.Select(e => e.Platform).Distinct()) SetSection(model.SDKs, platform, new NuboMonetizationAdsInitializationSDK());
        return model;
    }

    public static void SetSection(NuboMonetizationAdsInitializationSDKModels sdks, NuboMonetizationAdsPlatform platform, NuboMonetizationAdsInitializationSDK section)
    {
        switch (platform)
        {
            case NuboMonetizationAdsPlatform.admob: sdks.admob = section; break;
            case NuboMonetizationAdsPlatform.vungle: sdks.vungle = section; break;
            case NuboMonetizationAdsPlatform.applovin: sdks.applovin = section; break;
            case NuboMonetizationAdsPlatform.unity: sdks.unity = section; break;
            case NuboMonetizationAdsPlatform.chartboost: sdks.chartboost = section; break;
            default: throw new ArgumentOutOfRangeException(nameof(platform));
        }
    }
}
