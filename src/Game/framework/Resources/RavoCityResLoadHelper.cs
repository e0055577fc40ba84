using Engine;
using Engine.Rendering;
using Engine.Resources;

namespace GameUtil;

/// <summary>Holds the open market bundle: its atlas and every sprite of the market's own art.</summary>
public sealed class RavoCityResLoadHelper : Singleton<RavoCityResLoadHelper>
{
    /// <summary>Base of the market atlas key, "City" + market.</summary>
    public const string Atl_City = "City";

    /// <summary>Base name of a market bundle, "city" + market.</summary>
    public const string BundleNameBase = "city";

    private readonly Dictionary<string, SpriteData> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _bigImages = new(StringComparer.Ordinal);

    /// <summary>Market of the open bundle; -1 while none is open.</summary>
    public int mIndex { get; private set; } = -1;

    /// <summary>The open market bundle, or null.</summary>
    public AssetBundle? mAssetBundel { get; private set; }

    /// <summary>Atlas key ("City" + market) to the market atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> mGameImageSpriteDataList => _atlases;

    /// <summary>Every sprite of the market bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> mBigImageSpriteList => _bigImages;

    /// <summary>Loads the bundle of market <paramref name="index"/>, unloading the open one first; the same market is loaded afresh.</summary>
    public void Init(int index)
    {
        if (mAssetBundel != null)
        {
            BundleArt.Close(mAssetBundel);
            mAssetBundel = null;
        }
        mIndex = -1;
        _atlases.Clear();
        _bigImages.Clear();

        var bundle = BundleArt.Open(BundleNameBase + index);
        if (bundle == null) return;
        mAssetBundel = bundle;
        mIndex = index;

        var atlas = BundleArt.ReadAtlas(bundle, "Atlas" + Atl_City + index);
        if (atlas != null) _atlases[Atl_City + index] = SpriteData.FromAtlas(atlas, Atl_City + index);
        BundleArt.ReadSprites(bundle, _bigImages);
    }

    /// <summary>The sprite of the market atlas <paramref name="atlName"/> + market; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName)
    {
        var key = atlName + mIndex;
        if (_atlases.TryGetValue(key, out var data)) return data.GetSprite(spriteName);
        Log.Once(LogLevel.Error, "city-atlas:" + key, "atlas not loaded: " + key);
        return null;
    }

    /// <summary>A sprite of the market bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetBigImageSprite(string name)
    {
        if (name != null && _bigImages.TryGetValue(name, out var sprite)) return sprite;
        Log.Once(LogLevel.Error, "city-sprite:" + mIndex + "/" + name, "no sprite " + name + " in market bundle " + mIndex);
        return null;
    }

    /// <summary>A template of the market bundle by name, loaded afresh each call; null when the bundle has none.</summary>
    public Template? GetGameObject(string name) => mAssetBundel?.LoadAsset<Template>(name);
}
