using System.Collections;

namespace Engine;

/// <summary>
/// Runs what the game wants done later, once a frame in the routine pass: timed routines and scheduled calls, in the
/// order they were started. Each belongs to a component and ends when that component is disabled or destroyed or its
/// object is deactivated; each wait counts on the clock it names, read from the clock the scheduler was given.
/// </summary>
public sealed class RoutineScheduler
{
    private static readonly Delay OneFrame = Delay.Frames(1);

    private readonly Clock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _added = new();
    private readonly Stack<Routine> _spare = new();

    public RoutineScheduler(Clock clock) => _clock = clock;

    /// <summary>Routines and calls started and not yet cleared away (a stopped one is cleared at the next pass).</summary>
    public int Count => _running.Count + _added.Count;

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Track(routine);
        Step(routine);
        if (routine.IsRunning) _added.Add(routine);
        return routine;
    }

    /// <summary>
    /// Runs <paramref name="call"/> <paramref name="runs"/> times (negative: without end), each after waiting
    /// <paramref name="delay"/>, exactly as a routine of the owner that waits and calls in a loop would: never inside
    /// this call, at the earliest in the next frame, and each wait begun after the run before it.
    /// </summary>
    public ScheduledCall Schedule(Behaviour? owner, Delay delay, Action call, int runs = 1)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (runs == 0) return default;
        // Entries of ended calls are reused, so a busy scene schedules without allocating.
        var entry = _spare.Count > 0 ? _spare.Pop() : new Routine();
        entry.Owner = owner;
        entry.IsRunning = true;
        entry.Call = call;
        entry.RunsLeft = runs;
        entry.InlineDelay = delay;
        entry.Due = delay.DueFrom(_clock);
        entry.WaitsInline = true;
        entry.LastStepFrame = _clock.FrameCount;
        Track(entry);
        _added.Add(entry);
        return new ScheduledCall(this, entry);
    }

    public void Stop(Routine? routine)
    {
        if (routine == null) return;
        End(routine);
        routine.Stack?.Clear();
        routine.Wait = null;
        routine.WaitingOn = null;
        routine.WaitsInline = false;
    }

    /// <summary>Stops every routine and call owned by a component.</summary>
    public void StopAll(Behaviour owner)
    {
        if (owner.ScheduledCount == 0) return;
        foreach (var r in _running)
            if (r.Owner == owner) Stop(r);
        foreach (var r in _added)
            if (r.Owner == owner) Stop(r);
    }

    /// <summary>One pass: every routine and call whose wait is over takes its next step.</summary>
    public void Update()
    {
        _running.AddRange(_added);
        _added.Clear();
        var frame = _clock.FrameCount;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (r.LastStepFrame == frame) continue; // started or stepped this frame already
            if (r.WaitingOn != null)
            {
                if (r.WaitingOn.IsRunning) continue;
                r.WaitingOn = null;
            }
            else if (r.WaitsInline)
            {
                if (!r.InlineDelay.IsDue(_clock, r.Due)) continue;
                r.WaitsInline = false;
            }
            else if (r.Wait != null)
            {
                bool keep;
                try
                {
                    keep = r.Wait.KeepWaiting(_clock);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "routine wait");
                    Stop(r);
                    continue;
                }
                if (keep) continue;
                r.Wait = null;
            }
            if (r.IsCall) Run(r);
            else Step(r);
        }
        ClearEnded();
    }

    private void Run(Routine r)
    {
        r.LastStepFrame = _clock.FrameCount;
        var call = r.Call!;
        if (r.RunsLeft > 0) r.RunsLeft--;
        if (r.RunsLeft == 0) End(r);
        else r.WaitsInline = true;
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, "scheduled call of " + (r.Owner?.GetType().Name ?? "no owner"));
            Stop(r);
            return;
        }
        if (r.IsRunning) r.Due = r.InlineDelay.DueFrom(_clock);
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _clock.FrameCount;
        var stack = r.Stack!;
        while (r.IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, "routine of " + (r.Owner?.GetType().Name ?? "no owner"));
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // stopped itself from inside the step
            if (!moved)
            {
                stack.Pop();
                continue; // resume the routine that started the nested one, in the same frame
            }
            switch (top.Current)
            {
                case IRoutineWait wait:
                    r.Wait = wait;
                    wait.Begin(_clock);
                    return;
                case Routine other:
                    if (other.IsRunning && other != r)
                    {
                        r.WaitingOn = other;
                        return;
                    }
                    continue;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // A plain yield (null or any other value) waits one frame.
                    r.WaitsInline = true;
                    r.InlineDelay = OneFrame;
                    r.Due = OneFrame.DueFrom(_clock);
                    return;
            }
        }
        if (stack.Count == 0) End(r);
    }

    private static void Track(Routine r)
    {
        if (r.Owner != null) r.Owner.ScheduledCount++;
    }

    private static void End(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        if (r.Owner != null) r.Owner.ScheduledCount--;
    }

    private void ClearEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning)
            {
                _running[kept++] = r;
                continue;
            }
            if (!r.IsCall) continue;
            r.Call = null;
            r.Owner = null;
            r.Generation++;
            _spare.Push(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
