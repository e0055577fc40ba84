namespace GameUtil;

/// <summary>A repeating-action host on scaled or real frame time; units start stopped until <see cref="ActionUnit.Start"/>.</summary>
public sealed class Timer : MonoSingleton<Timer>
{
    private readonly List<ActionUnit> _units = new();

    /// <summary>One repeating action: fires every <see cref="Interval"/> seconds, <see cref="LoopTime"/> times (negative: without end).</summary>
    public sealed class ActionUnit
    {
        /// <summary>The action to run.</summary>
        public Action? Action;

        /// <summary>Seconds between runs.</summary>
        public float Interval;

        /// <summary>Runs still to do; negative repeats without end; 0 removes the unit.</summary>
        public int LoopTime;

        /// <summary>Seconds gathered toward the next run.</summary>
        public float ActionTimer;

        /// <summary>Counts real (unscaled) time rather than game time.</summary>
        public bool IsReal;

        /// <summary>True while the unit counts.</summary>
        public bool IsStart;

        /// <summary>Set to have the unit removed on the next frame.</summary>
        public bool IsDestroy;

        /// <summary>Starts counting.</summary>
        public void Start() => IsStart = true;

        /// <summary>Stops counting, keeping what was gathered.</summary>
        public void Stop() => IsStart = false;

        /// <summary>Removes the unit on the next frame.</summary>
        public void Destroy() => IsDestroy = true;
    }

    /// <summary>Adds a repeating action (run once at once when executeOnAdd); nothing is added for a null action or a loop count of 0.</summary>
    public ActionUnit? Add(Action? action, float interval, int loopTime, bool isReal, bool executeOnAdd)
    {
        if (executeOnAdd && action != null) RunSafely(action);
        if (loopTime == 0 || action == null) return null;
        var unit = new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime, IsReal = isReal };
        _units.Add(unit);
        return unit;
    }

    // The units are walked once a frame by a call of this component's own, so they stand still while it is switched off.
    protected override void OnEnable() => ScheduleRepeating(Delay.Frames(1), -1, Tick);

    private void Tick()
    {
        for (var i = 0; i < _units.Count; i++)
        {
            var u = _units[i];
            if (u.LoopTime == 0 || u.IsDestroy)
            {
                _units.RemoveAt(i--);
                continue;
            }
            if (!u.IsStart) continue;
            u.ActionTimer += u.IsReal ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (u.ActionTimer < u.Interval) continue;
            if (u.LoopTime > 0) u.LoopTime--;
            if (u.Action != null) RunSafely(u.Action);
            u.ActionTimer -= u.Interval; // the remainder carries over to the next run
        }
    }

    // One failing action must not stop the others of this frame.
    private static void RunSafely(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, "timer action");
        }
    }
}
