namespace Engine;

/// <summary>A scene object: a transform, an active flag, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object at the scene root (or under a parent), active unless told otherwise.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false, bool active = true)
    {
        Name = name;
        Runtime = Runtime.Current;
        _activeSelf = active;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = false;
        if (parent != null) Transform.SetParentInternal(parent, false, notify: false);
        else Runtime.AddRoot(this);
        if (_activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy))
            ActiveInHierarchy = true;
        parent?.OnChildrenChanged();
    }

    /// <summary>Creates a UI object (with a rect transform) under a parent.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null, bool active = true) =>
        new(name, parent, rect: true, active: active);

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The transform as a rect transform, for UI objects.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException("'" + Name + "' has no rect transform");

    public Runtime Runtime { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False once destroyed at a frame's end. A destroyed object stays in place until then.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True between a Destroy call and the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept when a scene is loaded (only meaningful on root objects).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>A free-form tag, for finding.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The components in the order they were added.</summary>
    public ListView<Component> Components => new(_components);

    // The list itself, for engine loops that run every frame: a foreach over it needs no boxed enumerator.
    internal List<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        _activeSelf = value;
        var parent = Transform.Parent;
        if (parent != null && !parent.GameObject.ActiveInHierarchy) return;
        if (value) Runtime.ActivateTree(this);
        else Runtime.DeactivateTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; on an active object it is created and enabled at once.</summary>
    public Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException("cannot add a component to destroyed '" + Name + "'");
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (ActiveInHierarchy)
        {
            component.DoAwake();
            if (component.IsAlive && ActiveInHierarchy) component.OnHierarchyEnabled();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && c.IsAlive) list.Add(t);
        // Only reads the tree (no callbacks run), so the child list cannot change under the loop.
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || !obj.IsAlive || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        obj.Runtime.QueueDestroy(obj);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || !component.IsAlive) return;
        if (component is Transform t)
        {
            Destroy(t.GameObject);
            return;
        }
        component.GameObject.Runtime.QueueDestroy(component);
    }

    /// <summary>Destroys at once, with callbacks; for scene loads and teardown.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || !obj.IsAlive) return;
        obj.Runtime.DestroyNow(obj);
    }

    /// <summary>Marks a root object (or the root above it) to survive scene loads.</summary>
    public static void KeepOnSceneLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
    }

    /// <summary>The first active object with this name, searching the whole scene; null when none.</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    /// <summary>The first live component of a type in the scene, depth-first from the roots in order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindAllOfType<T>(includeInactive);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => "GameObject '" + Name + "'";
}
