namespace RavoView;

/// <summary>
/// Delayed calls of one station, run by a single routine of its host that lives as long as the host: a call waits
/// seconds of game time or frames exactly as a routine of its own would, runs in the routine pass, in the order the
/// calls were made, and is dropped when its owner was switched off or destroyed in the meantime. A busy station
/// makes a handful of these every cycle; this way they cost no routine, enumerator or wait object each.
/// </summary>
public sealed class RavoDelayedCalls : IEnumerator, IRoutineWait
{
    private struct Entry
    {
        public int Id;
        public int ArmFrame;
        public bool ByFrames;
        public double Until;
        public int UntilFrame;
        public Action Call;
        public Behaviour Owner;
        public int OwnerLife;
    }

    private readonly Behaviour _host;
    private readonly List<Entry> _entries = new();
    private Routine? _routine;
    private int _nextId;

    /// <summary>Calls run by a routine of <paramref name="host"/>; owners of calls are the host or objects inside it.</summary>
    public RavoDelayedCalls(Behaviour host) => _host = host;

    /// <summary>Calls waiting to run.</summary>
    public int Count => _entries.Count;

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/> of game time (at once when not above 0); returns an id for <see cref="Cancel"/>, 0 when it ran or could not wait.</summary>
    public int After(Behaviour owner, float seconds, Action call)
    {
        if (!CanStart(owner)) return 0;
        if (!(seconds > 0f))
        {
            call();
            return 0;
        }
        return Wait(owner, seconds, call);
    }

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/> of game time, in a later frame even when the wait is 0; returns an id for <see cref="Cancel"/>.</summary>
    public int Wait(Behaviour owner, float seconds, Action call)
    {
        if (!CanStart(owner)) return 0;
        var clock = Runtime.Current.Clock;
        return Add(new Entry { ArmFrame = clock.FrameCount, Until = clock.ElapsedTime + seconds, Call = call, Owner = owner, OwnerLife = LifeOf(owner) });
    }

    /// <summary>Runs <paramref name="call"/> once <paramref name="frames"/> frames have passed (at once when 0 or less); returns an id for <see cref="Cancel"/>.</summary>
    public int AfterFrames(Behaviour owner, int frames, Action call)
    {
        if (!CanStart(owner)) return 0;
        if (frames <= 0)
        {
            call();
            return 0;
        }
        var clock = Runtime.Current.Clock;
        return Add(new Entry { ArmFrame = clock.FrameCount, ByFrames = true, UntilFrame = clock.FrameCount + frames, Call = call, Owner = owner, OwnerLife = LifeOf(owner) });
    }

    /// <summary>Drops a waiting call; unknown or finished ids are ignored.</summary>
    public void Cancel(int id)
    {
        if (id == 0) return;
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Id == id)
            {
                var e = _entries[i];
                e.Id = -1;
                _entries[i] = e;
                return;
            }
    }

    private static bool CanStart(Behaviour owner)
    {
        if (owner.IsAlive && owner.GameObject.ActiveInHierarchy) return true;
        Log.Warn("routine not started: " + owner.GetType().Name + " on '" + owner.GameObject.Name + "' is inactive");
        return false;
    }

    private static int LifeOf(Behaviour owner) => owner is IRavoLifetime l ? l.Lifetime : 0;

    private int Add(Entry entry)
    {
        if (_routine is not { IsRunning: true })
        {
            // The host was switched off since: its calls ended with it, as routines do.
            _entries.Clear();
            if (!_host.IsAlive || !_host.GameObject.ActiveInHierarchy) return 0;
            _routine = _host.StartRoutine(this);
        }
        entry.Id = ++_nextId;
        if (_nextId == int.MaxValue) _nextId = 0;
        _entries.Add(entry);
        return entry.Id;
    }

    // The same tests a routine's wait makes, and never in the frame the call was made.
    private static bool Due(in Entry e, Clock clock) =>
        clock.FrameCount != e.ArmFrame && (e.ByFrames ? !(clock.FrameCount < e.UntilFrame) : !(clock.ElapsedTime < e.Until));

    void IRoutineWait.Begin(Clock clock)
    {
    }

    bool IRoutineWait.KeepWaiting(Clock clock)
    {
        foreach (var e in _entries)
            if (e.Id < 0 || Due(e, clock)) return false;
        return true;
    }

    object IEnumerator.Current => this;

    bool IEnumerator.MoveNext()
    {
        var clock = Runtime.Current.Clock;
        // Calls made while these run wait at least until the next frame, as a routine started now would.
        var count = _entries.Count;
        for (var i = 0; i < count && i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Id < 0 || !Due(e, clock)) continue;
            e.Id = -1;
            _entries[i] = e;
            if (!e.Owner.IsAlive || !e.Owner.GameObject.ActiveInHierarchy || LifeOf(e.Owner) != e.OwnerLife) continue;
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "routine of " + e.Owner.GetType().Name);
            }
        }
        _entries.RemoveAll(static e => e.Id < 0);
        return true;
    }

    void IEnumerator.Reset()
    {
    }
}
