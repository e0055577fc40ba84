namespace NuboUnityNetwork;

/// <summary>
/// The base addresses, the client name and the signing salt of this run. Addresses and salt are settings
/// (settings.json), never part of the program and never written to the log; without an address for the build the
/// client is offline.
/// </summary>
public static class NuboAPIBaseHelper
{
    /// <summary>Settings key of the development server's base address (plain HTTP), used by debug builds.</summary>
    public const string DevelopmentKey = "nubo_domain_development";

    /// <summary>Settings key of the production server's base address (HTTPS), used by release builds.</summary>
    public const string ProductionKey = "nubo_domain_production";

    /// <summary>Settings key of the salt the client and the server share for signing.</summary>
    public const string SaltKey = "nubo_api_salt";

    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The development base address, empty when not set or not usable.</summary>
    public static string nubo_domain_development => S.Info.nubo_domain_development ?? "";

    /// <summary>The production base address, empty when not set or not usable.</summary>
    public static string nubo_domain_production => S.Info.nubo_domain_production ?? "";

    /// <summary>The client name; absent until the set-up configures it.</summary>
    public static string? nubo_client_name => S.Info.nubo_client_name;

    /// <summary>The signing salt.</summary>
    internal static string Salt => S.Salt;

    /// <summary>Whether this is a debug build, which talks to the development server; the root's seams may say otherwise.</summary>
    public static bool IsDebugBuild => Game.GameRoot.Current.Seams.ServerDebugBuild;

    /// <summary>The base address the build uses: the development one in a debug build, else the production one.</summary>
    public static string apiDomain => IsDebugBuild ? nubo_domain_development : nubo_domain_production;

    /// <summary>True when no usable server is set for this build: every request then fails at once with <see cref="NetworkError.Offline"/>.</summary>
    public static bool IsOffline => apiDomain.Length == 0 || Salt.Length == 0;

    /// <summary>Applies the two addresses and the client name at once.</summary>
    public static void ConfigAPIBaseInfo(NuboAPIBaseInfo info) => S.Info = info with
    {
        nubo_domain_development = BaseAddress(info.nubo_domain_development, DevelopmentKey, httpsOnly: false),
        nubo_domain_production = BaseAddress(info.nubo_domain_production, ProductionKey, httpsOnly: true),
    };

    /// <summary>Reads both addresses and the salt from the settings; the client name stays as it is.</summary>
    public static NuboAPIBaseInfo ReadSettings()
    {
        S.Salt = GameUtil.GameSettings.GetString(SaltKey);
        return new NuboAPIBaseInfo(GameUtil.GameSettings.GetString(DevelopmentKey), GameUtil.GameSettings.GetString(ProductionKey), nubo_client_name);
    }

    // Scheme, host and port only: an address with a path, query or user part is refused, as is plain HTTP for production.
    internal static string BaseAddress(string? text, string key, bool httpsOnly)
    {
        var trimmed = (text ?? "").Trim().TrimEnd('/');
        if (trimmed.Length == 0) return "";
        var ok = Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)
                 && (uri.Scheme == Uri.UriSchemeHttps || (!httpsOnly && uri.Scheme == Uri.UriSchemeHttp))
                 && uri.AbsolutePath == "/" && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0;
        if (ok) return uri!.GetLeftPart(UriPartial.Authority);
        Log.Warn("settings: " + key + " is not a base address (" + (httpsOnly ? "https" : "http or https") + "://host[:port]); it is not used");
        return "";
    }

    private sealed class State
    {
        public NuboAPIBaseInfo Info;
        public string Salt = "";
    }
}
