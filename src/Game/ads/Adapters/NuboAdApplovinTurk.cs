using NuboAdsSimulation;
using NuboMonetizationAds;
using NuboUnityAdsHelper;

namespace NuboUnityAdsPlatform;

/// <summary>
/// The AppLovin network's adapter, for rewarded video and interstitials, one request of a format at a time. The network
/// sends its events as texts to the SDK host object, which hands them to this adapter's two observers on the main thread;
/// the markers "VIDEOBEGAN", "VIDEOSTOPPED" and "CLICKED" are shared by both formats, so the playing flags decide which
/// observer reports them.
/// </summary>
public sealed class NuboAdApplovinTurk : NuboAdTurk
{
    private readonly List<string> mVideoAllZoneIds = new();
    private readonly List<string> mInterstitialAllZoneIds = new();
    private bool mIsSDKInitlized;
    private string? mVideoLastLoadingZoneId;
    private string? mVideoLastPlayingZoneId;
    private bool mVideoIsPlaying;
    private bool mVideoShouldGiveReward;
    private string? mInterstitialLastLoadingZoneId;
    private string? mInterstitialLastPlayingZoneId;
    private bool mInterstitialIsPlaying;

    public override NuboMonetizationAdsPlatform Platform => NuboMonetizationAdsPlatform.applovin;

    public override Dictionary<NuboMonetizationAdsFormat, int> MaxRequestConcurrentNumber => OneRequestAtATime();

