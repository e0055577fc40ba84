/*
 * Starts a shared simulated ads SDK with the placement ids of two formats and turns its events and
 * show results into reports to the mediation. Both Init methods go through InitSdk, and the first
 * section with an app id starts the SDK. Later events are posted to the main thread and matched
 * there against the two id lists, which decide the format a report carries. Shows of both formats
 * share ShowPlacement. The load methods are not overridden, so the base's refusal of explicit
 * loads stands.
 */
using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The engine vendor's ad network's adapter, for rewarded video and interstitials. The network fills its placements by
/// itself and is never asked to load; it tells a placement's content becoming ready or finding no fill. Its events and
/// show callbacks come on its own thread and are reported on the main thread.
/// </summary>
public sealed class NuboAdUnityTurk : NuboAdTurk
{
    /// <summary>
    /// An id that is in both lists is reported for both formats.
    /// </summary>
    private readonly List<string> mAllVideoPlacementIds = new();
    private readonly List<string> mAllInterstitialPlacementIds = new();
    /// <summary>
    /// Taken from the first section with an app id; a later section's app id is ignored.
    /// </summary>
    private string? mGameId;
    private bool mIsSDKInitialized;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.unity;

    private static SimulatedUnityAdsSdk Sdk => SimulatedUnityAdsSdk.Instance;

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => InitSdk(sdkConfig, placemenIds, mAllVideoPlacementIds);

    public override bool CanPlayVideo(string placement) => Sdk.IsReady(placement);

    public override void PlayVideo(string placement) => ShowPlacement(NuboMonetizationAdsFormat.video, placement, false);

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => InitSdk(sdkConfig, placemenIds, mAllInterstitialPlacementIds);

    public override bool CanShowInterstitial(string placement) => Sdk.IsReady(placement);

    public override void ShowInterstitial(string placement) => ShowPlacement(NuboMonetizationAdsFormat.interstitials, placement, true);

    /// <summary>
    /// Example: video comes without an app id, so its ids just wait in their list; interstitials
    /// then bring one, and mInitSDK starts the SDK with both lists joined.
    /// </summary>
    private void InitSdk(NuboMonetizationAdsInitializationSDK? section, List<string>? ids, List<string> formatIds)
    {
        if (section == null) return;
        if (ids != null) formatIds.AddRange(ids);
        // A running SDK was started without this format's ids, so they are added here; before the
        // start, mInitSDK passes them instead.
        if (mIsSDKInitialized) Sdk.AddPlacements(ids);
        if (section.app_id.IsNullOrEmpty() || mGameId.IsValid()) return;
        mGameId = section.app_id;
        mInitSDK();
    }

    private void mInitSDK()
    {
        if (mIsSDKInitialized || mGameId.IsNullOrEmpty() || !Sdk.IsSupported) return;
        // The hand-off comes first because PostToMainThread drops events without it, and the
        // handlers come before Initialize so that no early event is missed.
        TakeMainThread();
        mAddPlacementContentHandler();
        // The player's consent is asserted here; the simulated network keeps it and changes nothing by it.
        Sdk.SetMetaData("true");
        Sdk.Initialize(mGameId!, false, mAllVideoPlacementIds.Concat(mAllInterstitialPlacementIds).Distinct().ToList());
        mIsSDKInitialized = true;
        // Tells the base without waiting for a confirmation: from here CanShowMonetizationAds gets
        // through to IsReady.
        OnPlatformInitialized(true, null);
    }

    private void mAddPlacementContentHandler()
    {
        Sdk.OnPlacementContentReady += onPlacementContentReady;
        Sdk.OnPlacementContentStateChange += onPlacementContentStateChanged;
    }

    private void onPlacementContentReady(string placementId, SimulatedUnityPlacementState state)
    {
        if (placementId.IsNullOrEmpty() || state != SimulatedUnityPlacementState.Ready) return;
        // The id lists are read inside the posted action, so on the main thread.
        PostReport(placementId, (m, id) =>
        {
            mHandleVideoLogicOnPlacementContentReady(m, id);
            mHandleInterstitialLogicOnPlacementContentReady(m, id);
        });
    }

    private void onPlacementContentStateChanged(string placementId, SimulatedUnityPlacementState previous, SimulatedUnityPlacementState state)
    {
        // NoFill is the one state reported as a failed load, with its name as the error text.
        if (state != SimulatedUnityPlacementState.NoFill) return;
        PostReport(placementId, (m, id) =>
        {
            mHandleVideoLogicOnPlacementContentStateChanged(m, id, state);
            mHandleInterstitialLogicOnPlacementContentStateChanged(m, id, state);
        });
    }

    private void mHandleVideoLogicOnPlacementContentReady(INuboMonetizationAdsManager m, string id)
    {
        if (mAllVideoPlacementIds.Contains(id)) m.monetizationAdsLoaded(NuboMonetizationAdsFormat.video, Platform, id);
    }

    private void mHandleInterstitialLogicOnPlacementContentReady(INuboMonetizationAdsManager m, string id)
    {
        if (mAllInterstitialPlacementIds.Contains(id)) m.monetizationAdsLoaded(NuboMonetizationAdsFormat.interstitials, Platform, id);
    }

    private void mHandleVideoLogicOnPlacementContentStateChanged(INuboMonetizationAdsManager m, string id, SimulatedUnityPlacementState state)
    {
        if (mAllVideoPlacementIds.Contains(id)) m.monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat.video, Platform, id, state.ToString());
    }

    private void mHandleInterstitialLogicOnPlacementContentStateChanged(INuboMonetizationAdsManager m, string id, SimulatedUnityPlacementState state)
    {
        if (mAllInterstitialPlacementIds.Contains(id)) m.monetizationAdsDidLoadFailed(NuboMonetizationAdsFormat.interstitials, Platform, id, state.ToString());
    }

    // A skipped interstitial counts as seen; a skipped video earns nothing.
    private void ShowPlacement(NuboMonetizationAdsFormat format, string placement, bool skippedCounts)
    {
        var ready = Sdk.IsReady(placement);
        if (ready && Sdk.HasShowAdContent(placement))
        {
            // Both callbacks only post their reports. A show that fails later is told through
            // will-start with an error text, just like a refused one.
            Sdk.Show(placement,
                () => PostReport(placement, (m, id) => m.monetizationAdsWillStart(format, Platform, id, null)),
                result => PostReport(placement, (m, id) =>
                {
                    switch (result)
                    {
                        case SimulatedUnityShowResult.Failed:
                            m.monetizationAdsWillStart(format, Platform, id, "show fail");
                            break;
                        case SimulatedUnityShowResult.Skipped:
                        case SimulatedUnityShowResult.Finished:
                            // For Skipped, a video gives false || false, so false; an interstitial
                            // gives false || true, so true.
                            var seen = result == SimulatedUnityShowResult.Finished || skippedCounts;
                            m.monetizationAdsDidImpression(format, Platform, id, seen);
                            m.monetizationAdsClosedWithReward(format, Platform, id, seen);
                            break;
                    }
                }));
            return;
        }
        // Show was not called, so no callback will tell the mediation; the refusal goes to it
        // directly, on the caller's thread, and the text says which of the two checks failed.
        MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, placement, ready ? "did not find the ShowAdPlacementContent" : "not playable");
    }
}
