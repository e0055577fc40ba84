namespace GameUtil;

/// <summary>
/// Builds resource paths below the fixed roots and loads by type; every loader gives null when nothing is at the path.
/// Its scene instance also carries a bundle layer that the game itself does not use.
/// </summary>
public sealed class AssetUtils : MonoSingleton<AssetUtils>
{
    /// <summary>Root of the view templates.</summary>
    public const string DEFAULT_PREFAB_ROOT_PATH = "Prefabs/View/";

    /// <summary>Root of the game templates (customers, flying cash labels, cash fly effects).</summary>
    public const string DEFAULT_GAME_PATH = "Prefabs/Game/";

    /// <summary>Root of the native-ad templates.</summary>
    public const string DEFAULT_NATIVEADS_PATH = "Prefabs/NativeAds/";

    /// <summary>Root of loose sprites.</summary>
    public const string DEFAULT_SPRITE_PATH = "Sprites/";

    /// <summary>Root of the particle templates.</summary>
    public const string DEFAULT_PARTICLE_PATH = "Prefabs/ParticleSystem/";

    /// <summary>Root of the materials.</summary>
    public const string DEFAULT_MATERIAL_PATH = "Materials/";

    /// <summary>Root of the sound clips.</summary>
    public const string DEFAULT_SOUND_PATH = "Sounds/";

    /// <summary>Root of the configuration files.</summary>
    public const string DEFAULT_CONFIG_PATH = "Configs/";

    /// <summary>The packaged read-only folder (below the assets folder) that holds the asset bundles.</summary>
    public const string PACKAGED_FILES_PATH = "bundles";

    /// <summary>Open bundles of the scene instance's bundle layer, by bundle name.</summary>
    public readonly Dictionary<string, AssetBundle> assetBundles = new(StringComparer.Ordinal);

    /// <summary>Asset names of the open bundles, each with the bundle that holds it (the first bundle opened wins).</summary>
    public readonly Dictionary<string, AssetBundle> assets = new(StringComparer.Ordinal);

    /// <summary>The view template at "Prefabs/View/" + name when <paramref name="needDefaultPath"/> is set, else at name; null when none.</summary>
    public static Template? GetPrefabView(string name, bool needDefaultPath = true) =>
        Get<Template>(name, null, needDefaultPath ? DEFAULT_PREFAB_ROOT_PATH : null);

    /// <summary>As <see cref="GetPrefabView"/> with a sub-path between the root and the name.</summary>
    public static Template? GetView(string name, string? path, bool needDefaultPath = true) =>
        Get<Template>(name, path, needDefaultPath ? DEFAULT_PREFAB_ROOT_PATH : null);

    /// <summary>A game template below "Prefabs/Game/"; null when none.</summary>
    public static Template? GetGame(string name, string? path = null) => Get<Template>(name, path, DEFAULT_GAME_PATH);

    /// <summary>A particle template below "Prefabs/ParticleSystem/"; null, with an error line, when none.</summary>
    public static Template? GetParticle(string name)
    {
        var template = Get<Template>(name, null, DEFAULT_PARTICLE_PATH);
        if (template == null) Log.Error(name + " : 此粒子效果不存在");
        return template;
    }

    /// <summary>A sprite below "Sprites/"; null when none.</summary>
    public static Sprite? GetSprite(string name, string? path = null) => Get<Sprite>(name, path, DEFAULT_SPRITE_PATH);

    /// <summary>A material below "Materials/"; null when none.</summary>
    public static Material? GetMaterial(string name, string? path = null) => Get<Material>(name, path, DEFAULT_MATERIAL_PATH);

    /// <summary>A sound clip below "Sounds/"; null when none.</summary>
    public static AudioClip? GetSound(string name, string? path = null) => Get<AudioClip>(name, path, DEFAULT_SOUND_PATH);

    /// <summary>An asset of any type at the path built by <see cref="GetFullPath"/>; null when none.</summary>
    public static T? Get<T>(string? name, string? path, string? root = null) where T : class
    {
        var full = GetFullPath(name, path, root);
        if (string.IsNullOrEmpty(full)) return null;
        // Templates are looked up quietly: a missing view is the caller's to report.
        if (typeof(T) == typeof(Template)) return Templates.Get(full) as T;
        return ResourceStore.Current.Load<T>(full);
    }

