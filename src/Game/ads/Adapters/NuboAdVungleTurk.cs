/*
 * Drives a simulated Vungle SDK for two formats and reports to the mediation what comes of its
 * loads and shows. InitSdk starts the SDK once an app id is known; from then on its events are
 * posted to the main thread and offered to both formats, and a format whose list holds the id
 * takes them. Requests go out through Load and Play, which leave marks (loading ids, plays not
 * started, close flags) that let a later event be matched to the call it answers. On resume, the
 * close check reads those flags.
 */
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The Vungle network's adapter, for rewarded video and interstitials with explicit loads. Loads asked for between the
/// network's start and its confirmation wait in the adapter's own lists. An ad that ends without the network's finish
/// event is caught by a close check once the game is back from the ad; one such ad switches the adapter off for good.
/// Every network event is handled on the main thread.
/// </summary>
public sealed class NuboAdVungleTurk : NuboAdTurk
{
    /// <summary>How long after the game is back from an ad its finish event may still come, in seconds of game time.</summary>
    public const float CloseCheckSeconds = 0.1f;

    private readonly List<string> mAllVideoPlacementIds = new();
    private readonly HashSet<string> mVideoLoadingIds = new();
    /// <summary>
    /// Holds loads between the two stages of the start; LoadWaiting empties it when the network
    /// confirms.
    /// </summary>
    private readonly List<string> mVideoAdNeedLoadBeforeInit = new();
    private readonly List<string> mAllInterstitialPlacementIds = new();
    private readonly List<string> mInterstitialLoaingIds = new();
    private readonly List<string> mInterstitialAdNeedLoadBeforeInit = new();
    /// <summary>
    /// Ads started since the last resume; handleApplicationPause takes them all and clears the
    /// list.
    /// </summary>
    private readonly List<(NuboMonetizationAdsFormat Format, string Id)> _closeChecksAfterResume = new();
    /// <summary>
    /// A play stays here from Play until its start event or its refusal, so that a not-playable
    /// event can be told apart from a failed load.
    /// </summary>
    private readonly HashSet<(NuboMonetizationAdsFormat Format, string Id)> _playsNotStarted = new();
    /// <summary>
    /// The start has two stages: this is set when the SDK is started, mIsSDKInitialized when the
    /// network confirms. Load and CanShow turn to the SDK only after the second.
    /// </summary>
    private bool mHasSDKStartInitialize;
    private bool mIsSDKInitialized;
    private string? mSDKAppId;
    /// <summary>
    /// Shared by both formats, and not reset in this class.
    /// </summary>
    private bool mAdCloseExceptionHappened;
    /// <summary>
    /// The close flags are kept per format, not per id: Play clears both of its format's flags, a
    /// finish event sets the CloseNormally one and the close check sets the ClosedByCheck one.
    /// </summary>
    private bool mVideoAdCloseNormally;
    private bool mInterstitialAdCloseNormally;
    private bool _videoClosedByCheck;
    private bool _interstitialClosedByCheck;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.vungle;

    /// <summary>True once an ad ended without its finish event: the adapter loads and shows nothing more.</summary>
    public bool IsSwitchedOff => mAdCloseExceptionHappened;

    private static SimulatedVungleSdk Sdk => SimulatedVungleSdk.Instance;

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => InitSdk(sdkConfig, placemenIds, mAllVideoPlacementIds);

    public override bool CanExplicitLoadVideo(string placement) =>
        CanLoad(NuboMonetizationAdsFormat.video, placement, mVideoAdNeedLoadBeforeInit, mVideoLoadingIds.Contains);

    public override void LoadVideo(string placement) => Load(NuboMonetizationAdsFormat.video, placement, mVideoAdNeedLoadBeforeInit, mVideoLoadingIds);

    public override bool CanPlayVideo(string placement) => CanShow(placement);

    public override void PlayVideo(string placement) =>
        Play(NuboMonetizationAdsFormat.video, placement, CanPlayVideo(placement), ref mVideoAdCloseNormally, ref _videoClosedByCheck);

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => InitSdk(sdkConfig, placemenIds, mAllInterstitialPlacementIds);

    public override bool CanExplicitLoadInterstitial(string placement) =>
        CanLoad(NuboMonetizationAdsFormat.interstitials, placement, mInterstitialAdNeedLoadBeforeInit, mInterstitialLoaingIds.Contains);

