/*
 * Turns the mediation's load and show calls into calls on the simulated AdMob objects, and their
 * events into reports to MonetizationAdsDelegate. Video has one shared ad object, so a single
 * slot, marked by mLastRewardVideoAdUnitId, is taken from a load until it fails or closes.
 * Interstitials and banners get a new object for each load, held in a dictionary under the
 * placement id for the same span. The matching Init method must run before a load, since it starts
 * the network and, for video, fetches the object and binds its events. Failure and close handlers
 * free the slot or entry before they report, so the mediation can load again from inside the
 * report.
 */
using System.Security.Cryptography;
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The AdMob network's adapter, for rewarded video, interstitials and banners. The network starts once, whichever format
/// is configured first. Its events come on the network's thread; everything they change and every report to the
/// mediation is done in the action handed to the main thread, so the two threads never share the adapter's tables.
/// </summary>
public sealed class NuboAdAdmobTurk : NuboAdTurk
{
    private readonly List<string> mVideoUnitIds = new();
    /// <summary>
    /// An entry exists from the load on, so its presence does not mean the ad is ready;
    /// CanShowInterstitial also asks IsLoaded.
    /// </summary>
    private readonly Dictionary<string, SimulatedAdMobInterstitialAd> mInterstitialAds = new();
    private readonly List<string> mAllInterstitialAdUnitIds = new();
    private readonly Dictionary<string, SimulatedAdMobBannerView> mBannerAds = new();
    private readonly List<string> mAllBannerAdUnitIds = new();
    /// <summary>
    /// Becomes true only once a non-empty app id has been given, so a format configured later can
    /// still start the network.
    /// </summary>
    private bool mIsSDKInitlized;
    /// <summary>
    /// Null until InitVideo; being set also tells InitVideo that the events are bound.
    /// </summary>
    private SimulatedAdMobRewardBasedVideoAd? mRewardVideoSingleton;
    private string? mLastRewardVideoAdUnitId;
    /// <summary>
    /// Tells a load in flight from a finished one. No unit id: slot free; id with false: loading;
    /// id with true: the load has succeeded.
    /// </summary>
    private bool _videoLoadFinished;
    /// <summary>
    /// Volatile because the network's thread sets it while the main thread clears and reads it.
    /// </summary>
    private volatile bool mHasReceivedVideoReward;
    private bool _videoIsChildDirected;
    private bool _interstitialIsChildDirected;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.admob;

    /// <summary>The video ad unit of the load in flight or of the loaded ad; null while the one video slot is free.</summary>
    public string? LastRewardVideoAdUnitId => mLastRewardVideoAdUnitId;

    public bool HasInterstitial(string id) => mInterstitialAds.ContainsKey(id);

    public bool HasBanner(string id) => mBannerAds.ContainsKey(id);

    public SimulatedAdMobBannerView? Banner(string id) => mBannerAds.GetValueOrDefault(id);

