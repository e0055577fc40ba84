using NuboNativeAds;
using NuboUnityNetwork;
using RavoController;
using ZuEventSystem;

namespace NuboClient;

/// <summary>
/// Starts the server client and its analytics once per run, in a fixed order, from the packaged set-up asset: debug
/// mode, the client name, attribution, the main-thread dispatcher, the native-ad source, the analytics sinks and the
/// event tracker's common data, the native message channel, and (when the asset says so) the launch with its sign-in
/// and the scene switch that follows the sign-in results.
/// </summary>
public static class GameSetup
{
    /// <summary>The name of the desktop game's one scene; a scene switch to it loads nothing.</summary>
    public const string GameSceneName = "Main";

    // The first use of the set-up reads its asset and runs it, whoever comes first.
    private static Setup L
    {
        get
        {
            var s = Game.GameRoot.Scoped<Setup>();
            if (s.Config != null) return s;
            var raw = GameSetupRawConfig.Load();
            s.Config = new GameSetupConfig(raw);
            Log.Debug("app config : " + NuboJson.Write(raw));
            StartSetup();
            return s;
        }
    }

    /// <summary>The set-up settings of the run.</summary>
    public static GameSetupConfig appConfig => L.Config!;

    /// <summary>Whether the set-up runs the launch process itself.</summary>
    public static bool ShouldRunIndependently => appConfig.ShouldStartIndependently;

    public static bool ShouldShowUnitySetting => appConfig.ShouldShowUnitySetting;

    /// <summary>The attribution service's iOS application id.</summary>
    public static string iOSAppId => appConfig.AppsFlyerIOSAppID;

    /// <summary>The effective debug mode: a debug build whose asset asks for it. Reading it does not start the set-up: false until the set-up decided it.</summary>
    public static bool InDebugMode => Game.GameRoot.Scoped<Setup>().InDebugMode;

    /// <summary>The client name after its first "_"; the whole name when it has none.</summary>
    public static string AppName => L.AppName;

    /// <summary>The identifier reported for the application: the asset's, else the application's own.</summary>
    public static string ApplicationIdentifier =>
        appConfig.ApplicationIdentifier.Length > 0 ? appConfig.ApplicationIdentifier : Game.GameInfo.Identifier;

    /// <summary>When set, it takes every scene load of the set-up (scene name, whether the sign-in succeeded); the boot object sets an empty one.</summary>
    public static Action<string, bool>? WillIntoMainScene { get => L.WillIntoMainScene; set => L.WillIntoMainScene = value; }

    /// <summary>How many times the one-time set-up ran in this run of the game (0 or 1).</summary>
    public static int SetupRuns => L.SetupRuns;

    /// <summary>Runs the one-time set-up; later calls return at once.</summary>
    public static void StartSetup()
    {
        var s = L;
        if (s.Started) return;
        s.Started = true;
        Log.Info("will start set up");
        setUp(s);
        s.SetupRuns++;
        notifySetUpCompleted();
    }

    private static void setUp(Setup s)
    {
        var config = s.Config!;
        configDebugMode(s, config);
        configClient(s, config);
        configAppsFlyer(config);
        // The game's main-thread dispatcher is the loom over the engine's queue.
        Loom.Initialize();
        if (config.NuboNativeAdsBuilder != null) NuboNativeAdHelper.InitializeBuilder(config.NuboNativeAdsBuilder.GetType());
        configEventLoggers(config);
        buildMessageBus();
        if (config.ShouldStartIndependently)
        {
            attachFabric();
            initFacebook();
            if (config.AutoSwitchScenes) bindLoginHandlerForLaunch();
            NuboAppLaunchControl.StartLaunch(NuboComponentRegistry.Create(AppsFlyerTracker.ComponentName) as IAppTracker);
        }
        else if (config.AutoSwitchScenes)
        {
            NuboConfigCache.Instance.AddConfigReLoadedObserver(switchSceneWhenConfigChangedIfNeeded);
        }
    }

    // Debug lines (those that may carry the player's ids) are written only in debug mode; the rest of the log always.
    private static void configDebugMode(Setup s, GameSetupConfig config)
    {
        s.InDebugMode = NuboAPIBaseHelper.IsDebugBuild && config.InDebugMode;
        Log.DebugMode = s.InDebugMode;
#if DEBUG
        NuboClientDebug.AttachDebug(s.InDebugMode);
#endif
        RavoView.DebugGUI.Prepare();
    }

    private static void configClient(Setup s, GameSetupConfig config)
    {
        Client.SetClientName(config.ClientName);
        var cut = config.ClientName.IndexOf('_', StringComparison.Ordinal);
        s.AppName = cut < 0 ? config.ClientName : config.ClientName[(cut + 1)..];
    }

    private static void configAppsFlyer(GameSetupConfig config)
    {
        AppsFlyerDataManager.Instance.ConfigureAppsFlyer(config.AppsFlyerKey, config.AppsFlyerIOSAppID);
        new GameObject(AppsFlyerTrackerCallbacks.ObjectName).AddComponent<AppsFlyerTrackerCallbacks>();
    }

