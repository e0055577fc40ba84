namespace GameUtil;

/// <summary>A work queue for the main thread: any thread may queue, the queued actions run in the frame loop.</summary>
public sealed class Loom : Behaviour
{
    /// <summary>Most worker tasks started through <see cref="RunAsync"/> at one time.</summary>
    public const int maxThreads = 8;

    private static int numThreads;
    private static Loom? _current;
    private static bool initialized;
    private static readonly List<Action> _actions = new();
    private static readonly List<DelayedQueueItem> _delayed = new();
    private readonly List<Action> _currentActions = new();
    private readonly List<DelayedQueueItem> _currentDelayed = new();

    static Loom() => SingletonRegistry.Add(static () =>
    {
        lock (_actions) _actions.Clear();
        lock (_delayed) _delayed.Clear();
        _current = null;
        initialized = false;
    });

    /// <summary>Creates the queue's persistent object "Loom" if needed (main thread only).</summary>
    public static void Initialize()
    {
        // A destroyed queue object is made again rather than leaving the queue without anyone to run it.
        if (initialized && IsLive(_current)) return;
        if (!Runtime.HasCurrent || !Runtime.Current.MainThread.IsMainThread) return;
        initialized = true;
        var go = new GameObject("Loom");
        GameObject.KeepOnSceneLoad(go);
        _current = go.AddComponent<Loom>();
    }

    /// <summary>The live queue object, created on first use.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    /// <summary>Number of worker tasks running.</summary>
    public static int NumThreads => Volatile.Read(ref numThreads);

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Queues an action for the first frame at or after that many seconds of scaled game time; safe from any thread.</summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (time == 0f)
        {
            lock (_actions) _actions.Add(action);
            return;
        }
        var now = Runtime.HasCurrent ? Runtime.Current.Clock.ElapsedTime : 0.0;
        lock (_delayed) _delayed.Add(new DelayedQueueItem { time = now + time, action = action });
    }

    /// <summary>Runs the action on a worker thread of the pool, at most <see cref="maxThreads"/> at once.</summary>
    public static void RunAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Initialize();
        while (Volatile.Read(ref numThreads) >= maxThreads) Thread.Sleep(1);
        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(static a =>
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                Log.Exception(e, "background work");
            }
            finally
            {
                Interlocked.Decrement(ref numThreads);
            }
        }, action, preferLocal: false);
    }

    protected override void Update()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var a in _currentActions) Run(a);
        _currentActions.Clear();

        var now = Runtime.Current.Clock.ElapsedTime;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            _currentDelayed.AddRange(_delayed.Where(d => d.time <= now));
            _delayed.RemoveAll(d => d.time <= now);
        }
        foreach (var d in _currentDelayed) Run(d.action);
        _currentDelayed.Clear();
    }

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    // One failing action is logged and the rest of the batch still runs.
    private static void Run(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, "queued main-thread action");
        }
    }

    private static bool IsLive(Loom? l) => l != null && l.IsAlive && l.GameObject.IsAlive;
}
