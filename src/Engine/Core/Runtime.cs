using System.Buffers;

namespace Engine;

/// <summary>One running scene: its objects, clocks, routines and the frame loop that drives them.</summary>
public sealed class Runtime
{
    // Flows with the calling context, so a thread, task or completion started from a runtime's work finds that runtime,
    // and the runtimes of tests side by side never see each other's.
    private static readonly AsyncLocal<Runtime?> Flowing = new();

    private readonly List<GameObject> _roots = new();
    private readonly BehaviourList _updates = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly BehaviourList _fixedUpdates = new(b => b.FixedSlot, (b, s) => b.FixedSlot = s);
    private readonly BehaviourList _lateUpdates = new(b => b.LateSlot, (b, s) => b.LateSlot = s);
    private readonly BehaviourList _appListeners = new(b => b.AppSlot, (b, s) => b.AppSlot = s, onlyStarted: false);
    private List<Behaviour> _pendingStart = new(), _startBatch = new();
    private readonly List<object> _destroyQueue = new();
    private readonly Dictionary<FramePhase, List<Action>> _systems = new();
    private readonly Dictionary<Type, List<Action<Behaviour>>> _startWatchers = new();
    private int _maxFixedStepsPerFrame = 50;
    private int? _memoryReleaseAskedAt; // the frame that asked for a collection not started yet

    public Runtime(IWallClock? wallClock = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Clock = new Clock();
        WallClock = wallClock ?? new SystemWallClock();
        MainThread = new MainThreadQueue();
        Background = new BackgroundWork(MainThread);
        Routines = new RoutineScheduler(Clock);
        Screen = new ScreenInfo(screenWidth, screenHeight);
        Input = new InputState();
        Services = new ServiceRegistry();
        MakeCurrent();
    }

    /// <summary>The runtime of the calling context: the one last made or made current there, or by what started it.</summary>
    public static Runtime Current => Flowing.Value ?? throw new InvalidOperationException("no engine runtime is running");

    public static bool HasCurrent => Flowing.Value != null;

    /// <summary>The current runtime, or null when the calling context has none.</summary>
    public static Runtime? CurrentOrNull => Flowing.Value;

    public Clock Clock { get; }

    public IWallClock WallClock { get; set; }

    public MainThreadQueue MainThread { get; }

    /// <summary>Work run off the main thread whose results come back through <see cref="MainThread"/>.</summary>
    public BackgroundWork Background { get; }

    public RoutineScheduler Routines { get; }

    public ScreenInfo Screen { get; }

    public InputState Input { get; }

