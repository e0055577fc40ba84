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

    public override void InitVideo(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => Init(sdkConfig, placemenIds, mVideoAllZoneIds);

    public override bool CanExplicitLoadVideo(string placement) => mVideoLastLoadingZoneId.IsNullOrEmpty() && placement.IsValid();

    public override void LoadVideo(string placement) =>
        Load(NuboMonetizationAdsFormat.video, placement, ref mVideoLastLoadingZoneId, Sdk.LoadRewardedInterstitial);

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

    public override void InitInterstitial(NuboMonetizationAdsInitializationSDK sdkConfig, List<string> placemenIds) => Init(sdkConfig, placemenIds, mInterstitialAllZoneIds);

    public override bool CanExplicitLoadInterstitial(string placement) => placement.IsValid() && mInterstitialLastLoadingZoneId.IsNullOrEmpty();

    public override void LoadInterstitial(string placement) =>
        Load(NuboMonetizationAdsFormat.interstitials, placement, ref mInterstitialLastLoadingZoneId, Sdk.PreloadInterstitial);

    public override bool CanShowInterstitial(string placement) =>
        placement.IsValid() && mInterstitialLastPlayingZoneId.IsNullOrEmpty() && Sdk.HasPreloadedInterstitial(placement);

    public override void ShowInterstitial(string placement)
    {
        if (!Playable(CanShowInterstitial(placement), NuboMonetizationAdsFormat.interstitials, placement)) return;
        mInterstitialLastPlayingZoneId = placement;
        mInterstitialIsPlaying = true;
        Sdk.ShowInterstitial(placement);
    }

    private void Init(NuboMonetizationAdsInitializationSDK? sdkConfig, List<string>? zones, List<string> formatZones)
    {
        if (zones != null) formatZones.AddRange(zones);
        if (sdkConfig != null) mInitSDK(sdkConfig.app_id);
    }

    // One load of a format at a time: the zone is kept until the network answers for it.
    private void Load(NuboMonetizationAdsFormat format, string zone, ref string? loadingZone, Action<string> load)
    {
        loadingZone = zone;
        load(zone);
        MonetizationAdsDelegate?.monetizationAdsDidRequest(format, Platform, zone);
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
        if (ev.Contains("LOADEDREWARDED", StringComparison.Ordinal)) LoadAnswered(video, ref mVideoLastLoadingZoneId, null);
        else if (ev.Contains("LOADREWARDEDFAILED", StringComparison.Ordinal)) LoadAnswered(video, ref mVideoLastLoadingZoneId, ev);
        else if (ev.Contains("DISPLAYEDREWARDED", StringComparison.Ordinal))
        {
        }
        else if (ev.Contains("VIDEOBEGAN", StringComparison.Ordinal)) WillStart(video, mVideoIsPlaying, mVideoLastPlayingZoneId);
        else if (ev.Contains("VIDEOSTOPPED", StringComparison.Ordinal)) mVideoIsPlaying = false;
        else if (ev.Contains("CLICKED", StringComparison.Ordinal)) Clicked(video, mVideoIsPlaying, mVideoLastPlayingZoneId);
        else if (ev.Contains("HIDDENREWARDED", StringComparison.Ordinal)) Hidden(video, ref mVideoLastPlayingZoneId, ref mVideoIsPlaying, mVideoShouldGiveReward);
        else if (ev.Contains("REWARDAPPROVED", StringComparison.Ordinal)) mVideoShouldGiveReward = true;
        else if (ev.Contains("USERCLOSEDEARLY", StringComparison.Ordinal) || ev.Contains("REWARDTIMEOUT", StringComparison.Ordinal)) mVideoShouldGiveReward = false;
    }

    private void HandleAppLovinInterstitialEventReceived(string ev)
    {
        const NuboMonetizationAdsFormat inter = NuboMonetizationAdsFormat.interstitials;
        if (ev.Contains("LOADEDINTER", StringComparison.Ordinal)) LoadAnswered(inter, ref mInterstitialLastLoadingZoneId, null);
        else if (ev.Contains("LOADINTERFAILED", StringComparison.Ordinal)) LoadAnswered(inter, ref mInterstitialLastLoadingZoneId, ev);
        else if (ev.Contains("VIDEOBEGAN", StringComparison.Ordinal)) WillStart(inter, mInterstitialIsPlaying, mInterstitialLastPlayingZoneId);
        else if (ev.Contains("VIDEOSTOPPED", StringComparison.Ordinal)) mInterstitialIsPlaying = false;
        else if (ev.Contains("DISPLAYEDINTER", StringComparison.Ordinal))
        {
        }
        else if (ev.Contains("CLICKED", StringComparison.Ordinal)) Clicked(inter, mInterstitialIsPlaying, mInterstitialLastPlayingZoneId);
        else if (ev.Contains("HIDDENINTER", StringComparison.Ordinal)) Hidden(inter, ref mInterstitialLastPlayingZoneId, ref mInterstitialIsPlaying, true);
    }

    // The network's answer to the one load of a format in flight: filled, or failed with the event text as the error.
    private void LoadAnswered(NuboMonetizationAdsFormat format, ref string? loadingZone, string? error)
    {
        var zone = Take(ref loadingZone);
        if (error == null) MonetizationAdsDelegate?.monetizationAdsLoaded(format, Platform, zone);
        else MonetizationAdsDelegate?.monetizationAdsDidLoadFailed(format, Platform, zone, error);
    }

    // The start and click markers are the same for both formats: only the format whose ad is up reports them.
    private void WillStart(NuboMonetizationAdsFormat format, bool playing, string? zone)
    {
        if (playing) MonetizationAdsDelegate?.monetizationAdsWillStart(format, Platform, zone ?? "", null);
    }

    private void Clicked(NuboMonetizationAdsFormat format, bool playing, string? zone)
    {
        if (playing) MonetizationAdsDelegate?.monetizationAdsDidClick(format, Platform, zone ?? "");
    }

    private void Hidden(NuboMonetizationAdsFormat format, ref string? playingZone, ref bool playing, bool reward)
    {
        var zone = Take(ref playingZone);
        playing = false;
        MonetizationAdsDelegate?.monetizationAdsDidImpression(format, Platform, zone, reward);
        MonetizationAdsDelegate?.monetizationAdsClosedWithReward(format, Platform, zone, reward);
    }

    private static string Take(ref string? zone)
    {
        var taken = zone ?? "";
        zone = null;
        return taken;
    }
}
