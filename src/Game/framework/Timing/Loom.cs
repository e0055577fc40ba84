namespace GameUtil;

/// <summary>
/// The game's way onto the engine's main-thread queue: any thread may queue work, which runs in the frame loop. It owns
/// no queue of its own; its persistent object "Loom" only marks the runtime that work goes to.
/// </summary>
public sealed class Loom : Behaviour
{
    /// <summary>Most worker tasks started through <see cref="RunAsync"/> at one time.</summary>
    public const int maxThreads = 8;

    // The queue object belongs to one run of the game.
    private static Loom? _current { get => Game.GameRoot.Scoped<State>().Current; set => Game.GameRoot.Scoped<State>().Current = value; }
    private static bool initialized { get => Game.GameRoot.Scoped<State>().Initialized; set => Game.GameRoot.Scoped<State>().Initialized = value; }

    /// <summary>Creates the persistent object "Loom" if needed (main thread only).</summary>
    public static void Initialize()
    {
        // A destroyed queue object is made again, so work never goes to the runtime it was left behind in.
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
    public static int NumThreads => Volatile.Read(ref Game.GameRoot.Scoped<State>().Running);

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Queues an action for the first frame at or after that many seconds of scaled game time; safe from any thread.</summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        ArgumentNullException.ThrowIfNull(action);
        var runtime = Target;
        if (time == 0f) runtime.MainThread.Post(action);
        // The scheduler is the main thread's; from elsewhere the wait starts once the queue hands the work over.
        else if (!runtime.MainThread.IsMainThread) runtime.MainThread.Post(() => Later(runtime, action, time));
        else Later(runtime, action, time);
    }

    /// <summary>Runs the action on a worker thread of the pool, at most <see cref="maxThreads"/> at once.</summary>
    public static void RunAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Initialize();
        // The count belongs to this run of the game, so the worker takes the run's state along.
        var state = Game.GameRoot.Scoped<State>();
        // The one wait of the game: a caller over the bound waits for a place a millisecond at a time (nothing queues it).
#pragma warning disable RS0030 // the one wait of the game, as said above
        while (Volatile.Read(ref state.Running) >= maxThreads) Thread.Sleep(1);
#pragma warning restore RS0030
        Interlocked.Increment(ref state.Running);
        ThreadPool.QueueUserWorkItem(static work =>
        {
            try
            {
                work.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "background work");
            }
            finally
            {
                Interlocked.Decrement(ref work.State.Running);
            }
        }, (Action: action, State: state), preferLocal: false);
    }

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    // Delayed work belongs to the runtime rather than to the queue object, so like posted work it outlives that object.
    private static void Later(Runtime runtime, Action action, float time) => runtime.Routines.Schedule(null, Delay.Seconds(time), action);

    // A worker thread has no runtime of its own: work goes to the runtime the queue object was made in.
    private static Runtime Target
    {
        get
        {
            var current = _current;
            return IsLive(current) ? current!.GameObject.Runtime : Runtime.Current;
        }
    }

    private static bool IsLive(Loom? l) => l != null && l.IsAlive && l.GameObject.IsAlive;

    private sealed class State
    {
        public Loom? Current;
        public bool Initialized;
        // Worker tasks running; changed from the workers' threads.
        public int Running;
    }
}