    public override void LoadInterstitial(string placement) =>
        Load(NuboMonetizationAdsFormat.interstitials, placement, mInterstitialAdNeedLoadBeforeInit, mInterstitialLoaingIds);

    public override bool CanShowInterstitial(string placement) => CanShow(placement);

    public override void ShowInterstitial(string placement) =>
        Play(NuboMonetizationAdsFormat.interstitials, placement, CanShowInterstitial(placement), ref mInterstitialAdCloseNormally, ref _interstitialClosedByCheck);

    private void InitSdk(NuboMonetizationAdsInitializationSDK? section, List<string>? ids, List<string> formatIds)
    {
        // Ids are kept even when the section brings no app id, so they can be matched once the
        // other format's section starts the SDK.
        if (ids != null) formatIds.AddRange(ids);
        if (section == null) return;
        if (section.app_id.IsValid()) mSDKAppId = section.app_id;
        mInitSDK();
    }

    /// <summary>
    /// Before the confirmation the waiting list sets the limit: with a maximum of 2 and two ids
    /// waiting, a third is refused, and so is an id already waiting. After it, an id whose ad is
    /// already available is refused instead. In both stages an id still loading is refused, and so
    /// is any id once the adapter is off.
    /// </summary>
    private bool CanLoad(NuboMonetizationAdsFormat format, string id, List<string> beforeInit, Func<string, bool> loading)
    {
        if (id.IsNullOrEmpty()) return false;
        if (mIsSDKInitialized)
        {
            if (Sdk.isAdvertAvailable(id)) return false;
        }
        else if (beforeInit.Contains(id) || beforeInit.Count >= GetMaxConcurrentNumber(format)) return false;
        return !loading(id) && !mAdCloseExceptionHappened;
    }

    private bool CanShow(string id) => id.IsValid() && !mAdCloseExceptionHappened && mIsSDKInitialized && Sdk.isAdvertAvailable(id);

    // A load asked for before the network confirmed its start waits in the format's own list.
    private void Load(NuboMonetizationAdsFormat format, string id, List<string> beforeInit, ICollection<string> loading)
    {
        if (!mIsSDKInitialized)
        {
            if (!beforeInit.Contains(id)) beforeInit.Add(id);
            return;
        }
        // Marked before the request, because the mark is what makes a later not-playable event
        // count as a failed load.
        if (!loading.Contains(id)) loading.Add(id);
        Sdk.loadAd(id);
        // Told only when the request goes to the network; a load put in the waiting list is not
        // reported yet.
        MonetizationAdsDelegate?.monetizationAdsDidRequest(format, Platform, id);
    }

    private void Play(NuboMonetizationAdsFormat format, string id, bool playable, ref bool closedNormally, ref bool closedByCheck)
    {
        if (!Playable(playable, format, id)) return;
        // The flags are cleared and the play is marked before playAd, so that the network's answer
        // is judged against this play and not the format's previous one.
        closedNormally = false;
        closedByCheck = false;
        _playsNotStarted.Add((format, id));
        Sdk.playAd(new Dictionary<string, object>(), id);
    }

    private void mInitSDK()
    {
        // Both formats' sections lead here, but the SDK is started and the handlers are attached
        // once; a second set of handlers would report events twice.
        if (mHasSDKStartInitialize || mSDKAppId.IsNullOrEmpty()) return;
        mHasSDKStartInitialize = true;
        TakeMainThread();
        // The base is told before the network confirms. Loads it had kept now reach LoadVideo and
        // LoadInterstitial and, as mIsSDKInitialized is still false, move to this adapter's
        // waiting lists.
        OnPlatformInitialized(true, null);
        // Attached before init, so that the confirmation, which releases the waiting loads, is not
        // missed.
        mConfigAdEventHandler();
        // The player's consent is asserted here; the simulated network keeps it and changes nothing by it.
        Sdk.UpdateConsentStatus(true, "1.0");
        Sdk.init(mSDKAppId!);
        UnityAdSDKInitializtionCoordinator.Instance.AddApplicationPauseHandler(handleApplicationPause);
    }

