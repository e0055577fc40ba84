namespace Engine.Resources;

/// <summary>The templates of one <see cref="HostScope"/> by path ("MainView/RavoMainView"); the game registers its builders at start-up.</summary>
public sealed class TemplateRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a path; the builder creates its root under the transform it is given.</summary>
    public void Register(string path, Func<Transform?, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!AssetPath.Check(path)) return;
        lock (_gate) _byPath[path] = new Template(path, build);
    }

    /// <summary>
    /// Registers (or replaces) a builder in parts: it yields null after each part and the tree's root after the last, so
    /// <see cref="Template.PrepareStep"/> can build the tree ahead over several frames.
    /// </summary>
    public void RegisterInParts(string path, Func<Transform?, IEnumerable<GameObject?>> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (!AssetPath.Check(path)) return;
        lock (_gate) _byPath[path] = new Template(path, parts);
    }

    /// <summary>Whether a builder is registered under the path.</summary>
    public bool IsRegistered(string path)
    {
        lock (_gate) return _byPath.ContainsKey(path);
    }

    /// <summary>The template of a path, or null (without logging) when none is registered.</summary>
    public Template? Get(string path)
    {
        lock (_gate) return _byPath.TryGetValue(path, out var t) ? t : null;
    }

    /// <summary>Paths registered below a prefix ("bundles/area0/"), in no particular order.</summary>
    public List<string> PathsUnder(string prefix)
    {
        lock (_gate) return _byPath.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    /// <summary>Builds the template of a path under a parent; an unknown path logs once and gives null.</summary>
    public GameObject? Instantiate(string path, Transform? parent)
    {
        if (!AssetPath.Check(path)) return null;
        var template = Get(path);
        if (template != null) return template.Instantiate(parent);
        AssetPath.ReportMissing(path);
        return null;
    }

    /// <summary>Removes one registration.</summary>
    public void Unregister(string path)
    {
        lock (_gate) _byPath.Remove(path);
    }

    /// <summary>Removes every registration; for tests that start afresh.</summary>
    public void Clear()
    {
        lock (_gate) _byPath.Clear();
    }
}
