namespace Engine.Resources;

/// <summary>The registry of templates by path ("MainView/RavoMainView"); the game registers its builders at start-up.</summary>
public static class Templates
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a path; the builder creates its root under the transform it is given.</summary>
    public static void Register(string path, Func<Transform?, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!AssetPath.Check(path)) return;
        lock (Gate) ByPath[path] = new Template(path, build);
    }

    /// <summary>Whether a builder is registered under the path.</summary>
    public static bool IsRegistered(string path)
    {
        lock (Gate) return ByPath.ContainsKey(path);
    }

    /// <summary>The template of a path, or null (without logging) when none is registered.</summary>
    public static Template? Get(string path)
    {
        lock (Gate) return ByPath.TryGetValue(path, out var t) ? t : null;
    }

    /// <summary>Paths registered below a prefix ("bundles/area0/"), in no particular order.</summary>
    public static List<string> PathsUnder(string prefix)
    {
        lock (Gate) return ByPath.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    /// <summary>Builds the template of a path under a parent; an unknown path logs once and gives null.</summary>
    public static GameObject? Instantiate(string path, Transform? parent)
    {
        if (!AssetPath.Check(path)) return null;
        var template = Get(path);
        if (template != null) return template.Instantiate(parent);
        AssetPath.ReportMissing(path);
        return null;
    }

    /// <summary>Removes one registration.</summary>
    public static void Unregister(string path)
    {
        lock (Gate) ByPath.Remove(path);
    }

    /// <summary>Removes every registration; for tests that start afresh.</summary>
    public static void Clear()
    {
        lock (Gate) ByPath.Clear();
    }
}
