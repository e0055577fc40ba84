using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using RavoController;

namespace GameUtil;

/// <summary>Holds the open continent bundle: its atlas, every sprite and every skeletal animation of the continent's art.</summary>
public sealed class RavoAreaResLoadHelper : Singleton<RavoAreaResLoadHelper>
{
    /// <summary>Base of the continent atlas key, "GameView" + continent.</summary>
    public const string Atl_GameView = "GameView";

    /// <summary>Base name of a continent bundle, "area" + continent.</summary>
    public const string BundleNameBase = "area";

    private readonly Dictionary<string, SpriteData> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _bigImages = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonData> _skeletons = new(StringComparer.Ordinal);

    /// <summary>Continent of the open bundle; -1 while none is open.</summary>
    public int mIndex { get; private set; } = -1;

    /// <summary>The open continent bundle, or null.</summary>
    public AssetBundle? mAssetBundel { get; private set; }

    /// <summary>Atlas key ("GameView" + continent) to the continent atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> mGameImageSpriteDataList => _atlases;

    /// <summary>Every sprite of the continent bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> mBigImageSpriteList => _bigImages;

    /// <summary>Every skeletal animation of the continent bundle by name.</summary>
    public IReadOnlyDictionary<string, SkeletonData> mPeopleSpineAssetList => _skeletons;

    /// <summary>Makes the continent of market <paramref name="index"/> the loaded one; nothing happens when it already is.</summary>
    public void Init(int index)
    {
        var area = AreaOf(index);
        if (area == mIndex) return;

        if (mAssetBundel != null)
        {
            BundleArt.Close(mAssetBundel);
            mAssetBundel = null;
        }
        // The old continent is gone whether or not the new one opens; a failed open is retried by the next call.
        mIndex = -1;
        _atlases.Clear();
        _bigImages.Clear();
        _skeletons.Clear();

        var bundle = BundleArt.Open(BundleNameBase + area);
        if (bundle == null) return;
        mAssetBundel = bundle;
        mIndex = area;

        var atlas = BundleArt.ReadAtlas(bundle, "Atlas" + Atl_GameView + area);
        if (atlas != null) _atlases[Atl_GameView + area] = SpriteData.FromAtlas(atlas, Atl_GameView + area);
        BundleArt.ReadSprites(bundle, _bigImages);
        BundleArt.ReadSkeletons(bundle, _skeletons);
    }

    /// <summary>The sprite of the continent atlas <paramref name="atlName"/> + continent; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName)
    {
        var key = atlName + mIndex;
        if (_atlases.TryGetValue(key, out var data)) return data.GetSprite(spriteName);
        Log.Once(LogLevel.Error, "area-atlas:" + key, "atlas not loaded: " + key);
        return null;
    }

    /// <summary>A sprite of the continent bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetBigImageSprite(string name)
    {
        if (name != null && _bigImages.TryGetValue(name, out var sprite)) return sprite;
        Log.Once(LogLevel.Error, "area-sprite:" + mIndex + "/" + name, "no sprite " + name + " in continent bundle " + mIndex);
        return null;
    }

    /// <summary>A skeletal animation of the continent bundle by name; null, logged once, for a name it does not hold.</summary>
    public SkeletonData? GetSkeletonDataAsset(string name)
    {
        if (name != null && _skeletons.TryGetValue(name, out var data)) return data;
        Log.Once(LogLevel.Error, "area-skeleton:" + mIndex + "/" + name, "no skeleton " + name + " in continent bundle " + mIndex);
        return null;
    }

    /// <summary>A template of the continent bundle by name, loaded afresh each call; null when the bundle has none.</summary>
    public Template? GetGameObject(string name) => mAssetBundel?.LoadAsset<Template>(name);

    /// <summary>Kept for the scene code that calls it; shaders need no replacing on this platform.</summary>
    public void ReplaceShader(GameObject? obj)
    {
    }

    private static int AreaOf(int index)
    {
        var row = RavoGameDataController.CurrentTables != null ? RavoGameDataController.Instance.GetRavoIdentifierData(index) : null;
        // Five markets to a continent, as the identity table has it; stands in before the tables are loaded.
        return row?.AreaIndex ?? (index - 1) / 5;
    }
}
