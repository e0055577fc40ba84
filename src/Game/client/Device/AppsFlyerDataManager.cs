using System.Text.Json;

namespace NuboClient;

/// <summary>
/// The attribution of this install (category, channel, campaign, media source, site), from the last conversion report
/// kept in the settings so the next start knows it before any report. A change of category is announced.
/// </summary>
public sealed class AppsFlyerDataManager : Singleton<AppsFlyerDataManager>
{
    /// <summary>Settings key of the last conversion report.</summary>
    public const string ConversionDataKey = "unity_apps_flyer_conversion_data";

    private AppsFlyerConversionInfo conversionInfo;
    private bool _loaded;

    /// <summary>Raised when a report brings another category than the one held.</summary>
    public event UserChannelDidConfirmed? CategoryChangedCallBack;

    /// <summary>Raised after every report that was taken.</summary>
    public event UserChannelDidConfirmed? CategoryLoadedCallBack;

    /// <summary>The attribution service's key, as the set-up gave it.</summary>
    public string AppsFlyerKey { get; private set; } = "";

    /// <summary>The iOS application id of the attribution service, as the set-up gave it.</summary>
    public string iOSAppId { get; private set; } = "";

    public string UserCategory => Held.UserCategory;

    public string AFChannel => Held.AFChannel;

    public string CampaignID => Held.CampaignID;

    public string MediaSource => Held.MediaSource;

    public string AFSiteId => Held.AFSiteId;

    // Read on first use, when the settings file of the run is known.
    private AppsFlyerConversionInfo Held
    {
        get
        {
            if (_loaded) return conversionInfo;
            _loaded = true;
            var saved = GameSettings.GetString(ConversionDataKey);
            Log.Debug("Populate Data: " + saved);
            conversionInfo = TryBuild(saved, out var info) ? info : AppsFlyerConversionInfo.Default;
            return conversionInfo;
        }
    }

    /// <summary>Keeps the attribution key and iOS application id, and loads the saved report.</summary>
    public void ConfigureAppsFlyer(string? key, string? iOSAppId)
    {
        AppsFlyerKey = key ?? "";
        this.iOSAppId = iOSAppId ?? "";
        _ = Held;
    }

    /// <summary>
    /// Takes a conversion report: the held attribution and the saved copy become the report's, then a change of category
    /// and the load are announced. A report that is absent or not a JSON object changes nothing.
    /// </summary>
    public void onConversionDataReceived(string? text)
    {
        Log.Debug("Did Received Apps Flyer Data: " + text);
        if (text == null) return;
        if (!TryBuild(text, out var received))
        {
            Log.Warn("attribution: a conversion report that is not a JSON object was ignored");
            return;
        }
        var changed = !string.Equals(received.UserCategory, Held.UserCategory, StringComparison.Ordinal);
        conversionInfo = received;
        Log.Debug("Did Save Conversion Data: " + text);
        if (!GameSettings.SetString(ConversionDataKey, text)) Log.Warn("attribution: the settings file was not written");
        if (changed) CategoryChangedCallBack?.Invoke();
        CategoryLoadedCallBack?.Invoke();
    }

    /// <summary>The record of a report text: the defaults overwritten by the members it holds. False when the text is not a JSON object (an empty text gives the defaults).</summary>
    public static bool TryBuild(string text, out AppsFlyerConversionInfo info)
    {
        info = AppsFlyerConversionInfo.Default;
        if (string.IsNullOrEmpty(text)) return true;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            info = new AppsFlyerConversionInfo(
                Member(root, "af_status") ?? info.UserCategory,
                Member(root, "af_channel") ?? info.AFChannel,
                Member(root, "campaign_id") ?? info.CampaignID,
                Member(root, "media_source") ?? info.MediaSource,
                Member(root, "af_siteid") ?? info.AFSiteId);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A member's text form: a string as it is, any other value as its JSON text; null counts as absent.
    private static string? Member(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var v)) return null;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Null => null,
            _ => v.GetRawText(),
        };
    }
}
