using NuboUnityNetwork;

namespace NuboClient;

/// <summary>The set-up settings as the packaged asset "GameSetupDefaultConfig" holds them; an absent member keeps its default.</summary>
public sealed class GameSetupRawConfig
{
    /// <summary>Path of the packaged asset below assets/.</summary>
    public const string AssetPath = "GameSetupDefaultConfig";

    public string ClientName = "";

    public string MoneySceneName = "";

    public string GoodSceneName = "";

    public string HarmlessSceneName = "";

    public bool AutoSwitchScenes = true;

    public bool ShouldStartIndependently;

    public bool ShouldShowUnitySetting;

    public bool InDebugMode;

    public string ApplicationIdentifier = "";

    public NuboAdsBuilderType NuboInterstitialBuilderType;

    public NuboAdsBuilderType NuboVideoBuilderType;

    public NuboAdsBuilderType NuboNativeAdsBuilderType;

    public string FacebookId = "";

    public string AppsFlyerKey = "";

    public string? AppsFlyerIOSAppID;

    public bool IOSEventLoggerType;

    public bool UnityUmengEventLoggerType;

    public string UmengAppKey = "";

    /// <summary>The packaged asset of the runtime's store; the defaults, with an error line, when it is missing or unreadable.</summary>
    public static GameSetupRawConfig Load()
    {
        var store = Runtime.HasCurrent ? Runtime.Current.Services.Get<ResourceStore>() : null;
        var text = store?.Load<TextAsset>(AssetPath)?.Text;
        var raw = text == null ? null : NuboJson.TryRead<GameSetupRawConfig>(text, "set-up asset " + AssetPath + " unreadable: ");
        if (raw != null) return raw;
        Log.Error("set-up asset " + AssetPath + " missing or unreadable: the set-up runs with its defaults (no sign-in)");
        return new GameSetupRawConfig();
    }
}
