namespace GameUtil;

/// <summary>Holds the open continent bundle: its atlas, every sprite and every skeletal animation of the continent's art.</summary>
public sealed class RavoAreaResLoadHelper : BundleArtHolder<RavoAreaResLoadHelper>
{
    /// <summary>Base of the continent atlas key, "GameView" + continent.</summary>
    public const string Atl_GameView = "GameView";

    /// <summary>Base name of a continent bundle, "area" + continent.</summary>
    public const string BundleNameBase = "area";

    /// <summary>A holder with no continent open.</summary>
    public RavoAreaResLoadHelper() : base("area", "continent bundle", skeletons: true)
    {
    }

    /// <summary>Every skeletal animation of the continent bundle by name.</summary>
    public IReadOnlyDictionary<string, SkeletonData> mPeopleSpineAssetList => Art.Skeletons;

    /// <summary>Makes the continent of market <paramref name="index"/> the loaded one; nothing happens when it already is.</summary>
    public void Init(int index)
    {
        var area = AreaOf(index);
        if (area != mIndex) Art.Open(area, BundleNameBase + area, Atl_GameView + area);
    }

    /// <summary>A skeletal animation of the continent bundle by name; null, logged once, for a name it does not hold.</summary>
    public SkeletonData? GetSkeletonDataAsset(string name) => Art.GetSkeleton(name);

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
