using System.Collections;

namespace Engine;

/// <summary>Advances the timed routines of one runtime once a frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _added = new();

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _running.Count + _added.Count;

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Step(routine);
        if (routine.IsRunning) _added.Add(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine == null) return;
        routine.IsRunning = false;
        routine.Stack.Clear();
        routine.Wait = null;
        routine.WaitingOn = null;
    }

    /// <summary>Stops every routine owned by a component.</summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) Stop(r);
        foreach (var r in _added)
            if (r.Owner == owner) Stop(r);
    }

    /// <summary>One pass: every routine whose wait is over takes its next step.</summary>
    public void Update()
    {
        _running.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (r.LastStepFrame == _clock.FrameCount) continue; // started or stepped this frame already
            if (r.WaitingOn != null)
            {
                if (r.WaitingOn.IsRunning) continue;
                r.WaitingOn = null;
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
            Step(r);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _clock.FrameCount;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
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
                r.Stack.Pop();
                continue; // resume the routine that started the nested one, in the same frame
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = new WaitFrames(1);
                    r.Wait.Begin(_clock);
                    return;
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
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = new WaitFrames(1);
                    r.Wait.Begin(_clock);
                    return;
            }
        }
        if (r.Stack.Count == 0) r.IsRunning = false;
    }
}
