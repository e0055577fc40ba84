using System.Text.Json;
using NuboClient;

namespace RavoGameData;

/// <summary>Packaged fallback copies of three remote store configurations, parsed into the server client's models.</summary>
public sealed class RavoLocalConfigController : Singleton<RavoLocalConfigController>
{
    /// <summary>Resource of the purchase configuration.</summary>
    public const string IapConfigPath = "Data/" + "Android" + "/local_iap_config";

    /// <summary>Resource of the UI parameters.</summary>
    public const string UiParamsPath = "Data/" + "Android" + "/local_iap_ui_param";

    /// <summary>Resource of the shop configuration.</summary>
    public const string ShopConfigPath = "Data/" + "Android" + "/local_shop_config";

    // The shop configuration as the start-up warm-up parsed it on its own thread, with the text it came from. The first
    // read of the shop configuration that finds that same text takes it, so the purchases' first step, on the main
    // thread, does not parse it again; any other text, or none handed over yet, is parsed as ever.
    private static ParsedAhead? _shopAhead;

    private sealed record ParsedAhead(string Text, NuboShopConfig Config);

    /// <summary>
    /// Reads and parses the packaged shop configuration through <paramref name="loader"/>, on any thread, for the next
    /// read of it to take; keeps nothing when it is missing or holds no configuration, and logs nothing (a damaged one
    /// throws, and the main thread's own read reports it). Gives what it kept.
    /// </summary>
    public static NuboShopConfig? ParseShopConfigAhead(Func<string, string?> loader)
    {
        var text = loader(ShopConfigPath + ".json");
        if (text == null) return null;
        var config = JsonSerializer.Deserialize<NuboShopConfig>(text, RavoTableStore.JsonOptions);
        if (config != null) Volatile.Write(ref _shopAhead, new ParsedAhead(text, config));
        return config;
    }

    // Takes the shop configuration parsed ahead when it came from this same text; a read of other text leaves it.
    private static NuboShopConfig? TakeShopConfigParsedFrom(string text)
    {
        var ahead = Volatile.Read(ref _shopAhead);
        if (ahead == null || !string.Equals(ahead.Text, text, StringComparison.Ordinal)) return null;
        return Interlocked.CompareExchange(ref _shopAhead, null, ahead) == ahead ? ahead.Config : null;
    }

    /// <summary>The packaged purchase configuration as the given model, or null when the resource is missing or unreadable.</summary>
    public T? GetLocalIapConfig<T>() where T : class => Read<T>(IapConfigPath);

    /// <summary>The packaged UI parameters as the given model, or null.</summary>
    public T? GetLocalUiParamsConfig<T>() where T : class => Read<T>(UiParamsPath);

    /// <summary>The packaged shop configuration as the given model, or null.</summary>
    public T? GetLocalShopConfig<T>() where T : class => Read<T>(ShopConfigPath);

    // The remote-configuration models name their members after the JSON, so they are matched by name.
    private static T? Read<T>(string resource) where T : class
    {
        var text = RavoTableStore.TextLoader(resource + ".json");
        if (text == null)
        {
            Log.Once(LogLevel.Warning, "local-config-missing:" + resource, "local configuration missing: " + resource);
            return null;
        }

        if (typeof(T) == typeof(NuboShopConfig) && resource == ShopConfigPath && TakeShopConfigParsedFrom(text) is T parsed) return parsed;
        try
        {
            return JsonSerializer.Deserialize<T>(text, RavoTableStore.JsonOptions);
        }
        catch (JsonException e)
        {
            Log.Once(LogLevel.Error, "local-config-bad:" + resource, "local configuration unreadable: " + resource + ": " + e.Message);
            return null;
        }
    }
}
