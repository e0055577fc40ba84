namespace NuboClient;

/// <summary>The set-up settings of the run, built once from the packaged asset; the ad builders are the components their kinds name, or none.</summary>
public sealed class GameSetupConfig
{
    public GameSetupConfig(GameSetupRawConfig raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        ClientName = raw.ClientName ?? "";
        MoneySceneName = raw.MoneySceneName ?? "";
        GoodSceneName = raw.GoodSceneName ?? "";
        HarmlessSceneName = raw.HarmlessSceneName ?? "";
        AutoSwitchScenes = raw.AutoSwitchScenes;
        ShouldStartIndependently = raw.ShouldStartIndependently;
        ShouldShowUnitySetting = raw.ShouldShowUnitySetting;
        InDebugMode = raw.InDebugMode;
        ApplicationIdentifier = raw.ApplicationIdentifier ?? "";
        NuboInterstitialBuilder = Builder(FormatBuilderName(raw.NuboInterstitialBuilderType));
        NuboVideoBuilder = Builder(FormatBuilderName(raw.NuboVideoBuilderType));
        NuboNativeAdsBuilder = Builder(raw.NuboNativeAdsBuilderType switch
        {
            NuboAdsBuilderType.Unity => "NuboUnityAdsBuilder",
            NuboAdsBuilderType.None => "NuboNoneAdsBuilder",
            _ => "NuboDefaultNativeAdsBuilder",
        });
        FacebookId = raw.FacebookId ?? "";
        AppsFlyerKey = raw.AppsFlyerKey ?? "";
        AppsFlyerIOSAppID = raw.AppsFlyerIOSAppID ?? "";
        IOSEventLoggerType = raw.IOSEventLoggerType;
        UnityUmengEventLoggerType = raw.UnityUmengEventLoggerType;
        UmengAppKey = raw.UmengAppKey ?? "";
    }

    /// <summary>The client name the game server knows the game by: a platform word, "_" and the app's name.</summary>
    public string ClientName { get; }

    /// <summary>Scene of the money branch of the scene switch; empty turns that branch off.</summary>
    public string MoneySceneName { get; }

    /// <summary>Scene of the good branch, and the scene after a failed sign-in.</summary>
    public string GoodSceneName { get; }

    /// <summary>Scene of the harmless branch.</summary>
    public string HarmlessSceneName { get; }

    /// <summary>Whether the scene switch follows the sign-in results or the configuration reloads.</summary>
    public bool AutoSwitchScenes { get; }

    /// <summary>Whether the set-up runs the launch process (sign-in) itself.</summary>
    public bool ShouldStartIndependently { get; }

    public bool ShouldShowUnitySetting { get; }

    /// <summary>Debug mode as the asset asks for it; only a debug build honours it.</summary>
    public bool InDebugMode { get; }

    /// <summary>The identifier reported to the event tracker and the attribution tracker; empty means the application's own.</summary>
    public string ApplicationIdentifier { get; }

    public Behaviour? NuboInterstitialBuilder { get; }

    public Behaviour? NuboVideoBuilder { get; }

    public Behaviour? NuboNativeAdsBuilder { get; }

    /// <summary>App id of the app-events service.</summary>
    public string FacebookId { get; }

    /// <summary>Key of the attribution service.</summary>
    public string AppsFlyerKey { get; }

    /// <summary>iOS application id of the attribution service.</summary>
    public string AppsFlyerIOSAppID { get; }

    /// <summary>Whether the analytics sink that forwards to native iOS code is added.</summary>
    public bool IOSEventLoggerType { get; }

    /// <summary>Whether the Umeng analytics sink is configured and added.</summary>
    public bool UnityUmengEventLoggerType { get; }

    public string UmengAppKey { get; }

    private static string FormatBuilderName(NuboAdsBuilderType kind) => kind switch
    {
        NuboAdsBuilderType.IOS => "NuboIOSAdsBuilder",
        NuboAdsBuilderType.None => "NuboNoneAdsBuilder",
        _ => "NuboUnityAdsBuilder",
    };

    private static Behaviour? Builder(string name) => NuboComponentRegistry.Create(name);
}
