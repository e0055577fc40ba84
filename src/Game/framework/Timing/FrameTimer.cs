namespace GameUtil;

/// <summary>A repeating-action host counted in whole frames; units start stopped until <see cref="RepeatingAction.Start"/>.</summary>
public sealed class FrameTimer : RepeatingActionHost<FrameTimer, FrameTimer.ActionUnit>
{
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
    public ActionUnit? Add(Action? action, int interval, int loopTime, bool executeOnAdd) =>
        Keep(new ActionUnit { Action = action, Interval = interval, LoopTime = loopTime }, executeOnAdd);

    private protected override string What => "frame timer action";
}
