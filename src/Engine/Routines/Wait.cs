namespace Engine;

/// <summary>Waits a delay on the clock it names: what a routine yields to pause, and what a scheduled call waits.</summary>
public class Wait : IRoutineWait
{
    private double _due;

    public Wait(Delay delay) => Delay = delay;

    public Delay Delay { get; }

    public void Begin(Clock clock) => _due = Delay.DueFrom(clock);

    public bool KeepWaiting(Clock clock) => !Delay.IsDue(clock, _due);
}
