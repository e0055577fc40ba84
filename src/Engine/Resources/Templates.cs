namespace Engine.Resources;

/// <summary>
/// The registry of templates by path ("MainView/RavoMainView") of the calling context's <see cref="HostScope"/>; the game
/// registers its builders at start-up.
/// </summary>
public static class Templates
{
    private static TemplateRegistry Registry => HostScope.Current.Templates;

    /// <summary>Registers (or replaces) the builder of a path; the builder creates its root under the transform it is given.</summary>
    public static void Register(string path, Func<Transform?, GameObject> build) => Registry.Register(path, build);

    /// <summary>Registers (or replaces) a builder in parts, which yields null after each part and the root after the last.</summary>
    public static void RegisterInParts(string path, Func<Transform?, IEnumerable<GameObject?>> parts) => Registry.RegisterInParts(path, parts);

    /// <summary>Whether a builder is registered under the path.</summary>
    public static bool IsRegistered(string path) => Registry.IsRegistered(path);

    /// <summary>The template of a path, or null (without logging) when none is registered.</summary>
    public static Template? Get(string path) => Registry.Get(path);

    /// <summary>Paths registered below a prefix ("bundles/area0/"), in no particular order.</summary>
    public static List<string> PathsUnder(string prefix) => Registry.PathsUnder(prefix);

    /// <summary>Builds the template of a path under a parent; an unknown path logs once and gives null.</summary>
    public static GameObject? Instantiate(string path, Transform? parent) => Registry.Instantiate(path, parent);

    /// <summary>Removes one registration.</summary>
    public static void Unregister(string path) => Registry.Unregister(path);

    /// <summary>Removes every registration; for tests that start afresh.</summary>
    public static void Clear() => Registry.Clear();
}
