namespace GameUtil;

/// <summary>A cache of open bundles by path below the assets folder. The game loads its bundles through the continent and market loaders instead.</summary>
public sealed class AssetManager : MonoSingleton<AssetManager>
{
    private readonly Dictionary<string, AssetBundle> _loadedBundles = new(StringComparer.Ordinal);

    /// <summary>The bundle of a path, opened now unless already open; null, logged, when it cannot be opened.</summary>
    public AssetBundle? LoadBundleSync(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_loadedBundles.TryGetValue(path, out var open)) return open;
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle == null)
        {
            Log.Error("[AssetManager] bundle was not found");
            return null;
        }
        _loadedBundles[path] = bundle;
        return bundle;
    }

    /// <summary>Opens a bundle on a later frame in a routine of this object and hands it (or null) to <paramref name="done"/>.</summary>
    public Routine LoadBundleAsync(string path, Action<AssetBundle?>? done) => StartRoutine(LoadRoutine(path, done));

    /// <summary>The open bundle of a path, or null.</summary>
    public AssetBundle? GetAssetBundle(string path) =>
        !string.IsNullOrEmpty(path) && _loadedBundles.TryGetValue(path, out var b) ? b : null;

    /// <summary>Whether the bundle of a path is open here.</summary>
    public bool IsBundleLoaded(string path) => GetAssetBundle(path) != null;

    /// <summary>Unloads and forgets the bundle of a path. Bundles are local folders here, so there is no download cache to clear.</summary>
    public void UnloadBundle(string path, bool unloadAllObjects = false)
    {
        if (string.IsNullOrEmpty(path) || !_loadedBundles.Remove(path, out var bundle)) return;
        bundle.Unload(unloadAllObjects);
    }

    /// <summary>Unloads and forgets every bundle.</summary>
    public void UnloadAll(bool unloadAllObjects = false)
    {
        foreach (var bundle in _loadedBundles.Values) bundle.Unload(unloadAllObjects);
        _loadedBundles.Clear();
    }

    private IEnumerator LoadRoutine(string path, Action<AssetBundle?>? done)
    {
        // Opening a folder is immediate here; the frame of waiting keeps the callback out of the caller's own frame.
        yield return null;
        done?.Invoke(LoadBundleSync(path));
    }
}
