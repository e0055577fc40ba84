using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// Assets by relative path below one folder ("assets" next to the executable): text, textures, sprites, audio
/// clips, atlases, skeleton data, materials and registered templates. Failures give null and a log line.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Extensions made of two parts, recognised as one when asset names are derived from file names.</summary>
    internal static readonly string[] CompoundExtensions = [".skeleton.json", ".mat.json"];

    private static readonly string[] TextExtensions = [".txt", ".json", ".csv", ".bytes", ".xml"];
    private static readonly string[] ImageExtensions = [".png"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3"];
    private static readonly string[] SkeletonExtensions = [".skeleton.json"];
    private static readonly string[] MaterialExtensions = [".mat.json"];

    private readonly object _gate = new();
    private readonly Dictionary<(Type, string), object> _cache = new();
    private readonly HashSet<string> _openBundles = new(StringComparer.Ordinal);
    private readonly Action<Action> _background;

    /// <summary>A store over a folder; <paramref name="background"/> runs asynchronous file work (a pool thread by default).</summary>
    public ResourceStore(string rootFolder, Action<Action>? background = null)
    {
        Root = Path.GetFullPath(rootFolder);
        _background = background ?? (work => Task.Run(work));
    }

    /// <summary>The "assets" folder next to the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The store of the current runtime, made over <see cref="DefaultRoot"/> unless a host installed one.</summary>
    public static ResourceStore Current => Runtime.Current.Services.GetOrAdd(0, static _ => new ResourceStore(DefaultRoot));

    /// <summary>Full path of the folder the store reads.</summary>
    public string Root { get; }

    /// <summary>Loads an asset by path (no extension); null, with one log line per path, when it is missing or the path is refused.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!AssetPath.Check(path)) return null;
        if (typeof(T) == typeof(Template))
        {
            var template = Templates.Get(path);
            if (template == null) AssetPath.ReportMissing(path);
            return template as T;
        }
        var key = (typeof(T), path);
        lock (_gate)
        {
            if (_cache.TryGetValue(key, out var hit)) return (T)hit;
        }
        var asset = Read(Root, typeof(T), path, path);
        return Remember(key, asset) as T;
    }

    /// <summary>
    /// Holds an asset read elsewhere (ahead, by a store of another thread) as the one loaded from <paramref name="path"/>,
    /// unless the store already holds one for it; gives the one it holds from then on, as a load of the path would.
    /// </summary>
    public T Adopt<T>(string path, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(asset);
        return (T)Remember((typeof(T), path), asset)!;
    }

    /// <summary>Starts a load whose file work may run off the main thread; it completes on the main thread, also while time is stopped.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest(path);
        var queue = Runtime.Current.MainThread;
        if (!AssetPath.Check(path))
        {
            queue.Post(() => request.Complete(null));
            return request;
        }
        var key = (typeof(T), path);
        object? cached;
        lock (_gate) _cache.TryGetValue(key, out cached);
        if (cached != null || typeof(T) == typeof(Template))
        {
            // Templates are builders in memory: nothing to read, so only the hand-over is deferred.
            queue.Post(() => request.Complete(cached ?? Load<T>(path)));
            return request;
        }
        _background(() =>
        {
            var asset = Read(Root, typeof(T), path, path);
            queue.Post(() => request.Complete(Remember(key, asset)));
        });
        return request;
    }

    /// <summary>Forgets every cached asset; what callers still hold stays usable, later loads read the files again.</summary>
    public void UnloadUnused()
    {
        lock (_gate) _cache.Clear();
    }

    /// <summary>Full path of a folder below the store, or null when the path is refused.</summary>
    public string? FolderOf(string path) => AssetPath.IsSafe(path) ? Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar)) : null;

    /// <summary>Claims a bundle folder; false when it is already open.</summary>
    internal bool TryOpenBundle(string path)
    {
        lock (_gate) return _openBundles.Add(path);
    }

    internal void CloseBundle(string path)
    {
        lock (_gate) _openBundles.Remove(path);
    }

    private object? Remember((Type, string) key, object? asset)
    {
        if (asset == null)
        {
            AssetPath.ReportMissing(key.Item2);
            return null;
        }
        lock (_gate)
        {
            // A load that raced another keeps the first copy, so callers share one object per path.
            if (_cache.TryGetValue(key, out var first)) return first;
            _cache[key] = asset;
        }
        return asset;
    }

    /// <summary>The file extensions that hold assets of a type (none for folder-based and registered kinds).</summary>
    internal static string[] ExtensionsFor(Type type)
    {
        if (type == typeof(TextAsset)) return TextExtensions;
        if (type == typeof(Texture) || type == typeof(Sprite)) return ImageExtensions;
        if (type == typeof(AudioClip)) return AudioExtensions;
        if (type == typeof(SkeletonData)) return SkeletonExtensions;
        if (type == typeof(Material)) return MaterialExtensions;
        return [];
    }

    /// <summary>Reads one asset below a folder; thread-safe, never throws, null when missing or unreadable.</summary>
    internal static object? Read(string folder, Type type, string relativePath, string displayPath)
    {
        try
        {
            var basePath = Path.Combine(folder, relativePath.Replace('/', Path.DirectorySeparatorChar));
            var name = AssetPath.LastSegment(relativePath);
            if (type == typeof(SpriteAtlas))
            {
                var manifest = Path.Combine(basePath, SpriteAtlas.ManifestName);
                return File.Exists(manifest) ? SpriteAtlas.Parse(File.ReadAllText(manifest), basePath, name) : null;
            }
            var file = FindFile(basePath, ExtensionsFor(type));
            if (file == null)
            {
                if (ExtensionsFor(type).Length == 0)
                    Log.Once(LogLevel.Error, "resource-type:" + type.Name, "resource type not supported: " + type.Name);
                return null;
            }
            if (type == typeof(TextAsset)) return new TextAsset(name, File.ReadAllBytes(file));
            if (type == typeof(Texture)) return ReadTexture(file, displayPath);
            if (type == typeof(Sprite))
            {
                var texture = ReadTexture(file, displayPath);
                return texture == null ? null : new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height));
            }
            if (type == typeof(AudioClip)) return new AudioClip(name, file, AudioHeader.ReadLength(file));
            if (type == typeof(SkeletonData)) return SkeletonData.Parse(File.ReadAllText(file), name);
            if (type == typeof(Material)) return MaterialReader.Parse(File.ReadAllText(file), name);
            return null;
        }
        catch (Exception e)
        {
            // Whatever the file holds, a bad asset is a log line and a null, never an exception in the game.
            Log.Once(LogLevel.Error, "resource-unreadable:" + displayPath, "resource unreadable: " + displayPath + " (" + e.Message + ")");
            return null;
        }
    }

    private static Texture? ReadTexture(string file, string displayPath)
    {
        if (PngHeader.TryReadSize(file, out var w, out var h)) return new Texture(file, w, h);
        Log.Once(LogLevel.Error, "resource-unreadable:" + displayPath, "resource unreadable: " + displayPath + " (not a PNG)");
        return null;
    }

    private static string? FindFile(string basePath, string[] extensions)
    {
        foreach (var ext in extensions)
            if (File.Exists(basePath + ext))
                return basePath + ext;
        // A path given with its extension is accepted when the extension fits the type.
        foreach (var ext in extensions)
            if (basePath.EndsWith(ext, StringComparison.OrdinalIgnoreCase) && File.Exists(basePath))
                return basePath;
        return null;
    }
}