    private static SimulatedAppLovinSdk Sdk => SimulatedAppLovinSdk.Instance;

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (placemenIds != null) mVideoAllZoneIds.AddRange(placemenIds);
        if (sdkConfig != null) mInitSDK(sdkConfig.app_id);
    }

    public override bool CanExplicitLoadVideo(string placement) => mVideoLastLoadingZoneId.IsNullOrEmpty() && placement.IsValid();

    public override void LoadVideo(string placement)
    {
        mVideoLastLoadingZoneId = placement;
        Sdk.LoadRewardedInterstitial(placement);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.video, Platform, placement);
    }

    public override bool CanPlayVideo(string placement) => placement.IsValid() && Sdk.IsIncentInterstitialReady(placement);

    public override void PlayVideo(string placement)
    {
        if (!Playable(CanPlayVideo(placement), NuboMonetizationAdsFormat.video, placement)) return;
        mVideoLastPlayingZoneId = placement;
        mVideoIsPlaying = true;
        // Earned only when the network approves it: a show that ends without a word pays nothing.
        mVideoShouldGiveReward = false;
        Sdk.ShowRewardedInterstitial(placement);
    }

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds)
    {
        if (placemenIds != null) mInterstitialAllZoneIds.AddRange(placemenIds);
        if (sdkConfig != null) mInitSDK(sdkConfig.app_id);
    }

    public override bool CanExplicitLoadInterstitial(string placement) => placement.IsValid() && mInterstitialLastLoadingZoneId.IsNullOrEmpty();

    public override void LoadInterstitial(string placement)
    {
        mInterstitialLastLoadingZoneId = placement;
        Sdk.PreloadInterstitial(placement);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(NuboMonetizationAdsFormat.interstitials, Platform, placement);
    }

    public override bool CanShowInterstitial(string placement) =>
        placement.IsValid() && mInterstitialLastPlayingZoneId.IsNullOrEmpty() && Sdk.HasPreloadedInterstitial(placement);

    public override void ShowInterstitial(string placement)
    {
        if (!Playable(CanShowInterstitial(placement), NuboMonetizationAdsFormat.interstitials, placement)) return;
        mInterstitialLastPlayingZoneId = placement;
        mInterstitialIsPlaying = true;
        Sdk.ShowInterstitial(placement);
    }

    private void mInitSDK(string? sdkKey)
    {
        if (mIsSDKInitlized) return;
        if (sdkKey.IsNullOrEmpty())
        {
            NuboAdDebug.LogError(NuboMonetizationAdsFormat.video, Platform, "app key is empty");
            return;
        }
        var debug = Game.GameInfo.IsDebugBuild ? "true" : "false";
        Sdk.SetVerboseLogging(debug);
        // The player's consent is asserted here; the simulated network keeps it and changes nothing by it.
        Sdk.SetHasUserConsent("true");
        Sdk.SetSdkKey(sdkKey!);
        Sdk.InitializeSdk();
        // The host object is brought into being first: the network looks its listener up by name.
        var host = UnityAdSDKInitializtionCoordinator.Instance;
        Sdk.SetUnityAdListener(nameof(UnityAdSDKInitializtionCoordinator));
        Sdk.SetTestAdsEnabled(debug);
        host.AddApplovinEventsObserver(handleAppLovinVideoEventReceived);
        host.AddApplovinEventsObserver(HandleAppLovinInterstitialEventReceived);
        mIsSDKInitlized = true;
        OnPlatformInitialized(true, null);
    }

    private void handleAppLovinVideoEventReceived(string ev)
    {
        const NuboMonetizationAdsFormat video = NuboMonetizationAdsFormat.video;
        if (ev.Contains("LOADEDREWARDED", StringComparison.Ordinal))
            MonetizationAdsDelegate?.monetizationAdsLoaded(video, Platform, Take(ref mVideoLastLoadingZoneId));
        else if (ev.Contains("LOADREWARDEDFAILED", StringComparison.Ordinal))
            MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(video, Platform, Take(ref mVideoLastLoadingZoneId), ev);
        else if (ev.Contains("DISPLAYEDREWARDED", StringComparison.Ordinal))
        {
        }
        else if (ev.Contains("VIDEOBEGAN", StringComparison.Ordinal))
        {
            if (mVideoIsPlaying) MonetizationAdsDelegate?.monetizationAdsWillStart(video, Platform, mVideoLastPlayingZoneId ?? "", null);
        }
        else if (ev.Contains("VIDEOSTOPPED", StringComparison.Ordinal)) mVideoIsPlaying = false;
        else if (ev.Contains("CLICKED", StringComparison.Ordinal))
        {
            if (mVideoIsPlaying) MonetizationAdsDelegate?.monetizationAdsDidClick(video, Platform, mVideoLastPlayingZoneId ?? "");
        }
        else if (ev.Contains("HIDDENREWARDED", StringComparison.Ordinal))
        {
            var zone = Take(ref mVideoLastPlayingZoneId);
            mVideoIsPlaying = false;
            MonetizationAdsDelegate?.monetizationAdsDidImpression(video, Platform, zone, mVideoShouldGiveReward);
            MonetizationAdsDelegate?.monetizationAdsClosedWithReward(video, Platform, zone, mVideoShouldGiveReward);
        }
        else if (ev.Contains("REWARDAPPROVED", StringComparison.Ordinal)) mVideoShouldGiveReward = true;
        else if (ev.Contains("USERCLOSEDEARLY", StringComparison.Ordinal) || ev.Contains("REWARDTIMEOUT", StringComparison.Ordinal)) mVideoShouldGiveReward = false;
    }

    private void HandleAppLovinInterstitialEventReceived(string ev)
    {
        const NuboMonetizationAdsFormat inter = NuboMonetizationAdsFormat.interstitials;
        if (ev.Contains("LOADEDINTER", StringComparison.Ordinal))
            MonetizationAdsDelegate?.monetizationAdsLoaded(inter, Platform, Take(ref mInterstitialLastLoadingZoneId));
        else if (ev.Contains("LOADINTERFAILED", StringComparison.Ordinal))
            MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(inter, Platform, Take(ref mInterstitialLastLoadingZoneId), ev);
        else if (ev.Contains("VIDEOBEGAN", StringComparison.Ordinal))
        {
            if (mInterstitialIsPlaying) MonetizationAdsDelegate?.monetizationAdsWillStart(inter, Platform, mInterstitialLastPlayingZoneId ?? "", null);
        }
        else if (ev.Contains("VIDEOSTOPPED", StringComparison.Ordinal)) mInterstitialIsPlaying = false;
        else if (ev.Contains("DISPLAYEDINTER", StringComparison.Ordinal))
        {
        }
        else if (ev.Contains("CLICKED", StringComparison.Ordinal))
        {
            if (mInterstitialIsPlaying) MonetizationAdsDelegate?.monetizationAdsDidClick(inter, Platform, mInterstitialLastPlayingZoneId ?? "");
        }
        else if (ev.Contains("HIDDENINTER", StringComparison.Ordinal))
        {
            var zone = Take(ref mInterstitialLastPlayingZoneId);
            mInterstitialIsPlaying = false;
            MonetizationAdsDelegate?.monetizationAdsDidImpression(inter, Platform, zone, true);
            MonetizationAdsDelegate?.monetizationAdsClosedWithReward(inter, Platform, zone, true);
        }
    }

    private static string Take(ref string? zone)
    {
        var taken = zone ?? "";
        zone = null;
        return taken;
    }
}
