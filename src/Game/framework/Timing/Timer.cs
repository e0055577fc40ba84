namespace GameUtil;

/// <summary>A repeating-action host on scaled or real frame time; units start stopped until <see cref="RepeatingAction.Start"/>.</summary>
public sealed class Timer : MonoSingleton<Timer>
{
    private readonly List<ActionUnit> _units = new();

    /// <summary>One repeating action: fires every <see cref="Interval"/> seconds, <see cref="RepeatingAction.LoopTime"/> times (negative: without end).</summary>
    public sealed class ActionUnit : RepeatingAction
    {
        /// <summary>Seconds between runs.</summary>
        public float Interval;

        /// <summary>Seconds gathered toward the next run.</summary>
        public float ActionTimer;

        /// <summary>Counts real (unscaled) time rather than game time.</summary>
        public bool IsReal;

        private protected override bool Count()
        {
            ActionTimer += IsReal ? Time.UnscaledDeltaTime : Time.DeltaTime;
            return ActionTimer >= Interval;
        }

        // The remainder carries over to the next run.
        private protected override void Rearm() => ActionTimer -= Interval;
    }

    /// <summary>Adds a repeating action (run once at once when executeOnAdd); nothing is added for a null action or a loop count of 0.</summary>
    public ActionUnit? Add(Action? action, float interval, int loopTime, bool isReal, bool executeOnAdd)
    {
        if (executeOnAdd && action != null) RepeatingAction.RunSafely(action, "timer action");
        if (loopTime == 0 || action == null) return null;
        var unit = new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime, IsReal = isReal };
        _units.Add(unit);
        return unit;
    }

    // The units are walked once a frame by a call of this component's own, so they stand still while it is switched off.
    protected override void OnEnable() => ScheduleRepeating(Delay.Frames(1), -1, Tick);

    private void Tick() => RepeatingAction.Walk(_units, "timer action");
}
