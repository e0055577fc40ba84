namespace GameUtil;

/// <summary>A repeating-action host counted in whole frames; units start stopped until <see cref="RepeatingAction.Start"/>.</summary>
public sealed class FrameTimer : MonoSingleton<FrameTimer>
{
    private readonly List<ActionUnit> _units = new();

    /// <summary>One repeating action: fires every <see cref="Interval"/> frames, <see cref="RepeatingAction.LoopTime"/> times (negative: without end).</summary>
    public sealed class ActionUnit : RepeatingAction
    {
        /// <summary>Frames between runs.</summary>
        public int Interval;

        /// <summary>Frames counted toward the next run.</summary>
        public int ActionTimer;

        private protected override bool Count() => ++ActionTimer >= Interval;

        private protected override void Rearm() => ActionTimer = 0;
    }

    /// <summary>Adds a repeating action (run once at once when executeOnAdd); nothing is added for a null action or a loop count of 0.</summary>
    public ActionUnit? Add(Action? action, int interval, int loopTime, bool executeOnAdd)
    {
        if (executeOnAdd && action != null) RepeatingAction.RunSafely(action, "frame timer action");
        if (loopTime == 0 || action == null) return null;
        var unit = new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime };
        _units.Add(unit);
        return unit;
    }

    // The units are walked once a frame by a call of this component's own, so they stand still while it is switched off.
    protected override void OnEnable() => ScheduleRepeating(Delay.Frames(1), -1, Tick);

    private void Tick() => RepeatingAction.Walk(_units, "frame timer action");
}
