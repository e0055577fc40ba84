namespace GameUtil;

/// <summary>A repeating-action host counted in whole frames; units start stopped until <see cref="ActionUnit.Start"/>.</summary>
public sealed class FrameTimer : MonoSingleton<FrameTimer>
{
    private readonly List<ActionUnit> _units = new();

    /// <summary>One repeating action: fires every <see cref="Interval"/> frames, <see cref="LoopTime"/> times (negative: without end).</summary>
    public sealed class ActionUnit
    {
        /// <summary>The action to run.</summary>
        public Action? Action;

        /// <summary>Frames between runs.</summary>
        public int Interval;

        /// <summary>Runs still to do; negative repeats without end; 0 removes the unit.</summary>
        public int LoopTime;

        /// <summary>Frames counted toward the next run.</summary>
        public int ActionTimer;

        /// <summary>True while the unit counts.</summary>
        public bool IsStart;

        /// <summary>Set to have the unit removed on the next frame.</summary>
        public bool IsDestroy;

        /// <summary>Starts counting.</summary>
        public void Start() => IsStart = true;

        /// <summary>Stops counting.</summary>
        public void Stop() => IsStart = false;

        /// <summary>Removes the unit on the next frame.</summary>
        public void Destroy() => IsDestroy = true;
    }

    /// <summary>Adds a repeating action (run once at once when executeOnAdd); nothing is added for a null action or a loop count of 0.</summary>
    public ActionUnit? Add(Action? action, int interval, int loopTime, bool executeOnAdd)
    {
        if (executeOnAdd && action != null) RunSafely(action);
        if (loopTime == 0 || action == null) return null;
        var unit = new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime };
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
            u.ActionTimer++;
            if (u.ActionTimer < u.Interval) continue;
            if (u.LoopTime > 0) u.LoopTime--;
            if (u.Action != null) RunSafely(u.Action);
            u.ActionTimer = 0;
        }
    }

    private static void RunSafely(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, "frame timer action");
        }
    }
}
