namespace Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>False once the component (or its object) has been destroyed at a frame's end.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>The runtime of the object this is attached to (the current one before it is attached).</summary>
    internal Runtime OwnRuntime => _gameObject?.Runtime ?? Runtime.Current;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    internal virtual void OnAttached()
    {
    }

    internal virtual void DoAwake()
    {
    }

    internal virtual void OnHierarchyEnabled()
    {
    }

    internal virtual void OnHierarchyDisabled()
    {
    }

    internal virtual void DoDestroy()
    {
    }
}
