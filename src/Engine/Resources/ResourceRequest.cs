namespace Engine.Resources;

/// <summary>An asynchronous load: done once its asset (or null) has been handed over on the main thread.</summary>
public sealed class ResourceRequest
{
    private Action<ResourceRequest>? _completed;

    internal ResourceRequest(string path) => Path = path;

    /// <summary>The path that was asked for.</summary>
    public string Path { get; }

    /// <summary>True once the load has finished, found or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The loaded asset; null while loading or when nothing was found.</summary>
    public object? Asset { get; private set; }

    /// <summary>The asset as a given type, or null.</summary>
    public T? GetAsset<T>() where T : class => Asset as T;

    /// <summary>Raised on the main thread when the load finishes; a handler added afterwards runs at once.</summary>
    public event Action<ResourceRequest>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) Invoke(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(object? asset)
    {
        if (IsDone) return;
        Asset = asset;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
            Invoke((Action<ResourceRequest>)d);
    }

    private void Invoke(Action<ResourceRequest> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "load completion of " + Path);
        }
    }
}
