namespace GameUtil;

/// <summary>
/// What the units of <see cref="Timer"/> and <see cref="FrameTimer"/> share: the action, its runs left and the start and
/// destroy switches, and the walk both hosts give their lists once a frame. Each unit counts toward its next run in its
/// own measure (seconds or frames).
/// </summary>
public abstract class RepeatingAction
{
    /// <summary>The action to run.</summary>
    public Action? Action;

    /// <summary>Runs still to do; negative repeats without end; 0 removes the unit.</summary>
    public int LoopTime;

    /// <summary>True while the unit counts.</summary>
    public bool IsStart;

    /// <summary>Set to have the unit removed on the next frame.</summary>
    public bool IsDestroy;

    /// <summary>Starts counting.</summary>
    public void Start() => IsStart = true;

    /// <summary>Stops counting, keeping what was counted.</summary>
    public void Stop() => IsStart = false;

    /// <summary>Removes the unit on the next frame.</summary>
    public void Destroy() => IsDestroy = true;

    // Counts this frame toward the next run; true when the run is due.
    private protected abstract bool Count();

    // Sets the count back after a run.
    private protected abstract void Rearm();

    // The walk of a frame, in list order: a spent or destroyed unit leaves the list; a started one counts, and when its run
    // is due it takes one from a positive LoopTime (a negative one repeats without end), runs and is set back.
    internal static void Walk<T>(List<T> units, string what) where T : RepeatingAction
    {
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (u.LoopTime == 0 || u.IsDestroy)
            {
                units.RemoveAt(i--);
                continue;
            }
            if (!u.IsStart || !u.Count()) continue;
            if (u.LoopTime > 0) u.LoopTime--;
            if (u.Action != null) RunSafely(u.Action, what);
            u.Rearm();
        }
    }

    // One failing action must not stop the others of this frame.
    internal static void RunSafely(Action a, string what)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }
}
