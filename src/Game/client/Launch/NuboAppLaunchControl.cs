using System.Collections;
using NuboMonetizationAds;
using NuboUnityAdsPlatform;
using NuboUnityNetwork;
using ZuEventSystem;

namespace NuboClient;

/// <summary>
/// The launch's sign-in, kept in step with install attribution: it starts the attribution tracker, signs in once and
/// signs in again at every change of the attribution category. A failed sign-in is not retried here. It also starts
/// the ad mediation from the remote configuration.
/// </summary>
public static class NuboAppLaunchControl
{
    private static Launch L => Game.GameRoot.Scoped<Launch>();

    /// <summary>Raised when the launch's sign-in succeeds.</summary>
    public static event Action? LoginSuccess
    {
        add => L.LoginSuccess += value;
        remove => L.LoginSuccess -= value;
    }

    /// <summary>Raised when the launch's sign-in fails.</summary>
    public static event Action? LoginFailed
    {
        add => L.LoginFailed += value;
        remove => L.LoginFailed -= value;
    }

    /// <summary>Raised when a sign-in after a change of attribution category succeeds.</summary>
    public static event Action? ReLoginSuccessOnChannelChanged
    {
        add => L.ReLoginSuccessOnChannelChanged += value;
        remove => L.ReLoginSuccessOnChannelChanged -= value;
    }

    /// <summary>True once the launch process was started in this run.</summary>
    public static bool Launched => L.Launched;

    /// <summary>True once the ad mediation was started in this run.</summary>
    public static bool AdsStarted => L.AdsStarted;

    /// <summary>
    /// Starts the launch once: every later change of attribution category signs in again, the tracker (when there is
    /// one) is started with the attribution key and the device's saved user name, and the first sign-in is sent.
    /// </summary>
    public static void StartLaunch(IAppTracker? tracker)
    {
        var l = L;
        if (l.Launched) return;
        l.Launched = true;
        var attribution = AppsFlyerDataManager.Instance;
        attribution.CategoryChangedCallBack += relogin;
        tracker?.StartTrack(attribution.AppsFlyerKey, attribution.iOSAppId, NuboDeviceCommonInfoFetcher.DeviceSavedUserName());
        login();
    }

    /// <summary>Starts rewarded-video and interstitial mediation from the configuration in force, once per run.</summary>
    public static void startAds()
    {
        var steps = StartAdsInSteps();
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// <see cref="startAds"/> in its order with a frame between its pieces, for a routine to run (a plain yield waits a
    /// frame): the tracker's copy of the video section and the video model, the video mediation configured, its first
    /// requests, then the interstitials. At once, the start held the loading bar still for the time of two frames.
    /// </summary>
    public static IEnumerator StartAdsInSteps()
    {
        var l = L;
        if (l.AdsStarted) yield break;
        l.AdsStarted = true;
        var config = NuboConfigCache.Instance.RemoteConfig;
        ZuEventTracker.Instance.ConfigAdConfig(NuboJson.Write(config.video_config));
        var video = NuboVideoAdConfigConvert.toInitializationModel(config.video_config);
        if (video != null)
        {
            video.internalEventPercentage = config.misc_config?.ad_sdk_event_percentage ?? 0;
            // Made in this frame, so the one that configures them has less to do: made, they start nothing.
            _ = NuboVideoAdHelper.Instance;
            _ = NuboAdTurkBuilder.Instance;
            yield return null;
            NuboVideoAdHelper.Instance.Configure(video);
            yield return null;
            NuboVideoAdHelper.Instance.StartRequest();
            yield return null;
        }
        // The interstitial section is read in the video section's shape: what both know carries over.
        var interstitial = NuboVideoAdConfigConvert.toInitializationModel(NuboVideoAdConfigConvert.ReRead<NuboVideoAdsConfig>(config.interstitial_ads_config));
        if (interstitial != null) NuboInterstitialHelper.Instance.StartWithConfigure(interstitial);
    }

    /// <summary>Feeds a non-organic conversion report to the attribution data, as the attribution service would; for manual tests.</summary>
    public static void simulateAppsflyerDataReceived() =>
        AppsFlyerDataManager.Instance.onConversionDataReceived("{\"af_status\":\"Non-organic\"}");

    private static void login() => Client.Login(_ =>
    {
        TellEventTracker();
        L.LoginSuccess?.Invoke();
    }, error =>
    {
        Log.Debug("Login Fail: " + error);
        L.LoginFailed?.Invoke();
    });

    private static void relogin()
    {
        Log.Info("will relogin");
        // The configuration cache always holds one (the saved, packaged or built-in copy), so the user's values count.
        var before = NuboUserInfoCache.Instance.CurrentUser;
        var utBeforeLogin = before.ut ?? "";
        var isFirstRegisterUser = before.first_signup_user == 1;
        Client.Login(_ =>
        {
            Log.Info("Relogin Success");
            var user = NuboUserInfoCache.Instance.CurrentUser;
            if (isFirstRegisterUser) user.first_signup_user = 1;
            var ut = user.ut ?? "";
            if (!string.Equals(utBeforeLogin, ut, StringComparison.Ordinal)) Nubo3LaunchEventHelper.Instance.LogUserModeChange(utBeforeLogin, ut);
            TellEventTracker();
            L.ReLoginSuccessOnChannelChanged?.Invoke();
        }, error =>
        {
            // The failure's text can carry the server's address: the whole of it goes to the debug log only.
            if (Log.DebugMode) Log.Debug("Relogin Fail: " + error);
            else Log.Info("Relogin Fail: " + error.state + ", code " + error.code.ToString(CultureInfo.InvariantCulture));
        });
    }

    // Every successful sign-in, the first and each one after an attribution change, gives the tracker the user it is for.
    private static void TellEventTracker()
    {
        var user = NuboUserInfoCache.Instance.CurrentUser;
        var tracker = ZuEventTracker.Instance;
        if (tracker.CommonData != null) tracker.CommonData.country_code = user.country_code ?? "";
        tracker.ConfigUserId(user.user_id);
    }

    private sealed class Launch
    {
        public Action? LoginSuccess;
        public Action? LoginFailed;
        public Action? ReLoginSuccessOnChannelChanged;
        public bool Launched;
        public bool AdsStarted;
    }
}
