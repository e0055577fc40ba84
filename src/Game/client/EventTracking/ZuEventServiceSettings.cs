using NuboUnityNetwork;

namespace ZuEventSystem;

/// <summary>
/// Where the event collector is and the key its payloads are encrypted with, from the settings file. Without an address
/// for the build or without a usable key the tracker records nothing. Neither the addresses nor the key are logged.
/// </summary>
public static class ZuEventServiceSettings
{
    /// <summary>Settings key of the development collector's base address (plain HTTP allowed), used by debug builds.</summary>
    public const string DevelopmentKey = "zu_event_domain_development";

    /// <summary>Settings key of the production collector's base address (HTTPS only), used by release builds.</summary>
    public const string ProductionKey = "zu_event_domain_production";

    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The collector's base address for this build; empty when none is usable.</summary>
    public static string BaseAddress => S.Address;

    /// <summary>True when the settings did not give both an address and a key.</summary>
    public static bool IsOffline => S.Address.Length == 0 || !SimpleEncryption.HasKey;

    /// <summary>Reads the address and key from the settings file; says once in the log when the tracker stays offline.</summary>
    public static void ReadSettings()
    {
        var s = S;
        s.Address = NuboAPIBaseHelper.IsDebugBuild
            ? NuboAPIBaseHelper.BaseAddress(GameUtil.GameSettings.GetString(DevelopmentKey), DevelopmentKey, httpsOnly: false)
            : NuboAPIBaseHelper.BaseAddress(GameUtil.GameSettings.GetString(ProductionKey), ProductionKey, httpsOnly: true);
        var key = GameUtil.GameSettings.GetString(SimpleEncryption.KeySetting);
        if (!SimpleEncryption.ConfigKey(key) && key.Length > 0)
            Log.Warn("settings: " + SimpleEncryption.KeySetting + " is not 16 plain ASCII characters; it is not used");
        if (IsOffline) Log.Info("ZuEventTracker: offline");
    }

    private sealed class State
    {
        public string Address = "";
    }
}
