namespace Engine.Resources;

/// <summary>A registered builder of an object tree (a view, game or particle template) that can be instantiated any number of times.</summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    // One tree built ahead (Prepare), asleep under its inactive holder until the next Instantiate takes it.
    private GameObject? _readyHolder;
    private GameObject? _ready;

    // A tree built ahead part by part (PrepareStep), asleep under its holder until its last part is built.
    private readonly Func<Transform?, IEnumerable<GameObject?>>? _parts;
    private GameObject? _partsHolder;
    private IEnumerator<GameObject?>? _nextParts;

    internal Template(string path, Func<Transform?, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    // The builder yields null after each part and the tree's root after the last.
    internal Template(string path, Func<Transform?, IEnumerable<GameObject?>> parts)
        : this(path, parent => BuildAllParts(parts(parent)))
    {
        _parts = parts;
    }

    private static GameObject BuildAllParts(IEnumerable<GameObject?> parts)
    {
        GameObject? root = null;
        foreach (var part in parts) root = part;
        return root!;
    }

    /// <summary>The path the template is registered under.</summary>
    public string Path { get; }

    /// <summary>Whether a tree built ahead waits for the next <see cref="Instantiate"/>.</summary>
    public bool IsPrepared =>
        _ready != null && _ready.IsAlive && _readyHolder!.IsAlive && Runtime.HasCurrent && _ready.Runtime == Runtime.Current;

    /// <summary>
    /// Builds one tree now and keeps it inactive, so the next <see cref="Instantiate"/> only places it: a start-up spreads
    /// the building of its large views over the frames before it shows them. Nothing in the tree wakes until then.
    /// False when the builder fails; a tree already waiting is kept.
    /// </summary>
    public bool Prepare()
    {
        if (IsPrepared) return true;
        if (IsBuildingParts) return FinishParts();
        var holder = new GameObject("(ready " + Path + ")", null, rect: true, active: false);
        return Keep(holder, Build(holder));
    }

    /// <summary>
    /// Builds the tree while it is inactive, then places it under <paramref name="parent"/> (local placement kept) and
    /// activates it, so every component wakes with the references the builder wired. A tree built ahead by
    /// <see cref="Prepare"/> is taken instead of building one. Null when the builder fails.
    /// </summary>
    public GameObject? Instantiate(Transform? parent)
    {
        if (IsBuildingParts) FinishParts();
        if (IsPrepared) return Place(_readyHolder!, _ready!, parent);
        // The builder works under an inactive holder, so nothing it creates wakes before all fields are set.
        var staging = new GameObject("(building " + Path + ")", null, rect: true, active: false);
        var root = Build(staging);
        if (root != null) return Place(staging, root, parent);
        GameObject.DestroyImmediate(staging);
        return null;
    }

    /// <summary>
    /// Builds the next part of a tree built ahead, asleep like one of <see cref="Prepare"/>, so a large tree can be built
    /// over several frames (<see cref="IsPrepared"/> once the whole tree waits); the next <see cref="Instantiate"/> finishes
    /// a tree still partly built. A template registered whole builds it in one step. False when the builder fails.
    /// </summary>
    public bool PrepareStep()
    {
        if (_parts == null || IsPrepared) return Prepare();
        if (!IsBuildingParts)
        {
            _nextParts = null;
            _partsHolder = new GameObject("(ready " + Path + ")", null, rect: true, active: false);
        }
        return BuildPart() ?? true;
    }

    private bool IsBuildingParts => _partsHolder != null && _partsHolder.IsAlive && Runtime.HasCurrent && _partsHolder.Runtime == Runtime.Current;

    private bool FinishParts()
    {
        while (true)
            if (BuildPart() is { } done) return done;
    }

    // One part: null while parts remain, then whether the whole tree was built and now waits.
    private bool? BuildPart()
    {
        var holder = _partsHolder!;
        GameObject? root = null;
        try
        {
            _nextParts ??= _parts!(holder.Transform).GetEnumerator();
            var more = _nextParts.MoveNext();
            if (more && _nextParts.Current == null) return null;
            root = Checked(more ? _nextParts.Current : null, holder);
        }
        catch (Exception e)
        {
            Log.Exception(e, "template " + Path);
        }
        _nextParts?.Dispose();
        _nextParts = null;
        _partsHolder = null;
        return Keep(holder, root);
    }

    // A tree built ahead waits under its holder; a failed one takes its holder with it.
    private bool Keep(GameObject holder, GameObject? root)
    {
        if (root == null)
        {
            GameObject.DestroyImmediate(holder);
            return false;
        }
        _readyHolder = holder;
        _ready = root;
        return true;
    }

    private GameObject? Place(GameObject holder, GameObject root, Transform? parent)
    {
        _readyHolder = null;
        _ready = null;
        try
        {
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
            GameObject.DestroyImmediate(holder);
        }
    }

    private GameObject? Build(GameObject holder)
    {
        try
        {
            return Checked(_build(holder.Transform), holder);
        }
        catch (Exception e)
        {
            Log.Exception(e, "template " + Path);
            return null;
        }
    }

    // The root a builder gave, or null, said in the log, when it gave none or its holder.
    private GameObject? Checked(GameObject? root, GameObject holder)
    {
        if (root == null || !root.IsAlive)
        {
            Log.Error("template built nothing: " + Path);
            return null;
        }
        if (root == holder)
        {
            Log.Error("template returned its holder: " + Path);
            return null;
        }
        return root;
    }
}
