namespace GameUtil;

/// <summary>
/// What the continent and the market bundle holders share: the open bundle, its atlas and sprites, and the lookups
/// into them. Each holder says which bundle belongs to a market.
/// </summary>
public abstract class BundleArtHolder<T> : Singleton<T> where T : BundleArtHolder<T>, new()
{
    /// <param name="tag">the holder's word in log keys ("area", "city")</param>
    /// <param name="what">what the bundle is called in messages ("continent bundle")</param>
    /// <param name="skeletons">whether the bundle's skeletal animations are read</param>
    private protected BundleArtHolder(string tag, string what, bool skeletons) => Art = new BundleArt(tag, what, skeletons);

    private protected BundleArt Art { get; }

    /// <summary>Number of the open bundle (continent or market); -1 while none is open.</summary>
    public int mIndex => Art.Index;

    /// <summary>The open bundle, or null.</summary>
    public AssetBundle? mAssetBundel => Art.Bundle;

    /// <summary>Atlas key (the holder's atlas base + its number) to the bundle's atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> mGameImageSpriteDataList => Art.Atlases;

    /// <summary>Every sprite of the open bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> mBigImageSpriteList => Art.Sprites;

    /// <summary>The sprite of the bundle atlas <paramref name="atlName"/> + number; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName) => Art.LoadSprite(atlName, spriteName);

    /// <summary>A sprite of the open bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetBigImageSprite(string name) => Art.GetSprite(name);

    /// <summary>A template of the open bundle by name, loaded afresh each call; null when the bundle has none.</summary>
    public Template? GetGameObject(string name) => Art.LoadTemplate(name);
}
