namespace Engine;

/// <summary>Hands work from other threads to the main thread; drained once a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private readonly Queue<Action> _pending = new();
    private readonly int _mainThreadId;

    public MainThreadQueue() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True when called on the thread that owns the game.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int Count
    {
        get
        {
            lock (_gate) return _pending.Count;
        }
    }

    /// <summary>Queues an action for the next drain; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _pending.Enqueue(action);
    }

    /// <summary>Runs what was queued before the drain began; a failing action is logged and the rest still run.</summary>
    public void Drain()
    {
        Action[] batch;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            batch = _pending.ToArray();
            _pending.Clear();
        }
        foreach (var action in batch)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread action");
            }
        }
    }
}
