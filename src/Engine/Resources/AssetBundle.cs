namespace Engine.Resources;

/// <summary>
/// A folder of assets below the store (e.g. "bundles/area0") opened and closed as a unit. Assets are addressed by
/// name: files directly in the folder without extension, atlas folders, and templates registered under
/// the bundle's path + "/" + name.
/// </summary>
public sealed class AssetBundle
{
    private readonly ResourceStore _store;
    private readonly string _folder;
    private readonly object _gate = new();
    private readonly Dictionary<(Type, string), object> _loaded = new();

    private AssetBundle(ResourceStore store, string path, string folder)
    {
        _store = store;
        Path = path;
        _folder = folder;
        Name = AssetPath.LastSegment(path);
    }

    /// <summary>The store-relative path the bundle was opened from.</summary>
    public string Path { get; }

    /// <summary>The bundle's name: the last segment of its path.</summary>
    public string Name { get; }

    /// <summary>False once the bundle has been unloaded.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Opens a bundle folder of the current store; null and a log line when it is missing or already open.</summary>
    public static AssetBundle? LoadFromFile(string path) => LoadFromFile(path, ResourceStore.Current);

    /// <summary>Opens a bundle folder of a given store; null and a log line when it is missing or already open.</summary>
    public static AssetBundle? LoadFromFile(string path, ResourceStore store)
    {
        if (!AssetPath.Check(path)) return null;
        var folder = store.FolderOf(path);
        if (folder == null || !Directory.Exists(folder))
        {
            Log.Error("bundle not found: " + path);
            return null;
        }
        if (!store.TryOpenBundle(path))
        {
            // The engine the game was written for refuses a second open of a loaded bundle; the loader tracks its own.
            Log.Error("bundle already open: " + path);
            return null;
        }
        return new AssetBundle(store, path, folder);
    }

    /// <summary>An asset of the bundle by name and type; null (logged once) when the bundle has none or is unloaded.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (!IsLoaded)
        {
            Log.Error("bundle " + Path + " is unloaded; cannot load " + name);
            return null;
        }
        if (!AssetPath.IsSafe(name) || name.Contains('/'))
        {
            Log.Once(LogLevel.Error, "bundle-refused:" + Path + "/" + name, "bundle asset name refused: " + name);
            return null;
        }
        var asset = LoadQuiet(typeof(T), name);
        if (asset == null)
            Log.Once(LogLevel.Warning, "bundle-missing:" + Path + "/" + name, "asset not found in bundle " + Path + ": " + name);
        return asset as T;
    }

    /// <summary>Every asset of a type in the bundle, in name order.</summary>
    public T[] LoadAllAssets<T>() where T : class => LoadAllAssets<T>(static _ => true);

    /// <summary>Every asset of a type in the bundle whose name <paramref name="wanted"/> accepts, in name order; the others are not read.</summary>
    public T[] LoadAllAssets<T>(Func<string, bool> wanted) where T : class
    {
        if (!IsLoaded) return [];
        var result = new List<T>();
        foreach (var name in NamesOf(typeof(T)))
            if (wanted(name) && LoadQuiet(typeof(T), name) is T t)
                result.Add(t);
        return result.ToArray();
    }

    /// <summary>The names of every asset in the bundle, sorted.</summary>
    public string[] GetAllAssetNames()
    {
        if (!IsLoaded) return [];
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(_folder))
            names.Add(AssetPath.StripExtension(System.IO.Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(_folder))
            if (File.Exists(System.IO.Path.Combine(dir, SpriteAtlas.ManifestName)))
                names.Add(System.IO.Path.GetFileName(dir));
        foreach (var p in Templates.PathsUnder(Path + "/"))
            names.Add(p[(Path.Length + 1)..]);
        return names.ToArray();
    }

    /// <summary>Whether the bundle holds an asset of the name (any type).</summary>
    public bool Contains(string name) => IsLoaded && Array.IndexOf(GetAllAssetNames(), name) >= 0;

    /// <summary>
    /// Closes the bundle so it can be opened again. Assets are plain objects here: with or without
    /// <paramref name="unloadAllObjects"/> the bundle forgets them, and holders drop theirs when they rebuild.
    /// </summary>
    public void Unload(bool unloadAllObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        _store.CloseBundle(Path);
        lock (_gate) _loaded.Clear();
    }

    private object? LoadQuiet(Type type, string name)
    {
        var key = (type, name);
        lock (_gate)
        {
            if (_loaded.TryGetValue(key, out var hit)) return hit;
        }
        var asset = type == typeof(Template)
            ? Templates.Get(Path + "/" + name)
            : ResourceStore.Read(_folder, type, name, Path + "/" + name);
        if (asset == null) return null;
        lock (_gate)
        {
            if (_loaded.TryGetValue(key, out var first)) return first;
            _loaded[key] = asset;
        }
        return asset;
    }

    private IEnumerable<string> NamesOf(Type type)
    {
        if (type == typeof(SpriteAtlas))
            return Directory.EnumerateDirectories(_folder)
                .Where(d => File.Exists(System.IO.Path.Combine(d, SpriteAtlas.ManifestName)))
                .Select(d => System.IO.Path.GetFileName(d)).Order(StringComparer.Ordinal);
        if (type == typeof(Template))
            return Templates.PathsUnder(Path + "/").Select(p => p[(Path.Length + 1)..]).Order(StringComparer.Ordinal);
        var extensions = ResourceStore.ExtensionsFor(type);
        return Directory.EnumerateFiles(_folder)
            .Select(f => System.IO.Path.GetFileName(f))
            .Where(f => extensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase)) &&
                        // A text asset's ".json" must not swallow skeleton and material files.
                        (type != typeof(TextAsset) || !ResourceStore.CompoundExtensions.Any(c => f.EndsWith(c, StringComparison.OrdinalIgnoreCase))))
            .Select(AssetPath.StripExtension)
            .Distinct()
            .Order(StringComparer.Ordinal);
    }
}
