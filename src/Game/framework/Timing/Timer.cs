namespace GameUtil;

/// <summary>A repeating-action host on scaled or real frame time; units start stopped until <see cref="RepeatingAction.Start"/>.</summary>
public sealed class Timer : RepeatingActionHost<Timer, Timer.ActionUnit>
{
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
    public ActionUnit? Add(Action? action, float interval, int loopTime, bool isReal, bool executeOnAdd) =>
        Keep(new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime, IsReal = isReal }, executeOnAdd);

    private protected override string What => "timer action";
}
