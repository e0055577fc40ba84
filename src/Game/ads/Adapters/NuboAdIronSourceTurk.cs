/*
 * Connects the mediation's calls to the network's demand-only SDK and turns the network's events
 * back into delegate reports. Either init method registers its own ad unit once, then both run the
 * shared one-time setup, which subscribes the handlers and reports the platform as initialized. A
 * show only starts an ad; its start, click, failure and close arrive later as events. Two
 * collections keyed by instance id link those events to earlier calls: one holds interstitial
 * loads awaiting an answer, the other rewards waiting for their close.
 */
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The ironSource network's adapter in its demand-only mode, where every ad is addressed by its instance id. Rewarded
/// videos load by themselves and are never asked for; interstitials load on request. The network's events come on its
/// own thread: each is handed to the main thread whole, so the adapter's state is only ever touched there.
/// </summary>
public sealed class NuboAdIronSourceTurk : NuboAdTurk
{
    /// <summary>
    /// Ids requested but not yet answered: LoadInterstitial adds, the ready and load-failed
    /// handlers remove. A list keeps duplicates and Remove takes one entry, so an id loaded twice
    /// still counts as loading after the first answer.
    /// </summary>
    private readonly List<string> mInterstitialLoadingId = new();
    /// <summary>
    /// Ids whose rewarded event has arrived and whose close has not. As a set, it counts a repeated
    /// rewarded event once.
    /// </summary>
    private readonly HashSet<string> _rewardedVideoIds = new();
    private bool mIsVideoInit;
    private bool mIsInterstitialInit;
    /// <summary>
    /// Guards the event subscriptions, which both formats share: running them twice would report
    /// every event twice.
    /// </summary>
    private bool mIsSDKSetUp;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.ironsource;