    /// <summary>Engine services that hosts install (renderer, audio, storage) looked up by type.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Set by the game to ask the host to end the program.</summary>
    public bool QuitRequested { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>Wanted frames per second; the desktop host follows it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public IReadOnlyList<GameObject> Roots => _roots;

    public int LiveUpdateCount => _updates.Count;

    /// <summary>Makes this the runtime of the calling context and of what it starts from now on.</summary>
    public void MakeCurrent()
    {
        // Setting the same value again still costs a context copy, and each frame begins here.
        if (Flowing.Value != this) Flowing.Value = this;
    }

    /// <summary>Adds an engine system (input delivery, tweens, layout) to a phase of every frame.</summary>
    public void AddSystem(FramePhase phase, Action run)
    {
        if (!_systems.TryGetValue(phase, out var list)) _systems[phase] = list = new List<Action>();
        list.Add(run);
    }

    /// <summary>
    /// Calls <paramref name="started"/> with every component of exactly type <typeparamref name="T"/> right after its
    /// Start, in the start pass: a hook for whatever must join such a component once it exists, without looking for
    /// it. Components started before the call are not reported.
    /// </summary>
    public void WhenStarted<T>(Action<T> started) where T : Behaviour
    {
        if (!_startWatchers.TryGetValue(typeof(T), out var list)) _startWatchers[typeof(T)] = list = new List<Action<Behaviour>>();
        list.Add(b => started((T)b));
    }

    /// <summary>
    /// Raised after the collection <see cref="ReleaseMemory"/> asked for, on the worker thread that ran it, for a host to
    /// give back what its native libraries hold free.
    /// </summary>
    public event Action? MemoryReleased;

    /// <summary>
    /// Whether <see cref="ReleaseMemory"/> collects: on for a host that has the process to itself (the desktop window),
    /// off for the headless host, where many runtimes share one process and a full compacting collection at the end
    /// of each one's loading would only hold up the others.
    /// </summary>
    public bool GivesBackMemory { get; set; }

    /// <summary>
    /// Asks to give back to the system what loading left unused: a full, compacting collection that returns the
    /// collector's free memory too, then whatever the host's native heaps hold free. It takes some milliseconds, more
    /// than a frame can spare beside its own work, so it does not run here: the host starts it on a worker as a later
    /// frame waits for its turn (<see cref="StartMemoryRelease"/>).
    /// </summary>
    public void ReleaseMemory()
    {
        if (!GivesBackMemory) return;
        _memoryReleaseAskedAt ??= Clock.FrameCount;
    }

    /// <summary>
    /// For the host, once a frame is drawn and before it waits to show it: starts on a worker the collection asked for in
    /// an earlier frame, if any, and returns whether it did. The frame that asked (the loading screen going, the market
    /// drawn uncovered for the first time) is left its own wait. The main thread waits for the collection only where it
    /// outlasts the frame's wait, as it stops only at its next step in the game's own code.
    /// </summary>
    public bool StartMemoryRelease()
    {
        if (_memoryReleaseAskedAt is not { } asked || Clock.FrameCount <= asked) return false;
        _memoryReleaseAskedAt = null;
        ThreadPool.QueueUserWorkItem(static runtime => runtime.CollectAndRelease(), this, preferLocal: false);
        return true;
    }

    private void CollectAndRelease()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        MemoryReleased?.Invoke();
    }

