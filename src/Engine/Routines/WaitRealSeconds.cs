namespace Engine;

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : IRoutineWait
{
    private double _until;

    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public void Begin(Clock clock) => _until = clock.RealTimeSinceStartup + Seconds;

    public bool KeepWaiting(Clock clock) => clock.RealTimeSinceStartup < _until;
}
