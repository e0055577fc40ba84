namespace GameUtil;

/// <summary>Holds the open market bundle: its atlas and every sprite of the market's own art.</summary>
public sealed class RavoCityResLoadHelper : Singleton<RavoCityResLoadHelper>
{
    /// <summary>Base of the market atlas key, "City" + market.</summary>
    public const string Atl_City = "City";

    /// <summary>Base name of a market bundle, "city" + market.</summary>
    public const string BundleNameBase = "city";

    private readonly BundleArt _art = new("city", "market bundle", skeletons: false);

    /// <summary>Market of the open bundle; -1 while none is open.</summary>
    public int mIndex => _art.Index;

    /// <summary>The open market bundle, or null.</summary>
    public AssetBundle? mAssetBundel => _art.Bundle;

    /// <summary>Atlas key ("City" + market) to the market atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> mGameImageSpriteDataList => _art.Atlases;

    /// <summary>Every sprite of the market bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> mBigImageSpriteList => _art.Sprites;

    /// <summary>Loads the bundle of market <paramref name="index"/>, unloading the open one first; the same market is loaded afresh.</summary>
    public void Init(int index) => _art.Open(index, BundleNameBase + index, Atl_City + index);

    /// <summary>The sprite of the market atlas <paramref name="atlName"/> + market; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName) => _art.LoadSprite(atlName, spriteName);

    /// <summary>A sprite of the market bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetBigImageSprite(string name) => _art.GetSprite(name);

    /// <summary>A template of the market bundle by name, loaded afresh each call; null when the bundle has none.</summary>
    public Template? GetGameObject(string name) => _art.LoadTemplate(name);
}