    /// <summary>Runs one frame of real duration <paramref name="realDt"/> seconds.</summary>
    public void Tick(float realDt)
    {
        MakeCurrent();
        Clock.BeginFrame(realDt);
        MainThread.Drain();
        RunFixedSteps();
        Input.BeginFrame();
        RunSystems(FramePhase.Input);
        RunStartPass();
        _updates.ForEach(static b => Invoke(b, static x => x.Update(), "Update"));
        Routines.Update();
        RunSystems(FramePhase.Tweens);
        _lateUpdates.ForEach(static b => Invoke(b, static x => x.LateUpdate(), "LateUpdate"));
        RunSystems(FramePhase.Layout);
        FlushDestroys();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        var fixedDt = Clock.FixedDeltaTime;
        while (Clock.FixedAccumulator >= fixedDt - 1e-7)
        {
            Clock.FixedAccumulator -= fixedDt;
            if (++steps > _maxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator = 0; // too far behind: drop the rest rather than spiral
                break;
            }
            Clock.InFixedStep = true;
            Clock.AdvanceFixed();
            try
            {
                _fixedUpdates.ForEach(static b => Invoke(b, static x => x.FixedUpdate(), "FixedUpdate"));
                RunSystems(FramePhase.FixedStep);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_systems.TryGetValue(phase, out var list)) return;
        foreach (var run in list)
        {
            try
            {
                run();
            }
            catch (Exception e)
            {
                Log.Exception(e, phase + " system");
            }
        }
    }

    private void RunStartPass()
    {
        // Starts that bring new components to life get their own start in the same pass.
        while (_pendingStart.Count > 0)
        {
            // Swapped, not copied: a copy would allocate whenever something comes to life mid-game.
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            foreach (var b in _startBatch)
            {
                if (b.Started || !b.Live) continue;
                b.Started = true;
                Invoke(b, static x => x.Start(), "Start");
                if (_startWatchers.Count > 0 && b.Live && _startWatchers.TryGetValue(b.GetType(), out var watchers))
                    foreach (var watch in watchers)
                        Invoke(b, watch, "start watcher");
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Tells every live component the application was paused or resumed.</summary>
    public void SendApplicationPause(bool paused)
    {
        IsPaused = paused;
        Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");
    }

    public void SendApplicationFocus(bool focused)
    {
        IsFocused = focused;
        Broadcast(b => b.OnApplicationFocus(focused), "OnApplicationFocus");
    }

    public void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Behaviour> call, string name)
    {
        MakeCurrent();
        _appListeners.ForEach(b => Invoke(b, call, name));
    }

    /// <summary>Loads a new scene: every root object not kept across loads is destroyed at once.</summary>
    public void LoadScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyNow(root);
    }

    internal static void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, what + " of " + b.GetType().Name + " on '" + (b.IsAlive ? b.GameObject.Name : "?") + "'");
        }
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    // Callbacks may add or remove components and children while a tree switches on or off, so each walk goes over a
    // copy; the copies are rented, as objects switch on and off all through play.
    internal void ActivateTree(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveSelf) return;
        go.ActiveInHierarchy = true;
        var components = Snapshot(go.ComponentList, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.IsAlive) continue;
                c.DoAwake();
                if (!go.ActiveInHierarchy) return; // a callback switched the object off again
                c.OnHierarchyEnabled();
                if (!go.ActiveInHierarchy) return;
            }
        }
        finally
        {
            Release(components, count);
        }
        EachChild(go, static (r, parent, child) =>
        {
            if (child.Parent == parent) r.ActivateTree(child.GameObject);
        });
    }

    internal void DeactivateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = false;
        var components = Snapshot(go.ComponentList, out var count);
        try
        {
            for (var i = 0; i < count; i++)
                if (components[i].IsAlive) components[i].OnHierarchyDisabled();
        }
        finally
        {
            Release(components, count);
        }
        EachChild(go, static (r, _, child) => r.DeactivateTree(child.GameObject));
    }

    // Visits a copy of the children, as the visits may add or remove some.
    private void EachChild(GameObject go, Action<Runtime, Transform, Transform> visit)
    {
        var children = Snapshot(go.Transform.ChildList, out var count);
        try
        {
            for (var i = 0; i < count; i++) visit(this, go.Transform, children[i]);
        }
        finally
        {
            Release(children, count);
        }
    }

    private static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        list.CopyTo(copy);
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.Live) return;
        b.Live = true;
        if ((b.Has & Behaviour.Callbacks.Update) != 0) _updates.Add(b);
        if ((b.Has & Behaviour.Callbacks.FixedUpdate) != 0) _fixedUpdates.Add(b);
        if ((b.Has & Behaviour.Callbacks.LateUpdate) != 0) _lateUpdates.Add(b);
        if ((b.Has & Behaviour.Callbacks.Application) != 0) _appListeners.Add(b);
        if (!b.Started) _pendingStart.Add(b);
        Invoke(b, static x => x.OnEnable(), "OnEnable");
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.Live) return;
        b.Live = false;
        _updates.Remove(b);
        _fixedUpdates.Remove(b);
        _lateUpdates.Remove(b);
        _appListeners.Remove(b);
        Invoke(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    private void FlushDestroys()
    {
        // Destroy callbacks may destroy more; keep going until the queue is empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
    }

    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        go.IsDestroyPending = true;
        DeactivateTree(go);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent != null)
        {
            parent.ChildList.Remove(go.Transform);
            parent.OnChildrenChanged();
        }
        else RemoveRoot(go);
    }

    private void DestroyTree(GameObject go)
    {
        var components = Snapshot(go.ComponentList, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.IsAlive) continue;
                c.DoDestroy();
                c.IsAlive = false;
            }
        }
        finally
        {
            Release(components, count);
        }
        EachChild(go, static (r, _, child) => r.DestroyTree(child.GameObject));
        go.IsAlive = false;
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b && b.Live) DisableBehaviour(b);
        c.DoDestroy();
        c.IsAlive = false;
        c.GameObject.RemoveComponent(c);
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindByName(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindByName(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    internal T? FindOfType<T>(bool includeInactive) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal List<T> FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray())
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