    /// <summary>
    /// May be called again: ids are appended and the child flag is replaced, but the events are
    /// bound once, since a second binding would report each event twice.
    /// </summary>
    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (placemenIds != null) mVideoUnitIds.AddRange(placemenIds);
        _videoIsChildDirected = sdkConfig.is_child_directed;
        mInitSDK(sdkConfig.app_id);
        if (mRewardVideoSingleton != null) return;
        mRewardVideoSingleton = SimulatedAdMobSdk.Instance.RewardBasedVideoAd;
        mConfigVideoEvent(mRewardVideoSingleton);
    }

    /// <summary>
    /// Not a pure query: it can free the slot. With "v1" finished but no longer loaded, the slot is
    /// cleared and the answer is true; with "v1" still loading, the finished flag is false, so the
    /// slot stays taken and the answer is false.
    /// </summary>
    public override bool CanExplicitLoadVideo(string placement)
    {
        // An ad that expired without a word leaves nothing loaded: the slot is free again.
        if (mLastRewardVideoAdUnitId.IsValid() && _videoLoadFinished && mRewardVideoSingleton?.IsLoaded() != true) FreeVideoSlot();
        return mLastRewardVideoAdUnitId.IsNullOrEmpty() && placement.IsValid();
    }

    public override void LoadVideo(string placement)
    {
        var request = BuildRequest(_videoIsChildDirected);
        // Set before LoadAd because the video events carry no unit id; their handlers take it from
        // this field.
        mLastRewardVideoAdUnitId = placement;
        _videoLoadFinished = false;
        mRewardVideoSingleton?.LoadAd(request, placement);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.video, Platform, placement);
    }

    /// <summary>
    /// The placement plays no part: the one video object answers for whichever id is asked.
    /// </summary>
    public override bool CanPlayVideo(string placement) => mRewardVideoSingleton?.IsLoaded() == true;

    public override void PlayVideo(string placement)
    {
        if (!CanPlayVideo(placement))
        {
            // A load still in flight keeps its slot, so the events yet to come can still be
            // reported under its id.
            if (_videoLoadFinished) FreeVideoSlot();
            MonetizationAdsDelegate?.monetizationAdsWillStart(NuboMonetizationAdsFormat.video, Platform, placement, "not playable");
            return;
        }
        // Cleared before the show, so a reward from an earlier video is not credited to this one.
        mHasReceivedVideoReward = false;
        mRewardVideoSingleton!.Show();
    }

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (placemenIds != null) mAllInterstitialAdUnitIds.AddRange(placemenIds);
        _interstitialIsChildDirected = sdkConfig.is_child_directed;
        mInitSDK(sdkConfig.app_id);
    }

    /// <summary>
    /// A placement that is still loading is refused too; it opens again when its ad fails or
    /// closes.
    /// </summary>
    public override bool CanExplicitLoadInterstitial(string placement) => placement.IsValid() && !mInterstitialAds.ContainsKey(placement);

    public override void LoadInterstitial(string placement)
    {
        var ad = SimulatedAdMobSdk.Instance.CreateInterstitial(placement);
        mBindEventForInterstitial(ad, placement);
        // The earlier object goes before the new one is stored, as this call removes whatever the
        // id holds. Storing in turn precedes LoadAd, so a failure finds its entry to drop.
        mRemoveInterstitial(placement, true);
        mSaveInterstitial(placement, ad);
        ad.LoadAd(BuildRequest(_interstitialIsChildDirected));
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.interstitials, Platform, placement);
    }

    public override bool CanShowInterstitial(string placement) =>
        placement.IsValid() && mInterstitialAds.TryGetValue(placement, out var ad) && ad.IsLoaded();

    public override void ShowInterstitial(string placement)
    {
        if (Playable(CanShowInterstitial(placement), NuboMonetizationAdsFormat.interstitials, placement)) mInterstitialAds[placement].Show();
    }

    public override void InitBanner(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (placemenIds != null) mAllBannerAdUnitIds.AddRange(placemenIds);
        mInitSDK(sdkConfig.app_id);
    }

    public override bool CanExplicitLoadBanner(string placement) => placement.IsValid() && !mBannerAds.ContainsKey(placement);

    public override void LoadBanner(string placement)
    {
        var view = SimulatedAdMobSdk.Instance.CreateBanner(placement, SimulatedAdMobBannerView.SmartBanner, SimulatedAdMobBannerView.Bottom);
        mBindEventForBanner(view, placement);
        mRemoveBanner(placement, true);
        mSaveBanner(placement, view);
        // Looked up at each load, as InitBanner keeps no flag of its own; a missing banner
        // configuration counts as false.
        var childDirected = _monetizationAdsInitializationSdks.GetValueOrDefault(NuboMonetizationAdsFormat.banner)?.is_child_directed ?? false;
        view.LoadAd(BuildRequest(childDirected));
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.banner, Platform, placement);
    }

    /// <summary>
    /// Unlike an interstitial, a banner needs only its entry here, so one that is still loading
    /// passes.
    /// </summary>
    public override bool CanShowBanner(string placement) => placement.IsValid() && mBannerAds.ContainsKey(placement);

    public override void ShowBanner(string placement)
    {
        if (!Playable(CanShowBanner(placement), NuboMonetizationAdsFormat.banner, placement)) return;
        var view = mBannerAds[placement];
        // LoadBanner creates the view at the bottom; it is moved before Show, so it appears at the
        // top.
        view.SetPosition(SimulatedAdMobBannerView.Top);
        view.Show();
    }

    private void mInitSDK(string? appId)
    {
        if (mIsSDKInitlized) return;
        if (appId.IsNullOrEmpty())
        {
            NuboAdDebug.LogError(NuboMonetizationAdsFormat.video, Platform, "app id is empty");
            return;
        }
        TakeMainThread();
        mIsSDKInitlized = true;
        SimulatedAdMobSdk.Instance.Initialize(appId!);
        OnPlatformInitialized(true, null);
    }

    /// <summary>
    /// The two settings exclude each other: a debug build names a test device and leaves
    /// childDirected unused, while other builds pass the flag on, also when it is false.
    /// </summary>
    private SimulatedAdMobRequest BuildRequest(bool childDirected)
    {
        var request = new SimulatedAdMobRequest();
        if (Game.GameInfo.IsDebugBuild) request.AddTestDevice(GetTestDevice());
        else request.TagForChildDirectedTreatment(childDirected);
        return request;
    }

    // Runs on the main thread in the order the network raised its events; a report throws nothing back into the network.
    private void Post(Action action) => PostToMainThread(action);

    private void mConfigVideoEvent(SimulatedAdMobRewardBasedVideoAd video)
    {
        video.OnAdLoaded += onRewardVideoLoaded;
        video.OnAdFailedToLoad += onRewardVideoFailToLoad;
        video.OnAdOpening += onRewardVideoAdOpening;
        video.OnAdStarted += onRewardVideoAdStarted;
        video.OnAdRewarded += onRewardVideoRewarded;
        video.OnAdClosed += onRewardVideoClosed;
        video.OnAdCompleted += onRewardVideoCompleted;
        video.OnAdLeavingApplication += onRewardVideoClicked;
    }

    private void onRewardVideoLoaded() => Post(() =>
    {
        // Set in the posted action, not on the network's thread, so the slot's two fields change
        // on the main thread only.
        _videoLoadFinished = true;
        MonetizationAdsDelegate?.monetizationAdsLoaded(NuboMonetizationAdsFormat.video, Platform, mLastRewardVideoAdUnitId ?? "");
    });

    private void onRewardVideoFailToLoad(string message) => Post(() =>
    {
        // Copied first, because freeing the slot clears the id the report needs.
        var id = mLastRewardVideoAdUnitId ?? "";
        FreeVideoSlot();
        MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat.video, Platform, id, message);
    });

    private void onRewardVideoAdOpening() => Post(() =>
        MonetizationAdsDelegate?.monetizationAdsWillStart(NuboMonetizationAdsFormat.video, Platform, mLastRewardVideoAdUnitId ?? "", null));

    /// <summary>
    /// Nothing to report: the opening event already tells the mediation that the show began.
    /// </summary>
    private void onRewardVideoAdStarted()
    {
    }

    // Set where it is raised: a close already queued reads it when it runs.
    private void onRewardVideoRewarded() => mHasReceivedVideoReward = true;

    private void onRewardVideoClosed() => Post(() =>
    {
        var id = mLastRewardVideoAdUnitId ?? "";
        FreeVideoSlot();
        // Read once so both reports agree, even if the mediation starts another video during the
        // first and PlayVideo clears the flag.
        var reward = mHasReceivedVideoReward;
        MonetizationAdsDelegate?.monetizationAdsDidImpression(NuboMonetizationAdsFormat.video, Platform, id, reward);
        MonetizationAdsDelegate?.monetizationAdsClosedWithReward(NuboMonetizationAdsFormat.video, Platform, id, reward);
    });

    /// <summary>
    /// Nothing to do: the reward comes with the rewarded event and the end of the show with the
    /// closed event.
    /// </summary>
    private void onRewardVideoCompleted()
    {
    }

    private void onRewardVideoClicked() => Post(() =>
        MonetizationAdsDelegate?.monetizationAdsDidClick(NuboMonetizationAdsFormat.video, Platform, mLastRewardVideoAdUnitId ?? ""));

    /// <summary>
    /// Clears both slot fields together but leaves the reward flag, which the close handler reads
    /// after this call.
    /// </summary>
    private void FreeVideoSlot()
    {
        mLastRewardVideoAdUnitId = null;
        _videoLoadFinished = false;
    }

    /// <summary>
    /// The drop action names this very object, so a late event from it cannot remove a successor
    /// under the same id.
    /// </summary>
    private void mBindEventForInterstitial(SimulatedAdMobInterstitialAd ad, string id) =>
        BindEvents(ad, NuboMonetizationAdsFormat.interstitials, id, () => mRemoveInterstitial(id, ad, true));

    private void mBindEventForBanner(SimulatedAdMobBannerView view, string id) =>
        BindEvents(view, NuboMonetizationAdsFormat.banner, id, () => mRemoveBanner(id, view, true));

    // The five events of an interstitial or a banner, bound with a copy of its id; a dropped object is destroyed.
    private void BindEvents(SimulatedAdMobAd ad, NuboMonetizationAdsFormat format, string id, Action drop)
    {
        ad.OnAdLoaded += () => Post(() => MonetizationAdsDelegate?.monetizationAdsLoaded(format, Platform, id));
        ad.OnAdFailedToLoad += message => Post(() =>
        {
            drop();
            MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(format, Platform, id, message);
        });
        ad.OnAdOpening += () => Post(() => MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, id, null));
        ad.OnAdClosed += () => Post(() =>
        {
            drop();
            // These formats have no reward to earn, so a close counts as received.
            MonetizationAdsDelegate?.monetizationAdsDidImpression(format, Platform, id, true);
            MonetizationAdsDelegate?.monetizationAdsClosedWithReward(format, Platform, id, true);
        });
        ad.OnAdLeavingApplication += () => Post(() => MonetizationAdsDelegate?.monetizationAdsDidClick(format, Platform, id));
    }

    private void mSaveInterstitial(string id, SimulatedAdMobInterstitialAd? ad)
    {
        if (ad != null && id.IsValid()) mInterstitialAds[id] = ad;
    }

    private void mSaveBanner(string id, SimulatedAdMobBannerView? view)
    {
        if (view != null && id.IsValid()) mBannerAds[id] = view;
    }

    /// <summary>
    /// Without a given object, whatever is held under the id is removed.
    /// </summary>
    private void mRemoveInterstitial(string id, bool destroy) => RemoveAd(mInterstitialAds, id, null, destroy);

    private void mRemoveInterstitial(string id, SimulatedAdMobInterstitialAd only, bool destroy) => RemoveAd(mInterstitialAds, id, only, destroy);

    private void mRemoveBanner(string id, bool destroy) => RemoveAd(mBannerAds, id, null, destroy);

    private void mRemoveBanner(string id, SimulatedAdMobBannerView only, bool destroy) => RemoveAd(mBannerAds, id, only, destroy);

    // An event of an object that was already replaced under its id leaves the newer object alone.
    private static void RemoveAd<T>(Dictionary<string, T> map, string id, T? only, bool destroy) where T : SimulatedAdMobAd
    {
        // Example: A was loaded under "i1" and B replaced it. A late close of A finds B held, so A
        // is destroyed and B stays. When no object is named and the id is unknown, nothing
        // happens.
        if (!map.TryGetValue(id, out var held) || (only != null && !ReferenceEquals(held, only)))
        {
            if (destroy) only?.Destroy();
            return;
        }
        map.Remove(id);
        if (destroy) held.Destroy();
    }

    /// <summary>The test device id: the upper-case digest of the device's id; the desktop has no such id and no test device.</summary>
    public static string GetTestDevice() => Md5Sum(DeviceAndroidId()).ToUpperInvariant();

    private static string DeviceAndroidId() => "";

    /// <summary>The lower-case hexadecimal MD5 digest of a text's UTF-8 bytes, padded to 32 characters; empty for an empty text.</summary>
    public static string Md5Sum(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var hash = MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text));
        // Each of the 16 bytes gives two digits (10 becomes "0a"), so the text already has 32
        // characters and the padding adds none.
        return string.Concat(hash.Select(b => b.ToString("x2", CultureInfo.InvariantCulture))).PadLeft(32, '0');
    }
}