    private void mConfigAdEventHandler()
    {
        Sdk.onInitializeEvent += () => PostToMainThread(onSDKInitialiationSuccess);
        Sdk.onAdPlayableEvent += (id, playable) => PostToMainThread(() => onAdPlayableStateUpdate(id, playable));
        Sdk.onAdStartedEvent += id => PostToMainThread(() => onAdStarted(id));
        Sdk.onAdFinishedEvent += (id, args) => PostToMainThread(() => onAdFinished(id, args));
    }

    private void onSDKInitialiationSuccess()
    {
        // Must be set first: otherwise Load would put the waiting ids straight back in their
        // lists.
        mIsSDKInitialized = true;
        mHandleVideoLogicOnInitializationSuccess();
        mHandleInterstitialLogicOnInitializationSuccess();
    }

    private void mHandleVideoLogicOnInitializationSuccess() => LoadWaiting(mVideoAdNeedLoadBeforeInit, CanExplicitLoadVideo, LoadVideo);

    private void mHandleInterstitialLogicOnInitializationSuccess() => LoadWaiting(mInterstitialAdNeedLoadBeforeInit, CanExplicitLoadInterstitial, LoadInterstitial);

    private static void LoadWaiting(List<string> waiting, Func<string, bool> canLoad, Action<string> load)
    {
        // Works on a copy and clears the list first, as load can add to that list. An id whose ad
        // has become available meanwhile leaves the list without a request.
        var ids = waiting.ToList();
        waiting.Clear();
        foreach (var id in ids)
        {
            if (!Sdk.isAdvertAvailable(id) && canLoad(id)) load(id);
        }
    }

    /// <summary>
    /// The event names no format, so both handlers get it, and each drops an id that is not in its
    /// own list.
    /// </summary>
    private void onAdPlayableStateUpdate(string placementID, bool adPlayable)
    {
        mHandleVideoLogicOnAdPlayableStateUpdate(placementID, adPlayable);
        mHandleInterstitialLogicOnAdPlayableStateUpdate(placementID, adPlayable);
    }

    private void mHandleVideoLogicOnAdPlayableStateUpdate(string id, bool playable) =>
        Playable(NuboMonetizationAdsFormat.video, mAllVideoPlacementIds, id, playable, mVideoLoadingIds.Contains, i => mVideoLoadingIds.Remove(i));

    private void mHandleInterstitialLogicOnAdPlayableStateUpdate(string id, bool playable) =>
        Playable(NuboMonetizationAdsFormat.interstitials, mAllInterstitialPlacementIds, id, playable, mInterstitialLoaingIds.Contains, i => mInterstitialLoaingIds.Remove(i));

