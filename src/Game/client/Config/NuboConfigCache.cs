using NuboUnityNetwork;

namespace NuboClient;

/// <summary>
/// Holds the one remote configuration in force: the copy saved in the settings, else the packaged copy, replaced whole
/// by each received configuration that passes the validity rule, which is then saved and announced.
/// </summary>
public sealed class NuboConfigCache : Singleton<NuboConfigCache>
{
    /// <summary>Native message name of a pushed configuration.</summary>
    public const string NuboMessageSetConfig = "set_config";

    /// <summary>Settings key of the saved copy.</summary>
    public const string UNITY_LOCAL_SAVED_CONFIG_KEY = "unity_local_config";

    /// <summary>The packaged copy, a text resource.</summary>
    public const string PackagedConfigPath = "Data/" + "Android" + "/local_remote_config";

    /// <summary>May a received configuration be taken.</summary>
    public delegate bool CheckRemoteConfigIsValid(NuboRemoteConfig config);

    /// <summary>Must the saved copy be refused.</summary>
    public delegate bool CheckLocalSavedConfigIsNotValid(NuboRemoteConfig config);

    private Action? configReLoadedObservers;
    private NuboRemoteConfig? config;
    private bool _loaded;

    /// <summary>The check a received configuration must pass; the game's rule unless replaced.</summary>
    public static CheckRemoteConfigIsValid CheckRemoteConfigIsValidFoo
    {
        get => Game.GameRoot.Scoped<Hooks>().Valid;
        set => Game.GameRoot.Scoped<Hooks>().Valid = value ?? IsValidForTheGame;
    }

    /// <summary>The check that refuses the saved copy; the negation of the game's rule unless replaced.</summary>
    public static CheckLocalSavedConfigIsNotValid CheckLocalSavedConfigIsNotValidFoo
    {
        get => Game.GameRoot.Scoped<Hooks>().SavedNotValid;
        set => Game.GameRoot.Scoped<Hooks>().SavedNotValid = value ?? (c => !IsValidForTheGame(c));
    }

    /// <summary>The configuration in force; the same object until an accepted configuration replaces it.</summary>
    public NuboRemoteConfig RemoteConfig
    {
        get
        {
            EnsureLoaded();
            return config!;
        }
    }

    /// <summary>
    /// The game's rule: the five ad places the game reads, each with its requirement, the airship with its first
    /// scene, the store's product list and layout and the subscription switch are present. Only presence counts, never
    /// values: an empty product list is a list.
    /// </summary>
    public static bool IsValidForTheGame(NuboRemoteConfig config)
    {
        var ads = config.ads_display_config;
        if (ads == null) return false;
        NuboAdDisplayPlaceConfig?[] places = [ads.after_upgrade, ads.after_upgrade_nomoney, ads.bus, ads.vip_customer, ads.special_boost];
        return places.All(p => p?.effect_requirement != null) && ads.airship?.scene_one != null
            && config.iap_config?.iap_list != null && config.shop_config?.categories != null && config.misc_config?.subscribe_config != null;
    }

    /// <summary>Offers a received configuration: taken, saved and announced when it passes the rule, else ignored silently.</summary>
    public void ReloadConfig(NuboRemoteConfig? received)
    {
        EnsureLoaded();
        if (received?.ads_display_config == null || !CheckRemoteConfigIsValidFoo(received)) return;
        config = received;
        NuboJson.SaveTo(UNITY_LOCAL_SAVED_CONFIG_KEY, received, "saving the remote config: ");
        Log.Info("did reload config");
        configReLoadedObservers?.Invoke();
    }

    /// <summary>Adds a callback that runs after each accepted configuration; added twice, it runs twice.</summary>
    public void AddConfigReLoadedObserver(Action? observer) => configReLoadedObservers += observer;

    /// <summary>Removes one registration of a callback.</summary>
    public void RemoveConfigReLoadedObserver(Action? observer) => configReLoadedObservers -= observer;

    /// <summary>Makes <see cref="setConfig"/> the receiver of the native message "set_config".</summary>
    public void RegisterAsAnObserverToReceiveNativeConfig() =>
        MessageConnectUnityClient.Instance.AddMessageReceiver(NuboMessageSetConfig, setConfig);

    /// <summary>Receiver of a pushed configuration: offers it and replies "complete"; a text that is no configuration changes nothing.</summary>
    public string setConfig(string text)
    {
        var received = NuboJson.TryRead<NuboRemoteConfig>(text, "set_config: not a configuration: ");
        if (received == null) return "invalid";
        ReloadConfig(received);
        return "complete";
    }

    // Read on first use, not when the root is made: the settings file and the assets are known only by then.
    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var saved = NuboJson.TryRead<NuboRemoteConfig>(GameSettings.GetString(UNITY_LOCAL_SAVED_CONFIG_KEY), "saved remote config unreadable: ");
        if (saved?.ads_display_config != null && !CheckLocalSavedConfigIsNotValidFoo(saved))
        {
            config = saved;
            return;
        }
        config = ReadPackaged() ?? BuiltIn();
    }

    private static NuboRemoteConfig? ReadPackaged()
    {
        // Only a host that installed the assets has the packaged copy; a test runtime without them starts from the built-in one.
        var store = Runtime.HasCurrent ? Runtime.Current.Services.Get<ResourceStore>() : null;
        var text = store?.Load<TextAsset>(PackagedConfigPath)?.Text;
        if (text == null)
        {
            if (store != null) Log.Error("packaged remote config missing: " + PackagedConfigPath);
            return null;
        }
        return NuboJson.TryRead<NuboRemoteConfig>(text, "packaged remote config unreadable: ");
    }

    /// <summary>A configuration that passes the rule with every place at its defaults; used when the packaged copy is missing.</summary>
    internal static NuboRemoteConfig BuiltIn()
    {
        static NuboAdDisplayPlaceConfig Place() => new() { enable = true, effect_requirement = new EffectRequirementConfig() };
        return new NuboRemoteConfig
        {
            ads_display_config = new NuboAdDisplayConfig
            {
                after_upgrade = Place(),
                after_upgrade_nomoney = Place(),
                bus = Place(),
                vip_customer = Place(),
                special_boost = Place(),
                airship = new RavoAirshipAdDisplayConfig { scene_one = new RavoAirshipSceneConfig() },
            },
            iap_config = new NuboIAPConfig { iap_list = new List<NuboIAPInfo?>() },
            shop_config = new NuboShopConfig { categories = new List<NuboStoreCategory?>() },
            misc_config = new NuboMiscConfig { subscribe_config = new SubscribeConfig() },
        };
    }

    private sealed class Hooks
    {
        public CheckRemoteConfigIsValid Valid = IsValidForTheGame;
        public CheckLocalSavedConfigIsNotValid SavedNotValid = c => !IsValidForTheGame(c);
    }
}
