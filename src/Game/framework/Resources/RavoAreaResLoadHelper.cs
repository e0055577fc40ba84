namespace GameUtil;

/// <summary>Holds the open continent bundle: its atlas, every sprite and every skeletal animation of the continent's art.</summary>
public sealed class RavoAreaResLoadHelper : Singleton<RavoAreaResLoadHelper>
{
    /// <summary>Base of the continent atlas key, "GameView" + continent.</summary>
    public const string Atl_GameView = "GameView";

    /// <summary>Base name of a continent bundle, "area" + continent.</summary>
    public const string BundleNameBase = "area";

    private readonly BundleArt _art = new("area", "continent bundle", skeletons: true);

    /// <summary>Continent of the open bundle; -1 while none is open.</summary>
    public int mIndex => _art.Index;

    /// <summary>The open continent bundle, or null.</summary>
    public AssetBundle? mAssetBundel => _art.Bundle;

    /// <summary>Atlas key ("GameView" + continent) to the continent atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> mGameImageSpriteDataList => _art.Atlases;

    /// <summary>Every sprite of the continent bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> mBigImageSpriteList => _art.Sprites;

    /// <summary>Every skeletal animation of the continent bundle by name.</summary>
    public IReadOnlyDictionary<string, SkeletonData> mPeopleSpineAssetList => _art.Skeletons;

    /// <summary>Makes the continent of market <paramref name="index"/> the loaded one; nothing happens when it already is.</summary>
    public void Init(int index)
    {
        var area = AreaOf(index);
        if (area != mIndex) _art.Open(area, BundleNameBase + area, Atl_GameView + area);
    }

    /// <summary>The sprite of the continent atlas <paramref name="atlName"/> + continent; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName) => _art.LoadSprite(atlName, spriteName);

    /// <summary>A sprite of the continent bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetBigImageSprite(string name) => _art.GetSprite(name);

    /// <summary>A skeletal animation of the continent bundle by name; null, logged once, for a name it does not hold.</summary>
    public SkeletonData? GetSkeletonDataAsset(string name) => _art.GetSkeleton(name);

    /// <summary>A template of the continent bundle by name, loaded afresh each call; null when the bundle has none.</summary>
    public Template? GetGameObject(string name) => _art.LoadTemplate(name);

    /// <summary>Kept for the scene code that calls it; shaders need no replacing on this platform.</summary>
    public void ReplaceShader(GameObject? obj)
    {
    }

    private static int AreaOf(int index)
    {
        var row = RavoGameDataController.HasCurrentTables ? RavoGameDataController.Instance.GetRavoIdentifierData(index) : null;
        // Five markets to a continent, as the identity table has it; stands in before the tables are loaded.
        return row?.AreaIndex ?? (index - 1) / 5;
    }
}
