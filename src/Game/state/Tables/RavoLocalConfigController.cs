using System.Text.Json;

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
