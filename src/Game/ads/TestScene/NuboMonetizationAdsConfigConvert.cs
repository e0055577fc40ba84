using NuboUnityNetwork;

namespace NuboMonetizationAds;

/// <summary>Turns a demo configuration into the mediation model; an entry it cannot read is skipped with a log line.</summary>
public static class NuboMonetizationAdsConfigConvert
{
    public const string PlacementKey_Global = "global";
    public const string PlacementKey_Negative = "negative";

    /// <summary>The platform of an entry's text: the two short aliases, else an enumerator name in any case; null when unknown.</summary>
    public static NuboMonetizationAdsPlatform? PlatformOf(string? text)
    {
        if (text == "facebook") return NuboMonetizationAdsPlatform.fb_an;
        if (text == "bytedance") return NuboMonetizationAdsPlatform.bytedance_union;
        // Enum.TryParse would also take numbers such as "3"; only names are platforms here.
        foreach (var p in Enum.GetValues<NuboMonetizationAdsPlatform>())
        {
            if (string.Equals(p.ToString(), text, StringComparison.OrdinalIgnoreCase)) return p;
        }

        return null;
    }

    public static NuboMonetizationAdsInitializationModel ToInitializationModel(NuboTestAnalysisAdsConfig config)
    {
        var model = new NuboMonetizationAdsInitializationModel
        {
            SDKs = NuboJson.Read<NuboMonetizationAdsInitializationSDKModels>(NuboJson.Write(config.sdk_config ?? new())) ?? new(),
        };
        foreach (var key in new[] { PlacementKey_Global, PlacementKey_Negative })
        {
            var entries = config.placement_config?.GetValueOrDefault(key) ?? new List<string>();
            var ids = entries.Select(placementIdModel).OfType<NuboMonetizationAdsPlacementIdModel>().ToList();
            model.placementModels.Add(new NuboMonetizationAdsPlacementModel(key, ids));
        }

        if (config.management_config != null) model.management_config = config.management_config;
        return model;
    }

    public static NuboMonetizationAdsPlacementIdModel? placementIdModel(string? entry)
    {
        var parts = (entry ?? "").Split('#');
        var platform = PlatformOf(parts[0]);
        if (platform == null || platform == NuboMonetizationAdsPlatform.count)
        {
            Log.Warn("ads demo config: entry \"" + entry + "\" names no ad network; skipped");
            return null;
        }

        var cap = 1;
        if (parts.Length >= 3 && !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out cap))
        {
            Log.Warn("ads demo config: entry \"" + entry + "\" has a cap that is not a whole number; skipped");
            return null;
        }

        return new NuboMonetizationAdsPlacementIdModel(platform.Value, parts.Length >= 2 ? parts[1] : "", cap);
    }
}
