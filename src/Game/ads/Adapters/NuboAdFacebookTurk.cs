using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The Audience Network's adapter, for rewarded video, interstitials and banners. Each load makes one ad object for its
/// placement id, held until the ad is shown and closed, fails or is taken away. In a debug build every id handed to the
/// network carries the network's test prefix, and the mediation only ever hears the bare id. The ad objects raise their
/// events on the network's thread; they are reported on the main thread.
/// </summary>
public sealed class NuboAdFacebookTurk : NuboAdTurk
{
    public const string mVideoTestPlacementPrefix = "VID_HD_9_16_39S_APP_INSTALL#";
    public const string mInterstitialTestPlacementPrefix = "IMG_16_9_APP_INSTALL#";
    public const string mBannerTestPlacementPrefix = "IMG_16_9_LINK#";

    private readonly Dictionary<string, SimulatedFacebookAd> mVideoAds = new();
    private readonly Dictionary<string, SimulatedFacebookAd> mInterstitialAds = new();
    private readonly Dictionary<string, SimulatedFacebookAd> mBannerAds = new();
    private bool mHasReceivedVideoReward;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.fb_an;

    /// <summary>Whether ids go to the network under its test prefixes; a debug build's choice.</summary>
    internal bool UseTestPlacements { get; set; } = Game.GameInfo.IsDebugBuild;

