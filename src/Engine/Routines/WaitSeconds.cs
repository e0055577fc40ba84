namespace Engine;

/// <summary>Waits seconds of scaled game time; frozen while the time scale is 0.</summary>
public sealed class WaitSeconds : IRoutineWait
{
    private double _until;

    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public void Begin(Clock clock) => _until = clock.ElapsedTime + Seconds;

    public bool KeepWaiting(Clock clock) => clock.ElapsedTime < _until;
}
