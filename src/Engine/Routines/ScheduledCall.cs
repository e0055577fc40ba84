namespace Engine;

/// <summary>Handle of a call scheduled to run later: whether it is still waiting, and a way to cancel it.</summary>
public readonly struct ScheduledCall
{
    private readonly RoutineScheduler? _scheduler;
    private readonly Routine? _entry;
    private readonly int _generation;

    internal ScheduledCall(RoutineScheduler scheduler, Routine entry)
    {
        _scheduler = scheduler;
        _entry = entry;
        _generation = entry.Generation;
    }

    /// <summary>True while the call waits for a run still to come; false once it ran its last, was cancelled or ended with its owner.</summary>
    public bool IsPending => _entry != null && _entry.Generation == _generation && _entry.IsRunning;

    /// <summary>Drops the runs still to come; a call that ran or ended already is left alone.</summary>
    public void Cancel()
    {
        if (IsPending) _scheduler!.Stop(_entry);
    }
}