    /// <summary>The ad object held for an id as the network knows it; null when none is.</summary>
    public SimulatedFacebookAd? HeldAd(NuboMonetizationAdsFormat format, string networkId) => Ads(format)?.GetValueOrDefault(networkId);

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        TakeMainThread();
        if (UseTestPlacements) SimulatedFacebookAdSettings.Instance.AddTestDevice("see log");
        SimulatedFacebookAdSettings.Instance.SetIsChildDirected(sdkConfig?.is_child_directed ?? false);
        OnPlatformInitialized(true, null);
    }

    public override bool CanExplicitLoadVideo(string placement) => CanLoad(NuboMonetizationAdsFormat.video, placement);

    public override void LoadVideo(string placement) => LoadPlacement(NuboMonetizationAdsFormat.video, placement);

    public override bool CanPlayVideo(string placement)
    {
        var id = mAddVideoTestPrefixIfHaveNot(placement);
        if (id.IsNullOrEmpty() || !mVideoAds.TryGetValue(id, out var ad)) return false;
        if (!ad.IsValid()) NuboAdDebug.LogVideo(Platform, string.Format(CultureInfo.InvariantCulture, "cannot play facebook {0}, because it is not valid", id));
        return true;
    }

    public override void PlayVideo(string placement)
    {
        if (!Playable(CanPlayVideo(placement), NuboMonetizationAdsFormat.video, placement)) return;
        mHasReceivedVideoReward = false;
        ShowHeld(NuboMonetizationAdsFormat.video, placement);
    }

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => TakeMainThread();

    public override bool CanExplicitLoadInterstitial(string placement) => CanLoad(NuboMonetizationAdsFormat.interstitials, placement);

    public override void LoadInterstitial(string placement) => LoadPlacement(NuboMonetizationAdsFormat.interstitials, placement);

    public override bool CanShowInterstitial(string placement)
    {
        var id = AddInterstitialTestPrefixIfHaveNot(placement);
        return id.IsValid() && mInterstitialAds.ContainsKey(id);
    }

    public override void ShowInterstitial(string placement)
    {
        if (Playable(CanShowInterstitial(placement), NuboMonetizationAdsFormat.interstitials, placement)) ShowHeld(NuboMonetizationAdsFormat.interstitials, placement);
    }

    // The fixed test device of the other debug builds is a phone's identifier; the desktop has none to add.
    public override void InitBanner(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        TakeMainThread();
        if (UseTestPlacements) SimulatedFacebookAdSettings.Instance.AddTestDevice("see log");
    }

    public override bool CanExplicitLoadBanner(string placement) => !mBannerAds.ContainsKey(AddBannerTestPrefixIfHaveNot(placement));

    public override void LoadBanner(string placement) => LoadPlacement(NuboMonetizationAdsFormat.banner, placement);

    public override bool CanShowBanner(string placement) => mBannerAds.ContainsKey(AddBannerTestPrefixIfHaveNot(placement));

    public override void ShowBanner(string placement)
    {
        if (Playable(CanShowBanner(placement), NuboMonetizationAdsFormat.banner, placement)) mBannerAds[AddBannerTestPrefixIfHaveNot(placement)].Show();
    }

    private string mAddVideoTestPrefixIfHaveNot(string? id) => AddPrefix(id, mVideoTestPlacementPrefix);

    private string mRemoveVideoTestPrefixIfHaveNot(string? id) => RemovePrefix(id, mVideoTestPlacementPrefix);

    private string AddInterstitialTestPrefixIfHaveNot(string? id) => AddPrefix(id, mInterstitialTestPlacementPrefix);

    private string RemoveInterstitialTestPrefixIfHaveNot(string? id) => RemovePrefix(id, mInterstitialTestPlacementPrefix);

    private string AddBannerTestPrefixIfHaveNot(string? id) => AddPrefix(id, mBannerTestPlacementPrefix);

    private string RemoveBannerTestPrefixIfHaveNot(string? id) => RemovePrefix(id, mBannerTestPlacementPrefix);

    private string AddPrefix(string? id, string prefix) =>
        UseTestPlacements && id.IsValid() && !id!.Contains(prefix, StringComparison.Ordinal) ? prefix + id : id ?? "";

    private string RemovePrefix(string? id, string prefix) =>
        UseTestPlacements && id != null && id.Contains(prefix, StringComparison.Ordinal) ? id.Replace(prefix, "", StringComparison.Ordinal) : id ?? "";

    private string Decorate(NuboMonetizationAdsFormat format, string? id) => format switch
    {
        NuboMonetizationAdsFormat.video => mAddVideoTestPrefixIfHaveNot(id),
        NuboMonetizationAdsFormat.interstitials => AddInterstitialTestPrefixIfHaveNot(id),
        _ => AddBannerTestPrefixIfHaveNot(id),
    };

    private string Bare(NuboMonetizationAdsFormat format, string id) => format switch
    {
        NuboMonetizationAdsFormat.video => mRemoveVideoTestPrefixIfHaveNot(id),
        NuboMonetizationAdsFormat.interstitials => RemoveInterstitialTestPrefixIfHaveNot(id),
        _ => RemoveBannerTestPrefixIfHaveNot(id),
    };

    private Dictionary<string, SimulatedFacebookAd>? Ads(NuboMonetizationAdsFormat format) => format switch
    {
        NuboMonetizationAdsFormat.video => mVideoAds,
        NuboMonetizationAdsFormat.interstitials => mInterstitialAds,
        NuboMonetizationAdsFormat.banner => mBannerAds,
        _ => null,
    };

    // A placement loads while no ad is held for it.
    private bool CanLoad(NuboMonetizationAdsFormat format, string placement)
    {
        var id = Decorate(format, placement);
        return id.IsValid() && Ads(format) is { } held && !held.ContainsKey(id);
    }

    // An ad object that has lost its ad shows nothing and raises nothing: it is dropped and the show refused, so the
    // id can be loaded again and the caller is not left waiting for a start.
    private void ShowHeld(NuboMonetizationAdsFormat format, string placement)
    {
        var id = Decorate(format, placement);
        var ads = Ads(format)!;
        var ad = ads[id];
        if (ad.Show()) return;
        ads.Remove(id);
        ad.Dispose();
        MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, placement, "not playable");
    }

    private void LoadPlacement(NuboMonetizationAdsFormat format, string placement)
    {
        var id = Decorate(format, placement);
        var ads = Ads(format)!;
        var ad = new SimulatedFacebookAd(format, id);
        BindEvents(ad, format, id);
        if (ads.Remove(id, out var replaced)) replaced.Dispose();
        ads[id] = ad;
        ad.Register(UnityAdSDKInitializtionCoordinator.Instance.GameObject);
        ad.LoadAd();
        MonetizationAdsDelegate?.monetizationAdsDidRequest(format, Platform, Bare(format, id));
    }

    // Each handler reports on the main thread, with the bare id; an event of an ad object already replaced under its id
    // leaves the newer one alone.
    private void BindEvents(SimulatedFacebookAd ad, NuboMonetizationAdsFormat format, string id)
    {
        var bare = Bare(format, id);
        void Post(Action<INuboMonetizationAdsManager, string> report) => PostReport(bare, report);
        void Drop()
        {
            var ads = Ads(format)!;
            if (ads.TryGetValue(id, out var held) && ReferenceEquals(held, ad)) ads.Remove(id);
            ad.Dispose();
        }
        ad.AdDidLoad += () => Post((m, i) => m.monetizationAdsLoaded(format, Platform, i));
        ad.AdDidFailWithError += error => Post((m, i) =>
        {
            Drop();
            m.monetizationAdsDidLoadFailed(format, Platform, i, error);
        });
        ad.AdWillLogImpression += () => Post((m, i) =>
        {
            m.monetizationAdsWillStart(format, Platform, i, null);
            m.monetizationAdsDidImpression(format, Platform, i, true);
        });
        ad.AdDidClick += () => Post((m, i) => m.monetizationAdsDidClick(format, Platform, i));
        if (format == NuboMonetizationAdsFormat.banner) return;
        var video = format == NuboMonetizationAdsFormat.video;
        ad.AdDidFail += () => Post((m, i) =>
        {
            Drop();
            m.monetizationAdsWillStart(format, Platform, i, "unknown");
        });
        ad.AdComplete += () => PostToMainThread(() => mHasReceivedVideoReward = true);
        ad.AdDidClose += () => Post((m, i) =>
        {
            Drop();
            m.monetizationAdsClosedWithReward(format, Platform, i, !video || mHasReceivedVideoReward);
        });
        ad.AdActivityDestroyed += () => Post((m, i) =>
        {
            Drop();
            m.monetizationAdsClosedWithReward(format, Platform, i, !video);
        });
    }
}