    private static void configEventLoggers(GameSetupConfig config)
    {
        if (config.IOSEventLoggerType) EventLogger.AddEventLogger<IOSEventLogger>();
        if (config.UnityUmengEventLoggerType)
        {
            UmengEventLogger.ConfigUmeng(config.UmengAppKey, NuboDeviceCommonInfoFetcher.UmengChannelString(), InDebugMode);
            EventLogger.AddEventLogger<UmengEventLogger>();
        }
        configZuEventTrack(config);
        NuboDeviceCommonInfoFetcher.StartFetch(_ => ZuEventTracker.Instance.ConfigAdvertiseId(NuboDeviceCommonInfoFetcher.OriginalAdvertiseId()));
    }

    private static void configZuEventTrack(GameSetupConfig config)
    {
        var user = NuboUserInfoCache.Instance.CurrentUser;
        var data = new ZuEventBaseData
        {
            app_name = config.ClientName,
            app_version = Game.GameInfo.Version,
            user_id = user.user_id ?? "",
            bundle_id = ApplicationIdentifier,
            country_code = user.country_code ?? "",
            os_version = NuboDeviceCommonInfoFetcher.OSTypeVersion(),
            device_type = NuboDeviceCommonInfoFetcher.DeviceModel(),
            wifi = PlatformReachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork,
            customer_user_id = NuboDeviceCommonInfoFetcher.DeviceSavedUserName(),
            android_id = NuboDeviceCommonInfoFetcher.OriginalDeviceId(),
            gaid = NuboDeviceCommonInfoFetcher.OriginalAdvertiseId(),
            platform = NuboDeviceCommonInfoFetcher.Platform(),
        };
        ZuEventTracker.Instance.ConfigCommonData(data);
        Log.Debug("InitNuboFireTrack : " + NuboJson.Write(data));
    }

    private static void buildMessageBus()
    {
        MessageConnectUnityClient.Instance.ConnectWithCClient();
        NuboConfigCache.Instance.RegisterAsAnObserverToReceiveNativeConfig();
        NuboUserInfoCache.Instance.RegisterAsAnObserveToReceiveNativeUser();
    }

    // The crash reports and the Facebook initialiser are optional components; the desktop game registers none of them.
    private static void attachFabric()
    {
        if (!NuboComponentRegistry.Has("FabricInit") || !NuboComponentRegistry.Has("CrashlyticsInit")) return;
        NuboComponentRegistry.Create("FabricInit");
        NuboComponentRegistry.Create("CrashlyticsInit");
    }

    private static void initFacebook()
    {
        var facebook = NuboComponentRegistry.Create("FacebookInit");
        if (facebook != null) Log.Debug("fbinit create : " + facebook.GameObject.Name);
    }

    private static void bindLoginHandlerForLaunch()
    {
        NuboAppLaunchControl.LoginSuccess += switchSceneWhenConfigChangedIfNeeded;
        NuboAppLaunchControl.ReLoginSuccessOnChannelChanged += switchSceneWhenConfigChangedIfNeeded;
        NuboAppLaunchControl.LoginFailed += LoadGoodSceneAfterFailedLogin;
    }

    private static void notifySetUpCompleted()
    {
        if (!appConfig.ShouldStartIndependently) MessageToNativeBridge.SendMessageToNative("unity_set_up_finished", null);
    }

    /// <summary>The scene the remote switches choose (money, harmless or good), or null when none applies.</summary>
    public static string? ChosenScene()
    {
        var config = appConfig;
        var switches = NuboConfigCache.Instance.RemoteConfig.switchers_config;
        if (switches == null) return null;
        var home = switches.special_home?.enable ?? false;
        var harmless = switches.harmless_style?.enable ?? false;
        if (config.MoneySceneName.Length > 0 && !home) return config.MoneySceneName;
        if (config.HarmlessSceneName.Length > 0 && harmless) return config.HarmlessSceneName;
        if (config.GoodSceneName.Length > 0 && home && !harmless) return config.GoodSceneName;
        return null;
    }

    private static void switchSceneWhenConfigChangedIfNeeded()
    {
        var scene = ChosenScene();
        if (scene != null) loadScene(scene, true);
    }

    private static void LoadGoodSceneAfterFailedLogin() => loadScene(appConfig.GoodSceneName, false);

    private static void loadScene(string name, bool loginSuccess)
    {
        var hook = L.WillIntoMainScene;
        if (hook != null)
        {
            hook(name, loginSuccess);
            return;
        }
        if (name.Length == 0 || name == GameSceneName) return;
        Log.Warn("set-up: the game has no scene " + name + "; it stays in " + GameSceneName);
    }

    private sealed class Setup
    {
        public GameSetupConfig? Config;
        public bool Started;
        public int SetupRuns;
        public bool InDebugMode;
        public string AppName = "";
        public Action<string, bool>? WillIntoMainScene;
    }
}
