using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>A component with the engine's callbacks and its own timed routines and scheduled calls.</summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, Callbacks> Overrides = new();

    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Destroying; // inside its own teardown: nothing new may start on it
    internal bool Live; // active in hierarchy and enabled: receives frame callbacks
    internal int ScheduledCount; // routines and calls of this component still running, so most stops need no search
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1, AppSlot = -1;
    internal Callbacks Has;

    protected Behaviour() => Has = Overrides.GetOrAdd(GetType(), FindOverrides);

    /// <summary>Disabled components get no frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken && IsAlive && GameObject.ActiveInHierarchy)
            {
                if (value) OwnRuntime.EnableBehaviour(this);
                else OwnRuntime.DisableBehaviour(this);
            }
            // Switching the component off ends what it runs later, as switching its object off does.
            if (!value) OwnRuntime.Routines.StopAll(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and the component enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Creation: runs once, when the object is first active.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>First frame: runs once at the start pass of the frame after the component went live.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a timed routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!CanRunLater("routine not started")) return Routine.Finished();
        return OwnRuntime.Routines.Start(this, body);
    }

    /// <summary>Runs the call once after the delay, on the clock the delay names; never inside this call (a delay of nothing waits for the next frame).</summary>
    public ScheduledCall Schedule(Delay delay, Action call) => ScheduleRepeating(delay, 1, call);

    /// <summary>Runs the call at once when the delay is nothing (0 or less), else as <see cref="Schedule"/>; the handle of a call that ran at once is not pending.</summary>
    public ScheduledCall ScheduleOrRun(Delay delay, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!CanRunLater("call not scheduled")) return default;
        if (!delay.IsNothing) return OwnRuntime.Routines.Schedule(this, delay, call);
        call();
        return default;
    }

    /// <summary>Runs the call <paramref name="runs"/> times (negative: without end), the first one delay from now and each next one delay after the run before it.</summary>
    public ScheduledCall ScheduleRepeating(Delay delay, int runs, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!CanRunLater("call not scheduled")) return default;
        return OwnRuntime.Routines.Schedule(this, delay, call, runs);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) OwnRuntime.Routines.Stop(routine);
    }

    /// <summary>Stops this component's routines and cancels its scheduled calls.</summary>
    public void StopAllRoutines() => OwnRuntime.Routines.StopAll(this);

    // Nothing may start on a component that is switched off or on its way out: it would outlive the end it is owed.
    private bool CanRunLater(string what)
    {
        if (IsAlive && !Destroying && _enabled && GameObject.ActiveInHierarchy) return true;
        Log.Warn(what + ": " + GetType().Name + " on '" + GameObject.Name + "' is " + (_enabled ? "inactive" : "disabled"));
        return false;
    }

    internal override void DoAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Runtime.Invoke(this, static b => b.Awake(), "Awake");
    }

    internal override void OnHierarchyEnabled()
    {
        if (_enabled && IsAlive) OwnRuntime.EnableBehaviour(this);
    }

    internal override void OnHierarchyDisabled()
    {
        if (Live) OwnRuntime.DisableBehaviour(this);
        OwnRuntime.Routines.StopAll(this);
    }

    internal override void DoDestroy()
    {
        Destroying = true;
        if (Live) OwnRuntime.DisableBehaviour(this);
        OwnRuntime.Routines.StopAll(this);
        if (Awoken) Runtime.Invoke(this, static b => b.OnDestroy(), "OnDestroy");
    }

    [Flags]
    internal enum Callbacks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
        Application = 8,
    }

    private static Callbacks FindOverrides(Type type)
    {
        var flags = Callbacks.None;
        if (Overridden(type, nameof(Update))) flags |= Callbacks.Update;
        if (Overridden(type, nameof(FixedUpdate))) flags |= Callbacks.FixedUpdate;
        if (Overridden(type, nameof(LateUpdate))) flags |= Callbacks.LateUpdate;
        if (Overridden(type, nameof(OnApplicationPause)) || Overridden(type, nameof(OnApplicationFocus)) ||
            Overridden(type, nameof(OnApplicationQuit)))
            flags |= Callbacks.Application;
        return flags;
    }

    private static bool Overridden(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