    private static SimulatedIronSourceSdk Sdk => SimulatedIronSourceSdk.Instance;

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        // The flag is set only after a usable app id, so a call with a missing or empty one leaves
        // a later call free to initialize.
        if (sdkConfig != null && !mIsVideoInit && sdkConfig.app_id.IsValid())
        {
            Sdk.initISDemandOnly(sdkConfig.app_id!, SimulatedIronSourceSdk.RewardedVideoUnit, placemenIds);
            mIsVideoInit = true;
        }
        mSetUpSDK();
    }

    public override bool CanPlayVideo(string placement) => placement.IsValid() && Sdk.isISDemandOnlyRewardedVideoAvailable(placement);

    public override void PlayVideo(string placement)
    {
        if (!Playable(CanPlayVideo(placement), NuboMonetizationAdsFormat.video, placement)) return;
        // Drops a reward left from an earlier show of the same id. This must precede the show, or
        // that leftover could pay for an ad the player did not finish.
        _rewardedVideoIds.Remove(placement);
        Sdk.showISDemandOnlyRewardedVideo(placement);
    }

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (sdkConfig != null && !mIsInterstitialInit && sdkConfig.app_id.IsValid())
        {
            Sdk.initISDemandOnly(sdkConfig.app_id!, SimulatedIronSourceSdk.InterstitialUnit);
            mIsInterstitialInit = true;
        }
        mSetUpSDK();
    }

    /// <summary>
    /// Refuses an id that is already filled or still awaiting its answer. After a failed load
    /// neither holds, so the id may be requested again.
    /// </summary>
    public override bool CanExplicitLoadInterstitial(string placement) =>
        placement.IsValid() && !Sdk.isISDemandOnlyInterstitialReady(placement) && !mInterstitialLoadingId.Contains(placement);

    public override void LoadInterstitial(string placement)
    {
        mInterstitialLoadingId.Add(placement);
        Sdk.loadISDemandOnlyInterstitial(placement);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.interstitials, Platform, placement);
    }

    public override bool CanShowInterstitial(string placement) => placement.IsValid() && Sdk.isISDemandOnlyInterstitialReady(placement);

    public override void ShowInterstitial(string placement)
    {
        if (Playable(CanShowInterstitial(placement), NuboMonetizationAdsFormat.interstitials, placement)) Sdk.showISDemandOnlyInterstitial(placement);
    }

    private void mSetUpSDK()
    {
        if (mIsSDKSetUp) return;
        TakeMainThread();
        // The player's consent is asserted here; the simulated network keeps it and changes nothing by it.
        Sdk.setConsent(true);
        var host = UnityAdSDKInitializtionCoordinator.Instance;
        host.AddIronSourceBridge();
        host.AddApplicationPauseHandler(handleApplicationPause);
        Sdk.validateIntegration();
        Sdk.onRewardedVideoAvailabilityChangedDemandOnlyEvent += OnRewardedVideoAvailabilityChanged;
        Sdk.onRewardedVideoAdOpenedDemandOnlyEvent += id => PostReport(id, (m, i) => m.monetizationAdsWillStart(NuboMonetizationAdsFormat.video, Platform, i, null));
        // Only records the reward; the delegate hears of it when the ad closes.
        Sdk.onRewardedVideoAdRewardedDemandOnlyEvent += id => PostToMainThread(() => _rewardedVideoIds.Add(id ?? ""));
        Sdk.onRewardedVideoAdClosedDemandOnlyEvent += OnRewardedVideoClosed;
        // A failed show travels through the same report as a start, with the error as last
        // argument; null there means the ad opened.
        Sdk.onRewardedVideoAdShowFailedDemandOnlyEvent += (id, error) => PostReport(id, (m, i) => m.monetizationAdsWillStart(NuboMonetizationAdsFormat.video, Platform, i, error));
        Sdk.onRewardedVideoAdClickedDemandOnlyEvent += id => PostReport(id, (m, i) => m.monetizationAdsDidClick(NuboMonetizationAdsFormat.video, Platform, i));
        // The id leaves the loading list before the delegate is told, so a delegate that checks
        // the placement from inside its callback no longer finds it loading.
        Sdk.onInterstitialAdReadyDemandOnlyEvent += id => PostToMainThread(() =>
        {
            mInterstitialLoadingId.Remove(id ?? "");
            MonetizationAdsDelegate?.monetizationAdsLoaded(NuboMonetizationAdsFormat.interstitials, Platform, id ?? "");
        });
        Sdk.onInterstitialAdLoadFailedDemandOnlyEvent += (id, error) => PostToMainThread(() =>
        {
            mInterstitialLoadingId.Remove(id ?? "");
            MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat.interstitials, Platform, id ?? "", error);
        });
        Sdk.onInterstitialAdOpenedDemandOnlyEvent += id => PostReport(id, (m, i) => m.monetizationAdsWillStart(NuboMonetizationAdsFormat.interstitials, Platform, i, null));
        // Interstitials have nothing to earn, so their close always passes true.
        Sdk.onInterstitialAdClosedDemandOnlyEvent += id => PostReport(id, (m, i) =>
        {
            m.monetizationAdsDidImpression(NuboMonetizationAdsFormat.interstitials, Platform, i, true);
            m.monetizationAdsClosedWithReward(NuboMonetizationAdsFormat.interstitials, Platform, i, true);
        });
        Sdk.onInterstitialAdShowFailedDemandOnlyEvent += (id, error) => PostReport(id, (m, i) => m.monetizationAdsWillStart(NuboMonetizationAdsFormat.interstitials, Platform, i, error));
        Sdk.onInterstitialAdClickedDemandOnlyEvent += id => PostReport(id, (m, i) => m.monetizationAdsDidClick(NuboMonetizationAdsFormat.interstitials, Platform, i));
        mIsSDKSetUp = true;
        OnPlatformInitialized(true, null);
    }

    private void handleApplicationPause(bool pauseStatus) => Sdk.onApplicationPause(pauseStatus);

    private void OnRewardedVideoAvailabilityChanged(string id, bool available)
    {
        // Only a change to available counts as a load; losing availability is not reported.
        if (id.IsNullOrEmpty() || !available) return;
        PostReport(id, (m, i) => m.monetizationAdsLoaded(NuboMonetizationAdsFormat.video, Platform, i));
    }

    // The network sends its rewarded event before the close, so the close finds it already handed over.
    private void OnRewardedVideoClosed(string id) => PostReport(id, (m, i) =>
    {
        // Remove both reads and clears the reward: after a rewarded event for "v1", its close
        // gives true, and a second close without a new reward gives false.
        var reward = _rewardedVideoIds.Remove(i);
        m.monetizationAdsDidImpression(NuboMonetizationAdsFormat.video, Platform, i, reward);
        m.monetizationAdsClosedWithReward(NuboMonetizationAdsFormat.video, Platform, i, reward);
    });
}
