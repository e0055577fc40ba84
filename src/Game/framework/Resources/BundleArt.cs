namespace GameUtil;

/// <summary>
/// What the continent and market loaders share: the one bundle of the packaged folder each holds open, and its art
/// (its atlas, every sprite by name and, for the continent, every skeletal animation).
/// </summary>
internal sealed class BundleArt
{
    private readonly Dictionary<string, SpriteData> _atlases = new(StringComparer.Ordinal);
    // By the name callers give (without the bundle's number): a badge looks its sprite up at every sale, and making the
    // key anew each time made a string to collect.
    private readonly Dictionary<string, SpriteData> _atlasesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonData> _skeletons = new(StringComparer.Ordinal);
    private readonly bool _readSkeletons;
    private readonly string _tag;
    private readonly string _what;

    /// <param name="tag">the loader's word in log keys ("area", "city")</param>
    /// <param name="what">what the bundle is called in messages ("continent bundle")</param>
    /// <param name="skeletons">whether the bundle's skeletal animations are read</param>
    public BundleArt(string tag, string what, bool skeletons)
    {
        _tag = tag;
        _what = what;
        _readSkeletons = skeletons;
    }

    /// <summary>Number of the open bundle; -1 while none is open.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>The open bundle, or null.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Atlas key to the bundle's atlas.</summary>
    public IReadOnlyDictionary<string, SpriteData> Atlases => _atlases;

    /// <summary>Every sprite of the bundle by name.</summary>
    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>Every skeletal animation of the bundle by name (empty when they are not read).</summary>
    public IReadOnlyDictionary<string, SkeletonData> Skeletons => _skeletons;

    /// <summary>
    /// Closes the open bundle and opens bundle <paramref name="bundleName"/> as number <paramref name="index"/>, its
    /// atlas "Atlas" + <paramref name="atlasKey"/> kept under <paramref name="atlasKey"/>, from the store of the running
    /// game unless <paramref name="store"/> names another.
    /// </summary>
    public void Open(int index, string bundleName, string atlasKey, ResourceStore? store = null) => Open(index, bundleName, atlasKey, store, keepForGame: false);

    /// <summary>
    /// Opens the bundle as <see cref="Open(int, string, string, ResourceStore?)"/> does, in a store of the caller's own and
    /// on any thread, and keeps the bundle's own atlas for the game's open of the same bundle to take.
    /// </summary>
    public void ReadAhead(int index, string bundleName, string atlasKey, ResourceStore store) => Open(index, bundleName, atlasKey, store, keepForGame: true);

    private void Open(int index, string bundleName, string atlasKey, ResourceStore? store, bool keepForGame)
    {
        store ??= ResourceStore.Current;
        if (Bundle != null)
        {
            Close(Bundle, store);
            Bundle = null;
        }
        // The old bundle is gone whether or not the new one opens; a failed open is retried by the next call.
        Index = -1;
        _atlases.Clear();
        _atlasesByName.Clear();
        _sprites.Clear();
        _skeletons.Clear();

        var bundle = AssetBundle.LoadFromFile(AssetUtils.PACKAGED_FILES_PATH + "/" + bundleName, store);
        if (bundle == null) return;
        Bundle = bundle;
        Index = index;

        var own = OwnManifest(bundle, store, keepForGame);
        var atlas = ReadAtlas(bundle, "Atlas" + atlasKey, own, store);
        if (atlas != null) _atlases[atlasKey] = SpriteData.FromAtlas(atlas, atlasKey);
        ReadSprites(bundle, _sprites, own);
        if (_readSkeletons) ReadSkeletons(bundle, _skeletons, store, keepForGame);
    }

    /// <summary>The sprite of the atlas <paramref name="atlName"/> + bundle number; null, logged, when that atlas is not loaded or lacks the sprite.</summary>
    public Sprite? LoadSprite(string atlName, string spriteName)
    {
        if (_atlasesByName.TryGetValue(atlName, out var data)) return data.GetSprite(spriteName);
        var key = atlName + Index;
        if (_atlases.TryGetValue(key, out data))
        {
            _atlasesByName[atlName] = data;
            return data.GetSprite(spriteName);
        }
        Log.Once(LogLevel.Error, _tag + "-atlas:" + key, "atlas not loaded: " + key);
        return null;
    }

