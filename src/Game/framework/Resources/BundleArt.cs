using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

namespace GameUtil;

/// <summary>What the continent and market loaders share: opening a bundle of the packaged folder and reading its art.</summary>
internal static class BundleArt
{
    /// <summary>Opens a bundle of the packaged folder; null (logged by the engine) when it is missing or already open.</summary>
    public static AssetBundle? Open(string bundleName) =>
        AssetBundle.LoadFromFile(AssetUtils.PACKAGED_FILES_PATH + "/" + bundleName);

    /// <summary>Unloads a bundle with everything loaded from it and lets the store drop what nothing holds any more.</summary>
    public static void Close(AssetBundle? bundle)
    {
        if (bundle == null) return;
        bundle.Unload(true);
        ResourceStore.Current.UnloadUnused();
    }

    /// <summary>
    /// The bundle's atlas: the atlas folder of that name inside it, or else the bundle folder's own manifest (the
    /// generated art keeps one manifest per bundle). Null, with an error line, when it has neither.
    /// </summary>
    public static SpriteAtlas? ReadAtlas(AssetBundle bundle, string atlasName)
    {
        if (bundle.Contains(atlasName))
        {
            var inner = bundle.LoadAsset<SpriteAtlas>(atlasName);
            if (inner != null) return inner;
        }
        var own = OwnManifest(bundle);
        if (own != null) return own;
        Log.Error("bundle " + bundle.Path + " has no atlas " + atlasName);
        return null;
    }

    /// <summary>Every sprite of the bundle by name: loose pictures, then the sprites of its atlases, which carry pivots and borders and so win.</summary>
    public static void ReadSprites(AssetBundle bundle, Dictionary<string, Sprite> into)
    {
        foreach (var s in bundle.LoadAllAssets<Sprite>()) into[s.Name] = s;
        foreach (var atlas in bundle.LoadAllAssets<SpriteAtlas>())
            foreach (var s in atlas.GetSprites())
                into[s.Name] = s;
        var own = OwnManifest(bundle);
        if (own != null)
            foreach (var s in own.GetSprites())
                into[s.Name] = s;
    }

    /// <summary>Every skeletal-animation asset of the bundle by name.</summary>
    public static void ReadSkeletons(AssetBundle bundle, Dictionary<string, SkeletonData> into)
    {
        foreach (var d in bundle.LoadAllAssets<SkeletonData>()) into[d.Name] = d;
    }

    private static SpriteAtlas? OwnManifest(AssetBundle bundle)
    {
        var store = ResourceStore.Current;
        var manifest = Path.Combine(store.Root, bundle.Path.Replace('/', Path.DirectorySeparatorChar), SpriteAtlas.ManifestName);
        return File.Exists(manifest) ? store.Load<SpriteAtlas>(bundle.Path) : null;
    }
}