    private void Playable(NuboMonetizationAdsFormat format, List<string> ids, string id, bool playable, Func<string, bool> loading, Action<string> done)
    {
        if (id.IsNullOrEmpty() || !ids.Contains(id)) return;
        // A play the network cannot start comes back as the ad no longer playable: the show is refused.
        if (!playable && _playsNotStarted.Remove((format, id)))
        {
            MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, id, "not playable");
            return;
        }
        // A playable ad is reported as loaded even if this adapter did not ask for it. A
        // not-playable one is a failed load only while its id is marked as loading; otherwise
        // nothing is reported.
        var wasLoading = loading(id);
        if (playable) MonetizationAdsDelegate?.monetizationAdsLoaded(format, Platform, id);
        else if (wasLoading) MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(format, Platform, id, "load fail");
        // The mark goes after the report, so CanLoad still refuses this id to a mediation that
        // asks from inside the report.
        if (wasLoading) done(id);
    }

    private void onAdStarted(string placementID)
    {
        mHandleVideoLogicOnAdStarted(placementID);
        mHandleInterstitialLogicOnAdStarted(placementID);
    }

    private void mHandleVideoLogicOnAdStarted(string id) => Started(NuboMonetizationAdsFormat.video, mAllVideoPlacementIds, id);

    private void mHandleInterstitialLogicOnAdStarted(string id) => Started(NuboMonetizationAdsFormat.interstitials, mAllInterstitialPlacementIds, id);

    // The ad holds the screen until the game resumes; only then can a missing finish event be told from a running ad.
    private void Started(NuboMonetizationAdsFormat format, List<string> ids, string id)
    {
        if (!ids.Contains(id)) return;
        // The play is no longer pending, so a later not-playable event for this id is not taken
        // for a refused show.
        _playsNotStarted.Remove((format, id));
        MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, id, null);
        _closeChecksAfterResume.Add((format, id));
    }

    private void onAdFinished(string placementID, SimulatedVungleAdFinishedEventArgs eventArgs)
    {
        mHandleVideoLogicOnAdFinished(placementID, eventArgs);
        mHandleInterstitialLogicOnAdFinished(placementID, eventArgs);
    }

    private void mHandleVideoLogicOnAdFinished(string id, SimulatedVungleAdFinishedEventArgs args)
    {
        if (!mAllVideoPlacementIds.Contains(id)) return;
        // Set even when Finished then reports nothing; CheckCloseNormally reads it after its wait.
        mVideoAdCloseNormally = true;
        Finished(NuboMonetizationAdsFormat.video, id, args.IsCompletedView, args.WasCallToActionClicked, _videoClosedByCheck);
    }

    private void mHandleInterstitialLogicOnAdFinished(string id, SimulatedVungleAdFinishedEventArgs args)
    {
        if (!mAllInterstitialPlacementIds.Contains(id)) return;
        mInterstitialAdCloseNormally = true;
        // An interstitial counts as completed whatever the event says, while a video passes on
        // IsCompletedView.
        Finished(NuboMonetizationAdsFormat.interstitials, id, true, args.WasCallToActionClicked, _interstitialClosedByCheck);
    }

    private void Finished(NuboMonetizationAdsFormat format, string id, bool completed, bool clicked, bool closedByCheck)
    {
        // The close check already told the mediation this ad is over; a second close would end the next show.
        if (closedByCheck)
        {
            NuboAdDebug.Log(format, Platform, "a finish event came after its ad was reported closed");
            return;
        }
        // The impression goes before the close, and a click is told last, after the ad is reported
        // closed.
        MonetizationAdsDelegate?.monetizationAdsDidImpression(format, Platform, id, completed);
        MonetizationAdsDelegate?.monetizationAdsClosedWithReward(format, Platform, id, completed);
        if (clicked) MonetizationAdsDelegate?.monetizationAdsDidClick(format, Platform, id);
    }

    private void handleApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            Sdk.onPause();
            return;
        }
        Sdk.onResume();
        // Copied and cleared, so a started ad is checked on one resume only; a resume with no ad
        // started since the last one begins no check.
        var checks = _closeChecksAfterResume.ToList();
        _closeChecksAfterResume.Clear();
        var host = UnityAdSDKInitializtionCoordinator.Instance;
        foreach (var (format, id) in checks)
        {
            host.BeginCoroutine(format == NuboMonetizationAdsFormat.video ? checkWhetherVideoCloseNormally(id) : checkWhetherInterstitialCloseNormally(id));
        }
    }

    /// <summary>
    /// The last argument is the reward reported if the finish event is missing: a video earns none,
    /// an interstitial counts as seen.
    /// </summary>
    private IEnumerator checkWhetherVideoCloseNormally(string placementId) =>
        CheckCloseNormally(NuboMonetizationAdsFormat.video, placementId, () => mVideoAdCloseNormally, () => _videoClosedByCheck = true, false);

    private IEnumerator checkWhetherInterstitialCloseNormally(string placementId) =>
        CheckCloseNormally(NuboMonetizationAdsFormat.interstitials, placementId, () => mInterstitialAdCloseNormally, () => _interstitialClosedByCheck = true, true);

    // An ad whose finish event has not come shortly after the game is back is reported closed, and the adapter goes off.
    private IEnumerator CheckCloseNormally(NuboMonetizationAdsFormat format, string id, Func<bool> closedNormally, Action markClosedByCheck, bool reward)
    {
        // The flag is read through a delegate after the wait, so a finish event handled within the
        // 0.1 seconds still counts. An iterator cannot take ref parameters, so the flags come as
        // delegates here, unlike in Play.
        yield return new WaitSeconds(CloseCheckSeconds);
        if (closedNormally()) yield break;
        // From here CanLoad and CanShow refuse both formats, not just the one whose ad went wrong.
        mAdCloseExceptionHappened = true;
        // Marked before the report, so that Finished only logs a late finish event.
        markClosedByCheck();
        MonetizationAdsDelegate?.monetizationAdsClosedWithReward(format, Platform, id, reward);
    }
}