    /// <summary>A sprite of the bundle by name; null, logged once, for a name it does not hold.</summary>
    public Sprite? GetSprite(string name)
    {
        if (name != null && _sprites.TryGetValue(name, out var sprite)) return sprite;
        Log.Once(LogLevel.Error, _tag + "-sprite:" + Index + "/" + name, "no sprite " + name + " in " + _what + " " + Index);
        return null;
    }

    /// <summary>A skeletal animation of the bundle by name; null, logged once, for a name it does not hold.</summary>
    public SkeletonData? GetSkeleton(string name)
    {
        if (name != null && _skeletons.TryGetValue(name, out var data)) return data;
        Log.Once(LogLevel.Error, _tag + "-skeleton:" + Index + "/" + name, "no skeleton " + name + " in " + _what + " " + Index);
        return null;
    }

    /// <summary>A template of the bundle by name, loaded afresh each call; null when no bundle is open or it has none.</summary>
    public Template? LoadTemplate(string name) => Bundle?.LoadAsset<Template>(name);

    // Unloads a bundle with everything loaded from it and lets the store drop what nothing holds any more.
    private static void Close(AssetBundle bundle, ResourceStore store)
    {
        bundle.Unload(true);
        store.UnloadUnused();
    }

    /// <summary>
    /// The bundle's atlas: the atlas folder of that name inside it, or else the bundle folder's own manifest (the
    /// generated art keeps one manifest per bundle). Null, with an error line, when it has neither.
    /// </summary>
    private static SpriteAtlas? ReadAtlas(AssetBundle bundle, string atlasName, SpriteAtlas? own, ResourceStore store)
    {
        // Only a folder with a manifest is an atlas: asked for by that one path, not by listing the whole bundle.
        if (File.Exists(Path.Combine(BundleFolder(bundle, store), atlasName, SpriteAtlas.ManifestName)))
        {
            var inner = bundle.LoadAsset<SpriteAtlas>(atlasName);
            if (inner != null) return inner;
        }
        if (own != null) return own;
        Log.Error("bundle " + bundle.Path + " has no atlas " + atlasName);
        return null;
    }

    /// <summary>
    /// Every sprite of the bundle by name: loose pictures, then the sprites of its atlases, which carry pivots and borders
    /// and so win. A loose picture the bundle's own manifest names is not read at all: its sprite would be replaced.
    /// </summary>
    private static void ReadSprites(AssetBundle bundle, Dictionary<string, Sprite> into, SpriteAtlas? own)
    {
        foreach (var s in bundle.LoadAllAssets<Sprite>(name => own == null || !own.Contains(name))) into[s.Name] = s;
        foreach (var atlas in bundle.LoadAllAssets<SpriteAtlas>())
            foreach (var s in atlas.GetSprites())
                into[s.Name] = s;
        if (own != null)
            foreach (var s in own.GetSprites())
                into[s.Name] = s;
    }

    /// <summary>Every skeletal-animation asset of the bundle by name.</summary>
    private static void ReadSkeletons(AssetBundle bundle, Dictionary<string, SkeletonData> into, ResourceStore store, bool keepForGame)
    {
        var folder = BundleFolder(bundle, store);
        foreach (var d in keepForGame ? SkeletonReadAhead.Read(bundle, folder) : SkeletonReadAhead.Load(bundle, folder)) into[d.Name] = d;
    }

    private static SpriteAtlas? OwnManifest(AssetBundle bundle, ResourceStore store, bool keepForGame)
    {
        var manifest = Path.Combine(BundleFolder(bundle, store), SpriteAtlas.ManifestName);
        if (!File.Exists(manifest)) return null;
        return keepForGame ? AtlasReadAhead.Read(store, bundle.Path) : AtlasReadAhead.Load(store, bundle.Path);
    }

    private static string BundleFolder(AssetBundle bundle, ResourceStore store) =>
        Path.Combine(store.Root, bundle.Path.Replace('/', Path.DirectorySeparatorChar));
}