    /// <summary>Joins root, path and name with single slashes, dropping one leading slash from each.</summary>
    public static string GetFullPath(string? name, string? path, string? root = null)
    {
        var result = string.IsNullOrEmpty(root) ? "" : DropLeadingSlash(root);
        if (!string.IsNullOrEmpty(path)) result = Join(result, DropLeadingSlash(path));
        if (string.IsNullOrEmpty(name)) return result;
        return Join(result, DropLeadingSlash(name));
    }

    /// <summary>
    /// A copy of a template under a parent (local placement kept); an index above 0 moves it to that position among
    /// the parent's children, otherwise it stays last. Null for a null template.
    /// </summary>
    public static GameObject? AddViewByPrefab(Template? template, GameObject? parent, int siblingIndex = 0)
    {
        if (template == null) return null;
        var copy = template.Instantiate(parent?.Transform);
        if (copy != null && siblingIndex > 0) copy.Transform.SetSiblingIndex(siblingIndex);
        return copy;
    }

    /// <summary>Opens each named bundle not yet open from the packaged folder and indexes its assets; false when any failed.</summary>
    public bool StartLoadAssetBundle(IEnumerable<string> names)
    {
        var ok = true;
        foreach (var name in names) ok &= OpenBundle(name);
        return ok;
    }

    /// <summary>As <see cref="StartLoadAssetBundle"/>, one bundle a frame in a routine of this object; reports the success flag.</summary>
    public Routine StartLoadAssetBundleAsync(IEnumerable<string> names, Action<bool>? action) =>
        StartRoutine(LoadBundlesRoutine(names.ToList(), action));

    /// <summary>An indexed asset of the requested type, from the named bundle when it is open, else from the bundle that indexed it.</summary>
    public T? GetAsset<T>(string assetName, string? bundleName = null) where T : class
    {
        if (string.IsNullOrEmpty(assetName)) return null;
        if (!string.IsNullOrEmpty(bundleName) && assetBundles.TryGetValue(bundleName, out var named) && named.Contains(assetName))
            return named.LoadAsset<T>(assetName);
        return assets.TryGetValue(assetName, out var holder) ? holder.LoadAsset<T>(assetName) : null;
    }

    /// <summary>Unloads and forgets one bundle of the layer, with the asset names it indexed.</summary>
    public void UnloadAssetBundle(string name)
    {
        if (string.IsNullOrEmpty(name) || !assetBundles.Remove(name, out var bundle)) return;
        foreach (var key in assets.Where(p => p.Value == bundle).Select(p => p.Key).ToList()) assets.Remove(key);
        bundle.Unload(true);
    }

    /// <summary>Kept for callers of the old loader; always false.</summary>
    public bool LoadAssetBundle(string name) => false;

    /// <summary>Kept for callers of the old loader; reports false at once.</summary>
    public void LoadAssetBundleAsync(string name, Action<bool>? action) => action?.Invoke(false);

    private IEnumerator LoadBundlesRoutine(List<string> names, Action<bool>? action)
    {
        var ok = true;
        foreach (var name in names)
        {
            ok &= OpenBundle(name);
            yield return null;
        }
        action?.Invoke(ok);
    }

    private bool OpenBundle(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (assetBundles.ContainsKey(name)) return true;
        var bundle = AssetBundle.LoadFromFile(PACKAGED_FILES_PATH + "/" + name.ToLowerInvariant());
        if (bundle == null) return false;
        assetBundles[name] = bundle;
        foreach (var asset in bundle.GetAllAssetNames()) assets.TryAdd(asset, bundle);
        return true;
    }

    private static string DropLeadingSlash(string s) => s.StartsWith('/') ? s[1..] : s;

    private static string Join(string left, string right)
    {
        if (left.Length == 0) return right;
        return left.EndsWith('/') ? left + right : left + "/" + right;
    }
}
