using NuboUnityAdsHelper;

namespace NuboMonetizationAds;

/// <summary>The networks and formats the developer test scene switches on, kept in the settings store.</summary>
public sealed class TestDemoDebugOptionManager : NuboUnityAdsHelper.Singleton<TestDemoDebugOptionManager>
{
    public const string PlatformsKey = "unity_ad_test_available_platform";
    public const string TypesKey = "unity_ad_test_available_types";

    /// <summary>Each network's platform name, its block in the demo configuration and the alias its entries may use.</summary>
    public static readonly IReadOnlyList<(string Platform, string Block)> Networks =
    [
        ("fb_an", "facebook"), ("admob", "admob"), ("applovin", "applovin"), ("ironsource", "ironsource"), ("vungle", "vungle"),
        ("fyber", "fyber"), ("unity", "unity"), ("chartboost", "chartboost"), ("bytedance_union", "bytedance"), ("tapjoy", "tapjoy"),
        ("adcolony", "adcolony"), ("sen", "sen"), ("mintegral", "mintegral"),
    ];

    public TestDemoDebugOptionManager()
    {
        availablePlatforms = Pieces(GameSettings.Store.GetString(PlatformsKey)).ToList();
        foreach (var piece in Pieces(GameSettings.Store.GetString(TypesKey).ToLowerInvariant()))
        {
            if (Enum.TryParse<NuboMonetizationAdsFormat>(piece, out var format) && Enum.IsDefined(format) && !char.IsDigit(piece[0]))
                availableAdTypes.Add(format);
            else
                Log.Warn("ads test options: stored format \"" + piece + "\" is not a format; skipped");
        }
    }

    public List<string> availablePlatforms { get; }

    public List<NuboMonetizationAdsFormat> availableAdTypes { get; } = new();

    public bool isAdsFormatOn(NuboMonetizationAdsFormat format) => availableAdTypes.Contains(format);

    public void toggleAdsFormat(NuboMonetizationAdsFormat format)
    {
        if (!availableAdTypes.Remove(format)) availableAdTypes.Add(format);
        saveAvailableAdsTypes();
    }

    public string availableTypesString() => string.Join(",", availableAdTypes);

    public void saveAvailableAdsTypes()
    {
        GameSettings.Store.SetString(TypesKey, availableTypesString());
        GameSettings.Store.Save();
    }

    public bool isPlatformAvailable(string? name) => name != null && availablePlatforms.Contains(name);

    public void togglePlatform(string? name)
    {
        if (!name.IsValid()) return;
        if (!availablePlatforms.Remove(name!)) availablePlatforms.Add(name!);
        saveAvailablePlatforms();
    }

    public string availablePlatformsString() => string.Join(",", availablePlatforms);

    public void saveAvailablePlatforms()
    {
        GameSettings.Store.SetString(PlatformsKey, availablePlatformsString());
        GameSettings.Store.Save();
    }

    /// <summary>
    /// Drops the block and the global entries of every network that is switched off. An entry belongs to a network by
    /// its platform field exactly (aliases included), so "sen" no longer takes entries that merely contain the letters.
    /// </summary>
    public void filterVideoAdConfigBaseTestConfig(NuboTestAnalysisAdsConfig config)
    {
        foreach (var (platform, block) in Networks)
        {
            if (isPlatformAvailable(platform)) continue;
            config.sdk_config?.Remove(block);
            var off = NuboMonetizationAdsConfigConvert.PlatformOf(platform);
            if (config.placement_config?.GetValueOrDefault(NuboMonetizationAdsConfigConvert.PlacementKey_Global) is { } global)
                global.RemoveAll(e => NuboMonetizationAdsConfigConvert.PlatformOf((e ?? "").Split('#')[0]) == off);
        }
    }

    private static IEnumerable<string> Pieces(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
