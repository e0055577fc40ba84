namespace GameUtil;

/// <summary>Preloads the interface atlases and finds a sprite by atlas and name.</summary>
public static class SpriteLoadHelper
{
    /// <summary>Atlas "MainView".</summary>
    public const string Atl_MainView = "MainView";

    /// <summary>Atlas "StoreView".</summary>
    public const string Atl_StoreView = "StoreView";

    /// <summary>Atlas "PrestigeView".</summary>
    public const string Atl_PrestigeView = "PrestigeView";

    /// <summary>Atlas "PropsView".</summary>
    public const string Atl_PropsView = "PropsView";

    /// <summary>Atlas "ManagerView".</summary>
    public const string Atl_ManagerView = "ManagerView";

    /// <summary>Atlas "UpgradeView".</summary>
    public const string Atl_UpgradeView = "UpgradeView";

    /// <summary>Atlas "StoreViewAsset".</summary>
    public const string Atl_StoreViewAsset = "StoreViewAsset";

    /// <summary>Atlas "AreaMap0".</summary>
    public const string Atl_AreaMap0 = "AreaMap0";

    /// <summary>Atlas "AreaMap1".</summary>
    public const string Atl_AreaMap1 = "AreaMap1";

    /// <summary>Base of the continent map atlases, "AreaMap" + continent.</summary>
    public const string Atl_AreaMapBase = "AreaMap";

    /// <summary>Atlas "MapView".</summary>
    public const string Atl_MapView = "MapView";

    /// <summary>Atlas "UIBase".</summary>
    public const string Atl_UIBase = "UIBase";

    /// <summary>Atlas "UserCareerView".</summary>
    public const string Atl_UserCareerView = "UserCareerView";

    /// <summary>Atlas "ExplorView".</summary>
    public const string Atl_ExplorView = "ExplorView";

    /// <summary>Atlas "RewardAdsView".</summary>
    public const string Atl_RewardAdsView = "RewardAdsView";

    /// <summary>Atlas "SkillTreeView".</summary>
    public const string Atl_SkillTreeView = "SkillTreeView";

    /// <summary>Atlas "MarketUnlocked".</summary>
    public const string Atl_MarketUnlocked = "MarketUnlocked";

    /// <summary>Atlas "MergeView".</summary>
    public const string Atl_MergeView = "MergeView";

    /// <summary>Where the atlas of a name lives: this prefix + the name.</summary>
    public const string AtlasPathPrefix = "Prefabs/Atlas/Atlas";

    /// <summary>Base name of the cash icon, followed by the continent index.</summary>
    public const string CashIconSpriteName = "rv_icon_cash";

    /// <summary>The atlases loaded at start-up, in load order.</summary>
    public static readonly IReadOnlyList<string> PreloadedAtlases = new[]
    {
        Atl_MainView, Atl_UserCareerView, Atl_PrestigeView, Atl_PropsView, Atl_StoreView, Atl_ManagerView, Atl_UpgradeView,
        Atl_StoreViewAsset, Atl_MapView, Atl_AreaMap0, Atl_UIBase, Atl_ExplorView, Atl_RewardAdsView, Atl_SkillTreeView,
        Atl_AreaMap1, Atl_MarketUnlocked, Atl_MergeView,
    };

    private static Dictionary<string, SpriteData> spriteDatas => Game.GameRoot.Scoped<Registry>().SpriteDatas;

    // Atlases that could not be loaded: asked for again they give null at once instead of touching the disk each frame.
    private static HashSet<string> MissingAtlases => Game.GameRoot.Scoped<Registry>().Missing;

    /// <summary>Atlas name to its registered sprite data.</summary>
    public static IReadOnlyDictionary<string, SpriteData> SpriteDatas => spriteDatas;

    /// <summary>Loads and indexes the interface atlases; runs once at start-up, a second run leaves the registered ones alone.</summary>
    public static void Init() => Preload(PreloadedAtlases);

    /// <summary>Loads and indexes some of the interface atlases (the start-up spreads them over a few frames).</summary>
    public static void Preload(IEnumerable<string> atlases)
    {
        foreach (var name in atlases)
        {
            if (spriteDatas.ContainsKey(name))
            {
                Log.Once(LogLevel.Error, "atlas-registered:" + name, "atlas already registered: " + name);
                continue;
            }
            Register(name);
        }
    }

    /// <summary>The sprite of that name in the atlas, loading the atlas on first use; null when either is missing.</summary>
    public static Sprite? LoadSprite(string atlName, string spriteName)
    {
        if (string.IsNullOrEmpty(atlName)) return null;
        if (!spriteDatas.TryGetValue(atlName, out var data))
        {
            if (MissingAtlases.Contains(atlName)) return null;
            data = Register(atlName);
            if (data == null) return null;
        }
        return data.GetSprite(spriteName);
    }

    /// <summary>The cash icon of the current continent, "rv_icon_cash" + the account's continent, from atlas "UIBase".</summary>
    public static Sprite? GetCashIconSprite()
    {
        // Before the user data is loaded (the loading screen) the default account is in the first continent, so its icon stands in.
        var area = RavoUserDataController.Instance.GetUserCommonData().AreaIndex;
        return LoadSprite(Atl_UIBase, CashIconSpriteName + area);
    }

    private static SpriteData? Register(string name)
    {
        // The store logs a missing atlas itself, once per path.
        var atlas = AtlasReadAhead.Load(ResourceStore.Current, AtlasPathPrefix + name);
        if (atlas == null)
        {
            MissingAtlases.Add(name);
            return null;
        }
        var data = SpriteData.FromAtlas(atlas, name);
        spriteDatas[name] = data;
        return data;
    }

    private sealed class Registry
    {
        public readonly Dictionary<string, SpriteData> SpriteDatas = new(StringComparer.Ordinal);
        public readonly HashSet<string> Missing = new(StringComparer.Ordinal);
    }
}
