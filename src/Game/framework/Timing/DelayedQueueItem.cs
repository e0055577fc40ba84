namespace GameUtil;

/// <summary>An action queued for the main thread that is due at a scaled game time.</summary>
public sealed class DelayedQueueItem
{
    /// <summary>Scaled game time at which the action is due.</summary>
    public double time;

    /// <summary>The work to run.</summary>
    public Action action = static () => { };
}
