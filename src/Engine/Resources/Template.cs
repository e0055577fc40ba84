namespace Engine.Resources;

/// <summary>A registered builder of an object tree (a view, game or particle template) that can be instantiated any number of times.</summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    internal Template(string path, Func<Transform?, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    /// <summary>The path the template is registered under.</summary>
    public string Path { get; }

    /// <summary>
    /// Builds the tree while it is inactive, then places it under <paramref name="parent"/> (local placement kept) and
    /// activates it, so every component wakes with the references the builder wired. Null when the builder fails.
    /// </summary>
    public GameObject? Instantiate(Transform? parent)
    {
        // The builder works under an inactive holder, so nothing it creates wakes before all fields are set.
        var staging = new GameObject("(building " + Path + ")", null, rect: true, active: false);
        try
        {
            var root = _build(staging.Transform);
            if (root == null || !root.IsAlive)
            {
                Log.Error("template built nothing: " + Path);
                return null;
            }
            if (root == staging)
            {
                Log.Error("template returned its holder: " + Path);
                return null;
            }
            root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
        catch (Exception e)
        {
            Log.Exception(e, "template " + Path);
            return null;
        }
        finally
        {
            GameObject.DestroyImmediate(staging);
        }
    }
}
