using NuboMonetizationAds;
using NuboUnityNetwork;

namespace NuboClient;

/// <summary>Turns a mediation section of the remote configuration into the mediation's initialization model.</summary>
public static class NuboVideoAdConfigConvert
{
    public const string PlacementKey_Global = "global";

    public const string PlacementKey_Negative = "negative";

    private static readonly string[] PlatformNames = Enum.GetNames<NuboMonetizationAdsPlatform>();

    /// <summary>
    /// The model of a section: its networks re-read by name, the "global" and then the "negative" waterfall, and its
    /// management values; none (and an error line) when the section or its networks are absent.
    /// </summary>
    public static NuboMonetizationAdsInitializationModel? toInitializationModel(NuboVideoAdsConfig? section)
    {
        if (section?.sdk_config == null)
        {
            Log.Error("video config is null or empty");
            return null;
        }
        var model = new NuboMonetizationAdsInitializationModel
        {
            SDKs = ReRead<NuboMonetizationAdsInitializationSDKModels>(section.sdk_config) ?? new(),
            placementModels =
            [
                new NuboMonetizationAdsPlacementModel(PlacementKey_Global, Entries(section.placement_config?.global)),
                new NuboMonetizationAdsPlacementModel(PlacementKey_Negative, Entries(section.placement_config?.negative)),
            ],
        };
        if (section.management_config != null)
        {
            var text = NuboJson.Write(section.management_config);
            Log.Debug("management_config " + text);
            model.management_config = NuboJson.TryRead<NuboMonetizationAdsManagementConfigModel>(text, "management_config unreadable: ") ?? new();
        }
        return model;
    }

    /// <summary>A waterfall's entries in order; an entry whose platform names no network, or names count, is left out and logged.</summary>
    public static List<NuboMonetizationAdsPlacementIdModel> Entries(IEnumerable<string?>? list)
    {
        var entries = new List<NuboMonetizationAdsPlacementIdModel>();
        foreach (var text in list ?? [])
        {
            var entry = ParseEntry(text);
            if (entry != null)
            {
                entries.Add(entry);
                continue;
            }
            // The entry carries a placement id, which only the debug log may show.
            Log.Warn("mediation config: a waterfall entry names no network and is left out");
            Log.Debug("left out: " + (text ?? "null"));
        }
        return entries;
    }

    /// <summary>
    /// One entry "platform#placementId#cap": a missing id is empty, a missing cap 1, and a cap that is not a decimal
    /// whole number also reads 1; fields after the third are ignored.
    /// </summary>
    public static NuboMonetizationAdsPlacementIdModel? ParseEntry(string? text)
    {
        if (text == null) return null;
        var fields = text.Split('#');
        if (!TryPlatform(fields[0], out var platform)) return null;
        var id = fields.Length > 1 ? fields[1] : "";
        var cap = fields.Length > 2 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : 1;
        return new NuboMonetizationAdsPlacementIdModel(platform, id, cap);
    }

    // "facebook" in lower case is the audience network; other texts are network names in any case. Numbers name nothing.
    private static bool TryPlatform(string text, out NuboMonetizationAdsPlatform platform)
    {
        platform = default;
        if (string.Equals(text, "facebook", StringComparison.Ordinal))
        {
            platform = NuboMonetizationAdsPlatform.fb_an;
            return true;
        }
        var name = PlatformNames.FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name == null || name == nameof(NuboMonetizationAdsPlatform.count)) return false;
        platform = Enum.Parse<NuboMonetizationAdsPlatform>(name);
        return true;
    }

    /// <summary>A value written as JSON and read back as another type: members of the same name carry over, the rest is dropped.</summary>
    internal static T? ReRead<T>(object? value) where T : class =>
        value == null ? null : NuboJson.TryRead<T>(NuboJson.Write(value), "re-reading " + typeof(T).Name + ": ");
}
